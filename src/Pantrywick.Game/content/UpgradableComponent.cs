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
        var hasType = upgradeType == UpgradeType.NONE || upgradeStates.Exists(s => s.upgrades.Exists(u => u.upgradeType == upgradeType));
        var actsOn = signaturesOfUpgradables.Exists(s => s.Id == baseSignature.signature);
        return hasType && actsOn ? this : null;
    }

    public Sprite? GetUpgradeSprite(int state) => upgradeStates[state].upgradableSprite;

    public bool IsValidState(int state) => state >= 0 && state < upgradeStates.Count;
}
