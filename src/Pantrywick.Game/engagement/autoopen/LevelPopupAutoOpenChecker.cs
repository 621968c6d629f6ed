using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The chain's pre-level member: the current level's popup opens by itself on the first map visit of a day and at
/// its prompt levels. It opens over the home view, as the home view's Play opens it, so closing it leaves the map as it was.
/// </summary>
public sealed class LevelPopupAutoOpenChecker : BaseAutoOpenChecker
{
    public List<Level> levelPopupPromptLevels = new();

    private static SessionData? Session => DataManager.Instance?.sessionData;

    public bool IsViewOpenConditionPassed() =>
        AutoOpenRules.HasProgress() && (Session?.isFirstSessionForLevel == true || AutoOpenRules.IsCurrentLevelIn(levelPopupPromptLevels));

    public override bool OnCheckForPopUpOpen() => IsViewOpenConditionPassed() && Open();

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private static bool Open()
    {
        if (PreLevelViewBuilder.GetOrBuild() == null)
        {
            return false;
        }

        PreLevelViewBuilder.OpenForCurrentLevel();
        return IsUp(PreLevelViewBuilder.View);
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !Open())
        {
            yield break;
        }

        if (Session is { } session)
        {
            session.isFirstSessionForLevel = false;
        }

        while (IsUp(PreLevelViewBuilder.View))
        {
            yield return null;
        }
    }
}
