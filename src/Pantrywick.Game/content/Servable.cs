namespace QuarnProj;

/// <summary>An orderable food. Its <see cref="id"/> is the content name customers order it by.</summary>
public abstract class Servable
{
    public string id = string.Empty;
    public ServableType servableType;
    public int cost;

    public abstract string GetComparableString();

    public abstract void InitServable();

    public abstract List<Signature> GetFoodElementsSignatures();

    /// <summary>Whether item <paramref name="b"/> fulfils an order for <paramref name="a"/>.</summary>
    public static bool CanServableObjectBeServed(Servable? a, ServableObject? b)
    {
        if (a == null || b == null || b.dishType == ServableType.RAW)
        {
            return false;
        }

        if (a.servableType == ServableType.ANY_SERVABLE)
        {
            return true;
        }

        return a.servableType == b.dishType && string.Equals(a.GetComparableString(), b.comparableString, StringComparison.Ordinal);
    }

    /// <summary>The same rule with an ordered item in place of the servable.</summary>
    public static bool CanServableObjectBeServed(ServableObject? a, ServableObject? b)
    {
        if (a == null || b == null || b.dishType == ServableType.RAW)
        {
            return false;
        }

        if (a.dishType == ServableType.ANY_SERVABLE)
        {
            return true;
        }

        return a.dishType == b.dishType && string.Equals(a.comparableString, b.comparableString, StringComparison.Ordinal);
    }

    public override string ToString() => id;
}
