namespace Pantrywick.Engine.Timeline;

/// <summary>What one evaluation tells a clip's behaviour: its weight in the mix, the step and whether it is only a preview.</summary>
public readonly record struct FrameData(float Weight, double DeltaTime, double Time, bool IsPreview)
{
    /// <summary>The clip's weight this frame: 0 before it blends in, 1 once fully in.</summary>
    public float weight => Weight;
}
