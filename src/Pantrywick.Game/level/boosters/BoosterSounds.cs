/*
 * Chooses a catalogue sound for a booster type and plays it; the instant boosters reach it through
 * BaseInstantBooster.PlayBoosterSound.
 */
namespace QuarnProj;

/// <summary>The sound of each booster's activation, by its catalogue name in "audio/sounds.json".</summary>
public static class BoosterSounds
{
    /// <summary>
    /// A type without an arm, such as NONE, gets the plain button click, so the result is never
    /// empty.
    /// </summary>
    public static string GetSoundId(BoosterType boosterType) => boosterType switch
    {
        BoosterType.NO_FOOD_BURN => "BoosterBurnProof",
        BoosterType.INSTANT_COOK => "BoosterInstantCook",
        BoosterType.WAITER => "BoosterWaiter",
        BoosterType.DOUBLE_COINS => "BoosterDoubleCoins",
        BoosterType.JET_SKET => "BoosterSkates",
        BoosterType.MAGIC_DISH => "BoosterMagicDish",
        BoosterType.INSTANT_SERVE_ALL => "BoosterServeAll",
        BoosterType.LOLIPOP => "BoosterLollipop",
        _ => "ButtonClick",
    };

    /// <summary>
    /// Silent when there is no sound manager.
    /// </summary>
    public static void Play(BoosterType boosterType) => SoundManager.Instance?.PlaySFX(GetSoundId(boosterType));
}
