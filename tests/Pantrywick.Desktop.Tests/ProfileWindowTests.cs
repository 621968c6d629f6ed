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
        ReturningPlayer.FirstStart(_dir.FullName, data, $"{width}x{height}", Patience);
        SavedGame.Edit(prefs, record =>
        {
            SavedGame.SetFirstRestaurantLevel(record, 7);
            record["gem"] = 200;
        });
        LaunchOfferFlow.EndWindow(prefs);

        using var game = GameWindow.Start(_dir.FullName, null, "--data-dir", data, "--size", $"{width}x{height}");
        var arrived = MapFlow.PlayFromStartScreen(game, width, height, Shot($"{width}x{height}-1-start.png"), Patience);

        // Past 1-1-5 the map first offers the login reward; the player takes it and lets its coins land.
        LoginCalendarFlow.Take(game, width, height, Shot($"{width}x{height}-1b"));
        PopupChainFlow.CloseUntilEnded(game, arrived);
        MapFlow.WaitForHomeView(game);

        var ui = new CanvasPoints(width, height);
        var dotArea = ui.FromTopRight(55f, 39f);
        using (var bar = game.WaitFor(s => s.Share(dotArea.X - 8, dotArea.Y - 8, 16, 16, Dot, 40) > 0.5f, Shot($"{width}x{height}-2-topbar-dot.png"), TimeSpan.FromSeconds(20)))
        {
        }

        // The page: the avatar card on the left, the restaurants on the right.
        game.Press("PlayerProfileTopBarComponentView");
        game.WaitReady("PlayerNameEditButton");
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-3-page.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // A name over 20 characters is refused with its toast; the popup stays open for another try.
        game.Press("PlayerNameEditButton");
        game.WaitReady(SetName);
        // Typed with no pause between keys, as a paste or a quick typist on a slow frame: every character arrives.
        game.Xdo.Run("type", "--delay", "0", "TheVeryHungryPastryCook");
        game.WaitUntil(() => TypedName(game) == "TheVeryHungryPastryCook", "the long name typed");
        game.Press(SetName);
        game.WaitReady(SetName);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-rename-refused.png"), TimeSpan.FromSeconds(5)))
        {
        }

        Assert.NotEqual("TheVeryHungryPastryCook", (string?)Profile(prefs)["mainPlayerName"]);
        // The player clicks back into the field, selects the name and types another.
        game.Press("PlayerNameInput");
        // Ctrl held down across frames while A is tapped, as a hand does.
        game.Xdo.Run("keydown", "ctrl");
        game.WaitForInputRead();
        game.Xdo.Tap("a");
        game.WaitForInputRead();
        game.Xdo.Run("keyup", "ctrl");
        game.Xdo.Run("type", "--delay", "30", "Chef Mira");
        game.WaitUntil(() => TypedName(game) == "Chef Mira", "the new name typed");
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-4-rename-typed.png"), TimeSpan.FromSeconds(5)))
        {
        }

        game.Press(SetName);
        WaitForSaved(game, prefs, p => (string?)p["playerProfileData"]!["mainPlayerName"] == "Chef Mira");

        // The edit popup opens on Avatars; the baker (third tile) is picked and applied.
        game.Press("EditProfileButton");
        game.WaitReady(AvatarTile);
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-5-edit-avatars.png"), TimeSpan.FromSeconds(5)))
        {
        }

        // The button's face left of its label: green for Apply, honey for Buy.
        var face = ui.FromCentre(450f - 135f, -280f);
        game.Press(AvatarTile);
        using (game.WaitFor(s => s.Share(face.X - 4, face.Y - 4, 8, 8, Leaf, 45) > 0.5f, Shot($"{width}x{height}-5-avatar-picked.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.Press(Apply);
        WaitForSaved(game, prefs, p => (string?)p["playerProfileData"]!["currentSelectedAvatarID"] == "avatar_baker");

        // Frames: the gem frame (third tile: owned first, then the two for sale) is bought with gems and worn.
        game.Press("Tabs/FramesTab/Inactive");
        game.Press(FrameTile);
        using (game.WaitFor(s => s.Share(face.X - 4, face.Y - 4, 8, 8, Honey, 45) > 0.5f, Shot($"{width}x{height}-6-edit-frames.png"), TimeSpan.FromSeconds(10)))
        {
        }

        game.Press("PlayerProfileEditView/BuyButton");
        WaitForSaved(game, prefs, p => (string?)p["playerProfileData"]!["currentSelectedFrameID"] == "frame_gem");
        Assert.Equal(175, (int)SavedGame.Record(prefs)["gem"]!);

        // Closing returns to the page, closing that to the map: the dot is gone.
        game.Press("PlayerProfileEditView/CloseButton");
        game.WaitReady("PlayerProfileView/CloseButton");
        using (game.WaitFor(_ => true, Shot($"{width}x{height}-7-page-after.png"), TimeSpan.FromSeconds(5)))
        {
        }

        game.Press("PlayerProfileView/CloseButton");
        MapFlow.WaitForHomeView(game);
        using (var after = game.WaitFor(s => s.Share(dotArea.X - 8, dotArea.Y - 8, 16, 16, Dot, 40) < 0.2f, Shot($"{width}x{height}-8-topbar.png"), TimeSpan.FromSeconds(10)))
        {
        }

        Assert.DoesNotContain("ERROR", game.Output);
    }

    private const string SetName = "PlayerNameEditView/SetButton";
    private const string AvatarTile = "AvatarsEditView/AvatarView#3";
    private const string FrameTile = "FramesEditView/FrameView#3";
    private const string Apply = "PlayerProfileEditView/ApplyButton";

    /// <summary>What the name field shows now, read through the probe's list of what takes clicks.</summary>
    private static string TypedName(GameWindow game)
    {
        var line = game.Probe("*", TimeSpan.FromSeconds(20)).Line;
        var at = line.IndexOf("'PlayerNameInput' \"", StringComparison.Ordinal);
        if (at < 0)
        {
            return string.Empty;
        }

        var start = at + "'PlayerNameInput' \"".Length;
        return line[start..line.IndexOf('"', start)];
    }

    /// <summary>Until the saved player record satisfies <paramref name="condition"/>; the save reaches the disk at the frame's end.</summary>
    private static void WaitForSaved(GameWindow game, string prefs, Func<JsonNode, bool> condition) =>
        game.WaitUntil(() => condition(SavedGame.Record(prefs)), "the saved profile: " + SavedGame.Record(prefs)["playerProfileData"]?.ToJsonString());

    private static JsonNode Profile(string prefs) => SavedGame.Record(prefs)["playerProfileData"]!;

    private string Shot(string name) => Path.Combine(_dir.FullName, name);

    /// <summary>Screen points of the 1920×1080 reference layout, scaled as the canvases scale (width and height matched half and half).</summary>
    private sealed class CanvasPoints(int width, int height)
    {
        private readonly float _scale = MathF.Sqrt((width / 1920f) * (height / 1080f));

        public (int X, int Y) FromCentre(float x, float y) => ((int)((width / 2f) + (x * _scale)), (int)((height / 2f) - (y * _scale)));

        public (int X, int Y) FromTopRight(float left, float down) => ((int)(width - (left * _scale)), (int)(down * _scale));
    }
}
