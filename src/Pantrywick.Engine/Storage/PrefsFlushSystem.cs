using System.Diagnostics;
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// The end-of-frame step that writes the preferences once when anything saved during the frame. After a failed
/// write it waits a little before trying again, so a folder that cannot be written is not hammered every frame.
/// </summary>
public sealed class PrefsFlushSystem : IFrameSystem
{
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(2);

    private long _failedAt;

    public void RunFrame()
    {
        if (!Prefs.IsInitialized || !Prefs.Store.IsDirty)
        {
            return;
        }

        if (_failedAt != 0 && Stopwatch.GetElapsedTime(_failedAt) < RetryDelay)
        {
            return;
        }

        _failedAt = Prefs.Store.Flush() ? 0 : Stopwatch.GetTimestamp();
    }
}
