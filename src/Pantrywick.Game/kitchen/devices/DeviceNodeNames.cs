using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The walk-graph nodes a built device is used from, by name, until the chef's graph exists to resolve them.</summary>
public sealed class DeviceNodeNames : Behaviour
{
    public List<string> names = new();
}
