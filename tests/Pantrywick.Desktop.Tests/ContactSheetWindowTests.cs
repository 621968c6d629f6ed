/*
 * Opens the ContactSheet scene in a real window, waits for a screenshot with enough colours to be
 * the drawn sheet, then measures colour shares in that same image.
 */
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>The contact sheet draws the whole art kit; a file that fails to rasterise would show as magenta.</summary>
public sealed class ContactSheetWindowTests : IDisposable
{
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);
    private static readonly SKColor Parchment = new(0xF7, 0xE3, 0xC0);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-sheet-");

    /// <summary>
    /// Runs after the test method, whose using declarations have by then disposed the game and the
    /// image.
    /// </summary>
    public void Dispose() => _dir.Delete(true);

    [WindowFact]
    public void EverySpriteOfTheKitRastersWithoutAFallbackBox()
    {
        var shot = Path.Combine(_dir.FullName, "sheet.png");
        using var game = GameWindow.Start(
            _dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data"), "--scene", "ContactSheet",
            "--size", "1920x1080");

        game.WaitForLine("First frame drawn", TimeSpan.FromSeconds(90));
        using var image = game.WaitFor(s => s.DistinctColours() > 200, shot, TimeSpan.FromSeconds(90));
        Assert.DoesNotContain("ERROR", game.Output);
        // The limit is about 1,036 of 2,073,600 pixels, so one solid 33×33 box (1,089) is enough
        // to fail.
        Assert.True(image.Share(0, 0, 1920, 1080, Magenta, 10) < 0.0005f, "a sprite fell back to the magenta box");
        // Rows 1040 to 1079 are the window's last, so a grid running down into them fails here.
        Assert.True(image.Share(0, 1040, 1920, 40, Parchment) > 0.9f, "parchment background below the grid");
    }
}
