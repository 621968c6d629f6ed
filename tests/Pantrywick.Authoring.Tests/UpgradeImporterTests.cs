/*
 * Drives the upgrade importer's home screen the way a user would, with no window: a test presses a
 * button handler, lets the fixture run until the spreadsheet service has answered, then reads the
 * message panel and the restaurant data. The constructor builds the scene over the fixture's
 * session, and the tests reach it through the manager's views. Workbooks are the shared medium: a
 * test either exports one through the screen or writes one with WriteSheet before it imports.
 * Nothing is applied when a button is pressed; the outcome may be checked only after
 * RunUntilAnswered.
 */
using QuarnProj;
using QuarnProj.LevelEditor;
using QuarnProj.ResDataImporter;
using Row = QuarnProj.ResDataImporter.GSUpgradeData;

namespace Pantrywick.Authoring.Tests;

/// <summary>The upgrade importer scene built headless: its home screen's buttons against the fixture's workbooks.</summary>
public sealed class UpgradeImporterTests : IDisposable
{
    private readonly AuthoringFixture _f = new();
    private readonly RestaurantDataImporterManager _manager;

    public UpgradeImporterTests()
    {
        // The shipped fonts are copied into the fixture's own assets folder first, so they are in
        // place when the scene is built below.
        Directory.CreateDirectory(Path.Combine(_f.Assets, "fonts"));
        foreach (var font in Directory.EnumerateFiles(Path.Combine(_f.ShippedAssets, "fonts"), "Nunito-*.ttf"))
        {
            File.Copy(font, Path.Combine(_f.Assets, "fonts", Path.GetFileName(font)));
        }

        _manager = RestaurantDataImporterSceneBuilder.Build(_f.Session);
        _f.Host.RunFrame();
    }

    public void Dispose() => _f.Dispose();

    private QuarnProj.ResDataImporter.HomeView Home => _manager.panelHomeView!;

    private RestaurantData First => _f.Manager.editorReferences.restaurantReferenceDatas[0].restaurantData;

    private string Message => _manager.panelMessageView!.messageText!.Value;

    private string RestaurantFile => Path.Combine(_f.Assets, "data", "W1R1Data.json");

    /// <summary>
    /// Puts rows in a workbook without the home screen. The request is only queued by
    /// CreateObjects, so the wait is what guarantees that the sheet exists before the test goes on
    /// to import it.
    /// </summary>
    private void WriteSheet(string sheet, List<Row> rows)
    {
        SpreadsheetService.CreateObjects(SheetRows.Serialize(new Wrapper<Row>(rows)), sheet);
        _f.RunUntilAnswered();
    }

    [Fact]
    public void ExportThenImportKeepsEveryValue()
    {
        Assert.Equal(["1. Test Diner", "2. Second Diner"], Home.restaurantSelectDropDown!.Options.Select(o => o.Text));
        Assert.Equal("Sheet: R1 QuarnData", Home.restaurantSheetText!.Value);

        Home.OnButtonClick_Go_Export();
        Assert.True(_manager.panelLoadingView!.SceneObject.ActiveSelf);
        _f.RunUntilAnswered();
        Assert.False(_manager.panelLoadingView.SceneObject.ActiveSelf);
        Assert.Equal(GSUpgradeDataImporter.ExportedMessage, Message);
        Assert.True(File.Exists(_f.Session.Sheets.PathOf("R1 QuarnData")));

        // Serializing a row by itself turns its columns into one comparable string. ToList takes
        // the snapshot now; a lazy query would run after the import and compare the data with
        // itself.
        var exported = GSUpgradeDataImporter.RowsOf(First).Select(r => SheetRows.Serialize(new Wrapper<Row>([r]))).ToList();
        Home.OnButtonClick_Go();
        _f.RunUntilAnswered();
        Assert.Equal(GSUpgradeDataImporter.FetchedMessage, Message);
        Assert.Equal(exported, GSUpgradeDataImporter.RowsOf(First).Select(r => SheetRows.Serialize(new Wrapper<Row>([r]))));
        // Dough and Jam stand in the priority list twice, so the check covers the order of
        // repeated entries and not just which titles are present.
        Assert.Equal(["Dough", "Jam", "Coffee Machine", "Dough", "Jam"],
            First.upgradeInfo.upgradePriorities.Select(p => p.upgradeComponent.upgradableComponent.upgradableTitle));
    }

