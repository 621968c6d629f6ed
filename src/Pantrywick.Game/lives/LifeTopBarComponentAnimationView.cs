namespace QuarnProj;

/// <summary>The lives counter's fly target and pulse; the behaviour is the top-bar counter's own.</summary>
public class LifeTopBarComponentAnimationView : TopBarComponentAnimationView
{
}
