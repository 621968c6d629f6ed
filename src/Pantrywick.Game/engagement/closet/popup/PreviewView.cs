/*
 * Drives the closet's preview character by passing calls on to it. An OnInitView must run first,
 * since it casts the character; without that cast the animation calls do nothing.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.ClosetSystem;

/// <summary>Holds the closet's preview character and its transparency.</summary>
public class PreviewView : Behaviour
{
    public CanvasGroup? canvasGroup;

    /// <summary>Must be a <see cref="PreviewPlayerUI"/>.</summary>
    public BaseCharacter? previewPlayer;

    public PreviewPlayerUI? previewPlayerUI;

    public void OnInitView()
    {
        // A character of another type gives null here, yet is still initialized below.
        previewPlayerUI = previewPlayer as PreviewPlayerUI;
        previewPlayer?.OnInitializePlayer();
    }

    public void OnInitView(PlayerSkinData playerSkinData)
    {
        previewPlayerUI = previewPlayer as PreviewPlayerUI;
        previewPlayer?.OnInitializePlayer(playerSkinData);
    }

    public void OnPlayEquipAnimation() => previewPlayerUI?.OnPlayEquipAnimation();

    public void OnPlayIdleAnimation() => previewPlayerUI?.OnPlayIdleAnimation();

    public void OnPlayScreenShotAnimation() => previewPlayerUI?.OnPlayScreenShotAnimation();

    /// <summary>
    /// Changes only the alpha, so the object stays active.
    /// </summary>
    public void SetCanvasGroup(bool visible)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = visible ? 1f : 0f;
        }
    }
}
