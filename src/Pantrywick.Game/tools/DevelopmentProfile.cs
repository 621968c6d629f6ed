namespace QuarnProj;

/// <summary>
/// The build's switchboard of developer aids and test behaviours. Readers look a switch up when they need
/// it and never cache it, so a change at run time counts from the next read. A new profile has every switch
/// off except <see cref="isInternetAvailable"/>.
/// </summary>
public sealed class DevelopmentProfile
{
    public bool isReporter;
    public bool isFPS;
    public bool isPlayTutorial;
    public bool isShowMainSettingsView;
    public bool isInternetAvailable = true;
    public bool isDirectFTUE;
    public float timeIntervalInMinForRemoteConfigUpdate;
    public bool isForceUpdateAllowed;
    public bool isShowGamePauseTestView;
    public bool isShowRestaurantUpgradeTestView;
    public bool isShowMainViewDataChangePanel;
    public bool isTimerFreeShopUpgrades;
    public bool isUseDirectTapForMapSceneCurrencyChange;
    public bool isGameplayLogsOn;
    public bool isShowDailySpinTestPanel;
    public bool canShowAdGemsTestPanel;
    public bool isShowDailyRewardsTestPanel;
    public bool canShowEventScreenTestPanel;
    public bool isEditorKeyboardKeyPressOn;
    public bool canShowDailyTaskTestPanel;
    public bool canShowTokenEventTestPanel;
    public bool isSetDefaultPriceForIAP;
    public bool isLogAnalyticsEvents;
    public bool isAdAvailable;
    public string rewardedAdIDAndroid = string.Empty;
    public string interstatialAdIDAndroid = string.Empty;
}
