namespace Pantrywick.Engine.Skeletons;

/// <summary>How a skeleton key blends into the next one.</summary>
public enum KeyCurve
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Eases out of the key and into the next (smoothstep).</summary>
    Smooth,
}
