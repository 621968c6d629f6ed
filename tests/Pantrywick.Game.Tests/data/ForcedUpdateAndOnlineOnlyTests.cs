/*
 * Tests the two gates that can hold start-up: a build that is no longer live, and a game that may
 * only run online. Each manager returns a routine from OnInitManager, and the tests step the
 * host's frames, a quarter of a second each, and watch IsRunning to see whether the gate is shut.
 * The version gate also leaves a pending reward in storage, which is offered once the app runs
 * under another version and is cleared by a successful claim. Web requests are answered by a fake
 * client, so connectivity is whatever the test sets.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class ForcedUpdateAndOnlineOnlyTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the service scene is
    /// built; keep this order.
    /// </summary>
    private readonly GameTestHost _host = new();
    private readonly ServiceScene _scene = ServiceScene.Build();
    private readonly FakeWebRequestClient _web = new();

    public void Dispose() => _host.Dispose();

    private GameForceUpdateManager ForceUpdate() => new SceneObject("GameForceUpdateManager").AddComponent<GameForceUpdateManager>();

    private InternetChecker Checker()
    {
        var obj = new SceneObject("InternetChecker");
        var checker = obj.AddComponent<InternetChecker>();
        var api = obj.AddComponent<ApiInternetChecker>();
        // The fake is put in before any check runs, so the API check goes through it and its
        // requests can be counted.
        api.webRequestClient = _web;
        checker.internetCheckMethods = new List<BaseInternetChecker> { obj.AddComponent<LocalReachabilityInternetChecker>(), api };
        return checker;
    }

    /// <summary>
    /// Hours appear only above 60, so 60 stays "60 Min" and 61 becomes "1 Hr 1 Min". A remainder of
    /// zero is left out: 120 gives "2 Hr", while 150 = 2 * 60 + 30 gives both parts.
    /// </summary>
    [Theory]
    [InlineData(45, "45 Min")]
    [InlineData(60, "60 Min")]
    [InlineData(61, "1 Hr 1 Min")]
    [InlineData(90, "1 Hr 30 Min")]
    [InlineData(120, "2 Hr")]
    [InlineData(150, "2 Hr 30 Min")]
    public void TheRewardTextShowsHoursAndMinutes(int minutes, string expected)
    {
        var manager = ForceUpdate();
        manager.infinateLifeDurationInMinutes = minutes;

        Assert.Equal(expected, manager.InfinateLifeTimeUIString);
    }

    [Fact]
    public void AVersionThatIsNotLiveHoldsStartUpUntilTheRecordListsItAndLeavesAPendingReward()
    {
        _scene.States.isForceUpdateAllowed = true;
        // The host's app version is 1.0.0, so a list with only 0.9.0 makes this build outdated.
        _scene.States.liveVersions = new List<string> { "0.9.0" };
        var manager = ForceUpdate();

        var routine = manager.OnInitManager()!;
        _host.Host.RunFrames(20);
        Assert.True(routine.IsRunning);
        Assert.Contains(_host.Host.Logs(LogLevel.Warning), l => l.Contains("1.0.0") && l.Contains("update is required"));
        Assert.Equal(new ForceUpdateRewardData("1.0.0").oldBuildVersion, Json.Deserialize<ForceUpdateRewardData>(GameForceUpdateManager.ForceUpdateRewardData)!.oldBuildVersion);
        // The app still runs under the version stored with the reward, so nothing is offered yet.
        Assert.False(manager.CheckForForceUpdateRewardGet());

        // The waiting routine reads the list again as it goes, so adding the running version opens
        // the gate without a restart.
        _scene.States.liveVersions.Add("1.0.0");
        _host.Host.RunFrames(2);
        Assert.False(routine.IsRunning);

        // Started again on a newer version: the reward is offered once.
        _host.Platform.AppVersion = "1.1.0";
        Assert.True(manager.CheckForForceUpdateRewardGet());

        // A grant the lives system cannot take leaves the reward pending, to be claimed later.
        Assert.False(manager.OnClaimForceUpdateReward());
        Assert.True(manager.CheckForForceUpdateRewardGet());

        // The grant needs both the lives system and a player record. Until they exist a claim
        // returns false and keeps the reward stored.
        var lives = new SceneObject("MetaSystemManager").AddComponent<MetaSystemManager>();
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.playerData = new PlayerData();
        data.playerData.OnSetInitialPlayerData();
        Assert.True(manager.OnClaimForceUpdateReward());
        Assert.False(manager.CheckForForceUpdateRewardGet());
        Assert.Equal(string.Empty, GameForceUpdateManager.ForceUpdateRewardData);
        var state = data.playerData.metaSystemPlayerData!;
        Assert.True(state.isInfinateLivesOn);
        // The duration is in minutes and the two times are in seconds; the default 90 minutes
        // gives a span of 5400.
        Assert.Equal(manager.infinateLifeDurationInMinutes * 60d, state.infinateLivesOverTime - state.infinateLivesStartTime);
        Assert.Equal(lives.MaxLivesCount, state.currentLives);
    }

    /// <summary>
    /// Each row takes away one of the three conditions for holding: the profile's switch, the
    /// remote switch, or the running version being absent from the list.
    /// </summary>
    [Theory]
    [InlineData(false, true, "0.9.0")]
    [InlineData(true, false, "0.9.0")]
    [InlineData(true, true, "1.0.0")]
    public void EitherSwitchOffOrALiveVersionDoesNotHoldStartUp(bool profileAllows, bool remoteAllows, string liveVersion)
    {
        _scene.Profile.isForceUpdateAllowed = profileAllows;
        _scene.States.isForceUpdateAllowed = remoteAllows;
        _scene.States.liveVersions = new List<string> { liveVersion };

        var routine = ForceUpdate().OnInitManager()!;
        _host.Host.RunFrames(2);

        Assert.False(routine.IsRunning);
        // An open gate must not leave a reward behind, or the next version would offer one for an
        // update nobody was made to take.
        Assert.False(Pantrywick.Engine.Storage.Prefs.HasKey(GameForceUpdateManager.ForceUpdateDataPrefsKey));
    }

    [Fact]
    public void OnlineOnlyHoldsStartUpUntilAWebRequestCheckPasses()
    {
        _scene.States.isOnlineOnlyGame = true;
        var routine = Checker().OnInitManager()!;

        // Sixty frames are 15 seconds, long enough to see at least two requests and so prove that
        // the failed check is repeated.
        _host.Host.RunFrames(60);
        Assert.True(routine.IsRunning);
        Assert.True(_web.Requests >= 2);
        Assert.Contains(_host.Host.Logs(LogLevel.Warning), l => l.Contains("waits until a check passes"));

        _web.Online = true;
        _host.Host.RunUntil(() => !routine.IsRunning, 40);
    }

    [Fact]
    public void WithoutTheSwitchStartUpGoesOnOfflineAfterASecond()
    {
        // Online-only is left off here, so being offline may delay start-up but not stop it.
        _host.Platform.IsNetworkReachable = false;
        var routine = Checker().OnInitManager()!;

        // Three frames make 0.75 seconds and the fourth completes the second.
        _host.Host.RunFrames(3);
        Assert.True(routine.IsRunning, "start-up waits the whole second");
        _host.Host.RunFrames(1);

        Assert.False(routine.IsRunning);
        Assert.Equal(0, _web.Requests);
    }

    [Fact]
    public void ARequestThatDoesNotAnswerWithinFivePollsCountsAsOfflineAndCallersShareIt()
    {
        // The request's task never completes, so only the poll limit can end the check.
        _web.Hang = true;
        var checker = Checker();
        var results = new List<bool>();

        checker.CheckInternetAndCallAction(r => results.Add(r), InternetCheckMethodType.API_CALL);
        checker.CheckInternetAndCallAction(r => results.Add(r), InternetCheckMethodType.API_CALL);
        // Five polls one second apart take 4 * 5 = 20 frames; one frame fewer must still leave
        // both callers waiting.
        _host.Host.RunFrames(4 * 5 - 1);
        Assert.Empty(results);
        _host.Host.RunFrames(2);

        Assert.Equal(new[] { false, false }, results);
        // The second caller joined the request already under way: two results from one request.
        Assert.Equal(1, _web.Requests);
    }

    [Fact]
    public void TheDevelopmentSwitchMakesEveryCheckFailWithoutARequest()
    {
        _scene.Profile.isInternetAvailable = false;
        _web.Online = true;
        var checker = Checker();
        var results = new List<bool>();

        checker.CheckInternetAndCallAction(results.Add, InternetCheckMethodType.API_CALL);
        checker.CheckInternetAndCallAction(results.Add, InternetCheckMethodType.LOCAL_REACHABILITY);

        // The results are there without a frame having run, so with this switch off the callbacks
        // are called at once.
        Assert.Equal(new[] { false, false }, results);
        Assert.Equal(0, _web.Requests);
    }

    [Fact]
    public void ThePopupPromisesTheRewardOpensTheStorePageAndTheMapOffersTheRewardOnceAfterTheUpdate()
    {
        _scene.States.isForceUpdateAllowed = true;
        _scene.States.liveVersions = new List<string> { "0.9.0" };
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.gameData = new GameData { gamePlayStoreLink = "https://store.example/pantrywick" };
        data.playerData = new PlayerData();
        data.playerData.OnSetInitialPlayerData();
        new SceneObject("MetaSystemManager").AddComponent<MetaSystemManager>();
        var canvas = Pantrywick.Engine.UI.RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Pantrywick.Engine.UI.Canvas>();
        var home = new SceneObject("HomeUIManager").AddComponent<HomeUIManager>();
        home.panelForceUpdateView = StartPopupsBuilder.BuildForceUpdateView(canvas);
        var manager = ForceUpdate();

        // The popup opens within this call, before any frame runs; the routine is not kept because
        // this test never releases the gate.
        manager.OnInitManager();
        var popup = home.panelForceUpdateView;
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal("1 Hr 30 Min", popup.forceUpdateRewardText!.Value);
        // The flag is already true once the popup has promised the reward, before anything has
        // been granted.
        Assert.True(Json.Deserialize<ForceUpdateRewardData>(GameForceUpdateManager.ForceUpdateRewardData)!.isRewardClaim);
        popup.OnButtonClick_Update();
        // Back must neither close the popup nor open the store page again, so one address is
        // expected below.
        popup.OnBackButtonPressed();
        Assert.Equal(new[] { "https://store.example/pantrywick" }, _host.Platform.OpenedUrls);
        Assert.True(popup.SceneObject.ActiveSelf);

        // The next version, on the map: the chain's checker opens the claim popup and waits for it.
        _host.Platform.AppVersion = "1.1.0";
        var map = new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>();
        map.panelForceUpdateRewardClaimView = StartPopupsBuilder.BuildForceUpdateRewardClaimView(canvas);
        var checker = new SceneObject("Checker").AddComponent<ForceUpdateRewardClaimAutoOpenChecker>();
        Assert.True(checker.IsViewOpenConditionPassed());
        var chain = checker.OnStartAutoOpenCheck();
        var claim = map.panelForceUpdateRewardClaimView;
        Assert.True(claim.SceneObject.ActiveSelf);
        Assert.Equal("1 Hr 30 Min", claim.forceUpdateRewardText!.Value);

        claim.OnButtonClick_Claim();
        // The button goes dead at once, which keeps a second tap from claiming again while the
        // popup is still open.
        Assert.False(claim.claimButton!.Interactable);
        Assert.True(data.playerData.metaSystemPlayerData!.isInfinateLivesOn);
        // The grant is stored at the claim and does not wait for the popup to close.
        Assert.Contains("\"isInfinateLivesOn\":true", Pantrywick.Engine.Storage.Prefs.GetString(DataManager.PlayerDataKey));
        // The popup stays up for a while after the claim, and the chain must wait for it before
        // opening anything else.
        _host.Host.RunFrames(7);
        Assert.True(chain.IsRunning);
        _host.Host.RunUntil(() => !chain.IsRunning, 12);
        Assert.False(claim.SceneObject.ActiveSelf);

        // With the reward taken the condition fails, and a new check ends immediately so the chain
        // can move on.
        Assert.False(checker.OnCheckForPopUpOpen());
        Assert.False(checker.OnStartAutoOpenCheck().IsRunning);
    }
}
