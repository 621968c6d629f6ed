using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The profile edit popup: Avatars and Frames tabs over scrolling tile lists, and a preview of the chosen
/// avatar in the chosen frame with Apply or Buy. It opens from the profile page and returns to it.
/// </summary>
public class PlayerProfileEditView : PopUpView
{
    public PlayerProfileEditTabView? tabView;
    public AvatarsEditView? avatarsEditView;
    public FramesEditView? framesEditView;
    public PlayerProfileEditPreviewView? playerProfileEditPreviewView;

    /// <summary>The profile page that Close goes back to (<see cref="PlayerProfileViewsBuilder.Link"/>).</summary>
    public PlayerProfileView? playerProfileView;

    /// <summary>Two markers bounding the band in which a tile counts as seen.</summary>
    public Transform? viewLowerLimitTransform;
    public Transform? viewUpperLimitTransform;
    public bool isViewCheckAllowed;

    private Action? _hide;

    public override void ShowView()
    {
        isViewCheckAllowed = false;
        ShowView(OnViewAnimationOver);
        OnInitView();
    }

    public void OnViewAnimationOver() => isViewCheckAllowed = true;

    public void OnInitView()
    {
        ResetViews();
        tabView?.OnInitView();
        avatarsEditView?.ScrollToCurrentView(true);
        playerProfileEditPreviewView?.OnInitView();
    }

    public override void HideView()
    {
        isViewCheckAllowed = false;
        base.HideView();
    }

    public override void HideView(Action? action)
    {
        isViewCheckAllowed = false;
        base.HideView(action);
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();

    public void OnButtonClick_Close()
    {
        HideView();
        playerProfileView?.ShowView();
    }

    public void ResetViews()
    {
        avatarsEditView?.HideView();
        framesEditView?.HideView();
        avatarsEditView?.ClearSelection();
        framesEditView?.ClearSelection();
    }

    public void ActivateAvatarsEditView()
    {
        ResetViews();
        avatarsEditView?.ShowView();
        playerProfileEditPreviewView?.RefreshView();
    }

    public void ActivateFramesEditView()
    {
        ResetViews();
        framesEditView?.ShowView();
        playerProfileEditPreviewView?.RefreshView();
    }

    public void RefreshView()
    {
        if (avatarsEditView is { SceneObject.ActiveSelf: true })
        {
            avatarsEditView.RefreshAvatarViews();
        }
        else if (framesEditView is { SceneObject.ActiveSelf: true })
        {
            framesEditView.RefreshAvatarFrameViews();
        }

        playerProfileEditPreviewView?.RefreshView();
    }

    /// <summary>Whether a tile is inside the visible band; never before the show animation is over.</summary>
    public bool IsInViewLimit(Transform target)
    {
        if (!isViewCheckAllowed || viewLowerLimitTransform == null || viewUpperLimitTransform == null)
        {
            return false;
        }

        var y = target.Position.Y;
        return y >= viewLowerLimitTransform.Position.Y && y <= viewUpperLimitTransform.Position.Y;
    }

    /// <summary>While open, the social avatar may close it to start the sign-in.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        _hide ??= () => HideView();
        FacebookAvatarInfo.hideProfileEditView = _hide;
    }

    protected override void OnDisable()
    {
        if (FacebookAvatarInfo.hideProfileEditView == _hide)
        {
            FacebookAvatarInfo.hideProfileEditView = null;
        }
    }
}
