using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>The level's token counters: the HUD's and the won screen's show the level's tokens only while the event runs for the player.</summary>
public sealed class TokenLevelViewsTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static GameplayUIManager Ui => GameplayUIManager.Instance!;

    [Theory]
    [InlineData(true, 1, 3, true, true)]
    [InlineData(true, 1, 0, true, false)]
    [InlineData(false, 1, 3, false, false)]
    [InlineData(true, 99, 3, false, false)]
    public void TheCountersShowTheLevelsTokensOnlyWhileTheEventIsOnAndOpenAndTheWonScreensOnlyWhenSomeWereCollected(
        bool eventOn, int opensAtLevel, int collected, bool hudShown, bool wonShown)
    {
        var manager = TokenEventKit.RunInGame(r =>
        {
            r.isOn = eventOn ? 1 : 0;
            r.opensAtLevel = new Level(1, 1, opensAtLevel);
        });
        _started.PlayLevel();
        var hud = Ui.GameplayView!;
        manager.tokenHandler.AddTokenGameplayProgress(collected, TokenType.Shell);

        hud.ShowView();
        Assert.Equal(hudShown, hud.tokenInGameProgress!.SceneObject.ActiveSelf);
        if (hudShown)
        {
            Assert.Equal(collected.ToString(), hud.tokenInGameProgress.progressText!.Value);
        }

        _started.WinLevel();
        var won = Ui.panelGameOverView!.GetComponent<GameOverView>()!.tokenEventInGameProgress!;
        Assert.Equal(wonShown, won.SceneObject.ActiveSelf);
        if (wonShown)
        {
            Assert.Equal(collected.ToString(), won.tokenItemViews[0].progressText!.Value);
        }
    }
}
