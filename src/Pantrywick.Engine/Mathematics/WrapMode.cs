namespace Pantrywick.Engine.Mathematics;

/// <summary>How a curve is evaluated before its first key or after its last one.</summary>
public enum WrapMode
{
    /// <summary>Hold the value of the nearest end key.</summary>
    Clamp = 0,

    /// <summary>Repeat the key range.</summary>
    Loop = 1,

    /// <summary>Play the key range forwards, then backwards, and so on.</summary>
    PingPong = 2,
}
