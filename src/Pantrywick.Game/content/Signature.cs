namespace QuarnProj;

/// <summary>An element identity of the content. Identity is decided by the id text, never by the object.</summary>
public sealed class Signature
{
    public BaseSignature baseSignature = new();

    public Signature()
    {
    }

    public Signature(string id, int hierarchyIndex = 0)
    {
        baseSignature = new BaseSignature { signature = id, hierarchyIndex = hierarchyIndex };
    }

    public string Id => baseSignature.signature;

    public static bool AreSignaturesEqual(Signature? a, Signature? b) =>
        a != null && b != null && string.Equals(a.Id, b.Id, StringComparison.Ordinal);

    /// <summary>True for a one-element item of exactly this element.</summary>
    public static bool AreSignaturesEqual(Signature? a, ServableObject? b) =>
        a != null && b != null && string.Equals(a.Id, b.comparableString, StringComparison.Ordinal);

    public override string ToString() => Id;
}