    [Fact]
    public void RowsApplyByExactTitleInAnyOrderAndUnknownTitlesAreLeftOut()
    {
        var rows = GSUpgradeDataImporter.RowsOf(First);
        // With the rows reversed, an import that matched rows to components by position would give
        // Dough's costs to another component.
        rows.Reverse();
        // Behind the prefix the cell splits at the dashes into 0, 111 and 222, one coin cost for
        // each of Dough's three states.
        rows.Single(r => r.UpgradableTitle == "Dough").CoinCost = "'0-111-222";
        // The title now differs in letter case alone, which is enough for the row to match no
        // component.
        rows.Single(r => r.UpgradableTitle == "Coffee Machine").UpgradableTitle = "coffee machine";
        rows.Add(new Row { UpgradableTitle = "No Such Thing", CoinCost = "'1-2" });
        WriteSheet("R1 QuarnData", rows);

        // The costs are copied out before the import, so the later comparison is against old
        // values.
        var coffeeCosts = First.upgradeInfo.GetMyUpgradeInformation("Coffee Machine")!.upgradeStates.Select(s => s.upgradeCoinCost).ToList();
        Home.OnButtonClick_Go();
        _f.RunUntilAnswered();

        Assert.Equal(GSUpgradeDataImporter.FetchedMessage, Message);
        Assert.Equal([0, 111, 222], First.upgradeInfo.GetMyUpgradeInformation("Dough")!.upgradeStates.Select(s => s.upgradeCoinCost));
        Assert.Equal(coffeeCosts, First.upgradeInfo.GetMyUpgradeInformation("Coffee Machine")!.upgradeStates.Select(s => s.upgradeCoinCost));
        // The import reaches the disk as well as the loaded data: the new cost 111 must appear in
        // the restaurant's JSON file.
        Assert.Contains("111", File.ReadAllText(RestaurantFile), StringComparison.Ordinal);
    }

    [Fact]
    public void ACellThatCannotBeReadChangesNothingAndSaysWhere()
    {
        var rows = GSUpgradeDataImporter.RowsOf(First);
        rows.Single(r => r.UpgradableTitle == "Dough").CoinCost = "'0-111-222";
        // Dough's row is readable and Jam's is not, because x is no number. The good row must be
        // held back too, so Dough stays at 0, 100, 200.
        rows.Single(r => r.UpgradableTitle == "Jam").Price = "'2-x";
        WriteSheet("R1 QuarnData", rows);
        var file = File.ReadAllText(RestaurantFile);

        Home.OnButtonClick_Go();
        _f.RunUntilAnswered();

        Assert.Contains("Jam", Message, StringComparison.Ordinal);
        Assert.Contains("nothing was changed", Message, StringComparison.Ordinal);
        Assert.Equal([0, 100, 200], First.upgradeInfo.GetMyUpgradeInformation("Dough")!.upgradeStates.Select(s => s.upgradeCoinCost));
        Assert.Equal(file, File.ReadAllText(RestaurantFile));
    }

    [Fact]
    public void AMissingSheetIsReportedAndASecondRequestWaitsForTheFirst()
    {
        // No workbook was written, so this request is bound to fail. It is left unanswered on
        // purpose: the export that follows must meet a busy importer and be turned away.
        Home.OnButtonClick_Go();
        Home.OnButtonClick_Go_Export();
        Assert.Equal(GSUpgradeDataImporter.BusyMessage, Message);
        _f.RunUntilAnswered();
        Assert.Contains("R1 QuarnData", Message, StringComparison.Ordinal);
        Assert.False(_manager.gSUpgradeDataImporter!.IsBusy);
        // The callbacks belong to the type and not to an instance, so one left behind by the
        // failed request would still be there for a later one.
        Assert.Empty(SpreadsheetService.onSuccess);

        // No event restaurant in the fixture: the event buttons say so and send nothing.
        Home.OnButtonClick_GoEvent();
        Assert.Equal(0, SpreadsheetService.PendingAnswers);
        Assert.Equal("No event restaurant", Home.eventSheetText!.Value);
    }
}
