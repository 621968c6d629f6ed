namespace Pantrywick.Engine.Animation;

/// <summary>What a layer plays: the state, its clip's length and how far it is (1 = one pass; loops go past 1).</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, float Speed, bool Loop)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
