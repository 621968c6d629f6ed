/*
 * Assembles a reward road: cards that open at rising progress, an arrangement with one pot per
 * card, and controls to change or reset the progress. The parameterless Build creates the host and
 * manager, gives the manager its data, and passes the card count to the second Build, which makes
 * the screen. That count keeps the card data, card views and pots the same length, so one index
 * points to the same card in all three. The private helpers make a single data card, pot or card
 * view.
 */
using System.Globalization;
using System.Numerics;
using Brask.IkebanaEvent;
using Brask.IkebanaEvent.Demo;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The developer scene "Ikebana Event Demo": the road of four cards under the arrangement, with the demo's
/// progress input; a claimed card waters the arrangement to its pot, and its rewards are granted by the host.
/// </summary>
public static class IkebanaEventDemoSceneBuilder
{
    public const string EventKey = "IkebanaData";
    public const int DefaultProgress = 5;

    /// <summary>
    /// Thresholds rise from 10 to 80, and DefaultProgress is 5, below the first of them, so a fresh
    /// start has no card within reach.
    /// </summary>
    public static IkebanaRewardsSO Cards() => new()
    {
        ikebanaDatasList =
        {
            Card(10, RewardType.COIN, 100),
            Card(25, RewardType.GEM, 5),
            Card(50, RewardType.COIN, 300),
            Card(80, RewardType.GEM, 15),
        },
    };

    public static void Build()
    {
        var canvas = ModuleDemoScenes.BuildStage("Ikebana", out _);
        var managers = new SceneObject("IkebanaManagers");
        managers.AddComponent<IkebanaDemoHost>();
        var manager = managers.AddComponent<IkebanaManager>();
        manager._ikebanaSO = Cards();
        manager._rewardSpriteDataSO = new RewardSpriteDataSO();
        // Both data objects must be assigned before this call.
        manager.SetData(EventKey, DefaultProgress);
        Build(canvas, manager._ikebanaSO.ikebanaDatasList.Count);

        var editor = canvas.SceneObject.AddComponent<ProgressEditor>();
        var input = UiKit.Image("ProgressInput", canvas, "ui/panel-inset.svg", new Vector2(200f, 76f), new Vector2(560f, 300f));
        // The input field sits on this image, which has to accept raycasts for a tap to reach the
        // field.
        input.RaycastTarget = true;
        var text = UiKit.Label("Text", input.Transform, "10", 34f, new Vector2(170f, 60f));
        var field = input.SceneObject.AddComponent<InputField>();
        (field.TargetGraphic, field.TextComponent, field.ContentType) = (input, text, InputContentType.IntegerNumber);
        // Fills in the starting value without raising the field's change event.
        field.SetTextWithoutNotify("10");
        editor.progress = field;
        UiKit.Button("SetProgress", canvas, "yellow", "+ Progress", new Vector2(260f, 84f), new Vector2(560f, 200f), editor.OnProgressSetButtonClick, 30f);
        UiKit.Button("Reset", canvas, "red", "Reset", new Vector2(260f, 84f), new Vector2(560f, 100f), editor.OnResetButtonClick, 30f);
    }

