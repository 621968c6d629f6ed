using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The map's auto-open member for the no-ads offer: at a prompt level not pushed before, when the popup's own
/// rule holds, the popup opens and the level is marked, and the chain waits while it is open.
/// </summary>
public sealed class NoAdsAutoOpenChecker : BaseAutoOpenChecker
{
    /// <summary>One flag per prompt level. The world is part of the key: equal restaurant and level numbers in two worlds are two levels.</summary>
    public const string noAdsOfferShowStateInLevelKey = "NoAdsOfferShowStateInWorld{0}Rest{1}Level{2}";

    public List<Level> noAdsOfferPromptLevels = new();

    private static NoAdsPushView? View => StoreMap.Current?.NoAdsPopup;

    public static string KeyOf(Level level) =>
        string.Format(CultureInfo.InvariantCulture, noAdsOfferShowStateInLevelKey, level.worldId, level.restaurantId, level.levelNumber);

    public static bool IsNoAdsOfferShownInLevel(Level level) => Prefs.GetInt(KeyOf(level)) == 1;

    public static void OnNoAdsOfferShownInLevel(Level level)
    {
        Prefs.SetInt(KeyOf(level), 1);
        Prefs.Save();
    }

    /// <summary>The first prompt level equal to the current progress level decides: it must not have been pushed.</summary>
    public bool IsAnyLevelReached()
    {
        if (DataManager.Instance?.playerData is not { restaurantProgressDatas.Count: > 0 })
        {
            return false;
        }

        var current = DataManager.GetCurrentProgressLevel();
        return noAdsOfferPromptLevels.Any(l => Utility.CompareLevel(l, current) == CompareLevelResult.Equal && !IsNoAdsOfferShownInLevel(l));
    }

    public bool IsViewOpenConditionPassed() => View.IsAlive() && IsAnyLevelReached() && View!.CanShowPopup();

    public override bool OnCheckForPopUpOpen()
    {
        if (!IsViewOpenConditionPassed())
        {
            return false;
        }

        View!.SetActive(true);
        OnNoAdsOfferShownInLevel(DataManager.GetCurrentProgressLevel());
        return true;
    }

    public override Routine OnStartAutoOpenCheck() => StartRoutine(OpenAndWait());

    private IEnumerator OpenAndWait()
    {
        if (!IsViewOpenConditionPassed())
        {
            yield break;
        }

        var view = View!;
        view.ShowPopup();
        NoAdsPushView.MarkAdPopupAutoShown();
        OnNoAdsOfferShownInLevel(DataManager.GetCurrentProgressLevel());
        while (view.IsAlive() && view.SceneObject.ActiveSelf)
        {
            yield return null;
        }
    }
}
