/*
 * Copies the followed transform's position plus the offset in each Update, and stays where it is
 * when the target is null or no longer alive.
 */
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Keeps an element at another one's position plus an offset.</summary>
public class RectTransformFollower : Behaviour
{
    public Transform? transformToFollow;
    public Vector3 followOffset;

    public void OnInitFollower(SceneObject? target) => transformToFollow = target?.Transform;

    protected override void Update()
    {
        if (transformToFollow != null && transformToFollow.SceneObject.IsAlive())
        {
            Transform.Position = transformToFollow.Position + followOffset;
        }
    }
}
