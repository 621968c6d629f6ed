using System.Globalization;
using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>Exchanges the level list of the restaurant being edited with its level sheet, one row per level.</summary>
public sealed class GSLevelDataHandler : Behaviour
{
    /// <summary>The rows read by the last import.</summary>
    public List<GSLevelData> sheelLevelDatas = new();

    /// <summary>The level list that the last import writes into.</summary>
    public LevelsInfo? levelsInfo;

    private string _fetchedSheet = string.Empty;

    private static LevelEditorManager Manager =>
        LevelEditorManager.Instance ?? throw new InvalidOperationException("The level editor manager is not set up");

    public void OnDataFetch() => Fetch(Manager.GetLevelDataSheetName());

    public void OnDataFetch_Event() => Fetch(Manager.GetEventLevelDataSheetName(Manager.GetCurrentEditingRestaurantData().restaurantName));

    public void OnDataSend() => OnDataSend(Manager.GetLevelDataSheetName());

    public void OnDataSend_Event() => OnDataSend(Manager.GetEventLevelDataSheetName(Manager.GetCurrentEditingRestaurantData().restaurantName));

    public void OnDataSend(string sheetName)
    {
        LevelEditorFeedback.ShowLoading(true);
        SpreadsheetService.onSuccess.Add(OnSuccess_SendData);
        SpreadsheetService.onError.Add(OnFail_SendData);
        SpreadsheetService.CreateObjects(GetLevelData(), sheetName);
    }

    /// <summary>The export rows of the current level list, in list order, as the envelope's JSON text.</summary>
    public string GetLevelData()
    {
        var references = Manager.editorReferences;
        var rows = Manager.GetCurrentLevelsInfo().levelsOfInfo.Select(l => new GSLevelData(l, references)).ToList();
        return SheetRows.Serialize(new Wrapper<GSLevelData>(rows));
    }

    public bool IsTotalEntryValid() => levelsInfo != null && sheelLevelDatas.Count == levelsInfo.levelsOfInfo.Count;

    public bool IsDataValid() => IsTotalEntryValid();

    public void OnDataFetched()
    {
        levelsInfo = Manager.GetCurrentLevelsInfo();
        if (!IsTotalEntryValid())
        {
            LevelEditorFeedback.ShowMessage("Total entry in sheet should be " + levelsInfo.levelsOfInfo.Count.ToString(CultureInfo.InvariantCulture));
            return;
        }

        if (LevelNumberProblem() is { } problem)
        {
            LevelEditorFeedback.ShowMessage(problem);
            return;
        }

        OnSetDataToLevelObjects();
        LevelEditorFeedback.ShowMessage("Data Set Successfull !");
    }

    /// <summary>Row i goes to the i-th level whatever its level number says; then the changed records are saved.</summary>
    public void OnSetDataToLevelObjects()
    {
        if (levelsInfo == null)
        {
            return;
        }

        for (var i = 0; i < levelsInfo.levelsOfInfo.Count; i++)
        {
            sheelLevelDatas[i].SetLevelDataToLevelSO(levelsInfo.levelsOfInfo[i]);
            LevelEditorUtility.SetDirty(levelsInfo.levelsOfInfo[i]);
        }

        LevelEditorUtility.SetDirty(levelsInfo);
        LevelEditorUtility.SaveAssets();
        LevelEditorUtility.Refresh();
    }

    /// <summary>
    /// The rows renumber the levels, and the game finds a level by its number: a number below 1 (an empty cell)
    /// or one given twice would lose a level, so such a sheet is refused.
    /// </summary>
    private string? LevelNumberProblem()
    {
        var firstRowOf = new Dictionary<int, int>();
        for (var i = 0; i < sheelLevelDatas.Count; i++)
        {
            var number = sheelLevelDatas[i].LLevel;
            var row = (i + 2).ToString(CultureInfo.InvariantCulture);
            if (number < 1)
            {
                return $"Row {row}: LLevel must be a level number from 1";
            }

            if (!firstRowOf.TryAdd(number, i + 2))
            {
                return $"Rows {firstRowOf[number].ToString(CultureInfo.InvariantCulture)} and {row} both have LLevel {number.ToString(CultureInfo.InvariantCulture)}";
            }
        }

        return null;
    }

    public void OnSuccess(SheetResult result)
    {
        RemoveFetchCallbacks();
        LevelEditorFeedback.ShowLoading(false);
        try
        {
            sheelLevelDatas = SheetRows.Read<GSLevelData>(result.payload, _fetchedSheet);
        }
        catch (SheetServiceException ex)
        {
            // A cell that is not its column's type: nothing is applied.
            sheelLevelDatas = new List<GSLevelData>();
            LevelEditorFeedback.ShowMessage(ex.Message);
            return;
        }

        OnDataFetched();
    }

    public void OnFail(string message)
    {
        RemoveFetchCallbacks();
        LevelEditorFeedback.ShowLoading(false);
        LevelEditorFeedback.ShowMessage(message);
    }

    public void OnSuccess_SendData(SheetResult result)
    {
        RemoveSendCallbacks();
        LevelEditorFeedback.ShowLoading(false);
        LevelEditorFeedback.ShowMessage("Data Sent !");
    }

    public void OnFail_SendData(string message)
    {
        RemoveSendCallbacks();
        LevelEditorFeedback.ShowLoading(false);
        LevelEditorFeedback.ShowMessage(message);
    }

    private void Fetch(string sheetName)
    {
        _fetchedSheet = sheetName;
        LevelEditorFeedback.ShowLoading(true);
        SpreadsheetService.onSuccess.Add(OnSuccess);
        SpreadsheetService.onError.Add(OnFail);
        SpreadsheetService.GetTable(sheetName);
    }

    private void RemoveFetchCallbacks()
    {
        SpreadsheetService.onSuccess.Remove(OnSuccess);
        SpreadsheetService.onError.Remove(OnFail);
    }

    private void RemoveSendCallbacks()
    {
        SpreadsheetService.onSuccess.Remove(OnSuccess_SendData);
        SpreadsheetService.onError.Remove(OnFail_SendData);
    }
}
