using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Storage;

/// <summary>
/// The end-of-frame step that writes the preferences once when anything saved during the frame. After a failed
/// write it waits a little before trying again, so a folder that cannot be written is not hammered every frame.
/// </summary>
public sealed class PrefsFlushSystem : IFrameSystem
{
    private const double RetryDelaySeconds = 2;

    private double? _failedAt;

    public void RunFrame()
    {
        if (!Prefs.IsInitialized || !Prefs.Store.IsDirty)
        {
            return;
        }

        if (_failedAt is { } failedAt && GameTime.RealTimeAsDouble - failedAt < RetryDelaySeconds)
        {
            return;
        }

        _failedAt = Prefs.Store.Flush() ? null : GameTime.RealTimeAsDouble;
    }
}
