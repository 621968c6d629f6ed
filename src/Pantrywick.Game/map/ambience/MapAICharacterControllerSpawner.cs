using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>Places a random number of walkers on a path when the world area initialises: walker i starts at point i.</summary>
public class MapAICharacterControllerSpawner : Behaviour
{
    public MovementPath movementPath = new();

    /// <summary>The count is drawn from [x, y) after truncating both bounds.</summary>
    public Vector2 charactersSpawnCountRange;
    public MapAICharacterControllerData? mapAICharacterControllerData;
    public SimplePathFollowerAI? generatedPathFollowerAI;

    public void OnInitSpawner()
    {
        var points = movementPath.listTransformMovePoints;
        var templates = mapAICharacterControllerData?.simplePathFollowerAisPrefabs;
        var count = Rng.Shared.Range((int)charactersSpawnCountRange.X, (int)charactersSpawnCountRange.Y);

        // Each walker needs a start point of its own.
        count = Math.Min(count, points.Count);
        if (count < 1 || templates == null || templates.Count == 0)
        {
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var template = templates[Rng.Shared.Range(0, templates.Count)];
            var walker = SceneObject.Instantiate(template, points[i].Position, Transform);
            generatedPathFollowerAI = walker.GetComponent<SimplePathFollowerAI>();
            generatedPathFollowerAI?.OnInitAI(points[i], new List<Transform>(points));
        }
    }
}
