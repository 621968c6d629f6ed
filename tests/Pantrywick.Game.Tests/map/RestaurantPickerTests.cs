/*
 * Tests the restaurant cards and the map's download button against real managers fed by a small
 * generated catalogue. Each test calls StartServices first, because cards and buttons read their
 * state from the game info, download and player data singletons. A test then shapes that state by
 * marking content as downloaded, adding progress or starting a download, and checks which parts of
 * the view are switched on. Card and map button are never linked to each other, so what they show
 * in common comes through the download manager.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The restaurant picker's cards and the map's download buttons over a small catalogue of their own: the size
/// label, the card's look by the restaurant's state, the cards kept across worlds, and a real download that
/// fails, is shown as failed and succeeds when tried again.
/// </summary>
public sealed class RestaurantPickerTests : IDisposable
{
    private const string Bakery = "Test Bakery";
    private const string Noodles = "Test Noodles";
    private const string Harbour = "Test Harbour";

    private readonly GameTestHost _host = new();
    /// <summary>
    /// Null until StartServices fills it, so a test must call that before it touches the remote
    /// files.
    /// </summary>
    private TestContent _content = null!;

    public void Dispose() => _host.Dispose();

    private static DownloadManager Downloads => DownloadManager.Instance!;

    private static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>
    /// A megabyte is 1,048,576 bytes here, so 52,428,800 bytes read as 50.00. Progress is held to
    /// 0..1 before the sum: 1.5 shows 50.00, not 75.00, and -0.2 shows 0.00. The 0.999 row rounds
    /// up to 1.00, and a total of 0 bytes still gives a plain label.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 52_428_800L, "(25.00/50.00 MB)")]
    [InlineData(1.5f, 52_428_800L, "(50.00/50.00 MB)")]
    [InlineData(-0.2f, 52_428_800L, "(0.00/50.00 MB)")]
    [InlineData(0.999f, 1_048_576L, "(1.00/1.00 MB)")]
    [InlineData(0.25f, 0L, "(0.00/0.00 MB)")]
    public void TheCardAndTheMapButtonShowTheDownloadedAndTotalMegabytes(float progress, long totalBytes, string expected)
    {
        StartServices();
        var card = Card();
        var button = MapButton(2);

        card.UpdateDownloadView(progress, totalBytes);
        button.UpdateDownloadView(progress, totalBytes);

        Assert.Equal(expected, card.downloadProgressText!.Value);
        Assert.Equal(expected, button.downloadText!.Value);
        Assert.Equal(Math.Clamp(progress, 0f, 1f), card.downloadProgressFill!.fill, 3);
    }

    public enum CardLook
    {
        Locked,
        Download,
        Downloading,
        Play,
        ExtraShift,
    }

    [Theory]
    [InlineData(CardLook.Locked, "Levels 0/20")]
    [InlineData(CardLook.Download, "")]
    [InlineData(CardLook.Downloading, "")]
    [InlineData(CardLook.Play, "Levels 2/20")]
    [InlineData(CardLook.ExtraShift, "Completed")]
    public void ACardLooksAsItsRestaurantsStateSays(CardLook look, string label)
    {
        StartServices();
        // Locked counts as downloaded: that look belongs to a restaurant whose content is present
        // but for which the player has no progress entry.
        var downloaded = look is CardLook.Locked or CardLook.Play or CardLook.ExtraShift;
        if (downloaded)
        {
            Downloads.AddToDownloadedList(new[] { "W1R2Data", "W1R2MetaData", "W1R2Levels" });
        }

        if (look is CardLook.Play or CardLook.ExtraShift)
        {
            // The 3 given here shows on the Play card as "Levels 2/20", one less. An extra shift
            // index of 0 switches the card to the extra shift look, while -1 leaves it on Play.
            Player.restaurantProgressDatas.Add(new RestaurantProgressData(1, 2, 3) { extraShiftLevelIndex = look == CardLook.ExtraShift ? 0 : -1 });
        }

        if (look == CardLook.Downloading)
        {
            // Restaurant comes first and world second here, the reverse of Row(1, 2) below. The
            // card is built only after the download has begun, so it has to find the running
            // download by itself.
            Downloads.DownloadRestaurant(2, 1);
            _host.Host.RunFrames(3);
        }

        var card = Card();
        card.OnInitRestaurantButtonView(Row(1, 2));
        _host.Host.RunFrames(2);

        Assert.Equal(Noodles, card.restaurantNameText!.Value);
        Assert.Equal(look is CardLook.Play or CardLook.ExtraShift, card.unlockedViewParent!.ActiveSelf);
        // Locked, Download and Downloading all sit under the locked parent; the next three checks
        // tell them apart.
        Assert.Equal(!(look is CardLook.Play or CardLook.ExtraShift), card.lockedViewParent!.ActiveSelf);
        Assert.Equal(look == CardLook.Locked, card.lockedLevelsParent!.ActiveSelf);
        Assert.Equal(look == CardLook.Download, card.downloadParent!.ActiveSelf);
        Assert.Equal(look == CardLook.Downloading, card.downloadingParent!.ActiveSelf);
        Assert.Equal(look == CardLook.Play, card.playButton!.SceneObject.ActiveSelf);
        Assert.Equal(look == CardLook.ExtraShift, card.extraShiftButton!.SceneObject.ActiveSelf);
        Assert.Equal(look is CardLook.Play or CardLook.ExtraShift, card.upgradeButton!.Interactable);
        Assert.False(card.comingSoonParent!.ActiveSelf);
        // The level text lives in a different field for the locked look than for the two unlocked
        // ones. The download looks have no level label, so both sides are empty for them.
        Assert.Equal(label, look == CardLook.Locked ? card.lockObjectLevelText!.Value : look is CardLook.Play or CardLook.ExtraShift ? card.levelsText!.Value : string.Empty);
        if (look == CardLook.Downloading)
        {
            // Only the label's shape is checked, as the amounts depend on how many bytes have
            // arrived by this frame.
            Assert.Matches(@"^\(\d+\.\d\d/\d+\.\d\d MB\)$", card.downloadProgressText!.Value);
        }
    }

    [Fact]
    public void CardsAreKeptAcrossWorldsAndEveryShownCardBelongsToTheSelectedWorld()
    {
        StartServices();
        var canvas = Canvas();
        var view = RestaurantSelectionViewBuilder.Build(canvas, canvas.SceneObject.GetComponent<GraphicRaycaster>()!);
        view.SceneObject.SetActive(true);

        // The selected world is static and outlives the view, so it is set before each
        // InitButtonViews call that should show another world.
        WorldSelectionView.selectedWorld = 1;
        view.InitButtonViews();
        // Copied, so that the later comparisons hold the view's list against the first three cards
        // and not against itself.
        var made = view.generatedSelectionButtonViews.ToList();
        Assert.Equal(new[] { Bakery, Noodles, "Test Diner" }, Shown(view));

        WorldSelectionView.selectedWorld = 2;
        view.InitButtonViews();
        // World 2 has two rows, but the coming-soon one gets no card in this list.
        Assert.Equal(new[] { Harbour }, Shown(view));
        Assert.Equal(made, view.generatedSelectionButtonViews);
        // The first card now carries Harbour. The two spare ones must let go of their world 1 rows
        // as well as being hidden.
        Assert.All(made.Skip(1), card => Assert.Null(card.restaurantLevelCountInfo));

        WorldSelectionView.selectedWorld = 1;
        view.InitButtonViews();
        Assert.Equal(new[] { Bakery, Noodles, "Test Diner" }, Shown(view));
        Assert.Equal(made, view.generatedSelectionButtonViews);

        // A card destroyed meanwhile is made again rather than left as a hole.
        SceneObject.DestroyImmediate(made[1].SceneObject);
        view.InitButtonViews();
        Assert.Equal(new[] { Bakery, Noodles, "Test Diner" }, Shown(view));
    }

    [Fact]
    public void ADownloadShowsItsProgressEndsAsNotDownloadedWhenAFileFailsAndSucceedsWhenTriedAgain()
    {
        StartServices();
        // The bytes are kept so that the same file can be put back for the second attempt.
        // Deleting it leaves its catalogue entry in place, so the download starts and then fails
        // on this one file.
        var levels = File.ReadAllBytes(_content.RemotePath("W1R2Levels"));
        File.Delete(_content.RemotePath("W1R2Levels"));
        var card = Card();
        card.OnInitRestaurantButtonView(Row(1, 2));
        var button = MapButton(2);
        Assert.True(card.downloadParent!.ActiveSelf);
        Assert.True(button.downloadObjectParent!.ActiveSelf);

        card.OnButtonClick_Download();
        Assert.True(card.downloadingParent!.ActiveSelf);
        _host.Host.RunFrames(2);

        // Started from the card, the map's button shows it running too, and both follow the bytes.
        Assert.True(button.downloadingObjectParent!.ActiveSelf);
        Assert.False(button.downloadObjectParent.ActiveSelf);
        var fills = new List<float>();
        // Sampling ends at the first frame whose fill is lower than the one before, so the list
        // follows the bar's rise. At least one value strictly between 0 and 1 proves that it moved
        // gradually.
        _host.Host.RunUntil(() =>
        {
            fills.Add(card.downloadProgressFill!.fill);
            return fills.Count > 1 && fills[^1] < fills[^2];
        }, 200);
        Assert.Contains(fills, f => f > 0f && f < 1f);
        Assert.Equal(card.downloadProgressText!.Value, button.downloadText!.Value);

        _host.Host.RunUntil(() => !Downloads.IsBundleDownloadingOn(2, 1), 2000);
        _host.Host.RunFrames(2);
        // One missing file is enough for the whole restaurant to go back to the download look,
        // whatever the other files did.
        Assert.DoesNotContain("W1R2Levels", Downloads.downloadedBundleList);
        Assert.True(card.downloadParent.ActiveSelf);
        Assert.False(card.downloadingParent.ActiveSelf);
        Assert.True(button.downloadObjectParent.ActiveSelf);
        Assert.True(button.isInteractable);
        Assert.True(button.condition!.SceneObject.ActiveSelf);

        File.WriteAllBytes(_content.RemotePath("W1R2Levels"), levels);
        // The retry goes through the same button call, with no reset in between, so a failed
        // download must leave nothing behind that blocks a new one.
        card.OnButtonClick_Download();
        _host.Host.RunUntil(() => !Downloads.IsBundleDownloadingOn(2, 1), 2000);
        _host.Host.RunFrames(2);
        Assert.True(Downloads.IsRestaurantDownloaded(2, 1));
        // Success ends in the locked look and not in Play, because the player has no progress in
        // restaurant 2.
        Assert.True(card.lockedLevelsParent!.ActiveSelf);
        Assert.False(card.downloadParent.ActiveSelf);
        Assert.False(button.downloadingObjectParent.ActiveSelf);
    }

    /// <summary>
    /// Names come in the order of the view's list and are not sorted, so the tests also pin the
    /// order of the cards. Hidden spares are left out.
    /// </summary>
    private static string[] Shown(RestaurantSelectionView view) =>
        view.generatedSelectionButtonViews.Where(c => c.IsAlive() && c.SceneObject.ActiveSelf).Select(c => c.restaurantNameText!.Value).ToArray();

    private static RestaurantLevelCountInfo Row(int w, int r) => GameInfoManager.Instance!.GetInfoOfRestaurant(w, r)!;

    private static RectTransform Canvas()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<Canvas>();
        canvas.SceneObject.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    private static RestaurantSelectionButtonView Card()
    {
        var card = RestaurantSelectionViewBuilder.BuildCard(Canvas());
        return card;
    }

    private static MapAreaDownloadButton MapButton(int restaurant)
    {
        var world = new SceneObject("World");
        var clouds = new List<MapSpriteInfo> { new() { art = "map/clouds/cloud-cover-1.svg", i = 2, j = 3 } };
        return MapAreaDownloadButtonBuilder.Build(world, 1, restaurant, clouds);
    }

    /// <summary>The catalogue, game info, save and download manager; restaurant 2's content is remote.</summary>
    private void StartServices()
    {
        // The order matters: content is added and started before the game info manager loads its
        // rows from it, and that load is run to its end so that Row finds them. Player data is in
        // place before the download manager is created.
        ServiceScene.Build();
        _content = new TestContent(_host.Platform.DataFolder);
        _content.Add("GameInfoData", nameof(GameInfoData), new GameInfoData
        {
            restaurantLevelCountInfos =
            {
                Info(1, 1, Bakery), Info(1, 2, Noodles), Info(1, 3, "Test Diner"), Info(2, 1, Harbour),
                new RestaurantLevelCountInfo { worldId = 2, restaurantId = 2, restaurantName = "Soon", restaurantAvailabilityState = RestaurantAvailabilityState.COMMING_SOON },
            },
        }, remote: false);

        // Big enough that the download takes frames at the fixture's bytes per frame.
        var padding = new string(' ', 600);
        // Only restaurant 2 has its own data here; the surrounding areas are listed for all three
        // restaurants of world 1.
        foreach (var key in new[] { "W1R2Data", "W1R2MetaData", "W1R2MetaTaskData", "W1R2Levels", "W1R1SurroundingArea", "W1R2SurroundingArea", "W1R3SurroundingArea" })
        {
            // "W1R2MetaTaskData" does not end in "MetaData", so it falls through to
            // "RestaurantData", as the surrounding areas do.
            var type = key.EndsWith("Levels", StringComparison.Ordinal) ? nameof(LevelsInfo) : key.EndsWith("MetaData", StringComparison.Ordinal) ? nameof(MapAreaMetaData) : "RestaurantData";
            // Blanks after the closing brace are still valid JSON, so the padding adds 600 bytes
            // without changing what is read.
            _content.Add(key, type, "{}" + padding, remote: true);
        }

        _content.Start();
        var gameInfo = new SceneObject("GameInfoManager").AddComponent<GameInfoManager>();
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.playerData = new PlayerData();
        data.playerData.OnSetInitialPlayerData();
        var init = gameInfo.OnInitManager()!;
        _host.Host.RunUntil(() => !init.IsRunning, 50);
        new SceneObject("DownloadManager").AddComponent<DownloadManager>();
    }

    private static RestaurantLevelCountInfo Info(int w, int r, string name) =>
        new() { worldId = w, restaurantId = r, restaurantName = name, numberOfLevelsInRestaurant = 20 };
}
