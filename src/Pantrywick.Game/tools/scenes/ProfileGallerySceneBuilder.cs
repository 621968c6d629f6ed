/*
 * Registers two scene names whose factories both run Build, which reads the avatar and frame
 * catalogue from disk and lays it out on one canvas in two rows. The upper row goes through the
 * avatars with one frame, the lower row through the frames with one avatar, and Picture assembles
 * each pair under a holder. Build first makes sure a DataManager is alive, since the game's own
 * may or may not be there. The only difference between the two scenes is the flag that opens the
 * name popup after both rows are in place.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scene "ProfileGallery": every avatar of the shipped catalogue in the default frame, every frame
/// around the first avatar with its price; "ProfileGallery Name" opens the name popup over them.
/// </summary>
public static class ProfileGallerySceneBuilder
{
    public const string SceneName = "ProfileGallery";
    public const string NameSceneName = "ProfileGallery Name";

    public static void Register()
    {
        SceneManager.Register(SceneName, scene => Build(scene, showNamePopup: false));
        SceneManager.Register(NameSceneName, scene => Build(scene, showNamePopup: true));
    }

    public static void Build(Scene scene, bool showNamePopup)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = FxGallerySceneBuilder.Honey;

        // Started on its own, the scene has a record that is never written; after start-up the game's own is used.
        if (!DataManager.Instance.IsAlive())
        {
            new SceneObject("GalleryData").AddComponent<DataManager>().playerData = new PlayerData { playerProfileData = new PlayerProfileData() };
        }

        // The catalogue is read synchronously while the scene is built, so a missing file throws
        // here; the empty bundle below only stands in for JSON that deserializes to null.
        var text = File.ReadAllText(Path.Combine(AssetPaths.Root, "data", "AvatarsAndFramesData.json"));
        var bundle = Json.Deserialize<AvatarAndFrameBundleData>(text) ?? new AvatarAndFrameBundleData();

        var canvasRect = RectTransform.Create("ProfileGalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>();
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        UiKit.Image("Board", canvasRect, "ui/panel.svg", new Vector2(1840f, 1000f), Vector2.Zero);

        var defaultFrame = bundle.avatarFrameDatas.defaultAvatarFrames.FirstOrDefault();
        var avatars = bundle.avatarDatas.avatarInfos;
        for (var i = 0; i < avatars.Count; i++)
        {
            // Columns are 440 apart, so avatars 0 to 3 stand at x = -660, -220, 220 and 660,
            // inside the board's half width of 920.
            var at = new Vector2(-660f + (440f * i), 250f);
            Picture(canvasRect, avatars[i], defaultFrame, at);
            UiKit.Label("Name " + avatars[i].uniqueAvatarID, canvasRect, avatars[i].GetAvatarName(), 34f, new Vector2(400f, 50f), at + new Vector2(0f, -160f), title: true);
        }

        // On an empty list this is null, and Picture then draws the frames with nothing inside
        // them.
        var firstAvatar = bundle.avatarDatas.defaultAvatars.FirstOrDefault();
        var frames = bundle.avatarFrameDatas.avatarFrameInfos;
        for (var i = 0; i < frames.Count; i++)
        {
            // Three frames are centred by this start: x = -440, 0 and 440.
            var at = new Vector2(-440f + (440f * i), -200f);
            Picture(canvasRect, firstAvatar, frames[i], at);
            var price = frames[i].purchaseCurrencyInfo;
            UiKit.Label("Name " + frames[i].uniqueAvatarFrameID, canvasRect, frames[i].GetAvatarFrameName(), 34f, new Vector2(400f, 50f), at + new Vector2(0f, -160f), title: true);
            // A frame without purchase info gets a name but no price row. The row sits 210 below
            // the picture's centre, 50 under the name.
            if (price != null)
            {
                var icon = price.currencyType == CurrencyType.GEMS ? "icons/gem.svg" : "icons/coin.svg";
                UiKit.Image("PriceIcon", canvasRect, icon, new Vector2(50f, 50f), at + new Vector2(-50f, -210f));
                UiKit.Label("Price", canvasRect, price.currencyAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), 34f, new Vector2(140f, 50f), at + new Vector2(40f, -210f), title: true);
            }
        }

        if (showNamePopup)
        {
            PlayerNameEditViewBuilder.Build(canvasRect).ShowView();
        }
    }

    private static void Picture(RectTransform parent, AvatarInfo? avatar, AvatarFrameInfo? frame, Vector2 at)
    {
        var holder = UiKit.Rect("Picture", parent, new Vector2(240f, 240f), at);
        if (avatar != null)
        {
            // The instantiated avatar is initialised by hand here; a template without an
            // AvatarUIView is still shown, only without that call.
            SceneObject.Instantiate(avatar.GetTemplate(), holder).GetComponent<AvatarUIView>()?.OnInitializeAvatar();
        }

        if (frame != null)
        {
            // The frame is added after the avatar, so it is the later child of the holder.
            SceneObject.Instantiate(frame.GetTemplate(), holder);
        }
    }
}
