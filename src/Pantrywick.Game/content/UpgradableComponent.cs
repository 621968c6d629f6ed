using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// A device, ingredient or dish that can be upgraded through an ordered list of states. Its
/// <see cref="upgradableTitle"/> is its id: the key of its stored state, its delivery and its display name.
/// </summary>
public class UpgradableComponent
{
    public string upgradableTitle = string.Empty;

    /// <summary>The state a new save starts at; -1 means not owned yet.</summary>
    public int defaultUpgradeState;

    public string upgradableDiscription = string.Empty;
    public List<UpgradeState> upgradeStates = new();

    /// <summary>The element identities the component acts on; the first also decides when it unlocks.</summary>
    public List<Signature> signaturesOfUpgradables = new();

    public int LastState => upgradeStates.Count - 1;

    /// <summary>
    /// This component when it acts on the signature (by id text) and, unless the type is NONE, some state has an
    /// effect of that type; otherwise null.
    /// </summary>
    public virtual UpgradableComponent? GetUpgradableComponent(BaseSignature baseSignature, UpgradeType upgradeType)
    {
        // Plain loops: this runs for every component on each look-up, a customer's arrival among them.
        return HasEffect(upgradeType) && ActsOn(baseSignature) ? this : null;
    }

    private bool HasEffect(UpgradeType upgradeType)
    {
        if (upgradeType == UpgradeType.NONE)
        {
            return true;
        }

        foreach (var state in upgradeStates)
        {
            foreach (var upgrade in state.upgrades)
            {
                if (upgrade.upgradeType == upgradeType)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private bool ActsOn(BaseSignature baseSignature)
    {
        foreach (var signature in signaturesOfUpgradables)
        {
            if (signature.Id == baseSignature.signature)
            {
                return true;
            }
        }

        return false;
    }

    public Sprite? GetUpgradeSprite(int state) => upgradeStates[state].upgradableSprite;

    public bool IsValidState(int state) => state >= 0 && state < upgradeStates.Count;
}
