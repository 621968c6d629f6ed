namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The map's popup chain as a player meets it: each popup the chain opens by itself is closed once it takes
/// clicks, and the next is awaited, until the chain ends. The game writes which member holds the chain and when it
/// lets go; one press per popup, never a second as a retry.
/// </summary>
internal static class PopupChainFlow
{
    private const string Prefix = "Popup chain";

    /// <summary>The control a player closes each member's popup with (the calendar's Claim takes the day's reward).</summary>
    private static readonly Dictionary<string, string> CloseControls = new()
    {
        ["DailyRewardAutoOpenChecker"] = LoginCalendarFlow.Claim,
        ["DailySpinAutoOpenChecker"] = "DailySpinView/CloseButton",
        ["DailyTaskAutoOpenChecker"] = "DailyTaskView/CloseButton",
        ["DailyMissionAutoOpenChecker"] = "DailyMissionView/CloseButton",
        ["RewardRoadAutoOpenChecker"] = "RewardRoadView/CloseButton",
        ["UpgradeAutoOpenChecker"] = "UpgradeShopView/CloseButton",
        ["RateUsAutoOpenChecker"] = "RateUsView/CloseButton",
        ["LaunchOfferAutoOpenChecker"] = "LaunchOffersView/CloseButton",
        ["NoAdsAutoOpenChecker"] = "NoAdsPushView/CloseButton",
        ["LimitedTimeOfferAutoOpenChecker"] = "SpecialOfferView/CloseButton",
        ["RestaurantOfferAutoOpenChecker"] = "RestaurantOfferView/CloseButton",
        ["FoodTruckOfferAutoOpenChecker"] = "RestaurantOfferView/CloseButton",
        ["TreasureHuntAutoOpenChecker"] = "TreasureHuntPopup/CloseButton",
        ["ClosetViewAutoOpenChecker"] = "ClosetView/CloseButton",
        ["EventScreenAutoOpen"] = "EventScreenView/CloseButton",
        ["TokenEventIntroAutoOpenChecker"] = "TokenEventIntroView/CloseButton",
        ["TokenEventRollViewAutoOpenChecker"] = "TokenEventRollView/CloseButton",
        ["TokenEventAnnouncementAutoOpenChecker"] = "TokenEventAnnouncementView/CloseButton",
    };

    /// <summary>
    /// For a popup of the chain the test closed itself: waits until its member has let the chain go (the popup has
    /// played out), so that <see cref="CloseUntilEnded"/> passes it over.
    /// </summary>
    public static void WaitLetGo(GameWindow game, string member, int after, TimeSpan? patience = null) =>
        game.WaitForLine(LetGo(member), patience ?? TimeSpan.FromSeconds(90), after);

    private static string LetGo(string member) => $"{Prefix}: {member} let go";

    /// <summary>
    /// Reads the chain from line <paramref name="after"/> (the mark taken before the map was entered) and closes
    /// what it opens until it ends; with <paramref name="until"/>, stops when that member holds the chain and leaves
    /// its popup open. Popups the test closed itself and waited out (<see cref="WaitLetGo"/>) are passed over.
    /// </summary>
    public static void CloseUntilEnded(GameWindow game, int after, string? until = null, TimeSpan? patience = null)
    {
        var wait = patience ?? TimeSpan.FromSeconds(90);
        var at = after;
        while (true)
        {
            var (line, index) = game.WaitForLineAt(Prefix, wait, at);
            at = index + 1;
            if (line.Contains(Prefix + " ended", StringComparison.Ordinal))
            {
                return;
            }

            const string holds = " holds";
            if (!line.EndsWith(holds, StringComparison.Ordinal))
            {
                continue;
            }

            var member = line[(line.IndexOf(Prefix + ": ", StringComparison.Ordinal) + Prefix.Length + 2)..^holds.Length];
            if (member == until)
            {
                return;
            }

            var letGo = LetGo(member);
            if (game.LinesFrom(at).Any(l => l.Contains(letGo, StringComparison.Ordinal)))
            {
                continue;
            }

            // A member with no popup of its own to close (its routine opens nothing) lets the chain go by itself.
            at = CloseControls.TryGetValue(member, out var close)
                ? game.PressAndWaitAt(close, letGo, wait).Index + 1
                : game.WaitForLineAt(letGo, wait, at).Index + 1;
        }
    }
}
