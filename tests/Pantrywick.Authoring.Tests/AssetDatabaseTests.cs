/*
 * Checks the static LevelEditorUtility calls by the files they leave behind in the temporary
 * assets folder of AuthoringFixture. The usual path is to change a loaded record in memory, mark
 * it or a part of it with SetDirty, call SaveAssets, and then read the result back from disk with
 * a separate reader. Other tests cover path lookup, creation, renaming, deletion and the cache
 * that Refresh renews. The last two tests read the shipped assets instead and only compare text in
 * memory, so nothing is written there.
 */
using System.Text.Json.Nodes;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using QuarnProj;
using QuarnProj.LevelEditor;

namespace Pantrywick.Authoring.Tests;

public sealed class AssetDatabaseTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so a record or file changed by one
    /// test is not seen by the next.
    /// </summary>
    private readonly AuthoringFixture _f = new();

    public void Dispose() => _f.Dispose();

    private RepositoryAssetDatabase Database => _f.Session.Database;

    [Fact]
    public void WithoutTheAuthoringDatabaseAnImportChangesNothingOnDisk()
    {
        var levels = _f.LevelsOfFirst;
        // The snapshot maps full paths to contents, so a file that is added, removed or rewritten
        // with other text makes the comparison below fail.
        var files = Directory.GetFiles(_f.Assets, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
        // With no database set, the calls below must do nothing and still return a usable answer:
        // an empty path, false or null instead of an exception.
        LevelEditorUtility.Database = null;

        levels.levelsOfInfo[0].levelConstraintInfo.levelRunTime = 5;
        LevelEditorUtility.SetDirty(levels.levelsOfInfo[0]);
        LevelEditorUtility.SetDirty(levels);
        LevelEditorUtility.SaveAssets();
        LevelEditorUtility.Refresh();
        LevelEditorUtility.CreateAsset(new LevelsInfo(), "Assets/data/New.asset");
        LevelEditorUtility.CreateFolder("Assets/data", "More");

        Assert.Equal(files, Directory.GetFiles(_f.Assets, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText));
        Assert.Equal(string.Empty, LevelEditorUtility.GetAssetPath(levels));
        Assert.Equal(string.Empty, LevelEditorUtility.GenerateUniqueAssetPath("Assets/data/W1R1Levels.asset"));
        Assert.False(LevelEditorUtility.DeleteAsset("Assets/data/W1R1Levels.asset"));
        Assert.Null(LevelEditorUtility.LoadAssetAtPath<LevelsInfo>("Assets/data/W1R1Levels.asset"));
    }

    [Fact]
    public void ASavedRecordGetsItsCatalogueSizeAndHashSoTheGameLoadsIt()
    {
        var remote = _f.Manager.editorReferences.restaurantReferenceDatas[1].levelsInfo;
        Assert.Equal("Assets/remote/W1R2Levels.asset", LevelEditorUtility.GetAssetPath(remote));
        // A level inside the record resolves to the path of the file that holds it, while a level
        // that belongs to no loaded file resolves to an empty path.
        Assert.Equal("Assets/remote/W1R2Levels.asset", LevelEditorUtility.GetAssetPath(remote.levelsOfInfo[0]));
        Assert.Equal(string.Empty, LevelEditorUtility.GetAssetPath(new LevelInfo()));
        remote.levelsOfInfo[1].levelConstraintInfo.levelRunTime = 61;

        // Only the changed level is marked, not the LevelsInfo around it; that must be enough for
        // the whole file to be written.
        LevelEditorUtility.SetDirty(remote.levelsOfInfo[1]);
        LevelEditorUtility.SaveAssets();

        var file = Path.Combine(_f.Assets, "remote", "W1R2Levels.json");
        var entry = JsonNode.Parse(File.ReadAllText(Path.Combine(_f.Assets, "catalog.json")))!["entries"]!.AsArray()
            .Single(e => (string)e!["key"]! == "W1R2Levels")!;
        // The expected size and hash are taken from the file as it is after the save, so a
        // catalogue entry computed from the earlier content would not match.
        Assert.Equal((new FileInfo(file).Length, AuthoringFixture.Hash(file)), ((long)entry["size"]!, (string)entry["hash"]!));
        Assert.False(File.Exists(file + ".bak"));

        // A catalogue built anew from disk shows that the game's own reader accepts the rewritten
        // entry, not just that the JSON looks right.
        var catalog = new ContentCatalog(_f.Assets, Path.Combine(_f.Folder, "cache"));
        Assert.True(catalog.TryGetEntry("W1R2Levels", out var catalogued));
        Assert.Equal(AuthoringFixture.Hash(file), catalogued.hash);
        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<LevelsInfo>(File.ReadAllText(file))!;
        // GetLevel takes the level number, so 2 is the record changed above at index 1.
        Assert.Equal(61f, stored.GetLevel(2)!.levelConstraintInfo.levelRunTime);
    }

    [Fact]
    public void ARestaurantIsWrittenBackWithOnlyItsUpgradesAndUnlocksChanged()
    {
        var restaurant = _f.Manager.editorReferences.restaurantReferenceDatas[0].restaurantData;
        var dough = restaurant.upgradeInfo.GetMyUpgradeInformation("Dough")!;
        dough.upgradeStates[1].upgradeCoinCost = 150;
        dough.upgradeStates[2].upgrades[0].value = 16.5f;
        (restaurant.upgradeInfo.upgradePriorities[0], restaurant.upgradeInfo.upgradePriorities[1]) =
            (restaurant.upgradeInfo.upgradePriorities[1], restaurant.upgradeInfo.upgradePriorities[0]);
        // Jam moves from unlock level 3 to 4 while cookie stays at 3, so both a changed and an
        // untouched entry can be checked after the save.
        restaurant.unlockInfo.SetUnlockLevelOf(restaurant.restaurantFoodData.GetSignature("jam")!, 4);

        // Only the unlock part is marked, yet the changed upgrades must reach the file too,
        // because both belong to the same restaurant file.
        LevelEditorUtility.SetDirty(restaurant.unlockInfo);
        LevelEditorUtility.SaveAssets();

        var file = Path.Combine(_f.Assets, "data", "W1R1Data.json");
        var text = File.ReadAllText(file);
        // The loaded restaurant has no place for this member, so it survives only if the save
        // patches the existing text instead of writing the object out afresh.
        Assert.Contains("\"kitchenNote\": \"members the editor does not know are kept\"", text, StringComparison.Ordinal);
        var reread = RestaurantDataReader.Parse(text, "W1R1Data.json");
        var rereadDough = reread.upgradeInfo.GetMyUpgradeInformation("Dough")!;
        Assert.Equal((150, 16.5f), (rereadDough.upgradeStates[1].upgradeCoinCost, rereadDough.upgradeStates[2].upgrades[0].value));
        // The file listed Dough before Jam; the swap of the first two priorities must come back in
        // the new order.
        Assert.Equal(["Jam", "Dough"], reread.upgradeInfo.upgradePriorities.Take(2).Select(p => p.upgradeComponent.upgradableComponent.upgradableTitle));
        Assert.Equal(4, reread.unlockInfo.GetUnlockLevelOf(reread.restaurantFoodData.GetSignature("jam")!));
        Assert.Equal(3, reread.unlockInfo.GetUnlockLevelOf(reread.restaurantFoodData.GetSignature("cookie")!));
    }

    [Fact]
    public void UniquePathsNewRecordsRenamesAndDeletes()
    {
        Assert.Equal("Assets/data/Fresh.asset", LevelEditorUtility.GenerateUniqueAssetPath("Assets/data/Fresh.asset"));
        // A taken path gets the first free number before its extension: " 1" here, and " 2"
        // further down once the record has been created under " 1".
        var taken = LevelEditorUtility.GenerateUniqueAssetPath("Assets/data/W1R1Levels.asset");
        Assert.Equal("Assets/data/W1R1Levels 1.asset", taken);

        var created = AuthoringFixture.Levels(1, 1);
        LevelEditorUtility.CreateAsset(created, taken);
        Assert.Equal(taken, LevelEditorUtility.GetAssetPath(created));
        Assert.Equal(taken, LevelEditorUtility.GetAssetPath(Database.GetInstanceId(created)));
        Assert.Equal("Assets/data/W1R1Levels 2.asset", LevelEditorUtility.GenerateUniqueAssetPath("Assets/data/W1R1Levels.asset"));
        // Loading returns the very object that was created, so edits made through either reference
        // reach the same record.
        Assert.Same(created, LevelEditorUtility.LoadAssetAtPath<LevelsInfo>(taken));
        Assert.Null(LevelEditorUtility.LoadAssetAtPath<GameData>(taken));

        // The new name comes without folder or extension; the loaded record follows its file and
        // reports the new path.
        LevelEditorUtility.RenameAsset(taken, "Extra");
        Assert.Equal("Assets/data/Extra.asset", LevelEditorUtility.GetAssetPath(created));
        Assert.True(File.Exists(Path.Combine(_f.Assets, "data", "Extra.json")));

        Assert.False(LevelEditorUtility.DeleteAsset("Assets/data/Nothing.asset"));
        Assert.True(LevelEditorUtility.DeleteAsset("Assets/data/Extra.asset"));
        Assert.False(File.Exists(Path.Combine(_f.Assets, "data", "Extra.json")));
        Assert.Equal(string.Empty, LevelEditorUtility.GetAssetPath(created));

        LevelEditorUtility.CreateFolder("Assets/data", "Episodes");
        Assert.True(Directory.Exists(Path.Combine(_f.Assets, "data", "Episodes")));
        // A path that climbs out of the assets folder gets an empty answer, not a unique name.
        Assert.Equal(string.Empty, LevelEditorUtility.GenerateUniqueAssetPath("../outside.asset"));
    }

    [Fact]
    public void RefreshReadsAFileChangedOutsideAnew()
    {
        var path = "Assets/data/W1R1Levels.asset";
        var first = LevelEditorUtility.LoadAssetAtPath<LevelsInfo>(path);
        File.WriteAllText(_f.LevelsFile, AuthoringFixture.Json(AuthoringFixture.Levels(1, 5)));
        // Moving the write time a minute ahead makes it differ from the one at loading, even when
        // both writes fall within one tick of the file system's clock.
        File.SetLastWriteTimeUtc(_f.LevelsFile, DateTime.UtcNow.AddMinutes(1));

        // Until Refresh runs, the cached object is returned although the file already holds five
        // levels instead of three.
        Assert.Same(first, LevelEditorUtility.LoadAssetAtPath<LevelsInfo>(path));
        LevelEditorUtility.Refresh();

        Assert.Equal(5, LevelEditorUtility.LoadAssetAtPath<LevelsInfo>(path)!.levelsOfInfo.Count);
    }

    [Fact]
    public void TemplatesAreInstantiatedWithTheirLinkKept()
    {
        var template = new Template("Stall", () => new SceneObject("Stall"));

        var instance = (SceneObject)LevelEditorUtility.InstantiateTemplate(template)!;

        Assert.Same(template, LevelEditorUtility.GetCorrespondingObjectFromSource(instance));
        Assert.Same(template, LevelEditorUtility.GetTemplateParent(instance));
        // An object made directly, not through InstantiateTemplate, has no link and gives null.
        Assert.Null(LevelEditorUtility.GetTemplateParent(new SceneObject("Loose")));
        LevelEditorUtility.ActiveObject(instance);
        Assert.Same(instance, Database.Selection);
    }

    [Fact]
    public void TheTextWriterReplacesItsFile()
    {
        FileDataWriter.Write("first", "dump");
        FileDataWriter.Write("second", "dump");

        // The name "dump" becomes dump.txt in the assets root, and the writer ends the text with a
        // newline.
        Assert.Equal("second\n", File.ReadAllText(Path.Combine(_f.Assets, "dump.txt")));
    }

    [Theory]
    [InlineData("data/W1R1Data.json")]
    [InlineData("data/W1R3Data.json")]
    [InlineData("remote/W1R2Data.json")]
    public void AShippedRestaurantFileComesBackByteForByteWhenNothingChanged(string file)
    {
        // The root now points at the shipped files; disposing the fixture sets the same value, so
        // the change does not outlive the test.
        AssetPaths.Root = _f.ShippedAssets;
        var text = File.ReadAllText(Path.Combine(_f.ShippedAssets, file));

        // Patching a text with the data just parsed from it must change nothing: a difference in
        // spacing, member order or number format fails here.
        Assert.Equal(text, RestaurantDataWriter.Patch(text, RestaurantDataReader.Parse(text, file)));
    }

    [Fact]
    public void TheShippedCatalogueKeepsItsLayoutWhenRewritten()
    {
        var text = File.ReadAllText(Path.Combine(_f.ShippedAssets, "catalog.json"));

        // The formatter returns the text without a final newline, which the file has, so one is
        // added before comparing.
        Assert.Equal(text, AuthoringJson.FormatIndented(JsonNode.Parse(text)) + "\n");
    }
}
