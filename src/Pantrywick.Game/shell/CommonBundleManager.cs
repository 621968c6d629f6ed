using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The shared art bundles: the two common bundles loaded at start-up and the map's area bundles, looked up by
/// bundle id and item id. A common bundle that does not load is tried a few times, then reported; start-up goes
/// on and its look-ups give nothing, so assigners keep the art their objects were built with.
/// </summary>
public sealed class CommonBundleManager : Behaviour, ManagerInitIenumeratorBehaviour
{
    public const int LoadAttempts = 3;
    public const float RetryPauseSeconds = 0.5f;

    public List<BundledSpriteSO> bundledSpriteSOList = new();
    public List<BundledMaterialSO> bundledMaterialSOList = new();

    /// <summary>Authoring fields: the bundles' source content keys and folder; the game reads the content keys instead.</summary>
    public string commonBundle = AssetManager.CommonSpriteBundleKey;
    public List<string> otherBundles = new() { AssetManager.CommonMaterialBundleKey };
    public string commonPath = "data";

    static CommonBundleManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The live manager (<see cref="SceneSingleton"/>'s rule).</summary>
    public static CommonBundleManager? Instance { get; private set; }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public Routine? OnInitManager() => StartRoutine(SetCommonBundleSO());

    public IEnumerator SetCommonBundleSO()
    {
        BundledSpriteSO? sprites = null;
        yield return LoadWithRetries<BundledSpriteSO>(AssetManager.CommonSpriteBundleKey, b => sprites = b);
        if (sprites != null && !bundledSpriteSOList.Contains(sprites))
        {
            bundledSpriteSOList.Add(sprites);
        }

        BundledMaterialSO? materials = null;
        yield return LoadWithRetries<BundledMaterialSO>(AssetManager.CommonMaterialBundleKey, b => materials = b);
        if (materials != null && !bundledMaterialSOList.Contains(materials))
        {
            bundledMaterialSOList.Add(materials);
        }
    }

    public Sprite? GetSprite(string bundleId, string spriteId)
    {
        var bundle = bundledSpriteSOList.Find(b => b.bundleId == bundleId);
        if (bundle == null)
        {
            Log.Warning($"CommonBundleManager: no sprite bundle \"{bundleId}\" is loaded (sprite \"{spriteId}\")");
            foreach (var loaded in bundledSpriteSOList)
            {
                Log.Info("Loaded sprite bundle: " + loaded.bundleId);
            }

            return null;
        }

        var sprite = bundle.GetSprite(spriteId);
        if (sprite == null)
        {
            Log.Warning($"CommonBundleManager: sprite bundle \"{bundleId}\" has no sprite \"{spriteId}\"");
        }

        return sprite;
    }

    public Material? GetMaterial(string bundleId, string spriteId)
    {
        var material = bundledMaterialSOList.Find(b => b.bundleId == bundleId)?.GetMaterial(spriteId);
        if (material == null)
        {
            Log.Warning($"CommonBundleManager: no material \"{spriteId}\" in a loaded bundle \"{bundleId}\"");
        }

        return material;
    }

    /// <summary>Adds a sprite bundle unless one with its id is loaded (the first one stays).</summary>
    public void AddBundledSpriteSO(BundledSpriteSO bundledSpriteSO)
    {
        if (bundledSpriteSOList.Count == 0)
        {
            bundledSpriteSOList = new List<BundledSpriteSO> { bundledSpriteSO };
            return;
        }

        if (!bundledSpriteSOList.Exists(b => b.bundleId == bundledSpriteSO.bundleId))
        {
            bundledSpriteSOList.Add(bundledSpriteSO);
        }
    }

    public void ReleaseAllBundleData()
    {
        bundledSpriteSOList.Clear();
        bundledMaterialSOList.Clear();
    }

    private IEnumerator LoadWithRetries<T>(string key, Action<T> loaded) where T : class
    {
        var assets = AssetManager.Instance;
        if (assets == null)
        {
            Log.Error($"CommonBundleManager: no content manager to load \"{key}\"; shared art keeps its built-in look");
            yield break;
        }

        for (var attempt = 1; attempt <= LoadAttempts; attempt++)
        {
            var handle = assets.LoadAsset<T>(key, false);
            while (!handle.IsDone)
            {
                yield return null;
            }

            if (handle.Result != null)
            {
                loaded(handle.Result);
                yield break;
            }

            if (attempt < LoadAttempts)
            {
                yield return Wait.RealSeconds(RetryPauseSeconds);
            }
        }

        Log.Error($"CommonBundleManager: \"{key}\" did not load after {LoadAttempts} attempts; shared art keeps its built-in look");
    }
}
