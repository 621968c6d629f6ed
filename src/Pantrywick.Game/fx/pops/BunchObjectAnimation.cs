namespace QuarnProj;

/// <summary>A row of decor pops started together; the next row starts <see cref="delayTime"/> scaled seconds later.</summary>
public class BunchObjectAnimation
{
    public List<ObjectAnimation> animationObjects = new();
    public float delayTime = 0.1f;
}
