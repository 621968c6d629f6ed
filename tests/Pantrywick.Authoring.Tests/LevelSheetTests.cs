/*
 * Exports levels to an .xlsx sheet, in some tests edits the workbook's cells by hand, imports it
 * again and checks the stored levels file and the message the editor reports. An export or import
 * only starts with its call; its outcome is there after RunUntilAnswered, so the checks on results
 * come after that call. Rejected imports are judged by two things together: the exact message and
 * a levels file whose text has not changed. EditSheet opens a workbook that already exists, so an
 * export has to come before it. The first restaurant of the fixture has three levels, which fill
 * rows 2 to 4 below the header.
 */
using ClosedXML.Excel;
using QuarnProj;
using QuarnProj.LevelEditor;

namespace Pantrywick.Authoring.Tests;

public sealed class LevelSheetTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a level changed in one case
    /// is not seen by the next.
    /// </summary>
    private readonly AuthoringFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Pairs each level type with each goal, but tries the constraints on one fixed pair only. The
    /// number of cases is therefore types times goals plus constraints, not the product of all
    /// three.
    /// </summary>
    public static TheoryData<LevelType, LevelGoalType, EventBasedConstraintType?> EveryTypeGoalAndConstraint()
    {
        var data = new TheoryData<LevelType, LevelGoalType, EventBasedConstraintType?>();
        foreach (var type in Enum.GetValues<LevelType>())
        {
            foreach (var goal in Enum.GetValues<LevelGoalType>())
            {
                data.Add(type, goal, null);
            }
        }

        // NONE is left out because the null rows above already stand for a level without a
        // constraint.
        foreach (var constraint in Enum.GetValues<EventBasedConstraintType>().Where(c => c != EventBasedConstraintType.NONE))
        {
            data.Add(LevelType.HARD, LevelGoalType.DISHES, constraint);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTypeGoalAndConstraint))]
    public void ALevelComesBackFromItsSheetAsItWent(LevelType type, LevelGoalType goal, EventBasedConstraintType? constraint)
    {
        var level = _f.LevelsOfFirst.levelsOfInfo[1];
        level.levelType = type;
        level.levelGoalInfo.levelGoalTypeInfos[0] = new LevelGoalTypeInfo { levelGoalType = goal, goalTarget = 37 };
        if (constraint is { } c)
        {
            level.levelConstraintInfo.otherConstraints.Add(c);
        }

        // The numbers differ from one another, so two swapped columns would show up. The fractions
        // are exact in binary (87.5, 1.25, 3.5, 4.5), which lets the JSON texts be compared
        // without a tolerance.
        level.levelConstraintInfo.levelRunTime = 87.5f;
        level.customerLevelInfo.initialWaitTime = 1.25f;
        level.customerLevelInfo.initialGenCount = 2;
        level.customerLevelInfo.generationCycleTime = 3.5f;
        level.customerLevelInfo.customerPatienceTime = 41;
        level.customerLevelInfo.customerPatienceRandomness = 4.5f;
        level.customerLevelInfo.maxCustomerAllowed = 5;
        level.levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.GEM, amount = 3 });
        level.levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.TICKETS, amount = 7 });
        // The state is kept as text because the level is a live object: a string cannot change
        // along with it during the import.
        var before = AuthoringFixture.Json(level);

        ExportThenImport();

        var stored = LoadStoredLevels().levelsOfInfo[1];
        Assert.Equal(before, AuthoringFixture.Json(stored));
        Assert.Equal("Data Set Successfull !", LevelEditorFeedback.LastMessage);
    }

    [Fact]
    public void TheRowCarriesTheGlobalNumberAndTheStarsOfItsType()
    {
        _f.Manager.OnSetCurrentEditingRestaurant(1, 2);
        var level = _f.Manager.GetCurrentLevelsInfo().levelsOfInfo[1];
        level.levelType = LevelType.SUPERHARD;

        var row = new GSLevelData(level, _f.Manager.editorReferences);

        // Three levels of the first restaurant come before level 2 of the second.
        Assert.Equal((5, 2, 3, "Super Hard", 2), (row.GLevel, row.LLevel, row.Leaves, row.Difficulty, row.CV));
        // The global number follows from the level passed in, not from the restaurant being
        // edited, which is the second one at this point.
        Assert.Equal(1, _f.Manager.editorReferences.GetGlobalLevelNumber(new Level(1, 1, 1)));
    }

    [Fact]
    public void ASheetWithOneRowTooManyChangesNothing()
    {
        _f.Manager.SetAllDataToGoogleSheets();
        _f.RunUntilAnswered();
        // Row 4 holds the last of the three levels, so the copy makes a fourth entry. It also
        // repeats an LLevel, yet the message asserted below is the one about the count, so the
        // count is checked first.
        EditSheet("W1R1_Levels", sheet => sheet.Row(4).CopyTo(sheet.Row(5)));
        var before = File.ReadAllText(_f.LevelsFile);

        _f.Session.Levels.OnDataFetch();
        _f.RunUntilAnswered();

        Assert.Equal("Total entry in sheet should be 3", LevelEditorFeedback.LastMessage);
        Assert.Equal(before, File.ReadAllText(_f.LevelsFile));
    }

    /// <summary>
    /// Row numbers in the messages are those of the sheet, where row 1 is the header and row 2 the
    /// first level. A null first value stands for an emptied cell.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "Rows 2 and 3 both have LLevel 2")]
    [InlineData(null, 2, "Row 2: LLevel must be a level number from 1")]
    public void ASheetThatWouldLoseALevelNumberChangesNothing(int? first, int second, string message)
    {
        _f.Manager.SetAllDataToGoogleSheets();
        _f.RunUntilAnswered();
        EditSheet("W1R1_Levels", sheet =>
        {
            var column = Columns(sheet)["LLevel"];
            if (first is { } number)
            {
                sheet.Cell(2, column).Value = number;
            }
            else
            {
                sheet.Cell(2, column).Clear();
            }

            sheet.Cell(3, column).Value = second;
        });
        // Taken after the export and the edit, so that a difference could only come from the
        // import.
        var before = File.ReadAllText(_f.LevelsFile);

        _f.Session.Levels.OnDataFetch();
        _f.RunUntilAnswered();

        Assert.Equal(message, LevelEditorFeedback.LastMessage);
        Assert.Equal(before, File.ReadAllText(_f.LevelsFile));
    }

    [Fact]
    public void ImportAppliesRowsByPositionWithTheSheetsRules()
    {
        var levels = _f.LevelsOfFirst.levelsOfInfo;
        // Eight more customers bring the level to ten, so the CV of 12 entered below asks for two
        // more.
        for (var i = 0; i < 8; i++)
        {
            levels[0].customerLevelInfo.customerInfos.Add(AuthoringFixture.Customer(CustomerType.CRITIC_CUSTOMER, "cookie"));
        }

        levels[1].levelRewardInfos.Add(new LevelRewardInfo { rewardType = RewardType.GEM, amount = 4 });
        // The sheet has room for one goal and one constraint per level. These second entries are
        // there to show what an import does with the ones it cannot see.
        levels[1].levelGoalInfo.levelGoalTypeInfos.Add(new LevelGoalTypeInfo { levelGoalType = LevelGoalType.LIKES, goalTarget = 3 });
        levels[2].levelConstraintInfo.otherConstraints.AddRange([EventBasedConstraintType.NO_DUSTBIN, EventBasedConstraintType.NO_FOOD_BURN]);
        _f.Manager.SetAllDataToGoogleSheets();
        _f.RunUntilAnswered();

        EditSheet("W1R1_Levels", sheet =>
        {
            var columns = Columns(sheet);
            // The row's position picks the level and LLevel only supplies its new number: row 2
            // still writes to the first level, which becomes number 3. The old number of the third
            // level is no obstacle, because it too is replaced, by 5.
            sheet.Cell(2, columns["LLevel"]).Value = 3;
            sheet.Cell(3, columns["LLevel"]).Value = 4;
            sheet.Cell(4, columns["LLevel"]).Value = 5;
            sheet.Cell(2, columns["CV"]).Value = 12;
            sheet.Cell(2, columns["Gem"]).Value = 5;
            sheet.Cell(3, columns["CV"]).Value = 1;
            sheet.Cell(3, columns["Gem"]).Value = 0;
            sheet.Cell(3, columns["Goal"]).Value = "dishes";
            sheet.Cell(4, columns["SpecialConstraint"]).Value = "NoCustomerLeft";
            // A number entered as a string must still arrive as 75, unlike a word, which is
            // refused as unreadable.
            sheet.Cell(4, columns["Time"]).Value = "75";
        });

        _f.Session.Levels.OnDataFetch();
        _f.RunUntilAnswered();

        var stored = LoadStoredLevels().levelsOfInfo;
        Assert.Equal([3, 4, 5], stored.Select(l => l.level.levelNumber));

        // 10 customers and CV 12: two regular customers with empty orders join; CV 1 removes nobody.
        var wave = stored[0].customerLevelInfo.customerInfos;
        Assert.Equal(12, wave.Count);
        Assert.All(wave.Skip(10), c => Assert.Equal((CustomerType.REGULAR_CUSTOMER, 0), (c.customerType, c.customerOrder.orderItems.Count)));
        Assert.Equal(2, stored[1].customerLevelInfo.customerInfos.Count);

        Assert.Equal((RewardType.GEM, 5), (stored[0].levelRewardInfos.Single().rewardType, stored[0].levelRewardInfos.Single().amount));
        // A Gem cell of 0 removes the reward of 4 altogether; no reward with amount 0 is left
        // behind.
        Assert.Empty(stored[1].levelRewardInfos);

        // A label in other letter case is no goal; the goal after the first, which the sheet cannot show, stays.
        Assert.Equal([LevelGoalType.NONE, LevelGoalType.LIKES], stored[1].levelGoalInfo.levelGoalTypeInfos.Select(g => g.levelGoalType));
        // Only the first constraint is replaced: NO_DUSTBIN gives way to the one read from the
        // label, while NO_FOOD_BURN in second place stays.
        Assert.Equal([EventBasedConstraintType.NO_CLIENT_LOSS, EventBasedConstraintType.NO_FOOD_BURN], stored[2].levelConstraintInfo.otherConstraints);
        Assert.Equal(75f, stored[2].levelConstraintInfo.levelRunTime);
    }

    /// <summary>
    /// A label without a matching constraint clears the old one just as "None" and an empty cell
    /// do; it neither fails nor leaves the level as it was.
    /// </summary>
    [Theory]
    [InlineData("None", new EventBasedConstraintType[0])]
    [InlineData("", new EventBasedConstraintType[0])]
    [InlineData("NoAngryCustomer", new[] { EventBasedConstraintType.NO_ANGRY_CUSTOMER })]
    [InlineData("noburn", new EventBasedConstraintType[0])]
    public void AConstraintLabelReadsBackAsTheMapSays(string label, EventBasedConstraintType[] expected)
    {
        // The level starts with a constraint, so an empty result proves that it was removed and
        // not merely never set.
        var level = new LevelInfo { levelConstraintInfo = { otherConstraints = { EventBasedConstraintType.NO_DUSTBIN } } };

        new GSLevelData { SpecialConstraint = label }.SetLevelDataToLevelSO(level);

        Assert.Equal(expected, level.levelConstraintInfo.otherConstraints);
    }

    [Fact]
    public void TheEventSheetIsNamedAfterTheRestaurant()
    {
        _f.Session.Levels.OnDataSend_Event();
        _f.RunUntilAnswered();
        Assert.Equal("Data Sent !", LevelEditorFeedback.LastMessage);
        Assert.True(File.Exists(Path.Combine(_f.SheetsFolder, "Test Diner_Levels.xlsx")));

        // Overwrites the exported 90 in memory, so that only a real import can bring it back.
        _f.LevelsOfFirst.levelsOfInfo[0].levelConstraintInfo.levelRunTime = 1;
        _f.Session.Levels.OnDataFetch_Event();
        _f.RunUntilAnswered();

        Assert.Equal(90f, _f.LevelsOfFirst.levelsOfInfo[0].levelConstraintInfo.levelRunTime);
        // The event requests must not leave their sheet name behind for the ordinary export and
        // import.
        Assert.Equal("W1R1_Levels", _f.Manager.GetLevelDataSheetName());
    }

    [Fact]
    public void AMissingSheetOrATextInANumberColumnIsReportedAndChangesNothing()
    {
        var before = File.ReadAllText(_f.LevelsFile);
        _f.Session.Levels.OnDataFetch();
        // Loading is true between the request and its answer, so it has to be checked before any
        // frame runs.
        Assert.True(LevelEditorFeedback.IsLoading);
        _f.RunUntilAnswered();

        Assert.False(LevelEditorFeedback.IsLoading);
        Assert.Contains("Sheet \"W1R1_Levels\" does not exist", LevelEditorFeedback.LastMessage, StringComparison.Ordinal);

        _f.Manager.SetAllDataToGoogleSheets();
        _f.RunUntilAnswered();
        EditSheet("W1R1_Levels", sheet => sheet.Cell(3, Columns(sheet)["CV"]).Value = "lots");
        _f.Session.Levels.OnDataFetch();
        _f.RunUntilAnswered();

        // The position comes from the importer, but the end of the text is the JSON library's own
        // wording and would change with it.
        Assert.Equal("Sheet \"W1R1_Levels\": row 3, column CV cannot be read: The JSON value could not be converted to System.Int32.", LevelEditorFeedback.LastMessage);
        // The reference text dates from before the export, so this also shows that exporting
        // leaves the levels file alone.
        Assert.Equal(before, File.ReadAllText(_f.LevelsFile));
        // The callback lists are static. A handler left over from a failed request would also
        // receive the answer to the next one.
        Assert.Empty(SpreadsheetService.onSuccess);
        Assert.Empty(SpreadsheetService.onError);
    }

    /// <summary>
    /// The export's message is checked before the import starts, because the import puts its own
    /// message in the same place.
    /// </summary>
    private void ExportThenImport()
    {
        _f.Manager.SetAllDataToGoogleSheets();
        _f.RunUntilAnswered();
        Assert.Equal("Data Sent !", LevelEditorFeedback.LastMessage);
        _f.Session.Levels.OnDataFetch();
        _f.RunUntilAnswered();
    }

    /// <summary>
    /// Reads the file again on each call, so the result is what was saved and not the objects the
    /// session holds in memory.
    /// </summary>
    private LevelsInfo LoadStoredLevels() =>
        Pantrywick.Engine.Serialization.Json.Deserialize<LevelsInfo>(File.ReadAllText(_f.LevelsFile))!;

    /// <summary>
    /// Expects the worksheet to bear the same name as its workbook. The workbook is closed on
    /// return, which frees the file for the import that follows.
    /// </summary>
    private void EditSheet(string name, Action<IXLWorksheet> edit)
    {
        var path = _f.Session.Sheets.PathOf(name);
        using (var workbook = new XLWorkbook(path))
        {
            edit(workbook.Worksheet(name));
            workbook.Save();
        }
    }

    /// <summary>
    /// Finds columns by header text, so the tests do not depend on their order. A repeated header
    /// throws here, and an unknown one throws at the caller's lookup.
    /// </summary>
    private static Dictionary<string, int> Columns(IXLWorksheet sheet) =>
        sheet.Row(1).CellsUsed().ToDictionary(c => c.GetString(), c => c.Address.ColumnNumber);
}
