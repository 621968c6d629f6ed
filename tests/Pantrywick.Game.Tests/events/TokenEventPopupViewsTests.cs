using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using QuarnProj;
using static Pantrywick.Game.Tests.Events.TokenEventKit;

namespace Pantrywick.Game.Tests.Events;

/// <summary>The token event's warning and play popups, built on a bare canvas over a running event of its own.</summary>
public sealed class TokenEventPopupViewsTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly TokenEventManager _manager;
    private readonly RectTransform _canvas;

    public TokenEventPopupViewsTests()
    {
        new SceneObject("GameManager").AddComponent<GameManager>().currentLevel = new Level(1, 1, 5);
        _manager = StandAlone(Running(TimeHandler.GetNowDateTime()));
        _manager.LoadData();
        _canvas = RectTransform.Create("Canvas");
        _canvas.SceneObject.AddComponent<Canvas>();
    }

    public void Dispose() => _game.Dispose();

    private void WaitShown(PopUpView view) => _game.Host.RunUntil(() => view.cg is { Interactable: true }, 200);

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void EachWarningChoiceRunsItsOwnActionOnceAfterTheHideEvenWhenPressedAgainDuringIt(bool keep, bool backKey)
    {
        var view = TokenEventViewsBuilder.BuildWarning(_canvas);
        _manager.tokenHandler.AddTokenGameplayProgress(3, TokenType.Shell);
        var (kept, closed) = (0, 0);
        view.ShowView(() => kept++, () => closed++);
        Assert.Equal("3", view.tokenItemViewList.Single().progressText!.Value);
        WaitShown(view);

        Action press = keep ? view.OnKeepPlaying : backKey ? view.OnBackButtonPressed : view.OnClose;
        press();
        press();
        Assert.Equal((0, 0), (kept, closed));
        _game.Host.RunUntil(() => !view.SceneObject.ActiveSelf, 200);
        press();
        Assert.Equal(keep ? (1, 0) : (0, 1), (kept, closed));
    }

    [Theory]
    [InlineData(true, 50, true)]
    [InlineData(true, 49, false)]
    [InlineData(false, 80, false)]
    public void ThePlayPopupMayShowWhileTheEventRunsForThePlayerWithARollsTokensAndShowsThem(bool open, int tokens, bool may)
    {
        _manager.AddToken(tokens, TokenType.Shell);
        GameManager.Instance!.currentLevel = new Level(1, 1, open ? 5 : 0);
        Assert.Equal(may, TokenEventPlayView.CanShowPopup());

        var view = TokenEventViewsBuilder.BuildPlay(_canvas, new SceneObject("Home").AddComponent<HomeView>());
        Assert.False(TokenEventPlayView.IsShown);
        view.ShowPopup();
        Assert.True(TokenEventPlayView.IsShown);
        Assert.Equal(tokens.ToString(), view.tokenText!.Value);
        WaitShown(view);
        view.OnClose();
        _game.Host.RunUntil(() => !view.SceneObject.ActiveSelf, 200);
    }
}
