using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The check that proves traffic flows: a GET of <see cref="internetCheckAPI"/>, polled once a second for at
/// most five seconds. Only one request runs at a time.
/// </summary>
public sealed class ApiInternetChecker : BaseInternetChecker
{
    public const int MaxPolls = 5;

    /// <summary>The address to request (a setting).</summary>
    public string internetCheckAPI = string.Empty;

    public IWebRequestClient? webRequestClient;

    public Routine? internetCheckCoroutine;

    public ApiInternetChecker()
    {
        internetCheckMethodType = InternetCheckMethodType.API_CALL;
    }

    public override void CheckInternetAndCallAction(Action<bool> action)
    {
        base.CheckInternetAndCallAction(action);
        if (!IsInternetAllowed)
        {
            CallResultActions(false);
            return;
        }

        if (internetCheckCoroutine is { IsRunning: true })
        {
            return;
        }

        internetCheckCoroutine = StartRoutine(CheckForInternetThorughAPI());
    }

    private IEnumerator CheckForInternetThorughAPI()
    {
        var request = (webRequestClient ?? new HttpWebRequestClient(TimeSpan.FromSeconds(MaxPolls))).Get(internetCheckAPI);
        var i = 0;
        do
        {
            yield return Wait.RealSeconds(1f);
        }
        while (!request.IsDone && ++i < MaxPolls);

        internetCheckCoroutine = null;
        var connected = request.IsDone && !request.IsError && IsInternetAllowed;
        CallResultActions(connected);
    }
}
