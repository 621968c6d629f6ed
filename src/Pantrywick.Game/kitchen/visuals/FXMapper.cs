using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Marks an effect root in a device's art; it has no behaviour of its own.</summary>
public sealed class FXMapper : Behaviour
{
}
