using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Developer scenes of the token event's map views, from the shipped record moved around now and open whatever the
/// player's progress: "TokenEventGallery" (the intro), "... Roll", "... Announcement", "... Home" (the button with
/// its countdown), "... Starting" (the button while a slot is announced) and the board: "... Board", "... BoardRoll"
/// (one roll), "... BoardChest" (a roll onto the key that opens the chest) and "... BoardInfo" (its info popup).
/// </summary>
public static class TokenEventGallerySceneBuilder
{
    public const string SceneName = "TokenEventGallery";

    public static void Register()
    {
        SceneManager.Register(SceneName, scene => Build(TokenEventGalleryStart.Show.Intro));
        foreach (var show in new[] { TokenEventGalleryStart.Show.Roll, TokenEventGalleryStart.Show.Announcement, TokenEventGalleryStart.Show.Home, TokenEventGalleryStart.Show.Starting })
        {
            SceneManager.Register(SceneName + " " + show, scene => Build(show));
        }

        foreach (var show in new[] { TokenEventGalleryStart.Show.Board, TokenEventGalleryStart.Show.BoardRoll, TokenEventGalleryStart.Show.BoardChest, TokenEventGalleryStart.Show.BoardInfo })
        {
            SceneManager.Register(SceneName + " " + show, scene => BuildBoard(show));
        }
    }

    /// <summary>The board scene on the shipped event with tokens for two rolls; the roll shows roll once, the chest one rolls onto the last key.</summary>
    private static void BuildBoard(TokenEventGalleryStart.Show show)
    {
        new SceneObject("GalleryManagers").AddComponent<TokenEventGalleryStart>().show = show;
        TokenEventSceneBuilder.Build(TokenBoardData.Shipped);
    }

    private static void Build(TokenEventGalleryStart.Show show)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera2D.MainCameraTag }.AddComponent<Camera2D>();
        camera.BackgroundColor = MapSceneBuilder.SeaColour;

        var canvasRect = RectTransform.Create("TokenEventGalleryCanvas");
        canvasRect.SceneObject.AddComponent<Canvas>().MinimumSize = MapSceneBuilder.MinimumCanvasSize;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var home = HomeViewBuilder.Build(canvasRect);
        var starter = new SceneObject("GalleryManagers").AddComponent<TokenEventGalleryStart>();
        starter.show = show;
        starter.home = home;
        starter.button = TokenEventViewsBuilder.BuildMapButton(home);
        starter.intro = TokenEventViewsBuilder.BuildIntro(canvasRect, home);
        starter.roll = TokenEventViewsBuilder.BuildRoll(canvasRect, home);
        starter.announcement = TokenEventViewsBuilder.BuildAnnouncement(canvasRect, home);
    }
}
