using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Transforms animated together as one group.</summary>
public class Transform_Target
{
    public List<Transform> target = new();

    public void SetTransform(Transform[] transforms) => target = new List<Transform>(transforms);
}
