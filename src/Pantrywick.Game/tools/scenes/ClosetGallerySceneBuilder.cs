/*
 * Registers one scene per entry in Views, all built by the same Build method. Build sets up a
 * camera, in-memory player data, the closet and its canvas, then defers Open to the first frame.
 * Open switches on the name and brings up the matching view by calling the same public methods
 * that the views' buttons use. The player data must be in place before Open runs, because the
 * views show what the player owns.
 */
using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scenes of the closet's views over a player who owns a few outfits, without the start-up or the map:
/// "ClosetGallery Shop", "... Wardrobe", "... NewOutfit", "... Photo" (the share popup after a photo) and
/// "... Profile" (the profile page's outfit panel). Nothing is saved.
/// </summary>
public static class ClosetGallerySceneBuilder
{
    public const string Prefix = "ClosetGallery ";

    public static readonly string[] Views = { "Shop", "Wardrobe", "NewOutfit", "Photo", "Profile" };

    public static void Register()
    {
        foreach (var view in Views)
        {
            // The loop variable is fresh on each pass, so each registered lambda keeps its own
            // view name.
            SceneManager.Register(Prefix + view, _ => Build(view));
        }
    }

    private static void Build(string which)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = FxGallerySceneBuilder.Honey;
        camera.OrthographicSize = 5.4f;

        var data = new SceneObject("GalleryData").AddComponent<DataManager>();
        data.commonSpriteData = CommonSpriteData.Load();
        data.gameData = GameData.Load(Path.Combine(AssetPaths.Root, "data", "GameData.json"));
        var closet = ClosetSystemBuilder.BuildStandAlone();
        var catalogue = closet.closetSystemBundleDataSO!.closetSystemSO;
        // Starts from the catalogue's default player data and adds two more items, so the wardrobe
        // has something beyond the defaults to show.
        var owned = new ClosetSystemPlayerData(catalogue.defaultClosetSystemPlayerData);
        owned.allAvailableCosmeticItemIDList.Add(new CosmeticId("shoes_gold"));
        owned.allAvailableCosmeticItemIDList.Add(new CosmeticId("hat_classic"));
        data.playerData = new PlayerData { coin = 2400, gem = 25, tickets = 30, closetSystemPlayerData = owned };

        var canvasRect = RectTransform.Create("ClosetGalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>().MinimumSize = MapSceneBuilder.MinimumCanvasSize;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var view = ClosetViewBuilder.Build(canvasRect, out _, canvasRect.SceneObject);
        var popup = NewSkinObtainedView.Build(canvasRect);
        // Opened on the first frame, once the scene's objects are awake.
        data.Invoke(() => Open(which, view, popup, catalogue, owned, canvasRect), 0f);
    }

    private static void Open(string which, Brask.ClosetSystem.ClosetView view, NewSkinObtainedView popup, ClosetSystemSO catalogue, ClosetSystemPlayerData owned, RectTransform canvasRect)
    {
        // Each name in Views has a case here. There is no default, so a name added there alone
        // would register a scene that builds its stage and opens nothing.
        switch (which)
        {
            case "Shop":
                view.ShowView();
                break;
            case "Wardrobe":
                view.ShowView();
                view.OnButtonClick_Wardrobe();
                break;
            case "NewOutfit":
                view.ShowView();
                // The closet is shown first and then played out, so the new-outfit popup comes up
                // over a closet that has already been opened.
                view.PlayPopUpOutAnimation();
                popup.ShowView(catalogue.GetCosmeticItem(ClosetSystemBundleDataSO.SkyOutfitId), null, null);
                break;
            case "Photo":
                view.ShowView();
                // The photo is taken from the wardrobe, so that page is opened before the
                // screenshot handler is called.
                view.OnButtonClick_Wardrobe();
                view.OnButtonClick_ScreenShot();
                break;
            case "Profile":
                var info = new PlayerProfileInformation
                {
                    availableClosetItems = owned.allAvailableCosmeticItemIDList,
                    equippedPlayerSkinData = new PlayerSkinData(owned.equippedPlayerSkinData!),
                };
                // The profile panel is built here and not in Build, since the other views have no
                // use for it; the closet view itself stays unopened.
                PlayerClosetPreviewView.Build(canvasRect, new Vector2(240f, 650f), Vector2.Zero).OnInitPlayerClosetPreviewView(info);
                break;
        }
    }
}
