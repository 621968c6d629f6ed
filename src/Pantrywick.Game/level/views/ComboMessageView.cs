using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The combo toast near a served customer: one toast made from <see cref="toastView"/>, shown for
/// <see cref="waitTime"/> real seconds, with the combo fly effect starting where it shows.
/// </summary>
public sealed class ComboMessageView : BaseView
{
    /// <summary>Builds the one toast.</summary>
    public Template? toastView;

    /// <summary>Real seconds the toast stays before it fades out.</summary>
    public float waitTime = 0.9f;

    public ToastViewMessageColorConfig toastMessageColorConfig = ToastViewMessageColorConfig.Default();
    public ToastView? generatedToast;

    /// <summary>The HUD whose combo effect plays; the level's HUD when empty.</summary>
    public GameplayView? gameplayView;

    private Routine? _hide;

    /// <summary>Shows <paramref name="message"/> as given at a HUD position.</summary>
    public void ShowView(string message, Vector3 position)
    {
        if (generatedToast == null && toastView != null)
        {
            var made = SceneObject.Instantiate(toastView, Transform);
            made.SetActive(false);
            generatedToast = made.GetComponent<ToastView>();
            StopAllRoutines();
        }

        base.ShowView();

        // A combo while the last toast still shows restarts its stay, so the earlier wait cannot cut the new one short.
        StopRoutine(_hide);
        _hide = null;
        if (generatedToast == null)
        {
            return;
        }

        generatedToast.StopAllRoutines();
        generatedToast.uiAnimationViewGroup?.StopAllRoutines();
        generatedToast.OnInit(message, position);
        (gameplayView ?? GameplayUIManager.Instance?.GameplayView)?.PlayFX(FXType.Combo, position, position, false, position, false);
        generatedToast.uiAnimationViewGroup?.PlayInAnimation(0f);
        _hide = StartRoutine(WaitAndHide(generatedToast));
    }

    private IEnumerator WaitAndHide(ToastView toast)
    {
        yield return Wait.RealSeconds(waitTime);
        toast.uiAnimationViewGroup?.PlayOutAnimation(0f);
        yield return Wait.RealSeconds(toast.OutAnimationTime);
        toast.SceneObject.SetActive(false);
        _hide = null;
        HideView();
    }
}
