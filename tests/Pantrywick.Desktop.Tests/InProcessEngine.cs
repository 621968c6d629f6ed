namespace Pantrywick.Desktop.Tests;

/// <summary>Tests that run the engine inside the test process: its state is static, so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessEngine
{
    public const string Name = "Engine in the test process";
}
