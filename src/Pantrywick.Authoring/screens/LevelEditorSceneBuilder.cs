/*
 * Registers a scene whose callback opens a session and builds one canvas with the panels under it.
 * The manager component is added before the panels, because most of their factories take it, and
 * its fields are then filled with the results. The start ids are set after building, and the
 * manager reads them in its Start.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Scenes;

namespace QuarnProj.LevelEditor;

/// <summary>Builds the level editor scene: the session on the content and sheets folders, and every screen and panel on one canvas.</summary>
public static class LevelEditorSceneBuilder
{
    public const string SceneName = "Level Editor";

    /// <summary>
    /// With the defaults, restaurant 0 leads to the home screen; world 1, restaurant 3, level 5
    /// opens that level for editing if both exist.
    /// </summary>
    public static void Register(string assetsFolder, string sheetsFolder, int worldId = 1, int restaurantId = 0, int level = 0) =>
        SceneManager.Register(SceneName, _ =>
        {
            var ui = Build(AuthoringSession.Open(assetsFolder, sheetsFolder));
            ui.startWorldId = worldId;
            ui.startRestaurantId = restaurantId;
            ui.startLevel = level;
        });

    public static LevelEditorUIManager Build(AuthoringSession session)
    {
        var canvas = EditorKit.Canvas("LevelEditorCanvas");
        EditorKit.Box("Backdrop", canvas, EditorKit.Backdrop, System.Numerics.Vector2.Zero).RectTransform.Stretch();
        var ui = canvas.SceneObject.AddComponent<LevelEditorUIManager>();
        ui.session = session;
        ui.panelHomeView = HomeView.Create(canvas, ui);
        ui.panelLevelSelectView = LevelSelectView.Create(canvas, ui);
        ui.panelMainEditingView = MainEditingView.Create(canvas, ui);
        ui.panelCustomerTypeView = CustomerTypeView.Create(canvas);
        ui.panelFoodSelectView = FoodSelectView.Create(canvas, ui);
        ui.panelCustomLevelSetView = CustomLevelSetView.Create(canvas, ui);
        ui.panelConfirmationView = ConfirmationView.Create(canvas);
        ui.panelMessgeView = MessageView.Create(canvas);
        ui.panelLoadingView = LoadingView.Create(canvas);
        return ui;
    }
}
