using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The map's settings popup: the sound, music and notification switches, the player's id with Copy, the language,
/// the links and the account entry. Opening sets the switches from the stored values without toggling anything.
/// Every way out puts the home view back.
/// </summary>
public class SettingsView : PopUpView
{
    public const string UserIdFormat = "User ID : {0}";
    public const string CopiedText = "User ID Copied to Clipboard !";
    public const string MailPrefix = LinkOpener.MailPrefix;

    public UIToggleSmooth? sfxToggle;
    public UIToggleSmooth? musicToggle;
    public UIToggleSmooth? notificationsToggle;

    /// <summary>The player-id label; its parent (the id row with Copy) shows only while an id is written.</summary>
    public Text? userIDText;
    public Button? languageSelectionButton;

    /// <summary>Buttons of views that later features bring; each shows only while its view exists.</summary>
    public Button? rateUsButton;
    public Button? communityButton;

    /// <summary>True while the switches are set from the stored values: their handlers then do nothing.</summary>
    public bool isInit;

    public override void ShowView()
    {
        base.ShowView();
        InitView();
        SetUserIDText();
    }

    public void InitView()
    {
        isInit = true;
        SetSwitch(sfxToggle, SoundManager.Sound);
        SetSwitch(musicToggle, SoundManager.Music);
        SetSwitch(notificationsToggle, NotificationManager.Notifications);
        isInit = false;

        languageSelectionButton?.SceneObject.SetActive(AnalyticsManager.GetRemoteConfig<SystemStates>()?.isLocalizationOn == true);
        var ui = MapSceneUIManager.Instance;
        rateUsButton?.SceneObject.SetActive(ui?.panelRateUsView != null);
        communityButton?.SceneObject.SetActive(ui?.panelSocialMediaView != null);
    }

    /// <summary>Shows "User ID : id" when the player is logged in and the backend gave an id; otherwise the row stays hidden.</summary>
    public void SetUserIDText()
    {
        var id = GetLoggedInUserID();
        var row = userIDText?.Transform.Parent?.SceneObject;
        if (string.IsNullOrEmpty(id))
        {
            // An id shown at an earlier opening is not left on screen once there is none.
            row?.SetActive(false);
            return;
        }

        row?.SetActive(true);
        UiLabel.Set(userIDText, string.Format(CultureInfo.InvariantCulture, UserIdFormat, id));
    }

    public void OnValueChange_SFXToggle()
    {
        if (!isInit)
        {
            SoundManager.Instance?.ToggleSound();
            Log.Info($"Settings: sound {OnOff(SoundManager.Sound)}");
        }
    }

    public void OnValueChange_MusicToggle()
    {
        if (!isInit)
        {
            SoundManager.Instance?.ToggleMusic();
            Log.Info($"Settings: music {OnOff(SoundManager.Music)}");
        }
    }

    public void OnValueChange_NotificationsToggle()
    {
        if (!isInit)
        {
            NotificationManager.ToggleNotifications();
            Log.Info($"Settings: notifications {OnOff(NotificationManager.Notifications)}");
        }
    }

    public void OnButtonClick_Close()
    {
        HideView();
        ShowHomeView();
    }

    public override void OnBackButtonPressed() => OnButtonClick_Close();

    public void OnButtonClick_Credit() => LeaveFor(MapSceneUIManager.Instance?.panelCreditView);

    public void OnButtonClick_RateUs() => LeaveFor(MapSceneUIManager.Instance?.panelRateUsView);

    public void OnButtonClick_Community() => LeaveFor(MapSceneUIManager.Instance?.panelSocialMediaView);

    public void OnButtonClick_SaveProgress() => LeaveFor(CommonUIManger.Instance?.panelGameLoginView);

    public void OnButtonClick_HelpAndSupport() => LinkOpener.OpenMail(DataManager.Instance?.gameData?.complainMailLink, "help mail");

    public void OnButtonClick_PrivacyPolicy() => Open(DataManager.Instance?.gameData?.privacyPolicyLink ?? string.Empty, "privacy policy");

    public void OnButtonClick_Copy()
    {
        var id = GetLoggedInUserID();
        if (string.IsNullOrEmpty(id))
        {
            return;
        }

        Platform.Current.Clipboard = id;
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(CopiedText, null);
    }

    public void OnButtonClick_Langauge() => CommonUIManger.Instance?.panelLanguageSelectionView?.ShowView();

    /// <summary>The backend id while a login type is set; empty otherwise.</summary>
    private static string GetLoggedInUserID()
    {
        var login = GameLoginManager.Instance;
        var backend = PlayFabManager.Instance;
        if (!login.IsAlive() || !backend.IsAlive() || login!.GameLoginType == GameLoginType.NONE)
        {
            return string.Empty;
        }

        return backend!.GetPlayfabUserID();
    }

    private static string OnOff(bool on) => on ? "on" : "off";

    private static void SetSwitch(UIToggleSmooth? toggle, bool on)
    {
        if (toggle != null)
        {
            toggle.isOn = on;
            toggle.UpdateUI();
        }
    }

    private void LeaveFor(BaseView? view)
    {
        HideView();
        ShowHomeView();
        if (view.IsAlive())
        {
            view!.ShowView();
        }
    }

    private static void ShowHomeView()
    {
        var home = MapSceneUIManager.Instance?.panelHomeView;
        if (home.IsAlive())
        {
            home!.ShowView();
        }
    }

    private static void Open(string link, string what) => LinkOpener.Open(link, what);
}
