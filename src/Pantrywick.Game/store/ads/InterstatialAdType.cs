using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Marks the object that holds the scene's interstitial unit.</summary>
public sealed class InterstatialAdType : Behaviour
{
}
