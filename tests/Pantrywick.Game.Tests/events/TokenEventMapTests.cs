using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>
/// The whole game headless on the map: the token event's button, and its intro, roll and announcement popups opened
/// by the popup chain by their rules.
/// </summary>
public sealed class TokenEventMapTests : IDisposable
{
    private readonly StartedGame _started = new();

    public TokenEventMapTests()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        DataManager.Instance!.playerData.restaurantProgressDatas[^1].currentLevel.levelNumber = 14;

        // As the start screen's Play does: a new session begins.
        DataManager.OnStartNewSession();
    }

    public void Dispose() => _started.Dispose();

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static bool Taking(PopUpView? view) => view is { SceneObject.ActiveSelf: true } && view.cg is { Interactable: true };

    private void SetNow(DateTime local) => _started.Game.Clock.SetUtcNow(new DateTimeOffset(local, TimeSpan.Zero));

    /// <summary>Into the map from the start screen and through its chain; the token popups it opened, in order (each closed again as a player would).</summary>
    private List<string> Arrive()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        var opened = new List<string>();
        PopUpView? closing = null;
        var started = false;
        var chain = SceneObject.FindObjectsOfType<AutoOpenPopupHandler>().Single();
        for (var frame = 0; frame < 2400 && !(started && !chain.IsAutoOpenProcessOn); frame++)
        {
            if (closing != null && closing.SceneObject.ActiveSelf)
            {
                // Closing: a second press on close changes nothing.
                (closing as TokenEventIntroView)?.OnClose();
            }
            else if (Taking(Ui.tokenEventIntroView))
            {
                opened.Add("intro");
                Ui.tokenEventIntroView!.OnClose();
                closing = Ui.tokenEventIntroView;
            }
            else if (Taking(Ui.tokenEventRollView))
            {
                opened.Add("roll");
                Ui.tokenEventRollView!.OnClose();
                closing = Ui.tokenEventRollView;
            }
            else if (Taking(Ui.tokenEventAnnouncementView))
            {
                opened.Add("announcement");
                Ui.tokenEventAnnouncementView!.HidePopup();
            }
            else
            {
                StartedGame.CloseMapChainPopupIfShown();
            }

            started |= chain.IsAutoOpenProcessOn;
            _started.Host.RunFrames(1);
        }

        return opened;
    }

    [Fact]
    public void TheIntroOpensOnTheFirstVisitOfASessionAndTheRollInvitationOnLaterVisitsOnceEachWithTheButtonShowingTheTokens()
    {
        var manager = TokenEventKit.RunInGame();
        manager.AddToken(60, TokenType.Shell);

        Assert.Equal(new[] { "intro" }, Arrive());
        Assert.False(DataManager.Instance!.sessionData.IsNewSessionForEvent);
        var button = Ui.tokenEventMapButton!;
        Assert.True(button.SceneObject.ActiveInHierarchy);
        Assert.Equal("60/50", button.tokenCountText!.Value);
        Assert.Matches(@"^\d\dd \d\dh $", button.timerText!.Value);
        Assert.True(Ui.panelHomeView!.SceneObject.ActiveSelf);

        Assert.Equal(new[] { "roll" }, Arrive());
        Assert.Equal("60/50", Ui.tokenEventRollView!.progressText!.Value);

        // Below the roll cost nothing opens.
        manager.AddToken(-20, TokenType.Shell);
        Assert.Empty(Arrive());
    }

    [Fact]
    public void BeforeItsSlotTheEventIsAnnouncedOnceARunAndWhenTheSlotBeginsTheAnnouncementGivesWayToTheRunningEvent()
    {
        var now = TimeHandler.GetNowDateTime();
        var manager = TokenEventKit.RunInGame(r => r.tokenEventCalanderDatas = new List<TokenEventCalanderData> { TokenEventKit.Slot(now.AddHours(2), now.AddDays(3)) });
        Assert.False(manager.IsEventActive());

        Assert.Equal(new[] { "announcement" }, Arrive());
        var button = Ui.tokenEventMapButton!;
        Assert.True(button.SceneObject.ActiveInHierarchy);
        Assert.Equal(TokenEventMapButton.StartingText, button.tokenCountText!.Value);
        Assert.False(button.timerGO!.ActiveSelf);
        Assert.Empty(Arrive());

        // The button opens it while announced; it counts down to the slot's start.
        button = Ui.tokenEventMapButton!;
        button.OnClick();
        _started.Run(() => Taking(Ui.tokenEventAnnouncementView));
        Assert.Equal("02h 00m ", Ui.tokenEventAnnouncementView!.timerText!.Value);

        SetNow(now.AddHours(2).AddSeconds(1));
        _started.Run(() => !Ui.tokenEventAnnouncementView.SceneObject.ActiveSelf && manager.IsEventActive(), 200);
        _started.Run(() => button.timerGO!.ActiveSelf && button.timerText!.Value.Length > 0, 200);
        Assert.Equal("0/50", button.tokenCountText!.Value);
        Assert.True(Ui.panelHomeView!.SceneObject.ActiveSelf);
        Assert.True(Prefs.HasKey(TokenEventManager.RecordKey(TokenEventKit.EventId)!));
    }

    [Fact]
    public void TheEventEndingWhileItsIntroIsOpenTakesTheButtonAndTheRecordAndTheIntroStillClosesToTheMap()
    {
        var now = TimeHandler.GetNowDateTime();
        var manager = TokenEventKit.RunInGame(r => r.tokenEventCalanderDatas = new List<TokenEventCalanderData> { TokenEventKit.Slot(now.AddDays(-1), now.AddMinutes(30)) });
        manager.AddToken(5, TokenType.Shell);
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => Taking(MapSceneUIManager.Instance?.tokenEventIntroView) || (StartedGame.CloseMapChainPopupIfShown() && false), 3000);

        SetNow(now.AddMinutes(31));
        _started.Run(() => !Ui.tokenEventMapButton!.SceneObject.ActiveSelf, 200);
        Assert.False(Prefs.HasKey(TokenEventManager.RecordKey(TokenEventKit.EventId)!));

        Ui.tokenEventIntroView!.OnClose();
        _started.Run(() => !Ui.tokenEventIntroView.SceneObject.ActiveSelf && Ui.panelHomeView!.SceneObject.ActiveSelf, 200);
        Assert.False(manager.IsEventActive());
    }

    [Fact]
    public void AWonLevelsTokensReachTheRecordAndTheMapButton()
    {
        var manager = TokenEventKit.RunInGame(percentage: 100f);
        DataManager.Instance!.sessionData.IsNewSessionForEvent = false;
        _started.PlayLevel();
        manager.tokenHandler.AddTokenGameplayProgress(3, TokenType.Shell);
        _started.WinLevel();

        GameManager.Instance!.LoadMapScene();
        _started.Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        _started.Run(() => Ui.tokenEventMapButton!.SceneObject.ActiveInHierarchy, 400);
        Assert.Equal("3/50", Ui.tokenEventMapButton!.tokenCountText!.Value);
        Assert.Equal(3, manager.TokenCount);
    }
}
