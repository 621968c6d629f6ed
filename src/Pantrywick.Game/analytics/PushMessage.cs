namespace QuarnProj;

/// <summary>A message from the push-messaging service.</summary>
public sealed class PushMessage
{
    public string From { get; init; } = string.Empty;

    public IReadOnlyDictionary<string, string> Data { get; init; } = new Dictionary<string, string>();
}
