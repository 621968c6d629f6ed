using Pantrywick.Engine.Core;
using QuarnProj.LevelEditor;

namespace QuarnProj.ResDataImporter;

/// <summary>
/// Exchanges one restaurant's upgradables with its importer sheet: export writes a row per upgradable, import
/// applies each component's row (found by its exact title) and saves the restaurant. One request at a time.
/// </summary>
public sealed class GSUpgradeDataImporter : Behaviour
{
    public const string ExportedMessage = "Data Exported Successfully !";
    public const string FetchedMessage = "Data Fetched Successfully !";
    public const string BusyMessage = "A sheet request is still running";

    public List<GSUpgradeData> gSUpgradeDatas = new();
    public RestaurantData? currentWorkingRestaurantData;

    private string _sheetName = string.Empty;

    public bool IsBusy { get; private set; }

    /// <summary>One importer row per upgradable of the restaurant, in list order.</summary>
    public static List<GSUpgradeData> RowsOf(RestaurantData restaurant) =>
        restaurant.upgradeInfo.upgradables
            .Select(u => new GSUpgradeData(u.upgradableComponent, restaurant.upgradeInfo, restaurant.unlockInfo))
            .ToList();

    public void OnDataSend(RestaurantData restaurantData, string sheetName)
    {
        if (!Begin(restaurantData, sheetName))
        {
            return;
        }

        SpreadsheetService.onSuccess.Add(OnSuccess);
        SpreadsheetService.onError.Add(OnFail);
        SpreadsheetService.CreateObjects(GetUpgradeData(), sheetName);
    }

    public string GetUpgradeData()
    {
        gSUpgradeDatas = currentWorkingRestaurantData == null ? new List<GSUpgradeData>() : RowsOf(currentWorkingRestaurantData);
        return SheetRows.Serialize(new Wrapper<GSUpgradeData>(gSUpgradeDatas));
    }

    public void OnDataFetch(RestaurantData restaurantData, string sheetName)
    {
        if (!Begin(restaurantData, sheetName))
        {
            return;
        }

        SpreadsheetService.onSuccess.Add(OnSuccess_Fetch);
        SpreadsheetService.onError.Add(OnFail_Fetch);
        SpreadsheetService.GetTable(sheetName);
    }

    /// <summary>
    /// Applies the rows read to the components of the same title (the first such row; other rows are ignored).
    /// Every matched row is checked first, so a cell that cannot be read changes nothing at all; the text names it.
    /// </summary>
    /// <returns>Null when the rows were applied and saved, else why nothing was changed.</returns>
    public string? OnAllDataFetched(SheetResult result)
    {
        var restaurant = currentWorkingRestaurantData;
        if (restaurant == null)
        {
            return "No restaurant was being imported";
        }

        try
        {
            gSUpgradeDatas = SheetRows.Read<GSUpgradeData>(result.payload, _sheetName);
            var pairs = restaurant.upgradeInfo.upgradables
                .Select(u => (Upgradable: u, Row: gSUpgradeDatas.Find(r => r.UpgradableTitle == u.upgradableComponent.upgradableTitle)))
                .Where(p => p.Row != null)
                .ToList();
            pairs.ForEach(p => p.Row!.Check(restaurant.upgradeInfo));
            foreach (var (upgradable, row) in pairs)
            {
                row!.SetData(upgradable.upgradableComponent, restaurant.upgradeInfo, restaurant.unlockInfo);
                LevelEditorUtility.SetDirty(upgradable);
            }
        }
        catch (Exception ex) when (ex is FormatException or SheetServiceException)
        {
            return $"{_sheetName}: {ex.Message}; nothing was changed";
        }

        LevelEditorUtility.SetDirty(restaurant.upgradeInfo);
        LevelEditorUtility.SaveAssets();
        LevelEditorUtility.Refresh();
        return null;
    }

    public void OnSuccess(SheetResult result)
    {
        End(OnSuccess, OnFail);
        LevelEditorFeedback.ShowMessage(ExportedMessage);
    }

    public void OnFail(string message)
    {
        End(OnSuccess, OnFail);
        LevelEditorFeedback.ShowMessage(message);
    }

    public void OnSuccess_Fetch(SheetResult result)
    {
        End(OnSuccess_Fetch, OnFail_Fetch);
        LevelEditorFeedback.ShowMessage(OnAllDataFetched(result) ?? FetchedMessage);
    }

    public void OnFail_Fetch(string message)
    {
        End(OnSuccess_Fetch, OnFail_Fetch);
        LevelEditorFeedback.ShowMessage(message);
    }

    private bool Begin(RestaurantData restaurantData, string sheetName)
    {
        if (IsBusy)
        {
            LevelEditorFeedback.ShowMessage(BusyMessage);
            return false;
        }

        IsBusy = true;
        currentWorkingRestaurantData = restaurantData;
        _sheetName = sheetName;
        LevelEditorFeedback.ShowLoading(true);
        return true;
    }

    private void End(Action<SheetResult> success, Action<string> fail)
    {
        SpreadsheetService.onSuccess.Remove(success);
        SpreadsheetService.onError.Remove(fail);
        IsBusy = false;
        LevelEditorFeedback.ShowLoading(false);
    }
}
