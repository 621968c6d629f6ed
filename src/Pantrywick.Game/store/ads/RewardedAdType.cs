using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Marks the object that holds the scene's rewarded handler.</summary>
public sealed class RewardedAdType : Behaviour
{
}
