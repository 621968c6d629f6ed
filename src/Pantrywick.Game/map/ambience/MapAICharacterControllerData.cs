using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The walker templates a world's spawners pick from.</summary>
public class MapAICharacterControllerData
{
    public List<Template> simplePathFollowerAisPrefabs = new();
}
