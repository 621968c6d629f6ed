namespace QuarnProj;

/// <summary>The corner-tap sequence that opens the hidden developer menu.</summary>
public sealed class KeySequence
{
    public List<SequenceKeyType> sequenceKey = new();

    /// <summary>The sequence the game ships with: clockwise from the top left, then across.</summary>
    public static KeySequence Shipped() => new()
    {
        sequenceKey = { SequenceKeyType.TL, SequenceKeyType.TR, SequenceKeyType.BR, SequenceKeyType.BL },
    };

    /// <summary>Same length and the same corners in the same order.</summary>
    public bool IsKeyEqual(List<SequenceKeyType> keys) => keys != null && keys.SequenceEqual(sequenceKey);
}
