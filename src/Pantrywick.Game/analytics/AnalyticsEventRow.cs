namespace QuarnProj;

/// <summary>
/// One event of the catalogue, as data: the hub operation that sends it, the first service's event name, the
/// design event's name where it differs, the parameter keys in sending order and the design-id parts.
/// <para>
/// A parameter key is sent as written; "Key:bucket" sends "Key" with the bucketed amount (coins, gems, tickets)
/// and "Life:event" sends "Life" with the weekly event's lives. A design part is a template: literal text with
/// "{Key}" or "{Key:modifier}" replaced by the same value the parameter of that key would carry, for example
/// "W{WorldNo}R{RestaurantNo}" or "{Coins:bucket}". Values come from the caller first, then from the common
/// sets (<see cref="AnalyticsCatalogue.CommonKeys"/>), read at the moment of sending.
/// </para>
/// </summary>
public sealed class AnalyticsEventRow
{
    /// <summary>"WorldNo", "RestaurantNo", "LevelNo", "UniqueLevelNo" of the current level, in that order.</summary>
    public static readonly IReadOnlyList<string> LevelSet = new[] { "WorldNo", "RestaurantNo", "LevelNo", "UniqueLevelNo" };

    public AnalyticsEventRow(string operation, string eventName, IReadOnlyList<string> parameterKeys, params string[] designParts)
    {
        Operation = operation;
        EventName = eventName;
        ParameterKeys = parameterKeys;
        DesignParts = designParts;
    }

    /// <summary>The hub operation's name ("LogLevelEntry"); unique across the catalogue.</summary>
    public string Operation { get; }

    /// <summary>The first service's event name, and the design event's unless <see cref="DesignName"/> is set.</summary>
    public string EventName { get; }

    /// <summary>The design event's name where it differs from <see cref="EventName"/>; otherwise null.</summary>
    public string? DesignName { get; init; }

    /// <summary>Parameter keys (with an optional ":modifier") in the order the first service receives them.</summary>
    public IReadOnlyList<string> ParameterKeys { get; }

    /// <summary>Templates of the design-id parts after the name; none gives the bare name.</summary>
    public IReadOnlyList<string> DesignParts { get; }

    public AnalyticsServices Services { get; init; } = AnalyticsServices.Both;

    public AnalyticsAttribution Attribution { get; init; } = AnalyticsAttribution.None;

    /// <summary>The name the design id starts with.</summary>
    public string DesignEventName => DesignName ?? EventName;

    /// <summary>A key list from texts and lists of texts (such as <see cref="LevelSet"/>), flattened in order.</summary>
    public static IReadOnlyList<string> Keys(params object[] items)
    {
        var keys = new List<string>();
        foreach (var item in items)
        {
            switch (item)
            {
                case string key:
                    keys.Add(key);
                    break;
                case IEnumerable<string> many:
                    keys.AddRange(many);
                    break;
                default:
                    throw new ArgumentException("An analytics key list takes texts and lists of texts, not " + item?.GetType().Name);
            }
        }

        return keys;
    }

    public override string ToString() => Operation + " → " + EventName;
}
