/*
 * Passes authoring calls to one shared Database, read anew on each call, so setting or clearing it
 * counts from the next call. The null-conditional calls skip an unset database, and the path and
 * bool methods then substitute their own fallback. Callers cannot tell a missing database from an
 * empty or negative answer unless they check Database themselves.
 */
namespace QuarnProj.LevelEditor;

/// <summary>
/// The one way authoring tools reach stored content. It forwards to <see cref="Database"/>, which only the
/// authoring program sets; in the game it is unset and every operation does nothing: writes are dropped,
/// paths are the empty text, queries answer false or null.
/// </summary>
public static class LevelEditorUtility
{
    static LevelEditorUtility()
    {
        // Static state outlives a reset unless cleared here; afterwards the database has to be set
        // again.
        Pantrywick.Engine.Core.Runtime.RegisterResetHook(() => Database = null);
    }

    public static IAuthoringAssetDatabase? Database { get; set; }

    public static void SetDirty(object target) => Database?.SetDirty(target);

    public static void SaveAssets() => Database?.SaveAssets();

    public static void Refresh() => Database?.Refresh();

    public static string GetAssetPath(object? asset) => Database?.GetAssetPath(asset) ?? string.Empty;

    /// <summary>
    /// An int argument binds here, but an id already boxed as object goes to the asset overload.
    /// </summary>
    public static string GetAssetPath(int instanceId) => Database?.GetAssetPath(instanceId) ?? string.Empty;

    public static string GenerateUniqueAssetPath(string path) => Database?.GenerateUniqueAssetPath(path) ?? string.Empty;

    public static void CreateAsset(object asset, string path) => Database?.CreateAsset(asset, path);

    public static void CreateFolder(string parentFolder, string folderName) => Database?.CreateFolder(parentFolder, folderName);

    public static void RenameAsset(string parentFolder, string folderName) => Database?.RenameAsset(parentFolder, folderName);

    public static bool DeleteAsset(string path) => Database?.DeleteAsset(path) ?? false;

    /// <summary>
    /// The cast yields null for an asset of another type too, so null does not prove the path is
    /// empty.
    /// </summary>
    public static T? LoadAssetAtPath<T>(string path) where T : class => Database?.LoadAssetAtPath(path, typeof(T)) as T;

    public static void PingObject(object? asset) => Database?.PingObject(asset);

    public static void ActiveObject(object? asset) => Database?.ActiveObject(asset);

    public static object? GetAssetPreview(object? asset) => Database?.GetAssetPreview(asset);

    public static object? GetCorrespondingObjectFromSource(object? sceneObject) => Database?.GetCorrespondingObjectFromSource(sceneObject);

    public static object? InstantiateTemplate(object? template) => Database?.InstantiateTemplate(template);

    public static object? SaveAsTemplateAsset(object? instanceRoot, string path) => Database?.SaveAsTemplateAsset(instanceRoot, path);

    /// <summary>
    /// Same operation with the arguments swapped. Passing two strings does not compile, since
    /// neither overload is the better match; cast the root to object.
    /// </summary>
    public static object? SaveAsTemplateAsset(string path, object? instanceRoot) => Database?.SaveAsTemplateAsset(instanceRoot, path);

    public static object? GetTemplateParent(object? sceneObject) => Database?.GetTemplateParent(sceneObject);
}
