using Pantrywick.Engine.Animation;

namespace QuarnProj;

/// <summary>An animator and the state it plays when its <see cref="AnimateOnEnable"/> is enabled.</summary>
public class AnimGroup
{
    public Animator? animator;
    public string animationToPlay = "";
}
