using System.Numerics;

namespace Pantrywick.Engine.Core;

/// <summary>
/// Position, z-rotation (degrees, counter-clockwise) and scale of a scene object relative to its parent.
/// World values are derived through the parent chain and cached until something above changes.
/// </summary>
public class Transform
{
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Matrix4x4 _worldToLocal = Matrix4x4.Identity;
    private bool _dirty = true;
    private bool _inverseDirty = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform? Parent => SceneObject.Parent?.Transform;

    public int ChildCount => SceneObject.ChildCount;

    public Transform GetChild(int index) => SceneObject.GetChild(index).Transform;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition != value)
            {
                _localPosition = value;
                MarkDirty();
            }
        }
    }

    /// <summary>Rotation about z in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation != value)
            {
                _localRotation = value;
                MarkDirty();
            }
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkDirty();
            }
        }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (_localRotation != 0f)
            {
                return Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateRotationZ(_localRotation * (MathF.PI / 180f))
                    * Matrix4x4.CreateTranslation(_localPosition);
            }

            // Unrotated (nearly every object): the product written out, without the trigonometry and two
            // matrix products; adding 0 gives a translation of -0 the +0 the products give.
            var s = _localScale;
            var t = _localPosition;
            return new Matrix4x4(
                s.X, 0f, 0f, 0f,
                0f, s.Y, 0f, 0f,
                0f, 0f, s.Z, 0f,
                t.X + 0f, t.Y + 0f, t.Z + 0f, 1f);
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_dirty)
            {
                var parent = Parent;
                _localToWorld = parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;
                _dirty = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>, kept until something above changes (a walker's parent stands still).</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_inverseDirty || _dirty)
            {
                _worldToLocal = Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;
                _inverseDirty = false;
            }

            return _worldToLocal;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = Parent;
            LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    /// <summary>World z-rotation in degrees.</summary>
    public float Rotation
    {
        get
        {
            var parent = Parent;
            return parent == null ? _localRotation : parent.Rotation + _localRotation;
        }

        set
        {
            var parent = Parent;
            LocalRotation = parent == null ? value : value - parent.Rotation;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            var parent = Parent;
            return parent == null ? _localScale : parent.LossyScale * _localScale;
        }
    }

    /// <summary>The object's local y axis in world space.</summary>
    public Vector3 Up
    {
        get
        {
            var up = Vector3.TransformNormal(Vector3.UnitY, LocalToWorld);
            return up.LengthSquared() > 0f ? Vector3.Normalize(up) : Vector3.UnitY;
        }
    }

    public Vector3 Right
    {
        get
        {
            var right = Vector3.TransformNormal(Vector3.UnitX, LocalToWorld);
            return right.LengthSquared() > 0f ? Vector3.Normalize(right) : Vector3.UnitX;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void SetParent(Transform? parent, bool worldPositionStays = true) =>
        SceneObject.SetParent(parent?.SceneObject, worldPositionStays);

    /// <summary>Finds a descendant by a "/"-separated path of child names.</summary>
    public Transform? Find(string path) => SceneObject.FindChild(path)?.Transform;

    public void SetSiblingIndex(int index) => SceneObject.SetSiblingIndex(index);

    public int GetSiblingIndex() => SceneObject.SiblingIndex;

    public void SetAsLastSibling() => SceneObject.SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SceneObject.SetSiblingIndex(0);

    internal void MarkDirty()
    {
        if (_dirty && SceneObject == null)
        {
            return;
        }

        _dirty = true;
        _inverseDirty = true;
        if (SceneObject == null)
        {
            return;
        }

        var count = SceneObject.ChildCount;
        for (var i = 0; i < count; i++)
        {
            SceneObject.GetChild(i).Transform.MarkDirty();
        }

        OnTransformChanged();
    }

    /// <summary>Whether this is a UI rectangle (what a pointer's UI raycast can hit).</summary>
    internal virtual bool IsUiRectangle => false;

    /// <summary>Called when this transform or one above it changed; derived transforms refresh their own caches.</summary>
    protected virtual void OnTransformChanged()
    {
    }

    /// <summary>Called after the object moved to another parent.</summary>
    protected internal virtual void OnParentChanged()
    {
    }
}
