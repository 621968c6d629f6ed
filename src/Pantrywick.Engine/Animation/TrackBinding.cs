/*
 * Connects an animation track to the scene object it moves and writes the track's value there for
 * a given time. Bind does the searching once: it follows the track's path from the root and, for
 * colour, sprite and material tracks, finds a component with the accessor that fits it. Apply then
 * only evaluates the track and writes the result. A track whose object is not found still gives a
 * binding, which IsBound shows as false and Apply ignores.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace Pantrywick.Engine.Animation;

/// <summary>A track resolved against one animator's objects, made once per clip so sampling allocates nothing.</summary>
internal readonly struct TrackBinding
{
    public TrackBinding(AnimationTrack track, SceneObject? target, Behaviour? component, ColorAccessor? color, Action<Behaviour, Sprite?>? sprite, Func<Behaviour, Material?>? material)
    {
        Track = track;
        Target = target;
        Component = component;
        Color = color;
        Sprite = sprite;
        Material = material;
    }

    public AnimationTrack Track { get; }

    public SceneObject? Target { get; }

    public Behaviour? Component { get; }

    public ColorAccessor? Color { get; }

    public Action<Behaviour, Sprite?>? Sprite { get; }

    public Func<Behaviour, Material?>? Material { get; }

    /// <summary>
    /// Transform and active tracks need only a target; the others also need their accessor. This
    /// reflects what Bind found and does not notice objects destroyed later, which Apply checks
    /// itself.
    /// </summary>
    public bool IsBound => Target != null && (Track.Property switch
    {
        AnimatedProperty.Color or AnimatedProperty.Alpha => Color != null,
        AnimatedProperty.Sprite => Sprite != null,
        AnimatedProperty.MaterialFloat => Material != null,
        _ => true,
    });

    public static TrackBinding Bind(AnimationTrack track, SceneObject root)
    {
        // An empty path means the root itself.
        var target = track.Path.Length == 0 ? root : root.FindChild(track.Path);
        if (target == null)
        {
            return new TrackBinding(track, null, null, null, null, null);
        }

        Behaviour? component = null;
        ColorAccessor? color = null;
        Action<Behaviour, Sprite?>? sprite = null;
        Func<Behaviour, Material?>? material = null;
        // Properties not listed act on the object or its transform, so they need no component.
        switch (track.Property)
        {
            case AnimatedProperty.Color or AnimatedProperty.Alpha:
                // The component and its accessor come from the same search and must stay together,
                // since the accessor is made for that kind of component.
                component = AnimationTargets.FindColor(target, out color);
                break;
            case AnimatedProperty.Sprite:
                component = AnimationTargets.FindSprite(target, out sprite);
                break;
            case AnimatedProperty.MaterialFloat:
                component = AnimationTargets.FindMaterial(target, out material);
                break;
        }

        return new TrackBinding(track, target, component, color, sprite, material);
    }

    public void Apply(float time)
    {
        var target = Target;
        // Checked on each call, as the object may be destroyed after binding.
        if (target == null || target.IsDestroyed)
        {
            return;
        }

        var transform = target.Transform;
        var track = Track;
        switch (track.Property)
        {
            case AnimatedProperty.PositionX:
                // Only the animated axis changes and the others are written back as read, so
                // separate X, Y and Z tracks can drive one object.
                var p = transform.LocalPosition;
                p.X = track.EvaluateFloat(time);
                transform.LocalPosition = p;
                break;
            case AnimatedProperty.PositionY:
                // All cases of a switch share one scope, so p is declared once above and assigned
                // afresh here.
                p = transform.LocalPosition;
                p.Y = track.EvaluateFloat(time);
                transform.LocalPosition = p;
                break;
            case AnimatedProperty.PositionZ:
                p = transform.LocalPosition;
                p.Z = track.EvaluateFloat(time);
                transform.LocalPosition = p;
                break;
            case AnimatedProperty.ScaleX:
                var s = transform.LocalScale;
                s.X = track.EvaluateFloat(time);
                transform.LocalScale = s;
                break;
            case AnimatedProperty.ScaleY:
                s = transform.LocalScale;
                s.Y = track.EvaluateFloat(time);
                transform.LocalScale = s;
                break;
            case AnimatedProperty.Scale:
                s = transform.LocalScale;
                // Uniform in X and Y; Z keeps its value.
                s.X = s.Y = track.EvaluateFloat(time);
                transform.LocalScale = s;
                break;
            case AnimatedProperty.Rotation:
                transform.LocalRotation = track.EvaluateFloat(time);
                break;
            case AnimatedProperty.Active:
                // The curve acts as a switch: 0.5 is active, 0.49 is not. SetActive is called only
                // when the state changes, not on every sample.
                var active = track.EvaluateFloat(time) >= 0.5f;
                if (target.ActiveSelf != active)
                {
                    target.SetActive(active);
                }

                break;
            // When the component is gone or no accessor was found, the guard fails, no other case
            // matches and nothing is written. The same holds for the cases below.
            case AnimatedProperty.Color when Component.IsAlive() && Color != null:
                Color.Set(Component!, track.EvaluateColor(time));
                break;
            case AnimatedProperty.Alpha when Component.IsAlive() && Color != null:
                // Reads the current colour and replaces only its alpha, so the red, green and blue
                // set by others survive. A colour track applied afterwards sets the whole colour
                // again.
                Color.Set(Component!, Color.Get(Component!).WithAlpha(track.EvaluateFloat(time)));
                break;
            case AnimatedProperty.Sprite when Component.IsAlive() && Sprite != null:
                Sprite(Component!, track.EvaluateSprite(time));
                break;
            case AnimatedProperty.MaterialFloat when Component.IsAlive() && Material != null:
                // The material is fetched on every call instead of being stored by Bind, so the
                // value goes to the one the accessor returns now; null is skipped.
                Material(Component!)?.SetFloat(track.MaterialProperty!, track.EvaluateFloat(time));
                break;
        }
    }
}
