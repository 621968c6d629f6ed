using System.Globalization;

namespace QuarnProj;

/// <summary>A live-operations offer asset: its window, what it gives and the level it opens at.</summary>
public class LiveopsOffer_Data
{
    /// <summary>The form the authoring actions write (12-hour hours without a marker, as the asset has always held).</summary>
    public const string AuthoringDateFormat = "dd/MM/yyyy hh:mm:ss";

    public RemoteOfferData remoteData = new();
    public LiveOfferRewardData rewardData = new();
    public Level openAtLevel = new();

    /// <summary>Authoring: a window of one week from now (UTC).</summary>
    public void SetOneWeek() => SetWindow(7);

    /// <summary>Authoring: a window of two weeks from now (UTC).</summary>
    public void SetTwoWeek() => SetWindow(14);

    private void SetWindow(int days)
    {
        var start = Pantrywick.Engine.Platform.Platform.Time.GetUtcNow().UtcDateTime;
        remoteData.startTime = start.ToString(AuthoringDateFormat, CultureInfo.InvariantCulture);
        remoteData.endTime = start.AddDays(days).ToString(AuthoringDateFormat, CultureInfo.InvariantCulture);
    }
}
