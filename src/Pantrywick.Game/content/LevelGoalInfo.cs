/*
 * Lists a level's goals; copying clones each entry, so changing a copied target leaves the source
 * alone.
 */
namespace QuarnProj;

public class LevelGoalInfo
{
    public List<LevelGoalTypeInfo> levelGoalTypeInfos = new();

    public LevelGoalInfo()
    {
    }

    public LevelGoalInfo(LevelGoalInfo other)
    {
        levelGoalTypeInfos = other.levelGoalTypeInfos.Select(g => new LevelGoalTypeInfo(g)).ToList();
    }
}
