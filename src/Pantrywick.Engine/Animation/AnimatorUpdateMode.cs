namespace Pantrywick.Engine.Animation;

/// <summary>Which frame time an animator, skeleton or particle system runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: frozen while the time scale is 0.</summary>
    Normal,

    /// <summary>Real time, for views that animate while the game is paused.</summary>
    UnscaledTime,
}
