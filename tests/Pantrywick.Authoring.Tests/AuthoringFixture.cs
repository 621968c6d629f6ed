/*
 * Builds a complete assets tree for one test, so that files can be written, renamed and deleted
 * without touching the shipped ones. The constructor writes the data files first, then the
 * catalogue, which takes its sizes and hashes from those files, and opens the session last on the
 * finished tree. The static helpers build levels, customers, JSON and hashes, and tests use them
 * both to prepare input and to work out expected values. Dispose closes the host, puts the static
 * asset root back and removes the folder.
 */
using System.Security.Cryptography;
using System.Text;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;
using QuarnProj;
using QuarnProj.LevelEditor;

namespace Pantrywick.Authoring.Tests;

/// <summary>
/// A small repository in a temporary folder: a catalogue listing a local restaurant (W1R1, three levels) and a
/// remote one (W1R2, two levels), the tuning file, and an empty sheets folder; the session is opened on it.
/// </summary>
public sealed class AuthoringFixture : IDisposable
{
    /// <summary>
    /// Expected values in the tests rest on this text: dough and oven unlock at level 1, coffee at
    /// 2, jam and cookie at 3. The three upgradables differ on purpose in their number of states
    /// (3, 5 and 2), and priorities refer to an upgradable by its title. Several states leave out
    /// their costs and minutes, so a reader must cope with missing members. The last member is one
    /// that the editor has no field for and must keep.
    /// </summary>
    public const string RestaurantJson = """
        {
          "worldId": 1,
          "restaurantId": 1,
          "restaurantName": "Test Diner",
          "restaurantFoodData": {
            "signatures": [
              { "signature": "dough", "hierarchyIndex": 0 },
              { "signature": "baked", "hierarchyIndex": 10 },
              { "signature": "jam", "hierarchyIndex": 20 },
              { "signature": "coffee", "hierarchyIndex": 0 },
              { "signature": "cookie", "hierarchyIndex": 0 },
              { "signature": "oven", "hierarchyIndex": 0 }
            ],
            "cookingElements": [
              { "signature": "dough", "cookingElementType": 2, "cost": 4 },
              { "signature": "baked", "cookingElementType": 1, "cost": 0 },
              { "signature": "jam", "cookingElementType": 3, "cost": 2 }
            ],
            "servablesOfRestaurant": [
              { "id": "coffee", "signature": "coffee", "servableType": 4, "cost": 6 },
              { "id": "cookie", "signature": "cookie", "servableType": 3, "cost": 5 }
            ],
            "dishesOfRestaurant": [
              { "id": "plain_roll", "servableType": 2, "cookingElementList": ["dough", "baked"] },
              { "id": "jam_roll", "servableType": 2, "cookingElementList": ["dough", "baked", "jam"] }
            ]
          },
          "upgradeInfo": {
            "upgradables": [
              {
                "upgradableTitle": "Dough",
                "signaturesOfUpgradables": ["dough"],
                "upgradeStates": [
                  { "upgradeIndex": 0, "upgradeCoinCost": 0, "upgradeGemCost": 0, "numberOfMinutesToUpgrade": 0, "upgrades": [ { "upgradeType": 3, "value": 10 }, { "upgradeType": 1, "value": 10 } ] },
                  { "upgradeIndex": 1, "upgradeCoinCost": 100, "upgradeGemCost": 0, "numberOfMinutesToUpgrade": 1.5, "upgrades": [ { "upgradeType": 3, "value": 12 }, { "upgradeType": 1, "value": 8 } ] },
                  { "upgradeIndex": 2, "upgradeCoinCost": 200, "upgradeGemCost": 5, "numberOfMinutesToUpgrade": 0.25, "upgrades": [ { "upgradeType": 3, "value": 15 }, { "upgradeType": 1, "value": 6 } ] }
                ]
              },
              {
                "upgradableTitle": "Jam",
                "signaturesOfUpgradables": ["jam"],
                "upgradeStates": [
                  { "upgradeIndex": 0, "upgrades": [ { "upgradeType": 3, "value": 2 } ] },
                  { "upgradeIndex": 1, "upgrades": [ { "upgradeType": 3, "value": 3 } ] },
                  { "upgradeIndex": 2, "upgrades": [ { "upgradeType": 3, "value": 4 } ] },
                  { "upgradeIndex": 3, "upgrades": [ { "upgradeType": 3, "value": 5 } ] },
                  { "upgradeIndex": 4, "upgrades": [ { "upgradeType": 3, "value": 6 } ] }
                ]
              },
              {
                "upgradableTitle": "Coffee Machine",
                "signaturesOfUpgradables": ["coffee", "oven"],
                "upgradeStates": [
                  { "upgradeIndex": 0, "upgrades": [ { "upgradeType": 3, "value": 7.9 } ] },
                  { "upgradeIndex": 1, "upgradeCoinCost": 50, "upgrades": [ { "upgradeType": 3, "value": 9 } ] }
                ]
              }
            ],
            "upgradePriorities": [
              { "upgradeComponent": "Dough", "upgardeState": 1 },
              { "upgradeComponent": "Jam", "upgardeState": 1 },
              { "upgradeComponent": "Coffee Machine", "upgardeState": 1 },
              { "upgradeComponent": "Dough", "upgardeState": 2 },
              { "upgradeComponent": "Jam", "upgardeState": 2 }
            ]
          },
          "unlockInfo": {
            "unlockServablesInfos": [ { "servable": "coffee", "unlockLevel": 2 }, { "servable": "cookie", "unlockLevel": 3 } ],
            "unlockElementInfos": [ { "cookingElement": "dough", "unlockLevel": 1 }, { "cookingElement": "baked", "unlockLevel": 1 }, { "cookingElement": "jam", "unlockLevel": 3 } ],
            "unlockEquipmentInfos": [ { "cookingEquipment": "oven", "unlockLevel": 1 } ]
          },
          "kitchenNote": "members the editor does not know are kept"
        }
        """;

