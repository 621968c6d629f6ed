namespace Pantrywick.Engine.Tests;

/// <summary>Tests that touch static engine state (Prefs, Platform) run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static engine state";
}
