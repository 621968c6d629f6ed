/*
 * Turns catalogue operations into handles that routines fill in while polling once per frame. The
 * public requests create a handle and start a routine; Check and Download are shared inner steps
 * that leave IsDone alone, so the routine around them decides when the request is finished. Load
 * chains them: check, download if allowed, then the catalogue load. IsDone is written last on each
 * path, so a caller that sees it true reads final values. OnInitManager has to run before other
 * code can reach the manager through Instance.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The one door to downloadable content: validation, download check, download and load by content key.
/// Every request returns a handle at once that its routine (on this component) fills in later; callers
/// poll <c>IsDone</c> and release the handle. Missing content never raises an error to the caller: it ends
/// as a false or empty result.
/// </summary>
public sealed class AssetManager : Behaviour, IAssetManager, ManagerInitBehaviour
{
    // Content keys; {0} the world number, {1} the restaurant number.
    public const string RestaurantDataKey = "W{0}R{1}Data";
    public const string RestaurantLevelsKey = "W{0}R{1}Levels";
    public const string RestaurantMetaDataKey = "W{0}R{1}MetaData";
    public const string RestaurantMetaAreaDataKey = "W{0}R{1}MetaAreaData";
    public const string RestaurantMetaTaskDataKey = "W{0}R{1}MetaTaskData";
    public const string RestaurantSurroundingAreaKey = "W{0}R{1}SurroundingArea";
    public const string RestaurantOfferKey = "W{0}R{1}RestaurantOffer";
    public const string WorldMetaDataKey = "World{0}MetaData";
    public const string GameInfoDataKey = "GameInfoData";
    public const string CommonSpriteBundleKey = "CommonSpriteBundledSO";
    public const string CommonMaterialBundleKey = "CommonMaterialBundledSO";
    public const string AvatarsAndFramesDataKey = "AvatarsAndFramesData";
    public const string ClosetSystemBundleDataKey = "ClosetSystemBundleData";
    public const string RewardDellmoorDataKey = "RewardDellmoorData";
    public const string EventDownloadDataKey = "EventDownloadDataSO";
    public const string IntroAnimationKey = "IntroAnimation{0}";

    /// <summary>Completed load handles by identity hash, until released.</summary>
    public Dictionary<int, IHandle> loadedHandleDict = new();

    /// <summary>The catalogue; the game's own unless set with the scene.</summary>
    public ContentCatalog? catalog;

    static AssetManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>Set by the start-up step; the first manager keeps it.</summary>
    public static AssetManager? Instance { get; private set; }

    /// <summary>
    /// Resolved on first use and then kept. OnInitManager already reads it, so a custom catalogue
    /// must be set before that call.
    /// </summary>
    private ContentCatalog Catalog => catalog ??= ContentCatalog.Current;

    public void OnInitManager()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        Utility.SetInternalIdTransform(Catalog);
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>
    /// Key(RestaurantLevelsKey, 2, 5) gives "W2R5Levels". A format with only {0} ignores the second
    /// number, so WorldMetaDataKey with the same arguments gives "World2MetaData".
    /// </summary>
    public static string Key(string format, int worldId, int restaurantId) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, worldId, restaurantId);

    /// <summary>
    /// Two calls for the same key get separate handles and separate catalogue operations, so each
    /// handle needs its own release.
    /// </summary>
    public AssetLoadHandle<T> LoadAsset<T>(string id, bool downloadIfNecessory) where T : class
    {
        var handle = new AssetLoadHandle<T> { id = id };
        StartRoutine(Load(handle, downloadIfNecessory));
        return handle;
    }

    public AssetValidationHandle IsAssetValid(string id)
    {
        var handle = new AssetValidationHandle { id = id };
        StartRoutine(Validate(handle));
        return handle;
    }

    public AssetDownloadHandle IsAssetDownloaded(string id) => IsAssetDownloaded(id, null);

    public AssetDownloadHandle IsAssetDownloaded(string id, Action? actionToCallOnSuccede)
    {
        var handle = new AssetDownloadHandle { id = id };
        StartRoutine(CheckThenFinish(handle, actionToCallOnSuccede));
        return handle;
    }

    public AssetDownloadHandle DownloadAsset(string id)
    {
        var handle = new AssetDownloadHandle { id = id };
        StartRoutine(DownloadThenFinish(handle));
        return handle;
    }

    /// <summary>Forgets a handle's registry entry; its catalogue operation is the caller's to release.</summary>
    public void ReleaseHandle(IHandle handle) => loadedHandleDict.Remove(RuntimeHelpers.GetHashCode(handle));

    /// <summary>
    /// Releases the catalogue operation as well as the registry entry. The overload is picked by
    /// the variable's static type: a load handle held as IHandle goes to the other one, which only
    /// drops the entry. A handle whose load ended early has neither, and both steps then do
    /// nothing.
    /// </summary>
    public void ReleaseHandle<T>(AssetLoadHandle<T> handle) where T : class
    {
        handle.OnReleaseHandle();
        loadedHandleDict.Remove(RuntimeHelpers.GetHashCode(handle));
    }

    /// <summary>
    /// Nulls the caller's variable so the same handle is not released twice through it; a null
    /// handle is accepted. The registry is not touched because validation handles are not entered
    /// there.
    /// </summary>
    public void ReleaseHandle(ref AssetValidationHandle? handle)
    {
        handle?.OnReleaseHandle();
        handle = null;
    }

    public void ReleaseHandle(ref AssetDownloadHandle? handle)
    {
        handle?.OnReleaseHandle();
        handle = null;
    }

    /// <summary>
    /// Reports progress only while the operation is unfinished, so the final value is not passed
    /// on, and an operation that is already done reports nothing.
    /// </summary>
    private static IEnumerator Poll(IContentOperation operation, Action<float>? progress)
    {
        while (!operation.IsDone)
        {
            progress?.Invoke(operation.PercentComplete);
            yield return null;
        }
    }

    private IEnumerator Validate(AssetValidationHandle handle)
    {
        var operation = Catalog.LoadResourceLocations(handle.id);
        yield return Poll(operation, null);
        // Attached only after polling, so release the handle once IsDone is true; before that
        // there is no operation on it to release.
        handle.addressableHandle = operation;
        // A successful lookup that finds an empty list still counts as not valid.
        handle.Result = operation.Status == ContentStatus.Succeeded && operation.Result is { Count: > 0 };
        handle.IsDone = true;
    }

    private IEnumerator CheckThenFinish(AssetDownloadHandle handle, Action? actionToCallOnSuccede)
    {
        yield return Check(handle);
        if (handle.Result)
        {
            // Runs only when the content is already local, and before IsDone is set, so the
            // callback must not wait on this handle.
            actionToCallOnSuccede?.Invoke();
        }

        handle.IsDone = true;
    }

    /// <summary>Download check: local exactly when the size query succeeded with 0 bytes.</summary>
    private IEnumerator Check(AssetDownloadHandle handle)
    {
        var operation = Catalog.GetDownloadSize(handle.id);
        yield return Poll(operation, p => handle.progress = p);
        handle.addressableHandle = operation;
        handle.downloadSize = operation.Result;
        // Any remaining bytes, say 2048, give false. The status test keeps a failed query from
        // passing as local, whatever size it reads.
        handle.Result = operation.Status == ContentStatus.Succeeded && operation.Result == 0;
    }

    private IEnumerator DownloadThenFinish(AssetDownloadHandle handle)
    {
        yield return Download(handle);
        // An early exit inside Download ends only that inner step and control returns here, so
        // failures finish the handle too.
        handle.IsDone = true;
    }

    /// <summary>
    /// Downloads what a key still needs. A key that names no content has nothing to fetch and succeeds; any
    /// other failed size query is a failure, never "nothing to download".
    /// </summary>
    private IEnumerator Download(AssetDownloadHandle handle)
    {
        var size = Catalog.GetDownloadSize(handle.id);
        yield return Poll(size, null);
        handle.downloadSize = size.Result;
        // Status, failure and error are copied out because the size operation is released before
        // they are examined.
        var sizeStatus = size.Status;
        var sizeFailure = size.Failure;
        var sizeError = size.Error;
        size.Release();

        if (sizeStatus == ContentStatus.Failed)
        {
            handle.Result = sizeFailure == ContentFailure.NoLocations;
            if (!handle.Result)
            {
                Log.Warning("Download of " + handle.id + " failed: its download size could not be read (" + sizeError + ")");
            }

            yield break;
        }

        // Nothing left to fetch: the handle succeeds without an operation attached, and releasing
        // it later does nothing.
        if (handle.downloadSize <= 0)
        {
            handle.Result = true;
            yield break;
        }

        var download = Catalog.DownloadDependencies(handle.id);
        handle.addressableHandle = download;
        yield return Poll(download, p => handle.progress = p);
        // Poll stops before reporting the last value, so it is read once more here.
        handle.progress = download.PercentComplete;
        handle.Result = download.Status == ContentStatus.Succeeded;
    }

    private IEnumerator Load<T>(AssetLoadHandle<T> handle, bool downloadIfNecessory) where T : class
    {
        var inner = new AssetDownloadHandle { id = handle.id };
        yield return Check(inner);
        var isLocal = inner.Result;
        // Only the yes or no answer is needed, so the size query is released before any download
        // or load begins.
        inner.OnReleaseHandle();

        if (!isLocal)
        {
            if (!downloadIfNecessory)
            {
                Log.Warning("Asset - " + handle.id + "isn't downloaded. Try downloading it first");
                handle.IsDownloaded = false;
                handle.IsDone = true;
                yield break;
            }

            var download = new AssetDownloadHandle { id = handle.id };
            yield return Download(download);
            download.OnReleaseHandle();
            // A key that names no content fails the check above but passes here, since Download
            // treats it as a success, and so goes on to the load step. Callers should therefore
            // judge the outcome by Result.
            if (!download.Result)
            {
                handle.IsDownloaded = false;
                handle.IsDone = true;
                yield break;
            }
        }

        var operation = Catalog.LoadAsset<T>(handle.id);
        yield return Poll(operation, p => handle.progress = p);
        handle.addressableHandle = operation;
        // Registered before IsDone is set, so a caller that releases as soon as it sees the flag
        // finds the entry to remove. Requests that stopped earlier are never registered.
        loadedHandleDict[RuntimeHelpers.GetHashCode(handle)] = handle;
        handle.progress = operation.PercentComplete;
        handle.IsDownloaded = true;
        handle.Result = operation.Result;
        handle.IsDone = true;
    }
}
