using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The singleton of the common canvas, the UI layer that lives across scene loads. The first instance to
/// wake is <see cref="Instance"/>; a later one does not replace it.
/// </summary>
public sealed class CommonUIManger : Behaviour
{
    /// <summary>Development aids that the development profile switches on: a frame-rate display and a log viewer.</summary>
    public SceneObject? fpsView;
    public SceneObject? reporter;

    static CommonUIManger()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static CommonUIManger? Instance { get; private set; }

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }
}
