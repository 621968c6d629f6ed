namespace Pantrywick.Engine.Core;

/// <summary>Points of the frame where engine systems (input, layout, animation, rendering) run.</summary>
public enum FramePhase
{
    /// <summary>Before pending Starts: input is sampled here.</summary>
    Input = 0,

    /// <summary>After LateUpdate: layout and animation.</summary>
    PostLateUpdate = 1,

    /// <summary>After layout and animation: the render list is built.</summary>
    Render = 2,

    /// <summary>Last of all, after end-of-frame routines and deferred destroys: the preferences are written.</summary>
    EndOfFrame = 3,
}
