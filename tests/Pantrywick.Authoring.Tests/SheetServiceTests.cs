/*
 * Checks how sheet requests are answered and how the workbook store reads, writes and refuses
 * files. Requests made through SpreadsheetService are answered through its callback lists when the
 * host runs a frame. The constructor adds handlers that record each answer in _answers, so tests
 * find results there in the order of arrival. Calls made directly on Store take effect at once and
 * bypass those handlers, which makes them suitable for preparing a workbook.
 */
using ClosedXML.Excel;
using QuarnProj;
using QuarnProj.LevelEditor;

namespace Pantrywick.Authoring.Tests;

public sealed class SheetServiceTests : IDisposable
{
    private readonly AuthoringFixture _f = new();
    private readonly List<string> _answers = new();

    /// <summary>
    /// One list takes both kinds of answer, told apart by prefix, so their order is kept. The
    /// handlers stay registered after an answer: the first test below receives two.
    /// </summary>
    public SheetServiceTests()
    {
        SpreadsheetService.onSuccess.Add(r => _answers.Add("ok " + r.payload));
        SpreadsheetService.onError.Add(m => _answers.Add("error " + m));
    }

    public void Dispose() => _f.Dispose();

    private WorkbookSheetStore Store => _f.Session.Sheets;

    [Fact]
    public void AnAnswerArrivesOnTheNextFrame()
    {
        // The leading apostrophe marks the value as text, so 5-10-20 is not taken for a date. It
        // becomes the cell's quote prefix and is gone when the table is read.
        SpreadsheetService.CreateObjects("""{"array":[{"Name":"'5-10-20","Count":3,"Rate":1.5,"On":true,"Gap":null}]}""", "Probe");
        Assert.Empty(_answers);

        _f.Host.RunFrame();
        Assert.Equal(["ok {}"], _answers);

        SpreadsheetService.GetTable("Probe");
        _f.Host.RunFrame();
        // The null Gap left an empty cell, and empty cells are omitted from the row that is read.
        // Its column still has a header, as the last assertion shows.
        Assert.Equal("""ok [{"Name":"5-10-20","Count":3,"Rate":1.5,"On":true}]""", _answers[1]);

        using var workbook = new XLWorkbook(Store.PathOf("Probe"));
        var cell = workbook.Worksheet("Probe").Cell(2, 1);
        Assert.Equal((XLDataType.Text, true), (cell.DataType, cell.Style.IncludeQuotePrefix));
        Assert.Equal(["Name", "Count", "Rate", "On", "Gap"], workbook.Worksheet("Probe").Row(1).CellsUsed().Select(c => c.GetString()));
    }

    [Fact]
    public void WritingASheetKeepsTheWorkbooksOtherSheetsAndReplacesItsRows()
    {
        Store.WriteObjects("""{"array":[{"A":1},{"A":2},{"A":3}]}""", "Probe");
        // The block closes the workbook before the store writes to the same file again.
        using (var workbook = new XLWorkbook(Store.PathOf("Probe")))
        {
            workbook.AddWorksheet("Notes").Cell(1, 1).Value = "keep me";
            workbook.Save();
        }

        // One row replaces three, so the rows holding 2 and 3 must disappear and not trail behind
        // the new one.
        Store.WriteObjects("""{"array":[{"A":9}]}""", "Probe");

        Assert.Equal("""[{"A":9}]""", Store.ReadTable("Probe"));
        using var reread = new XLWorkbook(Store.PathOf("Probe"));
        Assert.Equal("keep me", reread.Worksheet("Notes").Cell(1, 1).GetString());
        Assert.False(File.Exists(Store.PathOf("Probe") + ".bak"));
    }

