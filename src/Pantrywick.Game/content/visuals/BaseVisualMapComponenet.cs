using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A component that shows an element's look for the restaurant's current upgrade state. The state is looked up
/// by the element's base signature and an upgrade type: -1 when the component is not owned, 0 when no upgrade
/// record answers.
/// </summary>
public abstract class BaseVisualMapComponenet : Behaviour
{
    public Signature mainElementSignature = new();
    public UpgradeType upgradeType;

    public abstract void InitElementUpgradeVisualData();

    /// <summary>The stored upgrade state of the element for <see cref="upgradeType"/>; 0 without a restaurant manager.</summary>
    public int GetUpgradeState() => GetUpgradeState(mainElementSignature, upgradeType);

    public static int GetUpgradeState(Signature signature, UpgradeType type) => OpenRestaurant.UpgradeState(signature, type);
}
