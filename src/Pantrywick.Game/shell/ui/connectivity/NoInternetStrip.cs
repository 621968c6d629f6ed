using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A marker placed in scenes where a no-connection strip belongs; it has no behaviour of its own.</summary>
public class NoInternetStrip : Behaviour
{
}
