using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The no-signal badge of a screen: every <see cref="CheckIntervalSeconds"/> seconds it asks the device's
/// reachability and shows its button while there is no connection. In an online-only game a lost connection
/// opens the compulsory popup instead and the loop holds until a check passes.
/// </summary>
public class InternetIndication : Behaviour
{
    public const float CheckIntervalSeconds = 5f;

    public bool canCheckForInternet = true;
    public Button? internetButton;
    public SceneObject? noSignalImage;
    public SceneObject? reconnectingImage;

    private InternetCheckMethodType _methodType = InternetCheckMethodType.LOCAL_REACHABILITY;

    protected override void OnEnable()
    {
        StartRoutine(CheckLoop());
    }

    public void OnButtonClick_InternetIndication()
    {
        var view = CommonUIManger.Instance?.noInternetConnectionView;
        if (view.IsAlive())
        {
            view!.ShowView(_methodType, InternetChecker.IsOnlineOnlyGame());
        }
    }

    private IEnumerator CheckLoop()
    {
        var onlineOnly = InternetChecker.IsOnlineOnlyGame();
        while (canCheckForInternet)
        {
            var checker = InternetChecker.Instance;
            if (checker != null)
            {
                if (onlineOnly)
                {
                    yield return checker.CheckAndWaitForInternetCoroutine(new InternetCheckProcessObject(), _methodType, false);
                }
                else
                {
                    checker.CheckInternetAndCallAction(SetState, _methodType);
                }
            }

            yield return Wait.Seconds(CheckIntervalSeconds);
        }
    }

    private void SetState(bool connected)
    {
        if (internetButton.IsAlive())
        {
            internetButton!.SceneObject.SetActive(!connected);
        }

        if (noSignalImage.IsAlive())
        {
            noSignalImage!.SetActive(!connected);
        }
    }
}
