using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The authoring program's working state: the repository's content as the asset database, the sheets folder as
/// the spreadsheet service, the editor's references and the level editor's components on one object. The
/// commands and the editor screens work on it; requests are answered by stepping its frames.
/// </summary>
public sealed class AuthoringSession
{
    private AuthoringSession(RepositoryAssetDatabase database, WorkbookSheetStore sheets, SceneObject root)
    {
        Database = database;
        Sheets = sheets;
        Root = root;
        Manager = root.GetComponent<LevelEditorManager>()!;
        Levels = root.GetComponent<GSLevelDataHandler>()!;
        Upgrades = root.GetComponent<GSUpgradeDataHandler>()!;
        Verifier = root.GetComponent<LevelEditorVerifier>()!;
    }

    public RepositoryAssetDatabase Database { get; }

    public WorkbookSheetStore Sheets { get; }

    public SceneObject Root { get; }

    public LevelEditorManager Manager { get; }

    public GSLevelDataHandler Levels { get; }

    public GSUpgradeDataHandler Upgrades { get; }

    public LevelEditorVerifier Verifier { get; }

    public static AuthoringSession Open(string assetsFolder, string sheetsFolder)
    {
        AssetPaths.Root = assetsFolder;
        var database = new RepositoryAssetDatabase(assetsFolder);
        LevelEditorUtility.Database = database;
        var sheets = new WorkbookSheetStore(sheetsFolder);
        SpreadsheetService.Store = sheets;

        var root = new SceneObject("Level Editor");
        var manager = root.AddComponent<LevelEditorManager>();
        manager.editorReferences = EditorReferencesLoader.Load(database);
        manager.GSLevelDataHandler = root.AddComponent<GSLevelDataHandler>();
        manager.GSUpgradeDataHandler = root.AddComponent<GSUpgradeDataHandler>();
        manager.levelEditorVerifier = root.AddComponent<LevelEditorVerifier>();
        manager.levelEditorVerifier.verifiers.Add(root.AddComponent<UnlockLevelVerifier>());
        manager.levelEditorVerifier.verifiers.Add(root.AddComponent<CustomerOrderVarifier>());
        return new AuthoringSession(database, sheets, root);
    }

    /// <summary>Steps frames until every request has had its answer; false when one is still open after <paramref name="maxFrames"/>.</summary>
    public bool RunUntilAnswered(int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (SpreadsheetService.PendingAnswers == 0 && SpreadsheetService.onSuccess.Count == 0 && SpreadsheetService.onError.Count == 0)
            {
                return true;
            }

            Runtime.Step(1f / 60f);
        }

        return false;
    }
}
