using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Marks an object whose visual maps are set up by its device; it has no behaviour of its own.</summary>
public sealed class VisualMapIniter : Behaviour
{
}
