/*
 * Follows the HUD's flying effects and the combo toast in a whole running game. The constructor
 * starts a level, swaps in one with coins, dishes and likes goals, and shows the HUD again so its
 * goal counters match. Tests launch effects through the HUD, through customer parts or through the
 * combo manager, then step frames and watch positions, sounds and visibility. Timing is checked in
 * steps of a sixtieth of a second, so changing the step changes what the margins mean.
 */
using System.Numerics;
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>
/// The HUD's fly effects and the combo toast on the whole game headless: the bakery's level plays with coins,
/// dishes and likes goals, and what customers, bags and the combo ask of the HUD is followed frame by frame.
/// </summary>
public sealed class HudFlightTests : IDisposable
{
    private static readonly Vector3 Kitchen = new(-3f, -2f, 0f);
    private readonly StartedGame _started = new();

    public HudFlightTests()
    {
        _started.PlayLevel();

        var info = new LevelInfo { level = new QuarnProj.Level(1, 1, 7) };
        info.levelConstraintInfo.levelRunTime = 90f;
        // The order matters: TargetOf expects coins, dishes and likes at goal views 0, 1 and 2.
        foreach (var goal in new[] { LevelGoalType.COINS, LevelGoalType.DISHES, LevelGoalType.LIKES })
        {
            info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = goal, goalTarget = 20 });
        }

        // The level info has to be in place before InitLevel, and the HUD is shown after both.
        LevelManager.Instance!.currentLevelInfo = info;
        LevelManager.Instance.InitLevel();
        Hud.ShowView();

        // Frames as the window runs them, so a flight's last frames and a sound's start can be seen.
        _started.Host.StepSeconds = 1f / 60f;
        Frames(0.1f);
    }

    public void Dispose() => _started.Dispose();

    private static GameplayView Hud => GameplayUIManager.Instance!.GameplayView!;

    private static GameplayViewAnimations Flights => Hud.gameplayViewAnimations!;

    private float Step => _started.Host.StepSeconds;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private void Frames(float seconds)
    {
        // The small tolerance stops rounding in the summed steps from adding an extra frame: 0.1
        // seconds is six frames.
        for (var t = 0f; t < seconds - 1e-4f; t += Step)
        {
            _started.Host.RunFrame();
        }
    }

    /// <summary>
    /// Single makes the test fail if no image of this kind is in flight, or if two are.
    /// </summary>
    private static Image Flying(FXType type) => Flights.GetFX(type)!.instanceObjects.Single(i => i.SceneObject.ActiveSelf);

    private static bool IsFlying(FXType type) => Flights.GetFX(type)!.instanceObjects.Any(i => i.SceneObject.ActiveSelf);

    /// <summary>
    /// Types without a goal counter, such as Combo, land on the combo meter.
    /// </summary>
    private static Transform TargetOf(FXType type) => type switch
    {
        FXType.Coin => Hud.levelGoalGameplayViews[0].goalImage!.Transform,
        FXType.Dish => Hud.levelGoalGameplayViews[1].goalImage!.Transform,
        FXType.Like => Hud.levelGoalGameplayViews[2].goalImage!.Transform,
        _ => Hud.comboMeterParent!.Transform,
    };

    private static bool Playing(string sound) => AudioPlayer.PlayingSounds.Any(s => s.IsPlaying && s.Clip.Name == sound);

    [Theory]
    [InlineData(FXType.Coin)]
    [InlineData(FXType.Dish)]
    [InlineData(FXType.Like)]
    [InlineData(FXType.Combo)]
    public void AFlightLeavesFromWhereItWasEarnedAndLandsOnItsCounterInItsFlightTime(FXType type)
    {
        var start = Hud.WorldToHudPoint(Kitchen);
        var target = TargetOf(type).Position;
        // Start and counter must lie well apart, or the nearer-to-start check below would mean
        // little.
        Assert.True(Vector3.Distance(start, target) > 100f);

        // The start is passed as the end too, so a flight that used the given end would never
        // reach the counter.
        Hud.PlayFX(type, start, start, false, Vector3.Zero, true);
        var image = Flying(type);
        Assert.True(Vector3.Distance(image.Transform.Position, start) < Vector3.Distance(image.Transform.Position, target));

        var fx = Flights.GetFX(type)!;
        var last = image.Transform.Position;
        var seconds = 0f;
        while (image.SceneObject.ActiveSelf && seconds < 5f)
        {
            // Taken before each frame, so after the loop it holds the last position at which the
            // image was still visible.
            last = image.Transform.Position;
            _started.Host.RunFrame();
            seconds += Step;
        }

        // The end passed in is ignored: every effect lands on its own counter, then pops there.
        Assert.True(Vector3.Distance(last, target) < 0.5f, $"landed at {last}, counter at {target}");
        // The image stays active for its flight plus its pop on the counter, with one frame of
        // slack for stepping.
        Assert.InRange(seconds, fx.speed, fx.speed + fx.speedOnPlace + Step + 1e-3f);
        Assert.Equal(fx.speed, Hud.GetFXTime(type));
    }

    [Fact]
    public void AnUnknownEffectHasNoFlightTimeAndTheLollipopBoosterFliesTheHudsOwnFlight()
    {
        Assert.Equal(0f, Hud.GetFXTime((FXType)9));
        // A type without an effect must be ignored without an exception.
        Hud.PlayFX((FXType)9, Vector3.Zero, Vector3.Zero, false, Vector3.Zero, false);

        var lollipop = (Lolipop)BoostersHandler.Current!.GetInstantBooster(BoosterType.LOLIPOP)!;
        Assert.NotNull(Flights.lollipopBoosterFX);
        // The booster and the HUD share one animation object, so playing it from either side is
        // the same flight.
        Assert.Same(lollipop.lolipopAnim, Flights.lollipopBoosterFX);
        Flights.PlayLollipopFX();
        Assert.True(Flights.lollipopBoosterFX!.IsPlaying);
    }

    // What a customer's parts ask of the HUD: the flight starts at once; a sound, where there is one, waits for the landing.
    [Theory]
    [InlineData(FXType.Dish, "CollectDish")]
    [InlineData(FXType.Like, "CollectLike")]
    [InlineData(FXType.Coin, "")]
    public void ServedDishesLikesAndCollectedCoinsFlyToTheHudAndSoundAsTheyLand(FXType type, string sound)
    {
        var part = new SceneObject("CustomerPart");
        part.Transform.Position = Kitchen;
        switch (type)
        {
            case FXType.Dish:
                part.AddComponent<CustomerFoodOrderSlot>().OnOrderServed();
                break;
            case FXType.Like:
                part.AddComponent<CustomerMood>().OnPlayLikeCollectAnimation();
                break;
            default:
                part.AddComponent<CustomerOrderChargeSlot>().OnPlayChargeCollectAnimation();
                break;
        }

        Assert.True(IsFlying(type));
        // A loose bound, since the flight has already been launched towards its counter.
        Assert.True(Vector3.Distance(Flying(type).Transform.Position, Hud.WorldToHudPoint(Kitchen)) < 200f);
        if (sound.Length == 0)
        {
            return;
        }

        var time = Hud.GetFXTime(type);
        // Stops one frame short of landing, where the sound must still be silent; the two frames
        // after it cross the landing.
        Frames(time - Step);
        Assert.False(Playing(sound));
        Frames(2 * Step);
        Assert.True(Playing(sound));
    }

    [Fact]
    public void ADishServedInALevelWithoutADishesGoalNeitherFliesNorSounds()
    {
        var info = new LevelInfo { level = new QuarnProj.Level(1, 1, 7) };
        info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 20 });
        LevelManager.Instance!.currentLevelInfo = info;
        // Setting up the level a second time replaces the constructor's goals, leaving coins
        // alone.
        LevelManager.Instance.InitLevel();
        Hud.ShowView();

        new SceneObject("Slot").AddComponent<CustomerFoodOrderSlot>().OnOrderServed();
        Assert.False(IsFlying(FXType.Dish));
        // Leaves time for a sound that would start only on landing.
        Frames(2f);
        Assert.False(Playing("CollectDish"));
    }

    [Fact]
    public void TheThirdComboShowsItsToastWhereTheCustomerIsAndTheToastHidesAfterItsStay()
    {
        var toastView = GameplayUIManager.Instance!.panelComboFeedbackView!;
        var combo = ComboManager.Instance!;
        combo.OnCombo(Kitchen);
        // Two combos in a row are not enough to show the toast.
        combo.OnCombo(Kitchen);
        Assert.False(toastView.SceneObject.ActiveSelf);

        combo.OnCombo(Kitchen);
        var toast = toastView.generatedToast!;
        Assert.True(toast.SceneObject.ActiveInHierarchy);
        Assert.Equal("3", toast.textMessage!.Value);
        Assert.True(Vector3.Distance(toast.Transform.Position, Hud.WorldToHudPoint(Kitchen)) < 0.5f);
        Assert.True(IsFlying(FXType.Combo));

        // A fourth combo during the stay shows its number for a whole stay of its own.
        Frames(toastView.waitTime * 0.75f);
        // Arrives three quarters into the first stay. After another three quarters, 1.5 stays have
        // passed since the toast appeared, so it is still up only because this combo restarted the
        // wait.
        combo.OnCombo(Kitchen);
        Assert.Equal("4", toast.textMessage.Value);
        Frames(toastView.waitTime * 0.75f);
        Assert.True(toastView.SceneObject.ActiveSelf);

        // The last quarter of the second stay, then the closing animation, with two frames of
        // slack.
        Frames(toastView.waitTime * 0.25f + toast.OutAnimationTime + 2 * Step);
        Assert.False(toastView.SceneObject.ActiveSelf);
        Assert.False(toast.SceneObject.ActiveSelf);
    }
}
