using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The toast host: a pool of toasts, each with its own timer, several visible at once. The pool grows by
/// one whenever every toast is busy and never shrinks; the host hides when its last toast has gone.
/// </summary>
public class ToastMessageView : BaseView
{
    public int poolCount = 5;

    /// <summary>Builds one toast.</summary>
    public Template? toastView;

    /// <summary>Real seconds a toast stays before it fades out.</summary>
    public float waitTime = 2f;

    public ToastViewMessageColorConfig toastMessageColorConfig = ToastViewMessageColorConfig.Default();

    public List<ToastView> generatedToasts = new();

    /// <summary>Where toasts are made; the host itself when empty.</summary>
    public Transform? toastParent;

    /// <summary>Shows one toast; <paramref name="message"/> is a translation key or a finished text.</summary>
    public void ShowView(string message, ToastViewMessageColorConfig? colorConfig)
    {
        OnInitPool();
        SceneObject.SetActive(true);
        var toast = GenerateOrGetToast();
        if (toast == null)
        {
            return;
        }

        toast.OnInit(message, colorConfig ?? toastMessageColorConfig);
        toast.uiAnimationViewGroup?.PlayInAnimation(0f);
        StartRoutine(DoWaitAndHideView(toast));
    }

    public void OnInitPool()
    {
        if (generatedToasts.Count > 0)
        {
            return;
        }

        for (var i = 0; i < poolCount; i++)
        {
            MakeToast();
        }
    }

    public ToastView? GetUnusedToast()
    {
        foreach (var toast in generatedToasts)
        {
            if (toast.IsAlive() && !toast.SceneObject.ActiveSelf)
            {
                return toast;
            }
        }

        return null;
    }

    public ToastView? GenerateOrGetToast() => GetUnusedToast() ?? MakeToast();

    public void HideToast(ToastView toast) => toast.SceneObject.SetActive(false);

    public void CheckForHideView()
    {
        foreach (var toast in generatedToasts)
        {
            if (toast.IsAlive() && toast.SceneObject.ActiveSelf)
            {
                return;
            }
        }

        HideView();
    }

    private IEnumerator DoWaitAndHideView(ToastView toast)
    {
        yield return Wait.RealSeconds(waitTime);
        toast.uiAnimationViewGroup?.PlayOutAnimation(0f);
        yield return Wait.RealSeconds(toast.OutAnimationTime);
        HideToast(toast);
        CheckForHideView();
    }

    private ToastView? MakeToast()
    {
        if (toastView == null)
        {
            return null;
        }

        var made = SceneObject.Instantiate(toastView, toastParent ?? Transform);
        made.SetActive(false);
        var toast = made.GetComponent<ToastView>();
        if (toast != null)
        {
            generatedToasts.Add(toast);
        }

        return toast;
    }
}
