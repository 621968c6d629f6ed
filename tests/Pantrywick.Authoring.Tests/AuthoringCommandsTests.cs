/*
 * Runs the authoring command line in process on the fixture's temporary assets and captures its
 * two output streams in string writers. The exit code tells the outcome: 0 for success, 1 for a
 * command that failed or found faults, and 2 for arguments it cannot use, which also prints the
 * usage. The main test follows a designer's round trip: export the sheets, edit a workbook, import
 * it, then read the stored levels and catalogue from disk.
 */
using ClosedXML.Excel;
using QuarnProj;
using QuarnProj.LevelEditor;

namespace Pantrywick.Authoring.Tests;

public sealed class AuthoringCommandsTests : IDisposable
{
    private readonly AuthoringFixture _f = new();
    /// <summary>
    /// Both writers collect the output of successive runs within a test, so a test that checks a
    /// second run by itself must clear them first.
    /// </summary>
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The assets option is put in front of the given arguments, so even an empty list reaches the
    /// parser with an option but without a command.
    /// </summary>
    private int Run(params string[] args) =>
        AuthoringCommands.Run(["--assets", _f.Assets, .. args], _out, _err);

    [Fact]
    public void ADesignerChangesATimeLimitInTheExportedSheetAndTheImportStoresIt()
    {
        Assert.Equal(0, Run("export", "--world", "1"));
        foreach (var sheet in new[] { "W1R1_Levels", "W1R1_Upgrades", "R1 QuarnData", "W1R2_Levels", "W1R2_Upgrades", "R2 QuarnData" })
        {
            Assert.True(File.Exists(Path.Combine(_f.Folder, "sheets", sheet + ".xlsx")), sheet);
        }

        // The workbook is disposed at the end of this block, before the import has to open the
        // same file.
        using (var workbook = new XLWorkbook(Path.Combine(_f.Folder, "sheets", "W1R1_Levels.xlsx")))
        {
            var sheet = workbook.Worksheet("W1R1_Levels");
            // The column is found by its heading, so the test does not depend on the order of the
            // columns.
            var time = sheet.Row(1).CellsUsed().Single(c => c.GetString() == "Time").Address.ColumnNumber;
            // Row 1 holds the headings and level 1 is in row 2, so row 3 is level 2; hence the
            // expected times 90, 140, 90.
            sheet.Cell(3, time).Value = 140;
            workbook.Save();
        }

        Assert.Equal(0, Run("import", "--restaurant", "1"));

        Assert.Contains("W1R1_Levels: 3 levels written to", _out.ToString(), StringComparison.Ordinal);
        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<LevelsInfo>(File.ReadAllText(_f.LevelsFile))!;
        Assert.Equal([90f, 140f, 90f], stored.levelsOfInfo.Select(l => l.levelConstraintInfo.levelRunTime));
        var catalog = new Pantrywick.Engine.Content.ContentCatalog(_f.Assets, Path.Combine(_f.Folder, "cache"));
        Assert.True(catalog.TryGetEntry("W1R1Levels", out var entry));
        Assert.Equal(AuthoringFixture.Hash(_f.LevelsFile), entry.hash);
        Assert.Equal(string.Empty, _err.ToString());
    }

    [Fact]
    public void AnImportWithoutItsSheetFailsAndChangesNothing()
    {
        var before = File.ReadAllText(_f.LevelsFile);

        // No export has run, so the sheets folder is still empty and the import has nothing to
        // read.
        Assert.Equal(1, Run("import", "--restaurant", "1"));

        Assert.Contains("W1R1_Levels: Sheet \"W1R1_Levels\" does not exist", _err.ToString(), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllText(_f.LevelsFile));
    }

    [Fact]
    public void VerifyPassesConsistentLevelsAndReportsSeededFaults()
    {
        // Level 1 bakes plain rolls, level 2 brings coffee, level 3 jam rolls and cookies: as the unlock levels say.
        var levels = Pantrywick.Engine.Serialization.Json.Deserialize<LevelsInfo>(File.ReadAllText(_f.LevelsFile))!;
        // The fixture's default orders would not pass: they put a jam roll in level 1, while jam
        // unlocks only at level 3.
        levels.levelsOfInfo[0].customerLevelInfo.customerInfos = [AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "plain_roll")];
        levels.levelsOfInfo[1].customerLevelInfo.customerInfos = [AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "coffee")];
        levels.levelsOfInfo[2].customerLevelInfo.customerInfos = [AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, "jam_roll", "cookie")];
        File.WriteAllText(_f.LevelsFile, AuthoringFixture.Json(levels));
        // Both restaurants share the same food and unlock data, so the same consistent levels
        // serve the second one, which verify reads too.
        File.Copy(_f.LevelsFile, Path.Combine(_f.Assets, "remote", "W1R2Levels.json"), true);

        Assert.Equal(0, Run("verify"));
        Assert.Equal("verify: no faults", _out.ToString().Trim());

        _f.Host.ExpectError("Error");
        // One added customer seeds two faults: a blank item in the order, and a cookie at level 1
        // although cookies unlock at level 3.
        levels.levelsOfInfo[0].customerLevelInfo.customerInfos.Add(AuthoringFixture.Customer(CustomerType.REGULAR_CUSTOMER, " ", "cookie"));
        File.WriteAllText(_f.LevelsFile, AuthoringFixture.Json(levels));
        // Without clearing, the "no faults" line of the first run would still stand in front of
        // the text compared below.
        _out.GetStringBuilder().Clear();

        Assert.Equal(1, Run("verify"));

        Assert.Equal("verify: 2 faults", _out.ToString().Trim());
        Assert.Equal(
        [
            "Error : Unlock Level Mismatch. Res : Test Diner. Cause : cookie is found in level 1 but have unlock level 3.",
            "Error in - Restaurant - Test Diner, Level - 1, Customer Order - 1",
        ], _f.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Error));
    }

    [Theory]
    [InlineData(new string[0], "no command given")]
    [InlineData(new[] { "export", "--world", "x" }, "--world takes a number from 1, not \"x\"")]
    [InlineData(new[] { "export", "--frobnicate" }, "unknown argument \"--frobnicate\"")]
    [InlineData(new[] { "import", "--restaurant" }, "--restaurant needs a value")]
    [InlineData(new[] { "editor", "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "editor", "--level", "0" }, "--level takes a number from 1, not \"0\"")]
    [InlineData(new[] { "editor", "importer" }, "unknown argument \"importer\"")]
    [InlineData(new[] { "tasks" }, "tasks: the sheet \"Sheet1\" is one restaurant's list")]
    [InlineData(new[] { "dialogue", "--size" }, "--size needs a value")]
    public void WrongArgumentsExitWithTwoAndTheUsage(string[] args, string message)
    {
        // Numbers count from 1, so "0" is refused in the same way as "x".
        Assert.Equal(2, Run(args));

        Assert.StartsWith(message, _err.ToString(), StringComparison.Ordinal);
        Assert.Contains("usage: Pantrywick.Authoring", _err.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ARestaurantThatIsNotThereIsSaidSo()
    {
        // 7 is a well-formed number, so this is a failed command with code 1 and not a usage
        // error; with no world given, world 1 is searched.
        Assert.Equal(1, Run("export", "--restaurant", "7"));
        Assert.StartsWith("No restaurant of world 1 with id 7", _err.ToString(), StringComparison.Ordinal);
    }
}
