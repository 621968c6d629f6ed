/*
 * Carries one screenshot from its maker to the share view and the album copy.
 */
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>One taken screenshot: the picture, its file and the file's name.</summary>
public class ScreenShotData
{
    public TextureInfo? takenScreenShot;
    public string screenShotSavePath = string.Empty;
    /// <summary>
    /// Set by the maker's object initializer; the album copy takes it as its file name.
    /// </summary>
    public string screenShotName = string.Empty;
    public byte[]? imageBytes;

    public ScreenShotData(TextureInfo? takenScreenShot, string screenShotSavePath)
    {
        this.takenScreenShot = takenScreenShot;
        this.screenShotSavePath = screenShotSavePath;
    }

    /// <summary>
    /// Leaves the path empty, which a save rejects with an error.
    /// </summary>
    public ScreenShotData(TextureInfo? takenScreenShot)
    {
        this.takenScreenShot = takenScreenShot;
    }
}
