using Pantrywick.Engine.Core;

namespace Brask.ClosetSystem;

/// <summary>Builds the closet manager's object: the equip rules, the save adapter, the filter and the manager wired to them.</summary>
public static class ClosetSystemBuilder
{
    /// <summary>
    /// Fills an inactive object with the closet and configures <paramref name="content"/> on it, so the
    /// catalogue is there as soon as the object wakes (the save is made from its default record).
    /// </summary>
    public static ClosetSystemManager Build(SceneObject closetObject, ClosetSystemBundleDataSO? content)
    {
        var manager = closetObject.AddComponent<ClosetSystemManager>();
        manager.cosmeticEquipper = closetObject.AddComponent<CosmeticEquipper>();
        manager._cosmeticItemAcquireDataSaver = closetObject.AddComponent<PlayerDataSaver>();
        manager._cosmeticItemQuerySolver = closetObject.AddComponent<CosmeticQuerySolver>();
        manager.closetSystemBundleDataSO = content;
        return manager;
    }

    /// <summary>A closet with the shipped content read at once, for a scene started without the start-up list.</summary>
    public static ClosetSystemManager BuildStandAlone(SceneObject? parent = null)
    {
        var closetObject = new SceneObject("Closet", parent);
        closetObject.SetActive(false);
        var manager = Build(closetObject, ClosetSystemBundleDataSO.LoadShipped());
        closetObject.SetActive(true);
        return manager;
    }
}
