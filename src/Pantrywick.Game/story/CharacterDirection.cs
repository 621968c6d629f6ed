namespace QuarnProj;

/// <summary>The four places of the dialogue screen: two on each side, the first nearer the edge.</summary>
public enum CharacterDirection
{
    LEFT_SIDE_FIRST = 0,
    LEFT_SIDE_SECOND = 1,
    RIGHT_SIDE_FIRST = 2,
    RIGHT_SIDE_SECOND = 3,
}
