using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Spins its object about z at <see cref="speed"/> degrees per scaled second.</summary>
public class Rotator : Behaviour
{
    public float speed;

    protected override void Update() => Transform.LocalRotation += speed * GameTime.DeltaTime;
}
