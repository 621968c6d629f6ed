using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The open restaurant as content records see it: its content and the stored upgrade state of its components.
/// The level's restaurant manager fills <see cref="Current"/> while it is the live one, so records price
/// themselves without reaching the level; while unset, authored values are used.
/// </summary>
public interface IOpenRestaurant
{
    RestaurantData? Content { get; }

    /// <summary>The id of the component upgrading the element for the effect type; empty when none does.</summary>
    string GetMyUpgradeID(BaseSignature baseSignature, UpgradeType upgradeType);

    /// <summary>The stored state of the id (-1: not owned); 0 when the id is not stored.</summary>
    int GetMyUpgradeState(string id);

    /// <summary>The value of the first effect of the type at the upgrading component's state; null when none applies.</summary>
    float? GetCurrentUpgradeValue(BaseSignature baseSignature, UpgradeType upgradeType);
}

public static class OpenRestaurant
{
    static OpenRestaurant()
    {
        Runtime.RegisterResetHook(() => Current = null);
    }

    public static IOpenRestaurant? Current { get; set; }

    /// <summary>The coins of an element: its COST upgrade's value at the current state, truncated; else <paramref name="authoredCost"/>.</summary>
    public static int UpgradedCost(Signature signature, int authoredCost)
    {
        var value = Current?.GetCurrentUpgradeValue(signature.baseSignature, UpgradeType.COST);
        return value.HasValue ? (int)value.Value : authoredCost;
    }

    /// <summary>The stored upgrade state of the element for the type; 0 without an open restaurant.</summary>
    public static int UpgradeState(Signature signature, UpgradeType type) =>
        Current is { } open ? open.GetMyUpgradeState(open.GetMyUpgradeID(signature.baseSignature, type)) : 0;
}
