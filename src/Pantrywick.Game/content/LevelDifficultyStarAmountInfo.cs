namespace QuarnProj;

/// <summary>Stars won by a level of a type.</summary>
public sealed class LevelDifficultyStarAmountInfo
{
    public LevelType levelType;
    public int numberOfStars;
}
