using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Makes the start scene's manager objects: each is an inactive child of the managers parent, so it wakes
/// only when <see cref="ManagerInit"/> activates it in its turn.
/// </summary>
public static class ManagerObjects
{
    public static SceneObject Add(SceneObject managers, string name)
    {
        var managerObject = new SceneObject(name, managers);
        managerObject.SetActive(false);
        return managerObject;
    }

    public static T Add<T>(SceneObject managers, string name) where T : Behaviour, new() =>
        Add(managers, name).AddComponent<T>();
}
