/*
 * Checks the save record, crash reporting and several look-up helpers against a scripted game
 * host. Tests that need a booted game call StartRun, which runs start-up over whatever is in
 * storage, so the usual path is to change Record, save it, start again and read Record afresh. An
 * optional callback given to StartRun prepares the scene or platform for that run. The remaining
 * tests build a single component or data object by hand and call it directly. Errors a test
 * provokes are announced through ExpectError before the step that logs them, and the scope is
 * disposed after each test.
 */
using System.Numerics;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using QuarnProj;
using DataManager = QuarnProj.DataManager;
using Rect = Pantrywick.Engine.Mathematics.Rect;
using SafeArea = Pantrywick.Engine.UI.SafeArea;

namespace Pantrywick.Game.Tests.Data;

/// <summary>The save record's smaller operations, the lives a record starts with, crash reports and the tuning look-ups.</summary>
public sealed class DataOperationsTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Looks up the instance on each access, so after another StartRun it yields the record of that
    /// run. It needs a living DataManager: before the first StartRun there may be none to read
    /// from.
    /// </summary>
    private static PlayerData Record => DataManager.Instance!.playerData;

    [Fact]
    public void ANewPlayerStartsWithFullLivesAndAnOldRecordWithUnsetLivesIsRepairedOnce()
    {
        // The callback supplies a maximum of 4 lives, and a new record must start with that
        // number.
        _scope.StartRun(() => new SceneObject("MetaSystemManager").AddComponent<MetaSystemManager>().metaSystemData = new MetaSystemData { maxLivesCount = 4 });
        Assert.Equal(4, Record.metaSystemPlayerData!.currentLives);

        // A record from a build that saved 0 lives: repaired and stored at load.
        Record.metaSystemPlayerData.currentLives = 0;
        // Stores 0 lives with no spend time set, the combination that start-up takes for "never
        // filled in".
        DataManager.SavePlayerData();
        _scope.StartRun();
        Assert.Equal(MetaSystemData.DefaultMaxLivesCount, Record.metaSystemPlayerData!.currentLives);
        // Looks at the stored text as well as the object, because the repair has to be written
        // back during the load and not just held in memory.
        Assert.Contains($"\"currentLives\":{MetaSystemData.DefaultMaxLivesCount}", SaveTestScope.StoredPlayerData);

        // Lives spent for real are left alone.
        Record.metaSystemPlayerData.currentLives = 0;
        // The spend time is the one difference from the case above: 0 lives together with a time
        // means they were really used up, so start-up must leave the 0 alone.
        Record.metaSystemPlayerData.lastLivesSpendTime = 1234;
        DataManager.SavePlayerData();
        _scope.StartRun();
        Assert.Equal(0, Record.metaSystemPlayerData!.currentLives);
    }

    [Fact]
    public void SavedRestaurantsAreJoinedAndLookedUpWhole()
    {
        Assert.False(DataManager.IsSaved("W1R1"));
        DataManager.SaveRestaurant("W1R1");
        DataManager.SaveRestaurant("W1R12");

        // Ids are appended in the order they were saved, with a slash between them, so an id must
        // not contain a slash itself.
        Assert.Equal("W1R1/W1R12", Prefs.GetString(DataManager.SavedRestaurantsKey));
        Assert.True(DataManager.IsSaved("W1R12"));
        Assert.False(DataManager.IsSaved("W1R2"));
        // The setter writes straight to Prefs; no separate save call is needed before the 7 can be
        // read under its key.
        DataManager.PlayerProgress = 7;
        Assert.Equal(7, Prefs.GetInt(DataManager.PlayerProgressKey));
    }

    [Fact]
    public void ARecordThatLostItsProgressIsKeptAsideAndGetsTheFirstRestaurantBackWithEverythingElse()
    {
        _scope.StartRun();
        // A recognisable amount that shows later whether the repair kept the rest of the record.
        Record.coin = 777;
        Record.restaurantProgressDatas.Clear();
        _scope.Game.Host.ExpectError("restaurantProgressDatas");

        // The look-up itself does the repair: finding no progress entries, it sets the damaged
        // record aside, restores the first restaurant and returns level 1 of world 1, restaurant
        // 1.
        var level = DataManager.GetCurrentProgressLevel();

        Assert.Equal((1, 1, 1), (level.worldId, level.restaurantId, level.levelNumber));
        Assert.Equal(777, Record.coin);
        // The copy is kept under a key ending in a time stamp, so this check depends on the host's
        // clock standing at a fixed moment.
        Assert.Contains("\"coin\":777", Prefs.GetString("PlayerData.corrupt-20240307T180509Z"));
    }

    [Fact]
    public void AProfileIsMadeWhenItHasNoFramesAndKeepsTheNameAndItsChoice()
    {
        _scope.StartRun();
        // The name is set but the list of frame ids is empty, and that empty list is what makes
        // the check build a new profile.
        Record.playerProfileData = new PlayerProfileData { mainPlayerName = "Mira", isCustomSetPlayerName = true };

        Record.CheckForInitialPlayerDataSet();

        Assert.Equal(("Mira", true), (Record.playerProfileData.mainPlayerName, Record.playerProfileData.isCustomSetPlayerName));
        // The rebuilt profile has to reach storage too, with the player's own name carried over.
        Assert.Contains("\"mainPlayerName\":\"Mira\"", SaveTestScope.StoredPlayerData);

        // With a frame listed and selected the profile counts as complete, so the check must leave
        // the very same object in place; an equal copy would fail Assert.Same.
        var complete = new PlayerProfileData { mainPlayerName = "Ada", allAvailableFrameIDs = { "F1" }, currentSelectedFrameID = "F1" };
        Record.playerProfileData = complete;
        Record.CheckForInitialPlayerDataSet();
        Assert.Same(complete, Record.playerProfileData);
    }

    [Fact]
    public void WakingTheDataManagerCachesTheSafeAreaAndAsksForSixtyFramesAndAnAwakeDisplay()
    {
        // The override is made in the callback so that it is already in force when the manager
        // wakes and reads the safe area.
        var manager = _scope.StartRun(() => SafeArea.Override(new Rect(10f, 20f, 300f, 200f)));

        Assert.Equal(new Rect(10f, 20f, 300f, 200f), manager.GetSafeArea());
        Assert.Equal(60, Screen.TargetFrameRate);
        Assert.True(Screen.KeepDisplayAwake);
    }

    [Fact]
    public void LoggedErrorsAndCaughtExceptionsAreRecordedAsCrashReports()
    {
        var service = new LocalCrashReportingService(_scope.Game.Platform.DataFolder);
        var crashlytics = new SceneObject("Crashlytics").AddComponent<FirebaseCrashlytics>();
        crashlytics.crashReportingService = service;
        _scope.Game.Host.ExpectError("Oven");
        // Logged before InitializeCrashlytics, so it must not show up in the report file; the
        // three lines expected below start with Oven 4.
        Log.Error("Oven 3 overheated");
        crashlytics.InitializeCrashlytics();

        // Warnings are below the level that is reported and leave no line.
        Log.Warning("Just a warning");
        Log.Error("Oven 4 overheated");
        Log.Exception(new InvalidOperationException("lid stuck"), "Oven 5");
        // Goes in directly and not through the log, which is why it is recorded as "fatal" and not
        // as "exception".
        FirebaseCrashlytics.RecordUnhandledException(new InvalidDataException("the end"));

        // The file holds one JSON object per line in the order of the events, so lines[0] to
        // lines[2] match the calls above.
        var lines = File.ReadAllLines(service.FilePath).Select(l => Json.Deserialize<AnalyticsEventLine>(l)!).ToList();
        Assert.Equal(new[] { "error", "exception", "fatal" }, lines.Select(l => l.name));
        Assert.Equal("Oven 4 overheated", lines[0].parameters["text"]);
        Assert.Contains("lid stuck", lines[1].parameters["text"]);
        Assert.Contains("the end", lines[2].parameters["text"]);
        Assert.All(lines, l => Assert.Equal(_scope.Game.Platform.DeviceId, l.userId));
    }

    [Fact]
    public void AnExchangeTextOfTheOwnMemberFormLoadsThatMember()
    {
        var range = new MinMaxReward { rewardData = new RewardData { rewardName = RewardType.GEM, quantity = 1 } };
        // The text has only the fields of the range, so it fills that member and must leave the
        // GEM set beforehand untouched.
        range.DeserializeData("""{"min":3,"max":9}""");
        Assert.Equal((3, 9, RewardType.GEM), (range.range.min, range.range.max, range.rewardData.rewardName));

        var picks = new ProbabilityReward();
        // A bare array fills the list of this kind; rewardName is given as a number, and 1 reads
        // as GEM.
        picks.DeserializeData("""[{"rewardName":1,"quantity":4,"probability":100}]""");
        Assert.Equal((RewardType.GEM, 4), (picks.probabilityRewardDataList.Single().rewardName, picks.probabilityRewardDataList.Single().quantity));

        // The whole-kind form still reads whole.
        var whole = new MinMaxReward();
        // A round trip through SerializeData gives the form that wraps the members, from which
        // both the range and the reward must come back.
        whole.DeserializeData(new MinMaxReward { range = new Brask.RewardSystem.Range { min = 5, max = 6 }, rewardData = new RewardData { rewardName = RewardType.TICKETS } }.SerializeData());
        Assert.Equal((5, 6, RewardType.TICKETS), (whole.range.min, whole.range.max, whole.rewardData.rewardName));
    }

    [Fact]
    public void TheRewardSpriteTableGivesEachIdItsPictureAndReportsARepeatedId()
    {
        // The second "Coins" row carries the gem picture on purpose: getting the coin picture
        // below proves that the first row wins and the repeat is only reported.
        var table = new RewardSpriteDataSO
        {
            _rewardSpriteDataList =
            {
                new RewardSpriteData { rewardName = new RewardName("Coins"), spriteId = "art/icons/coin.svg" },
                new RewardSpriteData { rewardName = new RewardName("Gems"), spriteId = "art/icons/gem.svg" },
                new RewardSpriteData { rewardName = new RewardName("Coins"), spriteId = "art/icons/gem.svg" },
            },
        };
        _scope.Game.Host.ExpectError("\"Coins\" is listed twice");

        table.Init();

        Assert.Same(Sprites.Get("art/icons/coin.svg"), table.GetSprite("Coins"));
        Assert.Same(Sprites.Get("art/icons/gem.svg"), table.GetSprite("Gems"));
        // An id without a row gives null and does not throw, so callers have to handle a missing
        // picture.
        Assert.Null(table.GetSprite("Shells"));
    }

    [Fact]
    public void TheShippedTuningHasReviveAmountsTheCharacterTemplatesAndAConstraintTextPerConstraint()
    {
        var data = GameData.Load(GameData.DefaultPath);

        Assert.True(data.reviveData.numberOfCustomersToAdd > data.reviveData.customersToAdd);
        Assert.True(data.reviveData.secondsToAdd > 0);
        Assert.False(string.IsNullOrEmpty(data.gameplayData.raruPlayerPrefab));
        foreach (var type in new[] { ConstraintType.CUSTOMER, ConstraintType.TIME, ConstraintType.EVENT_BASED })
        {
            Assert.False(string.IsNullOrEmpty(data.GetGameoverConstraintTypeDescription(type)), type.ToString());
        }

        // NONE has no text and answers with an empty string, unlike the three types in the loop,
        // which must each have one.
        Assert.Equal(string.Empty, data.GetGameoverConstraintTypeDescription(ConstraintType.NONE));
        // Only the <hl> mark is swapped for the theme's colour tag; the input has no closing mark
        // and none is added.
        Assert.Equal("Hi <color=#E0533D>chef", data.colorThemeData.GetDialogueColoredRichText("Hi <hl>chef"));
    }

    [Fact]
    public void ALevelsUniqueNumberCountsTheLevelsOfEveryEarlierRestaurant()
    {
        var manager = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        // The manager exists but has no level counts yet, and the number is then 0 instead of an
        // error.
        Assert.Equal(0, new Level(1, 1, 3).GetUniqueLevelNo());
        manager.gameInfoData = new GameInfoData
        {
            restaurantLevelCountInfos =
            {
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 1, numberOfLevelsInRestaurant = 30 },
                new RestaurantLevelCountInfo { worldId = 1, restaurantId = 2, numberOfLevelsInRestaurant = 20 },
            },
        };

        // Restaurant 1 contributes its 30 levels and level 4 is added: 30 + 4 = 34.
        Assert.Equal(34, new Level(1, 2, 4).GetUniqueLevelNo());
        // Nothing comes before the first restaurant, so the static form returns the plain level
        // number.
        Assert.Equal(3, Level.GetUniqueLevelNo(new Level(1, 1, 3)));
    }

    [Theory]
    [InlineData(RewardType.COIN, false)]
    [InlineData(RewardType.LOLIPOP, true)]
    [InlineData(RewardType.BOOSTER_SKATES, true)]
    [InlineData(RewardType.CHEST, false)]
    public void BoosterRewardTypesAreTheSevenFromTheLollipopOn(RewardType type, bool booster) =>
        Assert.Equal(booster, Utility.IsRewardTypeBooster(type));

    [Fact]
    public void AnimatorHelpersReadClipLengthsAtTheStateSpeedAndTheParameters()
    {
        var layer = new AnimatorLayer("Base");
        // Idle plays at double speed, which matters for the speed-adjusted length below.
        layer.AddState("Idle", new AnimationClip("Idle", 1f, loop: true), speed: 2f);
        layer.AddState("Jump", new AnimationClip("Jump", 1.5f));
        // The parameter names come from the transitions' Trigger and Bool; nothing else declares
        // them.
        layer.AddTransition(new AnimatorTransition("Idle", "Jump") { Trigger = "jump" });
        layer.AddTransition(new AnimatorTransition("Jump", "Idle") { Bool = "grounded" });
        var controller = new AnimatorController("Hopper").AddLayer(layer);
        var animator = new SceneObject("Hopper").AddComponent<Animator>();
        animator.Controller = controller;
        // One frame lets the animator take up its controller and enter a state before the helpers
        // read it.
        _scope.Game.Host.RunFrame();

        Assert.Equal(1.5f, Utility.GetClipRunTimeFromAnimator(animator, "Jump"));
        // A clip name the controller does not have gives a length of 0.
        Assert.Equal(0f, Utility.GetClipRunTimeFromAnimator(animator, "Fly"));
        // Jump lasts 1.5 seconds and is divided by 2, the speed given to Idle: 1.5 / 2 = 0.75.
        // Jump itself was added without a speed.
        Assert.Equal(0.75f, Utility.GetClipRunTimeFromAnimatorAccordingToSpeed(animator, "Jump"));
        Assert.True(Utility.ContainsParam(animator, "jump"));
        Assert.True(Utility.ContainsParam(animator, "grounded"));
        // "Jump" is a state, while the parameter is "jump"; the look-up minds the case.
        Assert.False(Utility.ContainsParam(animator, "Jump"));
    }

    [Fact]
    public void AnInterfaceElementMovesOnRealTimeEvenWhenTheGameIsPaused()
    {
        var host = new SceneObject("Mover").AddComponent<Animator>();
        var rect = RectTransform.Create("Badge");
        // Scaled time now stands still, so the element can only move if the routine counts real
        // time.
        GameTime.TimeScale = 0f;
        var routine = host.StartRoutine(Utility.Translate(rect, 1f, new Vector3(0f, 0f, 0f), new Vector3(100f, 40f, 9f)));

        _scope.Game.Host.RunFrames(2);
        // Two frames cover half of the one-second move, hence half of 100 and 40. The z of 9 is
        // dropped, as the anchored position has two axes.
        Assert.Equal(new Vector2(50f, 20f), rect.AnchoredPosition);
        _scope.Game.Host.RunUntil(() => !routine.IsRunning, 10);
        // The end point must be hit exactly, without overshoot from the last frame.
        Assert.Equal(new Vector2(100f, 40f), rect.AnchoredPosition);
        // The time scale is shared by the whole game, so it is put back for whatever runs next.
        GameTime.TimeScale = 1f;
    }
}
