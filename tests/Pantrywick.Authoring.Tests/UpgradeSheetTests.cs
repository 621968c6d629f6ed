/*
 * Checks how upgrade values turn into spreadsheet cells and back, for two row types that share the
 * name GSUpgradeData: the level editor's, which joins values with commas, and the importer's,
 * aliased here as Importer, which joins them with dashes behind an apostrophe. An importer row is
 * built from a component, the priority list and the unlock levels, then SetData writes its cells
 * back into the same three. Most tests change a cell between those two steps and compare the data
 * before and after. The restaurant comes from the fixture, so changes made by SetData stay visible
 * through the helper properties.
 */
using QuarnProj;
using QuarnProj.LevelEditor;
using Importer = QuarnProj.ResDataImporter.GSUpgradeData;

namespace Pantrywick.Authoring.Tests;

public sealed class UpgradeSheetTests : IDisposable
{
    private readonly AuthoringFixture _f = new();

    public void Dispose() => _f.Dispose();

    private RestaurantData Restaurant => _f.Manager.GetCurrentEditingRestaurantData();

    private UpgradableComponent Component(string title) => Restaurant.upgradeInfo.GetMyUpgradeInformation(title)!;

    /// <summary>
    /// Each call reads the restaurant as it is at that moment, so a row made before a change still
    /// holds the old values.
    /// </summary>
    private Importer ImporterRow(string title) => new(Component(title), Restaurant.upgradeInfo, Restaurant.unlockInfo);

    [Fact]
    public void TheLevelEditorRowJoinsEveryStateWithCommas()
    {
        var row = new GSUpgradeData(Component("Dough"));

        // There is one value per state, in state order. Dough has no serving effect, which this
        // row type shows as an empty string, where the importer's row has null.
        Assert.Equal(("Dough", "0,1,2", "0,1.5,0.25", "10,8,6", "", "10,12,15"),
            (row.UpgradableTitle, row.UpgradeIndex, row.TimeToUpgrade, row.TimeUpgrade, row.ServeUpgrade, row.CostUpgrade));
    }

    [Fact]
    public void TheImporterRowWritesTextBehindThePrefixAndLeavesMissingEffectsOut()
    {
        var row = ImporterRow("Dough");

        // The priority cell holds 1-based positions in the restaurant's priority list. That list
        // runs Dough, Jam, Coffee Machine, Dough, Jam, so Dough's cell is 1-4.
        Assert.Equal(("'0-100-200", "'0-0-5", "'0-1.5-0.25", "'10-12-15", "'10-8-6", "'1-4"),
            (row.CoinCost, row.GemsCost, row.DeliveryTime, row.Price, row.CookTime, row.UpgradePriority));
        Assert.Null(row.Serving);
        Assert.Null(row.BurnTime);
        // A missing effect is written as an explicit null, so the column is still named in the
        // serialized row.
        Assert.Contains("\"Serving\":null", SheetRows.Serialize(new Wrapper<Importer>([row])), StringComparison.Ordinal);
    }

    /// <summary>
    /// The number of values in the cell decides how they spread over three signatures. Two values,
    /// 5-12, read back as 5, 5, 12; the single 7 goes to all three; three values go one to each. In
    /// the last case the second -1 takes away the unlock level that the third signature had.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 5, 12 }, "'5-12", new[] { 5, 5, 12 })]
    [InlineData(new[] { 5, 5, 12 }, "'7", new[] { 7, 7, 7 })]
    [InlineData(new[] { 5, 5, 12 }, "'3-4-5", new[] { 3, 4, 5 })]
    [InlineData(new[] { -1, 4, 4 }, null, new[] { -1, 4, 4 })]
    [InlineData(new[] { 2, 4, 4 }, "'-1-6--1", new[] { -1, 6, -1 })]
    public void UnlockLevelsReadBackByTheirCount(int[] levels, string? cell, int[] expected)
    {
        var component = ThreeSignatureComponent(levels);
        var upgrades = Restaurant.upgradeInfo;
        var row = new Importer(component, upgrades, Restaurant.unlockInfo);
        // A null cell means the exported cell is kept, so the levels -1, 4, 4 go out and come back
        // untouched.
        if (cell != null)
        {
            row.UnlockAt = cell;
        }

        row.SetData(component, upgrades, Restaurant.unlockInfo);

        Assert.Equal(expected, component.signaturesOfUpgradables.Select(Restaurant.unlockInfo.GetUnlockLevelOf));
    }

