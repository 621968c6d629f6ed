using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The upgrade view's rewarded-ad button: the remote record chooses which speed-up it runs and its text. An
/// unknown choice falls back to the default speed-up (logged), so a bad remote value never breaks the view.
/// </summary>
public sealed class AdUpgradeButton : Behaviour
{
    public const string DoubleSpeedKey = "DOUBLE_SPEED";
    public const string TimeReductionKey = "TIME_REDUCTION";

    /// <summary>The speed-up used when the remote record names none the button knows.</summary>
    public const string DefaultKey = TimeReductionKey;

    public const string DefaultButtonText = "Speed Up";

    public Text? buttonText;
    public Button? button;
    public Dictionary<string, Action<UpgradableComponent>> buttonMappingDict = new();
    public float minMinutes = 5f;
    public float minutesToReduce = 15f;
    public Action<UpgradableComponent> actionToCallOnButtonClick = _ => { };
    public AdRemoteConfigData? data;

    // The view initialises the button before its object first wakes, so the default map is made on first use.
    private void EnsureMapping()
    {
        if (buttonMappingDict.Count == 0)
        {
            buttonMappingDict[DoubleSpeedKey] = OnAdWatchForDoubleSpeed;
            buttonMappingDict[TimeReductionKey] = OnAdWatchForTimeRedction;
        }
    }

    public void Init()
    {
        if (button != null)
        {
            button.Interactable = true;
        }

        SetData(AnalyticsManager.GetRemoteConfig<AdRemoteConfigData>() ?? new AdRemoteConfigData());
    }

    public void SetData(AdRemoteConfigData record)
    {
        EnsureMapping();
        data = record;
        minMinutes = record.deliveryAdWatchMinMinutes;
        minutesToReduce = record.deliveryAdWatchMinutesToReduce;
        if (buttonMappingDict.TryGetValue(record.deliveryAdWatchType, out var action))
        {
            actionToCallOnButtonClick = action;
        }
        else
        {
            Log.Warning($"AdRemoteConfigData: deliveryAdWatchType \"{record.deliveryAdWatchType}\" is not a known speed-up; using {DefaultKey}");
            actionToCallOnButtonClick = buttonMappingDict.TryGetValue(DefaultKey, out var fallback) ? fallback : OnAdWatchForTimeRedction;
        }

        SetButtonTextFromRemoteConfig();
    }

    public void OnClick(UpgradableComponent component) => actionToCallOnButtonClick(component);

    public void SetButtonText(string key)
    {
        if (buttonText != null)
        {
            buttonText.Value = GameLocalizationManager.GetTranslation(key);
        }
    }

    public void SetButtonTextFromRemoteConfig() =>
        SetButtonText(string.IsNullOrEmpty(data?.deliveryAdWatchButtonText) ? DefaultButtonText : data.deliveryAdWatchButtonText);

    public void OnAdWatchForDoubleSpeed(UpgradableComponent component) => RestaurantManager.Instance?.OnAdWatchForDoubleSpeed(component, minMinutes);

    public void OnAdWatchForTimeRedction(UpgradableComponent component) =>
        RestaurantManager.Instance?.OnAdWatchForTimeReduction(component, minutesToReduce, minMinutes);
}
