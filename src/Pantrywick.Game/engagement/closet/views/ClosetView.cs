using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A closet screen placed in a scene with its own animations: it holds Continue off for its opening, and hands
/// back to the map's home view once its way out has played. No code opens it; a scene that has one shows it.
/// </summary>
public class ClosetView : BaseView
{
    public const float ContinueLockSeconds = 3.3f;
    public const float HideSeconds = 1.6f;

    public Button? continueButton;
    public Animator? animator;
    public string animInId = "In";
    public string animOutId = "Out";

    public override void ShowView()
    {
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        SceneObject.SetActive(true);
        AddToOpenBaseView();
        animator?.Play(animInId, 0, 0f);
        if (continueButton != null)
        {
            continueButton.Interactable = false;
            StartRoutine(Utility.WaitAndCall(ContinueLockSeconds, () => continueButton.Interactable = true));
        }
    }

    public override void HideView()
    {
        RemoveFromOpenBaseView();
        animator?.Play(animOutId, 0, 0f);
        StartRoutine(Utility.WaitAndCall(HideSeconds, () =>
        {
            MapSceneUIManager.Instance?.panelHomeView?.ShowView();
            SceneObject.SetActive(false);
        }));
    }
}
