/*
 * Init loads the stored counters, adds a starting value for each listed id that has none, and
 * registers the listed ids with the shared map. Each later change updates the counter in memory,
 * notifies listeners through DataManager, which routes back to Raise on the owning handler, and
 * then writes the whole dictionary. Init itself saves nothing, so starting values reach storage
 * with the first change.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Brask.RewardSystem;

/// <summary>Named counters (new ones start at 200), stored whole as JSON {id: {"value": n}} on every change.</summary>
public class PlayerDataHandler : BaseDataHandler
{
    public const int InitialValue = 200;

    private Dictionary<string, RewardItemData> _rewardItemDataDict = new();

    public override void Init(Dictionary<string, BaseDataHandler> rewardItemTargetMapperDict)
    {
        var stored = GetData();
        _rewardItemDataDict = new Dictionary<string, RewardItemData>();
        if (stored.Length > 0)
        {
            if (Json.TryDeserialize<Dictionary<string, RewardItemData>>(stored, out var loaded, out var error))
            {
                _rewardItemDataDict = loaded!;
            }
            else
            {
                // Hands over the unreadable text before the next Store overwrites the same key
                // with fresh counters.
                RecordBackup.KeepAside(dataHandlerPrefsKey, stored, error);
            }
        }

        foreach (var id in rewardIdHelperSO.ids)
        {
            // With ids a and b and only a stored at 5, a keeps 5 and b starts at 200 with a
            // warning. With nothing stored, counters start at 200 silently. Stored ids no longer
            // listed stay in the dictionary and are written back.
            if (_rewardItemDataDict.TryAdd(id, new RewardItemData(InitialValue)) && stored.Length > 0)
            {
                Log.Warning($"{dataHandlerPrefsKey}: no stored counter for \"{id}\"; it starts at {InitialValue}");
            }
        }

        RegisterOwnedIds(rewardItemTargetMapperDict);
    }

    public override void AddRewardById(string rewardName, int value)
    {
        if (Counter(rewardName) is not { } counter)
        {
            return;
        }

        counter.value = SaturatingMath.Add(counter.value, value);
        // The counter is already updated, so a listener that reads it sees the new total; the
        // argument is the amount added.
        DataManager.RaiseOnRewardItemChange(rewardName, value);
        Store();
    }

    public override void SubtractRewardById(string rewardName, int value)
    {
        if (Counter(rewardName) is not { } counter)
        {
            return;
        }

        // Negating int.MinValue overflows back to int.MinValue, so the largest positive int stands
        // in for it.
        counter.value = SaturatingMath.Add(counter.value, value == int.MinValue ? int.MaxValue : -value);
        DataManager.RaiseOnRewardItemChange(rewardName, value);
        Store();
    }

    public override int GetRewardValue(string rewardName) => Counter(rewardName)?.value ?? 0;

    public override void AddDelegate(string id, Action<int> listener) => Counter(id)?.AddDelegate(listener);

    public override void RemoveDelegate(string id, Action<int> listener) => Counter(id)?.RemoveDelegate(listener);

    public override void Raise(string id, int value) => Counter(id)?.Raise(value);

    private RewardItemData? Counter(string id)
    {
        if (_rewardItemDataDict.TryGetValue(id, out var counter))
        {
            return counter;
        }

        Log.Warning($"{dataHandlerPrefsKey}: no counter \"{id}\"");
        return null;
    }

    private void Store() => SaveData(Json.Serialize(_rewardItemDataDict));
}
