using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// Photographs a screen rectangle into a picture file of the game's own name under the data folder's
/// "Screen Shares", copies it into the pictures folder's album, and shares it through the share sheet. One
/// screenshot at a time; the closet deletes its file when the photo ends. Split by concern: <c>.Sharing</c>.
/// </summary>
public partial class ScreenShotMaker : Behaviour
{
    public const string FolderName = "Screen Shares";
    public const string AlbumName = "Pantrywick";
    public const string NameStampFormat = "yyyyMMdd-HHmmss";
    public const string NoScreenShotError = "No screen shot found to share !!!!";
    public const string PermissionNotGrantedError = "Permission Not Granted !!!!";
    public const string GrantPermissionsToast = "Please Grant Permissions for Saving Screenshot !";

    public ScreenShotData? takenScreenShotData;
    public ExportImageType exportImageType = ExportImageType.PNG;
    public bool permissionState;
    public string ScreenShotSaveTempFolderPath = string.Empty;
    public string ScreenShotSaveDirectory = string.Empty;
    public string ScreenShotName = "ScreenShare({0}).{1}";
    public string ScreenShareItemName = string.Empty;

    /// <summary>The desktop's share sheet.</summary>
    public ShareSheetView? shareSheetView;

    /// <summary>The local time the file names are stamped with; a test sets its own.</summary>
    public Func<DateTime> now = () => DateTime.Now;

    /// <summary>The album pictures are saved into; the platform's pictures folder when it is named after the album.</summary>
    public string AlbumFolder
    {
        get
        {
            var pictures = Platform.Current.PicturesFolder;
            return string.Equals(Path.GetFileName(Path.TrimEndingDirectorySeparator(pictures)), AlbumName, StringComparison.Ordinal)
                ? pictures
                : Path.Combine(pictures, AlbumName);
        }
    }

    /// <summary>
    /// The photo rectangle in screen pixels (origin top left): the size clamped to the screen and truncated to
    /// whole pixels, centred on <paramref name="centre"/>.
    /// </summary>
    public static (int X, int Y, int Width, int Height) GetScreenShotRect(System.Numerics.Vector2 size, System.Numerics.Vector2 centre, int screenWidth, int screenHeight)
    {
        var width = Math.Clamp(size.X, 0f, screenWidth);
        var height = Math.Clamp(size.Y, 0f, screenHeight);
        var x = centre.X - (width * 0.5f);
        var y = centre.Y - (height * 0.5f);
        return ((int)MathF.Truncate(x), (int)MathF.Truncate(y), (int)MathF.Truncate(width), (int)MathF.Truncate(height));
    }

    public string GetFileExtention() => exportImageType switch
    {
        ExportImageType.PNG => "png",
        ExportImageType.JPG => "jpg",
        _ => string.Empty,
    };

    /// <summary>The file name for a picture taken at <paramref name="at"/>: no ":", and a counter when the name is taken.</summary>
    public string FileNameFor(DateTime at)
    {
        var stamp = at.ToString(NameStampFormat, CultureInfo.InvariantCulture);
        var name = string.Format(CultureInfo.InvariantCulture, ScreenShotName, stamp, GetFileExtention());
        for (var n = 2; File.Exists(Path.Combine(ScreenShotSaveDirectory, name)); n++)
        {
            name = string.Format(CultureInfo.InvariantCulture, ScreenShotName, stamp + "-" + n.ToString(CultureInfo.InvariantCulture), GetFileExtention());
        }

        return name;
    }

    public static string GetAndroidExternalFilesDir() => Platform.Current.DataFolder;

    public void SetScreenShareItemName(string name) => ScreenShareItemName = name;

    public Routine OnTakeScreenShot(int x, int y, int width, int height) => StartRoutine(TakeScreenShot(x, y, width, height));

    public void OnClearScreenShotCache()
    {
        if (takenScreenShotData is { } data && File.Exists(data.screenShotSavePath))
        {
            try
            {
                File.Delete(data.screenShotSavePath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The screenshot '{data.screenShotSavePath}' could not be deleted: {e.Message}");
            }
        }
    }

    protected override void Awake()
    {
        ScreenShotSaveDirectory = Path.Combine(GetAndroidExternalFilesDir(), FolderName) + Path.DirectorySeparatorChar;
        ScreenShotSaveTempFolderPath = ScreenShotSaveDirectory + "{0}";
    }

    private IEnumerator TakeScreenShot(int x, int y, int width, int height)
    {
        yield return Wait.EndOfFrame;
        var request = ScreenCapture.Request(x, y, width, height);
        while (!request.IsDone)
        {
            yield return null;
        }

        if (request.Pixels is not { } pixels)
        {
            Log.Error($"The screenshot of {width}x{height} at ({x}, {y}) could not be taken");
            yield break;
        }

        var bytes = exportImageType == ExportImageType.JPG ? ScreenCapture.JpgEncoder?.Invoke(pixels, width, height) : PngEncoder.Encode(pixels, width, height);
        if (bytes == null)
        {
            Log.Error($"The screenshot could not be encoded as {GetFileExtention()}");
            yield break;
        }

        var name = FileNameFor(now());
        var path = string.Format(CultureInfo.InvariantCulture, ScreenShotSaveTempFolderPath, name);
        try
        {
            Directory.CreateDirectory(ScreenShotSaveDirectory);
            Log.Info("Full Path : " + path);
            File.WriteAllBytes(path, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot '{path}' could not be written: {e.Message}");
            yield break;
        }

        var picture = exportImageType == ExportImageType.PNG ? Textures.LoadFile(path) : Textures.Register(path, width, height);
        takenScreenShotData = new ScreenShotData(picture, path) { screenShotName = name };
    }
}
