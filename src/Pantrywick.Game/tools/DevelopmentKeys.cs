using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// Keyboard shortcuts of the development aids: live only under a profile that turns them on, or in a run started
/// with the environment variable PANTRYWICK_DEV_KEYS=1 (looking at views, window tests). The variable is read in
/// every build, so a Release build's window tests drive the same keys as a Debug build's.
/// </summary>
public static class DevelopmentKeys
{
    public const string Variable = "PANTRYWICK_DEV_KEYS";

    private static readonly bool IsRunOptionOn = Environment.GetEnvironmentVariable(Variable) == "1";

    public static bool IsOn => DevelopmentProfileSetter.GetCurrentProfile()?.isEditorKeyboardKeyPressOn == true || IsRunOptionOn;

    /// <summary>The key went down this frame and the development keys are on.</summary>
    public static bool Down(Key key) => IsOn && Input.GetKeyDown(key);
}
