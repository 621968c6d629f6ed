/*
 * Checks a typed player name and, when it passes, writes it to the profile and saves the player
 * data. SetPlayerName tests letter and length first, then the bad-word lists, and only then
 * touches the profile, so a refused name leaves the stored one unchanged. Toast shows the outcome,
 * translating the message unless the caller already has.
 */
namespace QuarnProj;

/// <summary>The name rules: 1 to 20 UTF-16 units as typed, at least one letter of any script, no bad word.</summary>
public sealed partial class PlayerProfileManager
{
    public int maxPlayerNameCharacterLimit = 20;
    public string Player_Name_Exceed_Message = "Player Name Cannot Exceed {0} Characters.";
    public string Player_Name_Set_Success_Message = "Player Name Set Successfully.";
    public string Player_Name_Empty_Message = "Player Name Cannot Be Empty.";
    public string Player_Name_Should_Have_Character_Message = "Player Name Must Include At Least One Character.";
    public string Player_Name_Bad_Words_Message = "Player Name Cannot Contain Bad Words.";

    /// <summary>Applies the name rules, tells the outcome in a toast and stores the name when it passes.</summary>
    public bool SetPlayerName(string? name)
    {
        name ??= string.Empty;
        var hasLetter = name.Any(char.IsLetter);
        if (hasLetter && name.Length >= 1 && name.Length <= maxPlayerNameCharacterLimit)
        {
            if (ProfanityCheckManager.Instance?.IsBadWord(name) == true)
            {
                Toast(Player_Name_Bad_Words_Message);
                return false;
            }

            // Without loaded player data there is nowhere to store the name, so the call fails
            // with no toast.
            if (DataManager.Instance?.playerData?.playerProfileData is not { } profile)
            {
                return false;
            }

            profile.mainPlayerName = name;
            profile.isCustomSetPlayerName = true;
            DataManager.SavePlayerData();
            Toast(Player_Name_Set_Success_Message);
            return true;
        }

        // Length is tested before the missing letter, so 25 digits get the length message, while
        // "12345" falls through to the one asking for a character.
        if (name.Length > maxPlayerNameCharacterLimit)
        {
            // The template with its {0} is the translation key, so it is translated before the
            // limit is filled in; translated: true keeps Toast from looking up the finished
            // sentence.
            Toast(string.Format(System.Globalization.CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(Player_Name_Exceed_Message), maxPlayerNameCharacterLimit), translated: true);
            return false;
        }

        Toast(name.Length == 0 ? Player_Name_Empty_Message : Player_Name_Should_Have_Character_Message);
        return false;
    }

    private static void Toast(string message, bool translated = false) =>
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(translated ? message : GameLocalizationManager.GetTranslation(message), null);
}
