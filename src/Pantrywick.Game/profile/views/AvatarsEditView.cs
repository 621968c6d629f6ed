/*
 * Fills the avatar list of the edit popup, tracks which tile is selected and scrolls the list.
 * ShowView activates the object, binds the tiles through InitAvatarViews and then jumps to the
 * selection, an order that matters because the scroll target depends on the selected tile and a
 * finished layout. Taps arrive from AvatarView through OnSelectAvatarView, which also clears the
 * avatar's badge. Both scroll methods end in MoveTo, which lets one scroll run at a time.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The edit popup's avatar list: starting avatars first, then by unlock level, locked ones last. Tiles are made
/// once and reused; opening selects the equipped avatar and scrolls to it at once.
/// </summary>
public class AvatarsEditView : Behaviour
{
    public Func<AvatarView>? avatarViewTemplate;
    public RectTransform? avatarViewsContent;
    public List<AvatarView> generatedAvatarViews = new();
    public ScrollRect? targetScrollRect;
    public ScrollRectTargetLerpComponent? scrollRectTargetLerpComponent;
    public AvatarView? currentSelectedAvatarView;

    public PlayerProfileEditView? playerProfileEditView;

    /// <summary>
    /// The last scroll started; it is not reset when the movement finishes, so non-null does not
    /// mean that the list is still moving.
    /// </summary>
    private Routine? _scroll;

    public void ShowView()
    {
        SceneObject.SetActive(true);
        InitAvatarViews();
        ScrollToCurrentView(false);
    }

    public void HideView() => SceneObject.SetActive(false);

    /// <summary>
    /// HideView keeps the selection, so this must run before the next opening if that should start
    /// from the equipped avatar again.
    /// </summary>
    public void ClearSelection()
    {
        currentSelectedAvatarView?.SetPreviewState(false);
        currentSelectedAvatarView = null;
    }

    public void InitAvatarViews()
    {
        generatedAvatarViews.RemoveAll(tile => !tile.IsAlive());
        foreach (var tile in generatedAvatarViews)
        {
            // Every tile is hidden first, and SetView shows those that receive an avatar. With 12
            // tiles and 10 avatars, the last 2 stay hidden for later use.
            tile.SceneObject.SetActive(false);
        }

        var avatars = PlayerProfileManager.Instance?.avatarDatas?.GetAvatarInfosForEditView() ?? new List<AvatarInfo>();
        while (generatedAvatarViews.Count < avatars.Count && avatarViewTemplate != null)
        {
            var tile = avatarViewTemplate();
            tile.avatarsEditView = this;
            if (avatarViewsContent != null)
            {
                tile.Transform.SetParent(avatarViewsContent, false);
            }

            generatedAvatarViews.Add(tile);
        }

        for (var i = 0; i < avatars.Count && i < generatedAvatarViews.Count; i++)
        {
            // The avatar is assigned before SetView, which returns early when it has none and
            // would leave the tile hidden.
            generatedAvatarViews[i].avatarInfo = avatars[i];
            generatedAvatarViews[i].SetView();
        }

        if (currentSelectedAvatarView == null)
        {
            // Hidden spare tiles still hold the avatar of an earlier fill, so the active check
            // keeps one of them from being selected.
            var equipped = generatedAvatarViews.Find(tile => tile.SceneObject.ActiveSelf && tile.avatarInfo?.IsEquipped() == true);
            if (equipped != null)
            {
                OnSelectAvatarView(equipped);
            }
        }

        LayoutRefresher.RaiseOnUILayoutRefresh();
        if (avatarViewsContent != null)
        {
            // The layout is rebuilt at once because ShowView works out the scroll position right
            // after this, from where the tiles now stand.
            LayoutRebuilder.ForceRebuildLayoutImmediate(avatarViewsContent);
        }
    }

    public void OnSelectAvatarView(AvatarView view)
    {
        foreach (var tile in generatedAvatarViews)
        {
            tile.SetPreviewState(false);
        }

        currentSelectedAvatarView = view;
        view.SetPreviewState(true);
        // Runs after currentSelectedAvatarView is set, so a preview reading the selection gets the
        // new tile.
        Edit?.playerProfileEditPreviewView?.RefreshView();
        if (view.avatarInfo != null)
        {
            // Checked out before the tiles refresh, since RefreshView reads the badge state again.
            // The automatic selection on opening passes here too and clears the equipped avatar's
            // badge.
            PlayerProfileManager.Instance?.OnCheckOut(view.avatarInfo);
        }

        RefreshAvatarViews();
    }

    public void RefreshAvatarViews()
    {
        foreach (var tile in generatedAvatarViews)
        {
            if (tile.SceneObject.ActiveSelf)
            {
                tile.RefreshView();
            }
        }
    }

    public void ScrollToCurrentView(bool isAnimation)
    {
        if (avatarViewsContent == null || currentSelectedAvatarView == null || scrollRectTargetLerpComponent == null)
        {
            return;
        }

        var target = scrollRectTargetLerpComponent.LerpToTarget((RectTransform)currentSelectedAvatarView.Transform);
        MoveTo(target, isAnimation, 0.3f, 0.3f);
    }

    public void ScrollToTop(bool isAnimation)
    {
        if (avatarViewsContent != null)
        {
            MoveTo(ProfileListScroll.Top(avatarViewsContent), isAnimation, 0.2f, 0.3f);
        }
    }

    private PlayerProfileEditView? Edit => playerProfileEditView;

    private void MoveTo(Vector3 target, bool isAnimation, float delay, float duration)
    {
        // A scroll still under way would keep moving the content against the new target, so it is
        // stopped first. The ScrollRect handed to it is enabled again here, because a stopped
        // routine can no longer do so itself.
        if (_scroll != null)
        {
            StopRoutine(_scroll);
            _scroll = null;
            if (targetScrollRect != null)
            {
                targetScrollRect.Enabled = true;
            }
        }

        // An inactive list jumps straight to the target even when animation was asked for. The
        // content is not null here, as both callers check it.
        if (!isAnimation || !SceneObject.ActiveInHierarchy)
        {
            avatarViewsContent!.LocalPosition = target;
            return;
        }

        _scroll = StartRoutine(ProfileListScroll.Move(avatarViewsContent!, target, delay, duration, targetScrollRect));
    }
}
