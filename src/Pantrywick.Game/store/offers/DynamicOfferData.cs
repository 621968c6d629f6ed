using System.Globalization;

namespace QuarnProj;

/// <summary>
/// One offer of the remote special-offer list. Its period is given as local wall-clock texts in
/// <see cref="DATE_FORMAT"/>; <see cref="Init"/> parses them, and a text of any other form leaves the offer
/// outside its period for good.
/// </summary>
public class DynamicOfferData
{
    public const string DATE_FORMAT = "dd-MM-yyyy HH:mm:ss";

    public string offerId = string.Empty;
    public string offerName = string.Empty;
    public bool isActive;
    public bool isMultiPurchase;
    public bool[] subPackActiveStates = Array.Empty<bool>();
    public string startDateS = string.Empty;
    public string endDateS = string.Empty;
    public bool isAssetAvailableLocally;

    /// <summary>Filled by <see cref="Init"/>; values in the remote JSON are overwritten.</summary>
    public DateTime startDate;
    public DateTime endDate;

    private bool _datesValid;

    /// <summary>Parses the period's texts; false (and never active) when either is not in the exact form.</summary>
    public bool Init()
    {
        var okStart = DateTime.TryParseExact(startDateS, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start);
        var okEnd = DateTime.TryParseExact(endDateS, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end);
        startDate = okStart ? start : default;
        endDate = okEnd ? end : default;
        _datesValid = okStart && okEnd;
        return _datesValid;
    }

    /// <summary>
    /// Active from the start to the end, both inclusive, on the plain device clock compared as wall-clock values
    /// (no time-zone conversion), and only while <see cref="isActive"/> is set.
    /// </summary>
    public bool IsActivePeriodForOffer()
    {
        if (!_datesValid)
        {
            return false;
        }

        var now = DateTime.SpecifyKind(TimeHandler.GetNowDateTime(), DateTimeKind.Unspecified);
        if (now > endDate)
        {
            return false;
        }

        return now >= startDate && isActive;
    }
}
