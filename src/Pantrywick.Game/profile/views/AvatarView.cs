using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// An avatar tile: its display, the locked or unlocked look, the selection and equipped marks and the badge.
/// A new avatar's badge clears once its tile has been inside the popup's visible band after the popup opened.
/// </summary>
public class AvatarView : Behaviour
{
    public Transform? avatarViewParent;
    public SceneObject? selectedObjectParent;
    public SceneObject? equippedObjectParent;
    public Button? tapButton;
    public SceneObject? notificationParent;
    public SceneObject? lockedAvatarParent;
    public SceneObject? unlockedAvatarParent;
    public AvatarUIView? avatarUIView;
    public AvatarInfo? avatarInfo;
    public bool isUnlocked;
    public bool isAvatarNew;

    /// <summary>The list that owns the tile, told of a tap.</summary>
    public AvatarsEditView? avatarsEditView;

    // The popup that holds this tile; a new avatar is checked out once it scrolls into the popup's view.
    private PlayerProfileEditView? _editPopup;

    private static PlayerProfileManager? Manager => PlayerProfileManager.Instance;

    public void InitView(AvatarInfo avatarInfo)
    {
        this.avatarInfo = avatarInfo;
        SetView();
    }

    public AvatarInfo? GetAvatarInfo() => avatarInfo;

    public void SetView()
    {
        if (avatarInfo == null)
        {
            return;
        }

        isAvatarNew = IsBadged();
        isUnlocked = avatarInfo.IsUnlocked();
        lockedAvatarParent?.SetActive(!isUnlocked);
        unlockedAvatarParent?.SetActive(isUnlocked);

        if (avatarUIView.IsAlive() && avatarUIView!.GetAvatarInfo() != avatarInfo)
        {
            SceneObject.Destroy(avatarUIView.SceneObject);
            avatarUIView = null;
        }

        if (!avatarUIView.IsAlive())
        {
            avatarUIView = ProfileDisplays.MakeAvatar(avatarInfo, avatarViewParent);
        }

        SceneObject.SetActive(true);
        SetEquippedState(avatarInfo.IsEquipped());
        SetUnlockedState();
    }

    public void RefreshView()
    {
        if (avatarInfo == null)
        {
            return;
        }

        SetEquippedState(avatarInfo.IsEquipped());
        SetUnlockedState();
        if (avatarUIView.IsAlive())
        {
            avatarUIView!.OnRefreshView();
        }
    }

    public void SetEquippedState(bool state) => equippedObjectParent?.SetActive(state);

    public void SetUnlockedState() => notificationParent?.SetActive(IsBadged());

    public void SetPreviewState(bool state) => selectedObjectParent?.SetActive(state);

    /// <summary>A locked avatar ignores taps.</summary>
    public void OnButtonClick_Tap()
    {
        if (avatarInfo != null && avatarInfo.IsUnlocked())
        {
            avatarsEditView?.OnSelectAvatarView(this);
        }
    }

    protected override void Update()
    {
        if (!isAvatarNew || avatarInfo == null)
        {
            return;
        }

        var popup = _editPopup ??= SceneObject.GetComponentInParent<PlayerProfileEditView>(includeInactive: true);
        if (popup != null && popup.IsInViewLimit(Transform))
        {
            Manager?.OnCheckOut(avatarInfo);
            isAvatarNew = IsBadged();
            SetUnlockedState();
        }
    }

    private bool IsBadged() => avatarInfo != null && Manager?.IsAvatarUnlocked(avatarInfo) == true;
}
