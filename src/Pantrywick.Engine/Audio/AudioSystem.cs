using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Audio;

/// <summary>Advances the playing sounds on real time once per frame.</summary>
public sealed class AudioSystem : IFrameSystem
{
    public const int Order = 1000;

    public void RunFrame() => AudioPlayer.Advance(GameTime.UnscaledDeltaTime);
}
