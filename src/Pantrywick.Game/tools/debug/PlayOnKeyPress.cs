using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>Developer key bindings: each frame, every entry whose key went down runs its action, in list order.</summary>
public sealed class PlayOnKeyPress : Behaviour
{
    /// <summary>One binding: the key and what it runs.</summary>
    public sealed class Set
    {
        public Action? action;
        public Key keyToPress;
    }

    public Set[] sets = Array.Empty<Set>();

    protected override void OnEnable()
    {
        if (GameProfile.Current?.isEditorKeyboardKeyPressOn != true)
        {
            Enabled = false;
        }
    }

    protected override void Update()
    {
        foreach (var set in sets)
        {
            if (Input.GetKeyDown(set.keyToPress))
            {
                set.action?.Invoke();
            }
        }
    }
}
