/*
 * Builds the gallery entirely in code: Register ties the scene name to Build, and Build creates
 * the camera, the canvas and a board of captioned cells, each holding one demonstration. Cell,
 * Icon, Bar, AddImage and Label create the interface objects, Burst creates the particle systems,
 * and Loop and Bounce supply shared tween settings and curves. Effects that repeat by themselves
 * are only configured, while the others are also stored in fields of the director, which is
 * created before the first cell so that each section can hand over its component as it goes.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Text;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scene "FxGallery": every curve tween, the small effects, a group's in and out animation, the
/// smooth toggle and the fill bars, side by side on the reference canvas, each replayed by
/// <see cref="FxGalleryDirector"/> so they can be watched in the window.
/// </summary>
public static class FxGallerySceneBuilder
{
    public const string SceneName = "FxGallery";

    public static readonly Color Cocoa = Color.FromBytes(0x5A, 0x3A, 0x2E);
    public static readonly Color Parchment = Color.FromBytes(0xF7, 0xE3, 0xC0);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xE5);
    public static readonly Color Honey = Color.FromBytes(0xFF, 0xB8, 0x3D);
    public static readonly Color Tomato = Color.FromBytes(0xEF, 0x5B, 0x4C);
    public static readonly Color Leaf = Color.FromBytes(0x6C, 0xC2, 0x4A);

    private static readonly Vector2 CellSize = new(300f, 270f);

    /// <summary>
    /// Registers the reward gallery as well, because the Rewards button made in Build loads that
    /// scene by name. Call this before loading either scene by name.
    /// </summary>
    public static void Register()
    {
        SceneManager.Register(SceneName, Build);
        RewardGallerySceneBuilder.Register();
    }

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = Color.FromBytes(0xD9, 0x8E, 0x4F);

        var canvasRect = RectTransform.Create("Gallery Canvas");

        // Drawn in the camera's pass, so the particle bursts (world renderers) can show over the board.
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        // Gives the canvas pointer input for the Rewards button. The images and labels made by the
        // helpers here switch RaycastTarget off, so they do not compete for hits.
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();

        var board = AddImage("Board", canvasRect, "art/ui/panel.svg", new Vector2(0f, -30f), new Vector2(1840f, 960f), sliced: true);
        var ribbon = AddImage("Title Ribbon", canvasRect, "art/ui/ribbon-title.svg", new Vector2(0f, 470f), new Vector2(760f, 120f), sliced: true);
        Label("Title", ribbon.RectTransform, "Animation gallery", Vector2.Zero, new Vector2(700f, 90f), 52f, Cream, outline: true);

        UiKit.Button("Reward Effects", canvasRect, "green", "Rewards", new Vector2(260f, 80f), new Vector2(780f, 490f),
            () => SceneManager.LoadSceneAsync(RewardGallerySceneBuilder.SceneName), 32f);

        var director = new SceneObject("Gallery Director").AddComponent<FxGalleryDirector>();
        // Row and column centres, relative to the board. Columns are 300 apart, equal to the cell
        // width, so cells meet edge to edge and span 1800 of the board's 1840. Rows are 290 apart
        // with cells 270 high, which leaves a gap of 20. Changing CellSize means changing these
        // too.
        var rows = new[] { 270f, -20f, -310f };
        var columns = new[] { -750f, -450f, -150f, 150f, 450f, 750f };
        var board2 = board.RectTransform;

        // Row 1: the property tweens.
        var coin = Icon(Cell(board2, "Scale", columns[0], rows[0]), "art/icons/coin.svg");
        var scale = coin.SceneObject.AddComponent<ScaleWithCurve>();
        Loop(scale, 0.9f);
        scale.startScale = Vector3.One;
        scale.endScale = new Vector3(1.35f, 1.35f, 1f);
        // With its defaults Bounce gives 0 at the start, 1 at the middle and 0 at the end. A
        // looping tween therefore finishes on the value it began with, and the repeat shows no
        // jump.
        scale.xAxisCurve = scale.yAxisCurve = Bounce();

        var gear = Icon(Cell(board2, "Rotation", columns[1], rows[0]), "art/icons/settings.svg");
        var rotation = gear.SceneObject.AddComponent<RotationWithCurve>();
        Loop(rotation, 1.6f);
        // A whole turn ends in the orientation of zero degrees, so the loop can restart without a
        // visible snap even though its curve ends at 1 instead of returning to 0.
        rotation.endRotation = new Vector3(0f, 0f, -360f);
        rotation.rotationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

        var gem = Icon(Cell(board2, "Alpha", columns[2], rows[0]), "art/icons/gem.svg");
        gem.SceneObject.AddComponent<CanvasGroup>();
        var alpha = gem.SceneObject.AddComponent<AlphaGroupWithCurve>();
        // Runs before Loop, which fills in a target only when none is set, so a target chosen here
        // is kept.
        alpha.SetSelfAsTarget();
        Loop(alpha, 1.2f);
        alpha.startToFinsh = new Vector2(1f, 0.15f);
        alpha.alphaCurve = Bounce();

        var star = Icon(Cell(board2, "Colour", columns[3], rows[0]), "art/icons/star.svg");
        var colour = star.SceneObject.AddComponent<ColorWithCurveUI>();
        Loop(colour, 1.5f);
        colour.targets = [star];
        // White at both ends hides the loop's seam under the linear curve, which ends at 1 and
        // restarts at 0. Tomato is reached at the middle, and alpha stays at 1 throughout.
        colour.gradient = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Tomato, 0.5f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        colour.curve = Curve.Linear(0f, 0f, 1f, 1f);

        var countCell = Cell(board2, "Count", columns[4], rows[0]);
        var count = Label("Counter", countCell, "0", new Vector2(0f, 20f), new Vector2(240f, 110f), 84f, Cocoa, outline: false);
        var counter = count.SceneObject.AddComponent<TextLerpWithCurve>();
        counter.SetSelfAsTarget();
        counter.speed = 1.5f;
        counter.intoTime = 4f;
        counter.endScale = new Vector3(1.15f, 1.15f, 1f);
        counter.xAxisCurve = counter.yAxisCurve = Bounce();
        counter.textCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        director.counter = counter;

        var waveCell = Cell(board2, "Staggered", columns[5], rows[0]);
        var wave = waveCell.SceneObject.AddComponent<TimeScaleWithCurve>();
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at -80, 0 and 80. At 72 wide, the stars sit 8 apart at full size.
            var small = AddImage("Wave Star " + i, waveCell, "art/icons/star.svg", new Vector2(-80f + 80f * i, 20f), new Vector2(72f, 72f));
            // Shrinks the star before it joins the wave, so it is already small when the scene
            // first shows.
            small.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1f);
            wave.targets.Add(small.Transform);
        }

        wave.delayTime = 0.25f;
        wave.objectAnimationTime = 0.6f;
        wave.endScale = Vector3.One;
        // The curve passes its end value, reaching 1.3 at the middle, and comes back to exactly 1,
        // so the stars finish at endScale. A settle of 0 would not leave them there.
        wave.xScaleCurve = wave.yScaleCurve = wave.zScaleCurve = Bounce(overshoot: 1.3f, settle: 1f);
        director.wave = wave;

        // Row 2: small effects and button feedback.
        var lockIcon = Icon(Cell(board2, "Shake", columns[0], rows[1]), "art/ui/badge-lock.svg", 110f);
        var shake = lockIcon.SceneObject.AddComponent<ObjectShakeWithCurve>();
        shake.speed = 0.8f;
        shake.maxOffset = 10f;
        shake.maxRot = new Vector2(-12f, 12f);
        shake.affectionCurve = Curve.Linear(0f, 0f, 1f, 1f);
        // A fixed seed makes the shake draw the same sequence each time the scene is built, so
        // runs can be compared by eye.
        shake.Random = new Rng(17);
        director.shake = shake;

        var life = Icon(Cell(board2, "Pulse", columns[1], rows[1]), "art/icons/life.svg");
        var pulse = life.SceneObject.AddComponent<AnimateScaleWithCurve>();
        // Sets its own loop and start-on-enable flags instead of going through Loop, and is not
        // handed to the director.
        pulse.animationSpeed = 0.8f;
        pulse.loop = true;
        pulse.animateOnEnable = true;
        pulse.endScale = new Vector3(1.25f, 1.25f, 1f);
        pulse.scaleCurve = Bounce();

        var jumpCell = Cell(board2, "Jump", columns[2], rows[1]);
        var chest = Icon(jumpCell, "art/icons/chest-wood.svg");
        var chestIcon = chest.SceneObject.AddComponent<AnimatedObject>();
        chestIcon.blastParticles = Burst("Chest Confetti", ConfettiPreset, chest.RectTransform, canvas);
        director.chest = chestIcon;
        // The component sits on the cell but its only target is the chest, so the panel and
        // caption stay still while the chest moves.
        var jump = jumpCell.SceneObject.AddComponent<AnimationScript>();
        jump.targets = [chest.Transform];
        jump.speed = 0.7f;
        jump.jumpPosition = new Vector3(0f, 45f, 0f);
        // Rises to 1 and returns to 0, so the chest goes up by the 45 of jumpPosition and lands
        // where it started. The flat scaling curve below keeps its size factor at 1 meanwhile.
        jump.positionCurve = Bounce(overshoot: 1f, settle: 0f);
        jump.scalingCurve = Curve.Constant(0f, 1f, 1f);
        director.jump = jump;

        var cookie = Icon(Cell(board2, "Spin", columns[3], rows[1]), "art/loading/loading-cookie.svg");
        cookie.SceneObject.AddComponent<Rotator>().speed = -120f;

        var buttonCell = Cell(board2, "Button", columns[4], rows[1]);
        var button = AddImage("Play Button", buttonCell, "art/ui/button-green.svg", new Vector2(0f, 20f), new Vector2(200f, 120f));
        Label("Play Label", button.RectTransform, "Play", new Vector2(0f, 8f), new Vector2(180f, 70f), 44f, Cream, outline: true);
        var bounce = button.SceneObject.AddComponent<UIButtonClickAnimation>();
        // Read as a blend from 0.85 to 1, the curve's peak of 1.2 gives 0.85 + 0.15 × 1.2 = 1.03,
        // slightly over full size, before it settles at 1.
        bounce.profile = new ScaleWithCurveConfig
        {
            speed = 0.45f,
            startScale = new Vector3(0.85f, 0.85f, 1f),
            endScale = Vector3.One,
            xAxisCurve = Bounce(overshoot: 1.2f, settle: 1f),
            yAxisCurve = Bounce(overshoot: 1.2f, settle: 1f),
        };
        director.button = bounce;

        var tickCell = Cell(board2, "Tick", columns[5], rows[1]);
        var tick = AddImage("Tick", tickCell, "art/ui/badge-check.svg", new Vector2(0f, 20f), new Vector2(120f, 120f));
        var tickFill = tickCell.SceneObject.AddComponent<CommonTickmarkFill>();
        tickFill.image = tick;
        tickFill.objectAnimationTime = 0.6f;
        tickFill.startScale = new Vector3(0.4f, 0.4f, 1f);
        director.tick = tickFill;

        // Row 3: a group in and out, the smooth toggle and the fill bars.
        var groupCell = Cell(board2, "Group in / out", -600f, rows[2], new Vector2(600f, 270f));
        var group = groupCell.SceneObject.AddComponent<UIAnimationViewGroup>();
        string[] cards = ["art/icons/coin.svg", "art/icons/gem.svg", "art/icons/ticket.svg"];
        for (var i = 0; i < cards.Length; i++)
        {
            // Card centres are -170, 0 and 170. With a width of 130 that leaves 40 between
            // neighbours.
            var card = AddImage("Card " + i, groupCell, "art/ui/reward-card.svg", new Vector2(-170f + 170f * i, 25f), new Vector2(130f, 165f), sliced: true);
            AddImage("Card Icon " + i, card.RectTransform, cards[i], new Vector2(0f, 8f), new Vector2(96f, 96f));
            card.SceneObject.AddComponent<CanvasGroup>();
            var view = card.SceneObject.AddComponent<UIAnimationView>();
            view.glowEffect = Burst("Card Glow " + i, SparklePreset, card.RectTransform, canvas);
            // Read after AddImage has positioned the card, because the in animation uses it as its
            // resting place. The value is captured once, so a card moved later would still animate
            // to the old spot.
            var place = card.Transform.LocalPosition;
            view.inAnimationTime = 0.45f;
            view.outAnimationTime = 0.3f;
            // The card starts 60 below its place. At the curve's peak of 1.1 the blend is -60 + 60
            // × 1.1 = 6 above it, then it settles. Alpha reaches 1 at half of the curve's time, so
            // the card is fully opaque while position and scale are still settling.
            view.inAnim = new global::AnimationData
            {
                isPosition = true, startPos = place + new Vector3(0f, -60f, 0f), endPos = place, positionCurve = Bounce(overshoot: 1.1f, settle: 1f),
                isScale = true, startScale = new Vector3(0.4f, 0.4f, 1f), endScale = Vector3.One, scaleCurve = Bounce(overshoot: 1.15f, settle: 1f),
                isAlpha = true, startAlpha = 0f, endAlpha = 1f, alphaCurve = Curve.Linear(0f, 0f, 0.5f, 1f),
            };
            // Has no position part, so the card shrinks and fades where it stands. Its final scale
            // of 0.4 and alpha of 0 equal the in animation's starting values, so playing in after
            // out joins up without a flash.
            view.outAnim = new global::AnimationData
            {
                isScale = true, startScale = Vector3.One, endScale = new Vector3(0.4f, 0.4f, 1f), scaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
                isAlpha = true, startAlpha = 1f, endAlpha = 0f, alphaCurve = Curve.Linear(0f, 0f, 1f, 1f),
            };
            group.listUIAnimationViewData.Add(new UIAnimationViewData(view, 0.12f * i));
        }

        director.group = group;

        var toggleCell = Cell(board2, "Smooth toggle", 0f, rows[2], new Vector2(300f, 270f));
        var track = AddImage("Toggle Track", toggleCell, "art/ui/toggle-track-off.svg", new Vector2(0f, 20f), new Vector2(192f, 102f));
        // Same size as the track it lies on, so filling from the left gradually covers the off
        // artwork with the on artwork.
        var fill = AddImage("Toggle Fill", track.RectTransform, "art/ui/toggle-track-on.svg", Vector2.Zero, new Vector2(192f, 102f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // The end points and the knob share the track as parent, so their positions are directly
        // comparable. The knob starts on the off point. At 90 wide and centred on -45 or 45 it
        // reaches 90 from the middle, 6 short of the track's edge.
        var offPoint = RectTransform.Create("Off Point", track.RectTransform);
        offPoint.AnchoredPosition = new Vector2(-45f, 0f);
        var onPoint = RectTransform.Create("On Point", track.RectTransform);
        onPoint.AnchoredPosition = new Vector2(45f, 0f);
        var knob = AddImage("Toggle Knob", track.RectTransform, "art/ui/toggle-knob.svg", new Vector2(-45f, 0f), new Vector2(90f, 90f));
        var toggle = track.SceneObject.AddComponent<UIToggleSmooth>();
        toggle.startPoint = offPoint;
        toggle.endPoint = onPoint;
        toggle.fillbar = fill;
        toggle.handle = knob.Transform;
        toggle.speed = 0.4f;
        director.toggle = toggle;

        var barsCell = Cell(board2, "Fill bars", 600f, rows[2], new Vector2(600f, 270f));
        var bar = Bar(barsCell, new Vector2(0f, 55f), "art/ui/progress-fill-green.svg", out var glow);
        var barAnimation = barsCell.SceneObject.AddComponent<UIFillBarAnimation>();
        barAnimation.fillbar = bar;
        barAnimation.speed = 1.1f;
        // The glow image is the bar's own fill image, returned by Bar, so the gradient tints the
        // fill itself from white to pale yellow.
        barAnimation.glowImages = [glow];
        barAnimation.glowGradients = [Gradient.Between(Color.White, Color.FromBytes(0xFF, 0xE0, 0x8A))];
        director.fillBar = barAnimation;

        // Narrower and shifted left to make room for the number: the bar spans -250 to 130 and the
        // label 155 to 275, inside a cell that reaches 300.
        var percentBar = Bar(barsCell, new Vector2(-60f, -25f), "art/ui/progress-fill-yellow.svg", out _, width: 380f);
        var percent = Label("Percent", barsCell, "0%", new Vector2(215f, -25f), new Vector2(120f, 60f), 40f, Cocoa, outline: false);
        var percentFill = barsCell.SceneObject.AddComponent<CommonImageFillAnimation>();
        percentFill.uiPerfectFill = percentBar;
        percentFill.canAnimateText = true;
        percentFill.textProgress = percent;
        director.percentFill = percentFill;
    }

    public const string SparklePreset = "particles/sparkle-burst.json";
    public const string ConfettiPreset = "particles/confetti-burst.json";

    /// <summary>A one-shot particle burst that follows an interface element.</summary>
    private static ParticleSystem Burst(string name, string preset, RectTransform anchor, Canvas canvas)
    {
        // Created without a parent, outside the canvas hierarchy, so it does not inherit the
        // element's position. The anchor component gets both the element and the canvas to follow
        // it. Nothing is played here; the caller stores the system in the component that uses it.
        var obj = new SceneObject(name);
        var system = obj.AddComponent<ParticleSystem>();
        ParticlePreset.Apply(system, preset);
        var follow = obj.AddComponent<FxGalleryParticleAnchor>();
        follow.anchor = anchor;
        follow.canvas = canvas;
        return system;
    }

    /// <summary>Up to <paramref name="overshoot"/> at the middle and back to <paramref name="settle"/>.</summary>
    private static Curve Bounce(float overshoot = 1f, float settle = 0f) =>
        new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, overshoot, 0f, 0f), new Keyframe(1f, settle, 0f, 0f));

    /// <summary>
    /// Keeps a target that is already set and otherwise uses the tween's own transform. The seconds
    /// value is stored in speed unchanged.
    /// </summary>
    private static void Loop(WithCurveBase tween, float seconds)
    {
        tween.target ??= tween.Transform;
        tween.speed = seconds;
        tween.useLoop = true;
        tween.playOnEnable = true;
    }

    private static RectTransform Cell(RectTransform board, string title, float x, float y, Vector2? size = null)
    {
        // A missing size falls back to CellSize for both the panel and the caption. The caption is
        // placed from the bottom edge: for a height of 270, -135 + 34 = -101. Its 50 height ends
        // at -76, clear of a default icon, whose lower edge is at 20 - 64 = -44.
        var cell = AddImage("Cell " + title, board, "art/ui/panel-inset.svg", new Vector2(x, y), size ?? CellSize, sliced: true);
        var bounds = size ?? CellSize;
        Label("Caption", cell.RectTransform, title, new Vector2(0f, -bounds.Y * 0.5f + 34f), new Vector2(bounds.X - 20f, 50f), 34f, Cocoa, outline: false);
        return cell.RectTransform;
    }

    private static Image Icon(RectTransform cell, string art, float size = 128f) =>
        AddImage("Icon", cell, art, new Vector2(0f, 20f), new Vector2(size, size));

    private static UIPerfectFill Bar(RectTransform parent, Vector2 position, string fillArt, out Image fillImage, float width = 500f)
    {
        var frame = AddImage("Bar Frame", parent, "art/ui/progress-frame.svg", position, new Vector2(width, 58f), sliced: true);
        // Stretched to the frame by its anchors, so SizeDelta is a difference from the frame's
        // size: -12 leaves 6 on each side, and a frame of 500 by 58 holds an area of 488 by 46.
        var area = RectTransform.Create("Bar Area", frame.RectTransform);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.SizeDelta = new Vector2(-12f, -12f);
        fillImage = AddImage("Bar Fill", area, fillArt, Vector2.Zero, Vector2.Zero, sliced: true);
        var rect = fillImage.RectTransform;
        // The zero size passed to AddImage becomes a full stretch once the anchors span the area.
        // SizeDelta is set again after them so that the fill matches the area exactly.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var fill = fillImage.SceneObject.AddComponent<UIPerfectFill>();
        fill.Fill(0.3f);
        return fill;
    }

    private static Image AddImage(string name, Transform parent, string art, Vector2 position, Vector2 size, bool sliced = false)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Sprites.Get(art);
        // Sliced suits frames and panels stretched far from their artwork's proportions, as their
        // borders keep their size. A caller needing another type, such as the toggle's fill,
        // overrides it afterwards.
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.RaycastTarget = false;
        return image;
    }

    private static Text Label(string name, Transform parent, string value, Vector2 position, Vector2 size, float fontSize, Color color, bool outline)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.Font = Fonts.Title;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        // The outline is Cocoa, so callers ask for it only with Cream text; on Cocoa text it would
        // merely thicken the letters.
        if (outline)
        {
            text.OutlineColor = Cocoa;
            text.OutlineWidth = 3f;
        }

        return text;
    }
}
