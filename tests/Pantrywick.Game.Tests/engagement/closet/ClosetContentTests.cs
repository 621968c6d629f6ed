/*
 * Follows the closet content from the shipped JSON file to the player's save. The first tests read
 * the file through LoadShipped, whole or with one value broken. The others start a save with or
 * without a catalogue and look at the closet record, or let a manager built without content fetch
 * its bundle from a test content folder. The order in which closet, save and content are started
 * matters, since a record can take the default outfit only when the catalogue is there.
 */
using Brask.ClosetSystem;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.Closet;

/// <summary>The shipped closet content, broken content named by file and field, the closet in the save and the start-up load.</summary>
public sealed class ClosetContentTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static string ShippedText => File.ReadAllText(AssetPaths.Resolve(ClosetSystemBundleDataSO.ContentFile));

    [Fact]
    public void TheShippedContentHoldsSixItemsOfThreeTypesATwoPartDefaultThreeThemesOneRuleAndFourShopEntries()
    {
        var content = ClosetSystemBundleDataSO.LoadShipped()!;
        var catalogue = content.closetSystemSO;

        Assert.Equal(6, catalogue._cosmeticItemList.Count);
        // Distinct keeps the order of first appearance, so this also fixes the order in which the
        // types occur in the catalogue.
        Assert.Equal(new[] { "outfit", "hat", "shoes" }, catalogue._cosmeticItemList.Select(i => i.cosmeticItemType.id).Distinct());
        Assert.Equal(new[] { "outfit_classic", "shoes_red" }, catalogue.defaultClosetSystemPlayerData.equippedPlayerSkinData!.GetEquippedSkinIDList());
        // Goes through the enum's values, so a rarity added later without a theme in the content
        // fails here.
        Assert.All(Enum.GetValues<CosmeticItemRarityType>(), r => Assert.NotNull(catalogue.GetCosmeticItemRarityThemeInfo(r)));
        Assert.All(catalogue._cosmeticItemList, i => Assert.NotNull(i.GetSprite()));
        // Assert.Single both demands exactly one rule and hands it back for the next check.
        var rule = Assert.Single(content.skinEquipInfoList);
        Assert.Equal("outfit", rule.cosmeticItemTypeToEquip.id);
        Assert.Equal(new[] { "hat", "shoes" }, content.discardableCosmeticTypeList.Select(t => t.id));
        var shop = content.closetShopSO.shopDataList;
        Assert.Equal(new[] { CurrencyType.GEMS, CurrencyType.COINS, CurrencyType.TICKETS, CurrencyType.COINS }, shop.Select(d => d.currencyType));
        Assert.Single(shop, d => d.IsFree);
        Assert.NotNull(content.skinsSkeletonAnimationTemplate);
        Assert.NotNull(content.skinsSkeletonAnimationUITemplate);
        var skeleton = Pantrywick.Engine.Skeletons.SkeletonData.Get(ClosetSystemBundleDataSO.HeroineSkeleton)!;
        // The animation name is passed as the message, so a failure tells which of the three has
        // no length.
        Assert.All(new[] { "idle", "dress-up", "photo" }, a => Assert.True(skeleton.GetAnimationDuration(a) > 0f, a));
    }

    /// <summary>
    /// Each row gives the text to find, its broken replacement and the field path the error must
    /// contain. The second row turns outfit_sky into a second outfit_classic, so the error has to
    /// name entry 1 as the duplicate. Its search text runs on to the next field's name, so that it
    /// matches the item's own id and not another mention of outfit_sky.
    /// </summary>
    [Theory]
    [InlineData("\"kind\": \"fullSet\"", "\"kind\": \"coat\"", "closetSystemSO._cosmeticItemList[0].kind")]
    [InlineData("\"id\": \"outfit_sky\" },\n        \"cosmeticItemName\"", "\"id\": \"outfit_classic\" },\n        \"cosmeticItemName\"", "closetSystemSO._cosmeticItemList[1].cosmeticItemID")]
    [InlineData("\"_spineSkineID\": { \"id\": \"sky\" }", "\"_spineSkineID\": { \"id\": \"rain\" }", "closetSystemSO._cosmeticItemList[1]._spineSkineID.id")]
    [InlineData("\"attachmentNameList\": [\"hat\"]", "\"attachmentNameList\": [\"cap\"]", "closetSystemSO._cosmeticItemList[2]._singleWearSpineSkinItemData.attachmentNameList[0]")]
    [InlineData("\"equippedCosmeticItemID\": { \"id\": \"shoes_red\" }", "\"equippedCosmeticItemID\": { \"id\": \"boots\" }", "closetSystemSO.defaultClosetSystemPlayerData.equippedPlayerSkinData.skinTypeIDInfoList[1].equippedCosmeticItemID.id")]
    [InlineData("{ \"cosmeticItem\": \"outfit_sky\"", "{ \"cosmeticItem\": \"outfit_rain\"", "closetShopSO.shopDataList[0].cosmeticItem")]
    [InlineData("\"currencyType\": 1, \"itemCost\": 40", "\"currencyType\": 7, \"itemCost\": 40", "closetShopSO.shopDataList[0].currencyType")]
    [InlineData("\"currencyType\": 1, \"itemCost\": 40", "\"currencyType\": 1, \"itemCost\": -40", "closetShopSO.shopDataList[0].itemCost")]
    [InlineData("\"innerBGGradient\": [\"#FFF4DE\"", "\"innerBGGradient\": [\"cream\"", "closetSystemSO.cosmeticItemRarityThemeInfos[0].innerBGGradient[0]")]
    public void BrokenContentIsRefusedWithTheFileAndTheFieldNamed(string find, string replace, string field)
    {
        // The rows are written with plain line feeds; a file checked out with carriage returns
        // would not contain the search text that spans two lines.
        var text = ShippedText.Replace("\r\n", "\n");
        // Fails with a clear message when the shipped file has changed and a row no longer
        // matches; ReplaceFirst would otherwise throw on the missing text.
        Assert.Contains(find, text);
        var path = Path.Combine(_scope.Game.Platform.DataFolder, "Closet.json");
        File.WriteAllText(path, ReplaceFirst(text, find, replace));
        // The error is announced to the host before the load that logs it.
        _scope.Game.Host.ExpectError(path);

        Assert.Null(ClosetSystemBundleDataSO.LoadShipped(path));

        // One broken value must give exactly one error entry, which names both the file and the
        // field.
        var error = Assert.Single(_scope.Game.Host.Logs(LogLevel.Error));
        Assert.Contains(path, error);
        Assert.Contains(field, error);
    }

    [Fact]
    public void ANewSaveTakesTheDefaultRecordAndWritesTheClosetInItsFieldOrderForm()
    {
        // The closet is built before the save starts, so the catalogue's default record is at hand
        // when the new save is made.
        ClosetSystemBuilder.BuildStandAlone();
        _scope.StartManager();

        var closet = SaveTestScope.Player.closetSystemPlayerData!;
        Assert.Equal(new[] { "outfit_classic", "shoes_red" }, closet.allAvailableCosmeticItemIDList.Select(c => c.id));
        // The player needs an outfit object of their own: with a shared one, putting on an item
        // would also change the catalogue's default.
        Assert.NotSame(ClosetSystemManager.Instance!.closetSystemSO!.defaultClosetSystemPlayerData.equippedPlayerSkinData, closet.equippedPlayerSkinData);
        // Compared as raw text, because reading it back into objects would hide a change in the
        // names or the order of the fields.
        Assert.Contains(
            "\"closetSystemPlayerData\":{\"allAvailableCosmeticItemIDList\":[{\"id\":\"outfit_classic\"},{\"id\":\"shoes_red\"}]," +
            "\"equippedPlayerSkinData\":{\"skinTypeIDInfoList\":[{\"cosmeticItemType\":{\"id\":\"outfit\"},\"equippedCosmeticItemID\":{\"id\":\"outfit_classic\"}}," +
            "{\"cosmeticItemType\":{\"id\":\"shoes\"},\"equippedCosmeticItemID\":{\"id\":\"shoes_red\"}}]}}",
            SaveTestScope.StoredPlayerData);
    }

    [Fact]
    public void AnEmptyStoredClosetIsRepairedOnlyOnceTheCatalogueIsThereAndAWornOneIsNeverTouched()
    {
        // A save of an earlier version: its closet owns nothing.
        _scope.StartManager();
        Assert.Empty(SaveTestScope.Player.closetSystemPlayerData!.allAvailableCosmeticItemIDList);
        _scope.Game.Host.RunFrames(1);

        // Without a catalogue the load leaves it as it is.
        _scope.StartRun();
        Assert.Empty(SaveTestScope.Player.closetSystemPlayerData!.allAvailableCosmeticItemIDList);

        // The closet's content arrives: the record becomes the default one and is stored.
        var content = new TestContent(_scope.Game.Platform.DataFolder);
        content.Add(AssetManager.ClosetSystemBundleDataKey, nameof(ClosetSystemBundleDataSO), ShippedText, remote: false);
        content.Start();
        var closet = Unconfigured();
        var load = closet.OnInitManager()!;
        // The wait is limited, so a load that never finishes cannot hang the test.
        _scope.Game.Host.RunUntil(() => load.IsCompleted, 200);
        _scope.Game.Host.RunFrames(1);
        // Read from the stored text and not from the player in memory, which shows that the
        // repaired record was also saved.
        Assert.Equal(new[] { "outfit_classic", "shoes_red" }, Json.Deserialize<PlayerData>(SaveTestScope.StoredPlayerData)!.closetSystemPlayerData!.equippedPlayerSkinData!.GetEquippedSkinIDList());

        // A worn outfit of the player's own survives the next load's repair.
        SaveTestScope.Player.closetSystemPlayerData!.equippedPlayerSkinData!.skinTypeIDInfoList[0].equippedCosmeticItemID = new CosmeticId("outfit_sky");
        DataManager.SavePlayerData();
        _scope.Game.Host.RunFrames(1);
        // This start has a catalogue, so a repair is possible; the outfit must survive because it
        // is not empty, not because the repair could not run.
        _scope.StartRun(() => ClosetSystemBuilder.BuildStandAlone());
        Assert.Equal("outfit_sky", ClosetSystemManager.SavedOutfit.GetEquippedSkinIDList()[0]);
    }

    [Fact]
    public void ALoadThatNeverGetsTheContentStopsAfterBoundedTriesAsksThePlayerAndRetryGoesOn()
    {
        var content = new TestContent(_scope.Game.Platform.DataFolder);
        // The text is not valid JSON, so each try to read the bundle fails until the file is
        // replaced further down.
        content.Add(AssetManager.ClosetSystemBundleDataKey, nameof(ClosetSystemBundleDataSO), "{ broken", remote: false);
        content.Start();
        _scope.Game.Host.ExpectError(AssetManager.ClosetSystemBundleDataKey);
        _scope.Game.Host.ExpectError(ClosetSystemManager.LoadFailedMessage);
        var closet = Unconfigured();

        var routine = closet.OnInitManager()!;
        _scope.Game.Host.RunUntil(() => BlockingErrorPrompt.IsShowing, 200);
        // Forty more frames with the prompt up give a load that keeps trying the time to show
        // itself; the error count below must still equal the default number of attempts.
        _scope.Game.Host.RunFrames(40);

        Assert.True(BlockingErrorPrompt.IsShowing);
        Assert.Equal(RetryWithBackoff.DefaultAttempts, _scope.Game.Host.Logs(LogLevel.Error).Count(l => l.Contains("could not be read")));
        // The routine is still alive behind the prompt, so Retry lets this same routine go on and
        // no second OnInitManager call is needed.
        Assert.True(routine.IsRunning);
        Assert.Null(closet.closetSystemSO);

        // The readable file must be in place before Retry. A new catalogue is then opened on the
        // same folder and set both as the current one and on the AssetManager, which has a
        // catalogue field of its own.
        File.WriteAllText(Path.Combine(content.Assets, "data", AssetManager.ClosetSystemBundleDataKey + ".json"), ShippedText);
        ContentCatalog.Current = new ContentCatalog(content.Assets, _scope.Game.Platform.CacheFolder);
        AssetManager.Instance!.catalog = ContentCatalog.Current;
        BlockingErrorPrompt.Retry();
        _scope.Game.Host.RunUntil(() => !routine.IsRunning, 100);

        Assert.False(BlockingErrorPrompt.IsShowing);
        Assert.Equal(6, closet.closetSystemSO!._cosmeticItemList.Count);
        Assert.Single(closet.cosmeticEquipper!.skinEquipInfoList);
    }

    /// <summary>A closet as start-up has it before its content load, with nothing configured.</summary>
    private static ClosetSystemManager Unconfigured()
    {
        var closetObject = new SceneObject("Closet");
        // Kept inactive while Build runs, so the manager is enabled only once it is complete. The
        // null content leaves its catalogue empty until OnInitManager has loaded one.
        closetObject.SetActive(false);
        var manager = ClosetSystemBuilder.Build(closetObject, null);
        closetObject.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Swaps only the first match, where string.Replace would change each one and break several
    /// fields at once. With "a1a1", "a1" and "b" the index is 0 and the result is "ba1". The search
    /// text must be present, since an index of -1 makes the slice throw.
    /// </summary>
    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        return text[..at] + replace + text[(at + find.Length)..];
    }
}
