namespace QuarnProj;

/// <summary>What a finished level hands to the map scene.</summary>
public sealed class SceneLoadData
{
    /// <summary>Open the weekly event's screen on arrival at the map.</summary>
    public bool showEventScreen;

    /// <summary>Play the lives counter's life-lost animation on arrival.</summary>
    public bool isLifeLostAnimationPlay;
}
