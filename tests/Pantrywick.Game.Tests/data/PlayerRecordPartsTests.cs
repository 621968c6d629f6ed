/*
 * Checks parts of the player record that work on plain objects, with no host or scene: purchase
 * look-ups, the key and number list, and the copying of map areas.
 */
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class PlayerRecordPartsTests
{
    [Fact]
    public void TheNoAdsPurchaseIsFoundWhateverElseWasBought()
    {
        var stats = new PlayerStats();
        Assert.False(stats.IsRemoveAdPurchased());
        Assert.False(stats.IsAnyItemPurchased());

        // The no-ads purchase sits between two equal bundles, so it must be found by searching and
        // not by position or count.
        stats.iapPurchased.AddRange([IAPProductType.GEMS_BUNDLE_1, IAPProductType.NOADSOFFER_1, IAPProductType.GEMS_BUNDLE_1]);
        stats.offersPurchasedId.Add("W1R2Offer/RESTAURANT_OFFER_1");

        Assert.True(stats.IsRemoveAdPurchased());
        Assert.True(stats.IsItemPurchased(IAPProductType.GEMS_BUNDLE_1));
        Assert.True(stats.IsOfferPurchased("W1R2Offer/RESTAURANT_OFFER_1"));
        // Pins the enum's number, so inserting a member ahead of it fails here.
        Assert.Equal(25, (int)IAPProductType.NOADSOFFER_1);
    }

    [Fact]
    public void TheIntListTakesTheFirstPairOfAKey()
    {
        var list = new PlayerPrefsIntList();
        // Removing an unknown key does nothing.
        list.Remove("missing");
        list.Add("day1", 4);
        // Adding an existing key keeps both pairs; look-ups still see the first, 4.
        list.Add("day1", 9);

        Assert.Equal(4, list.GetValue("day1"));
        list.SetValue("day1", 5);
        // Set and remove touch just the first pair, so once the 5 is gone the later 9 comes into
        // view.
        list.Remove("day1");
        Assert.Equal(9, list.GetValue("day1"));
        Assert.False(list.ContainsKey("day2"));
    }

    [Fact]
    public void MapAreasAreCopiedDeeplyAndOnlyOncePerId()
    {
        var player = new PlayerData();
        player.SetInitialMetaProgressData();
        var area = new MetaAreaData { metaAreaID = "W1R1MetaData", metaObjectThemeInfos = { new MetaObjectThemeInfo { metaObjectID = "sofa", watchedAdStates = { DynamicRenderObjectState.THEME_2 } } } };

        player.InitMetaPlayerData(area);
        player.InitMetaPlayerData(area);
        // Changes the source after it was stored; a shallow copy would share this inner list and
        // show SPECIAL too.
        area.metaObjectThemeInfos[0].watchedAdStates.Add(DynamicRenderObjectState.SPECIAL);

        var stored = Assert.Single(player.playerMetaProgressData!.metaAreaDatas);
        Assert.NotSame(area, stored);
        Assert.Equal(new[] { DynamicRenderObjectState.THEME_2 }, stored.metaObjectThemeInfos[0].watchedAdStates);
    }
}