    /// <summary>
    /// Each case gives a label, an edit to a sound sheet with headers A, B and C, and a part of the
    /// expected message. The edit is null where the workbook itself is missing.
    /// </summary>
    public static TheoryData<string, Action<IXLWorksheet>?, string> Faults() => new()
    {
        { "missing", null, "Sheet \"Missing\" does not exist: there is no workbook" },
        { "empty header", s => s.Cell(1, 2).Clear(), "the header of column B is empty" },
        { "twice", s => s.Cell(1, 3).Value = "A", "the header \"A\" is in columns A and C" },
        { "no header", s => s.Row(1).Clear(), "has no header row" },
        { "renamed", s => s.Name = "Other", "has no worksheet \"Probe\"" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABrokenSheetIsReportedThroughTheErrorCallbacks(string fault, Action<IXLWorksheet>? edit, string message)
    {
        var sheet = fault == "missing" ? "Missing" : "Probe";
        Store.WriteObjects("""{"array":[{"A":1,"B":2,"C":3}]}""", "Probe");
        if (edit != null)
        {
            // Disposed at the end of the if block, so the file is closed before the service opens
            // it.
            using var workbook = new XLWorkbook(Store.PathOf("Probe"));
            edit(workbook.Worksheet("Probe"));
            workbook.Save();
        }

        SpreadsheetService.GetTable(sheet);
        _f.Host.RunFrame();

        // A fault gives one error and no success besides it.
        Assert.Single(_answers);
        Assert.StartsWith("error ", _answers[0], StringComparison.Ordinal);
        Assert.Contains(message, _answers[0], StringComparison.Ordinal);
    }

    [Fact]
    public void AWorkbookOpenInASpreadsheetProgramOrNotAWorkbookIsNotOverwritten()
    {
        Store.WriteObjects("""{"array":[{"A":1}]}""", "Probe");
        var bytes = File.ReadAllBytes(Store.PathOf("Probe"));
        // The lock file's name is the workbook's file name between ".~lock." and "#"; its presence
        // beside the workbook makes the store refuse to write.
        File.WriteAllText(Path.Combine(_f.SheetsFolder, ".~lock.Probe.xlsx#"), "designer,host");

        SpreadsheetService.CreateObjects("""{"array":[{"A":2}]}""", "Probe");
        File.WriteAllText(Store.PathOf("Garbled"), "not a workbook");
        SpreadsheetService.GetTable("Garbled");
        SpreadsheetService.GetTable("bad/name");
        // One frame answers all three requests in the order they were made, so the indexes below
        // match the calls above.
        _f.Host.RunFrame();

        Assert.Contains("is open in a spreadsheet program", _answers[0], StringComparison.Ordinal);
        Assert.Contains("is not a readable .xlsx workbook", _answers[1], StringComparison.Ordinal);
        Assert.Contains("is not a usable sheet name", _answers[2], StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(Store.PathOf("Probe")));
    }

    [Fact]
    public void WithoutASheetsFolderEveryRequestFails()
    {
        // A missing store is reported on the next frame like other failures; the request itself
        // does not throw.
        SpreadsheetService.Store = null;

        SpreadsheetService.GetTable("W1R1_Levels");
        _f.Host.RunFrame();

        Assert.Equal(["error No spreadsheet folder is set up for the sheet service"], _answers);
    }

    [Fact]
    public void TheNotificationTextsAreImportedFromTheirSheet()
    {
        Store.WriteObjects("""
            {"array":[
              {"LocalNotification":"Lives Full","Title":"Ready!","Text":"Your lives are full","Trigger":"lives refilled","AnalyticsEventVariableName":"Lives","Implemented":1,"Type":"General"},
              {"LocalNotification":"Truck","Title":"Truck","Text":"The truck is back","AnalyticsEventVariableName":"Event","Type":"FoodTruck"}
            ]}
            """, LocalNotificationsManager.NotificationSheetName);
        var manager = new Pantrywick.Engine.Core.SceneObject("Notifications").AddComponent<LocalNotificationsManager>();

        manager.FetchNotificationSheetData();
        _f.Host.RunFrame();

        Assert.Contains("Succesfully Fetched", _f.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Log));
        Assert.Equal(["Lives", "Event"], LocalNotificationData.GetChannelIds());
        // The sheet holds the number 1, but the field is text, so the reader has to convert it.
        Assert.Equal("1", LocalNotificationsManager.notificationSheetDatas[0].Implemented);
        // Only the channel id is set. The other fields are filled from the row whose
        // AnalyticsEventVariableName equals it.
        var lives = new LocalNotificationData { channelId = "Lives" };
        lives.SetDataAccordingToChannelId();
        Assert.Equal(("Lives Full", "lives refilled", "Ready!", "Your lives are full", "General"), (lives.name, lives.description, lives.title, lives.body, lives.type));
        var truck = new LocalNotificationData(LocalNotificationsManager.notificationSheetDatas[1]);
        Assert.Equal(("Event", "Truck", "The truck is back", "FoodTruck"), (truck.channelId, truck.name, truck.body, truck.type));

        File.Delete(Store.PathOf(LocalNotificationsManager.NotificationSheetName));
        _f.Host.ExpectError("Failed to fetch data from notification sheet with error - Sheet \"Sheet1\" does not exist");
        manager.FetchNotificationSheetData();
        _f.Host.RunFrame();
        // The failed fetch keeps the two rows from the earlier one and does not empty the list.
        Assert.Equal(2, LocalNotificationsManager.notificationSheetDatas.Count);
    }
}
