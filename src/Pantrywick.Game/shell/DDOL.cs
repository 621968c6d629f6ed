using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Keeps one object per <see cref="id"/> alive across scene loads. Ids are never released: once an id has
/// been claimed, every later object carrying it destroys itself, even after the first one is gone.
/// Keeping alive moves the object's whole root tree, so it belongs on a root object.
/// </summary>
public sealed class DDOL : Behaviour
{
    public static readonly List<int> ids = new();

    public int id;

    static DDOL()
    {
        Runtime.RegisterResetHook(ids.Clear);
    }

    protected override void Awake()
    {
        if (ids.Contains(id))
        {
            SceneObject.DestroyImmediate(SceneObject);
            return;
        }

        ids.Add(id);
        SceneObject.KeepAlive(SceneObject);
    }
}