    /// <summary>The Ikebana screen on <paramref name="canvas"/>: the arrangement with a pot per card, and the road.</summary>
    public static IkebanaUIManager Build(RectTransform canvas, int cards)
    {
        var root = UiKit.Fill("IkebanaPopup", canvas);
        root.SceneObject.AddComponent<IkebanaPopup>();
        var ui = root.SceneObject.AddComponent<IkebanaUIManager>();
        ui.activeCameraRayCaster = canvas.SceneObject.GetComponent<GraphicRaycaster>();
        // As the type shows, this is a CanvasGroup on the popup's root, whatever the field's name
        // suggests.
        ui.activeEventSystem = root.SceneObject.AddComponent<CanvasGroup>();

        var stage = UiKit.Rect("Arrangement", root, new Vector2(400f, 500f), new Vector2(-80f, 130f));
        var pots = stage.SceneObject.AddComponent<IkebanaPortAnimationHandler>();
        // A vase without flowers, kept out of the animator list so that index 0 there belongs to
        // the first card.
        pots._defaultPortGO = Pot(stage, "DefaultPot", null);
        for (var i = 0; i < cards; i++)
        {
            // The picture number stops at 3, so a fifth card (i = 4) would reuse arrangement-3.
            pots._portAnimators.Add(Pot(stage, "Pot" + i.ToString(CultureInfo.InvariantCulture), $"events/ikebana/arrangement-{Math.Min(i, 3)}.svg"));
        }

        var jug = UiKit.Image("WaterJug", stage, "events/ikebana/watering-can.svg", new Vector2(220f, 176f), new Vector2(180f, 200f));
        jug.Transform.LocalRotation = -20f;
        pots._waterJugAnimator = jug.SceneObject.AddComponent<Animator>();
        // The jug grows from nothing to full size in half a second, and the second clip mirrors
        // it, ending at scale 0.
        var jugIn = new AnimationClip(IkebanaPortAnimationHandler.JugIn, 0.5f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f)));
        var jugOut = new AnimationClip(IkebanaPortAnimationHandler.JugOut, 0.5f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0f)));
        pots._waterJugAnimator.Controller = AnimatorController.FromClips("WaterJug", jugIn, jugOut);
        pots._waterGO = UiKit.Image("Water", stage, "events/ikebana/water.svg", new Vector2(70f, 110f), new Vector2(70f, 120f)).SceneObject;
        // Water and jug start hidden, after their references and clips are in place.
        pots._waterGO.SetActive(false);
        jug.SceneObject.SetActive(false);
        ui.ikebanaPortAnimationHandler = pots;

        var road = UiKit.Rect("Road", root, new Vector2(1400f, 300f), new Vector2(0f, -330f));
        var main = road.SceneObject.AddComponent<IkebanaMainView>();
        for (var i = 0; i < cards; i++)
        {
            // Four cards stand at -525, -175, 175 and 525. Being 300 wide they leave gaps of 50
            // and reach 675 on either side, inside the road's 700; a fifth at 875 would fall
            // outside it.
            main._ikebanaCardList.Add(BuildCard(road, new Vector2(-525f + (i * 350f), 0f)));
        }

        ui.ikebanaBarView = main;
        return ui;
    }

    private static IkebanaCardData Card(int openAt, RewardType type, int quantity) => new()
    {
        openAtProgress = openAt,
        roadReward = { new RewardData(type, quantity) },
    };

    /// <summary>
    /// Returns the pot inactive. The vase is added after the flowers so it covers their lower end:
    /// the flowers reach down to -50 and the vase up to 0.
    /// </summary>
    private static SceneObject Pot(RectTransform stage, string name, string? arrangement)
    {
        var pot = UiKit.Rect(name, stage, new Vector2(400f, 500f));
        if (arrangement != null)
        {
            UiKit.Image("Arrangement", pot, arrangement, new Vector2(400f, 320f), new Vector2(0f, 110f));
        }

        UiKit.Image("Vase", pot, "events/ikebana/vase.svg", new Vector2(300f, 240f), new Vector2(0f, -120f));
        pot.SceneObject.SetActive(false);
        return pot.SceneObject;
    }

    private static IkebanaCardView BuildCard(RectTransform road, Vector2 at)
    {
        var frame = UiKit.Image("IkebanaCard", road, "ui/reward-card.svg", new Vector2(300f, 290f), at);
        var card = frame.SceneObject.AddComponent<IkebanaCardView>();
        // Added before the gift so that the rays lie behind it.
        card._rayGO = UiKit.Image("Ray", frame.Transform, "ui/shine-rays.svg", new Vector2(300f, 300f), new Vector2(0f, 40f)).SceneObject;
        var gift = UiKit.Image("GiftBox", frame.Transform, "icons/gift-box.svg", new Vector2(130f, 130f), new Vector2(0f, 50f));
        card._giftBoxAnimator = gift.SceneObject.AddComponent<Animator>();
        // Starts and ends at 0 degrees, so the loop repeats without a jump; it swings to 8 and
        // then to -8 between.
        var wobble = new AnimationClip(IkebanaCardView.IdleState, 1f) { Loop = true }
            .AddCurve(string.Empty, AnimatedProperty.Rotation, new Curve(new Keyframe(0f, 0f), new Keyframe(0.25f, 8f), new Keyframe(0.75f, -8f), new Keyframe(1f, 0f)));
        card._giftBoxAnimator.Controller = AnimatorController.FromClips("GiftBox", new AnimationClip(IkebanaCardView.StopState, 0f), wobble);
        card._closedGiftBox = UiKit.Image("Claimed", frame.Transform, "ui/badge-check.svg", new Vector2(80f, 80f), new Vector2(90f, 100f)).SceneObject;
        card._progressBar = BootViewsBuilder.ProgressBar(frame.Transform, new Vector2(0f, -40f), new Vector2(250f, 40f), "ui/progress-fill-purple.svg");
        // Shares the bar's position and is created after it, so the number is drawn over the bar.
        card._openAtProgressText = UiKit.Label("OpenAt", frame.Transform, "0", 30f, new Vector2(200f, 40f), new Vector2(0f, -40f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        card._claimButton = UiKit.Button("ClaimButton", frame.Transform, "green", "Claim", new Vector2(200f, 76f), new Vector2(0f, -100f), card.OnClaimButtonClick, 30f);
        // Sprites.Get takes the path with "art/" in front, unlike the UiKit calls above.
        card._claimButton.DisabledSprite = Sprites.Get("art/ui/button-disabled.svg");
        return card;
    }
}