    /// <summary>
    /// A field initializer runs before the constructor body, so this holds the root as it was
    /// before the session is opened on the temporary tree.
    /// </summary>
    private readonly string _savedRoot = AssetPaths.Root;

    /// <summary>The repository's own assets folder (the fixture works on a copy of its own).</summary>
    public string ShippedAssets => _savedRoot;

    public AuthoringFixture()
    {
        Host = new TestHost();
        // The random folder name keeps runs apart, including one whose folder was left behind.
        Folder = Path.Combine(Path.GetTempPath(), "pantrywick-authoring-tests", Guid.NewGuid().ToString("N"));
        Assets = Path.Combine(Folder, "assets");
        SheetsFolder = Path.Combine(Folder, "sheets");
        Directory.CreateDirectory(Path.Combine(Assets, "data"));
        Directory.CreateDirectory(Path.Combine(Assets, "remote"));

        // Level types 0, 1 and 2 are worth 1, 2 and 3 stars. This file is not listed in the
        // catalogue written below.
        File.WriteAllText(Path.Combine(Assets, "data", "GameData.json"),
            """{ "levelDifficultyStarAmountInfos": [ { "levelType": 0, "numberOfStars": 1 }, { "levelType": 1, "numberOfStars": 2 }, { "levelType": 2, "numberOfStars": 3 } ] }""");
        File.WriteAllText(Path.Combine(Assets, "data", "W1R1Data.json"), RestaurantJson);
        File.WriteAllText(Path.Combine(Assets, "data", "W1R1Levels.json"), Json(Levels(1, 3)));
        // The second restaurant is the same text with two replacements. Replace leaves the text as
        // it is when nothing matches, so the spacing in RestaurantJson has to stay exactly as
        // searched for here, or both files would carry id 1.
        File.WriteAllText(Path.Combine(Assets, "remote", "W1R2Data.json"), RestaurantJson.Replace("\"restaurantId\": 1", "\"restaurantId\": 2").Replace("Test Diner", "Second Diner"));
        File.WriteAllText(Path.Combine(Assets, "remote", "W1R2Levels.json"), Json(Levels(2, 2)));
        // Remote entries give only the file name, because the remote folder is implied by their
        // flag; local entries are relative to the assets folder.
        WriteCatalog(("W1R1Data", "RestaurantData", "data/W1R1Data.json", false), ("W1R1Levels", "LevelsInfo", "data/W1R1Levels.json", false),
            ("W1R2Data", "RestaurantData", "W1R2Data.json", true), ("W1R2Levels", "LevelsInfo", "W1R2Levels.json", true));

        Session = AuthoringSession.Open(Assets, SheetsFolder);
        // Restaurant 1 of world 1 is made the one being edited, so tests start with a choice in
        // place.
        Session.Manager.OnSetCurrentEditingRestaurant(1, 1);
    }

    public TestHost Host { get; }

    public string Folder { get; }

    public string Assets { get; }

    public string SheetsFolder { get; }

    public AuthoringSession Session { get; }

