/*
 * Fills one row's three texts from a progress entry and then shows the row, which lets a list hide
 * its rows and reuse them by calling OnInitRestaurantProgressUI again.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One restaurant's row on the profile page: its name, levels won of all, and the share of its upgrades done, in percent.</summary>
public class RestaurantProgressUIView : Behaviour
{
    /// <summary>
    /// The English text is itself the key passed to GetTranslation, so changing it changes the
    /// lookup; a translation has to keep both placeholders.
    /// </summary>
    public const string LevelsProgressTextFormat = "Levels : {0}/{1}";
    public const string UpgradesProgressTextFormatKey = "Upgrades : {0}";

    public Text? restuarantNameText;
    public Text? levelProgressText;
    public Text? upgradesProgressText;

    public void OnInitRestaurantProgressUI(PlayerProfileRestaurantProgressInfo row)
    {
        UiLabel.Set(restuarantNameText, row.restaurantName ?? string.Empty);
        UiLabel.Set(levelProgressText, string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(LevelsProgressTextFormat), row.levelsCompleted, row.totalLevels));
        // MathF.Round takes halves to the even number: 62.5 shows as 62%, 63.5 as 64%, and 99.6
        // already as 100%.
        var percent = (int)MathF.Round(row.GetUpgradePercentage());
        UiLabel.Set(upgradesProgressText, string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(UpgradesProgressTextFormatKey), percent.ToString(CultureInfo.InvariantCulture) + "%"));
        SceneObject.SetActive(true);
    }
}
