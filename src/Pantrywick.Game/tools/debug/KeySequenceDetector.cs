using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The start screen's hidden developer menu: taps on the four corner buttons are judged in blocks of the
/// sequence's length; the right block, once start-up is over and the remote switch allows it, opens the progress
/// panel, shows the log viewer and unlocks the in-level pause test panel for the rest of the run. A production run
/// never opens it, whatever the remote record says.
/// </summary>
public sealed class KeySequenceDetector : Behaviour
{
    public const string OpenedLogLine = "Developer menu opened";

    public KeySequence? keySequence;

    /// <summary>A successful entry in this run; never cleared until the next launch.</summary>
    public static bool isKeySequenceSuccessfull;

    public List<SequenceKeyType> sequenceKeyTypes = new();

    static KeySequenceDetector()
    {
        Runtime.RegisterResetHook(() => isKeySequenceSuccessfull = false);
    }

    public void OnButtonClick_KeySequence(SequenceKeyType key)
    {
        sequenceKeyTypes.Add(key);
        Log.Info($"Developer menu: corner {key} ({sequenceKeyTypes.Count} of {keySequence?.sequenceKey.Count ?? 0})");
        CheckForSequence();
    }

    public void OnButtonClick_KeySequence(int key)
    {
        if (!Enum.IsDefined((SequenceKeyType)key))
        {
            Log.Warning($"Developer menu: {key} is not a corner; the tap is ignored");
            return;
        }

        OnButtonClick_KeySequence((SequenceKeyType)key);
    }

    public void OnButtonClick_Clear() => sequenceKeyTypes.Clear();

    public void CheckForSequence()
    {
        if (keySequence == null)
        {
            sequenceKeyTypes.Clear();
            return;
        }

        if (keySequence.IsKeyEqual(sequenceKeyTypes) && IsMenuAllowed())
        {
            var home = HomeUIManager.Instance!;
            home.panelPlayLevelSetView?.ForceShowView();
            var reporter = CommonUIManger.Instance?.reporter;
            if (reporter.IsAlive())
            {
                reporter!.SetActive(true);
            }

            isKeySequenceSuccessfull = true;
            Log.Info(OpenedLogLine);
        }

        if (sequenceKeyTypes.Count == keySequence.sequenceKey.Count)
        {
            sequenceKeyTypes.Clear();
        }
    }

    /// <summary>Not in production; the remote switch on; the start screen's Play shown, so start-up is over.</summary>
    private static bool IsMenuAllowed() =>
        GameProfile.ProfileType != DevelopmentProfileType.PRODUCTION
        && AnalyticsManager.GetRemoteConfig<SystemStates>()?.isProductionBuildLevelSetOn == true
        && HomeUIManager.Instance.IsAlive()
        && HomeUIManager.Instance!.panelMainView?.playButtonsParent is { ActiveInHierarchy: true };
}
