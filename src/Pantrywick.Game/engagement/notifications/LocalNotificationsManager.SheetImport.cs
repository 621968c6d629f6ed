/*
 * Downloads the notification sheet through callbacks: FetchNotificationSheetData subscribes a
 * success and a failure handler, and whichever runs first removes both, so neither lingers for a
 * later request. The answer is parsed into a local list before the shared static rows are
 * replaced, so a failed download or a SheetServiceException leaves the previous import in place.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj.LevelEditor;

namespace QuarnProj;

/// <summary>The authoring import of the notification texts from the sheet "Sheet1"; the game never runs it.</summary>
public partial class LocalNotificationsManager
{
    public const string NotificationSheetName = "Sheet1";

    /// <summary>The rows of the last import; the authoring pick lists read them.</summary>
    public static readonly List<NotificationSheetData> notificationSheetDatas = new();

    public void FetchNotificationSheetData()
    {
        // Subscribed before the request goes out, so an answer raised inside GetTable itself would
        // still be heard.
        SpreadsheetService.onSuccess.Add(OnSuccess);
        SpreadsheetService.onError.Add(OnFail);
        SpreadsheetService.GetTable(NotificationSheetName);
    }

    public void OnSuccess(SheetResult result)
    {
        RemoveSheetCallbacks();
        List<NotificationSheetData> rows;
        try
        {
            rows = SheetRows.Read<NotificationSheetData>(result.payload, NotificationSheetName);
        }
        catch (SheetServiceException ex)
        {
            Log.Error("Failed to fetch data from notification sheet with error - " + ex.Message);
            return;
        }

        notificationSheetDatas.Clear();
        notificationSheetDatas.AddRange(rows);
        Log.Info("Succesfully Fetched");
    }

    public void OnFail(string message)
    {
        RemoveSheetCallbacks();
        Log.Error("Failed to fetch data from notification sheet with error - " + message);
    }

    private void RemoveSheetCallbacks()
    {
        SpreadsheetService.onSuccess.Remove(OnSuccess);
        SpreadsheetService.onError.Remove(OnFail);
    }
}
