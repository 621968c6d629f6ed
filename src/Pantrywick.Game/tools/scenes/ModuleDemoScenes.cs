using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The developer scenes that host the modules nothing in the game opens (the crown chest, the Easter and Ikebana
/// modules, the closet and reward-module demos). They open only under the TEST development profile: the desktop's
/// <c>--scene</c> refuses them otherwise (<see cref="Refusal"/>), and a builder run under another profile builds
/// nothing but the reason.
/// </summary>
public static class ModuleDemoScenes
{
    public const string CrownChest = "Crown Chest Demo";
    public const string Easter = "Easter Event Demo";
    public const string Ikebana = "Ikebana Event Demo";
    public const string Closet = "Closet Demo";

    public static readonly string[] Names = { CrownChest, Easter, Ikebana, Closet };

    public static readonly Color Backdrop = Color.ParseHex("#F7E3C0");

    public static void Register()
    {
        SceneManager.Register(CrownChest, _ => Guarded(CrownChest, CrownChestDemoSceneBuilder.Build));
        SceneManager.Register(Easter, _ => Guarded(Easter, EasterEventDemoSceneBuilder.Build));
        SceneManager.Register(Ikebana, _ => Guarded(Ikebana, IkebanaEventDemoSceneBuilder.Build));
        SceneManager.Register(Closet, _ => Guarded(Closet, ClosetDemoSceneBuilder.Build));
    }

    /// <summary>The profile type of this run: the live save manager's settings, else the build's own (with its override).</summary>
    public static DevelopmentProfileType CurrentProfileType() =>
        (DataManager.Instance?.developmentProfileSettings ?? HomeUiSceneBuilder.CreateDevelopmentProfileSettings()).developmentProfileTypeOfProject;

    public static bool IsTestProfile() => CurrentProfileType() == DevelopmentProfileType.TEST;

    /// <summary>Why <paramref name="scene"/> may not open in this run, or null when it may (any scene that is not one of these).</summary>
    public static string? Refusal(string scene)
    {
        if (!Names.Contains(scene, StringComparer.Ordinal))
        {
            return null;
        }

        var profile = CurrentProfileType();
        return profile == DevelopmentProfileType.TEST
            ? null
            : $"--scene \"{scene}\" is a developer scene and opens only under the TEST profile; this run uses {profile}";
    }

    /// <summary>
    /// The scene's camera and canvas with a title, and a save manager over the stored player record (read, never
    /// replaced: the modules' grants add to it), so the rewards go through the game's own reward entry and save.
    /// </summary>
    public static RectTransform BuildStage(string title, out DataManager data)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = Backdrop;
        camera.OrthographicSize = 5.4f;

        data = new SceneObject("DemoData").AddComponent<DataManager>();
        data.developmentProfileSettings = HomeUiSceneBuilder.CreateDevelopmentProfileSettings();
        data.commonSpriteData = CommonSpriteData.Load();
        data.playerData = LoadPlayer();
        data.sessionData = new SessionData();
        // Minutes of infinite lives belong to the lives system.
        new SceneObject("MetaSystemManager").AddComponent<MetaSystemManager>().metaSystemData = MetaSystemData.Load(MetaSystemData.DefaultPath);
        var game = new SceneObject("GameManager").AddComponent<GameManager>();
        game.currentLevel = new Level(data.playerData.restaurantProgressDatas.LastOrDefault()?.currentLevel ?? new Level(1, 1, 1));

        var canvasRect = RectTransform.Create(title.Replace(" ", string.Empty, StringComparison.Ordinal) + "Canvas");
        canvasRect.SceneObject.AddComponent<Canvas>().MinimumSize = MapSceneBuilder.MinimumCanvasSize;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var ribbon = UiKit.Image("TitleRibbon", canvasRect, "ui/ribbon-title.svg", new Vector2(640f, 112f));
        UiKit.Dock(ribbon.RectTransform, UiDock.Top, new Vector2(0f, 20f));
        UiKit.Label("Title", ribbon.Transform, title, 44f, new Vector2(480f, 70f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        return canvasRect;
    }

    private static void Guarded(string scene, Action build)
    {
        var refusal = Refusal(scene);
        if (refusal != null)
        {
            Log.Error(refusal);
            return;
        }

        build();
    }

    /// <summary>The stored player record; a new one (not stored until a grant) when there is none or it cannot be read.</summary>
    private static PlayerData LoadPlayer()
    {
        var text = Prefs.IsInitialized ? DataManager.PlayerDataText : string.Empty;
        if (text.Length > 0)
        {
            if (DataManager.TryReadPlayerData(text, out var stored, out var error) && stored != null)
            {
                return stored;
            }

            RecordBackup.KeepAside(DataManager.PlayerDataKey, text, error ?? "not readable");
        }

        var player = new PlayerData { coin = 500, gem = 20 };
        player.restaurantProgressDatas = new List<RestaurantProgressData> { new(1, 1, 1) };
        player.boosterQuantityDatas = Enum.GetValues<BoosterType>().Where(b => b != BoosterType.NONE).Select(b => new BoosterQuantityData(b, 0)).ToList();
        return player;
    }
}
