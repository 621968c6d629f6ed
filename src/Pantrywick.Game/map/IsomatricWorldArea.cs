using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The built world template: its ground and scenery, one cloud cover per restaurant's surroundings, and its
/// ambience: walker and car spawners, and the heroine's handler.
/// </summary>
public class IsomatricWorldArea : Behaviour
{
    public int worldID;
    public List<SceneObject> surroundingCloudParents = new();

    /// <summary>Per restaurant (from 1): the download cover and button shown while its area is not on the device.</summary>
    public List<MapAreaDownloadButton> mapAreaDownloadButtons = new();
    public List<Behaviour> navMeshSurfaces = new();
    public List<MapAICharacterControllerSpawner> mapAICharacterControllerSpawners = new();
    public List<MapAICarControllerSpawner> mapAICarControllerSpawner = new();
    public MapCharacterHandler? mapCharacterSpawner;

    /// <summary>The heroine of this world: the character spawner's; none until she walks the map.</summary>
    public IMapRaru? GetMapRaru() =>
        mapCharacterSpawner.IsAlive() ? (IMapRaru?)mapCharacterSpawner!.mapRaru ?? mapCharacterSpawner!.GetComponentInChildren<IMapRaru>(true) : null;

    public void OnInitWorldArea()
    {
        foreach (var spawner in mapAICharacterControllerSpawners)
        {
            spawner.OnInitSpawner();
        }

        foreach (var spawner in mapAICarControllerSpawner)
        {
            spawner.OnInitSpawner();
        }

        InitCharacterSpawner();
    }

    /// <summary>Puts the heroine on the points of the restaurant now under way (again when a new one opens).</summary>
    public void InitCharacterSpawner() => mapCharacterSpawner?.Init();

    /// <summary>Hides the cover of restaurant <paramref name="restId"/> (counted from 1); a number without a cover is ignored.</summary>
    public void RefreshSurroundClouds(int restId)
    {
        if (restId >= 1 && restId <= surroundingCloudParents.Count && surroundingCloudParents[restId - 1].IsAlive())
        {
            surroundingCloudParents[restId - 1].SetActive(false);
        }
    }
}
