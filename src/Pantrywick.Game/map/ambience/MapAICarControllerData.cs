using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The car templates of a path, used in order.</summary>
public class MapAICarControllerData
{
    public List<Template> listCarPathFollowerAIs = new();
}
