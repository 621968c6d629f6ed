namespace Pantrywick.Engine.Animation;

/// <summary>What an <see cref="AnimationTrack"/> drives on its target object. Names in clip files in brackets.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position x ("position.x").</summary>
    PositionX,

    /// <summary>Local position y ("position.y").</summary>
    PositionY,

    /// <summary>Local position z ("position.z").</summary>
    PositionZ,

    /// <summary>Local scale x ("scale.x").</summary>
    ScaleX,

    /// <summary>Local scale y ("scale.y").</summary>
    ScaleY,

    /// <summary>Local scale x and y together ("scale").</summary>
    Scale,

    /// <summary>Local z rotation in degrees ("rotation").</summary>
    Rotation,

    /// <summary>The colour of the target's colour component, alpha included ("color").</summary>
    Color,

    /// <summary>Only the alpha of that colour ("alpha").</summary>
    Alpha,

    /// <summary>The object's own active flag, on at values of 0.5 and above ("active").</summary>
    Active,

    /// <summary>The sprite of the target's sprite component ("sprite").</summary>
    Sprite,

    /// <summary>A float of the target's own material instance ("material._Name").</summary>
    MaterialFloat,
}
