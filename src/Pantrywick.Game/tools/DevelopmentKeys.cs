using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>Keyboard shortcuts of the development aids: live only under a profile that turns them on.</summary>
public static class DevelopmentKeys
{
    public static bool IsOn => DevelopmentProfileSetter.GetCurrentProfile()?.isEditorKeyboardKeyPressOn == true;

    /// <summary>The key went down this frame and the development keys are on.</summary>
    public static bool Down(Key key) => IsOn && Input.GetKeyDown(key);
}
