namespace Brask.RewardSystem;

/// <summary>One reward definition in the module's JSON exchange form: the kind's name and its own JSON.</summary>
public class RewardMap
{
    public string name = string.Empty;
    public string data = string.Empty;
}
