/*
 * Loads, locates and validates assets by string id, answering through typed handles.
 */
namespace QuarnProj;

public interface IAssetManager
{
    AssetLoadHandle<T> LoadAsset<T>(string id, bool downloadIfNecessory) where T : class;

    AssetDownloadHandle IsAssetDownloaded(string id);

    AssetValidationHandle IsAssetValid(string id);
}
