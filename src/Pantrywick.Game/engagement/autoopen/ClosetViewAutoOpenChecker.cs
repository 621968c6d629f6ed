using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The chain's closet member: the map's closet popup opens by itself once, where its scene condition allows. The
/// once-only flag is written only when the popup really opened, so a map without a closet popup burns nothing.
/// </summary>
public sealed class ClosetViewAutoOpenChecker : BaseAutoOpenChecker
{
    public BaseConditionMono? autoOpenCondition;
    public string closetViewOpenStateKey = "ClosetViewOpenState";

    private static BaseView? View => MapSceneUIManager.Instance?.panelClosetShopView;

    public bool IsViewOpenConditionPassed() =>
        Prefs.GetInt(closetViewOpenStateKey) != 1 && (autoOpenCondition == null || (autoOpenCondition.IsAlive() && autoOpenCondition.IsConditionPassed()));

    public override bool OnCheckForPopUpOpen() => IsViewOpenConditionPassed() && Open();

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private bool Open()
    {
        var view = View;
        if (!view.IsAlive())
        {
            return false;
        }

        view!.ShowView();
        Prefs.SetInt(closetViewOpenStateKey, 1);
        Prefs.Save();
        return true;
    }

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed() || !Open())
        {
            yield break;
        }

        var view = View;
        while (IsUp(view))
        {
            yield return null;
        }
    }
}
