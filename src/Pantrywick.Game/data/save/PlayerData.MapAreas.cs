using System.Collections;

namespace QuarnProj;

/// <summary>A new player's decor records, one per map area the content has.</summary>
public partial class PlayerData
{
    /// <summary>
    /// Copies the authored decor state of world 1's areas from restaurant 1 upward, and on through the next
    /// worlds, until a key is missing from the catalogue. No save.
    /// </summary>
    public IEnumerator SetInitialMetaPlayerData()
    {
        var assets = AssetManager.Instance;
        var catalog = assets?.catalog;
        if (assets == null || catalog == null)
        {
            yield break;
        }

        for (var w = 1; w <= 9; w++)
        {
            var r = 1;
            for (; r <= 9; r++)
            {
                var key = AssetManager.Key(AssetManager.RestaurantMetaAreaDataKey, w, r);
                if (!catalog.TryGetEntry(key, out _))
                {
                    break;
                }

                var handle = assets.LoadAsset<MetaAreaDataSO>(key, false);
                while (!handle.IsDone)
                {
                    yield return null;
                }

                if (handle.Result != null)
                {
                    InitMetaPlayerData(handle.Result.metaAreaData);
                }

                assets.ReleaseHandle(handle);
            }

            if (r == 1)
            {
                yield break;
            }
        }
    }
}
