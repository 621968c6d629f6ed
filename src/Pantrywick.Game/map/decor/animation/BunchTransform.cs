using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One group of nodes that an in-animation grows together.</summary>
public class BunchTransform
{
    public List<Transform> bunchTargets = new();
}
