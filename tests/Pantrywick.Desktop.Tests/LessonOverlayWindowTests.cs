using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The lesson overlay in the real window over world 1's bakery (its developer scenes): the bubble with its text
/// and the chef, the hand on the oven, and once out of hand mode the dim everywhere but the oven, with the ring
/// around it. Set PANTRYWICK_SHOTS_DIR to keep the screenshots.
/// </summary>
public sealed class LessonOverlayWindowTests : IDisposable
{
    private static readonly SKColor Magenta = new(0xFF, 0x00, 0xFF);
    private static readonly SKColor White = new(0xFF, 0xFF, 0xFF);
    private static readonly SKColor Peach = new(0xFF, 0xC9, 0xA3);
    private static readonly SKColor Butter = new(0xFF, 0xE0, 0x8A);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-lesson-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "lesson-");
        _dir.Delete(true);
    }

    [WindowFact]
    public void TheOverlayDimsAllButTheOvenRingsItAndPointsAtItBesideTheChefsBubble()
    {
        using var hand = Shot("Hand", s => s.Share(520, 535, 400, 30, White, 20) > 0.5f);
        using var dimmed = Shot("Oven", s => s.Share(520, 535, 400, 30, White, 20) > 0.5f);

        foreach (var shot in new[] { hand, dimmed })
        {
            // The hand's fingers over the oven's door, and the chef's face left of the bubble.
            Assert.True(shot.Share(350, 280, 70, 50, Peach, 30) > 0.15f, "the hand on the oven");
            Assert.True(shot.Share(340, 510, 110, 60, Peach, 30) > 0.2f, "the chef beside the bubble");
            Assert.True(shot.Share(0, 0, 1280, 720, Magenta, 10) < 0.001f, "no missing art");
        }

        // Hand mode shows no ring and no dim; the dimmed step darkens the wall but not the oven in its hole.
        Assert.True(hand.Share(345, 186, 80, 16, Butter, 30) < 0.05f, "no ring in hand mode");
        Assert.True(dimmed.Share(345, 186, 80, 16, Butter, 30) > 0.1f, "the ring's top around the oven");
        var wall = Brightness(dimmed, 820, 160, 100, 30) / Brightness(hand, 820, 160, 100, 30);
        Assert.InRange(wall, 0.35, 0.75);
        var oven = Brightness(dimmed, 335, 240, 40, 30) / Brightness(hand, 335, 240, 40, 30);
        Assert.InRange(oven, 0.9, 1.1);
    }

    private Screenshot Shot(string scene, Func<Screenshot, bool> ready)
    {
        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", Path.Combine(_dir.FullName, "data-" + scene), "--scene", "LessonOverlay " + scene);
        var shot = game.WaitFor(ready, Path.Combine(_dir.FullName, scene + ".png"), TimeSpan.FromSeconds(90));
        Assert.DoesNotContain("ERROR", game.Output);
        return shot;
    }

    private static double Brightness(Screenshot shot, int x, int y, int width, int height)
    {
        var sum = 0.0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var c = shot.At(i, j);
                sum += (0.2126 * c.Red) + (0.7152 * c.Green) + (0.0722 * c.Blue);
            }
        }

        return sum / (width * height);
    }
}
