/*
 * Checks three views of the token event against one count of collected shell tokens: the counter
 * during play, the one on the won screen and the one on the second-chance screen. Each test sets
 * up the running event first, then plays a level, adds tokens through the event manager's handler
 * and reads the text back from the view. The UI singletons come from the started game, so the
 * views are reached only after the level is playing. The last test also measures screen
 * rectangles, to keep the tokens inside their frame and off the offer buttons.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>The level's token counters: the HUD's, the won screen's and the second chance's show the level's tokens only while the event runs for the player.</summary>
public sealed class TokenLevelViewsTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static GameplayUIManager Ui => GameplayUIManager.Instance!;

    /// <summary>
    /// The rows separate two conditions. The play counter needs the event on and its opening level
    /// reached, so 99 hides it even with 3 tokens collected, while the won screen also needs a
    /// count above zero, so a count of 0 hides only that one.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 3, true, true)]
    [InlineData(true, 1, 0, true, false)]
    [InlineData(false, 1, 3, false, false)]
    [InlineData(true, 99, 3, false, false)]
    public void TheCountersShowTheLevelsTokensOnlyWhileTheEventIsOnAndOpenAndTheWonScreensOnlyWhenSomeWereCollected(
        bool eventOn, int opensAtLevel, int collected, bool hudShown, bool wonShown)
    {
        // The event is configured before the level starts, so the views meet it already switched
        // on or off.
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

    /// <summary>
    /// Forces the loss and waits until the panel is both active and interactable, so that callers
    /// read the view after its entrance and not in the middle of it.
    /// </summary>
    private GoalNotReachedView Lose()
    {
        var view = Ui.panelGoalNotReachedView!.GetComponent<GoalNotReachedView>()!;
        GameManager.Instance!.OnForceGameLose();
        _started.Run(() => view.SceneObject.ActiveSelf && view.cg is { Interactable: true }, 2000);
        return view;
    }

    private static Rect ScreenOf(Behaviour element) => ((RectTransform)element.Transform).ScreenRect();

    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 4, false)]
    public void TheSecondChanceShowsTheTokensAtStakeWithItsOffersClearOfThemAt1280x720AndRefreshesThemWhenTheOffersShowAgain(bool eventOn, int collected, bool shown)
    {
        var manager = TokenEventKit.RunInGame(r => r.isOn = eventOn ? 1 : 0);
        // Past the first level's lesson, which holds the level's panels.
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = 4;
        _started.PlayLevel();
        Screen.SetSize(1280, 720);
        manager.tokenHandler.AddTokenGameplayProgress(collected, TokenType.Shell);

        var view = Lose();
        var display = view.tokenEventInGameFail!;
        Assert.Equal(shown, display.SceneObject.ActiveInHierarchy);
        if (!shown)
        {
            return;
        }

        // Of the rows, only the one with 4 tokens gets this far, hence the fixed text here and the
        // 6 after two more are added.
        Assert.Equal("4", display.tokenItemViews[0].progressText!.Value);
        _started.Host.RunFrames(1);
        var plate = ScreenOf(display);
        var frame = ScreenOf(view.continueButton!.Transform.Parent!.Parent!.SceneObject.GetComponent<Image>()!);
        Assert.True(RenderedInk.Inside(plate, frame, 10f), $"the tokens {plate} stick out of the frame {frame}");
        foreach (var other in new Behaviour[] { view.continueButton, view.adButtonParent!, view.plusOneGemButton! })
        {
            Assert.False(RenderedInk.Overlap(plate, ScreenOf(other)), $"the tokens {plate} overlap {other.Name}");
        }

        // Close shows the missed goals where the offers were, without the tokens; more collected before the offers show again.
        view.OnButtonClick_Close();
        Assert.False(display.SceneObject.ActiveInHierarchy);
        manager.tokenHandler.AddTokenGameplayProgress(2, TokenType.Shell);
        // Close has moved the view on, so its state is put back to 0 before initialising brings
        // the offers and the tokens back.
        view.closeButtonState = 0;
        view.Initialise();
        Assert.True(display.SceneObject.ActiveInHierarchy);
        Assert.Equal("6", display.tokenItemViews[0].progressText!.Value);
    }
}
