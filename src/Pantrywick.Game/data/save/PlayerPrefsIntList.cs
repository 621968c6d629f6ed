namespace QuarnProj;

/// <summary>
/// A serialisable text-to-integer map kept as a list of pairs; every operation takes the first pair of a key.
/// Callers add only after <see cref="ContainsKey"/> is false, which keeps keys unique.
/// </summary>
public class PlayerPrefsIntList
{
    public List<ListIntObject> dictionaryObjects = new();

    public bool ContainsKey(string key) => Find(key) != null;

    public void Add(string key, int value) => dictionaryObjects.Add(new ListIntObject(key, value));

    public void Remove(string key)
    {
        var index = dictionaryObjects.FindIndex(o => o.key == key);
        if (index >= 0)
        {
            dictionaryObjects.RemoveAt(index);
        }
    }

    /// <summary>The value of <paramref name="key"/>; 0 (logged as a caller error) when the key is absent.</summary>
    public int GetValue(string key)
    {
        var entry = Find(key);
        if (entry == null)
        {
            Pantrywick.Engine.Diagnostics.Log.Warning($"PlayerPrefsIntList: no value for key \"{key}\"");
            return 0;
        }

        return entry.value;
    }

    /// <summary>Sets the value of <paramref name="key"/>, adding the pair when it is absent.</summary>
    public void SetValue(string key, int value)
    {
        var entry = Find(key);
        if (entry == null)
        {
            Add(key, value);
            return;
        }

        entry.value = value;
    }

    private ListIntObject? Find(string key) => dictionaryObjects.Find(o => o.key == key);
}
