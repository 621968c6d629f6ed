/*
 * Covers the two ways out of the hunt's reward popup, which differ in who pays. The back key
 * grants the coins, saves and calls both callbacks at once, while Claim only hands over to its
 * callback after a delay and leaves the coins alone. Two counters record the callbacks, so each
 * test can show that a repeated press adds nothing. The last test works apart from these, driving
 * the end-date label by raising clock ticks by hand.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>
/// The hunt's reward-claim popup, built hidden on the map, offering 500 coins to a player with 1000 (on a 0.05 s step),
/// and the end-date label under the popup's countdown.
/// </summary>
public sealed class TreasureHuntClaimViewTests : IDisposable
{
    private readonly TreasureHuntFixture _f = new();
    private int _claimCalls;
    private int _hideCalls;

    public TreasureHuntClaimViewTests()
    {
        _f.Host.StepSeconds = 0.05f;
        // The back key's grant depends on this manager; a later test destroys it and the offer
        // then stays up.
        new SceneObject("AdManagers").AddComponent<AdMultiplierManager>();
        _f.ArriveWithViews();
    }

    public void Dispose() => _f.Dispose();

    private TreasureHuntRewardClaimView View => _f.Popup.rewardClaimView!;

    /// <summary>
    /// Reads the coins from storage rather than from the live player. Without a saved player it
    /// gives -1, which no expected balance can match.
    /// </summary>
    private static int SavedCoins => Pantrywick.Engine.Serialization.Json.Deserialize<PlayerData>(Prefs.GetString("PlayerData"))?.coin ?? -1;

    /// <summary>
    /// Without settling, the caller acts while the popup is still coming in and not yet
    /// interactable.
    /// </summary>
    private void Offer(bool settle = true)
    {
        Assert.False(View.SceneObject.ActiveSelf);
        // The hide callback comes before the claim callback here, and swapping them would mix up
        // the counters.
        View.InitView(RewardType.COIN, 500, () => _hideCalls++, () => _claimCalls++);
        Assert.Equal("x500", View.rewardCount!.Value);
        Assert.True(View.claimButton!.SceneObject.ActiveSelf);
        if (settle)
        {
            _f.Host.RunUntil(() => View.cg!.Interactable, 200);
        }
    }

    /// <summary>
    /// Both rows must grant alike, so the back key has to work during the entrance as well as after
    /// it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyGrantsAndSavesOnceAndNothingAfterItGrantsAgain(bool settled)
    {
        Offer(settled);
        View.OnBackButtonPressed();
        Assert.Equal(1500, _f.Player.coin);
        Assert.Equal(1500, SavedCoins);
        Assert.Equal((1, 1), (_claimCalls, _hideCalls));
        Assert.False(View.claimButton!.SceneObject.ActiveSelf);

        // A second back key and a Claim press during the hide are refused.
        View.OnBackButtonPressed();
        View.OnButtonClick_Claim();
        _f.Host.RunUntil(() => !View.SceneObject.ActiveSelf, 200);
        // 80 frames of 0.05 s make 4 s, longer than Claim's three-second delay, so a refused press
        // that had still started its countdown would show here.
        _f.Host.RunFrames(80);
        Assert.Equal(1500, _f.Player.coin);
        Assert.Equal((1, 1), (_claimCalls, _hideCalls));
    }

    [Fact]
    public void ClaimGrantsNothingItselfAndHandsOverAfterThreeSecondsThenHides()
    {
        Offer();
        View.OnButtonClick_Claim();
        Assert.False(View.claimButton!.SceneObject.ActiveSelf);

        // The back key is refused from the press on, and a second press does nothing.
        View.OnBackButtonPressed();
        View.OnButtonClick_Claim();
        // 56 frames come to 2.8 s, just short of the hand-over, and the next wait allows up to
        // another second for it.
        _f.Host.RunFrames(56);
        Assert.Equal((0, 0), (_claimCalls, _hideCalls));
        _f.Host.RunUntil(() => _claimCalls > 0, 20);
        Assert.True(View.SceneObject.ActiveSelf);
        _f.Host.RunUntil(() => !View.SceneObject.ActiveSelf, 200);
        Assert.Equal((1, 1), (_claimCalls, _hideCalls));
        // The balance is unchanged because paying is left to the claim callback, which here only
        // counts.
        Assert.Equal(1000, _f.Player.coin);
        Assert.Contains(_f.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log), l => l.Contains("Sction called"));
    }

    [Fact]
    public void WithoutTheMultiplierManagerTheBackKeyLeavesTheOfferStanding()
    {
        SceneObject.DestroyImmediate(AdMultiplierManager.Instance!.SceneObject);
        Offer();
        View.OnBackButtonPressed();
        Assert.Equal(1000, _f.Player.coin);
        // The refused press must not use up the back key, so the player can still leave the offer
        // later.
        Assert.True(View.isBackButtonAllowed);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Equal(0, _claimCalls);
    }

    [Fact]
    public void TheEndDateLabelFollowsTheHuntsEndAtEveryTickOnlyWhileShown()
    {
        var icon = _f.Popup.endTimeIcon!;
        _f.Popup.ShowView();
        Assert.Equal("03/08/2024 00:00:00", icon.timerText!.Value);

        _f.Hunt._treasureHuntAllSetSO.endDate = "03/10/2024 00:00:00";
        ClockManager.RaiseOnSystemTimeTick(1);
        Assert.Equal("03/10/2024 00:00:00", icon.timerText.Value);

        // A hidden label has to ignore the tick, so it keeps the 10th although the hunt's end has
        // moved to the 12th.
        icon.SceneObject.SetActive(false);
        _f.Hunt._treasureHuntAllSetSO.endDate = "03/12/2024 00:00:00";
        ClockManager.RaiseOnSystemTimeTick(2);
        Assert.Equal("03/10/2024 00:00:00", icon.timerText.Value);
    }
}
