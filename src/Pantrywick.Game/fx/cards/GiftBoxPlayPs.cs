using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace Brask;

/// <summary>The gift box's opening burst, called from its animation.</summary>
public class GiftBoxPlayPs : Behaviour
{
    public ParticleSystem? GiftBoxPs;

    public void PlayOpenPs() => GiftBoxPs?.Play();
}
