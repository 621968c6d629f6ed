using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The built world template: its ground and scenery, and one cloud cover per restaurant's surroundings. Walkers,
/// cars and the heroine join with their own subsystems; their lists stay empty until then.
/// </summary>
public class IsomatricWorldArea : Behaviour
{
    public int worldID;
    public List<SceneObject> surroundingCloudParents = new();

    /// <summary>Per restaurant (from 1): the download cover and button shown while its area is not on the device.</summary>
    public List<MapAreaDownloadButton> mapAreaDownloadButtons = new();
    public List<Behaviour> navMeshSurfaces = new();
    public List<Behaviour> mapAICharacterControllerSpawners = new();
    public List<Behaviour> mapAICarControllerSpawner = new();
    public Behaviour? mapCharacterSpawner;

    /// <summary>The heroine of this world: the one below the character spawner; none until she walks the map.</summary>
    public IMapRaru? GetMapRaru() =>
        mapCharacterSpawner.IsAlive() ? mapCharacterSpawner as IMapRaru ?? mapCharacterSpawner!.GetComponentInChildren<IMapRaru>(true) : null;

    public void OnInitWorldArea()
    {
    }

    public void InitCharacterSpawner()
    {
    }

    /// <summary>Hides the cover of restaurant <paramref name="restId"/> (counted from 1); a number without a cover is ignored.</summary>
    public void RefreshSurroundClouds(int restId)
    {
        if (restId >= 1 && restId <= surroundingCloudParents.Count && surroundingCloudParents[restId - 1].IsAlive())
        {
            surroundingCloudParents[restId - 1].SetActive(false);
        }
    }
}
