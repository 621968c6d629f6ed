/*
 * Checks the local store's price list against the enum of products and the offer files that ship
 * with the game. Product ids are built from the enum member's name in lower case, so the enum, the
 * price list and the icon lookup must agree on spelling. Pack names are gathered by walking the
 * JSON rather than through the game's own offer classes.
 */
using System.Text.Json.Nodes;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Store;

/// <summary>The local store's sheet names each offer product as its own, the name the offer's card shows.</summary>
public sealed class StoreSheetNamesTests
{
    private static readonly List<LocalStorePrice> Prices = LocalStoreSettings.Load(Path.Combine(AssetPaths.Root, "data", LocalStoreSettings.FileName)).prices;

    /// <summary>
    /// LAUNCH_OFFER_1 looks up "com.pantrywick.game.launch_offer_1". Single throws when the id is
    /// missing or listed twice, so either mistake fails the test here.
    /// </summary>
    private static string Title(IAPProductType type) =>
        Prices.Single(p => p.productId == "com.pantrywick.game." + type.ToString().ToLowerInvariant()).title;

    /// <summary>Pack names of the shipped offers' content by product.</summary>
    private static IEnumerable<(IAPProductType Type, string Name)> ShippedPackNames()
    {
        foreach (var file in new[] { Path.Combine("data", "LaunchOffersData.json"), Path.Combine("remote", "W1R1RestaurantOffer.json"), Path.Combine("remote", "SpecialOffer_WinterFeast.json") })
        {
            // An explicit stack reaches offers at any depth while the method stays one iterator.
            // JSON nulls are pushed too, but match neither case and drop out.
            var pending = new Stack<JsonNode?>();
            pending.Push(JsonNode.Parse(File.ReadAllText(Path.Combine(AssetPaths.Root, file))));
            while (pending.Count > 0)
            {
                switch (pending.Pop())
                {
                    case JsonObject o:
                        // Only an object holding both keys counts as a pack. Its children are
                        // still pushed afterwards, so packs nested inside a pack are found as
                        // well.
                        if (o["packName"] is { } name && o["iapProductType"] is { } type)
                        {
                            yield return ((IAPProductType)type.GetValue<int>(), name.GetValue<string>());
                        }

                        foreach (var child in o)
                        {
                            pending.Push(child.Value);
                        }

                        break;
                    case JsonArray a:
                        foreach (var child in a)
                        {
                            pending.Push(child);
                        }

                        break;
                }
            }
        }
    }

    [Fact]
    public void EveryLaunchRestaurantAndEventProductHasItsOwnNameAndAnOfferShowsItsCardsName()
    {
        // The comparison goes by the enum's numeric values, so a product added above
        // LAUNCH_OFFER_1 must have its own title unless it is excluded here.
        var offers = Enum.GetValues<IAPProductType>().Where(t => t >= IAPProductType.LAUNCH_OFFER_1 && t is not (IAPProductType.MINI_SHOP_GEM_1 or IAPProductType.MINI_SHOP_GEM_2
            or IAPProductType.MINI_SHOP_GEM_3 or IAPProductType.NOADSOFFER_1)).ToList();
        var titles = offers.Select(Title).ToList();
        Assert.Equal(titles.Count, titles.Distinct().Count());
        Assert.DoesNotContain("Special Offer", titles);

        var packs = ShippedPackNames().ToList();
        // Assert.All passes on an empty list, so the count guards against the walk finding
        // nothing. Adding or removing a shipped pack means changing this number.
        Assert.Equal(6, packs.Count);
        Assert.All(packs, p => Assert.Equal(p.Name, Title(p.Type)));
    }

    [Theory]
    [InlineData(IAPProductType.GEMS_BUNDLE_2, "icons/gem-pile.svg")]
    [InlineData(IAPProductType.MINI_SHOP_GEM_1, "icons/gem-pile.svg")]
    [InlineData(IAPProductType.SPECIAL_BUNDLE_3, "icons/random-booster.svg")]
    [InlineData(IAPProductType.NOADSOFFER_1, "icons/no-ads.svg")]
    [InlineData(IAPProductType.SPECIALOFFER_2, "icons/gift-box.svg")]
    [InlineData(IAPProductType.RESTAURANT_OFFER_1, "icons/gift-box.svg")]
    public void TheSheetsPictureFollowsTheProductNotItsName(IAPProductType type, string icon) =>
        Assert.Equal(icon, LocalStoreSheetView.IconOf("com.pantrywick.game." + type.ToString().ToLowerInvariant()));
}
