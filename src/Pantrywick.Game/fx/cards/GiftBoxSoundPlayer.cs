using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The gift box's two sound cues, called from its animation.</summary>
public class GiftBoxSoundPlayer : Behaviour
{
    public void OnGiftBoxUpSoundPlay() => SoundManager.Instance?.PlayGiftBoxJumpUpSFX();

    public void OnGiftBoxDownSoundPlay() => SoundManager.Instance?.PlayGiftBoxJumpDownSFX();
}
