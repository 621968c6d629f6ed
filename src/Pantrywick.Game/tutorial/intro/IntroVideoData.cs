using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One clip of the first-run intro, in play order, with the scene objects it switches at given frames.</summary>
public sealed class IntroVideoData
{
    /// <summary>The clip shown; the content clip of the same position replaces it when one loads.</summary>
    public FrameSequence? clip;

    public bool isLooping;

    /// <summary>The clip plays until a touch begins.</summary>
    public bool waitForTap;

    public int enableAtFrame;
    public List<SceneObject> objectsToEnable = new();

    public int disableAtFrame;
    public List<SceneObject> objectsToDisable = new();
}
