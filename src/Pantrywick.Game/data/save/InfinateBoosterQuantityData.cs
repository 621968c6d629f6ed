using System.Globalization;

namespace QuarnProj;

/// <summary>A timed booster: usable without stock until <see cref="infinateBoosterOverTime"/> (local date text).</summary>
public class InfinateBoosterQuantityData
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    public BoosterType boosterType;
    public string infinateBoosterOverTime = string.Empty;

    public InfinateBoosterQuantityData()
    {
    }

    /// <summary>A window of <paramref name="minutes"/> starting at <paramref name="localNow"/>.</summary>
    public InfinateBoosterQuantityData(BoosterType boosterType, int minutes, DateTime localNow)
    {
        this.boosterType = boosterType;
        infinateBoosterOverTime = localNow.AddMinutes(minutes).ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>The end of the window, or null when the stored text is not a date.</summary>
    public DateTime? GetOverTime() =>
        DateTime.TryParseExact(infinateBoosterOverTime, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
            ? end
            : null;
}
