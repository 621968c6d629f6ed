/*
 * Dresses characters from the standalone closet catalogue and compares three things: the
 * character's own outfit list, the saved outfit and the texture in a skeleton slot. World
 * characters are assembled by hand in WorldCharacter, while the interface preview builds its own
 * skeleton when initialised. Saved is the live outfit in the player data and
 * SaveTestScope.StoredPlayerData is the written text, so a test can tell a change in memory from a
 * saved one. The constructor builds the closet system before it starts the manager.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;
using static Pantrywick.Game.Tests.Engagement.Closet.ClosetFixture;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>Characters dressed from the shipped catalogue: wear order, taking types off, their own copies of outfits and the interface poses.</summary>
public sealed class DressingTests : IDisposable
{
    private const string Legs = "art/characters/heroine/heroine-leg-l";
    private readonly SaveTestScope _scope = new();

    public DressingTests()
    {
        ClosetSystemBuilder.BuildStandAlone();
        _scope.StartManager();
    }

    public void Dispose() => _scope.Dispose();

    private static PlayerSkinData Saved => DataManager.Instance!.playerData.closetSystemPlayerData!.equippedPlayerSkinData!;

    /// <summary>
    /// The skeleton gets its data before Initialize and is then handed to the character. No outfit
    /// is set here, so callers choose between OnInitializePlayer and leaving the character to fall
    /// back on the saved outfit.
    /// </summary>
    private static SpineCharacter WorldCharacter()
    {
        var obj = new SceneObject("Heroine");
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonData.Get(ClosetSystemBundleDataSO.HeroineSkeleton);
        skeleton.Initialize(true);
        var character = obj.AddComponent<SpineCharacter>();
        character._skeletonAnimation = skeleton;
        return character;
    }

    /// <summary>
    /// Returns null when the slot exists but is empty. A slot name the skeleton lacks throws, so a
    /// typing mistake cannot pass as an empty slot.
    /// </summary>
    private static string? Worn(SpineCharacter character, string slot) => character._skeletonAnimation!.Skeleton!.FindSlot(slot)!.Attachment?.TextureId;

    /// <summary>
    /// Later items win a slot they share. outfit_sky brings its own legs, so shoes_red after it
    /// restores the plain legs, while shoes_gold before it is covered by the set. In the last row
    /// the unknown hat is skipped and the rest is still worn.
    /// </summary>
    [Theory]
    [InlineData(new[] { "outfit:outfit_sky" }, Legs + "-sky.svg")]
    [InlineData(new[] { "outfit:outfit_sky", "shoes:shoes_red" }, Legs + ".svg")]
    [InlineData(new[] { "shoes:shoes_gold", "outfit:outfit_sky" }, Legs + "-sky.svg")]
    [InlineData(new[] { "outfit:outfit_sky", "shoes:shoes_gold", "hat:no_such_hat" }, Legs + "-gold.svg")]
    public void ItemsArePutOnInOutfitOrderSoShoesAfterASetReplaceTheSetsShoes(string[] outfit, string legs)
    {
        var character = WorldCharacter();

        character.OnInitializePlayer(Outfit(outfit));

        Assert.Equal(legs, Worn(character, "leg-l"));
        Assert.Equal("art/characters/heroine/heroine-body-sky.svg", Worn(character, "body"));
        Assert.Equal(SpineOutfitDresser.CustomSkinName, character._skeletonAnimation!.Skeleton!.Skin!.Name);
    }

    [Fact]
    public void TakingATypeOffPutsTheDefaultItemBackOrRemovesTheTypeAndAMissingDefaultTypeComesBackOn()
    {
        var character = WorldCharacter();
        character.OnInitializePlayer(Outfit("outfit:outfit_sky", "hat:hat_sky", "shoes:shoes_gold"));

        // Shoes have a default item, so shoes_gold gives way to shoes_red. Hats have none, so the
        // next call removes the hat entry completely.
        character.OnDiscardCosmeticItemType(new CosmeticType("shoes"));
        character.OnDiscardCosmeticItemType(new CosmeticType("hat"));
        Assert.Equal(new[] { "outfit:outfit_sky", "shoes:shoes_red" }, Entries(character.playerSkinData!));
        // The hat entry is gone, yet the slot still shows the sky hat while outfit_sky is worn, so
        // an absent type does not mean an empty slot.
        Assert.Equal("art/characters/heroine/heroine-hat-sky.svg", Worn(character, "hat"));

        character.OnInitializePlayer(Outfit("outfit:outfit_sky"));
        // The outfit has no shoes entry to take off, and the default shoes are added all the same.
        character.OnDiscardCosmeticItemType(new CosmeticType("shoes"));
        Assert.Equal(new[] { "outfit:outfit_sky", "shoes:shoes_red" }, Entries(character.playerSkinData!));
    }

    [Fact]
    public void ACharacterWithoutAnOutfitOfItsOwnTriesItemsOnACopySoOnlyStoringChangesTheSave()
    {
        // Snapshot of the saved outfit before any dressing, to compare with after the save below.
        var saved = Entries(Saved);
        var world = WorldCharacter();
        var graphic = RectTransform.Create("Preview", null).SceneObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = SkeletonData.Get(ClosetSystemBundleDataSO.HeroineSkeleton);
        var controller = graphic.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>();
        controller.skeletonGraphic = graphic;
        var sky = ClosetSystemManager.GetCosmeticItem("outfit_sky")!;

        // This character was never given an outfit, so the first change starts from a copy of the
        // saved one: outfit_classic becomes outfit_sky and shoes_red stays.
        world.OnEquipCosmeticItem(sky);
        world.OnDiscardCosmeticItemType(new CosmeticType("shoes"));
        controller.OnEquipCosmeticItem(ClosetSystemManager.GetCosmeticItem("hat_sky")!);
        // Saving here is deliberate: had the try-on edited the saved outfit itself, the change
        // would now be written too.
        DataManager.SavePlayerData();

        Assert.Equal(saved, Entries(Saved));
        Assert.Equal(new[] { "outfit:outfit_sky", "shoes:shoes_red" }, Entries(world.playerSkinData!));

        ClosetSystemManager.Instance!.OnSetPlayerSkinData(world.playerSkinData!);
        // Emptying the character's list after storing it shows that the save keeps a copy and does
        // not share the list.
        world.playerSkinData!.skinTypeIDInfoList.Clear();
        Assert.Equal(new[] { "outfit:outfit_sky", "shoes:shoes_red" }, Entries(Saved));
        Assert.Contains("\"equippedCosmeticItemID\":{\"id\":\"outfit_sky\"}", SaveTestScope.StoredPlayerData);
    }

    [Fact]
    public void AnOutfitRewardIsOwnedOnceFlaggedNewForTheRunAndSavedAsItIsGiven()
    {
        var hat = ClosetSystemManager.GetCosmeticItem("hat_sky")!;
        Assert.False(ClosetSystemManager.Instance!.IsNewItemAcquired());

        // The same hat is claimed twice and then an empty id. The repeat must not add a second
        // entry, and the empty id must not add an item.
        DataManager.OnClaimQuantityReward(RewardType.VANITY_ITEM, 1, "hat_sky");
        DataManager.OnClaimQuantityReward(RewardType.VANITY_ITEM, 1, "hat_sky");
        DataManager.OnClaimQuantityReward(RewardType.VANITY_ITEM, 1, string.Empty);

        Assert.Single(ClosetSystemManager.Instance.GetAllAcquiredSkinIds()!, id => id.id == "hat_sky");
        Assert.True(hat.GetCosmeticItemRuntimeData().isNewAquiredItem);
        Assert.Contains("{\"id\":\"hat_sky\"}", SaveTestScope.StoredPlayerData);
        // Acquired items come in the order they were gained: the two starting items first, then
        // the claimed hat.
        Assert.Equal(new[] { "outfit_classic", "shoes_red", "hat_sky" }, ClosetSystemManager.Instance.GetAllAcquiredSkinCosmeticItems().Select(i => i.cosmeticItemID.id));
        // A hat can be taken off for good, but the outfit cannot, so the answer depends on the
        // type.
        Assert.True(ClosetSystemManager.Instance.IsItemDiscardable(new CosmeticType("hat")));
        Assert.False(ClosetSystemManager.Instance.IsItemDiscardable(new CosmeticType("outfit")));
    }

    [Fact]
    public void ThePreviewBuildsItsInterfaceSkeletonWearsItsOwnCopyAndReturnsToIdleOnceAfterTheLastDressUp()
    {
        var preview = RectTransform.Create("Preview", null).SceneObject.AddComponent<PreviewPlayerUI>();
        // The controller starts without a skeleton graphic. OnInitializePlayer creates it as a
        // child of the preview and starts it on idle.
        preview.spineCharacterController = preview.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>();

        preview.OnInitializePlayer();
        var graphic = preview.spineCharacterController.skeletonGraphic!;
        Assert.Same(preview.Transform, graphic.Transform.Parent);
        Assert.Equal("idle", graphic.AnimationState!.GetCurrent(0)!.Animation.Name);

        preview.OnEquipCosmeticItem(ClosetSystemManager.GetCosmeticItem("hat_sky")!);
        Assert.Equal(new[] { "outfit:outfit_classic", "shoes:shoes_red", "hat:hat_sky" }, Entries(preview.playerSkinData!));
        // The hat is worn only in the preview's copy, so the saved outfit still has its two
        // starting entries.
        Assert.Equal(new[] { "outfit:outfit_classic", "shoes:shoes_red" }, Entries(Saved));
        Assert.Equal("art/characters/heroine/heroine-hat-sky.svg", graphic.Skeleton!.FindSlot("hat")!.Attachment?.TextureId);

        var idles = 0;
        preview.OnPlayEquipAnimation();
        _scope.Game.Host.RunFrames(2);
        // Restarts the dress-up two frames into the first one, so a return to idle left over from
        // the first call would show as an extra change.
        preview.OnPlayEquipAnimation();
        var dressUp = preview.spineCharacterController.GetAnimationTime("dress-up");
        // Runs for three times the animation's length, long enough for the second dress-up to end
        // and for any further return to idle to appear. Only a frame that goes from another
        // animation to idle is counted, so staying in idle adds nothing.
        for (var t = 0f; t < dressUp * 3; t += _scope.Game.Host.StepSeconds)
        {
            var before = graphic.AnimationState.GetCurrent(0)!.Animation.Name;
            _scope.Game.Host.RunFrame();
            idles += before != "idle" && graphic.AnimationState.GetCurrent(0)!.Animation.Name == "idle" ? 1 : 0;
        }

        Assert.Equal(1, idles);
        preview.OnPlayScreenShotAnimation();
        Assert.Equal("photo", graphic.AnimationState.GetCurrent(0)!.Animation.Name);
    }
}
