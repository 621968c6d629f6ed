namespace QuarnProj;

/// <summary>The four corner buttons of the start screen's hidden developer menu.</summary>
public enum SequenceKeyType
{
    TR = 0,
    TL = 1,
    BR = 2,
    BL = 3,
}
