using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>Exports the upgradables of the restaurant being edited to its upgrade sheet; nothing is shown either way.</summary>
public sealed class GSUpgradeDataHandler : Behaviour
{
    public static readonly string[] Headers = ["UpgradableTitle", "UpgradeIndex", "TimeToUpgrade", "TimeUpgrade", "ServeUpgrade", "CostUpgrade"];

    private static LevelEditorManager Manager =>
        LevelEditorManager.Instance ?? throw new InvalidOperationException("The level editor manager is not set up");

    /// <summary>The service's error text of the last request; null after a success. Only the command line reads it.</summary>
    public string? lastError;

    public void OnDataSend()
    {
        lastError = null;
        SpreadsheetService.onSuccess.Add(OnSuccess);
        SpreadsheetService.onError.Add(OnFail);
        SpreadsheetService.CreateObjects(GetUpgradeData(), Manager.GetUpgradeDataSheetName());
    }

    public void CreateTable()
    {
        lastError = null;
        SpreadsheetService.onSuccess.Add(OnSuccess);
        SpreadsheetService.onError.Add(OnFail);
        SpreadsheetService.CreateTable(Headers, Manager.GetUpgradeDataSheetName());
    }

    public string GetUpgradeData()
    {
        var rows = Manager.GetCurrentEditingRestaurantData().upgradeInfo.upgradables
            .Select(u => new GSUpgradeData(u.upgradableComponent))
            .ToList();
        return SheetRows.Serialize(new Wrapper<GSUpgradeData>(rows));
    }

    public void OnSuccess(SheetResult result) => RemoveCallbacks();

    public void OnFail(string message)
    {
        lastError = message;
        RemoveCallbacks();
    }

    private void RemoveCallbacks()
    {
        SpreadsheetService.onSuccess.Remove(OnSuccess);
        SpreadsheetService.onError.Remove(OnFail);
    }
}
