using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>An ordered list of nodes marking the points of a walk or a drive.</summary>
public class MovementPath
{
    public List<Transform> listTransformMovePoints = new();
}
