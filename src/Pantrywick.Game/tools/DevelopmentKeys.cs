using Pantrywick.Engine.Input;

namespace QuarnProj;

/// <summary>
/// Keyboard shortcuts of the development aids: live only under a profile that turns them on, or in a debug build
/// started with the environment variable PANTRYWICK_DEV_KEYS=1 (for looking at views in the window).
/// </summary>
public static class DevelopmentKeys
{
    public static bool IsOn => DevelopmentProfileSetter.GetCurrentProfile()?.isEditorKeyboardKeyPressOn == true || IsDebugOverrideOn;

    /// <summary>The key went down this frame and the development keys are on.</summary>
    public static bool Down(Key key) => IsOn && Input.GetKeyDown(key);

#if DEBUG
    private static readonly bool IsDebugOverrideOn = Environment.GetEnvironmentVariable("PANTRYWICK_DEV_KEYS") == "1";
#else
    private const bool IsDebugOverrideOn = false;
#endif
}
