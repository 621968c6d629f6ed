using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>Places a random number of cars on a loop when the world area initialises: car i is template i and starts at point 2i.</summary>
public class MapAICarControllerSpawner : Behaviour
{
    public MovementPath movementPath = new();

    /// <summary>The count is drawn from [x, y) after truncating both bounds.</summary>
    public Vector2 carsSpawnCountRange;
    public MapAICarControllerData? mapAICarControllerData;
    public CarPathFollowerAI? generatedPathFollowerAI;

    public void OnInitSpawner()
    {
        var points = movementPath.listTransformMovePoints;
        var templates = mapAICarControllerData?.listCarPathFollowerAIs;
        var count = Rng.Shared.Range((int)carsSpawnCountRange.X, (int)carsSpawnCountRange.Y);

        // A template per car, and a start point (every other one) per car.
        count = Math.Min(count, Math.Min(templates?.Count ?? 0, (points.Count + 1) / 2));
        for (var i = 0; i < count; i++)
        {
            var car = SceneObject.Instantiate(templates![i], Transform);
            generatedPathFollowerAI = car.GetComponent<CarPathFollowerAI>();
            generatedPathFollowerAI?.OnInitAI(2 * i, points);
        }
    }
}
