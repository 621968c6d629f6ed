/*
 * Lists animation rows by theme state; AnimatingRenderBehaviour takes the first match.
 */
namespace QuarnProj;

public class AnimationRenderBehaviourData
{
    public List<ElementThemeAnimationPrefab> elementThemeAnimationPrefabs = new();
}
