/*
 * Kind tag that behaviours set in their constructors and DoesHaveThisBehaviour compares.
 */
namespace QuarnProj;

public enum RenderBehaviourType
{
    NONE = 0,
    STATIC = 1,
    DYNAMIC = 2,
    ANIMATING = 3,
    DEPENDANT_DYNAMIC = 4,
}
