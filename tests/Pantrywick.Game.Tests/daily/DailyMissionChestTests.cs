/*
 * Drives the mission chest end to end in a started game, calling the view methods directly where a
 * player would tap. The reward tests share one path: OpenThePopupWith loads the map and counts
 * stars, GiveMilestone may then swap in a known bundle, and OpenChest or a direct box tap shows
 * the chest. The order matters, because GiveMilestone rebuilds the popup's boxes and the chest
 * takes its rewards from the tapped box's milestone. Balances and claim flags are checked right
 * after a click, while flights and closing are awaited frame by frame. The two layout tests need
 * no scene and call the static position helper alone.
 */
using System.Numerics;
using Brask.DailyMission;
using Brask.DailyTask;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>
/// The mission chest on the real map: a reached gift box opens it, Claim grants the normal bundle and the ad button
/// the doubled one, every reward flying. The test clock starts on Thursday (the stars mission: 2, 4 and 6; the
/// third box holds 5 gems, 10 with an ad).
/// </summary>
public sealed class DailyMissionChestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own started
    /// game, and Dispose ends it.
    /// </summary>
    private readonly StartedGame _started = new();

    public DailyMissionChestTests()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
    }

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static DailyMissionManager Missions => DailyMissionManager.Instance!;

    /// <summary>
    /// Resolved again on each use and exists only once the map scene is up, so OpenThePopupWith has
    /// to come first.
    /// </summary>
    private static DailyMissionView Popup => DailyMisssionUIManager.Instance!.dailyMissionView!;

    private static DailyMissionChestAnimationView Chest => MapSceneUIManager.Instance!.dailyMissionChestAnimation!;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    /// <summary>The map at level 6 with <paramref name="stars"/> counted and the popup open.</summary>
    private void OpenThePopupWith(int stars)
    {
        // Level 6 is set before the map loads because the missions open only past their opening
        // level, which is 5 in the shipped configuration.
        Player.GetProgressData(1, 1)!.currentLevel.levelNumber = 6;
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The login calendar opens in the map's popup chain past its opening level; it is taken so the chain ends.
        Run(() => !StartedGame.ClaimLoginRewardIfShown() && !StartedGame.CloseDailyChainPopupIfShown() && !StartedGame.CloseDailyDealsIfShown() && !StartedGame.CloseLaunchOfferIfShown() && SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess &&
                  MapSceneInit.Instance?.autoOpenCheckCoroutine == null && DailyMisssionUIManager.Instance != null, 1200);
        // Progress goes straight to the manager, bypassing the task engine. It must be of the
        // day's kind to count, hence stars on a Thursday.
        Missions.AddProgress(new TaskId(DailyMissionBuilder.EarnStars), stars);
        DailyMisssionUIManager.Instance!.dailyMissionButton!.OnButtonClick();
        Run(() => Popup.cg is { Interactable: true }, 100);
    }

    /// <summary>Taps gift box <paramref name="index"/> and waits until the chest's buttons show.</summary>
    private void OpenChest(int index)
    {
        Popup.giftBoxChests[index].OpenGiftBox();
        Assert.True(Chest.SceneObject.ActiveSelf);
        Run(() => Chest._leftButton!.SceneObject.ActiveSelf, 300);
    }

    /// <summary>
    /// Replaces both bundles of one milestone, the ad one at twice each quantity, so 40 coins
    /// become 80. Init then draws the new rewards and Popup.Init shows them on the boxes. Call it
    /// with the popup open and before the box is tapped.
    /// </summary>
    private static void GiveMilestone(int index, params (RewardType type, int quantity)[] normal)
    {
        var milestone = Missions.GetMileStones()[index];
        milestone.rewardsDataNormal.rewardEntityList = normal.Select(r => new Brask.RewardSystem.BaseReward { rewardData = new Brask.RewardSystem.RewardData(r.type, r.quantity) }).ToList();
        milestone.rewardsDataAd.rewardEntityList = normal.Select(r => new Brask.RewardSystem.BaseReward { rewardData = new Brask.RewardSystem.RewardData(r.type, r.quantity * 2) }).ToList();
        milestone.rewardsDataNormal.Init();
        milestone.rewardsDataAd.Init();
        Popup.Init();
    }

    /// <summary>
    /// Icon count, then the expected x and y of each icon. X is 300 times the distance from the
    /// middle index, so two icons sit at -150 and 150. Y fits 100 plus 100 times the arc: the ends
    /// read 0 and give 100, the middle of three reads 0.5 and gives 150. A single icon stays at 100
    /// and does not take the peak.
    /// </summary>
    public static TheoryData<int, float[], float[]> Fans => new()
    {
        { 1, new[] { 0f }, new[] { 100f } },
        { 2, new[] { -150f, 150f }, new[] { 100f, 100f } },
        { 3, new[] { -300f, 0f, 300f }, new[] { 100f, 150f, 100f } },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void ChestIconsFanOut300ApartAboutTheMiddleAlongTheArc(int n, float[] xs, float[] ys)
    {
        var arc = new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.5f), new Keyframe(1f, 0f));
        var positions = DailyMissionChestAnimationView.GetDisplayPositions(n, giftBox: false, arc, 100f);
        Assert.Equal(xs, positions.Select(p => p.X).ToArray());
        Assert.Equal(ys, positions.Select(p => MathF.Round(p.Y, 3)).ToArray());
        Assert.All(positions, p => Assert.Equal(0f, p.Z));
    }

    [Fact]
    public void TheGiftBoxLayoutLinesIconsUp200ApartRaisedWhenOdd()
    {
        // A flat arc adds no height, so the 100 seen with three icons comes from the odd count
        // alone. Two icons stay at height 0 and start at the middle, at 0 and 200.
        var arc = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 0f));
        Assert.Equal(new[] { new Vector3(-200f, 100f, 0f), new Vector3(0f, 100f, 0f), new Vector3(200f, 100f, 0f) }, DailyMissionChestAnimationView.GetDisplayPositions(3, true, arc, 100f));
        Assert.Equal(new[] { new Vector3(0f, 0f, 0f), new Vector3(200f, 0f, 0f) }, DailyMissionChestAnimationView.GetDisplayPositions(2, true, arc, 100f));
    }

    [Fact]
    public void TheThirdBoxOffersOnlyClaimAndTheBackKeyLeavesTheChestOpen()
    {
        // Six stars reach the last target, which unlocks the box at index 2.
        OpenThePopupWith(6);
        var gems = Player.gem;
        Popup.giftBoxChests[2].OpenGiftBox();
        Assert.Equal(("Get 5", "Get 10"), (Chest._claimButtonText!.Value, Chest._adButtonText!.Value));
        Assert.False(Chest._leftButton!.SceneObject.ActiveSelf);

        // The fly-in takes 1.65 s; the buttons follow 1.9 s after it.
        _started.Host.RunFrames(3);
        // Three frames in, the chest must still be growing, which shows that it animates in and
        // does not appear at full size.
        Assert.True(Chest.rectMoveTransform!.LocalScale.X < 0.9f);
        Run(() => Chest._leftButton.SceneObject.ActiveSelf, 300);
        Assert.False(Chest._rightButton!.SceneObject.ActiveSelf);
        // The label read "Get 5" until the buttons showed; with no ad button beside it, it becomes
        // plain "Claim".
        Assert.Equal("Claim", Chest._claimButtonText.Value);
        Assert.Single(Chest._listCommonChestRewardItem);
        Assert.Equal(0f, Chest._listCommonChestRewardItem[0].Transform.LocalPosition.X, 3);

        var back = new InputFrame();
        back.KeysPressed.Add(Key.Escape);
        Input.Queue(back);
        _started.Host.RunFrames(5);
        Assert.True(Chest.SceneObject.ActiveSelf);
        Assert.Equal(gems, Player.gem);

        // The grant and the box's new state are immediate; only the closing has to be awaited.
        Chest.OnClaimClick();
        Assert.Equal(gems + 5, Player.gem);
        Assert.Equal(GiftBoxState.CLAIMED, Popup.giftBoxChests[2].GiftBoxState);
        Run(() => !Chest.SceneObject.ActiveSelf, 600);
    }

    [Fact]
    public void ClaimGrantsTheNormalBundleOnceAndFliesEveryReward()
    {
        OpenThePopupWith(2);
        GiveMilestone(0, (RewardType.COIN, 40), (RewardType.GEM, 3));
        Assert.Equal(GiftBoxState.UNLOCKED, Popup.giftBoxChests[0].GiftBoxState);
        // Balances are read after the popup is open, since taking the login reward on the way
        // there can change them.
        var (coins, gems) = (Player.coin, Player.gem);
        OpenChest(0);
        // Both labels show the first reward of the bundle, the 40 coins, and leave out the gems.
        Assert.Equal(("Get 40", "Get 80"), (Chest._claimButtonText!.Value, Chest._adButtonText!.Value));
        Assert.True(Chest._rightButton!.SceneObject.ActiveSelf);
        Assert.Equal(new[] { -150f, 150f }, Chest._listCommonChestRewardItem.Select(i => MathF.Round(i.Transform.LocalPosition.X, 3)));

        // Nothing is granted before a choice.
        Assert.Equal((coins, gems), (Player.coin, Player.gem));
        Chest.OnClaimClick();
        // A second click in the same frame must add nothing: the balance below rises by 40 and 3,
        // not 80 and 6.
        Chest.OnClaimClick();
        Assert.Equal((coins + 40, gems + 3), (Player.coin, Player.gem));
        Assert.False(Chest._leftButton!.SceneObject.ActiveSelf);
        Assert.True(Missions.IsChestClaimed(0));
        Assert.Equal(GiftBoxState.CLAIMED, Popup.giftBoxChests[0].GiftBoxState);

        var flights = CurrencyAnimationHandler.Instance!;
        Run(() => flights.topBarCoin!.ActiveSelf && flights.topBarGem!.ActiveSelf, 120);
        Run(() => !Chest.SceneObject.ActiveSelf, 600);
        // The list still holds its entries after closing, but the icons behind them must be
        // destroyed.
        Assert.DoesNotContain(Chest._listCommonChestRewardItem, i => i.IsAlive());

        // A claimed box opens nothing again.
        Popup.giftBoxChests[0].OpenGiftBox();
        Assert.False(Chest.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAdNotShownLeavesTheBoxUnclaimedAndAWatchedOneGrantsAndFliesTheWholeDoubledBundle()
    {
        OpenThePopupWith(4);
        // The scripted handler lets the test decide through Finish how each ad ends, and it must
        // be in place before the first ad click.
        var ads = ScriptedRewardedAdHandler.Install();
        GiveMilestone(1, (RewardType.COIN, 90), (RewardType.GEM, 4));
        var (coins, gems) = (Player.coin, Player.gem);
        OpenChest(1);

        // The ad closes without its reward: nothing granted, both buttons usable again.
        Chest.OnAdClick();
        // While the ad is pending its button is locked, so a second ad cannot be requested.
        Assert.False(Chest._rightButton!.Interactable);
        ads.Finish(earned: false);
        Assert.True(Chest._leftButton!.Interactable && Chest._rightButton.Interactable);
        Assert.Equal((coins, gems), (Player.coin, Player.gem));
        Assert.False(Missions.IsChestClaimed(1));

        Chest.OnAdClick();
        ads.Finish(earned: true);
        Assert.Equal((coins + 180, gems + 8), (Player.coin, Player.gem));
        Assert.True(Missions.IsChestClaimed(1));
        // The icons switch to the doubled amounts before they fly: 90 coins show as 180 and 4 gems
        // as 8.
        Assert.Equal(new[] { "180", "8" }, Chest._listCommonChestRewardItem.Select(i => i.textRewardAmount!.Value));

        // The buttons are gone at once: a second choice cannot grant again.
        Assert.False(Chest._leftButton.SceneObject.ActiveSelf || Chest._rightButton.SceneObject.ActiveSelf);
        var flights = CurrencyAnimationHandler.Instance!;
        Run(() => flights.topBarCoin!.ActiveSelf && flights.topBarGem!.ActiveSelf, 120);
        Run(() => !Chest.SceneObject.ActiveSelf, 600);
        // Checked again after the flights have landed, because they only show the reward and must
        // not add to the balance.
        Assert.Equal((coins + 180, gems + 8), (Player.coin, Player.gem));
    }
}
