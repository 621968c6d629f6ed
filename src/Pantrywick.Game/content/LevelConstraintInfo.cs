namespace QuarnProj;

/// <summary>A level's time limit (in-game seconds) and the rules whose breaking ends it at once.</summary>
public class LevelConstraintInfo
{
    public float levelRunTime;
    public List<EventBasedConstraintType> otherConstraints = new();

    public LevelConstraintInfo()
    {
    }

    public LevelConstraintInfo(LevelConstraintInfo other)
    {
        levelRunTime = other.levelRunTime;
        otherConstraints = new List<EventBasedConstraintType>(other.otherConstraints);
    }
}
