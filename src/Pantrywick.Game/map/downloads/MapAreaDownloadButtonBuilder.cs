using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds, in the world template, each restaurant's download cover: its clouds (shown while the area is missing)
/// and the download button on a canvas of its own that follows the clouds' middle.
/// </summary>
public static class MapAreaDownloadButtonBuilder
{
    public const string DownloadLabel = "Download";
    public const string DownloadingLabel = "Downloading";

    /// <summary>Below the map canvas, so the home view and its panels draw over the buttons.</summary>
    public const int ButtonCanvasOrder = -10;

    public static MapAreaDownloadButton Build(SceneObject parent, int worldId, int restaurantId, IReadOnlyList<MapSpriteInfo> clouds)
    {
        var cover = new SceneObject("DownloadCover" + restaurantId, parent);
        var condition = cover.AddComponent<MapCloudsEnableCondition>();
        condition.worldId = worldId;
        condition.restaurantId = restaurantId;
        var centre = Vector3.Zero;
        foreach (var cloud in clouds)
        {
            MapTemplates.Picture(cloud, cover, MapTemplates.CloudOrder);
            centre += IsoGrid.ToWorld(cloud.i, cloud.j, cloud.height);
        }

        // Under the cover, so the button goes with it once the area is on the map.
        var anchor = new SceneObject("DownloadButton" + restaurantId, cover);
        anchor.Transform.LocalPosition = clouds.Count > 0 ? centre / clouds.Count : Vector3.Zero;
        anchor.SetActive(false);
        var button = anchor.AddComponent<MapAreaDownloadButton>();
        button.worldID = worldId;
        button.restaurantID = restaurantId;
        button.condition = condition;

        var canvasRect = RectTransform.Create("ButtonCanvas");
        canvasRect.SetParent(anchor.Transform, false);
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = ButtonCanvasOrder;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        button.buttonCanvas = canvas;

        var holder = UiKit.Rect("Holder", canvasRect, new Vector2(340f, 190f));
        button.followingRect = holder;

        var download = UiKit.Rect("Download", holder, new Vector2(340f, 190f));
        var start = UiKit.Button("DownloadButton", download, "blue", DownloadLabel, new Vector2(300f, 110f), new Vector2(0f, 0f), button.OnButtonClick_Download, 40f);
        start.SceneObject.AddComponent<ButtonSound>();
        LocalizedLabel.LocalizeButton(start);
        button.downloadObjectParent = download.SceneObject;

        var running = UiKit.Image("Downloading", holder, "ui/panel.svg", new Vector2(360f, 170f)).RectTransform;
        running.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        var title = UiKit.Label("Title", running, DownloadingLabel, 34f, new Vector2(320f, 48f), new Vector2(0f, 46f), UiPalette.Walnut, title: true);
        LocalizedLabel.Localized(title, DownloadingLabel);
        button.downloadProgressBar = BootViewsBuilder.ProgressBar(running, new Vector2(0f, -6f), new Vector2(300f, 32f), "ui/progress-fill-blue.svg");
        button.downloadText = UiKit.Label("Size", running, string.Empty, 26f, new Vector2(320f, 40f), new Vector2(0f, -52f), UiPalette.Walnut);
        var pressRunning = running.SceneObject.AddComponent<Button>();
        pressRunning.OnClick.AddListener(button.OnButtonClick_Download);
        button.downloadingObjectParent = running.SceneObject;
        running.SceneObject.SetActive(false);

        anchor.SetActive(true);
        return button;
    }
}
