/*
 * Checks the message, confirmation, quit and restart popups and the pool of toast messages. Most
 * tests take a ready view from ui.Common, show it, act through the back key or a button method,
 * and run frames until the view's object goes inactive. The quit test builds its own notification
 * manager and service, because it has to see in what order they are used. The toast tests follow
 * generatedToasts, the host's pool, and check that the host stays active as long as one of its
 * toasts does.
 */
using Pantrywick.Engine.Input;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Shell.UI;

public class DialogAndToastTests
{
    /// <summary>
    /// Runs two frames after the press, so that the popup has had time to react before the test
    /// checks anything.
    /// </summary>
    private static void PressBack(UiTestScope ui)
    {
        InputSimulator.Back();
        ui.Host.RunFrames(2);
    }

    /// <summary>
    /// Waits until the view's object is inactive, with a limit of 40 frames. Needed before the same
    /// popup is shown again or its final state is checked.
    /// </summary>
    private static void Finish(UiTestScope ui, PopUpView view) => ui.Host.RunUntil(() => !view.SceneObject.ActiveSelf, 40);

    [Fact]
    public void TheBackKeyRunsTheInformationOkActionAndTheConfirmationNoActionAfterHiding()
    {
        using var ui = new UiTestScope();
        var inform = ui.Common.informMessageView!;
        var ok = 0;
        inform.ShowView("Title", "Message", () => ok++, "Got it");
        Assert.Equal("Got it", inform.buttonNameText!.Value);
        Assert.Equal("Message", inform.informationText!.Value);
        PressBack(ui);
        // Checked before Finish, so the OK action has to run within the two frames of PressBack.
        Assert.Equal(1, ok);
        Finish(ui, inform);

        var confirm = ui.Common.confirmationView!;
        bool? noSawHidden = null;
        var yes = 0;
        // The no action notes whether the popup is already inactive when it runs. Because
        // noSawHidden starts as null, the later check fails both when the action never runs and
        // when it runs too early.
        confirm.ShowView("Sell it?", () => yes++, () => noSawHidden = !confirm.SceneObject.ActiveSelf);
        PressBack(ui);
        Finish(ui, confirm);
        Assert.True(noSawHidden);
        Assert.Equal(0, yes);

        // Shown again without a text, it keeps the previous one; yes runs the yes action only.
        confirm.ShowView(() => yes++, () => noSawHidden = null);
        Assert.Equal("Sell it?", confirm.textToDisplay!.Value);
        confirm.OnButtonClick_Yes();
        Finish(ui, confirm);
        Assert.Equal(1, yes);
        // The second no action would have set this back to null, so a value that is still true
        // shows that only yes ran.
        Assert.True(noSawHidden);
    }

    [Fact]
    public void TheInformationPopupIsAnAutoOpenStepThatReportsOnceWhenTold()
    {
        using var ui = new UiTestScope();
        IAutoOpenable step = ui.Common.informMessageView!;
        var over = 0;
        step.OnRegisterPopUpAction(() => over++);
        ui.Common.informMessageView!.ShowView("Title", "Message", null, "OK");
        PressBack(ui);
        Finish(ui, ui.Common.informMessageView);
        // Closing the popup, even through its OK path, does not report the step as over; only
        // OnPopUpOpenOver does.
        Assert.Equal(0, over);

        step.OnPopUpOpenOver();
        // The second call must find nothing left to run, so a step reported twice counts once.
        step.OnPopUpOpenOver();
        Assert.Equal(1, over);
    }

    [Theory]
    [InlineData(true, true, "cancel,a,b")]
    [InlineData(false, true, "cancel")]
    [InlineData(true, false, "cancel")]
    public void QuittingCancelsEveryNotificationAndSchedulesTheListAgainOnlyWhenOn(bool on, bool initialised, string expected)
    {
        using var ui = new UiTestScope();
        NotificationManager.Notifications = on;
        var calls = new List<string>();
        var notifications = new Pantrywick.Engine.Core.SceneObject("Notifications").AddComponent<LocalNotificationsManager>();
        notifications.isInitialized = initialised;
        var service = new LocalNotificationService(ui.Game.Platform.DataFolder, null, ui.Game.Clock);
        // Something must be scheduled beforehand, or an empty schedule would prove nothing about
        // the cancelling.
        service.Schedule(new ScheduledNotification { channelId = "earlier", fireTimeUtc = DateTime.UtcNow.AddDays(1) });
        notifications.notificationService = service;
        // Adds "cancel," in front of the name only if the schedule is already empty when the
        // action runs. That is how the expected "cancel,a,b" proves that cancelling comes before
        // scheduling.
        void Call(string name) => calls.Add((service.GetScheduled().Count == 0 ? "cancel," : "") + name);
        // The middle entry has no action and must be passed over without keeping "spin" from
        // running.
        notifications.localNotificationDatas =
        [
            new LocalNotificationData { channelId = "lives", sendNotificaitonAction = () => Call("a") },
            new LocalNotificationData { channelId = "unbound" },
            new LocalNotificationData { channelId = "spin", sendNotificaitonAction = () => calls.Add("b") },
        ];
        var quit = new Pantrywick.Engine.Core.SceneObject("Quit").AddComponent<GameQuitView>();

        quit.OnButtonClick_Yes();
        // With notifications off or not initialised no action runs and Call records nothing, so
        // the cancelling is read from the empty schedule instead.
        if (calls.Count == 0 && service.GetScheduled().Count == 0)
        {
            calls.Add("cancel");
        }

        Assert.Equal(expected, string.Join(",", calls));
        // The quit is requested once in each case, whatever the notification settings are.
        Assert.Equal(1, ui.Game.Platform.QuitCount);
    }