    public LevelEditorManager Manager => Session.Manager;

    /// <summary>
    /// Index 0 is the local restaurant W1R1; the remote W1R2 is at index 1.
    /// </summary>
    public LevelsInfo LevelsOfFirst => Manager.editorReferences.restaurantReferenceDatas[0].levelsInfo;

    public string LevelsFile => Path.Combine(Assets, "data", "W1R1Levels.json");

    /// <summary>Levels 1..count of restaurant <paramref name="restaurantId"/>: a coins goal, 90 s, two customers ordering a jam roll and a coffee.</summary>
    public static LevelsInfo Levels(int restaurantId, int count)
    {
        var levels = new LevelsInfo();
        // Level numbers start at 1 and the coins goal grows with them: a count of 3 gives targets
        // 10, 20 and 30. A count of 0 gives a record without levels.
        for (var n = 1; n <= count; n++)
        {
            levels.levelsOfInfo.Add(new LevelInfo
            {
                level = new Level(1, restaurantId, n),
                levelConstraintInfo = new LevelConstraintInfo { levelRunTime = 90 },
                levelGoalInfo = new LevelGoalInfo { levelGoalTypeInfos = { new LevelGoalTypeInfo { levelGoalType = LevelGoalType.COINS, goalTarget = 10 * n } } },
                customerLevelInfo = new CustomerLevelInfo
                {
                    customerInfos =
                    {
                        Customer(CustomerType.REGULAR_CUSTOMER, "jam_roll"),
                        Customer(CustomerType.REGULAR_CUSTOMER, "coffee"),
                    },
                },
            });
        }

        return levels;
    }

    /// <summary>
    /// Takes the dish or servable ids in the order the customer asks for them; ToList makes a new
    /// list, so customers do not share one.
    /// </summary>
    public static CustomerInfo Customer(CustomerType type, params string[] items) =>
        new() { customerType = type, customerOrder = new CustomerOrder(items.ToList()) };

    /// <summary>
    /// Goes through the authoring serializer, so files prepared by a test are in the form the
    /// authoring code itself produces.
    /// </summary>
    public static string Json(object record) => AuthoringJson.Serialize(record);

    /// <summary>
    /// Lowercase hexadecimal SHA-256 over the raw bytes, the same form WriteCatalog stores, so
    /// tests can compare it directly with a catalogue entry.
    /// </summary>
    public static string Hash(string file) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)));

    /// <summary>Runs frames until every sheet request has had its answer.</summary>
    public void RunUntilAnswered() => Assert.True(Session.RunUntilAnswered(), "the sheet service did not answer");

    public void Dispose()
    {
        // The finally block restores the root and removes the folder even when closing the host
        // throws.
        try
        {
            Host.Dispose();
        }
        finally
        {
            // The root is static. Left pointing at the temporary folder, it would be taken by the
            // next fixture as the shipped assets folder.
            AssetPaths.Root = _savedRoot;
            // Directory.Delete throws for a missing folder, hence the check.
            if (Directory.Exists(Folder))
            {
                Directory.Delete(Folder, true);
            }
        }
    }

    /// <summary>
    /// Must run after the listed files are written, since reading the length or bytes of a missing
    /// file throws.
    /// </summary>
    private void WriteCatalog(params (string Key, string Type, string File, bool Remote)[] entries)
    {
        var text = new StringBuilder("{\n  \"entries\": [\n");
        for (var i = 0; i < entries.Length; i++)
        {
            var (key, type, file, remote) = entries[i];
            // For example, the remote W1R2Data.json resolves to remote/W1R2Data.json under the
            // assets, while data/W1R1Data.json is joined to the assets folder as it stands.
            var full = Path.Combine(remote ? Path.Combine(Assets, "remote") : Assets, file);
            // With two dollar signs, single braces are plain JSON and only double braces insert a
            // value. The flag is spelled out because C# would print a bool as "True", which is not
            // valid JSON.
            text.Append($$"""
                    {
                      "key": "{{key}}",
                      "type": "{{type}}",
                      "file": "{{file}}",
                      "size": {{new FileInfo(full).Length}},
                      "dependencies": [],
                      "remote": {{(remote ? "true" : "false")}},
                      "hash": "{{Hash(full)}}"
                    }
                """);
            // JSON allows no comma after the last element, so only entries with a successor get
            // one.
            text.Append(i + 1 < entries.Length ? ",\n" : "\n");
        }

        text.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(Assets, "catalog.json"), text.ToString());
    }
}
