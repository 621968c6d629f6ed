/*
 * Fills the popup's frame list with reused tiles and holds the selection that the preview reads.
 * ShowView turns the list on, fills it through InitAvatarFrameViews, which selects the equipped
 * frame if nothing is selected, and then scrolls to the selection. A tapped tile comes back
 * through OnSelectAvatarFrameView. The popup calls ClearSelection before ShowView on a tab change,
 * so the list then starts from the equipped frame again.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The edit popup's frame list: owned frames first, then those unlocked but not owned, catalogue order within
/// each; frames neither owned nor unlocked are not listed. Opening selects the equipped frame.
/// </summary>
public class FramesEditView : Behaviour
{
    public Func<FrameView>? avatarFrameViewTemplate;
    public RectTransform? avatarFrameViewsContent;
    public List<FrameView> generatedAvatarFrameViews = new();
    public ScrollRectTargetLerpComponent? scrollRectTargetLerpComponent;
    public FrameView? currentSelectedAvatarFrameView;

    public PlayerProfileEditView? playerProfileEditView;

    /// <summary>
    /// The last started scroll, kept so that MoveTo can stop it; two running moves would both write
    /// the content's position.
    /// </summary>
    private Routine? _scroll;

    public void ShowView()
    {
        SceneObject.SetActive(true);
        InitAvatarFrameViews();
        ScrollToCurrentView(true);
    }

    public void HideView() => SceneObject.SetActive(false);

    public void ClearSelection()
    {
        currentSelectedAvatarFrameView?.SetPreviewState(false);
        currentSelectedAvatarFrameView = null;
    }

    /// <summary>The frames the list shows, in its order.</summary>
    public static List<AvatarFrameInfo> ListedFrames(AvatarFrameDatas? datas)
    {
        var frames = datas?.GetAvatarFrameInfosForEditView() ?? new List<AvatarFrameInfo>();
        frames.RemoveAll(frame => !frame.IsAquired() && !frame.IsUnlocked());

        // A stable sort: OrderBy keeps catalogue order within each group.
        return frames.OrderBy(frame => frame.IsAquired() ? 0 : 1).ToList();
    }

    public void InitAvatarFrameViews()
    {
        // Dead tiles leave the pool before their scene objects are touched. The rest are hidden,
        // and SetView turns back on those that get a frame: with 6 tiles and 4 frames, the last
        // two stay hidden.
        generatedAvatarFrameViews.RemoveAll(tile => !tile.IsAlive());
        foreach (var tile in generatedAvatarFrameViews)
        {
            tile.SceneObject.SetActive(false);
        }

        var frames = ListedFrames(PlayerProfileManager.Instance?.avatarFrameDatas);
        // Grows the pool by the shortfall: 6 tiles and 9 frames make 3 more. Without a template
        // the pool keeps its size, and the loop below stops at the shorter count.
        while (generatedAvatarFrameViews.Count < frames.Count && avatarFrameViewTemplate != null)
        {
            var tile = avatarFrameViewTemplate();
            tile.framesEditView = this;
            if (avatarFrameViewsContent != null)
            {
                tile.Transform.SetParent(avatarFrameViewsContent, false);
            }

            generatedAvatarFrameViews.Add(tile);
        }

        for (var i = 0; i < frames.Count && i < generatedAvatarFrameViews.Count; i++)
        {
            generatedAvatarFrameViews[i].avatarFrameInfo = frames[i];
            generatedAvatarFrameViews[i].SetView();
        }

        LayoutRefresher.RaiseOnUILayoutRefresh();
        if (avatarFrameViewsContent != null)
        {
            // Rebuilt at once because ShowView works out its scroll target from the tile positions
            // straight after this method.
            LayoutRebuilder.ForceRebuildLayoutImmediate(avatarFrameViewsContent);
        }

        if (currentSelectedAvatarFrameView == null)
        {
            // Hidden tiles are left out because they still hold the frame of an earlier fill.
            var equipped = generatedAvatarFrameViews.Find(tile => tile.SceneObject.ActiveSelf && tile.avatarFrameInfo?.IsEquipped() == true);
            if (equipped != null)
            {
                OnSelectAvatarFrameView(equipped);
            }
        }
    }

    public void OnSelectAvatarFrameView(FrameView view)
    {
        foreach (var tile in generatedAvatarFrameViews)
        {
            tile.SetPreviewState(false);
        }

        // Set before the preview refreshes, since the preview reads the selection from this field.
        currentSelectedAvatarFrameView = view;
        view.SetPreviewState(true);
        Edit?.playerProfileEditPreviewView?.RefreshView();
        if (view.avatarFrameInfo != null)
        {
            PlayerProfileManager.Instance?.OnCheckOut(view.avatarFrameInfo);
        }

        // Runs after OnCheckOut so that the tiles' dots show the unlocked state as that call left
        // it.
        RefreshAvatarFrameViews();
    }

    public void RefreshAvatarFrameViews()
    {
        foreach (var tile in generatedAvatarFrameViews)
        {
            if (tile.SceneObject.ActiveSelf)
            {
                tile.RefreshView();
            }
        }
    }

    public void ScrollToCurrentView(bool isAnimation)
    {
        if (avatarFrameViewsContent == null || currentSelectedAvatarFrameView == null || scrollRectTargetLerpComponent == null)
        {
            return;
        }

        var target = scrollRectTargetLerpComponent.LerpToTarget((RectTransform)currentSelectedAvatarFrameView.Transform);
        MoveTo(target, isAnimation, 0.1f, 0.1f);
    }

    public void ScrollToTop(bool isAnimation)
    {
        if (avatarFrameViewsContent != null)
        {
            MoveTo(ProfileListScroll.Top(avatarFrameViewsContent), isAnimation, 0.2f, 0.5f);
        }
    }

    private PlayerProfileEditView? Edit => playerProfileEditView;

    private void MoveTo(Vector3 target, bool isAnimation, float delay, float duration)
    {
        if (_scroll != null)
        {
            StopRoutine(_scroll);
            _scroll = null;
        }

        // Without animation, or with the list inactive in the hierarchy, the content jumps to the
        // target and no routine is started.
        if (!isAnimation || !SceneObject.ActiveInHierarchy)
        {
            avatarFrameViewsContent!.LocalPosition = target;
            return;
        }

        _scroll = StartRoutine(ProfileListScroll.Move(avatarFrameViewsContent!, target, delay, duration, null));
    }
}
