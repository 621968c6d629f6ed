/*
 * Fills the profile page's identity block: picture, name, account id line and rename button.
 * PlayerProfileView passes the profile information to InitView when the page is shown; after that,
 * the subscription made in OnEnable rewrites the name and id line on a profile change, so a rename
 * appears without another InitView. The picture and the own-profile test use the information
 * passed in, while the name and the id shown come from the logged-in player.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The page's avatar in its frame, the shown name with its rename button (own profile only) and the account id line.</summary>
public class PlayerBasicInfoView : Behaviour
{
    public const string DefaultPlayerIDTextFormat = "ID : {0}";

    public PlayerProfileAvatarAndFrameView? playerProfileAvatarAndFrameView;
    public PlayerNameEditView? playerNameEditView;
    public InputField? playerNameInputField;
    public Button? playerNameEditButton;
    public Text? playerIDText;
    public string PlayerIDTextFormat = DefaultPlayerIDTextFormat;

    /// <summary>The page this block belongs to: closed before the edit popup opens.</summary>
    public PlayerProfileView? playerProfileView;

    /// <summary>The avatar-and-frame popup that Edit opens (<see cref="PlayerProfileViewsBuilder.Link"/>).</summary>
    public PlayerProfileEditView? playerProfileEditView;

    public void InitView(PlayerProfileInformation playerProfileInformation)
    {
        // The field only displays the name here; editing happens in the popup that
        // OnButtonClick_EditName opens.
        if (playerNameInputField != null)
        {
            playerNameInputField.Interactable = false;
        }

        playerProfileAvatarAndFrameView?.InitView(playerProfileInformation.playerProfileDisplayAvatar, playerProfileInformation.playerProfileAvatarFrame);
        SetPlayerBasicInfo(playerProfileInformation);
    }

    public void SetPlayerBasicInfo(PlayerProfileInformation playerProfileInformation)
    {
        RefreshPlayerIDText();
        RefreshName();
        // A missing id becomes an empty string on either side, so two missing ids match and the
        // profile counts as the player's own.
        var own = string.Equals(playerProfileInformation.playerID ?? string.Empty, LoggedInAccountId(), StringComparison.Ordinal);
        playerNameEditButton?.SceneObject.SetActive(own);
    }

    public void RefreshPlayerIDText()
    {
        if (playerIDText == null)
        {
            return;
        }

        var backend = PlayFabManager.Instance;
        // The id line needs a login type other than NONE and a backend that reports a login; if
        // either manager is missing, the line is hidden.
        var shown = GameLoginManager.Instance is { } login && login.GameLoginType != GameLoginType.NONE && backend != null && backend.IsLoggedIn();
        playerIDText.SceneObject.SetActive(shown);
        if (shown)
        {
            UiLabel.Set(playerIDText, string.Format(CultureInfo.InvariantCulture, PlayerIDTextFormat, LoggedInAccountId()));
        }
    }

    public void OnButtonClick_EditName() => playerNameEditView?.ShowView();

    public void OnButtonClick_EditProfile()
    {
        playerProfileView?.OnBackButtonPressed();
        playerProfileEditView?.ShowView();
    }

    protected override void OnEnable() => Own(EventManager.Sources.onPlayerProfileSelectionChange.Subscribe(() =>
    {
        RefreshName();
        RefreshPlayerIDText();
    }));

    private static string LoggedInAccountId() => PlayFabManager.Instance?.playFabAuthentication?.PlayFabId ?? string.Empty;

    /// <summary>
    /// Written without notifying, so a refresh does not set off the field's change listeners.
    /// </summary>
    private void RefreshName() => playerNameInputField?.SetTextWithoutNotify(DataManager.GetPlayerName());
}
