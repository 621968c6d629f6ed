using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A goal's marker on the patience bar.</summary>
public class GoalGOMap
{
    public LevelGoalType levelGoalType;
    public SceneObject? targetObject;
}