    [Fact]
    public void ASignatureWithoutUnlockLevelExportsMinusOneAndReadsItBack()
    {
        var component = ThreeSignatureComponent([-1, 4, 4]);
        var row = new Importer(component, Restaurant.upgradeInfo, Restaurant.unlockInfo);

        // Three signatures give two values, because the level 4 that two of them share is written
        // once.
        Assert.Equal("'-1-4", row.UnlockAt);
        // The dash is both separator and minus sign. One at the start, or straight after a
        // separator, belongs to the number: -1-4 gives -1 and 4, and 5--1-2.5 gives 5, -1 and 2.5.
        // The prefix by itself gives no values.
        Assert.Equal(["-1", "4"], Importer.Split("-1-4"));
        Assert.Equal(["5", "-1", "2.5"], Importer.Split("'5--1-2.5"));
        Assert.Empty(Importer.Split("'"));
    }

    [Fact]
    public void AnUnchangedRowLeavesEveryValueAsItWas()
    {
        var before = AuthoringFixture.Json(Restaurant.upgradeInfo.upgradables.Select(u => u.upgradableComponent).ToList());
        // A copy is needed, since SetData reorders the restaurant's own list in place.
        var order = Restaurant.upgradeInfo.upgradePriorities.ToList();
        var rows = Restaurant.upgradeInfo.upgradables.Select(u => ImporterRow(u.upgradableComponent.upgradableTitle)).ToList();

        // Through the workbook, which keeps the cells as text and gives them back without the prefix.
        _f.Session.Sheets.WriteObjects(SheetRows.Serialize(new Wrapper<Importer>(rows)), "R1 QuarnData");
        var payload = _f.Session.Sheets.ReadTable("R1 QuarnData");
        Assert.Contains("\"CoinCost\":\"0-100-200\"", payload, StringComparison.Ordinal);
        var read = SheetRows.Read<Importer>(payload, "R1 QuarnData");
        // The rows are applied one after another to the same priority list, so a row that moved an
        // entry needlessly would also upset the positions the later rows refer to.
        foreach (var row in read)
        {
            row.SetData(Component(row.UpgradableTitle!), Restaurant.upgradeInfo, Restaurant.unlockInfo);
        }

        Assert.Equal(before, AuthoringFixture.Json(Restaurant.upgradeInfo.upgradables.Select(u => u.upgradableComponent).ToList()));
        Assert.Equal(order, Restaurant.upgradeInfo.upgradePriorities);
    }

    [Fact]
    public void CountsThatDoNotFitTheStatesAreSkippedAndExtraEffectValuesIgnored()
    {
        // Dough has three states. Two coin costs or four gem costs do not fit that count, so both
        // columns are skipped whole. Effects are more lenient: of four prices the first three are
        // used and 50 is dropped, while the single cook time 9 changes the first state and leaves
        // 8 and 6.
        var dough = Component("Dough");
        var row = ImporterRow("Dough");
        row.CoinCost = "100-200";
        row.GemsCost = "1-2-3-4";
        row.Price = "20-30-40-50";
        row.CookTime = "9";

        row.SetData(dough, Restaurant.upgradeInfo, Restaurant.unlockInfo);

        Assert.Equal([0, 100, 200], dough.upgradeStates.Select(s => s.upgradeCoinCost));
        Assert.Equal([0, 0, 5], dough.upgradeStates.Select(s => s.upgradeGemCost));
        Assert.Equal([20f, 30f, 40f], dough.upgradeStates.Select(s => s.GetQuantityUpgrade(UpgradeType.COST)!.value));
        Assert.Equal([9f, 8f, 6f], dough.upgradeStates.Select(s => s.GetQuantityUpgrade(UpgradeType.TIME)!.value));
    }

    /// <summary>
    /// The cells fail for different reasons: a word among numbers, a fraction where gems need whole
    /// numbers, the letter O in place of a zero, and position 9 in a priority list of five entries.
    /// </summary>
    [Theory]
    [InlineData("CoinCost", "100-two-300")]
    [InlineData("GemsCost", "1-2.5-3")]
    [InlineData("Price", "10-1O-15")]
    [InlineData("UpgradePriority", "1-9")]
    public void ACellThatCannotBeReadChangesNothingOfItsRow(string column, string cell)
    {
        var dough = Component("Dough");
        var before = AuthoringFixture.Json(dough);
        var order = Restaurant.upgradeInfo.upgradePriorities.ToList();
        var row = ImporterRow("Dough");
        // This change is valid by itself. It is here to show that a bad cell elsewhere in the row
        // keeps it from being applied, so reading must be finished before anything is written.
        row.DeliveryTime = "7-8-9";
        // The column is set by name through reflection, which finds it only while it is a public
        // field with exactly this name.
        typeof(Importer).GetField(column)!.SetValue(row, cell);

        var ex = Assert.Throws<FormatException>(() => row.SetData(dough, Restaurant.upgradeInfo, Restaurant.unlockInfo));

        // The message must name both the component and the column, so that the cell can be found
        // in the sheet.
        Assert.Contains($"\"Dough\", column {column}", ex.Message, StringComparison.Ordinal);
        Assert.Equal(before, AuthoringFixture.Json(dough));
        Assert.Equal(order, Restaurant.upgradeInfo.upgradePriorities);
    }

