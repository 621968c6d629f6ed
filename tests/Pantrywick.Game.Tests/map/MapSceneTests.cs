using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>The map scene on the real game: arrival behind the curtain, world 1 built from content, the home view, Play, the back key.</summary>
public sealed class MapSceneTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static MapSceneManager Manager => MapSceneManager.Instance!;

    private static IsomatricMap Map => Manager.isomatricMap!;

    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    private static bool OnTheMap() => SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess;

    private void OpenTheMap()
    {
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(OnTheMap);
    }

    private void PressBack()
    {
        Pantrywick.Engine.Input.InputSimulator.Back();
        _started.Host.RunFrames(2);
    }

    private static bool Covered(string areaId) => Map.GetMapAreaWithID(areaId)!.mapAreaInformation!.cloudAnimation!.SceneObject.ActiveSelf;

    [Fact]
    public void AfterAWonLevelTheMapShowsWorldOneWithCloudsOverUnreachedRestaurantsAndTheHomeView()
    {
        StartedGame.MarkStoryPlayed();

        // The upgrade lesson that follows the first win would hold the map's input; the map's look is under test.
        Pantrywick.Engine.Storage.Prefs.SetInt(MapLessons.UpgradeKey, 0);
        _started.PlayLevel();
        _started.WinLevel();
        GameManager.Instance!.LoadMapScene();
        Run(OnTheMap);

        Assert.Equal("Map Scene", SceneManager.ActiveScene.Name);
        Assert.True(Map.IsWorldWithThisWorldIDLoaded(1));
        Assert.True(Manager.isInitialized);
        Assert.Equal(3, Manager.GetLoadedSurroundingAreas().Count);

        // The noodle bar's area comes with its download, during the level or once the map is open.
        Run(() => Map.GetMapAreaWithID("W1R2MetaData") != null, 2000);
        Assert.Equal(new[] { "W1R1MetaData", "W1R2MetaData", "W1R3MetaData" }, Map.mapAreas.Select(a => a.GetMapAreaID()).Order());
        Assert.False(Covered("W1R1MetaData"));
        Assert.True(Covered("W1R2MetaData"));
        Assert.True(Covered("W1R3MetaData"));

        // The surroundings that loaded took their covers away.
        Assert.All(Map.isomatricWorldArea!.surroundingCloudParents, c => Assert.False(c.ActiveSelf));

        var home = MapSceneUIManager.Instance!.panelHomeView!;
        Run(() => home.SceneObject.ActiveSelf && MapSceneUIManager.Instance.OnGetUIInputState());
        Assert.Equal("2", home.Transform.Find("PlayHolder/PlayButton/LevelNumber")!.SceneObject.GetComponent<Pantrywick.Engine.UI.Text>()!.Value);

        // The camera stands on the bakery at its zoom.
        var target = Map.GetMapAreaWithID("W1R1MetaData")!.mapAreaInformation!;
        Assert.Equal(target.restaurantBuildingViewTarget!.Position.X, Manager.mapMainCamera!.Transform.Position.X, 3);
        Assert.Equal(target.restaurantBuildingViewZoomLevel, Manager.mapMainCamera.OrthographicSize, 3);
    }

    [Fact]
    public void PlayOpensThePreLevelPopupForTheNextLevelAndTheBackKeyAsksToQuitOnlyOnTheHomeView()
    {
        OpenTheMap();
        var ui = MapSceneUIManager.Instance!;
        Run(() => ui.panelHomeView!.SceneObject.ActiveSelf && ui.OnGetUIInputState());

        PressBack();
        Assert.True(ui.panelGameQuitView!.SceneObject.ActiveSelf);
        PressBack();
        Run(() => !ui.panelGameQuitView.SceneObject.ActiveSelf);

        UiTap.Tap(SceneObject.Find("PlayButton")!.GetComponent<Pantrywick.Engine.UI.Button>()!);
        Run(() => PreLevelViewBuilder.View is { } v && v.SceneObject.ActiveSelf && v.cg is { Interactable: true });
        Assert.Equal("Level 1", PreLevelViewBuilder.View!.levelNumberText!.Value);

        // With the popup open the back key closes it and does not ask to quit.
        PressBack();
        Run(() => !PreLevelViewBuilder.View.SceneObject.ActiveSelf);
        Assert.False(ui.panelGameQuitView.SceneObject.ActiveSelf);
    }
}
