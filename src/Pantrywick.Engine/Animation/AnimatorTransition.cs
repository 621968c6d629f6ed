namespace Pantrywick.Engine.Animation;

/// <summary>
/// Moves a layer from <see cref="From"/> ("*" for any other state) to <see cref="To"/> when every condition
/// given holds: the trigger is set (and is consumed), the bool has the value, the state's normalised time
/// has reached <see cref="ExitTime"/>. The switch is immediate; the first matching transition in list order wins.
/// </summary>
public sealed class AnimatorTransition
{
    public const string AnyState = "*";

    public AnimatorTransition(string from, string to)
    {
        From = from;
        To = to;
    }

    public string From { get; }

    public string To { get; }

    public string? Trigger { get; init; }

    public string? Bool { get; init; }

    public bool BoolValue { get; init; } = true;

    /// <summary>Normalised time of the current state (1 = one pass) at or after which the transition may fire.</summary>
    public float? ExitTime { get; init; }

    public override string ToString() => $"{From} -> {To}";
}
