/*
 * Checks UnlockAnimationFXMapper on a hand-built item in the kitchen fixture. The mapper is used
 * in two steps: OnInitFXMapper shrinks the item to zero if its upgrade is new and has a row, then
 * OnPlayItemUnlockAnimation grows it back. The upgrade state is set before the first step, because
 * that step already acts on it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Content;
using QuarnProj;

namespace Pantrywick.Game.Tests.Upgrades;

/// <summary>One kitchen item's upgrade animation: which state's row shrinks at the level load and grows at the start.</summary>
public sealed class UnlockAnimationMapperTests : IDisposable
{
    private readonly KitchenScope _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Every row holds the same animation, so a case depends only on whether a row exists for the
    /// state: three rows cover states 0 to 2, two rows only 0 and 1.
    /// </summary>
    private (UnlockAnimationFXMapper Mapper, SceneObject Item) Mapper(string signature, int rows, bool itemActive = true)
    {
        var item = new SceneObject("Item");
        // A scale other than 1 shows that the item returns to its own size and not merely to one.
        item.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var grow = item.AddComponent<CommonRestaurantUpgradeItemAnimation>();
        grow.target = item.Transform;
        grow.objectAnimationTime = 1f;
        var animation = item.AddComponent<ItemUnlockAnimation>();
        animation.commonRestaurantUpgradeItemAnimation = grow;
        var mapper = new SceneObject("Mapper").AddComponent<UnlockAnimationFXMapper>();
        mapper.upgradeSignature = _k.Sig(signature);
        for (var i = 0; i < rows; i++)
        {
            mapper.itemUnlockAnimations.Add(new UpgradeItemUnlockAnimationFXMap { itemUnlockAnimations = { animation } });
        }

        item.SetActive(itemActive);
        return (mapper, item);
    }

    [Theory]
    [InlineData("Grill", 1, true, 3, true, true)]
    [InlineData("Grill", 1, false, 3, false, false)] // not newly upgraded
    [InlineData("Grill", 2, true, 2, true, false)] // no row for state 2: nothing shrinks or grows although the flag is set
    [InlineData("Cola", -1, true, 2, false, false)] // not owned
    public void OnlyANewlyUpgradedOwnedItemWithARowForItsStateShrinksAndGrowsBack(string title, int state, bool newly, int rows, bool canPlay, bool animates)
    {
        var info = _k.Manager.GetMyUpgradeStateInfo(title)!;
        info.upgradableState = state;
        info.isNewlyUpgraded = newly;
        var (mapper, item) = Mapper(title == "Cola" ? "cola" : "grill", rows);

        mapper.OnInitFXMapper();
        Assert.Equal(canPlay, mapper.CanPlayAnimations());
        Assert.Equal(animates ? Vector3.Zero : new Vector3(2f, 2f, 1f), item.Transform.LocalScale);

        mapper.OnPlayItemUnlockAnimation();
        _k.Game.Host.RunFrames(2); // half way on the 0.25 s step
        // A still item stands at exactly 2 and falls outside the open range, so one check serves
        // both outcomes.
        Assert.Equal(animates, item.Transform.LocalScale.X is > 0f and < 2f);
        // Five frames make 1.25 s, past the animation's one second, so the scale must have
        // settled.
        _k.Game.Host.RunFrames(3);
        Assert.Equal(new Vector3(2f, 2f, 1f), item.Transform.LocalScale);
    }

    [Fact]
    public void AnItemInactiveWhenTheAnimationPlaysKeepsItsZeroStartScale()
    {
        _k.Manager.GetMyUpgradeStateInfo("Grill")!.isNewlyUpgraded = true;
        var (mapper, item) = Mapper("grill", 1, itemActive: false);

        mapper.OnInitFXMapper();
        mapper.OnPlayItemUnlockAnimation();
        // Six frames, 1.5 s, would have finished the growth on an active item.
        _k.Game.Host.RunFrames(6);
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
    }
}
