using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;
using Xunit;

namespace Pantrywick.Game.Tests.Events.FoodTruck;

/// <summary>
/// The whole game on its shipped calendar and content: the week's event content downloads at start-up, and a later
/// week's start posts last week's unclaimed grand prize as one mail, which the player opens in the inbox with their
/// name in the body and claims.
/// </summary>
public sealed class WeeklyEventPrizeMailTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static EventPlayerData Record => Player.eventPlayerData!;

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private static SystemMailsView Inbox => Ui.panelSystemMailsView!;

    private static SystemMailInformationView Opened => Inbox.systemMailInformationView!;

    private int Run(Func<bool> until, int maxFrames = 400) => _started.Run(until, maxFrames);

    [Fact]
    public void LastWeeksUnclaimedGrandPrizeArrivesAsOneMailThePlayerOpensAndClaims()
    {
        // Thursday 7 March 2024: the shipped calendar's event of Friday 8 March is the pier grill (week 11, slot 1).
        var events = FoodTruckEventManager.Instance!;
        Run(() => events.EventData != null && Record.participationPrizeReward != null, 1200);
        Assert.Equal("FoodTruckEvent_PierGrill-03/08/2024 10:00:00", Record.eventUniqueID);
        Assert.Equal(3, events.EventData!.levelsInfo.levelsOfInfo.Count);
        Assert.Equal("Pier Grill Food Truck", events.EventData.restaurantData.restaurantName);
        var prize = Record.grandPrizeReward!.chestRewardQuantityInfos.Select(r => (r.rewardType, r.quantity)).ToList();
        Assert.Equal(4, prize.Count);

        // The player won every level; the app is next opened two weeks later, when the pier grill runs again.
        Record.isEligibleForCompletionReward = true;
        DataManager.SavePlayerData();
        _started.Game.Clock.Advance(TimeSpan.FromDays(14));
        StartedGame.Relaunch(_started.Scope);
        Run(() => SystemMailsManager.Instance!.VisibleMails.Any(), 1200);
        Assert.Equal("FoodTruckEvent_PierGrill-03/22/2024 10:00:00", Record.eventUniqueID);
        Assert.False(Record.isEligibleForCompletionReward);
        var mail = Assert.Single(SystemMailsManager.Instance!.VisibleMails);

        StartedGame.Relaunch(_started.Scope);
        Run(() => FoodTruckEventManager.Instance!.EventData != null, 1200);
        _started.Host.RunFrames(8);
        Assert.Single(SystemMailsManager.Instance!.VisibleMails);

        // On the map: the inbox shows the mail with the player's name and grants the kept prize once.
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        Player.restaurantProgressDatas[^1].currentLevel.levelNumber = 3;
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess, 900);
        Run(() => !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone(), 1800);
        var home = Ui.panelHomeView!;
        Run(() => home.SceneObject.ActiveSelf && !home.IsHidePending && Ui.OnGetUIInputState(), 600);

        UiTap.Tap(home.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.Name == "SystemMailsButton"));
        Run(() => Inbox.SceneObject.ActiveSelf && Inbox.cg is { Interactable: true }, 200);
        Assert.Equal(mail.uniqueSystemMailID, Opened.systemMail!.uniqueSystemMailID);
        Assert.Contains("Well done, " + PlayerNameSystemMailTagModifier.PlayerName() + "!", Opened.mailBodyText!.Value, StringComparison.Ordinal);
        Assert.DoesNotContain(PlayerNameSystemMailTagModifier.DefaultTag, Opened.mailBodyText.Value, StringComparison.Ordinal);

        var gems = Player.gem;
        UiTap.Tap(Opened.claimButton!);
        Run(() => Opened.systemMail!.isRead, 20);
        Opened.OnButtonClick_Claim();
        Assert.Equal(gems + prize.Single(r => r.rewardType == RewardType.GEM).quantity, Player.gem);
    }
}
