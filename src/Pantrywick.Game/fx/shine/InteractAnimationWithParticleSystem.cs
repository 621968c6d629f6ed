/*
 * Answers a tap by starting the listed effects in the same call, without waiting between them; an
 * empty array does nothing.
 */
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A tap plays particle effects, in order.</summary>
public class InteractAnimationWithParticleSystem : BaseInteractAnimation
{
    public ParticleSystem[] effectsToPlay = [];

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        foreach (var effect in effectsToPlay)
        {
            effect.Play();
        }
    }
}
