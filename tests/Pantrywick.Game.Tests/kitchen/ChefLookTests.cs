/*
 * Drives the chef's drawing code and compares sort orders, animation names, outfit attachments and
 * particle states with fixed values. Tests of an animated chef start with Character, which joins a
 * controller to the kitchen's player in both directions and initialises it. They then change state
 * through the controller or the player and read track 0 back with Playing. The sorting tests build
 * the handler directly, and the template and interface tests make their own characters. xUnit
 * creates the class anew for each test case, so hands, boosters and positions set on the kitchen's
 * chef don't carry over.
 */
using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>How the chef is drawn: sorting by height, the animation for her state and hands, her outfit.</summary>
public sealed class ChefLookTests : IDisposable
{
    private readonly ChefKitchen _k = new(("A", 0, 0));

    public void Dispose() => _k.Dispose();

    [Theory]
    [InlineData(0f, 60)]
    [InlineData(-7f, 110)] // below the range: the nearer end
    [InlineData(5f, 10)]
    [InlineData(0.01f, 59)] // 49.9 truncates to 49
    [InlineData(4.95f, 10)] // 0.5 truncates to 0 before the offset
    public void OrderFollowsHeightTruncatedTowardZero(float y, int order)
    {
        var handler = new SceneObject("Sorting").AddComponent<WorldSpriteSortOrderHandler>();
        // Heights -5 to 5 map in a straight line onto orders 100 to 0, so a lower chef gets a
        // higher order. Height 0 gives 50, and the offset of 10 makes it 60; height -7 is held at
        // -5 and gives 100 + 10 = 110.
        handler.minMaxHeightChange = new Vector2(-5f, 5f);
        handler.minMaxSortOrderChange = new Vector2(100f, 0f);
        handler.orderOffset = 10;
        // The handler sits on an object of its own that stays put, so the order can follow the
        // chef only through this reference.
        handler.parentTransform = _k.Player.Transform;
        _k.Player.Transform.Position = new Vector3(0f, y, 0f);

        Assert.Equal(order, handler.GetTargetSortOrder());
    }

    [Fact]
    public void EveryCollectedChangerGetsTheOrderAndHiddenPartsAreSkippedByTheCollection()
    {
        var root = new SceneObject("Character");
        var handler = root.AddComponent<WorldSpriteSortOrderHandler>();
        handler.OnSpriteOrderChange(); // no changers: nothing happens
        var shown = Part(root, "Shown", true);
        var hidden = Part(root, "Hidden", false);
        // The parts are collected after both exist and the hidden one is already inactive, because
        // activity is judged during this collection.
        handler.CheckForWorldSortOrderChangerScript(root.Transform);
        root.Transform.Position = new Vector3(0f, -1f, 0f);

        handler.OnSpriteOrderChange();

        Assert.Single(handler.spriteChangers);
        // No ranges are set in this test, so 60 at height -1 rests on the handler's own defaults,
        // while the hidden part keeps its untouched 0.
        Assert.Equal(60, shown.SortingOrder);
        Assert.Equal(0, hidden.SortingOrder);
    }

