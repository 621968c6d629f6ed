/*
 * Runs a started game and judges the analytics by the JSON lines that the local services write
 * under the platform's data folder. The golden table drives one loop, which resets the state with
 * Fixture, notes how many lines exist, sends one operation and compares only the lines added
 * since. Other tests check the catalogue itself, or play, win and lose levels through StartedGame
 * to see when events go out and which of them carry attribution tokens. Operations read the
 * player, the level and the gameplay data from static managers, so a test must set these before it
 * triggers the send.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Analytics;

/// <summary>
/// The level and gameplay family on the whole game headless: each operation, with a fixed player record and level,
/// gives its name and ordered parameters to the first service and its design id to the second.
/// </summary>
public sealed class LevelAnalyticsEventsTests : IDisposable
{
    // Level 5 of the second restaurant: the bakery's 20 levels come first.
    private const string At = "WorldNo=1|RestaurantNo=2|LevelNo=5|UniqueLevelNo=25";
    /// <summary>
    /// Parameters are compared as one joined string, so their order is part of the expectation. The
    /// values are those set by Fixture: star 9 is sent as Leaves and currentLives 4 as Life.
    /// </summary>
    private const string Standing = At + "|Coins=12000|Gems=75|Leaves=9|Life=4";
    /// <summary>
    /// Extra-shift events carry no LevelNo or UniqueLevelNo. Their design ids name the restaurant
    /// instead: LevelEntry ends in 25, LevelEntryExtraShift in W1R2.
    /// </summary>
    private const string ShiftStanding = "WorldNo=1|RestaurantNo=2|Coins=12000|Gems=75|Leaves=9|Life=4";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts its own game and
    /// ends it in Dispose.
    /// </summary>
    private readonly StartedGame _started = new();

    public LevelAnalyticsEventsTests()
    {
        // The first service has to be started before a test sends anything, because events sent to
        // it earlier are dropped and the line counts would then be wrong.
        Assert.True(AnalyticsManager.Instance!.firebaseManager!.isInit);
    }

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// Looked up at each use, so it follows whichever DataManager is current rather than keeping a
    /// record from an earlier game.
    /// </summary>
    private static PlayerData Player => DataManager.Instance!.playerData;

    private string DataFolder => _started.Game.Platform.DataFolder;

    /// <summary>Every operation of the family: the call, then the first service's event ("-" for none) and the design id ("-" for none).</summary>
    private static readonly (string Operation, Action Send, string Name, string Parameters, string DesignId)[] Golden =
    {
        ( "LogPlayClicked", AnalyticsManager.LogPlayClicked, "PlayClicked", "IsInternet=On", "PlayClicked:IsInternetOn" ),
        ( "LogBuildInfo", AnalyticsManager.LogBuildInfo, "BuildInfoLog", "BuildName=Pantrywick|BuildPackageName=com.pantrywick.game|BuildInstallSource=|PlayerPlayfabID=",
            "BuildInfoLog:BuildName-Pantrywick:BuildPackageName-com.pantrywick.game:BuildInstallSource-" ),
        ( "LogLanguage", AnalyticsManager.LogLanguage, "DeviceLanguage", "Language=Portuguese", "DeviceLanguage:Language-Portuguese" ),
        ( "LogLanguageSelected", () => AnalyticsManager.LogLanguageSelected("French"), "LanguageSelected", "Language=French", "LanguageSelected:French" ),
        ( "LogCinematicsEvent", AnalyticsManager.LogCinematicsEvent, "CinematicsWatched", "", "CinematicsWatched" ),
        ( "LogCinematicsSkipEvent", AnalyticsManager.LogCinematicsSkipEvent, "CinematicsSkipped", "", "CinematicsSkipped" ),
        ( "LogTutorialStep", () => AnalyticsManager.LogTutorialStep("First_Tap"), "TutorialStep", "StepName=First_Tap", "TutorialStep:First_Tap" ),
        ( "LogLevelEntry", AnalyticsManager.LogLevelEntry, "LevelEntry", Standing, "LevelEntry:25" ),
        ( "LogLevelSuccessful", AnalyticsManager.LogLevelSuccessful, "LevelSuccessful", Standing, "LevelSuccessful:25" ),
        ( "LogLevelFailed", AnalyticsManager.LogLevelFailed, "LevelFailed", Standing + "|Fail Reason=NO_FOOD_BURN", "LevelFailed:25:NO_FOOD_BURN" ),
        ( "LogLevelEntryExtraShift", AnalyticsManager.LogLevelEntryExtraShift, "LevelEntryExtraShift", ShiftStanding, "LevelEntryExtraShift:W1R2" ),
        ( "LogLevelSuccessfulExtraShift", AnalyticsManager.LogLevelSuccessfulExtraShift, "LevelSuccessfulExtraShift", ShiftStanding, "LevelSuccessfulExtraShift:W1R2" ),
        ( "LogLevelFailedExtraShift", AnalyticsManager.LogLevelFailedExtraShift, "LevelFailedExtraShift", ShiftStanding, "LevelFailedExtraShift:W1R2" ),
        ( "LogStarsOnLastLevel", AnalyticsManager.LogStarsOnLastLevel, "StarsOnLastLevel", "WorldNo=1|RestaurantNo=2|Leaves=9", "StarsOnLastLevel:W1R2:9" ),
        ( "LogRestaurantCompleteCoinRemaining", AnalyticsManager.LogRestaurantCompleteCoinRemaining, "RestaurantCompleteCoinRemaining", "WorldNo=1|RestaurantNo=2|Coins=12000",
            "RestaurantCompleteCoinRemaining:W1R2:15000" ),
        ( "LogRestaurantCompleteGemRemaining", AnalyticsManager.LogRestaurantCompleteGemRemaining, "RestaurantCompleteGemRemaining", "WorldNo=1|RestaurantNo=2|Gems=75",
            "RestaurantCompleteGemRemaining:W1R2:80" ),
        ( "LogSecondChanceOpen", () => AnalyticsManager.LogSecondChanceOpen(ConstraintType.EVENT_BASED, EventBasedConstraintType.NO_DUSTBIN), "SecondChanceOpen",
            "Constraint=NO_DUSTBIN|" + Standing, "SecondChanceOpen:NO_DUSTBIN:25" ),
        ( "LogSecondChanceBought", () => AnalyticsManager.LogSecondChanceBought(ConstraintType.TIME, EventBasedConstraintType.NO_DUSTBIN), "SecondChanceBought",
            "Constraint=TIME|" + Standing, "SecondChanceBought:TIME:25" ),
        ( "LogSecondChanceOpenExtraShift", () => AnalyticsManager.LogSecondChanceOpenExtraShift(ConstraintType.CUSTOMER, EventBasedConstraintType.NONE), "SecondChanceOpenExtraShift",
            "Constraint=CUSTOMER|" + ShiftStanding, "SecondChanceOpenExtraShift:CUSTOMER:W1R2" ),
        ( "LogSecondChanceBoughtExtraShift", () => AnalyticsManager.LogSecondChanceBoughtExtraShift(ConstraintType.EVENT_BASED, EventBasedConstraintType.NO_CLIENT_LOSS),
            "SecondChanceBoughtExtraShift", "Constraint=NO_CLIENT_LOSS|" + ShiftStanding, "SecondChanceBoughtExtraShift:NO_CLIENT_LOSS:W1R2" ),
        ( "Log_AddCustomers", () => AnalyticsManager.Log_AddCustomers("Gem2"), "AddCustomers", "Type=Gem2|LevelID=1-2-5", "AddCustomers:Gem2:1-2-5" ),
        ( "LogBoosterUsedPregame", () => AnalyticsManager.LogBoosterUsedPregame(BoosterType.WAITER), "BoosterUsedPregame", "BoosterType=WAITER|" + At, "BoosterUsedPregame:WAITER:25" ),
        ( "LogBoosterUsedIngame", () => AnalyticsManager.LogBoosterUsedIngame(BoosterType.LOLIPOP), "BoosterUsedIngame", "BoosterType=LOLIPOP|" + At, "BoosterUsedIngame:LOLIPOP:25" ),
        ( "LogBoosterPurchaseShown", () => AnalyticsManager.LogBoosterPurchaseShown(BoosterType.JET_SKET), "BoosterPurchaseShown",
            "BoosterType=JET_SKET|" + At + "|Coins=12000|Gems=75", "BoosterPurchaseShown:JET_SKET:25" ),
        ( "LogBoosterPurchaseSuccess", () => AnalyticsManager.LogBoosterPurchaseSuccess(BoosterType.MAGIC_DISH), "BoosterPurchaseSuccess",
            "BoosterType=MAGIC_DISH|" + At + "|Coins=12000|Gems=75", "BoosterPurchaseSuccess:MAGIC_DISH:25" ),
        ( "LogDoubleCoinsClicked", AnalyticsManager.LogDoubleCoinsClicked, "DoubleCoinsClicked", At + "|Coins=12000", "DoubleCoinsClicked:25" ),
        ( "LogDoubleCoinsReceived", AnalyticsManager.LogDoubleCoinsReceived, "DoubleCoinsReceived", At + "|Coins=12000", "DoubleCoinsReceived:25" ),
        ( "LogExtraLifeShown", AnalyticsManager.LogExtraLifeShown, "ExtraLifeShown", "", "ExtraLifeShown" ),
        ( "LogExtraLifeGem", AnalyticsManager.LogExtraLifeGem, "ExtraLifeGem", "", "ExtraLifeGem" ),
        ( "LogExtraLifeAdClick", AnalyticsManager.LogExtraLifeAdClick, "ExtraLifeAdClick", "", "ExtraLifeAdClick" ),
        ( "LogExtraLifeAdSuccess", AnalyticsManager.LogExtraLifeAdSuccess, "ExtraLifeAdSuccess", "", "ExtraLifeAdSuccess" ),
        ( "LogUpgradePopupOpened", AnalyticsManager.LogUpgradePopupOpened, "UpgradePopupOpened", At + "|Coins=12000|Gems=75", "UpgradePopupOpened:25" ),
        ( "LogUpgradeStarted", () => AnalyticsManager.LogUpgradeStarted("Oven", 3), "UpgradeStarted", "ItemId=Oven3|" + At + "|Coins=12000|Gems=75", "UpgradeStarted:25" ),
        ( "LogUpgradeDone", () => AnalyticsManager.LogUpgradeDone("Oven", 3), "UpgradeDone", "ItemId=Oven3|" + At + "|Coins=12000|Gems=75", "UpgradeDone:W1R2:Oven3:5" ),
        ( "LogUpgradeInstantDelivery", () => AnalyticsManager.LogUpgradeInstantDelivery("Grill", 12, 14, 38), "UpgradeInstantDelivery",
            "ItemId=Grill12|GemSpent=14|RemainingTime=38|" + At + "|Coins=12000|Gems=75", "UpgradeInstantDelivery:W1R2:Grill12:5" ),
        ( "LogSpeedUpDeliveryClicked", () => AnalyticsManager.LogSpeedUpDeliveryClicked("Oven", 0), "SpeedUpDeliveryClicked",
            "ItemId=Oven0|" + At + "|Coins=12000|Gems=75", "SpeedUpDeliveryClicked:W1R2:Oven0:5" ),
        ( "LogSpeedUpDeliveryReceived", () => AnalyticsManager.LogSpeedUpDeliveryReceived("Oven", 1), "SpeedUpDeliveryReceived",
            "ItemId=Oven1|" + At + "|Coins=12000|Gems=75", "SpeedUpDeliveryReceived:W1R2:Oven1:5" ),
        ( "LogMetaDecorSelection", () => AnalyticsManager.LogMetaDecorSelection("T5", 2), "MetaDecorSelection", "ObjectId=T52|" + At, "MetaDecorSelection:W1R2:T52" ),
        ( "LogMetaDecorReSelection", () => AnalyticsManager.LogMetaDecorReSelection("T5", -1), "MetaDecorReSelection", "ObjectId=T5|" + At, "MetaDecorReSelection:W1R2:T5" ),
        ( "LogAdMetaTaskClicked", () => AnalyticsManager.LogAdMetaTaskClicked("T5", 0), "AdMetaTaskClicked", "ObjectId=T50|" + At, "AdMetaTaskClicked:W1R2:T50" ),
        ( "LogAdMetaTaskReselectionClicked", () => AnalyticsManager.LogAdMetaTaskReselectionClicked("T5", 1), "AdMetaTaskReseclectionClicked", "ObjectId=T51|" + At,
            "AdMetaTaskReselectionClicked:W1R2:T51" ),
        ( "LogAdMetaTaskReceived", () => AnalyticsManager.LogAdMetaTaskReceived("T5", 1), "AdMetaTaskReceived", "ObjectId=T51|" + At, "AdMetaTaskReceived:W1R2:T51" ),
        ( "LogAdMetaTaskReselectionRecevied", () => AnalyticsManager.LogAdMetaTaskReselectionRecevied("T5", 1), "AdMetaTaskReselectionRecevied", "ObjectId=T51|" + At,
            "AdMetaTaskReselectionRecevied:W1R2:T51" ),
        ( "LogConversationStart", () => AnalyticsManager.LogConversationStart("W1R1_Intro"), "ConversationStart", "ConversationID=W1R1_Intro", "ConversationStart:W1R1_Intro" ),
        ( "LogDialogue", () => AnalyticsManager.LogDialogue("W1R1_Intro", "3", "LessThan1"), "Dialogue", "ConversationID=W1R1_Intro|DialogueNo=3|Time=LessThan1",
            "Dialogue:W1R1_Intro:3:LessThan1" ),
        ( "LogConversationSkip", () => AnalyticsManager.LogConversationSkip("W1R1_Intro", "4"), "ConversationSkip", "ConversationID=W1R1_Intro|DialogueNo=4", "ConversationSkip:W1R1_Intro:4" ),
    };

    [Fact]
    public void EachOperationSendsItsNameOrderedParametersAndDesignId()
    {
        // Mismatches are collected instead of asserted one by one, so a single run reports all the
        // rows that differ.
        var wrong = new List<string>();
        foreach (var (operation, send, name, parameters, designId) in Golden)
        {
            // Repeated for each row so that no operation sees state left by the one before. Among
            // other things it resets the language, which LogLanguage turns from "pt-BR" into
            // "Portuguese".
            Fixture();
            // Startup has already written lines to both files; only what is added beyond these
            // counts belongs to the operation.
            var (firstBefore, designsBefore) = (First().Count, Designs().Count);
            // The rows also pin how arguments are turned into text. An item or object number is
            // appended to its id, so T5 with 2 gives T52 and with 0 gives T50, while -1 adds
            // nothing and leaves T5. A second-chance constraint is sent by its own name, such as
            // TIME, even when an event-based one is passed along; only EVENT_BASED is replaced by
            // the event-based name, such as NO_DUSTBIN.
            send();

            var firsts = First().Skip(firstBefore).Select(l => l.name + " " + string.Join("|", l.parameters.Select(p => p.Key + "=" + p.Value))).ToList();
            // Some design ids carry a coarser value than the parameters: 12000 coins appear as
            // 15000 and 75 gems as 80, while the first service gets the exact amounts.
            var designs = Designs().Skip(designsBefore).ToList();
            // An event without parameters keeps the trailing space on both sides, so
            // "ExtraLifeShown " still matches.
            var expectedFirst = name + " " + parameters;
            // A row passes only if each service got exactly one event and the catalogue knows the
            // operation. A duplicate send therefore fails just as a missing one does.
            if (firsts.Count != 1 || firsts[0] != expectedFirst || designs.Count != 1 || designs[0] != designId || AnalyticsCatalogue.Find(operation) == null)
            {
                wrong.Add($"{operation}: sent [{string.Join("; ", firsts)}] and [{string.Join("; ", designs)}], expected [{expectedFirst}] and [{designId}]");
            }
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void TheGoldenTableCoversEveryOperationOfTheFamily()
    {
        var golden = Golden.Select(row => row.Operation).ToHashSet();
        // LogPlayData is left out because it sends no design id and so cannot satisfy the golden
        // loop; the play data test covers it. The check runs one way, from catalogue to table. A
        // table row unknown to the catalogue is caught by the Find call in the golden loop.
        var family = AnalyticsCatalogue.Rows(typeof(LevelAnalyticsEvents)).Select(r => r.Operation).Where(o => o != "LogPlayData");
        Assert.Empty(family.Except(golden));
    }

    [Fact]
    public void OperationNamesAreUniqueAcrossTheCatalogue() =>
        Assert.Empty(AnalyticsCatalogue.AllRows().GroupBy(r => r.Operation).Where(g => g.Count() > 1).Select(g => g.Key));

    [Fact]
    public void PlayDataNamesTheOpenRenovationAndTheReachedLevelToTheFirstServiceAlone()
    {
        Fixture();
        // Restaurant 1 stands at level 7 and restaurant 2 at level 3. The reached global level is
        // counted across restaurants: the bakery's 20 levels plus 3 gives 23.
        Player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 7), new(1, 2, 3) };
        // Only the first entry still has a current task, so the report names restaurant 1 and its
        // level 7 as uncompleted. The expected totals of 1 task and 4 stars are those of the
        // second entry, not the 3 and 12 of the first.
        Player.activeTasksData.completedTasksData = new List<CompletedTaskListData>
        {
            new() { taskListWorldId = 1, taskListRestaurantId = 1, totalCompletedTasks = 3, totalSpentTaskPoints = 12, currentTasks = { new TaskStateInfo { taskId = "T1", taskState = TaskState.LOCKED } } },
            new() { taskListWorldId = 1, taskListRestaurantId = 2, totalCompletedTasks = 1, totalSpentTaskPoints = 4 },
        };
        var designs = Designs().Count;

        AnalyticsManager.LogPlayData();
        // With no task lists left, the six renovation and total keys are left out altogether
        // instead of being sent empty. The reached level stays 23, since it comes from the
        // progress data, which is not cleared.
        Player.activeTasksData.completedTasksData.Clear();
        AnalyticsManager.LogPlayData();

        // Takes the PlayDataLog lines from the whole file, without a starting count, so indexes 0
        // and 1 are the two calls above only as long as startup sends none.
        var lines = First().Where(l => l.name == "PlayDataLog").ToList();
        Assert.Equal(
            "CurrentUncompletedWorldNo=1|CurrentUncompletedRestaurantNo=1|CurrentUncompletedLevelNo=7|CurrentUncompletedUniqueLevelNo=7|TotalCompletedTasks=1|TotalSpentStars=4"
            + "|CurrentReachedGlobalLevel=23|CompletedTasksListDataCount=2",
            string.Join("|", lines[0].parameters.Select(p => p.Key + "=" + p.Value)));
        Assert.Equal("CurrentReachedGlobalLevel=23|CompletedTasksListDataCount=0", string.Join("|", lines[1].parameters.Select(p => p.Key + "=" + p.Value)));
        // The first service alone gets play data, so two calls must leave the number of design
        // events unchanged.
        Assert.Equal(designs, Designs().Count);
    }

    [Fact]
    public void ARowWithoutAValueForAKeyIsReportedAndSentEmpty()
    {
        // The probe row asks for one key that nothing supplies and one, WorldNo, that Compose
        // fills from the current game although no values are passed in.
        var row = new AnalyticsEventRow("LogProbe", "Probe", AnalyticsEventRow.Keys("Missing", "WorldNo"), "{Missing}-x");
        // The expected error is announced before Compose runs, since that call is what logs it.
        _started.Host.ExpectError("Analytics: LogProbe has no value for \"Missing\"; it is sent empty");

        var message = AnalyticsCatalogue.Compose(row, Array.Empty<(string, string?)>());

        Assert.Equal(new[] { ("Missing", ""), ("WorldNo", "1") }, message.Parameters.Select(p => (p.Key, p.Value)));
        // The missing value becomes empty text in the design id as well: "{Missing}-x" turns into
        // "-x", placed after the event name and a colon.
        Assert.Equal("Probe:-x", message.DesignId);
    }

    [Fact]
    public void WinningTheLastLevelReportsTheWinTheClearAndTheRestaurantsCompletionWithCreditedCoins()
    {
        StartedGame.MarkLessonsPlayed();
        // Each bakery level gets a token before play starts, so the single token asserted at the
        // end shows that winning level 20 sent its own and no other.
        TrackEveryLevel();
        // The bakery has 20 levels, so starting at 20 makes this win complete the restaurant as
        // well.
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 20;
        _started.PlayLevel();
        Player.gem = 75;
        GameplayManager.CurrentGamePlayData.levelCoins = 150;
        // 11850 plus the 150 coins earned in the level makes 12000. The completion event must
        // report that sum, which shows that the level's coins are credited before the event is
        // sent.
        Player.coin = 11850;

        _started.WinLevel();

        var names = new[] { "LevelEntry", "LevelSuccessful", "LevelClear_20", "StarsOnLastLevel", "RestaurantCompleteCoinRemaining", "RestaurantCompleteGemRemaining" };
        // Other events are sent in between, so only the named ones are kept. Their file order is
        // then compared with the order of the array, which makes the sequence part of the test.
        var first = First().Where(l => names.Contains(l.name)).ToList();
        Assert.Equal(names, first.Select(l => l.name));
        Assert.Equal("WorldNo=1|RestaurantNo=1|Coins=12000", string.Join("|", first[4].parameters.Select(p => p.Key + "=" + p.Value)));
        // LevelClear_20 goes to the first service but is not expected here. The leaf count is
        // taken from the event already read, because it depends on how the level was won.
        Assert.Equal(
            new[] { "LevelEntry:20", "LevelSuccessful:20", "StarsOnLastLevel:W1R1:" + first[3].parameters["Leaves"], "RestaurantCompleteCoinRemaining:W1R1:15000", "RestaurantCompleteGemRemaining:W1R1:80" },
            Designs().Where(d => names.Any(n => d.StartsWith(n + ":", StringComparison.Ordinal))));
        Assert.Equal(new[] { "lvl020" }, AttributionTokens());
    }

    [Fact]
    public void AnExtraShiftNamesItsRestaurantNotALevelAndSendsNoAttribution()
    {
        StartedGame.MarkLessonsPlayed();
        TrackEveryLevel();
        // Winning the last level first is what turns the next load of this restaurant into an
        // extra shift.
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 20;
        _started.PlayLevel();
        _started.WinLevel();
        // Both counts are taken after the normal win, so its own events and token are not mistaken
        // for those of the extra shift.
        var tokens = AttributionTokens().Count;
        var lines = First().Count;

        // Level 1 is requested and has a token of its own, so an extra shift treated as a normal
        // level would raise the token count.
        RestaurantLoader.Instance!.OnLoadRestaurantDataOfLevel(new QuarnProj.Level(1, 1, 1), () => GameManager.Instance!.OnGameLoad());
        _started.WaitForGameplay();
        Assert.True(GameManager.Instance!.isExtraShiftLevel);
        _started.WinLevel();

        // The plain LevelEntry and LevelSuccessful names are let through on purpose: if the shift
        // also sent one of them, the comparison below would fail.
        var shift = First().Skip(lines).Where(l => l.name is "LevelEntry" or "LevelSuccessful" || l.name.EndsWith("ExtraShift", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "LevelEntryExtraShift", "LevelSuccessfulExtraShift" }, shift.Select(l => l.name));
        Assert.All(shift, l => Assert.Equal(new[] { "WorldNo", "RestaurantNo", "Coins", "Gems", "Leaves", "Life" }, l.parameters.Keys));
        Assert.Contains("LevelSuccessfulExtraShift:W1R1", Designs());
        Assert.Equal(tokens, AttributionTokens().Count);
    }

    [Fact]
    public void ALostLevelReportsWhatBrokeOnceTheSecondChanceIsDeclined()
    {
        StartedGame.MarkLessonsPlayed();
        _started.PlayLevel();
        // Losing only pauses the game for the second-chance offer. LevelFailed must not be sent
        // yet, because the player could still go on.
        GameManager.Instance!.OnForceGameLose();
        _started.Run(() => GameManager.Instance.gameState == GameState.PAUSED);
        Assert.DoesNotContain(First(), l => l.name == "LevelFailed");

        // Passing false declines the offer. The failure is reported during the sequence that
        // follows, so the test waits for that to end before reading the files.
        GameplayManager.Instance!.OnResumeGameWithExtraCustomers(false);
        _started.Run(() => !GameManager.Instance.currentMode!.IsSequenceRunning);

        // The forced loss is reported with reason TIME. Single also proves that the pause and the
        // refusal together sent the event just once.
        Assert.Equal("TIME", Assert.Single(First(), l => l.name == "LevelFailed").parameters["Fail Reason"]);
        Assert.Contains("LevelFailed:1:TIME", Designs());
        Assert.DoesNotContain(First(), l => l.name.StartsWith("LevelClear_", StringComparison.Ordinal));
    }

    /// <summary>Attribution tokens for every level of the bakery, so that a level event that should not go out would show.</summary>
    private static void TrackEveryLevel()
    {
        var settings = new AttributionSettings();
        for (var level = 1; level <= 20; level++)
        {
            // Padded to three digits, so level 7 gets "lvl007". The "lvl" prefix is what
            // AttributionTokens filters on, and the two must change together.
            settings.adJustLevelEventConfigs[level] = "lvl" + level.ToString("000", System.Globalization.CultureInfo.InvariantCulture);
        }

        AdjustManager.Instance!.Configure(settings);
    }

    /// <summary>
    /// Reads both the sandbox and the production file, so a token is found whichever of them the
    /// service wrote to. Events whose tokens lack the "lvl" prefix are ignored.
    /// </summary>
    private List<string> AttributionTokens() =>
        new[] { LocalAttributionService.SandboxFileName, LocalAttributionService.ProductionFileName }
            .SelectMany(Lines<AttributionLine>)
            .Where(l => l.kind == "event" && l.token!.StartsWith("lvl", StringComparison.Ordinal))
            .Select(l => l.token!)
            .ToList();

    /// <summary>The fixed player record and level of the golden table; the event-language flag cleared so it can be sent again.</summary>
    private void Fixture()
    {
        // World 1, restaurant 2, level 5 is the source of W1R2, 1-2-5 and the unique number 25 in
        // the golden table. Changing any value here means changing the constants and rows as well.
        GameManager.Instance!.currentLevel = new QuarnProj.Level(1, 2, 5);
        Player.coin = 12000;
        Player.gem = 75;
        Player.star = 9;
        Player.metaSystemPlayerData!.currentLives = 4;
        _started.Game.Platform.SystemLanguage = "pt-BR";
        Prefs.DeleteKey(AnalyticsManager.LanguageEventStateKey);
        var gameplay = new SceneObject("Gameplay").AddComponent<GameplayManager>();
        // LogLevelFailed takes its reason from this gameplay data. EVENT_BASED alone says too
        // little, so the event-based constraint set next is what appears as "Fail
        // Reason=NO_FOOD_BURN".
        gameplay.gamePlayData.violatedConstraint = ConstraintType.EVENT_BASED;
        gameplay.gamePlayData.violatedEventBasedConstraint = EventBasedConstraintType.NO_FOOD_BURN;
    }

    private List<AnalyticsEventLine> First() => Lines<AnalyticsEventLine>(LocalAnalyticsService.FileName);

    /// <summary>
    /// Session lines share the file and are filtered out, so counts and indexes refer to design
    /// events only.
    /// </summary>
    private List<string> Designs() =>
        Lines<GameAnalyticsLine>(LocalGameAnalyticsService.FileName).Where(l => l.kind == "design").Select(l => l.eventId!).ToList();

    /// <summary>
    /// Reads the whole file again on each call, so a result is a snapshot and later events need a
    /// new call. A file not yet written counts as empty, which lets a test take a starting count
    /// before the first event.
    /// </summary>
    private List<T> Lines<T>(string fileName)
    {
        var file = Path.Combine(DataFolder, fileName);
        return (File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>()).Select(l => Json.Deserialize<T>(l)!).ToList();
    }
}
