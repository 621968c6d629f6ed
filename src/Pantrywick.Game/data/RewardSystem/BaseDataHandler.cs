using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;

namespace Brask.RewardSystem;

/// <summary>Storage of the reward ids it owns, under its own preference key.</summary>
public abstract class BaseDataHandler : Behaviour
{
    public IdHelperSO rewardIdHelperSO = new();
    public string dataHandlerPrefsKey = string.Empty;

    public string DataHandlerPrefs
    {
        get => GetData();
        set => SaveData(value);
    }

    /// <summary>Loads its data and enters each owned id into the shared id → owner map.</summary>
    public abstract void Init(Dictionary<string, BaseDataHandler> rewardItemTargetMapperDict);

    public abstract void AddRewardById(string rewardName, int value);

    public abstract void SubtractRewardById(string rewardName, int value);

    public abstract int GetRewardValue(string rewardName);

    public virtual void AddDelegate(string id, Action<int> listener)
    {
    }

    public virtual void RemoveDelegate(string id, Action<int> listener)
    {
    }

    public virtual void Raise(string id, int value)
    {
    }

    /// <summary>Stores <paramref name="str"/> under this handler's key and writes the preferences file.</summary>
    public virtual void SaveData(string str)
    {
        Prefs.SetString(dataHandlerPrefsKey, str);
        Prefs.Save();
    }

    public virtual string GetData() => Prefs.GetString(dataHandlerPrefsKey);

    /// <summary>Enters the owned ids into the map; an id that another handler owns keeps its first owner.</summary>
    protected void RegisterOwnedIds(Dictionary<string, BaseDataHandler> map)
    {
        foreach (var id in rewardIdHelperSO.ids)
        {
            if (!map.TryAdd(id, this))
            {
                Pantrywick.Engine.Diagnostics.Log.Error(
                    $"Reward id \"{id}\" is owned by both {map[id].Name} and {Name}; {map[id].Name} keeps it");
            }
        }
    }
}
