/*
 * Checks the screens around a level: HUD, goal strip, pause, the popups after a loss, the won
 * screen and the pre-level popup. Most tests enter a level with Play, put the save data or rules
 * into the state they need, call a view's button handlers and read back texts, active flags,
 * stored data and logged events. LoseOnTime and Win bring play to its end and return the view that
 * follows; the pre-level tests go to the map scene instead. Popups need WaitShown before they are
 * pressed. Ads are scripted: Ads has to be read before an ad button is pressed, and WatchAd or
 * SkipAd then ends the request.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.LevelPlay;

/// <summary>
/// The level's views on the whole game headless: the bakery's level loads through the restaurant mode and the views
/// are driven through their buttons and the back key, with the level's rules set on the running level where a case needs them.
/// </summary>
public sealed class LevelViewsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each case, so each case has its
    /// own started game, which Dispose ends.
    /// </summary>
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static GameManager Game => GameManager.Instance!;

    private static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>
    /// Read afresh on each use, like the shortcuts around it, because loading a level again
    /// replaces the managers behind the static instances.
    /// </summary>
    private static GameplayUIManager Ui => GameplayUIManager.Instance!;

    private static GameplayView Hud => Ui.GameplayView!;

    /// <summary>
    /// Goes straight to the player's data, so a test can set any number of lives without passing
    /// through the game's own way of spending them.
    /// </summary>
    private static int Lives
    {
        get => Player.metaSystemPlayerData!.currentLives;
        set => Player.metaSystemPlayerData!.currentLives = value;
    }

    private static AddCustomerData Offer => AnalyticsManager.GetRemoteConfig<AddCustomerData>()!;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    private void Play() => _started.PlayLevel();

    /// <summary>
    /// A popup is active before it takes input, so both are awaited. A popup without a canvas group
    /// would never meet the condition.
    /// </summary>
    private void WaitShown(PopUpView popup) => Run(() => popup.SceneObject.ActiveSelf && popup.cg is { Interactable: true });

    /// <summary>
    /// Level 7 with two goals. Their order matters to the tests: coins (25) fill the first counter,
    /// card or strip slot and dishes (10) the second, with any rule after them.
    /// </summary>
    private static LevelInfo Rules(LevelType type = LevelType.NORMAL, float seconds = 90f, params EventBasedConstraintType[] constraints)
    {
        var info = new LevelInfo { level = new QuarnProj.Level(1, 1, 7), levelType = type };
        info.levelConstraintInfo.levelRunTime = seconds;
        info.levelConstraintInfo.otherConstraints.AddRange(constraints);
        info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 25 });
        info.levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.DISHES, goalTarget = 10 });
        return info;
    }

    /// <summary>Gives the running level <paramref name="info"/>'s rules and shows the HUD for them, as a load would.</summary>
    private static void UseRules(LevelInfo info)
    {
        LevelManager.Instance!.currentLevelInfo = info;
        LevelManager.Instance.InitLevel();
        // Shown last, so that the HUD fills itself from the rules that InitLevel has just set up.
        Hud.ShowView();
    }

    private ScriptedRewardedAdHandler? _ads;

    /// <summary>The rewarded handler the level's ad requests reach; it holds each shown request until the test ends it.</summary>
    private ScriptedRewardedAdHandler Ads
    {
        // The first read adds the scripted handler to the ad object and installs it; later reads
        // return the same one. Tests therefore write "_ = Ads" before pressing an ad button.
        get
        {
            if (_ads == null)
            {
                _ads = AdManager.Instance!.baseAd!.SceneObject.AddComponent<ScriptedRewardedAdHandler>();
                AdManager.Instance.baseAd.baseRewardedAdHandler = _ads;
            }

            return _ads;
        }
    }

    /// <summary>The shown ad runs to its end and is closed.</summary>
    private void WatchAd() => Ads.Finish(true);

    /// <summary>
    /// Closes the shown ad without its reward, the counterpart of WatchAd.
    /// </summary>
    private void SkipAd() => Ads.Finish(false);

    /// <summary>
    /// Fractions of a second are dropped, not rounded: 59.8 reads 00:59. Minutes may pass two
    /// digits: 6061.5 s is 101 minutes and 1 s. A time below zero reads as 00:00.
    /// </summary>
    [Theory]
    [InlineData(75.4f, 90f, "01:15")]
    [InlineData(59.8f, 90f, "00:59")]
    [InlineData(600f, 600f, "10:00")]
    [InlineData(5999.9f, 6000f, "99:59")] // the last of the texts kept once made
    [InlineData(6061.5f, 7000f, "101:01")] // past them: made each time, same form
    [InlineData(0f, 90f, "00:00")]
    [InlineData(-3f, 90f, "00:00")]
    public void TheTimerReadsWholeMinutesAndSecondsAndFillsWithTheShareOfTimeLeft(float left, float total, string text)
    {
        Play();
        EventManager.RaiseOnConstraintTimeUpdate(left, total);
        Assert.Equal(text, Hud.textTimer!.Value);
        // The share is clamped, so -3 of 90 s gives an empty fill and not a negative one; 75.4 of
        // 90 s gives 0.838.
        Assert.Equal(Math.Clamp(left / total, 0f, 1f), Hud.timerFillImage!.FillAmount, 3);
    }

    [Fact]
    public void AnUntimedLevelShowsNoClockUntilSecondsAreGranted()
    {
        Play();
        var clock = Hud.textTimer!.Transform.Parent!.SceneObject;
        var customers = (Pantrywick.Engine.UI.RectTransform)Hud.textCustomerCount!.Transform.Parent!;
        // The customer counter's place while the clock is showing, kept to check that it returns
        // there.
        var customersAt = customers.AnchoredPosition;

        UseRules(Rules(seconds: 0f));
        Assert.False(clock.ActiveSelf);
        // Without a clock the customer counter moves into the place the clock leaves free.
        Assert.Equal(((Pantrywick.Engine.UI.RectTransform)clock.Transform).AnchoredPosition, customers.AnchoredPosition);

        // A time update alone brings the clock back and sends the customer counter to its own
        // place, with no new set-up of the level.
        EventManager.RaiseOnConstraintTimeUpdate(30f, 30f);
        Assert.True(clock.ActiveSelf);
        Assert.Equal(customersAt, customers.AnchoredPosition);

        UseRules(Rules(seconds: 90f));
        Assert.True(clock.ActiveSelf);
        Assert.Equal("01:30", Hud.textTimer.Value);
    }

    [Fact]
    public void TheHudShowsOneCounterPerGoalAndTheLevelsRuleIconsAndCountsUpAGoal()
    {
        Play();
        UseRules(Rules(constraints: EventBasedConstraintType.NO_DUSTBIN));

        // The HUD has three goal counters and the level two goals, so the third stays hidden.
        Assert.Equal(new[] { true, true, false }, Hud.levelGoalGameplayViews.Select(v => v.SceneObject.ActiveSelf));
        // The icons follow the order of the rule enum, so NO_DUSTBIN lights the third of four.
        Assert.Equal(new[] { false, false, true, false }, Hud.eventBasedConstraints.Select(i => i.ActiveSelf));
        Assert.Equal("01:30", Hud.textTimer!.Value);
        var dishes = Hud.levelGoalGameplayViews[1];
        Assert.Equal(("0", "10"), (dishes.countText!.Value, dishes.targetText!.Value));

        LevelGoalHandler.RaiseOnLevelGoalStatAdd(4, LevelGoalType.DISHES);
        // The number counts up over some frames, so the test waits for it. Four of ten dishes fill
        // 0.4 of the bar, and the coin counter stays at 0.
        Run(() => dishes.countText.Value == "4", 20);
        Assert.Equal(0.4f, dishes.levelGoalFillImage!.FillAmount, 3);
        Assert.Equal("0", Hud.levelGoalGameplayViews[0].countText!.Value);

        // The goal strip announces the two goals and the rule, and hides itself.
        var strip = Hud.panelLevelGoalView!;
        strip.ShowViewWithInAnimation();
        // The strip fills its slots with the goals first and the rule after them; the fourth slot
        // has nothing to show.
        Assert.Equal(new[] { true, true, true, false }, strip.goalStripUIInfos.Select(s => s.goalInfoParent!.ActiveSelf));
        Assert.Equal(new[] { "Earn coins", "Serve dishes", "Don't throw food away" }, strip.goalStripUIInfos.Take(3).Select(s => s.preGoalText!.Value));
        // A rule has no target, so the text after it is empty.
        Assert.Equal(new[] { "25", "10", "" }, strip.goalStripUIInfos.Take(3).Select(s => s.postGoalText!.Value));
        Run(() => !strip.SceneObject.ActiveSelf, 40);
    }

    [Fact]
    public void AStripFrozenBeforeItsMidPointStaysUntilResumed()
    {
        Play();
        UseRules(Rules());
        var strip = Hud.panelLevelGoalView!;
        strip.ShowView();
        // Stopped right after it is shown, before any frame has run, so the strip is still ahead
        // of its mid-point.
        strip.OnStopLevelGoalCoroutine();
        // Forty frames are as long as an unfrozen strip is given to hide itself in the test above,
        // so a strip still showing here is truly held.
        _started.Host.RunFrames(40);
        Assert.True(strip.SceneObject.ActiveSelf);
        Assert.False(strip.goalStripAnimationController!.isPlaying);

        strip.OnResumeLevelGoalCoroutine();
        Run(() => !strip.SceneObject.ActiveSelf, 12);
    }

    [Fact]
    public void TheComboMeterTakesItsTierHidesAtZeroAndGlowsFromTheGlowStart()
    {
        Play();
        var combo = ComboManager.Instance!;
        var tiers = combo.comboManagerDataSO.comboData.comboDataInfos;
        // Sets the combo and refreshes the HUD directly, so a value can be shown without serving
        // customers to reach it.
        void Show(int value)
        {
            combo.currentCombo = value;
            Hud.OnRefreshComboCount();
        }

        // A combo of 1 takes the first tier's colour and is still below the value at which the
        // border starts to glow.
        Show(1);
        Assert.True(Hud.comboMeterParent!.ActiveSelf);
        Assert.Equal(tiers[0].glowColor, Hud.glowImage!.Color);
        Assert.False(Hud.borderGlowImage[0].SceneObject.ActiveSelf);

        // A combo of 3 falls in the second tier and is past the glow start, so the border images
        // show and their coroutine runs.
        Show(3);
        Assert.Equal(tiers[1].glowColor, Hud.glowImage.Color);
        Assert.True(Hud.borderGlowImage.All(i => i.SceneObject.ActiveSelf));
        Assert.NotNull(Hud.borderGlowCO);

        // Zero hides the meter and the border and drops the coroutine, so the next combo begins
        // again from the first tier.
        Show(0);
        Assert.False(Hud.comboMeterParent.ActiveSelf);
        Assert.False(Hud.borderGlowImage[0].SceneObject.ActiveSelf);
        Assert.Null(Hud.borderGlowCO);

        Show(1);
        Assert.True(Hud.comboMeterParent.ActiveSelf);
        Assert.Equal(tiers[0].glowColor, Hud.glowImage.Color);

        // The border's particles wait for a combo past the second-to-last tier: at its value exactly they stay off.
        var secondToLast = tiers[^2].comboValue;
        // Guards the case below: the border already glows at this value, so particles that stay
        // off there are held back by their own, higher limit.
        Assert.True(secondToLast >= combo.comboManagerDataSO.comboData.borderGlowStartValue);
        Assert.NotEmpty(Hud.borderEffectsParticles);
        Show(0);
        Show(secondToLast);
        Assert.True(Hud.borderGlowImage[0].SceneObject.ActiveSelf);
        Assert.All(Hud.borderEffectsParticles, p => Assert.False(p.ActiveSelf));
        // Back to zero before the next value, so that the particles are judged on a meter that
        // starts anew.
        Show(0);
        Show(secondToLast + 1);
        Assert.All(Hud.borderEffectsParticles, p => Assert.True(p.ActiveSelf));
    }

    /// <summary>
    /// Makes an animator whose states are clips with the given names and lengths. The clips carry
    /// no movement of their own; a test needs them to see which state plays and for how long.
    /// </summary>
    private static Pantrywick.Engine.Animation.Animator AnimatorOf(SceneObject owner, params (string Name, float Length)[] states)
    {
        var animator = owner.AddComponent<Pantrywick.Engine.Animation.Animator>();
        animator.Controller = Pantrywick.Engine.Animation.AnimatorController.FromClips(owner.Name,
            states.Select(s => new Pantrywick.Engine.Animation.AnimationClip(s.Name, s.Length)).ToArray());
        return animator;
    }

    [Fact]
    public void TheHudsAnimatorPlaysTheGoalHighlightAndHoldsTheHudForItsOutClipWhileTheMetersParticlesFollowTheTier()
    {
        Play();
        UseRules(Rules());
        // The state names have to match those the HUD asks its animator for, because the asserts
        // below look them up by name.
        var animator = AnimatorOf(new SceneObject("HudAnimator", Hud.SceneObject), ("In", 0.2f), ("Out", 0.5f), ("HighlightGoal", 0.3f));
        Hud.gameViewAnimator = animator;
        var sparks = new SceneObject("MeterSparks", Hud.SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
        Hud.comboMeterParticles.Add(sparks);
        var meter = AnimatorOf(new SceneObject("MeterAnimator", Hud.SceneObject), ("ComboMeter", 0.4f));
        Hud.comboMeterAnimator = meter;

        // Ten dishes reach the target in one step, which is what sets off the highlight.
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(10, LevelGoalType.DISHES);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("HighlightGoal"));

        var combo = ComboManager.Instance!;
        var tiers = combo.comboManagerDataSO.comboData.comboDataInfos;
        combo.currentCombo = 3;
        Hud.OnRefreshComboCount();
        Assert.True(sparks.SceneObject.ActiveSelf && sparks.IsPlaying);
        Assert.Equal(tiers[1].glowColor, sparks.Main.StartColor.A);
        Assert.True(meter.GetCurrentStateInfo(0).IsName("ComboMeter"));
        combo.currentCombo = 0;
        Hud.OnRefreshComboCount();
        Assert.False(sparks.SceneObject.ActiveSelf);

        // The HUD stays for the out clip's half second, then goes.
        Hud.HideView();
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Out"));
        var step = _started.Host.StepSeconds;
        // First 0.4 s of the 0.5 s out clip pass and the HUD must still be there; then 0.2 s more,
        // plus two frames, take it past the clip's end.
        _started.Host.RunFrames((int)(0.4f / step));
        Assert.True(Hud.SceneObject.ActiveSelf);
        Run(() => !Hud.SceneObject.ActiveSelf, (int)(0.2f / step) + 2);
    }

    [Fact]
    public void AStripSlotWithItsOwnFlightSparklesThenFliesItToTheHudCounter()
    {
        Play();
        UseRules(Rules());
        var strip = Hud.panelLevelGoalView!;
        var slot = strip.goalStripUIInfos[0];
        var sparkle = new SceneObject("SlotSparkle", strip.SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
        // Giving the slot its own particles and flight makes the strip use them, which lets the
        // test watch the two steps one after the other.
        slot.goalInfoImageParticleSystem = sparkle;
        var flight = new SceneObject("SlotFlight", strip.SceneObject).AddComponent<ItemMoveAnimation>();
        slot.goalItemMoveAnimation = flight;

        strip.ShowView();
        Run(() => sparkle.IsPlaying, 90);
        // No target yet: the sparkle plays while the item is still in its slot, and the flight
        // gets its end point later.
        Assert.Null(flight.endPos);
        Run(() => flight.endPos != null, 90);
        // The first slot shows the first goal, so its item flies to the icon of the first HUD
        // counter.
        Assert.Same(Hud.levelGoalGameplayViews[0].goalImage!.Transform, flight.endPos);
    }

    [Fact]
    public void PauseFreezesTheLevelItsSwitchesDriveTheSoundAndTheBackKeyOpensAndCloses()
    {
        // Marked before the level loads, so that no lesson holds the panels while the test works
        // the pause.
        StartedGame.MarkLessonsPlayed();
        Play();
        // Null until the event arrives. Assert.False fails on null, so the check after the pause
        // also proves that the event was raised.
        bool? worldInput = null;
        InputManager.onSetInputButtonState += state => worldInput = state;
        var pause = Ui.panelPauseView!;
        Assert.True(SoundManager.Sound);

        InputSimulator.Back();
        _started.Host.RunFrames(1);
        Assert.True(pause.SceneObject.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(GameplayState.PAUSED, GameplayManager.Instance!.gameplayState);
        Assert.False(worldInput);

        // Opening set the switches from the settings without flipping them; a tap flips one.
        Assert.True(pause.sfxToggle!.IsOn && pause.musicToggle!.IsOn);
        Assert.True(SoundManager.Sound && SoundManager.Music);
        WaitShown(pause);
        // Pressing the sound switch changes the sound setting and leaves the music as it was.
        pause.sfxToggle.Press();
        Assert.False(SoundManager.Sound);
        Assert.True(SoundManager.Music);

        // A second pause is refused while paused; the back key resumes.
        Hud.OnButtonClick_Pause();
        InputSimulator.Back();
        Run(() => !pause.SceneObject.ActiveSelf, 20);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(GameplayState.PLAYING, GameplayManager.Instance.gameplayState);
        Assert.True(worldInput);
        // The setting chosen in the pause outlives it: resuming does not turn the sound back on.
        Assert.False(SoundManager.Sound);
    }

    /// <summary>A booster toggled on in the pause is charged and started when Resume closes it.</summary>
    [Fact]
    public void ABoosterChosenInThePauseStartsOnResume()
    {
        // Past the pre-game boosters' unlock levels but the waiter's.
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 6;
        Play();
        var pause = Ui.panelPauseView!;
        Hud.OnButtonClick_Pause();
        WaitShown(pause);
        // Takes the first booster that is unlocked, not yet on and in stock; missing quantity data
        // counts as none.
        var toggle = pause.boosterUIPauseViews.First(v => v.boosterUnlockView is { ActiveSelf: true } && !v.isBoosterOn && (v.boosterQuantityData?.numberOfBoosters ?? 0) > 0);
        var stock = BoostersHandler.GetStock(toggle.boosterType);
        toggle.OnButtonClick_OnBooster();
        // Until the pause closes the choice is noted in the pause view alone; the running level
        // has not got the booster yet.
        Assert.Equal(new[] { toggle.boosterType }, pause.activeBoosters);
        Assert.DoesNotContain(toggle.boosterType, BoostersHandler.Current!.activeBoosters);

        pause.OnButtonClick_Resume();

        Assert.Contains(toggle.boosterType, BoostersHandler.Current.activeBoosters);
        // The stock was read before the toggle, so this shows that choosing and resuming together
        // cost exactly one.
        Assert.Equal(stock - 1, BoostersHandler.GetStock(toggle.boosterType));
    }

    [Fact]
    public void DecliningTheLifeLossConfirmationReturnsToThePauseStillFrozen()
    {
        Play();
        var pause = Ui.panelPauseView!;
        Hud.OnButtonClick_Pause();
        WaitShown(pause);
        pause.OnButtonClick_Leave();
        var confirmation = Ui.panelConfirmationView!;
        WaitShown(confirmation);
        Assert.True(confirmation.lifeLossInfoView!.SceneObject.ActiveSelf);
        Assert.Equal("Leave the level? You will lose a life.", confirmation.textToDisplay!.Value);

        // The panels' input was switched off behind the dialog; the life-loss panel gives it back as it goes.
        GameplayUIManager.Instance!.OnSetUIPanelsInputState(false);
        confirmation.OnButtonClick_No();
        WaitShown(pause);
        // The way back leads to the pause and not into play, so time is still stopped and the
        // level still counts as paused.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(GameplayState.PAUSED, GameplayManager.Instance!.gameplayState);
        Assert.False(confirmation.SceneObject.ActiveSelf);
        Assert.All(GameplayUIManager.Instance.panelGraphicRayCasters, r => Assert.True(r.Enabled));
    }

    /// <summary>
    /// The second case is the limit: one life is enough for a replay and leaves none. Checking
    /// after taking it would refuse this player.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void AReplayFromThePauseCostsOneLifeCheckedBeforeItIsTaken(int livesInLevel, int livesAfterReplay)
    {
        Play();
        Lives = livesInLevel;
        // Kept to tell the reloaded level from the old one, which is still in the GAMEPLAY state
        // when the wait below begins.
        var before = GameplayManager.Instance;
        var pause = Ui.panelPauseView!;
        Hud.OnButtonClick_Pause();
        WaitShown(pause);
        pause.OnButtonClick_Replay();
        WaitShown(Ui.panelConfirmationView!);
        Ui.panelConfirmationView!.OnButtonClick_Yes();
        Run(() => Game.gameState == GameState.GAMEPLAY && !Game.currentMode!.IsSequenceRunning && GameplayManager.Instance != before);

        Assert.Equal(livesAfterReplay, Lives);
        // The pause had set the scale to 0; the replayed level has to start with time running.
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void AReplayFromThePauseWithoutALifeSaysSoAndComesBackToThePause()
    {
        Play();
        Lives = 0;
        // The life timer starts now, so that no life falls due while the test runs and makes the
        // replay possible.
        Player.metaSystemPlayerData!.lastLivesSpendTime = TimeHandler.GetNowTickTime();
        var pause = Ui.panelPauseView!;
        Hud.OnButtonClick_Pause();
        WaitShown(pause);
        pause.OnButtonClick_Replay();
        WaitShown(Ui.panelConfirmationView!);
        Ui.panelConfirmationView!.OnButtonClick_Yes();
        var message = CommonUIManger.Instance!.informMessageView!;
        WaitShown(message);
        Assert.Equal("No lives left", message.titleText!.Value);
        // The refusal comes before any loading, so the level behind the message is still the
        // current one.
        Assert.Equal(GameState.GAMEPLAY, Game.gameState);

        message.OnButtonClick_OK();
        WaitShown(pause);
        // The count stays at 0 and does not go below it when a replay is refused.
        Assert.Equal(0, Lives);
    }

    /// <summary>
    /// Forces a loss, which the popup and the log report as one on time, waits for the end sequence
    /// to pause the game and returns the popup once it takes input.
    /// </summary>
    private GoalNotReachedView LoseOnTime()
    {
        Game.OnForceGameLose();
        Run(() => Game.gameState == GameState.PAUSED);
        var view = Ui.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!;
        WaitShown(view);
        return view;
    }

    /// <summary>
    /// At most two ads are allowed, so with none or one watched the ad is offered and with two it
    /// is not. With the offer switched off there is no ad, whatever the count.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 0, false)]
    public void TheGoalsMissedPopupOffersTheAdWhileAdsRemainAndTheSmallOfferInItsPlace(bool active, int watched, bool adShown)
    {
        Offer.isActive = active;
        Offer.maxAdCountInRetry = 2;
        Play();
        Player.levelLoosePlayerData!.noOfAdsWatchForAddCustomer = watched;
        // The ad period starts now, so opening the popup does not find it expired and put the
        // watched count back to 0.
        Player.levelLoosePlayerData.lastLevelLooseAdTimeReset = TimeHandler.GetNowTickTime();
        var view = LoseOnTime();

        Assert.Equal(adShown, view.adButtonParent!.SceneObject.ActiveSelf);
        if (active)
        {
            // The ad and the small gem offer share one place, so exactly one of them is shown
            // while the offer is active.
            Assert.Equal(!adShown, view.plusOneGemButton!.SceneObject.ActiveSelf);
            // The badge tells the ads left, not those watched: with one watched it reads 1, with
            // two it reads 0.
            Assert.Equal((2 - watched).ToString(System.Globalization.CultureInfo.InvariantCulture), view.addTextCount!.Value);
        }

        Assert.Equal("Time's up!", view.viewTitleText!.Value);
        Assert.Equal("+3", view.customersToAddText!.Value);
        Assert.Equal("19", view.reviveCostTexts[0].Value);
    }

    /// <summary>
    /// Reads the log that the local analytics service writes, one JSON object per line, and returns
    /// the named events in the order they were logged. With no file yet the list is empty.
    /// </summary>
    private List<AnalyticsEventLine> Events(params string[] names)
    {
        var file = Path.Combine(_started.Game.Platform.DataFolder, LocalAnalyticsService.FileName);
        return (File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>())
            .Select(l => Pantrywick.Engine.Serialization.Json.Deserialize<AnalyticsEventLine>(l)!)
            .Where(e => names.Contains(e.name))
            .ToList();
    }

    [Theory]
    [InlineData(false, true, "SecondChanceOpen", "SecondChanceBought", "Gem2")]
    [InlineData(false, false, "SecondChanceOpen", "SecondChanceBought", "Gem1")]
    [InlineData(true, true, "SecondChanceOpenExtraShift", "SecondChanceBoughtExtraShift", "Gem2")]
    public void TheSecondChanceLogsItsOpeningOnceAndItsPurchaseWithTheLevelAndThePack(bool extraShift, bool large, string opened, string bought, string pack)
    {
        Play();
        Game.isExtraShiftLevel = extraShift;
        // Enough for either pack, and the amount the opening event is expected to report as the
        // gems held at that moment.
        Player.gem = 40;
        var view = LoseOnTime();

        var open = Assert.Single(Events(opened));
        Assert.Equal("TIME", open.parameters["Constraint"]);
        // The loss was on time, so the parameter that would name a broken rule is left out
        // altogether.
        Assert.DoesNotContain("EventBasedConstraintType", open.parameters.Keys);

        // An extra shift is the replay of a completed restaurant: it names the restaurant, not a level.
        Assert.Equal(extraShift ? null : Game.currentLevel.levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture), open.parameters.GetValueOrDefault("LevelNo"));
        Assert.Equal("40", open.parameters["Gems"]);

        // The second stage shows the same popup again: no second opening.
        view.OnButtonClick_Close();
        // Events reads the whole log again, so a single entry shows that the first close added no
        // second opening.
        Assert.Single(Events(opened));
        Assert.Empty(Events(bought, "AddCustomers"));

        if (large)
        {
            view.OnButtonClick_Continue();
        }
        else
        {
            view.OnButtonClick_ContinueFor1Customer();
        }

        var purchase = Events(bought, "AddCustomers");
        // The order is checked too: the second-chance purchase is logged first and the general
        // AddCustomers event after it.
        Assert.Equal(new[] { bought, "AddCustomers" }, purchase.Select(e => e.name));
        Assert.Equal("TIME", purchase[0].parameters["Constraint"]);
        // The pack tells the offers apart: Gem2 is the large one and Gem1 the one for a single
        // customer.
        Assert.Equal(pack, purchase[1].parameters["Type"]);
    }

    [Fact]
    public void ASecondChanceTooDearForThePlayerLogsNoPurchase()
    {
        Play();
        // Five gems against a price of 19, so the purchase does not happen and neither event may
        // be written.
        Player.gem = 5;
        var view = LoseOnTime();
        view.OnButtonClick_Continue();
        Assert.Empty(Events("SecondChanceBought", "AddCustomers"));
    }

    /// <summary>
    /// The period is 1800 s. After exactly 1800 s the count restarts, after 1799 s it stays at 2. A
    /// time of 20 against a start of 5000 means the clock itself began again, which also restarts
    /// it.
    /// </summary>
    [Theory]
    [InlineData(1000d, 1000d + 1800d, 0)]
    [InlineData(1000d, 1000d + 1799d, 2)]
    [InlineData(5000d, 20d, 0)]
    public void TheAdCountRestartsWhenItsPeriodHasPassedOrTheClockStartedAgain(double periodStart, double now, int countAfter)
    {
        Play();
        var record = Player.levelLoosePlayerData!;
        record.noOfAdsWatchForAddCustomer = 2;
        record.lastLevelLooseAdTimeReset = periodStart;
        var view = Ui.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!;
        // The view reads its time through this delegate, so a test can set the exact second on
        // either side of the limit.
        view.clock = () => now;
        view.RefreshAdPeriod(new AddCustomerData { isActive = true, maxAdCountInRetry = 2, adCountRefreshTimeInSeconds = 1800f });

        Assert.Equal(countAfter, record.noOfAdsWatchForAddCustomer);
        // A restart also moves the start of the period to now; otherwise the old start is kept, so
        // that the running period is not lengthened.
        Assert.Equal(countAfter == 0 ? now : periodStart, record.lastLevelLooseAdTimeReset);
        if (countAfter == 0)
        {
            // The restarted count is written to the save at once and does not wait for the next
            // ad.
            Assert.Contains("\"noOfAdsWatchForAddCustomer\":0", SaveTestScope.StoredPlayerData);
        }
    }

    [Fact]
    public void TheLargeOfferWithExactlyThePriceResumesPlayWithItsCustomersAndSeconds()
    {
        Play();
        // Exactly the price of the large offer: holding as many gems as it costs is enough, and
        // nothing is left over.
        Player.gem = 19;
        var view = LoseOnTime();
        view.OnButtonClick_Continue();
        _started.WaitForGameplay();

        Assert.Equal(0, Player.gem);
        Assert.Contains("\"gem\":0", SaveTestScope.StoredPlayerData);
        // These are the +3 customers the popup promises, and 30 s come with them.
        Assert.Equal(3, GameplayManager.Instance!.extraCustomersGranted);
        Assert.Equal(30, GameplayManager.Instance.extraSecondsGranted);
        Assert.Equal(GameplayState.PLAYING, GameplayManager.Instance.gameplayState);
    }

    [Fact]
    public void TooFewGemsOpenTheGemShopWhereABoughtPackIsRecordedAndCredited()
    {
        Play();
        // Too little even for the small offer, so pressing it opens the gem shop over the popup
        // and takes nothing.
        Player.gem = 5;
        var view = LoseOnTime();
        view.OnButtonClick_ContinueFor1Customer();
        var shop = Ui.panelMiniShopView!;
        WaitShown(shop);
        Assert.Equal(5, Player.gem);
        Assert.True(view.SceneObject.ActiveSelf);

        // The mini shop's first card is the shop's Pouch of Gems: the same product at the same price.
        var pack = shop.miniShopItemUIs[0].shopPackIAPData!;
        Assert.Equal(IAPProductType.GEMS_BUNDLE_1, pack.iapProductType);
        shop.miniShopItemUIs[0].OnButtonClick_BuyPack();
        var store = (LocalPlatformStore)IAPManager.instance!.purchaseService!;
        // The card only starts the purchase. The store answers with a sheet of its own, and gems
        // are paid out after Buy is pressed there.
        Run(() => store.SheetView != null);
        var sheet = store.SheetView!;
        WaitShown(sheet);
        sheet.OnButtonClick_Buy();
        Run(() => Player.gem == 5 + pack.gemsValue, 40);
        // The popup behind the shop shows the new total without being opened again.
        Assert.Equal((5 + pack.gemsValue).ToString(System.Globalization.CultureInfo.InvariantCulture), view.totalGemCount!.Value);
        var receipts = File.ReadAllLines(Path.Combine(_started.Game.Platform.DataFolder, PurchaseManager.ReceiptsFileName));
        // Single shows that one purchase leaves one receipt line, which names the product.
        Assert.Contains("com.pantrywick.game.gems_bundle_1", Assert.Single(receipts));
    }

    [Fact]
    public void AWatchedAdBuysTheSmallOfferAndCountsASkippedOneGivesNothing()
    {
        Play();
        // Starts the ad period now, so that the count checked below changes through the ads alone.
        Player.levelLoosePlayerData!.lastLevelLooseAdTimeReset = TimeHandler.GetNowTickTime();
        var view = LoseOnTime();

        _ = Ads;
        view.OnButtonClick_Ad();
        // While the ad is up the popup cannot be left: its close button is off and the back key
        // does not move it on to its second stage.
        Assert.False(view.closeButton!.Interactable);
        view.OnBackButtonPressed();
        Assert.Equal(0, view.closeButtonState);
        SkipAd();
        Assert.True(view.closeButton.Interactable);
        // A skipped ad uses up none of the allowance and logs no purchase; it just gives the close
        // button back.
        Assert.Equal(0, Player.levelLoosePlayerData.noOfAdsWatchForAddCustomer);
        Assert.Empty(Events("AddCustomers", "RewardedAdShow"));

        view.OnButtonClick_Ad();
        WatchAd();
        // The two events name their kind under different parameters, so each is read by its own
        // key before they are compared.
        Assert.Equal(new[] { ("AddCustomers", "Ads"), ("RewardedAdShow", "Plus 1 Customer") },
            Events("AddCustomers", "RewardedAdShow").Select(e => (e.name, e.name == "AddCustomers" ? e.parameters["Type"] : e.parameters["RewardedAdShowType"])));
        _started.WaitForGameplay();
        Assert.Equal(1, Player.levelLoosePlayerData.noOfAdsWatchForAddCustomer);
        // The small offer brings one customer and 10 s, a third of what the large one gives.
        Assert.Equal(1, GameplayManager.Instance!.extraCustomersGranted);
        Assert.Equal(10, GameplayManager.Instance.extraSecondsGranted);
    }

    [Fact]
    public void TwoClosesShowTheMissedGoalsThenLeaveForTheReplayPopup()
    {
        Play();
        var rules = Rules();
        rules.level = new QuarnProj.Level(1, 1, 1);
        var levels = RestaurantManager.Instance!.currentRestaurantLevelsData!.levelsOfInfo;
        // The same rules also replace level 1 in the restaurant's list, so the replay popup and
        // the running level describe one level.
        levels[levels.FindIndex(l => l.level.levelNumber == 1)] = rules;
        UseRules(rules);
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(7, LevelGoalType.DISHES);
        // Both goals are put on the failed list by hand, so that the popup has a row to show for
        // each of them.
        GameplayManager.CurrentGamePlayData.failedLevelGoalStatistics.AddRange(LevelManager.Instance!.currentLevelInfo!.levelGoalInfo.levelGoalTypeInfos);
        var view = LoseOnTime();

        view.OnButtonClick_Close();
        // The first close does not leave. It moves the popup to its second stage, which shows the
        // missed goals in place of the offer.
        Assert.Equal(1, view.closeButtonState);
        Assert.True(view.infoTextGO!.ActiveSelf);
        Assert.False(view.firstPopupOpenGO!.ActiveSelf);
        // Here each row reads progress over target, with the 7 dishes added above; the replay
        // popup shows the bare targets.
        Assert.Equal(new[] { "0/25", "7/10" }, view.levelGoals.Where(r => r.parent!.ActiveSelf).Select(r => r.targetQuantityText!.Value));

        view.OnButtonClick_Close();
        var replay = Ui.panelReplayView!.GetComponent<ReplayView>()!;
        WaitShown(replay);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "x25", "x10" }, replay.levelGoals.Where(r => r.parent!.ActiveSelf).Select(r => r.targetQuantityText!.Value));

        // The loss's last panel tells the lives left after the life the level took.
        Assert.Equal(MetaSystemManager.DefaultMaxLives - 1, Lives);
        Assert.True(replay.livesLeftText!.SceneObject.ActiveInHierarchy);
        Assert.Equal((MetaSystemManager.DefaultMaxLives - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), replay.livesLeftText.Value);

        // Both popups centre the cards they show as a group.
        float[] Xs(List<QuantityLevelGoalView> rows) => rows.Where(r => r.parent!.ActiveSelf).Select(r => ((Pantrywick.Engine.UI.RectTransform)r.parent!.Transform).AnchoredPosition.X).ToArray();
        // Two cards stand at equal distances from the middle, -105 and 105, although the lists
        // hold more rows than are shown.
        Assert.Equal(new[] { -105f, 105f }, Xs(view.levelGoals));
        Assert.Equal(new[] { -105f, 105f }, Xs(replay.levelGoals));
    }

    [Theory]
    [InlineData(EventBasedConstraintType.NO_FOOD_BURN, "Food Burned!")]
    [InlineData(EventBasedConstraintType.NO_ANGRY_CUSTOMER, "Customer Angry!")]
    [InlineData(EventBasedConstraintType.NO_DUSTBIN, "Food Wasted!")]
    [InlineData(EventBasedConstraintType.NO_CLIENT_LOSS, "Customer Left!")]
    public void ABrokenRuleShowsItsBannerThenOnlyAContinueForGemsThatAddsNothing(EventBasedConstraintType rule, string title)
    {
        Play();
        Player.gem = 40;
        // Reports the broken rule straight to the game manager, so the test does not have to bring
        // about the event behind it.
        Game.OnConstraintFail(ConstraintType.EVENT_BASED, rule);
        _started.Host.RunFrames(2);
        var banner = Ui.panelConstraintFaillView!;
        Assert.True(banner.SceneObject.ActiveSelf);
        // The banner's icons are indexed by the rule's enum value, so their order has to follow
        // the enum.
        Assert.True(banner.eventBasedConstraints[(int)rule].ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);

        var popup = Ui.panelConstrainFailSecondChanceView!.GetComponent<ConstrainFailSecondChanceView>()!;
        // The banner gives way to the popup by itself, and the level stays stopped until one of
        // them is answered.
        WaitShown(popup);
        Assert.False(banner.SceneObject.ActiveSelf);
        Assert.Equal(title, popup.titleText!.Value);
        Assert.Equal("19", popup.numberOfGemToRevive!.Value);

        popup.OnButtonClick_Continue();
        _started.WaitForGameplay();
        // The continue costs the 19 gems shown on the popup: 40 - 19 = 21.
        Assert.Equal(21, Player.gem);
        Assert.Equal("Gem", Assert.Single(Events("AddCustomers")).parameters["Type"]);
        // The broken rule did not cost the level any customers or time, so the continue gives none
        // back.
        Assert.Equal(0, GameplayManager.Instance!.extraCustomersGranted);
        Assert.Equal(0, GameplayManager.Instance.extraSecondsGranted);
    }

    /// <summary>A click within one frame on a button, wherever the button stands in that frame.</summary>
    private static void QueueClick(Button button) =>
        Input.Queue(new InputFrame { PointerPosition = Centre(button), PointerPressed = true, PointerReleased = true });

    /// <summary>
    /// Worked out from the element's present rectangle, so it has to be asked for again while a
    /// panel is still moving or growing.
    /// </summary>
    private static System.Numerics.Vector2 Centre(Behaviour element) => ((RectTransform)element.Transform).ScreenRect().Center;

    /// <summary>
    /// Looks for a log message that matches the line in full; a message that merely contains it
    /// does not count.
    /// </summary>
    private bool Said(string line) => _started.Host.Messages.Any(m => m.Message == line);

    /// <summary>The goals-missed popup opened at the end of play, on a frame clock fine enough to see its pop-in.</summary>
    private GoalNotReachedView OpenSecondChanceFrameByFrame()
    {
        // Past the first level's lesson, which holds the level's panels.
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 4;
        Play();
        Player.gem = 20;
        // Set after the level has loaded, so that loading still runs in the host's larger steps
        // and the end of play in fine ones.
        _started.Host.StepSeconds = 1f / 64f;
        var view = Ui.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!;
        Game.OnForceGameLose();
        // Waits until the popup is active and no longer, unlike WaitShown, so that its pop-in
        // still lies ahead of the caller.
        Run(() => view.SceneObject.ActiveSelf, 2000);
        return view;
    }

    [Fact]
    public void TheSecondChanceSpendsNoGemsOnClicksDuringItsPopInAndSaysWhenItTakesInput()
    {
        var view = OpenSecondChanceFrameByFrame();

        // A player still tapping where the kitchen was: a click lands on Continue in every frame of the pop-in,
        // until the popup has come to rest and said that it takes input.
        var frames = 0;
        // Both conditions are needed: the popup has said that it is ready, and each of its parts
        // is within 0.001 of full size.
        while (!Said("GoalNotReachedView ready") || view.objects.Any(part => MathF.Abs(part.Transform.LocalScale.X - 1f) > 0.001f))
        {
            QueueClick(view.continueButton!);
            _started.Host.RunFrame();
            // A limit of 200 frames, a little over 3 s, so that a popup that never gets ready
            // fails the test and does not hang it.
            Assert.True(++frames < 200, "the popup never said it took input");
        }

        Assert.Equal(20, Player.gem);
        Assert.True(view.cg!.Interactable);

        // The same click after the pop-in does buy: 20 - 19 leaves 1. It proves that the earlier
        // clicks were aimed at the right button.
        QueueClick(view.continueButton!);
        _started.Host.RunFrames(2);
        Assert.Equal(1, Player.gem);
    }

    [Fact]
    public void APressThatBeganDuringThePopInIsNoClickOnTheSecondChance()
    {
        var view = OpenSecondChanceFrameByFrame();
        // The press goes down on the button before the popup is ready and comes up on it
        // afterwards, so both ends lie on the button.
        var at = Centre(view.continueButton!);
        InputSimulator.Press(at);
        Run(() => Said("GoalNotReachedView ready"), 200);
        InputSimulator.Release(Centre(view.continueButton!));
        // Gives a purchase that might follow the release half a second to show itself before the
        // gems are checked.
        _started.Host.RunFrames(30);

        Assert.Equal(20, Player.gem);
        Assert.True(view.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Sets the coins before the win, because the won screen and the credit to the player are made
    /// from the level's play data.
    /// </summary>
    private GameOverView Win(int levelCoins)
    {
        GameplayManager.CurrentGamePlayData.levelCoins = levelCoins;
        _started.WinLevel();
        return Ui.panelGameOverView!.GetComponent<GameOverView>()!;
    }

    /// <summary>
    /// The offer starts at reached level 4, so 3 is the last level without it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void TheDoubleCoinsOfferShowsOnlyPastTheRemoteLevel(int reachedLevel, bool shown)
    {
        // The level before the one named by the case is played, since winning it moves the player
        // on by one; the reached level is checked below.
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = reachedLevel - 1;
        Play();
        var view = Win(120);
        Assert.Equal(reachedLevel, Player.GetCurrentReachedGlobalLevel());
        Assert.Equal(shown, view.normalLevelCompleteFx!.doubleCoinButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheWonScreenShowsTheWinAndTheDoubleCoinsAdCreditsSavesAndSkipsTheInterstitial()
    {
        StartedGame.MarkStoryPlayed();
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 4;
        Play();
        var coins = Player.coin;
        var view = Win(120);
        var fx = view.normalLevelCompleteFx!;
        // Collects the text of each visible reward row by its type, so the comparison also fails
        // on a row too many.
        var rows = fx.rewardGameOverViewReferences.Where(r => r.viewParent!.ActiveSelf).ToDictionary(r => r.viewRewardType, r => r.rewardAmountText!.Value);
        Assert.Equal(new Dictionary<RewardType, string> { [RewardType.COIN] = "120", [RewardType.STAR] = "1" }, rows);
        Assert.True(fx.isStar);
        Assert.True(fx.leafObject!.ActiveSelf);
        // The level's own coins are credited by the time the screen opens; the ad adds the same
        // amount again.
        Assert.Equal(coins + 120, Player.coin);

        _ = Ads;
        view.OnButtonClick_DoubleCoins();
        Assert.False(fx.continueButton!.Interactable);
        // The click is logged when the button is pressed, the receipt after the ad has run to its
        // end.
        Assert.Single(Events("DoubleCoinsClicked"));
        Assert.Empty(Events("DoubleCoinsReceived"));
        WatchAd();
        Assert.Single(Events("DoubleCoinsReceived"));
        Assert.Equal("DoublCoin", Assert.Single(Events("RewardedAdShow")).parameters["RewardedAdShowType"]);
        // 120 for the win and 120 for the ad. The save and the level's reward entry have to show
        // the doubling as well.
        Assert.Equal(coins + 240, Player.coin);
        Assert.Contains($"\"coin\":{coins + 240}", SaveTestScope.StoredPlayerData);
        Assert.Equal(240, GameplayManager.CurrentGamePlayData.levelRewards.First(r => r.rewardType == RewardType.COIN).amount);
        Run(() => fx.doubleCoinButton!.SceneObject.ActiveSelf == false && fx.continueButton.Interactable, 40);
        // With the offer gone the Continue button stands alone and moves to the middle.
        Assert.Equal(0f, ((Pantrywick.Engine.UI.RectTransform)fx.continueButton.Transform).AnchoredPosition.X);
        Assert.Equal("240", fx.rewardGameOverViewReferences.First(r => r.viewRewardType == RewardType.COIN).rewardAmountText!.Value);

        // Continue: the rewards fly, then home with no interstitial after the watched ad.
        fx.OnContinue();
        // Accepts the loading as well as the finished map, so the check for an ad comes as soon as
        // the player is on the way home.
        Run(() => SceneLoader.Instance!.isSceneLoadingProcess || SceneLoader.Instance.sceneType == SceneType.Map_Scene, 200);
        Assert.False(AdManager.IsAdPlaying);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
    }

    [Fact]
    public void TheHeroineCheersBesideTheWonPanelInHerOutfitAndLeavesWithIt()
    {
        Play();
        var view = Win(40);
        var character = view.raruPopupAnimation!.charactorToAnimate!;
        Run(() => character.SceneObject.ActiveInHierarchy, 60);
        Assert.Equal("win", character.CurrentAnimationName());
        var skeleton = character.Skeleton!;
        // She wears what the closet has equipped, compared as a list of skin ids, and not a fixed
        // outfit of the panel's own.
        Assert.Equal(Brask.ClosetSystem.ClosetSystemManager.WornOutfit.GetEquippedSkinIDList(), character.GetComponent<SkeletonGraphicSpineCharacterController>()!.playerSkinData!.GetEquippedSkinIDList());
        // The ids alone do not prove that anything is drawn, so the body and head slots are
        // checked for real attachments.
        Assert.NotNull(skeleton.GetAttachment(skeleton.FindSlotIndex("body"), "body"));
        Assert.NotNull(skeleton.GetAttachment(skeleton.FindSlotIndex("head"), "head"));

        view.OnTapOnContinueButton();
        Assert.False(view.raruTranslateObject!.SceneObject.ActiveSelf);
    }

    /// <summary>The sous-chef cheers on the panel's other side only where he works, and leaves with the heroine.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSousChefCheersBesideTheWonPanelOnlyWhereHeWorks(bool works)
    {
        Play();
        // Set after the level has loaded but before the win, because the panel decides on its
        // characters when it opens.
        RestaurantManager.Instance!.currentOpenRestaurant!.isSoueChefAvailable = works;
        var view = Win(40);
        Assert.Equal(works, view.redodTranslateObject!.SceneObject.ActiveSelf);
        if (works)
        {
            var character = view.redodPopupAnimation!.charactorToAnimate!;
            Run(() => character.SceneObject.ActiveInHierarchy, 60);
            Assert.Equal("cheer", character.CurrentAnimationName());
        }

        view.OnTapOnContinueButton();
        Assert.False(view.redodTranslateObject.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ASkippedDoubleCoinsAdCreditsNothingAndKeepsTheOffer()
    {
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 4;
        Play();
        var view = Win(50);
        // Read after the win, so the level's own 50 coins are already in and any further change
        // would come from the ad.
        var coins = Player.coin;
        _ = Ads;
        view.OnButtonClick_DoubleCoins();
        SkipAd();
        // The button takes input again after a skipped ad, so the player can try once more.
        Run(() => view.normalLevelCompleteFx!.doubleCoinButton!.Interactable, 40);
        Assert.Equal(coins, Player.coin);
        Assert.False(view.isAdRewardClaimed);
        Assert.Empty(Events("DoubleCoinsReceived", "RewardedAdShow"));
    }

    /// <summary>With fewer cells than rewards the surplus overwrites the last cell; the star keeps cell 0 whenever there is a second cell.</summary>
    public static TheoryData<LevelType, bool, string, int, string[]> PreLevelCases => new()
    {
        { LevelType.NORMAL, false, "Level 7", 3, Array.Empty<string>() },
        { LevelType.HARD, false, "Hard Level 7", 3, new[] { "STAR x 2", "GEM x 5", "COIN x 40" } },
        { LevelType.SUPERHARD, false, "Super Hard Level 7", 3, new[] { "STAR x 3", "GEM x 5", "COIN x 40" } },
        { LevelType.HARD, false, "Hard Level 7", 2, new[] { "STAR x 2", "COIN x 40" } },
        { LevelType.HARD, false, "Hard Level 7", 1, new[] { "COIN x 40" } },
        { LevelType.HARD, true, "Extra Shift", 3, Array.Empty<string>() },
    };

    /// <summary>
    /// A hard level's rewards are a star row, 5 gems and 40 coins. With three cells all are shown;
    /// with two the coins overwrite the gems; with one the coins are all that is left. A normal
    /// level and an extra shift show none.
    /// </summary>
    [Theory]
    [MemberData(nameof(PreLevelCases))]
    public void ThePreLevelPopupShowsTitleGoalsAndTheRewardsOfAHardLevel(LevelType type, bool extraShift, string title, int cells, string[] rewards)
    {
        Game.LoadMapScene();
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        var popup = PreLevelViewBuilder.GetOrBuild()!;
        // Cuts the popup's reward cells down to the number the case asks for, so that the surplus
        // rule can be seen.
        popup.levelSelectionRewardsInfoViews.RemoveRange(cells, popup.levelSelectionRewardsInfoViews.Count - cells);
        popup.ShowView();
        Run(() => popup.SceneObject.ActiveSelf, 40);

        // The popup fills from the open restaurant's level list: the level the test describes replaces level 7 there.
        var levels = RestaurantManager.Instance!.currentRestaurantLevelsData!.levelsOfInfo;
        var info = Rules(type, 90f, EventBasedConstraintType.NO_FOOD_BURN);
        info.levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.GEM, amount = 5 });
        info.levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.COIN, amount = 40 });
        levels[levels.FindIndex(l => l.level.levelNumber == 7)] = info;
        Game.currentLevel = new QuarnProj.Level(1, 1, 7);
        Game.isExtraShiftLevel = extraShift;
        popup.FillAndShow();

        Assert.Equal(title, popup.levelNumberText!.Value);
        // The third card is the rule against burnt food, which has an icon but no quantity.
        Assert.Equal(new[] { "x25", "x10", "" }, popup.levelGoals.Where(r => r.parent!.ActiveSelf).Select(r => r.targetQuantityText!.Value));
        Assert.Same(DataManager.Instance!.commonSpriteData!.GetLevelSpecialConstraintSprite(EventBasedConstraintType.NO_FOOD_BURN), popup.levelGoals[2].goalImage!.Sprite);
        Assert.Equal(rewards.Length > 0, popup.levelRewardsPanel!.ActiveSelf);
        // Turns each visible cell back into text by comparing its sprite: star, then gem, and
        // anything else is read as coins.
        var shown = popup.levelSelectionRewardsInfoViews.Where(c => c.SceneObject.ActiveSelf)
            .Select(c => (c.rewardImage!.Sprite == DataManager.Instance.commonSpriteData.GetRewardSprite(RewardType.STAR) ? "STAR"
                : c.rewardImage.Sprite == DataManager.Instance.commonSpriteData.GetRewardSprite(RewardType.GEM) ? "GEM" : "COIN") + " " + c.rewardCountText!.Value);
        Assert.Equal(rewards, shown);
    }

    /// <summary>
    /// The first case has an introduction, so the bubble opens with it. Without one, or on an extra
    /// shift, the bubble stays closed and holds the general text.
    /// </summary>
    [Theory]
    [InlineData("LevelIntro_W1R1L5", false, "New: honey glaze! Take a baked loaf to the honey pot to glaze it.")]
    [InlineData("", false, "Reach every target before the time runs out.")]
    [InlineData("LevelIntro_W1R1L5", true, "Reach every target before the time runs out.")]
    public void ALevelThatBringsSomethingNewOpensWithItsIntroductionInTheInfoBubble(string intro, bool extraShift, string text)
    {
        Game.LoadMapScene();
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        var popup = PreLevelViewBuilder.GetOrBuild()!;
        popup.ShowView();
        Run(() => popup.SceneObject.ActiveSelf, 40);
        var levels = RestaurantManager.Instance!.currentRestaurantLevelsData!.levelsOfInfo;
        levels.Find(l => l.level.levelNumber == 7)!.introText = intro;
        Game.currentLevel = new QuarnProj.Level(1, 1, 7);
        Game.isExtraShiftLevel = extraShift;
        popup.FillAndShow();

        // An extra shift replays the level: nothing in it is new.
        Assert.Equal(intro.Length > 0 && !extraShift, popup.infoMsg!.ActiveSelf);
        Assert.Equal(text, popup.infoMsgText!.Value);
        // Closes the bubble where it is open and leaves it closed where it was not, so the check
        // holds for all three cases.
        popup.OnButtonClick_InfoPopUp();
        Assert.False(popup.infoMsg.ActiveSelf);
    }

    /// <summary>The side curtains close in the level's theme around the popup without taking its taps, and open and go when it closes.</summary>
    [Fact]
    public void TheSideCurtainsFrameThePreLevelPopupInItsThemeAndGoWhenItCloses()
    {
        Game.LoadMapScene();
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        var curtains = CommonUIManger.Instance!.panelCurtainAnimationView!;
        var popup = PreLevelViewBuilder.GetOrBuild()!;
        popup.ShowView();
        Run(() => popup.SceneObject.ActiveSelf, 40);
        var levels = RestaurantManager.Instance!.currentRestaurantLevelsData!.levelsOfInfo;
        // The type is changed in the restaurant's list, from which the popup fills, so the
        // curtains play the hard level's clips.
        levels.Find(l => l.level.levelNumber == 7)!.levelType = LevelType.HARD;
        Game.currentLevel = new QuarnProj.Level(1, 1, 7);
        popup.FillAndShow();

        var left = curtains.sideLeftCurtainSpineAnimator!;
        Assert.True(curtains.SceneObject.ActiveSelf);
        Assert.Equal("hard_in", left.CurrentAnimationName());
        Assert.Equal("hard_in", curtains.sideRightCurtainSpineAnimator!.CurrentAnimationName());
        // The curtains lie around the popup, so their tap blocker must let taps through to it.
        Assert.False(curtains.tapBlocker!.RaycastTarget);

        popup.OnButtonClick_OnBack();
        Assert.Equal("hard_out", left.CurrentAnimationName());
        // The object goes when the closing clip has run, some frames after the popup itself was
        // left.
        Run(() => !curtains.SceneObject.ActiveSelf, 200);
        Assert.False(left.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATitleFormatBreaksLinesWhereItSaysAndAPickedBoosterJoinsTheLevelsBoosters()
    {
        StartedGame.MarkStoryPlayed();
        // The format's line break tag becomes a real line break, and the level number takes the
        // place of {0}.
        Assert.Equal("Level\n7", PreLevelView.Title(false, "Level<br>{0}", 7));

        // Level 5 is past the unlock of the burn booster picked below and before that of the
        // waiter at level 8.
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 5;
        Game.LoadMapScene();
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess);
        var popup = PreLevelViewBuilder.GetOrBuild()!;
        popup.ShowView();
        WaitShown(popup);
        var burn = popup.boosters.Single(b => b.boosterType == BoosterType.NO_FOOD_BURN);
        burn.OnButtonClick_OnBooster();
        Assert.Contains(BoosterType.NO_FOOD_BURN, BoostersHandler.Current!.activeBoosters);

        // The waiter unlocks at level 8 of this restaurant: a tap on its locked button says so in the popup's bubble,
        // and neither closes the popup nor offers a purchase.
        Pantrywick.Game.Tests.Shell.UiTap.Tap(popup.boosters.Single(b => b.boosterType == BoosterType.WAITER));
        _started.Host.RunFrames(3);
        Assert.True(popup.boosterInfoMsg!.ActiveSelf);
        Assert.Equal("Unlocks at Level 8", popup.boosterInfoMsgText!.Value);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.DoesNotContain(_started.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log), l => l.Contains("WAITER is out of stock"));
        popup.OnButtonClick_BoosterUnlockInfoPopUp();

        var upgradeTapped = 0;
        popup.RegisterUpgradeButtonClickEvent(() => upgradeTapped++);
        popup.OnButtonClick_Play();
        // Play drops the upgrade callback without calling it, and the boosters' static close
        // callback too, so neither outlives the popup.
        Assert.Null(popup.actionToCallOnUpgradeClick);
        Assert.Equal(0, upgradeTapped);
        Assert.Null(BoosterUIView.closePreLevelPopup);
        _started.WaitForGameplay();
        Assert.False(popup.SceneObject.ActiveSelf);
        // Checked again after the level has loaded: the booster picked on the map has to reach the
        // level itself.
        Assert.Contains(BoosterType.NO_FOOD_BURN, BoostersHandler.Current!.activeBoosters);
    }

    /// <summary>
    /// Within the same restaurant the hint names the level. For another restaurant it names that
    /// restaurant, whatever the level there.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1, 8, "Unlocks at Level 8")]
    [InlineData(1, 2, 3, 1, "Unlock in Restaurant 3")]
    public void ALockedBoosterSaysWhereItUnlocks(int restaurant, int level, int unlockRestaurant, int unlockLevel, string text) =>
        Assert.Equal(text, PreLevelView.UnlockHint(new QuarnProj.Level(1, restaurant, level), new QuarnProj.Level(1, unlockRestaurant, unlockLevel)));
}
