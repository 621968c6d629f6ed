namespace Brask.RewardSystem;

/// <summary>A named counter of the storage side; only <see cref="value"/> is stored, the listeners are run-time.</summary>
public class RewardItemData
{
    public int value;

    [System.Text.Json.Serialization.JsonIgnore]
    public List<Action<int>> actionList = new();

    public RewardItemData()
    {
    }

    public RewardItemData(int value)
    {
        this.value = value;
    }

    public void AddDelegate(Action<int> listener) => actionList.Add(listener);

    public void RemoveDelegate(Action<int> listener) => actionList.Remove(listener);

    /// <summary>Calls every listener in order; a listener may remove itself while being called.</summary>
    public void Raise(int newValue)
    {
        foreach (var listener in actionList.ToArray())
        {
            listener(newValue);
        }
    }
}
