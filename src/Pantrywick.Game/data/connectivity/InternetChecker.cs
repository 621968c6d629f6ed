using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The connectivity entry point and start-up manager. With the remote online-only switch on, start-up does
/// not go on until a web-request check passes; with it off, a failed check only informs. The no-connection
/// popup is the common canvas's; without one (a bare test scene), a compulsory wait is logged and the check
/// repeats by itself every <see cref="RetrySecondsWithoutPopup"/> seconds, as the popup's "Try Again" would.
/// </summary>
public sealed class InternetChecker : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const float RetrySecondsWithoutPopup = 5f;

    public List<BaseInternetChecker> internetCheckMethods = new();

    /// <summary>The no-connection popup; the common canvas's when left empty.</summary>
    public INoInternetConnectionView? noInternetConnectionView;

    private INoInternetConnectionView? Popup =>
        noInternetConnectionView ?? (CommonUIManger.Instance?.noInternetConnectionView is { } view && view.IsAlive() ? view : null);

    static InternetChecker()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The latest checker to wake.</summary>
    public static InternetChecker? Instance { get; private set; }

    public Routine? OnInitManager()
    {
        if (IsOnlineOnlyGame())
        {
            return StartRoutine(CheckInternetAndSetStateCoroutine(new InternetCheckProcessObject(), InternetCheckMethodType.API_CALL, false));
        }

        return StartRoutine(Utility.WaitAndCall(1f, null));
    }

    public static bool IsOnlineOnlyGame() => AnalyticsManager.GetRemoteConfig<SystemStates>()?.isOnlineOnlyGame ?? false;

    public static bool IsInternetLocalReachability() =>
        Pantrywick.Engine.Platform.Platform.Current.IsNetworkReachable && (GameProfile.Current?.isInternetAvailable ?? true);

    public BaseInternetChecker? GetInternetChecker(InternetCheckMethodType type) =>
        internetCheckMethods.Find(c => c.IsAlive() && c.internetCheckMethodType == type);

    public void CheckInternetAndCallAction(Action<bool> action, InternetCheckMethodType type)
    {
        var checker = GetInternetChecker(type);
        if (checker == null)
        {
            Log.Warning($"There is no {type} connectivity check; reporting no connection");
            action(false);
            return;
        }

        checker.CheckInternetAndCallAction(action);
    }

    public Routine CheckAndWaitForInternetCoroutine(InternetCheckProcessObject process, InternetCheckMethodType type, bool isShowProcessView) =>
        StartRoutine(CheckInternetAndSetStateCoroutine(process, type, isShowProcessView));

    public Routine CheckAndWaitForInternetAndCallAction(Action<bool> action, InternetCheckMethodType type, bool isShowProcessView) =>
        StartRoutine(CheckInternetAndCallActionCoroutine(action, type, isShowProcessView));

    public IEnumerator CheckInternetAndSetStateCoroutine(InternetCheckProcessObject process, InternetCheckMethodType type, bool isShowProcessView)
    {
        yield return RunCheck(process, type, ShowWaitingView(isShowProcessView));
        if (process.internetState)
        {
            yield break;
        }

        var compulsory = IsOnlineOnlyGame();
        if (!compulsory)
        {
            ShowNoConnection(type, false);
            process.internetState = false;
            yield break;
        }

        yield return WaitForConnection(type);
        process.internetState = true;
    }

    public IEnumerator CheckInternetAndCallActionCoroutine(Action<bool> action, InternetCheckMethodType type, bool isShowProcessView)
    {
        var process = new InternetCheckProcessObject();
        var waiting = ShowWaitingView(isShowProcessView);
        yield return null;
        yield return RunCheck(process, type, waiting);

        var compulsory = IsOnlineOnlyGame();

        // A tutorial must not be covered by a popup: it gets the plain result.
        if (!process.internetState && CommonUIManger.isTutorialRunning?.Invoke() != true)
        {
            if (compulsory)
            {
                yield return WaitForConnection(type);
                action(true);
                yield break;
            }

            ShowNoConnection(type, false);
        }

        action(process.internetState);
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>Shows the common canvas's waiting view of a check when asked; the view to hide afterwards, or null.</summary>
    private static ProcessingView? ShowWaitingView(bool isShowProcessView)
    {
        var waiting = isShowProcessView ? CommonUIManger.Instance?.internetCheckProcessingView : null;
        if (!waiting.IsAlive())
        {
            return null;
        }

        waiting!.ShowView();
        return waiting;
    }

    private IEnumerator RunCheck(InternetCheckProcessObject process, InternetCheckMethodType type, ProcessingView? waiting = null)
    {
        CheckInternetAndCallAction(result =>
        {
            process.internetState = result;
            process.isInternetCheckProcessDone = true;
            if (waiting.IsAlive() && waiting!.SceneObject.ActiveSelf)
            {
                waiting.HideView();
            }
        }, type);
        while (!process.isInternetCheckProcessDone)
        {
            yield return null;
        }
    }

    private void ShowNoConnection(InternetCheckMethodType type, bool compulsory)
    {
        var popup = Popup;
        if (popup != null)
        {
            popup.ShowView(type, compulsory);
        }
        else
        {
            Log.Warning(compulsory
                ? "No internet connection: the game needs one and waits until a check passes"
                : "No internet connection");
        }
    }


    /// <summary>Holds until a check passes: while the popup is open, or by checking again without one.</summary>
    private IEnumerator WaitForConnection(InternetCheckMethodType type)
    {
        ShowNoConnection(type, true);
        var popup = Popup;
        if (popup != null)
        {
            while (popup.IsOpen)
            {
                yield return null;
            }

            yield break;
        }

        while (true)
        {
            yield return Wait.RealSeconds(RetrySecondsWithoutPopup);
            var process = new InternetCheckProcessObject();
            yield return RunCheck(process, type);
            if (process.internetState)
            {
                Log.Info("Internet connection found");
                yield break;
            }
        }
    }
}
