namespace QuarnProj;

/// <summary>One scheduled notification in the id record: the id the service returned and its channel.</summary>
public sealed class SerializableKeyValuePair
{
    public int key;
    public string value = string.Empty;

    public SerializableKeyValuePair()
    {
    }

    public SerializableKeyValuePair(int key, string value)
    {
        this.key = key;
        this.value = value;
    }
}
