/*
 * Assembles a customer from scene objects in code, down to its bubble, patience bar, animations
 * and tap area. Create and PrefabDatas serve the regular looks, while CustomerKindTemplates calls
 * the shared Build with its own skin and component. Build adds the customer component first, then
 * the helpers create their objects and hand references to that component. The steps depend on each
 * other: the pop-up clips address objects by name, and the mood indicator is read from the bar
 * once it is built. Parts that must turn with the customer go into
 * objectsToMultiplyDirectionScale.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>
/// The regular customer's template in each of its looks: the skeleton body, the order bubble with its slots,
/// the patience bar, the tap markers and the tap area. Measures are world units from the customer's feet.
/// </summary>
public static class CustomerTemplate
{
    public const string SkeletonFile = "skeletons/customer.json";
    public static readonly string[] Looks = { "look-a", "look-b", "look-c" };

    public const float BodyScale = 1.35f;
    public const int OrderSlotCount = 3;
    public const float BubbleHeight = 1.25f;
    public const float ChildSpacing = 0.15f;
    public const float InitSize = 0.6f;

    /// <summary>Width of an ordered item's stand-in picture while the restaurant draws no food map.</summary>
    public const float StandInItemWidth = 0.8f;

    /// <summary>Above every kitchen object, so an order is never hidden.</summary>
    public const int BubbleOrder = 900;

    public static readonly Vector3 BubbleOffset = new(-0.2f, 4.45f, 0f);
    public static readonly Vector3 MoodBarOffset = new(-1.05f, 2.7f, 0f);

    /// <summary>The token event's token, at the shoulder opposite the patience bar.</summary>
    public static readonly Vector3 TokenOffset = new(0.95f, 2.75f, 0f);
    public const float TokenScale = 0.65f;
    public const float MoodBarHeight = 1.1f;
    /// <summary>
    /// Lowest and highest height of the fill. The fill starts 0.08 above the foot of a bar 1.1
    /// high, so 0.94 leaves the same 0.08 free at the top.
    /// </summary>
    public static readonly Vector2 MoodFillRange = new(0.2f, 0.94f);

    /// <summary>
    /// The look is turned into a skin when Build runs, so the restaurant current at that moment
    /// decides it, while the template keeps the plain look in its name.
    /// </summary>
    public static Template Create(string look) => new($"Customer {look}", () => Build(look));

    /// <summary>One data row per look, so the pool mixes them.</summary>
    public static IEnumerable<CustomerPrefabData> PrefabDatas(int maxInstance) =>
        Looks.Select(l => new CustomerPrefabData { customerPrefab = Create(l), customerType = CustomerType.REGULAR_CUSTOMER, maxInstance = maxInstance });

    /// <summary>
    /// With no current restaurant the id falls back to 1, whose looks are the plain a to c.
    /// </summary>
    private static SceneObject Build(string look) => Build($"Customer {look}", LookOf(look, RestaurantManager.Instance?.currentRestaurantData?.restaurantId ?? 1), root => root.AddComponent<BaseCustomer>());

    /// <summary>Each world-1 restaurant dresses its regulars in looks of its own: the bakery a-c, the noodle bar d-f, the diner g-i.</summary>
    public static string LookOf(string look, int restaurantId)
    {
        // Each restaurant's looks are the next three letters: look-b has index 1, so restaurant 2
        // gives 'a' + 3 + 1, which is look-e. An unknown look, or an id outside 1 to 3, comes back
        // unchanged. Adding a look to Looks shifts the letters of restaurants 2 and 3, and their
        // skins must follow.
        var index = Array.IndexOf(Looks, look);
        return index < 0 || restaurantId is < 1 or > 3 ? look : "look-" + (char)('a' + ((restaurantId - 1) * Looks.Length) + index);
    }

    /// <summary>The body in a skin of the customer skeleton, the bubble, the bar, the markers and the tap area, on the kind's component.</summary>
    internal static SceneObject Build(string name, string look, Func<SceneObject, BaseCustomer> addCustomer)
    {
        var layer = SortingLayer.Define(Restaurant.WorldSortingLayer);
        var root = new SceneObject(name);
        // The component exists before any part is built, since the parts store a reference to it
        // and the pop-up clips take their names from it.
        var customer = addCustomer(root);
        customer.signatureOfCustomer = new Signature("Customer");

        // Body: the controller's scale carries the facing.
        var body = new SceneObject("Body", root);
        var controller = body.AddComponent<CustomerCharacterAnimationController>();
        controller.myCustomer = customer;
        controller.characterScale = Vector3.One;
        var skeletonObject = new SceneObject("Skeleton", body);
        // The size goes on this child because the controller on Body overwrites Body's LocalScale
        // with characterScale when the customer walks; a scale of 1.35 set there would be lost.
        skeletonObject.Transform.LocalScale = new Vector3(BodyScale, BodyScale, 1f);
        var skeleton = skeletonObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonData.Get(SkeletonFile);
        skeleton.InitialSkinName = look;
        skeleton.AnimationName = controller.idleHappyAnimationId;
        skeleton.Loop = true;
        skeleton.SortingLayerId = layer;
        skeleton.Initialize(true);
        controller.skeletonAnimation = skeleton;
        var extras = body.AddComponent<ExtraAnimationComponent>();
        // CanPlayAnimation lets the cheer through for a SERVED customer that is HAPPY or GLAD, so
        // a tired or angry one leaves without it.
        var cheer = body.AddComponent<CustomerServeSpineAnimation>();
        cheer.animId = "cheer";
        cheer.allowedCustomerStates.Add(CustomerState.SERVED);
        cheer.allowedMoodStates.AddRange(new[] { MoodState.HAPPY, MoodState.GLAD });
        extras.extraAnimations.Add(cheer);
        controller.extraAnims = extras;
        customer.customerCharacterAnimationController = controller;

        BuildBubble(root, customer, layer);
        BuildMoodBar(root, customer, layer);
        BuildMarkers(root, customer, layer);
        BuildToken(root, customer, layer);
        customer.popUpAnimation = BuildPopUp(root, customer);

        // The tap area runs from the feet up through the order bubble: players click the order as often as the body.
        var collider = root.AddComponent<BoxCollider2D>();
        // The bubble's centre at 4.45 plus half its height gives a top of 5.075. An offset of half
        // that stands the box on the feet, from 0 to 5.075.
        var top = BubbleOffset.Y + (BubbleHeight * 0.5f);
        collider.SortingRenderer = skeleton;
        collider.Size = new Vector2(1.6f, top);
        collider.Offset = new Vector2(0f, top * 0.5f);
        var button = root.AddComponent<InputButton>();
        button.voidEventToCall.Add(customer.OnGetFood);
        customer.inputButton = button;
        // This must follow BuildMoodBar, which assigns myMood; the indicator is the Patience
        // object, which starts hidden.
        customer.myMoodIndicator = customer.myMood!.SceneObject;
        return root;
    }

    /// <summary>
    /// Bubble Back holds the background, the tail and the start point and mirrors with the facing.
    /// The order slots are its siblings, so their food pictures and ticks are not flipped with it.
    /// </summary>
    private static void BuildBubble(SceneObject root, BaseCustomer customer, int layer)
    {
        var bubble = new SceneObject("Order Bubble", root);
        bubble.Transform.LocalPosition = BubbleOffset;

        // The back and the start point mirror with the facing; the slots are placed in world space by the layout.
        var back = new SceneObject("Bubble Back", bubble);
        var start = new SceneObject("Start", back);
        start.Transform.LocalPosition = new Vector3(InitSize * 0.5f, 0f, 0f);
        var backSprite = Sprites.Get("art/ui/order-bubble-body.svg");
        var backRenderer = new SceneObject("Back", back).AddComponent<SpriteRenderer>();
        // With the pivot at the left centre, widening the back moves its far edge and keeps the
        // start in place; under a mirrored parent it grows the other way.
        backRenderer.Sprite = new Sprite(backSprite.Texture, backSprite.Rect, new Vector2(0f, 0.5f), backSprite.PixelsPerUnit, backSprite.Border, backSprite.Name);
        backRenderer.DrawMode = SpriteDrawMode.Sliced;
        backRenderer.Size = new Vector2(InitSize + ChildSpacing + StandInItemWidth, BubbleHeight);
        backRenderer.SortingLayerId = layer;
        backRenderer.SortingOrder = BubbleOrder;
        var tail = new SceneObject("Tail", back).AddComponent<SpriteRenderer>();
        tail.Sprite = Sprites.Get("art/ui/order-bubble-tail.svg");
        tail.Transform.LocalPosition = new Vector3(0.55f, -BubbleHeight * 0.5f - 0.1f, 0f);
        tail.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        tail.SortingLayerId = layer;
        // One order above the back, so the tail covers the bubble's lower edge where they meet.
        tail.SortingOrder = BubbleOrder + 1;
        customer.objectsToMultiplyDirectionScale.Add(back);

        // The whole bubble takes the customer's taps, however far its orders reach past the body.
        var tapArea = backRenderer.SceneObject.AddComponent<OrderBubbleTapArea>();
        tapArea.customer = customer;
        tapArea.back = backRenderer;
        tapArea.area = backRenderer.SceneObject.AddComponent<BoxCollider2D>();
        // Called last, once the customer, the back with its size and the box are in place.
        tapArea.Fit();

        var setter = bubble.AddComponent<OrderBGSizeSetter>();
        setter.myCustomer = customer;
        setter.startPos = start.Transform;
        setter.childSpacing = ChildSpacing;
        setter.initSize = InitSize;
        // The kind templates find Bubble Back through the first entry of this list, so this
        // renderer must stay at index 0.
        setter.targetSpriteRendererList.Add(backRenderer);
        customer.orderBGSizeSetter = setter;

        // The same number of slots is made whatever the order will be, with pictures and ticks
        // hidden. Kind templates later walk this list to hang their props, so its order decides
        // which prop goes with which slot.
        for (var i = 0; i < OrderSlotCount; i++)
        {
            var slotObject = new SceneObject($"Order {i}", bubble);
            var orderSlot = slotObject.AddComponent<CustomerFoodOrderSlot>();
            var foodObject = new SceneObject("Food", slotObject);
            var food = foodObject.AddComponent<CustomerFoodSlot>();
            var picture = new SceneObject("Stand-in", foodObject).AddComponent<SpriteRenderer>();
            picture.Sprite = Sprites.Get(ChefCharacterTemplate.CarriedItemArt);
            // Fits the picture's width to 0.8 units, so one 2 wide gets 0.4; the floor of 0.01
            // avoids a division by zero.
            var scale = StandInItemWidth / MathF.Max(picture.Sprite.Size.X, 0.01f);
            picture.Transform.LocalScale = new Vector3(scale, scale, 1f);
            picture.SortingLayerId = layer;
            picture.SortingOrder = BubbleOrder + 2;
            picture.SceneObject.SetActive(false);
            food.itemPicture = picture;
            food.totalFoodWidth = StandInItemWidth;
            orderSlot.foodSlot = food;
            var tick = new SceneObject("Tick", slotObject).AddComponent<SpriteRenderer>();
            tick.Sprite = Sprites.Get("art/ui/badge-check.svg");
            tick.Transform.LocalPosition = new Vector3(0.25f, -0.25f, 0f);
            tick.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
            tick.SortingLayerId = layer;
            tick.SortingOrder = BubbleOrder + 4;
            tick.SceneObject.SetActive(false);
            orderSlot.tickSpriteObj = tick;
            customer.customerFoodOrderSlots.Add(orderSlot);
        }

        bubble.SetActive(false);
    }

    private static void BuildMoodBar(SceneObject root, BaseCustomer customer, int layer)
    {
        // The holder mirrors with the facing, so the bar stands on the side of the bubble's start.
        var side = new SceneObject("Patience Side", root);
        var bar = new SceneObject("Patience", side);
        // The offset sits inside a holder at x 0, so flipping the holder's scale carries the bar
        // from -1.05 to 1.05.
        bar.Transform.LocalPosition = MoodBarOffset;
        var mood = bar.AddComponent<CustomerMood>();
        mood.myCustomer = customer;
        var frame = new SceneObject("Frame", bar).AddComponent<SpriteRenderer>();
        frame.Sprite = Sprites.Get("art/ui/mood-bar-frame.svg");
        frame.DrawMode = SpriteDrawMode.Sliced;
        frame.Size = new Vector2(0.36f, MoodBarHeight);
        frame.SortingLayerId = layer;
        frame.SortingOrder = BubbleOrder;

        // The fill grows up from the frame's foot.
        var fillArt = Sprites.Get("art/ui/mood-bar-fill.svg");
        var fillObject = new SceneObject("Fill", bar);
        fillObject.Transform.LocalPosition = new Vector3(0f, -MoodBarHeight * 0.5f + 0.08f, 0f);
        var fill = fillObject.AddComponent<SpriteRenderer>();
        // The pivot at the foot lets the height alone set the level: the foot stays put and the
        // top moves.
        fill.Sprite = new Sprite(fillArt.Texture, fillArt.Rect, new Vector2(0.5f, 0f), fillArt.PixelsPerUnit, fillArt.Border, fillArt.Name);
        fill.DrawMode = SpriteDrawMode.Sliced;
        fill.Size = new Vector2(0.22f, MoodFillRange.Y);
        fill.SortingLayerId = layer;
        fill.SortingOrder = BubbleOrder + 1;
        mood.fillSpriteRenderer.Add(fill);
        mood.fillRange = MoodFillRange;
        // The colour blends between keys at empty, half and full. Alpha is 1 at both ends, so the
        // fill stays opaque at any level.
        mood.colorGradient = new Gradient(
            new[]
            {
                new GradientColorKey(Color.FromBytes(0xEF, 0x5B, 0x4C), 0f),
                new GradientColorKey(Color.FromBytes(0xF5, 0xC5, 0x42), 0.5f),
                new GradientColorKey(Color.FromBytes(0x6C, 0xC2, 0x4A), 1f),
            },
            new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });

        // These two points mark the frame's full height, from -0.55 to 0.55, while the fill itself
        // starts 0.08 higher.
        var start = new SceneObject("Fill Start", bar);
        start.Transform.LocalPosition = new Vector3(0f, -MoodBarHeight * 0.5f, 0f);
        var end = new SceneObject("Fill End", bar);
        end.Transform.LocalPosition = new Vector3(0f, MoodBarHeight * 0.5f, 0f);
        mood.fillStartPos = start.Transform;
        mood.fillEndPos = end.Transform;

        var like = new SceneObject("Like Mark", bar);
        var likeSprite = like.AddComponent<SpriteRenderer>();
        likeSprite.Sprite = Sprites.Get("art/icons/goal-likes.svg");
        like.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        likeSprite.SortingLayerId = layer;
        likeSprite.SortingOrder = BubbleOrder + 3;
        like.SetActive(false);
        mood.goalGOMaps.Add(new GoalGOMap { levelGoalType = LevelGoalType.LIKES, targetObject = like });

        // The mark's scale must be set before this call, because the clips are built from it.
        mood.likeAnimator = BuildLikeAnimator(like, mood);
        mood.lowMoodAnimation = BuildLowMood(bar, layer);
        var refill = new SceneObject("Refill FX", bar);
        refill.Transform.LocalPosition = new Vector3(0f, MoodBarHeight * 0.5f, 0f);
        var particles = refill.AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
        Pantrywick.Engine.Particles.ParticlePreset.Apply(particles, RefillEffect);
        particles.SortingLayerId = layer;
        mood.barFillPS = particles;

        customer.myMood = mood;
        customer.objectsToMultiplyDirectionScale.Add(side);
        // The inner bar is switched off, not its holder, so showing the patience bar means
        // activating this object.
        bar.SetActive(false);
    }

    public const string RefillEffect = "particles/mood-refill.json";
    public const string LowMoodArt = "art/icons/constraint-angry-customer.svg";
    public const float PopUpSeconds = 0.25f;

    /// <summary>
    /// The bubble and the bar rise into place and leave upwards. Only positions move: the bubble's layout sets
    /// its slots in world units, which a scaled parent would distort.
    /// </summary>
    private static Animator BuildPopUp(SceneObject root, BaseCustomer customer)
    {
        // The curves find their targets by these paths from the root, so renaming Order Bubble,
        // Patience Side or Patience in the builders breaks the pop-up unless the paths change too.
        const string bubble = "Order Bubble";
        const string bar = "Patience Side/Patience";
        // Overshoots a little before settling: the bubble starts at 4.05, reaches 4.53 after 0.175
        // seconds and rests at 4.45 after 0.25.
        Curve Rise(float rest, float from) => new(new Keyframe(0f, from), new Keyframe(PopUpSeconds * 0.7f, rest + 0.08f), new Keyframe(PopUpSeconds, rest));
        Curve Leave(float rest) => new(new Keyframe(0f, rest), new Keyframe(PopUpSeconds, rest + 0.35f));
        // The clips are named after the customer's own inAnimation and outAnimation, so the names
        // it plays and the names defined here cannot drift apart while the template is built.
        var popIn = new AnimationClip(customer.inAnimation, PopUpSeconds)
            .AddCurve(bubble, AnimatedProperty.PositionY, Rise(BubbleOffset.Y, BubbleOffset.Y - 0.4f))
            .AddCurve(bar, AnimatedProperty.PositionY, Rise(MoodBarOffset.Y, MoodBarOffset.Y - 0.4f));
        var popOut = new AnimationClip(customer.outAnimation, PopUpSeconds)
            .AddCurve(bubble, AnimatedProperty.PositionY, Leave(BubbleOffset.Y))
            .AddCurve(bar, AnimatedProperty.PositionY, Leave(MoodBarOffset.Y));
        var animator = root.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromClips($"{root.Name} Pop-up", popIn, popOut);
        return animator;
    }

    /// <summary>The like mark at rest, bouncing as a like is won, and faded while the mood is below the like line.</summary>
    private static Animator BuildLikeAnimator(SceneObject like, CustomerMood mood)
    {
        // The curves hold absolute scales, not factors, so they start from the mark's own 0.35: a
        // won like peaks at 0.63 and a lost one shrinks to 0.28.
        var rest = like.Transform.LocalScale.X;
        // Each of the three clips sets both scale and alpha, so steady or won also undoes the 0.4
        // alpha that lost leaves behind.
        var steady = new AnimationClip(mood.defaultAnimId, 0f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, Curve.Constant(0f, 0f, rest))
            .AddCurve(string.Empty, AnimatedProperty.Alpha, Curve.Constant(0f, 0f, 1f));
        var won = new AnimationClip(mood.likeAnimId, 0.45f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, rest), new Keyframe(0.15f, rest * 1.8f), new Keyframe(0.45f, rest)))
            .AddCurve(string.Empty, AnimatedProperty.Alpha, Curve.Constant(0f, 0.45f, 1f));
        var lost = new AnimationClip(mood.dislikeAnimId, 0.3f)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, rest), new Keyframe(0.3f, rest * 0.8f)))
            .AddCurve(string.Empty, AnimatedProperty.Alpha, new Curve(new Keyframe(0f, 1f), new Keyframe(0.3f, 0.4f)));
        var animator = like.AddComponent<Animator>();
        animator.Controller = AnimatorController.FromClips("Like Mark", steady, won, lost);
        return animator;
    }

    /// <summary>An angry face beside the bar, throbbing while the customer is about to give up.</summary>
    private static SceneObject BuildLowMood(SceneObject bar, int layer)
    {
        var cue = new SceneObject("Low Mood", bar);
        cue.Transform.LocalPosition = new Vector3(0f, MoodBarHeight * 0.5f + 0.35f, 0f);
        var sprite = cue.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprites.Get(LowMoodArt);
        // Makes the face 0.45 wide whatever the picture's size; the throb below multiplies this
        // value, because its curve replaces the object's scale.
        var scale = 0.45f / MathF.Max(sprite.Sprite.Size.X, 0.01f);
        cue.Transform.LocalScale = new Vector3(scale, scale, 1f);
        sprite.SortingLayerId = layer;
        sprite.SortingOrder = BubbleOrder + 3;
        // The loop begins and ends at the same scale, so it repeats without a jump, and peaks at
        // 1.2 times halfway through.
        var throb = new AnimationClip("Throb", 0.6f, loop: true)
            .AddCurve(string.Empty, AnimatedProperty.Scale, new Curve(new Keyframe(0f, scale), new Keyframe(0.3f, scale * 1.2f), new Keyframe(0.6f, scale)));
        cue.AddComponent<Animator>().Controller = AnimatorController.FromClips("Low Mood", throb);
        cue.SetActive(false);
        return cue;
    }

    private static void BuildMarkers(SceneObject root, BaseCustomer customer, int layer)
    {
        var markers = new SceneObject("Markers", root).AddComponent<PlayerActionMarker>();
        markers.Transform.LocalPosition = new Vector3(0f, 3.75f, 0f);
        // Gap, count and picture come from ChefKitchenBuilder, so a change there changes the
        // customers' markers too.
        markers.markerDistance = ChefKitchenBuilder.MarkerGap;
        for (var i = 0; i < ChefKitchenBuilder.MarkerCount; i++)
        {
            var mark = new SceneObject($"Mark {i}", markers.SceneObject).AddComponent<SpriteRenderer>();
            mark.Sprite = Sprites.Get(ChefKitchenBuilder.MarkerArt);
            mark.SortingLayerId = layer;
            // At 910 the marks draw above the other customer parts, even the menu cards at 905.
            mark.SortingOrder = BubbleOrder + 10;
            mark.SceneObject.SetActive(false);
            markers.actionMarks.Add(mark);
        }

        customer.playerActionMarker = markers;
    }

    /// <summary>The token a token customer carries; hidden until the level marks the customer.</summary>
    private static void BuildToken(SceneObject root, BaseCustomer customer, int layer)
    {
        // Mirrored with the facing, so the token keeps to the side away from the patience bar.
        var side = new SceneObject("Token Side", root);
        // Flipping the holder moves the token from x 0.95 to -0.95. Unlike a kind's tell badge,
        // the token itself is not in the list, so it takes the holder's flip as it is.
        customer.objectsToMultiplyDirectionScale.Add(side);
        var token = new SceneObject("Token", side);
        token.Transform.LocalPosition = TokenOffset;
        token.Transform.LocalScale = new Vector3(TokenScale, TokenScale, 1f);
        var view = token.AddComponent<TokenItemCustomerView>();
        view.tokenSprite = new SceneObject("Sprite", token).AddComponent<SpriteRenderer>();
        view.tokenSprite.Sprite = Sprites.Get(TokenEventBuilder.ShellArt);
        view.tokenSprite.SortingLayerId = layer;
        // One order behind the bubble, so the bubble covers the token where they overlap.
        view.tokenSprite.SortingOrder = BubbleOrder - 1;
        token.SetActive(false);
        customer.tokenGO = token;
        customer.tokenItemCustomerView = view;
    }
}
