using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One entry of a start-up list: the manager component and the contract to call on it.</summary>
public sealed class ManagerInitInfo
{
    public Behaviour? monoBehaviourToInit;
    public ManagerType managerType;

    public ManagerInitInfo()
    {
    }

    public ManagerInitInfo(Behaviour monoBehaviourToInit, ManagerType managerType)
    {
        this.monoBehaviourToInit = monoBehaviourToInit;
        this.managerType = managerType;
    }
}
