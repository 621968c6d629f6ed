using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A map item's reaction to a tap.</summary>
public class BaseMapItemsAnimation : Behaviour
{
    public MetaItemsAnimationConfig? metaItemsAnimationConfig;

    public virtual void PlayOneShootAnimation()
    {
    }
}
