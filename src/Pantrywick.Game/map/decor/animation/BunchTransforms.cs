using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One group of nodes that an out-animation takes away together.</summary>
public class BunchTransforms
{
    public List<Transform> bunchTargets = new();

    public void Init() => bunchTargets = new List<Transform>();
}
