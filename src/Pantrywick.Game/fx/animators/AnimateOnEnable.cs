using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Starts the named state of each animator, in array order, every time the object is enabled.</summary>
public class AnimateOnEnable : Behaviour
{
    public AnimGroup[] animGroups = [];

    protected override void OnEnable()
    {
        foreach (var group in animGroups)
        {
            group.animator?.Play(group.animationToPlay);
        }
    }
}
