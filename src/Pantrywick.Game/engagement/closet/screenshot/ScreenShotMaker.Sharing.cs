using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

public partial class ScreenShotMaker
{
    public const string ShareSubject = "Outfit Purchased!";
    public const string ShareTextFormat = "I have {0} outfit in Pantrywick. Check out the most amazing Cooking & Design game ever -";

    public string ShareText => string.Format(CultureInfo.InvariantCulture, ShareTextFormat, ScreenShareItemName);

    /// <summary>
    /// The desktop's storage permission: the album folder can be created and written. Waits one frame, as a
    /// request for the player's answer would.
    /// </summary>
    public IEnumerator CheckForWritePermissions()
    {
        yield return null;
        permissionState = true;
        try
        {
            Directory.CreateDirectory(AlbumFolder);
            var probe = Path.Combine(AlbumFolder, ".write-test");
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            Log.Info("We have permission to Write external storage!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            permissionState = false;
            Log.Info($"Write External storage permission not granted ({AlbumFolder}: {e.Message})");
        }
    }

    /// <summary>
    /// Copies the picture into the album. <paramref name="result"/> says it is saved only once the copy is
    /// there: a refused folder or a failed copy leaves it false.
    /// </summary>
    public Routine OnSaveScreenShot(SavePhotoActionResultData result) => StartRoutine(SaveScreenShot(result));

    /// <summary>Opens the share sheet with the picture, the subject and the text ending in the store link.</summary>
    public Routine OnShareScreenShot(Action<string>? onChosen = null) => StartRoutine(ShareScreenShot(onChosen));

    private IEnumerator SaveScreenShot(SavePhotoActionResultData result)
    {
        if (takenScreenShotData is not { } data || string.IsNullOrEmpty(data.screenShotSavePath))
        {
            Log.Error(NoScreenShotError);
            yield break;
        }

        yield return CheckForWritePermissions();
        if (!permissionState)
        {
            Log.Error(PermissionNotGrantedError);
            CommonUIManger.Instance?.panelToastMessageView?.ShowView(GameLocalizationManager.GetTranslation(GrantPermissionsToast), null);
            yield break;
        }

        var target = Path.Combine(AlbumFolder, data.screenShotName);
        try
        {
            File.Copy(data.screenShotSavePath, target, overwrite: true);
            result.isPhotoSaved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The screenshot could not be copied to '{target}': {e.Message}");
        }

        Log.Info("Media save result: " + result.isPhotoSaved + " " + target);
    }

    private IEnumerator ShareScreenShot(Action<string>? onChosen)
    {
        var link = DataManager.Instance?.gameData?.gamePlayStoreLink ?? string.Empty;
        var sheet = shareSheetView;
        if (takenScreenShotData is not { } data || sheet == null)
        {
            Log.Error(NoScreenShotError);
            yield break;
        }

        sheet.ShowSheet(data.screenShotSavePath, ShareSubject, ShareText + " " + link, choice =>
        {
            Log.Info("Share result: " + (choice != ShareSheetView.CancelTarget) + ", selected app: " + choice);
            onChosen?.Invoke(choice);
        });
        yield return null;
    }
}
