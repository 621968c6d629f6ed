namespace QuarnProj;

/// <summary>The remote record of the token event's tuning; its fields belong to that feature and are added with it.</summary>
public sealed class TokenEventConfig
{
}
