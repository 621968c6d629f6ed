/*
 * Checks what the player sees when the connection fails or an error blocks the game. The
 * constructor builds the top-layer views into the canvas, Checker makes an InternetChecker whose
 * web requests go to a fake client, and the tests drive both by running frames and tapping
 * buttons. The fake's checks fail until Online is set, while the badge follows the platform's
 * reachability flag. The popup and the error view take some frames before they accept a tap, so
 * the tests first wait for the canvas group to turn interactable.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell.UI;

/// <summary>The no-connection popup, the waiting view of a check, the no-signal badge and the blocking error.</summary>
public sealed class ConnectivityAndErrorViewsTests : IDisposable
{
    private readonly UiTestScope _ui = new();
    private readonly ServiceScene _services = ServiceScene.Build();
    private readonly FakeWebRequestClient _web = new();

    public ConnectivityAndErrorViewsTests() => CommonCanvasBuilder.BuildTopLayer(_ui.CanvasRect, _ui.Common);

    public void Dispose() => _ui.Dispose();

    private NoInternetConnectionView Popup => _ui.Common.noInternetConnectionView!;

    /// <summary>
    /// Single throws if the button has no text named Label or has two, so a changed layout fails
    /// here.
    /// </summary>
    private static string Label(Button button) => button.SceneObject.GetComponentsInChildren<Text>().Single(t => t.Name == "Label").Value;

    private InternetChecker Checker()
    {
        var obj = new SceneObject("InternetChecker");
        var checker = obj.AddComponent<InternetChecker>();
        var api = obj.AddComponent<ApiInternetChecker>();
        // Has to be set before a check starts, or the request would not reach the fake.
        api.webRequestClient = _web;
        checker.internetCheckMethods = new List<BaseInternetChecker> { obj.AddComponent<LocalReachabilityInternetChecker>(), api };
        return checker;
    }

    /// <summary>
    /// Being active is not enough: the canvas group may allow input some frames later.
    /// </summary>
    private bool PopupReady() => Popup.SceneObject.ActiveSelf && Popup.cg is { Interactable: true };

    [Fact]
    public void AnOnlineOnlyGameWaitsBehindTryAgainUntilACheckPasses()
    {
        // Set before OnInitManager, so that start-up already runs under the online-only rule.
        _services.States.isOnlineOnlyGame = true;
        var routine = Checker().OnInitManager()!;
        _ui.Host.RunUntil(PopupReady, 40);
        Assert.Equal(NoInternetConnectionView.internetCompulsoryText, Label(Popup.okButton!));

        // Neither the back key nor a failing Try Again closes it; the button comes back after each answer.
        InputSimulator.Back();
        _ui.Host.RunFrames(2);
        // Earlier checks may already have sent requests, so the tap is measured from here: it must
        // send exactly one.
        var requests = _web.Requests;
        UiTap.Tap(Popup.okButton!);
        _ui.Host.RunFrames(3);
        Assert.Equal(requests + 1, _web.Requests);
        // The answer is still on its way, and the disabled button keeps a second tap from sending
        // another request.
        Assert.False(Popup.okButton!.Interactable);
        _ui.Host.RunFrames(30);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.True(Popup.okButton.Interactable);
        // The routine must still be waiting after a failed answer, or start-up would go on
        // offline.
        Assert.True(routine.IsRunning);

        _web.Online = true;
        UiTap.Tap(Popup.okButton);
        _ui.Host.RunUntil(() => !routine.IsRunning, 60);
        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFailedFeatureCheckShowsOkButNotDuringATutorialAndTheWaitingViewCoversTheCheck()
    {
        var checker = Checker();
        var results = new List<bool>();
        var waiting = _ui.Common.internetCheckProcessingView!;

        checker.CheckAndWaitForInternetAndCallAction(results.Add, InternetCheckMethodType.API_CALL, true);
        // No frame has run yet, so the waiting view must open within the call.
        Assert.True(waiting.SceneObject.ActiveSelf);
        _ui.Host.RunUntil(() => results.Count == 1, 60);
        Assert.False(waiting.SceneObject.ActiveSelf);
        Assert.Equal(new[] { false }, results);
        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal(NoInternetConnectionView.internetNotCompulsoryText, Label(Popup.okButton!));
        _ui.Host.RunUntil(PopupReady, 20);
        UiTap.Tap(Popup.okButton!);
        _ui.Host.RunUntil(() => !Popup.SceneObject.ActiveSelf, 20);

        CommonUIManger.isTutorialRunning = () => true;
        checker.CheckAndWaitForInternetAndCallAction(results.Add, InternetCheckMethodType.API_CALL, false);
        _ui.Host.RunUntil(() => results.Count == 2, 60);
        // The tutorial holds back the popup, but the caller still gets its result, the second
        // false in the list.
        Assert.Equal(new[] { false, false }, results);
        Assert.False(Popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBadgeFollowsReachabilityWithinFiveSeconds()
    {
        // The returned checker is not used here; the call matters for the objects it puts in the
        // scene.
        Checker();
        var screen = RectTransform.Create("Screen", _ui.CanvasRect);
        var indication = StartPopupsBuilder.BuildInternetIndication(screen);
        var badge = indication.internetButton!.SceneObject;
        Assert.False(badge.ActiveSelf);

        _ui.Game.Platform.IsNetworkReachable = false;
        _ui.Host.RunUntil(() => badge.ActiveSelf, 21);

        // Its button opens the popup.
        UiTap.Tap(indication.internetButton);
        _ui.Host.RunFrames(3);
        Assert.True(Popup.SceneObject.ActiveSelf);

        _ui.Game.Platform.IsNetworkReachable = true;
        _ui.Host.RunUntil(() => !badge.ActiveSelf, 21);
    }

    [Fact]
    public void TheBlockingErrorShowsItsMessageIgnoresTheBackKeyAndRetryRunsTheRetry()
    {
        var view = _ui.Common.blockingErrorView!;
        var retried = 0;
        BlockingErrorPrompt.Show("The list of restaurants could not be loaded.", () => retried++);

        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal("The list of restaurants could not be loaded.", view.informationText!.Value);
        var retry = view.SceneObject.GetComponentsInChildren<Button>().Single(b => b.Name == "RetryButton");
        Assert.Equal(BlockingErrorPrompt.RetryText, Label(retry));
        Assert.Contains(_ui.Host.Logs(LogLevel.Warning), l => l.Contains("could not be loaded"));

        _ui.Host.RunUntil(() => view.cg is { Interactable: true }, 20);
        InputSimulator.Back();
        _ui.Host.RunFrames(4);
        Assert.True(view.SceneObject.ActiveSelf);
        // The back key must neither close the view nor count as a retry.
        Assert.Equal(0, retried);

        UiTap.Tap(retry);
        _ui.Host.RunFrames(3);
        Assert.Equal(1, retried);
        // IsShowing turns false soon after the tap, while the view's object may stay active for
        // some frames more.
        Assert.False(BlockingErrorPrompt.IsShowing);
        _ui.Host.RunUntil(() => !view.SceneObject.ActiveSelf, 20);
    }
}
