/*
 * Guards a progress choice behind a typed word, then carries it out in the direction held in
 * transmissionType. ShowView(type) sets that direction and must open the popup, since both the
 * header and OnSure depend on it. OnButtonClick_Confirm checks the input and either asks again or
 * calls OnSure, which hides the popup and then restores the cloud copy or uploads the device's
 * progress. Closing, or a failed restore, leads back to progressView.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The typed confirmation of a progress choice: the player must type <see cref="confirmString"/> exactly
/// (letter case included) before one side's progress replaces the other's.
/// </summary>
public sealed class FacebookDataProgressConformationView : PopUpView
{
    public const string facebookConfirmMessage = "Enter {0} to confirm the selection of this progress.";
    public const string ServerHeader = "Save Server Data?";
    public const string DeviceHeader = "Save Device Data?";
    public const string EmptyInputText = "Input can't be empty !";
    public const string InvalidInputText = "That's not valid input !";
    public const string RestoreFailedText = "The saved progress could not be loaded.";
    public const string DeviceKeptText = "This device's progress is now saved to your account.";

    public Text? headerText;
    public Text? msgText;
    public Text? inputPlaceholderText;
    public InputField? confirmInputField;
    public string confirmString = "CONFIRM";
    public TransmissionType transmissionType;

    /// <summary>The progress popup this confirmation returns to.</summary>
    public FacebookDataProgressView? progressView;

    public void ShowView(TransmissionType type)
    {
        // Set before SetUI, which picks the header from it.
        transmissionType = type;
        // Clears what an earlier showing left typed, so each choice needs the word typed anew.
        confirmInputField?.SetTextWithoutNotify(string.Empty);
        ShowView(() => confirmInputField?.ActivateInputField());
        SetUI();
    }

    public void SetUI()
    {
        var header = transmissionType == TransmissionType.ServerToDevice ? ServerHeader : DeviceHeader;
        UiLabel.Set(headerText, GameLocalizationManager.GetTranslation(header));
        // The player is shown confirmString itself, untranslated, because the input is compared
        // with that same string.
        UiLabel.Set(msgText, string.Format(GameLocalizationManager.GetTranslation(facebookConfirmMessage), confirmString));
        UiLabel.Set(inputPlaceholderText, confirmString);
    }

    public void OnButtonClick_Confirm()
    {
        // A missing field counts as empty input, so nothing is confirmed without one.
        var input = confirmInputField?.Text ?? string.Empty;
        if (input.Length == 0)
        {
            Toast(EmptyInputText);
            // The popup stays open after a refusal and no progress is touched.
            Refocus();
        }
        else if (!string.Equals(input, confirmString, StringComparison.Ordinal))
        {
            Log.Info("Progress choice: the typed confirmation does not match; asked again");
            Toast(InvalidInputText);
            Refocus();
        }
        else
        {
            OnSure();
        }
    }

    /// <summary>
    /// Carries out the choice without checking the input; OnButtonClick_Confirm does that first.
    /// </summary>
    public void OnSure()
    {
        confirmInputField?.DeactivateInputField();
        var handler = PlayfabPlayerDataHandler.Current;
        HideView(() =>
        {
            if (transmissionType == TransmissionType.ServerToDevice)
            {
                Log.Info("Progress choice: the cloud copy");
                // Comparing with true makes a missing handler count as a failed restore, so the
                // restart popup appears only after SaveServerData reports success.
                if (handler?.SaveServerData() == true)
                {
                    CheckForDeviceRestart();
                }
                else
                {
                    Toast(RestoreFailedText);
                    // Returns the player to the choice, so they can retry or pick the other side.
                    progressView?.ShowView();
                }
            }
            else
            {
                Log.Info("Progress choice: this device");
                handler?.SendWholePlayerData();
                Toast(DeviceKeptText);
            }
        });
    }

    public void CheckForDeviceRestart()
    {
        var restart = CommonUIManger.Instance?.panelGameRestartView;
        restart?.ShowView();
    }

    public override void OnBackButtonPressed() => OnClose();

    /// <summary>
    /// Backs out without saving or sending anything.
    /// </summary>
    public void OnClose()
    {
        confirmInputField?.DeactivateInputField();
        HideView(() => progressView?.ShowView());
    }

    /// <summary>The refused text stays selected in the field, so the next try simply retypes it.</summary>
    private void Refocus()
    {
        confirmInputField?.ActivateInputField();
        confirmInputField?.SelectAll();
    }

    private static void Toast(string text) =>
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(text), null);
}
