/*
 * Kind of decor that a MetaObjectAnimationData is tagged with.
 */
namespace QuarnProj;

public enum MapObjectAnimationType
{
    Bushes = 0,
    Rocks = 1,
}