    [Fact]
    public void PriorityMovesExchangeEntriesAsPlanned()
    {
        // Nine entries; Dough at 1-based positions 2, 5 and 9 moves its second entry to 6.
        var upgrades = new UpgradeInfo();
        var dough = new SingleUpgradeInfo { upgradableComponent = new UpgradableComponent { upgradableTitle = "Dough" } };
        var other = new SingleUpgradeInfo { upgradableComponent = new UpgradableComponent { upgradableTitle = "Other" } };
        for (var i = 1; i <= 9; i++)
        {
            // The state number is used as a label for the entry's starting position, which makes
            // the final order readable as a list of numbers.
            upgrades.upgradePriorities.Add(new UpgradePriority { upgradeComponent = i is 2 or 5 or 9 ? dough : other, upgardeState = i });
        }

        var row = new Importer(dough.upgradableComponent, upgrades, new UnlockInfo());
        Assert.Equal("'2-5-9", row.UpgradePriority);

        // The positions 2 and 9 stay, and the entry at 5 trades places with its neighbour at 6.
        // The labels around it therefore end as 4, 6, 5, 7, and no other entry shifts.
        row.UpgradePriority = "2-6-9";
        row.SetData(dough.upgradableComponent, upgrades, new UnlockInfo());

        Assert.Equal([1, 2, 3, 4, 6, 5, 7, 8, 9], upgrades.upgradePriorities.Select(p => p.upgardeState));
    }

    [Fact]
    public void TwoEntriesThatSwapPlacesNeedOneExchange()
    {
        var upgrades = Restaurant.upgradeInfo;
        var jam = Component("Jam");
        var row = ImporterRow("Jam");
        Assert.Equal("'2-5", row.UpgradePriority);

        // Jam's first entry is sent from 2 to 5 and its second from 5 to 2. One exchange meets
        // both wishes; carrying out a second one would put the entries back where they began.
        row.UpgradePriority = "5-2";
        row.SetData(jam, upgrades, Restaurant.unlockInfo);

        Assert.Equal(["Dough 1", "Jam 2", "Coffee Machine 1", "Dough 2", "Jam 1"],
            upgrades.upgradePriorities.Select(p => $"{p.upgradeComponent.upgradableComponent.upgradableTitle} {p.upgardeState}"));
    }

    [Fact]
    public void TheUpgradeSheetIsCreatedWithItsColumnsThenFilledWithTheRows()
    {
        // The table has to be created and answered before data is sent. At this point it has
        // columns but no rows, which reads back as an empty array.
        _f.Session.Upgrades.CreateTable();
        _f.RunUntilAnswered();
        Assert.Null(_f.Session.Upgrades.lastError);
        Assert.Equal("[]", _f.Session.Sheets.ReadTable("W1R1_Upgrades"));

        _f.Session.Upgrades.OnDataSend();
        _f.RunUntilAnswered();
        var rows = SheetRows.Read<GSUpgradeData>(_f.Session.Sheets.ReadTable("W1R1_Upgrades"), "W1R1_Upgrades");
        Assert.Equal(["Dough", "Jam", "Coffee Machine"], rows.Select(r => r.UpgradableTitle));
        // The cell mixes both marks: the comma separates the values of two states, and the point
        // belongs to the number 7.9.
        Assert.Equal("7.9,9", rows[2].CostUpgrade);
    }

    /// <summary>
    /// Builds a component with one signature per given level and registers the levels in the
    /// restaurant's unlock info. A negative level gets no entry, which is how a signature without
    /// an unlock level comes about; looking it up then yields -1. The component itself is not added
    /// to the restaurant's upgrades.
    /// </summary>
    private UpgradableComponent ThreeSignatureComponent(int[] levels)
    {
        var unlock = Restaurant.unlockInfo;
        var component = new UpgradableComponent { upgradableTitle = "Trio", upgradeStates = { new UpgradeState() } };
        for (var i = 0; i < levels.Length; i++)
        {
            var signature = new Signature($"trio{i}");
            component.signaturesOfUpgradables.Add(signature);
            if (levels[i] >= 0)
            {
                unlock.unlockEquipmentInfos.Add(new UnlockEquipmentInfo { cookingEquipment = signature, unlockLevel = levels[i] });
            }
        }

        return component;
    }
}
