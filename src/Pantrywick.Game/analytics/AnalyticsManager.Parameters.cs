using System.Globalization;

namespace QuarnProj;

/// <summary>The common values of the catalogue, read at the moment of the call.</summary>
public sealed partial class AnalyticsManager
{
    /// <summary>Which lives an event reports: the map's, or the weekly event's own.</summary>
    public enum LifeSource
    {
        Map,
        FoodTruckEvent,
    }

    internal static string CoinsValue(bool bucket)
    {
        var coin = DataManager.Instance?.playerData?.coin ?? 0;
        return bucket ? GetCoinBucket(coin) : Text(coin);
    }

    internal static string GemsValue(bool bucket)
    {
        var gem = DataManager.Instance?.playerData?.gem ?? 0;
        return bucket ? GetGemBucket(gem) : Text(gem);
    }

    /// <summary>Tickets are always bucketed.</summary>
    internal static string TicketsValue() => GetTicketBucket(DataManager.Instance?.playerData?.tickets ?? 0);

    /// <summary>The star count, reported under "Leaves".</summary>
    internal static string LeavesValue() => Text(DataManager.Instance?.playerData?.star ?? 0);

    internal static string LifeValue(LifeSource source)
    {
        var player = DataManager.Instance?.playerData;
        var lives = source == LifeSource.FoodTruckEvent ? player?.eventPlayerData?.currentLives : player?.metaSystemPlayerData?.currentLives;
        return Text(lives ?? 0);
    }

    /// <summary>The running weekly event's id text; empty when there is none.</summary>
    internal static string FoodTruckIdValue() => FoodTruckEventManager.Instance?.eventData?.eventId?.baseSignature?.signature ?? string.Empty;
}
