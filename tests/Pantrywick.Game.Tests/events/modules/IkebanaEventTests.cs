/*
 * Runs the Ikebana reward road with the demo host and, where a test needs it, the demo screen.
 * Start builds the manager, gives it three cards and then calls SetData, which loads or creates
 * the record under Key; the screen is built after that. Tests press card buttons through Card, and
 * compare the player's coins, the stored claims and the pot animation. A claim is stored at once,
 * while the watering that follows takes frames and blocks input until it ends.
 */
using Brask.IkebanaEvent;
using Brask.IkebanaEvent.Demo;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;
using QuarnProj;
using DataManager = QuarnProj.DataManager;

namespace Pantrywick.Game.Tests.Events.Modules;

/// <summary>The Ikebana road with cards opening at 10, 25 and 50, on the developer scene's screen, granted by the demo's host.</summary>
public sealed class IkebanaEventTests : IDisposable
{
    private const string Key = "IkebanaTest";
    private readonly GameTestHost _host = new();
    private readonly PlayerData _player = new() { coin = 100, gem = 10 };
    /// <summary>
    /// The entries carry no meaning; the list's length counts the collected-chest reports.
    /// </summary>
    private readonly List<int> _collected = new();
    private IkebanaManager _manager = null!;
    private IkebanaUIManager _ui = null!;

    public IkebanaEventTests()
    {
        _player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 5) };
        new SceneObject("DataManager").AddComponent<DataManager>().playerData = _player;
        IkebanaAnalyticsHandler.OnChestCollected = _ => _collected.Add(1);
    }

    /// <summary>
    /// May be called twice in one test to imitate a restart, provided the earlier manager's object
    /// is destroyed first. Without the screen, _ui stays unset and Card cannot be used.
    /// </summary>
    private void Start(int defaultProgress, bool withScreen = true)
    {
        var managers = new SceneObject("Ikebana");
        managers.AddComponent<IkebanaDemoHost>();
        _manager = managers.AddComponent<IkebanaManager>();
        // The cards must be in place before SetData. A card opening at p pays p coins, so the coin
        // total reveals which cards were claimed: 110 after the first, 135 after the second.
        _manager._ikebanaSO = new IkebanaRewardsSO
        {
            ikebanaDatasList = new[] { 10, 25, 50 }.Select(p => new IkebanaCardData { openAtProgress = p, roadReward = { new RewardData(RewardType.COIN, p) } }).ToList(),
        };
        _manager.SetData(Key, defaultProgress);
        if (withScreen)
        {
            var canvas = RectTransform.Create("Canvas");
            canvas.SceneObject.AddComponent<Canvas>();
            canvas.SceneObject.AddComponent<GraphicRaycaster>();
            _ui = IkebanaEventDemoSceneBuilder.Build(canvas, 3);
            _host.Host.RunFrames(12);
        }
    }

    private IkebanaCardView Card(int i) => _ui.ikebanaBarView!._ikebanaCardList[i];

    private static IkebanaProgressData Stored => Json.Deserialize<IkebanaProgressData>(Prefs.GetString(Key))!;

    [Fact]
    public void A_first_start_stores_the_default_progress_and_a_second_start_ignores_it()
    {
        Start(5, withScreen: false);
        Assert.Equal(5, Stored.progressAmount);
        SceneObject.DestroyImmediate(_manager.SceneObject);
        // The record from the first start still exists under the key, so 40 is discarded and 5
        // remains.
        Start(40, withScreen: false);
        Assert.Equal(5, _manager.CurrentData.progressAmount);
    }

    [Fact]
    public void Cards_open_in_order_and_their_bars_run_from_the_previous_point()
    {
        // Progress 30 has passed 10 and 25, yet card 1 is not claimable because card 0 is still
        // unclaimed. The last bar runs from 25 to 50, so it is filled (30 - 25) / (50 - 25) = 0.2.
        Start(30);
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(_manager.IsClaimable));
        // Buttons are visible on locked cards too; it is Interactable that separates the claimable
        // card from the others.
        Assert.Equal(new[] { true, true, true }, Enumerable.Range(0, 3).Select(i => Card(i)._claimButton!.SceneObject.ActiveSelf));
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(i => Card(i)._claimButton!.Interactable));
        Assert.Equal(new[] { 1f, 1f, 0.2f }, Enumerable.Range(0, 3).Select(i => MathF.Round(Card(i)._progressBar!.fill, 3)));
        Assert.Equal(new[] { true, false, false }, Enumerable.Range(0, 3).Select(i => Card(i)._rayGO!.ActiveSelf));
    }

    [Fact]
    public void A_claim_grants_once_and_is_saved_before_the_watering_then_the_arrangement_shows_its_pot()
    {
        Start(30);
        var pots = _ui.ikebanaPortAnimationHandler!;
        // -1 means that no pot is shown; after a claim the value is the index of the claimed card.
        Assert.Equal(-1, pots.ShownPot);

        Card(0).OnClaimButtonClick();
        // No frame has run since the press, so both the grant and the claimed index were written
        // inside the click itself, ahead of the animation.
        Assert.Equal(110, Json.Deserialize<PlayerData>(Prefs.GetString(DataManager.PlayerDataKey))!.coin);
        Assert.Equal(new[] { 0 }, Stored.claimedRewardIndexList);
        Assert.False(_ui.IsInteractable);

        // A second press while the arrangement is watered changes nothing.
        Card(0).OnClaimButtonClick();
        _host.Host.RunUntil(() => !pots.IsWatering, 100);
        Assert.True(_ui.IsInteractable);
        Assert.Equal(110, _player.coin);
        Assert.Equal(0, pots.ShownPot);
        // One report after two presses shows that the ignored press does not reach analytics
        // either.
        Assert.Single(_collected);

        // The second card opens once the first is claimed; a new manager (a restart) reads both.
        Assert.True(Card(1)._claimButton!.Interactable);
        Card(1).OnClaimButtonClick();
        _host.Host.RunUntil(() => !pots.IsWatering, 100);
        Assert.Equal(1, pots.ShownPot);
        Assert.Equal(135, _player.coin);
        Assert.Equal(new[] { 0, 1 }, Stored.claimedRewardIndexList);

        // Resetting takes progress to 0 and not back to the default of 30, so even the first card
        // is locked again.
        _manager.ResetEvent();
        Assert.Equal(-1, pots.ShownPot);
        Assert.Equal((0, 0), (Stored.progressAmount, Stored.claimedRewardIndexList.Count));
        Assert.Equal(new[] { false, false, false }, Enumerable.Range(0, 3).Select(_manager.IsClaimable));
    }

    [Fact]
    public void A_locked_card_claims_nothing()
    {
        Start(30);
        // The two cards are locked for different reasons: card 1 has enough progress but waits for
        // card 0, while card 2 opens at 50 and progress is 30.
        Card(1).OnClaimButtonClick();
        Card(2).OnClaimButtonClick();
        Assert.Empty(Stored.claimedRewardIndexList);
        Assert.Equal(100, _player.coin);
        // Input stays enabled because a refused claim starts no watering.
        Assert.True(_ui.IsInteractable);
    }

    public void Dispose() => _host.Dispose();
}
