using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The player profile in the real window, by plain clicks from the start screen: the top bar's avatar with its
/// dot, the profile page, a rename refused and then accepted, a new avatar picked and applied, a gem frame
/// bought and applied, and the dot gone once the new avatar was seen. Set PANTRYWICK_SHOTS_DIR to keep the
/// screenshots.
/// </summary>
public sealed class ProfileWindowTests : IDisposable
{
    private static readonly SKColor Leaf = new(0x6C, 0xC2, 0x4A);
    private static readonly SKColor Dot = new(0xEF, 0x5B, 0x4C);
    private static readonly SKColor Honey = new(0xFF, 0xB8, 0x3D);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pantrywick-profile-");

    public void Dispose()
    {
        ShotsDir.Keep(_dir, "profile-");
        _dir.Delete(true);
    }

    [WindowTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void APlayerRenamesPicksTheNewAvatarAndBuysAFrameAndTheDotClears(int width, int height)
    {
        var data = Path.Combine(_dir.FullName, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, "prefs.json");
        ScreenFind.WriteReturningPlayerPrefs(data);

        // A first run makes the record; then the player has reached level 7 (the baker avatar's unlock) and owns 200 gems.
        using (var first = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}"))
        {
            first.WaitForLine("Start screen ready", Patience);
            Thread.Sleep(1500);
        }

        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 7);
            record["gem"] = 200;
        });
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        game.WaitForLine("Start screen ready", Patience);
        (int X, int Y) play = default;
        using (game.WaitFor(
                   s =>
                   {
                       game.Xdo.Run("windowmove", "--sync", game.Window.ToString(), "0", "0");
                       return (play = ScreenFind.ColumnRun(s, (width / 2) - 90, height, height / 3, Leaf)) != default;
                   },
                   Shot($"{width}x{height}-1-start.png"),
                   TimeSpan.FromSeconds(30)))
        {
        }

        Click(game, play);
        game.WaitForLine("Map scene ready", Patience);

        // Past 1-1-5 the map first offers the login reward; the player takes it and lets its coins land.
        LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1b"));
        Thread.Sleep(3000);

        var ui = new CanvasPoints(width, height);
        var avatar = ui.FromTopRight(111f, 95f);
        var dotArea = ui.FromTopRight(55f, 39f);
        using (var bar = game.WaitFor(s => s.Share(dotArea.X - 8, dotArea.Y - 8, 16, 16, Dot, 40) > 0.5f, Shot($"{width}x{height}-2-topbar-dot.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // The page: the avatar card on the left, the restaurants on the right.
        Click(game, avatar);
        Thread.Sleep(1200);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-3-page.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // A name over 20 characters is refused with its toast; the popup stays open for another try.
        Click(game, ui.FromCentre(-225f, -100f));
        Thread.Sleep(1000);
        game.Xdo.Run("type", "--delay", "30", "TheVeryHungryPastryCook");
        Click(game, ui.FromCentre(0f, -160f));
        Thread.Sleep(500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-rename-refused.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Assert.NotEqual("TheVeryHungryPastryCook", (string?)Profile(prefs)["mainPlayerName"]);
        // The player clicks back into the field, selects the name and types another.
        Click(game, ui.FromCentre(0f, 0f));
        Thread.Sleep(300);
        game.Xdo.Run("keydown", "ctrl");
        Thread.Sleep(150);
        game.Xdo.Tap("a");
        Thread.Sleep(150);
        game.Xdo.Run("keyup", "ctrl");
        game.Xdo.Run("type", "--delay", "30", "Chef Mira");
        Thread.Sleep(300);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-rename-typed.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Click(game, ui.FromCentre(0f, -160f));
        WaitForSaved(prefs, p => (string?)p["playerProfileData"]!["mainPlayerName"] == "Chef Mira");
        Thread.Sleep(800);

        // The edit popup opens on Avatars; the baker (third tile) is picked and applied.
        Click(game, ui.FromCentre(-430f, -280f));
        Thread.Sleep(1500);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-5-edit-avatars.png"), TimeSpan.FromSeconds(5)))
        {
        }

        var apply = ui.FromCentre(450f, -285f);

        // The button's face left of its label: green for Apply, honey for Buy.
        var face = ui.FromCentre(450f - 135f, -280f);
        Click(game, ui.FromCentre(-187f, 171f));
        using (game.WaitFor(s => s.Share(face.X - 4, face.Y - 4, 8, 8, Leaf, 45) > 0.5f, Shot($"{width}x{height}-5-avatar-picked.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Click(game, apply);
        WaitForSaved(prefs, p => (string?)p["playerProfileData"]!["currentSelectedAvatarID"] == "avatar_baker");

        // Frames: the gem frame (third tile: owned first, then the two for sale) is bought with gems and worn.
        Click(game, ui.FromCentre(-265f, 345f));
        Thread.Sleep(800);
        Click(game, ui.FromCentre(-187f, 171f));
        using (game.WaitFor(s => s.Share(face.X - 4, face.Y - 4, 8, 8, Honey, 45) > 0.5f, Shot($"{width}x{height}-6-edit-frames.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Click(game, ui.FromCentre(450f, -285f));
        WaitForSaved(prefs, p => (string?)p["playerProfileData"]!["currentSelectedFrameID"] == "frame_gem");
        Assert.Equal(175, (int)SavedGame.Record(prefs)["gem"]!);

        // Closing returns to the page, closing that to the map: the dot is gone.
        Click(game, ui.FromCentre(720f, 400f));
        Thread.Sleep(1200);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-7-page-after.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Click(game, ui.FromCentre(700f, 380f));
        Thread.Sleep(1200);
        using (var after = game.WaitFor(s => s.Share(dotArea.X - 8, dotArea.Y - 8, 16, 16, Dot, 40) < 0.2f, Shot($"{width}x{height}-8-topbar.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    /// <summary>Until the saved player record satisfies <paramref name="condition"/>; the save reaches the disk at the frame's end.</summary>
    private static void WaitForSaved(string prefs, Func<JsonNode, bool> condition)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (true)
        {
            var record = SavedGame.Record(prefs);
            if (condition(record))
            {
                return;
            }

            Assert.True(DateTime.UtcNow < until, $"the saved record never reached the expected state: {record["playerProfileData"]?.ToJsonString()}");
            Thread.Sleep(200);
        }
    }

    private static JsonNode Profile(string prefs) => SavedGame.Record(prefs)["playerProfileData"]!;

    /// <summary>A click held for a moment, as a finger on a mouse makes it (the quick-click tests cover clicks inside one frame).</summary>
    private static void Click(GameWindow game, (int X, int Y) at)
    {
        // The pointer rests on the target for a few frames first, as a hand does before it presses.
        game.Xdo.Run("mousemove", "--sync", at.X.ToString(), at.Y.ToString());
        Thread.Sleep(350);
        game.Xdo.Run("mousedown", "1");
        Thread.Sleep(90);
        game.Xdo.Run("mouseup", "1");
    }

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>Screen points of the 1920×1080 reference layout, scaled as the canvases scale (width and height matched half and half).</summary>
    private sealed class CanvasPoints(int width, int height)
    {
        private readonly float _scale = MathF.Sqrt((width / 1920f) * (height / 1080f));

        public (int X, int Y) FromCentre(float x, float y) => ((int)((width / 2f) + (x * _scale)), (int)((height / 2f) - (y * _scale)));

        public (int X, int Y) FromTopRight(float left, float down) => ((int)(width - (left * _scale)), (int)(down * _scale));
    }
}