    private static Pantrywick.Engine.Rendering.SpriteRenderer Part(SceneObject parent, string name, bool active)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        var sprite = obj.AddComponent<Pantrywick.Engine.Rendering.SpriteRenderer>();
        obj.AddComponent<WorldSpriteSortOrderChanger>().rendererToControl = sprite;
        obj.SetActive(active);
        return sprite;
    }

    /// <summary>
    /// Builds the closet system before the controller, whose skeleton is expected to start in the
    /// default outfit. The links go both ways: the controller looks at the player's hands, and the
    /// player reports pick-ups to the controller. OnInitController comes last, when the outfit
    /// component and the player are in place.
    /// </summary>
    private PlayerCharacterController Character()
    {
        ClosetSystemBuilder.BuildStandAlone();
        var obj = new SceneObject("Character");
        var controller = obj.AddComponent<PlayerCharacterController>();
        controller.spineCharacterController = obj.AddComponent<SpineCharacter>();
        controller.player = _k.Player;
        _k.Player.characterController = controller;
        controller.OnInitController();
        return controller;
    }

    /// <summary>
    /// Reads what track 0 is running now; if nothing plays, the null access throws and the test
    /// fails there.
    /// </summary>
    private string Playing(PlayerCharacterController c) => c.skeletonAnimation!.AnimationState!.GetCurrent(0)!.Animation.Name;

    /// <summary>
    /// The names match the chef's hands when the X scale is -1 and swap when it is 1, because the
    /// drawing is then mirrored. A full left hand while running with direction 1 therefore plays
    /// "run-right" at scale 1, but "run-left" at scale -1. Idle stays at -1 whatever the direction,
    /// so its names never swap.
    /// </summary>
    [Theory]
    [InlineData(PlayerCharacterState.Running, true, true, 1, "run-both", 1f)]
    [InlineData(PlayerCharacterState.Running, true, false, -1, "run-left", -1f)]
    [InlineData(PlayerCharacterState.Running, true, false, 1, "run-right", 1f)]
    [InlineData(PlayerCharacterState.Running, false, true, 1, "run-left", 1f)]
    [InlineData(PlayerCharacterState.Running, false, true, -1, "run-right", -1f)]
    [InlineData(PlayerCharacterState.Running, false, false, -1, "run", -1f)]
    [InlineData(PlayerCharacterState.Idle, true, true, 1, "idle-both", -1f)] // idle always faces the same way
    [InlineData(PlayerCharacterState.Idle, true, false, 1, "idle-left", -1f)]
    [InlineData(PlayerCharacterState.Idle, false, true, -1, "idle-right", -1f)]
    [InlineData(PlayerCharacterState.Idle, false, false, 1, "idle", -1f)]
    public void TheAnimationFollowsStateHandsAndFacing(PlayerCharacterState state, bool left, bool right, int direction, string animation, float scaleX)
    {
        var c = Character();
        // The direction is set by hand, so the facing can be tested without a walk.
        _k.Walker.directionInteger = direction;
        if (right)
        {
            // Slot 0 is the right hand and slot 1 the left; the rows of the table depend on this
            // order.
            _k.Player.foodSlots[0].AddFood(new ServableObject { comparableString = "r" });
        }

        if (left)
        {
            _k.Player.foodSlots[1].AddFood(new ServableObject { comparableString = "l" });
        }

        c.OnChangeCharacterStateTo(state);

        Assert.Equal(animation, Playing(c));
        Assert.Equal(scaleX, c.Transform.LocalScale.X);
        // A matching name is not enough: an animation of zero length would leave the chef visibly
        // still.
        Assert.NotEqual(0f, c.skeletonAnimation!.SkeletonData!.GetAnimationDuration(animation));
    }

    [Fact]
    public void APickUpWhileIdleSwitchesTheIdleAndTellsTheUnchangedStateAndNothingChangedSetsNothing()
    {
        var c = Character();
        var told = new List<PlayerCharacterState>();
        c.OnInitPlayerStateChangeAction(told.Add);

        // HandFood fills the first free hand, slot 0, which gives the right-hand idle. The
        // listener hears Idle although the state was Idle before, since the animation did change.
        Assert.True(_k.Player.HandFood(new ServableObject { comparableString = "x" }));
        Assert.Equal("idle-right", Playing(c));
        Assert.Equal(new[] { PlayerCharacterState.Idle }, told);

        // Hands and state are as they were, so the count staying at one shows that this refresh
        // ends without telling anyone.
        c.OnCharacterAnimationRefresh();
        Assert.Single(told);
    }

    [Fact]
    public void TheWalkPlaysAtTheBaseSpeedsRateEvenOnSkates()
    {
        var c = Character();
        // The kitchen's walker has a base speed of 2, halfway between 1 and 3, so the rate lies
        // halfway between 0.5 and 1.5, which is 1. A rate taken from a higher speed on skates
        // would miss that value.
        c.walkingSpeedRange = new Vector2(1f, 3f);
        c.walkingSpineAnimationScaleRange = new Vector2(0.5f, 1.5f);
        _k.Player.OnBoosterActivate(BoosterType.JET_SKET);
        _k.Player.JetSket_onJetSketActivate(9f);

        c.OnChangeCharacterStateTo(PlayerCharacterState.Running);

        Assert.Equal(1f, c.currentSkeletonAnimation!.TimeScale, 4);
    }

    /// <summary>On skates the trail follows the run; when the skates end it stops and running no longer starts it.</summary>
    [Fact]
    public void TheSkatesTrailRunsWithTheChefAndStopsWhenTheSkatesEnd()
    {
        var c = Character();
        var fx = new SceneObject("Skates FX").AddComponent<FlashBoosterFX>();
        fx.characterSwiftMoveFX = new SceneObject("Trail", fx.SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
        fx.characterGlowFX = new SceneObject("Glow", fx.SceneObject).AddComponent<Pantrywick.Engine.Particles.ParticleSystem>();
        // The effect is attached before the booster starts, so that the activation below already
        // finds it.
        _k.Player.flashBoosterFX = fx;
        var trail = fx.characterSwiftMoveFX;
        _k.Player.OnBoosterActivate(BoosterType.JET_SKET);
        _k.Player.JetSket_onJetSketActivate(9f);

        c.OnChangeCharacterStateTo(PlayerCharacterState.Running);
        trail.Play();
        Assert.True(trail.SceneObject.ActiveSelf);
        c.OnChangeCharacterStateTo(PlayerCharacterState.Idle);
        Assert.False(trail.SceneObject.ActiveSelf);
        // She runs again before the skates end, so the stop is tested on a trail in use and not on
        // one that idling has already hidden.
        c.OnChangeCharacterStateTo(PlayerCharacterState.Running);

        _k.Player.JetSket_onJetSketDeactivate();
        Assert.False(trail.IsEmitting);
        // Passes when the glow has stopped altogether or has merely ceased to emit.
        Assert.True(fx.characterGlowFX.IsStopped || !fx.characterGlowFX.IsEmitting);
        // Going through Idle makes the next change to Running a real one, which would restart the
        // trail if the booster still counted as active.
        c.OnChangeCharacterStateTo(PlayerCharacterState.Idle);
        c.OnChangeCharacterStateTo(PlayerCharacterState.Running);
        Assert.False(trail.IsEmitting);
    }

    /// <summary>The chef template's skates effect shows something: a glow and sparks while the booster runs, a trail that leaves particles behind a run.</summary>
    [Fact]
    public void TheTemplatesSkatesEffectGlowsWhileOnAndLeavesATrailBehindARun()
    {
        var chef = SceneObject.Instantiate(ChefCharacterTemplate.Create());
        // The effect is fetched before any frame runs, because PlayerPrefab does not outlast the
        // chef's start-up, as ChefTemplateTests shows.
        var fx = chef.GetComponent<PlayerPrefab>()!.flashBoosterFX!;
        Assert.NotNull(fx.characterGlowFX);
        Assert.NotNull(fx.characterLightningFX);
        var trail = fx.characterSwiftMoveFX!;
        Assert.False(fx.boosterFX!.ActiveSelf);
        Assert.False(trail.SceneObject.ActiveInHierarchy);

        fx.OnSetBoosterFXState(true);
        fx.OnSetSwiftMoveFXState(PlayerCharacterState.Running);
        // The jump of 3 units gives the trail a distance to cover, and four frames of 0.25 s give
        // it one second to leave particles.
        chef.Transform.Position = new Vector3(3f, 0f, 0f);
        _k.Host.RunFrames(4);

        Assert.True(fx.characterGlowFX!.IsEmitting && fx.characterLightningFX!.IsEmitting);
        Assert.True(trail.IsEmitting);
        Assert.True(trail.ParticleCount > 0);

        fx.OnSetSwiftMoveFXState(PlayerCharacterState.Idle);
        Assert.False(trail.IsEmitting);
        fx.OnSetBoosterFXState(false);
        Assert.False(fx.boosterFX.ActiveSelf || fx.characterGlowFX.IsEmitting || fx.characterLightningFX!.IsEmitting);
    }

    [Fact]
    public void AWinPlaysOnceAndReturnsToIdle()
    {
        var c = Character();
        c.OnWinAnimation();
        Assert.Equal("win", Playing(c));

        // Eight frames make 2 s, which outlasts a win of 1.2 s, the length checked for the heroine
        // skeleton in the last test here.
        _k.Host.RunFrames(8);

        Assert.Equal("idle", Playing(c));
    }

    [Fact]
    public void TheChefWearsACopyOfTheSavedOutfitAndUnknownItemsAreSkipped()
    {
        var c = Character();
        var body = c.skeletonAnimation!.Skeleton!.FindSlot("body")!;
        Assert.Equal("art/characters/heroine/heroine-body-classic.svg", body.Attachment?.TextureId);

        var outfit = c.spineCharacterController!;
        // The unknown hat goes in at index 0, ahead of the real outfit, so a lookup that gave up
        // at the first missing item would leave the body unchanged below.
        outfit.playerSkinData!.skinTypeIDInfoList.Insert(0, new SkinTypeIDInfo(new CosmeticType("hat")) { equippedCosmeticItemID = new CosmeticId("no such hat") });
        outfit.OnEquipCosmeticItem(ClosetSystemManager.GetCosmeticItem(ClosetSystemBundleDataSO.SkyOutfitId)!);

        Assert.Equal("art/characters/heroine/heroine-body-sky.svg", body.Attachment?.TextureId);
        // The saved outfit still names the classic item after the chef changed to sky, which
        // proves that she edits her own copy.
        Assert.Equal(ClosetSystemBundleDataSO.ClassicOutfitId, ClosetSystemManager.DefaultOutfit.GetEquippedSkinIDList()[0]);

        // Discarding the outfit type puts the classic body back and doesn't leave the slot bare.
        outfit.OnDiscardCosmeticItemType(new CosmeticType(ClosetSystemBundleDataSO.OutfitType));
        Assert.Equal("art/characters/heroine/heroine-body-classic.svg", body.Attachment?.TextureId);
        outfit.OnDiscardCosmeticItemType(new CosmeticType("hat"));
        Assert.DoesNotContain("no such hat", outfit.playerSkinData.GetEquippedSkinIDList());
    }

    [Fact]
    public void AnInterfaceSkeletonWearsTheGivenOutfitItselfAndItsWaitsReplaceEachOther()
    {
        ClosetSystemBuilder.BuildStandAlone();
        var obj = Pantrywick.Engine.UI.RectTransform.Create("Preview", null).SceneObject;
        var graphic = obj.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = SkeletonData.Get(ClosetSystemBundleDataSO.HeroineSkeleton);
        var controller = obj.AddComponent<SkeletonGraphicSpineCharacterController>();
        controller.skeletonGraphic = graphic;
        var outfit = new PlayerSkinData(ClosetSystemManager.DefaultOutfit);

        controller.OnInitializePlayer(outfit);
        controller.OnEquipCosmeticItem(ClosetSystemManager.GetCosmeticItem(ClosetSystemBundleDataSO.SkyOutfitId)!);

        // Here the list passed in changes itself, unlike the chef in the scene, so a caller can
        // read the player's choice from the object it handed over.
        Assert.Equal(ClosetSystemBundleDataSO.SkyOutfitId, outfit.GetEquippedSkinIDList()[0]);
        Assert.Equal("art/characters/heroine/heroine-hat-sky.svg", graphic.Skeleton!.FindSlot("hat")!.Attachment?.TextureId);
        Assert.Equal(1.2f, controller.GetAnimationTime("win"), 3);

        var calls = new List<string>();
        controller.OnWaitAndCall(0.5f, () => calls.Add("first"));
        controller.OnWaitAndCall(0.5f, () => calls.Add("second"));
        // Four frames make 1 s, enough for both waits of 0.5 s to run out. Only "second" is
        // logged, so the later wait cancelled the earlier one.
        _k.Host.RunFrames(4);
        Assert.Equal(new[] { "second" }, calls);
    }
}
