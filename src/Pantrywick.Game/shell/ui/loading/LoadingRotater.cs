using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Turns its object on real time, so a spinner keeps turning while the game is paused.</summary>
public sealed class LoadingRotater : Behaviour
{
    public Vector3 direction = new(0f, 0f, 1f);
    public float speed = 1f;

    protected override void Update()
    {
        Transform.LocalRotation += direction.Z * speed * GameTime.UnscaledDeltaTime * 100f;
    }
}
