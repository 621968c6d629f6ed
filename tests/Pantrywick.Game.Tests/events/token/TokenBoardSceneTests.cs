/*
 * Drives the token event through a started game, from the map's button to the board scene and
 * back. The helper saves a token balance, loads the map, clicks the event button and waits for the
 * board, so a test begins with a board that is ready for input. From there the tests tap buttons
 * and let the game run until a condition holds, reading the event's record and the UI between the
 * phases. Scene changes and animations take many frames, so a state is waited for before it is
 * checked.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events.Token;

/// <summary>The board scene in a started game: opened from the map's button, a tapped roll shows the dice, the walk and the reward's flight, and "Find" leads back.</summary>
public sealed class TokenBoardSceneTests : IDisposable
{
    private readonly StartedGame _started = new();
    private readonly TokenEventManager _event;

    /// <summary>
    /// The field initialiser has already started the game when this body runs. The played marks and
    /// the event are therefore set on a live game, and before a test loads the map.
    /// </summary>
    public TokenBoardSceneTests()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        _event = TokenEventKit.RunInGame();
        _event.LoadData();
    }

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// These properties look the instance up at each use, because a scene change can put another
    /// object behind it; a reference kept in a field could outlive its scene.
    /// </summary>
    private static SceneLoader Loader => SceneLoader.Instance!;

    private static TokenUIManager Ui => TokenUIManager.Instance!;

    private static TokenEventRollButton RollButton => Ui.tokenLevelSelection!.tokenEventRollButton!;

    /// <summary>
    /// The balance is written and saved before the map loads. Arriving on the map is not enough to
    /// click: the button is waited for separately, since it may become active only after loading
    /// has ended.
    /// </summary>
    private void OpenBoardFromTheMapButton(int tokens)
    {
        _event.tokenEventPlayerData.playerTokenCount = tokens;
        _event.SaveData();
        Loader.LoadMapScene(SceneType.Home_UI);
        _started.Run(() => Loader.sceneType == SceneType.Map_Scene && !Loader.isSceneLoadingProcess, 900);
        var button = MapSceneUIManager.Instance!.tokenEventMapButton!;
        _started.Run(() => button.SceneObject.ActiveInHierarchy, 600);
        button.OnClick();
        _started.Run(() => Loader.sceneType == SceneType.TokenGameplay && !Loader.isSceneLoadingProcess, 900);

        // The board's canvas lays its buttons out on its first frame.
        _started.Host.RunFrames(2);
    }

    /// <summary>
    /// A roll passes through three phases: the roll is active while dice and pawn move, then the
    /// roll is over but the reward still flies with input off, and at last input returns. The waits
    /// below stop at the borders between them.
    /// </summary>
    [Fact]
    public void ATappedRollShowsItsDiceWalksThePawnToTheLandingAndGivesInputBackOnceTheRewardHasFlown()
    {
        OpenBoardFromTheMapButton(120);
        Assert.False(TokenEventInfoView.IsOpenedForSession);
        Assert.Equal(("120/50", "Roll"), (RollButton.statText!.Value, RollButton.rollText!.Value));

        UiTap.Tap(RollButton.btn!);
        var gameplay = TokenEventGameplayManager.Instance!;
        _started.Run(() => gameplay.isRollActive, 10);
        Assert.False(Ui.IsInputOn);
        Assert.True(Ui.diceRollFx!.SceneObject.ActiveSelf);
        var (left, right) = Ui.diceRollFx.Faces;
        // The record holds the landing tile while the pawn is still walking, so the outcome is
        // settled before the animation shows it. The pawn began on tile 0, which is why the dice
        // sum alone gives the landing.
        var landing = _event.tokenEventPlayerData.playerBoardIndex;
        Assert.Equal(landing, gameplay.tokenEventBoard!.Wrap(left + right));

        _started.Run(() => !gameplay.isRollActive, 600);
        // The end of the roll does not release the input; the reward's flight has started and
        // still holds it.
        Assert.True(Ui.moveToTargetAnimation!.objects[0].ActiveSelf);
        Assert.False(Ui.IsInputOn);

        // A press during the fly-in (the space of a development key, say) starts no second roll.
        var tokens = _event.tokenEventPlayerData.playerTokenCount;
        gameplay.TryRoll();
        // An unchanged balance is the proof that no roll began, as a roll has to be paid for in
        // tokens.
        Assert.Equal(tokens, _event.tokenEventPlayerData.playerTokenCount);
        _started.Run(() => Ui.IsInputOn, 600);
        var pawn = gameplay.boardPlayerPointer!;
        // The pawn stands at the tile's position plus its own offset, so comparing it with the
        // bare tile position would fail for a pawn with a non-zero offset.
        Assert.Equal(gameplay.tokenEventBoard[landing].Transform.Position + pawn.offsetPos, pawn.Transform.Position);
        // At 50 tokens a roll, the 120 at the start cover a second one, so the button has to be
        // usable again.
        Assert.True(RollButton.btn!.Interactable);
    }

    [Fact]
    public void TheBoardsShopButtonOpensTheTokenShopAndTokensBoughtThereTurnFindIntoRoll()
    {
        OpenBoardFromTheMapButton(20);
        DataManager.Instance!.playerData.gem = 100;
        Assert.Equal("Find", RollButton.rollText!.Value);

        // The search covers the whole scene, and Single fails both when no button has this name
        // and when two have it.
        var shopButton = Ui.SceneObject.Scene!.Roots.SelectMany(r => r.GetComponentsInChildren<Button>()).Single(b => b.Name == "ShopButton");
        UiTap.Tap(shopButton);
        var view = TokenShopManager.Instance!.tokenShopView!;
        _started.Run(() => view.SceneObject.ActiveInHierarchy, 60);

        // The gem offer: the balance saved, then the board's button follows it.
        var offer = view.tokenShopItemViews.First(v => v.buyButton != null && v.SceneObject.ActiveInHierarchy);
        // The offer is bought only once its button accepts input, since the view can be active
        // before its buttons are.
        _started.Run(() => offer.buyButton!.Interactable, 120);
        offer.OnBuyClick();
        Assert.True(_event.TokenCount >= _event.TokensPerRoll, $"{_event.TokenCount} tokens after the gem offer");
        // No frame runs between the purchase and this check, so the label has to change within the
        // purchase call itself.
        Assert.Equal("Roll", RollButton.rollText!.Value);
    }

    /// <summary>
    /// 20 tokens are short of the 50 a roll costs, so the same button that rolls elsewhere leaves
    /// the board, and the balance must come through the scene change unchanged.
    /// </summary>
    [Fact]
    public void WithTooFewTokensTheButtonReadsFindAndLeadsBackToTheMapSpendingNothing()
    {
        OpenBoardFromTheMapButton(20);
        Assert.Equal(("20/50", "Find"), (RollButton.statText!.Value, RollButton.rollText!.Value));
        UiTap.Tap(RollButton.btn!);
        _started.Run(() => Loader.sceneType == SceneType.Map_Scene && !Loader.isSceneLoadingProcess, 900);
        Assert.Equal(20, _event.tokenEventPlayerData.playerTokenCount);
    }
}
