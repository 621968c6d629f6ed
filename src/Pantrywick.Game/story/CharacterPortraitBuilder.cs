using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The default portrait template: a still picture standing on the slot's bottom edge with a background picture
/// behind it, and an empty parent where a template with an interface skeleton puts it.
/// </summary>
public static class CharacterPortraitBuilder
{
    public static readonly Vector2 PortraitSize = new(560f, 700f);

    public static CharacterDialogueUIAnimator Build(Transform slot, CharacterData character)
    {
        var root = UiKit.Rect("Portrait", slot, PortraitSize);
        root.Pivot = new Vector2(0.5f, 0f);
        root.AnchorMin = root.AnchorMax = new Vector2(0.5f, 0f);
        root.AnchoredPosition = Vector2.Zero;
        var portrait = root.SceneObject.AddComponent<CharacterDialogueUIAnimator>();

        var background = UiKit.Fill("Background", root).SceneObject.AddComponent<Image>();
        background.RaycastTarget = false;
        background.PreserveAspect = true;
        background.SceneObject.SetActive(false);
        portrait.characterStaticBGImage = background;

        var still = UiKit.Fill("Still", root).SceneObject.AddComponent<Image>();
        still.RaycastTarget = false;
        still.PreserveAspect = true;
        still.SceneObject.SetActive(false);
        portrait.characterStaticImage = still;

        var parent = UiKit.Fill("Skeleton", root);
        portrait.characterParent = parent.SceneObject;

        portrait.characterExpressionSpineAnimationInfos = new List<CharacterExpressionSpineAnimationInfo>(character.characterExpressionSpineAnimationInfos);
        portrait.inAnimationID = character.inAnimationID;
        portrait.outAnimationID = character.outAnimationID;
        return portrait;
    }
}