    [Fact]
    public void TheRestartPopupIgnoresTheBackKey()
    {
        using var ui = new UiTestScope();
        var restart = ui.Common.panelGameRestartView!;
        restart.ShowView();
        PressBack(ui);
        // Makes twelve frames since the key press, so a hide that needs several frames to finish
        // would be noticed.
        ui.Host.RunFrames(10);
        Assert.True(restart.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ToastsPoolGrowsWhenAllAreBusyHidesTheHostAfterTheLastAndReusesThePool()
    {
        using var ui = new UiTestScope();
        var host = ui.Common.panelToastMessageView!;
        // All six are asked for without a frame in between, so none is free for reuse and the pool
        // must end with exactly six.
        for (var i = 0; i < 6; i++)
        {
            host.ShowView($"Toast {i}", null);
        }

        Assert.Equal(6, host.generatedToasts.Count);
        Assert.All(host.generatedToasts, t => Assert.True(t.SceneObject.ActiveSelf));

        // A toast asked for while the others fade out (all still busy) grows the pool again and keeps the
        // host up until it has gone itself.
        ui.Host.RunFrames(9);
        host.ShowView("Late", null);
        Assert.Equal(7, host.generatedToasts.Count);
        // Waits until only the late toast is left. Had the host been hidden when the first six
        // finished, this last one would have vanished with it.
        ui.Host.RunUntil(() => host.generatedToasts.Count(t => t.SceneObject.ActiveSelf) == 1, 40);
        Assert.True(host.SceneObject.ActiveSelf);
        ui.Host.RunUntil(() => !host.SceneObject.ActiveSelf, 40);
        Assert.All(host.generatedToasts, t => Assert.False(t.SceneObject.ActiveSelf));

        host.ShowView("Again", null);
        // All seven toasts are inactive by now, so this message takes one of them and the pool
        // does not grow.
        Assert.Equal(7, host.generatedToasts.Count);
    }

    [Fact]
    public void AToastFadesInAndOutThroughItsAuthoredAnimationBeforeItIsPutAway()
    {
        using var ui = new UiTestScope();
        var host = ui.Common.panelToastMessageView!;
        host.ShowView("Saved", null);
        var toast = host.generatedToasts.First(t => t.SceneObject.ActiveSelf);
        var fade = toast.GetComponent<Pantrywick.Engine.UI.CanvasGroup>()!;
        Assert.Equal(0f, fade.Alpha);
        ui.Host.RunFrames(2);
        Assert.Equal(1f, fade.Alpha);

        // It stays for the wait, then fades over its authored out time (made longer here) and is put away.
        toast.uiAnimationViewGroup!.outAnimationTime = 0.75f;
        // With 0.25 s frames a 0.75 s fade covers three frames, so the first frame below full
        // alpha lies part way and not yet at zero.
        ui.Host.RunUntil(() => fade.Alpha < 1f, 40);
        Assert.InRange(fade.Alpha, 0.1f, 0.9f);
        Assert.True(toast.SceneObject.ActiveSelf);
        ui.Host.RunUntil(() => !toast.SceneObject.ActiveSelf, 40);
        Assert.False(host.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each row holds the kind, then the text, outline and shadow colours. Outline and shadow share
    /// one colour; they differ in alpha, which the test checks separately for the shadow.
    /// </summary>
    public static TheoryData<string, string, string, string> ToastColours => new()
    {
        { "default", "#FFF6E5", "#5A3A2E", "#5A3A2E" },
        { "warning", "#FFE08A", "#B83A32", "#B83A32" },
        { "success", "#FFF6E5", "#3F8F2E", "#3F8F2E" },
    };

    [Theory]
    [MemberData(nameof(ToastColours))]
    public void AToastTakesItsColoursFromTheConfigOrTheHostsDefault(string kind, string text, string outline, string shadow)
    {
        using var ui = new UiTestScope();
        var host = ui.Common.panelToastMessageView!;
        // The "default" kind becomes a null config, which makes the host use its own colours.
        var config = kind switch
        {
            "warning" => ToastViewMessageColorConfig.Warning(),
            "success" => ToastViewMessageColorConfig.Success(),
            _ => null,
        };
        host.ShowView("Hello", config);
        var label = host.generatedToasts[0].textMessage!;
        Assert.Equal("Hello", label.Value);
        // The first seven characters are the # and six colour digits; cutting there leaves the
        // alpha out of the comparison.
        Assert.Equal(text, label.Color.ToHex()[..7]);
        Assert.Equal(outline, label.OutlineColor.ToHex()[..7]);
        Assert.Equal(shadow, label.ShadowColor.ToHex()[..7]);
        Assert.Equal(0.5f, label.ShadowColor.A);
    }
}
