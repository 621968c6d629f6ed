using Pantrywick.Engine.Scenes;
using QuarnProj.LevelEditor;

namespace QuarnProj.ResDataImporter;

/// <summary>Builds the upgrade importer's scene: the session, its manager and importer, the home screen and the level editor's message and loading panels.</summary>
public static class RestaurantDataImporterSceneBuilder
{
    public const string SceneName = "Restaurant Data Importer";

    public static void Register(string assetsFolder, string sheetsFolder) =>
        SceneManager.Register(SceneName, _ => Build(AuthoringSession.Open(assetsFolder, sheetsFolder)));

    public static RestaurantDataImporterManager Build(AuthoringSession session)
    {
        var canvas = EditorKit.Canvas("ImporterCanvas");
        var manager = canvas.SceneObject.AddComponent<RestaurantDataImporterManager>();
        manager.allEditorReferences = session.Manager.editorReferences;
        manager.gSUpgradeDataImporter = canvas.SceneObject.AddComponent<GSUpgradeDataImporter>();
        manager.panelHomeView = HomeView.Create(canvas, manager);
        manager.panelMessageView = LevelEditor.MessageView.Create(canvas);
        manager.panelLoadingView = LevelEditor.LoadingView.Create(canvas);
        return manager;
    }
}
