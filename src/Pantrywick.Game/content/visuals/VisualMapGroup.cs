using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A device's look per upgrade state: its mapping components, and the objects it shows by default.</summary>
public sealed class VisualMapGroup : Behaviour
{
    public List<BaseVisualMapComponenet> gameobjectMaps = new();
    public List<SceneObject> defaultObjects = new();

    public void OnInitGameobjectMapGroup()
    {
        foreach (var map in gameobjectMaps)
        {
            if (map.IsAlive())
            {
                map.InitElementUpgradeVisualData();
            }
        }
    }

    public void OnSetDefaultObjects(bool state)
    {
        foreach (var obj in defaultObjects)
        {
            if (obj.IsAlive())
            {
                obj.SetActive(state);
            }
        }
    }
}
