namespace QuarnProj.LevelEditor;

/// <summary>
/// The stored-content database behind <see cref="LevelEditorUtility"/>. Only the authoring program provides
/// one; the game never does, so in the game every authoring write is dropped.
/// </summary>
public interface IAuthoringAssetDatabase
{
    void SetDirty(object target);

    void SaveAssets();

    void Refresh();

    string GetAssetPath(object? asset);

    string GetAssetPath(int instanceId);

    string GenerateUniqueAssetPath(string path);

    void CreateAsset(object asset, string path);

    void CreateFolder(string parentFolder, string folderName);

    void RenameAsset(string parentFolder, string folderName);

    bool DeleteAsset(string path);

    object? LoadAssetAtPath(string path, Type type);

    void PingObject(object? asset);

    void ActiveObject(object? asset);

    object? GetAssetPreview(object? asset);

    object? GetCorrespondingObjectFromSource(object? sceneObject);

    object? InstantiateTemplate(object? template);

    object? SaveAsTemplateAsset(object? instanceRoot, string path);

    object? GetTemplateParent(object? sceneObject);
}
