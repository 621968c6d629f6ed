/*
 * Switches one list of objects off and another on, either on request or when enabled if DoOnEnable
 * is set.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Switches two lists of objects: one off, then the other on.</summary>
public class RestaurantSetObjectsOff : Behaviour
{
    public List<SceneObject> objectsToActive = new();
    public List<SceneObject> objectsToDeactive = new();
    public bool DoOnEnable;

    public void TurnEmBoth()
    {
        // Off goes first, so an object in both lists ends up on.
        TurnEmOff();
        TurnEmOn();
    }

    public void TurnEmOff() => SetObjects(false, objectsToDeactive);

    public void TurnEmOn() => SetObjects(true, objectsToActive);

    public void SetObjects(bool state, List<SceneObject> objects)
    {
        foreach (var obj in objects)
        {
            // Entries destroyed since the list was filled are skipped.
            if (obj.IsAlive())
            {
                obj.SetActive(state);
            }
        }
    }

    protected override void OnEnable()
    {
        if (DoOnEnable)
        {
            TurnEmBoth();
        }
    }
}
