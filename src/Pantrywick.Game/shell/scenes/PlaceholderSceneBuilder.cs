using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The scene "Map Scene" as far as the shell knows it: its background, a way back and the level's Play.
/// The map subsystem builds its contents over this.
/// </summary>
public static class PlaceholderSceneBuilder
{
    public const string MapBackground = "backgrounds/map-meadow.svg";

    /// <summary>The map's Play: set by the level subsystem; without it the map shows no Play button.</summary>
    public static Action? mapPlayAction;

    static PlaceholderSceneBuilder()
    {
        Runtime.RegisterResetHook(() => mapPlayAction = null);
    }

    /// <summary>Registers each placeholder only where no real builder has registered that scene.</summary>
    public static void Register()
    {
        if (!SceneManager.IsRegistered(SceneLoader.MapSceneName))
        {
            SceneManager.Register(SceneLoader.MapSceneName, BuildMapScene);
        }
    }

    /// <summary>Back leaves the map for the start screen (a plain load: the loading view only ever sits on a curtain).</summary>
    public static void BuildMapScene(Scene scene) =>
        Build("MapSceneCanvas", MapBackground, () => SceneLoader.Instance?.LoadScene(SceneType.Home_UI, SceneType.Map_Scene));

    private static void Build(string name, string background, Action back)
    {
        var root = RectTransform.Create(name);
        root.SceneObject.AddComponent<Canvas>();
        var raycaster = root.SceneObject.AddComponent<GraphicRaycaster>();
        var picture = UiKit.Image("Background", root, background, new Vector2(1920f, 1080f));
        picture.SceneObject.AddComponent<BackgroundCover>();

        var once = false;
        var button = UiKit.IconButton("BackButton", root, "ui/button-back.svg", new Vector2(128f, 128f), Vector2.Zero, () =>
        {
            // One way back per visit: the screen takes no more taps once it is leaving.
            if (once)
            {
                return;
            }

            once = true;
            raycaster.Enabled = false;
            back();
        });
        var rect = (RectTransform)button.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(36f, -36f);
        button.SceneObject.AddComponent<ButtonSound>();

        if (name == "MapSceneCanvas")
        {
            var shop = UiKit.Button("UpgradeShopButton", root, "yellow", UpgradeShopView.TitleText, new Vector2(380f, 130f), Vector2.Zero, () => UpgradeShop.Open(), 40f);
            if (shop.SceneObject.GetComponentInChildren<Text>() is { } shopLabel)
            {
                LocalizedLabel.Localized(shopLabel, UpgradeShopView.TitleText);
            }

            var shopRect = (RectTransform)shop.Transform;
            shopRect.AnchorMin = shopRect.AnchorMax = new Vector2(0f, 0f);
            shopRect.Pivot = new Vector2(0f, 0f);
            shopRect.AnchoredPosition = new Vector2(48f, 80f);
            shop.SceneObject.AddComponent<ButtonSound>();
            root.SceneObject.AddComponent<DeliveryAutoPopUpChecker>().checkOnStart = true;
        }

        if (name == "MapSceneCanvas" && mapPlayAction != null)
        {
            // Taps while the level loads are dropped by the level's own lock, so Play stays live if a level cannot start.
            var play = UiKit.Button("PlayButton", root, "green", "Play", new Vector2(360f, 150f), Vector2.Zero, () => mapPlayAction?.Invoke(), 56f);
            if (play.SceneObject.GetComponentInChildren<Text>() is { } label)
            {
                LocalizedLabel.Localized(label, "Play");
            }

            var playRect = (RectTransform)play.Transform;
            playRect.AnchorMin = playRect.AnchorMax = new Vector2(0.5f, 0f);
            playRect.Pivot = new Vector2(0.5f, 0f);
            playRect.AnchoredPosition = new Vector2(0f, 80f);
            play.SceneObject.AddComponent<ButtonSound>();

            if (NextLevelCaption() is { } caption)
            {
                var next = UiKit.Label("NextLevelLabel", root, caption, 44f, new Vector2(900f, 70f), Vector2.Zero, UiPalette.Cream, UiPalette.Cocoa, title: true);
                var nextRect = next.RectTransform;
                nextRect.AnchorMin = nextRect.AnchorMax = new Vector2(0.5f, 0f);
                nextRect.Pivot = new Vector2(0.5f, 0f);
                nextRect.AnchoredPosition = new Vector2(0f, 245f);
            }
        }
    }

    /// <summary>Where Play leads: the restaurant's name and its level (or "Extra Shift" once its levels are done).</summary>
    public static string? NextLevelCaption()
    {
        var data = DataManager.Instance?.playerData;
        if (data == null || data.restaurantProgressDatas.Count == 0)
        {
            return null;
        }

        var progress = data.restaurantProgressDatas[^1];
        var level = progress.currentLevel;
        var name = GameInfoManager.Instance?.gameInfoData?.GetRestaurantLevelInfo(level.worldId, level.restaurantId)?.restaurantName;
        var where = progress.IsRestaurantCompleted()
            ? GameLocalizationManager.GetTranslation("Extra Shift")
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation("Level {0}"), level.levelNumber);
        return string.IsNullOrEmpty(name) ? where : $"{name} · {where}";
    }
}
