/*
 * Fills one side's labels from a ProgressSideInfo, so the player can compare two sets of progress.
 * SetData writes the whole panel and passes the level count to SetCompletedLevels, which can also
 * be called alone to refresh that line. Numbers are formatted with the invariant culture, so the
 * device's language doesn't change their digits or signs.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One side's panel of the progress choice.</summary>
public sealed class DataUIReferences : Behaviour
{
    public const string userIDTextFormat = "User ID : {0}";
    public const string levelCompletedTextFormat = "Completed Levels : {0}";
    public const string restaurantNameTextFormat = "{0} Level {1}";

    /// <summary>What the completed-levels line shows for a side without restaurant progress.</summary>
    public const string NoProgressText = "-";

    public Text? userIDText;
    public Text? totalCompletedLevelsText;
    public Text? lastLoginTimeText;
    public Text? coinText;
    public Text? gemsText;
    public Text? ticketsText;

    public void SetData(ProgressSideInfo info)
    {
        UiLabel.Set(userIDText, string.Format(CultureInfo.InvariantCulture, userIDTextFormat, info.userID));
        SetCompletedLevels(info.completedLevels);
        UiLabel.Set(lastLoginTimeText, TimeHandler.ParseDateTimeStringInFormat(info.time.ToLocalTime()));
        UiLabel.Set(coinText, info.coin.ToString(CultureInfo.InvariantCulture));
        UiLabel.Set(gemsText, info.gem.ToString(CultureInfo.InvariantCulture));
        UiLabel.Set(ticketsText, info.tickets.ToString(CultureInfo.InvariantCulture));
    }

    public void SetCompletedLevels(int? completedLevels)
    {
        // Null becomes "-" while 0 stays "0", so missing progress differs from no completed
        // levels.
        var value = completedLevels?.ToString(CultureInfo.InvariantCulture) ?? NoProgressText;
        // The template is translated before it is filled, so a translation must keep {0}.
        UiLabel.Set(totalCompletedLevelsText, string.Format(GameLocalizationManager.GetTranslation(levelCompletedTextFormat), value));
    }
}
