namespace QuarnProj;

/// <summary>
/// The sending convention of every event: the parameter map to the first service (a plain event when it is
/// empty), then the design id of the event name and its parts to the second.
/// </summary>
public sealed partial class AnalyticsManager
{
    /// <summary>The same event to both services.</summary>
    internal static void Send(string eventName, IReadOnlyDictionary<string, string> parameters, params string[] designParts)
    {
        SendFirst(eventName, parameters);
        SendDesign(eventName, designParts);
    }

    /// <summary>The first service only; its front drops the event while it is not initialised.</summary>
    internal static void SendFirst(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        var front = Instance?.firebaseManager;
        if (front == null)
        {
            return;
        }

        if (parameters.Count == 0)
        {
            front.LogEvent(eventName);
        }
        else
        {
            front.LogEventWithParameters(eventName, parameters);
        }
    }

    /// <summary>Events whose design ids the catalogue has not given yet reach the first service alone.</summary>
    private static void SendEvent(string eventName, IReadOnlyDictionary<string, string> parameters) => SendFirst(eventName, parameters);

    /// <summary>The second service only, through the overload that fits the number of parts.</summary>
    internal static void SendDesign(string eventName, params string[] parts)
    {
        var second = Instance?.gameAnalyticsManager;
        if (second == null)
        {
            return;
        }

        switch (parts.Length)
        {
            case 0:
                second.LogDesignEvent(eventName);
                break;
            case 1:
                second.LogDesignEvent(eventName, parts[0]);
                break;
            case 2:
                second.LogDesignEvent(eventName, parts[0], parts[1]);
                break;
            case 3:
                second.LogDesignEvent(eventName, parts[0], parts[1], parts[2]);
                break;
            default:
                second.LogDesignEvent(eventName, parts);
                break;
        }
    }

    /// <summary>A parameter map in the order given.</summary>
    internal static Dictionary<string, string> Params(params (string Key, string Value)[] parameters)
    {
        var map = new Dictionary<string, string>(parameters.Length);
        foreach (var (key, value) in parameters)
        {
            map[key] = value;
        }

        return map;
    }
}
