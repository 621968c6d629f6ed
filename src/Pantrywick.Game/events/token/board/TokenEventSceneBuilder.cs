/*
 * Registers a scene builder and, when it runs, creates each object in code and wires the
 * components to one another through their public fields. Build sets the order: camera, canvas and
 * UI manager first, then the bare rects for tiles, chest and pawn, which TokenBoardRules.Build
 * turns into gameplay components. Only after that do the helpers add pictures and labels and fill
 * in the fields of those components. The top bar comes before the chest's claim view and the shop,
 * as both take their reward targets from it. Without board content the scene stops at the camera,
 * canvas, manager and back button.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the scene "Token Event": the board camera over its backdrop (19.2 units wide at any window shape), and on
/// its canvas the ring of tiles with the pawn, the key chest, the dice, the top bar with the Roll button, the info and
/// shop buttons, the way back to the map, the reward flight and the chest's claim view.
/// </summary>
public static class TokenEventSceneBuilder
{
    public const string BackdropArt = "art/events/token/board-backdrop.svg";
    public const string InfoTitle = "Token Board";
    public const string InfoText = "Each roll costs tokens. Land on a tile to win its reward, collect keys to open the chest, and find more tokens by serving customers carrying shells.";
    public const string OkText = "OK";
    public const string ClaimText = "Claim";
    public const string ChestTitle = "Key Chest";

    /// <summary>
    /// Both counts include the corner tiles, so the ring holds 2 * (6 + 4) - 4 = 16 places.
    /// </summary>
    public const int Columns = 6;
    public const int Rows = 4;
    public const float TileSize = 150f;
    /// <summary>
    /// Distance between the centres of neighbouring tiles; with tiles of 150 it leaves a gap of 22.
    /// </summary>
    public const float TileStep = 172f;
    public static readonly Vector2 BoardCentre = new(0f, -40f);

    /// <summary>
    /// TokenBoardData.Shipped is read inside the callback, when the scene is built and not when it
    /// is registered.
    /// </summary>
    public static void Register() => SceneManager.Register(SceneLoader.TokenEventSceneName, _ => Build(TokenBoardData.Shipped));

    /// <summary>
    /// Null content is accepted and gives a scene with only the way back. Content that is not null
    /// needs at least one chest reward entry, because Max over an empty sequence of counts throws.
    /// </summary>
    public static void Build(TokenBoardData? content)
    {
        BuildCamera();
        var canvasRect = RectTransform.Create("TokenEventCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>().MinimumSize = MapSceneBuilder.MinimumCanvasSize;
        var raycaster = canvasRect.SceneObject.AddComponent<GraphicRaycaster>();

        var managers = new SceneObject("TokenEventManagers");
        var ui = managers.AddComponent<TokenUIManager>();
        // Set before the null check, so the manager has its raycaster in the reduced scene too.
        ui.activeEventSystem = raycaster;
        if (content == null)
        {
            // The content was reported when it was read; the way back still works.
            BuildBackButton(canvasRect);
            return;
        }

        // From the first tile centre to the last, plus one whole tile: 5 * 172 + 150 = 1010 wide
        // and 3 * 172 + 150 = 666 high.
        var boardRect = UiKit.Rect("Board", canvasRect, new Vector2(((Columns - 1) * TileStep) + TileSize, ((Rows - 1) * TileStep) + TileSize), BoardCentre);
        // The array index is the tile's index on the ring. The name, the key picture, the position
        // and the lookup handed to TokenBoardRules.Build all use it, so they must stay in step.
        var tiles = new Image[content.TileCount];
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = UiKit.Image("Tile" + i, boardRect, content.IsKeyTile(i) ? "events/token/tile-key.svg" : "events/token/tile.svg", new Vector2(TileSize, TileSize), TilePosition(i, tiles.Length));
        }

        // An empty holder inside the ring: it covers x from -310 to -50, while the inner edges of
        // the side tiles lie at -355 and 355. BuildChest fills it once the chest component exists.
        var chestRect = UiKit.Rect("KeyChest", boardRect, new Vector2(260f, 300f), new Vector2(-180f, 0f));
        ui.diceRollFx = BuildDice(boardRect);
        var pawnRect = UiKit.Rect("Pawn", boardRect, new Vector2(104f, 104f));
        // The rules get the bare scene objects and return the gameplay manager with its path,
        // chest and pawn set. The loop and the two calls below read those fields, so this must run
        // before them.
        var gameplay = TokenBoardRules.Build(content, managers.Transform, i => tiles[i].SceneObject, chestRect.SceneObject, pawnRect.SceneObject);
        gameplay.uiManager = ui;
        foreach (var tile in gameplay.tokenEventBoard!.path)
        {
            BuildTile(tile);
        }

        BuildChest(gameplay.boardChest!);
        BuildPawn(gameplay.boardPlayerPointer!);
        // Must precede BuildChestReward and the shop wiring below, which both read
        // tokenLevelSelection.
        ui.tokenLevelSelection = BuildTopBar(canvasRect, gameplay);
        BuildBackButton(canvasRect);
        ui.moveToTargetAnimation = BuildRewardFlight(canvasRect);
        // The claim view gets as many slots as the longest chest reward list has entries: lists of
        // 2, 4 and 3 rewards give 4 slots.
        ui.tokenEventChestRewardAnimation = BuildChestReward(canvasRect, ui.tokenLevelSelection, content.rewardsData.chestRewardDatas.Max(chest => chest.rewardDataList.Count));
        ui.tokenEventInfoView = BuildInfo(canvasRect);

        // The shop's rewards fly to the board's own top bar.
        var shop = TokenShopBuilder.Build(canvasRect);
        if (shop.tokenShopView != null)
        {
            var bar = ui.tokenLevelSelection;
            shop.tokenShopView.rewardTarget = bar.GetTransform;
        }
    }

    /// <summary>Tile <paramref name="index"/>'s place on the ring, walking clockwise from the top-left corner; a ring of another length wraps onto the same frame.</summary>
    public static Vector2 TilePosition(int index, int count)
    {
        // The four corners belong to both a row and a column, so they are taken off once: 20 - 4 =
        // 16.
        var perimeter = (2 * (Columns + Rows)) - 4;
        // A ring of 16 uses the index as it is. Another length is spread over the 16 places: with
        // 8 tiles, index 3 gives step 6, so every second place is used. Math.Max keeps a count of
        // zero from dividing by zero.
        var step = count == perimeter ? index : (int)MathF.Round(index * perimeter / (float)Math.Max(1, count));
        int column, row;
        // Each side takes over where the last one ended. Steps 0 to 5 run along the top row, 6 and
        // 7 down the right column (rows 1 and 2), 8 to 13 back along the bottom row from column 5
        // to 0, and 14 and 15 up the left column (rows 2 and 1).
        if (step < Columns)
        {
            (column, row) = (step, 0);
        }
        else if (step < Columns + Rows - 2)
        {
            (column, row) = (Columns - 1, step - Columns + 1);
        }
        else if (step < (2 * Columns) + Rows - 2)
        {
            (column, row) = (Columns - 1 - (step - Columns - Rows + 2), Rows - 1);
        }
        else
        {
            (column, row) = (0, Rows - 1 - (step - (2 * Columns) - Rows + 3));
        }

        // Centres the grid on the board's own origin. Rows count downwards while y grows upwards,
        // hence the reversed subtraction: column 0, row 0 gives (-2.5 * 172, 1.5 * 172) = (-430,
        // 258).
        return new Vector2((column - ((Columns - 1) / 2f)) * TileStep, (((Rows - 1) / 2f) - row) * TileStep);
    }

    private static void BuildCamera()
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.BackgroundColor = MapSceneBuilder.SeaColour;
        var fit = cameraObject.AddComponent<TokenEventCamera>();
        fit.cameraGameplay = camera;
        fit.Fit();

        // 1920 pixels at 100 a unit: the backdrop spans the camera's 19.2 units, and is tall enough for a 6:5 window.
        var backdrop = new SceneObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Sprites.Get(BackdropArt);
    }

    /// <summary>
    /// Gives the tile a starting picture and an empty amount; the content's rewards are not read
    /// here.
    /// </summary>
    private static void BuildTile(TokenEventBoardTile tile)
    {
        tile.endTransform = tile.Transform;
        tile.rewardImage = UiKit.Image("Reward", tile.Transform, "icons/coin.svg", new Vector2(86f, 86f), new Vector2(0f, 14f));
        tile.rewardAmount = UiKit.Label("Amount", tile.Transform, string.Empty, 32f, new Vector2(140f, 40f), new Vector2(0f, -46f), UiPalette.Cream, UiPalette.Cocoa, title: true);
    }

    private static void BuildChest(TokenEventBoardChest chest)
    {
        var holder = chest.Transform;
        UiKit.Image("Chest", holder, "icons/chest-gold.svg", new Vector2(180f, 180f), new Vector2(0f, 40f));
        var bar = UiKit.Image("Bar", holder, "ui/progress-frame.svg", new Vector2(200f, 56f), new Vector2(10f, -82f));
        // The fill is 188 wide, 12 less than its frame. Its image comes back through the out
        // parameter and becomes the chest's fillbar.
        TokenEventViewsBuilder.Fill(bar, "ui/progress-fill-yellow.svg", 200f - 12f, out var fill);
        chest.fillbar = fill;
        UiKit.Image("Key", bar.Transform, "events/token/key.svg", new Vector2(72f, 72f), new Vector2(-96f, 2f));
        chest.statText = UiKit.Label("Keys", bar.Transform, "0/0", 32f, new Vector2(160f, 50f), new Vector2(14f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
    }

    private static TokenEventDiceRollFX BuildDice(RectTransform board)
    {
        var holder = UiKit.Rect("Dice", board, new Vector2(360f, 200f), new Vector2(200f, 0f));
        var dice = holder.SceneObject.AddComponent<TokenEventDiceRollFX>();
        for (var face = 1; face <= 6; face++)
        {
            // Two pictures per face, side by side: face 1 fills indexes 0 and 1, face 6 fills 10
            // and 11. The array must therefore hold at least 12 entries.
            dice.diceSprite[(2 * face) - 2] = Sprites.Get($"art/events/token/die-{face}a.svg");
            dice.diceSprite[(2 * face) - 1] = Sprites.Get($"art/events/token/die-{face}b.svg");
        }

        dice.realDice1 = UiKit.Image("Die1", holder, "events/token/die-1a.svg", new Vector2(150f, 150f), new Vector2(-85f, 0f));
        dice.realDice2 = UiKit.Image("Die2", holder, "events/token/die-1a.svg", new Vector2(150f, 150f), new Vector2(85f, 0f));
        // The dice start hidden, with both images and all the face sprites already assigned.
        holder.SceneObject.SetActive(false);
        return dice;
    }

    private static void BuildPawn(TokenEventBoardPlayer pawn)
    {
        UiKit.Image("Ring", pawn.Transform, "events/token/pawn-ring.svg", new Vector2(104f, 104f));
        pawn.profileImage = UiKit.Image("Avatar", pawn.Transform, "icons/chef-hat.svg", new Vector2(72f, 72f), new Vector2(0f, 8f));
        pawn.offsetPos = new Vector3(0f, 64f, 0f);
    }

    private static TokenEventLevelSelection BuildTopBar(RectTransform canvas, TokenEventGameplayManager gameplay)
    {
        var top = UiKit.Rect("TopBar", canvas, new Vector2(1700f, 120f), new Vector2(0f, 470f));
        var selection = top.SceneObject.AddComponent<TokenEventLevelSelection>();
        var bar = TopBarCounterBuilder.CoinsAndGemsBar(top, new Vector2(40f, 0f));
        selection.topBarComponenetViewSystem = bar;
        // Found by child name, so these strings must match the names TopBarCounterBuilder gives
        // its counters. A name that is not found leaves the target null instead of throwing.
        selection.coinTransform = bar.SceneObject.Transform.Find("CoinsTopBarViewComponent")?.Find("Icon");
        selection.gemsTransform = bar.SceneObject.Transform.Find("GemTopBarViewComponent")?.Find("Icon");
        selection.lifeTransform = top;

        var info = UiKit.IconButton("InfoButton", top, "ui/button-info.svg", new Vector2(96f, 96f), new Vector2(640f, 0f), selection.OnInfoClick);
        info.SceneObject.AddComponent<ButtonSound>();
        var shop = UiKit.IconButton("ShopButton", canvas, "icons/gift-box.svg", new Vector2(130f, 130f), new Vector2(740f, 180f), selection.OnShopClick);
        selection.shopTransform = shop.Transform;
        LocalizedLabel.Localized(UiKit.Label("ShopLabel", shop.Transform, TokenShopText, 28f, new Vector2(160f, 40f), new Vector2(0f, -70f), UiPalette.Cream, UiPalette.Cocoa, title: true), TokenShopText);

        // The chain is followed at each click, not now: the roll component is added only below,
        // and Build stores the returned selection in the manager after this method ends. A link
        // that is still null makes the click do nothing.
        var roll = UiKit.Button("RollButton", canvas, "green", TokenEventRollButton.RollText, new Vector2(320f, 150f), new Vector2(680f, -400f), () => gameplay.uiManager?.tokenLevelSelection?.tokenEventRollButton?.OnRollButton(), 48f);
        roll.SceneObject.AddComponent<ButtonSound>();
        gameplay.rollButton = roll;
        var rollButton = roll.SceneObject.AddComponent<TokenEventRollButton>();
        rollButton.btn = roll;
        // Searched for before the token counter's label is added under the same button, so that
        // label cannot be taken for the caption.
        rollButton.rollText = roll.SceneObject.GetComponentInChildren<Text>();
        if (rollButton.rollText != null)
        {
            // Shifts the caption 18 down from the place UiKit.Button gave it; the token counter
            // sits at the button's upper edge.
            rollButton.rollText.RectTransform.AnchoredPosition += new Vector2(0f, -18f);
        }

        var count = UiKit.Image("Tokens", roll.Transform, "ui/topbar-counter.svg", new Vector2(230f, 60f), new Vector2(0f, 104f));
        selection.tokenTransform = UiKit.Image("Icon", count.Transform, "icons/shell.svg", new Vector2(74f, 74f), new Vector2(-100f, 2f)).Transform;
        rollButton.statText = UiKit.Label("Stat", count.Transform, "0/0", 34f, new Vector2(170f, 52f), new Vector2(16f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        selection.tokenEventRollButton = rollButton;
        return selection;
    }

    public const string TokenShopText = "Shop";

    private static void BuildBackButton(RectTransform canvas)
    {
        // The loader is looked up at the click, so building the scene does not need one; without
        // it the click does nothing.
        var back = UiKit.IconButton("BackButton", canvas, "ui/button-back.svg", new Vector2(110f, 110f), new Vector2(-780f, 470f), () => SceneLoader.Instance?.LoadMapScene(SceneType.TokenGameplay));
        back.SceneObject.AddComponent<ButtonSound>();
    }

    private static MoveToTargetAnimation BuildRewardFlight(RectTransform canvas)
    {
        var holder = UiKit.Rect("RewardFlight", canvas, new Vector2(10f, 10f));
        var fly = holder.SceneObject.AddComponent<MoveToTargetAnimation>();
        var copy = UiKit.Image("Reward", holder, "icons/coin.svg", new Vector2(100f, 100f));
        // The image field and the one entry of objects are the same copy, so a change to one is a
        // change to the other. It stays hidden until it is activated.
        fly.image = copy;
        fly.objects = new[] { copy.SceneObject };
        fly.speed = 0.8f;
        fly.isScale = true;
        copy.SceneObject.SetActive(false);
        return fly;
    }

    /// <summary>The opened chest with a slot for each of its rewards, <paramref name="slots"/> in all.</summary>
    private static TokenEventChestRewardAnimation BuildChestReward(RectTransform canvas, TokenEventLevelSelection bar, int slots)
    {
        var root = UiKit.Fill("ChestRewardView", canvas);
        var view = root.SceneObject.AddComponent<TokenEventChestRewardAnimation>();
        // As a raycast target the dim layer takes the clicks that would otherwise reach the
        // board's buttons behind it.
        UiKit.Fill("Dim", root, new Color(0f, 0f, 0f, 0.6f)).RaycastTarget = true;
        var chest = UiKit.Image("Chest", root, "icons/chest-gold.svg", new Vector2(300f, 300f), new Vector2(0f, 190f));
        view.animationObject = chest.SceneObject;
        LocalizedLabel.Localized(UiKit.Label("Title", root, ChestTitle, 56f, new Vector2(700f, 80f), new Vector2(0f, 380f), UiPalette.Cream, UiPalette.Cocoa, title: true), ChestTitle);

        var claimRoot = UiKit.Rect("ClaimView", root, new Vector2(900f, 420f), new Vector2(0f, -150f));
        var claim = claimRoot.SceneObject.AddComponent<CommonRewardsClaimAnimation>();
        claim.targets = bar.GetTransform;
        // The array length, maxReward and the loop below all use the same slot count, so no entry
        // is left null.
        claim.rewards = new SingleReward[slots];
        claim.maxReward = slots;
        // The row is centred with a step of 200: three slots sit at x -200, 0 and 200, four at
        // -300, -100, 100 and 300.
        for (var i = 0; i < slots; i++)
        {
            // The slot flies from its holder's centre, where each claim puts it back.
            var holder = UiKit.Rect("Slot" + i, claimRoot, new Vector2(180f, 200f), new Vector2((i - ((slots - 1) / 2f)) * 200f, 60f));
            var slotRect = UiKit.Rect("Reward", holder, new Vector2(180f, 200f));
            var slot = slotRect.SceneObject.AddComponent<SingleReward>();
            slot.thisTransform = slotRect;
            var card = UiKit.Image("Card", slotRect, "ui/reward-card.svg", new Vector2(170f, 190f));
            slot.imageReward = UiKit.Image("Image", card.Transform, "icons/coin.svg", new Vector2(110f, 110f), new Vector2(0f, 20f));
            slot.textRewardAmount = UiKit.Label("Amount", card.Transform, string.Empty, 34f, new Vector2(160f, 44f), new Vector2(0f, -62f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            claim.rewards[i] = slot;
        }

        var button = UiKit.Button("ClaimButton", claimRoot, "green", ClaimText, new Vector2(320f, 116f), new Vector2(0f, -140f), claim.OnClaim, 44f);
        LocalizedLabel.LocalizeButton(button);
        button.SceneObject.AddComponent<ButtonSound>();
        claim.claimButton = button;
        // The claim part is switched off on its own, apart from the root below. Activating the
        // root shows the dim layer, chest and title; the rewards and the Claim button appear only
        // once this object is active as well.
        claimRoot.SceneObject.SetActive(false);
        view.commonRewardsClaimAnimation = claim;
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The OK button and the close button both call the view's HidePopup, so the popup closes the
    /// same way from either.
    /// </summary>
    private static TokenEventInfoView BuildInfo(RectTransform canvas)
    {
        var view = TokenEventViewsBuilder.Popup<TokenEventInfoView>("TokenEventInfoView", canvas, InfoTitle, InfoText, out var frame);
        var ok = UiKit.Button("OkButton", frame, "green", OkText, new Vector2(300f, 116f), new Vector2(0f, -210f), view.HidePopup, 44f);
        TokenEventViewsBuilder.Finish(view, ok);
        TokenEventViewsBuilder.Close(frame, view.HidePopup);
        return view;
    }
}
