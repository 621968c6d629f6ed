/*
 * Answers a map press by testing the pointer's world point again on its own layer mask; when the
 * collider found belongs to a WaterTouchAnimation, it moves the particle effect there and plays
 * it.
 */
using System.Numerics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>Water that splashes where it is pressed; it does not wait for the home view.</summary>
public class WaterTouchAnimation : BaseMapItemsAnimation, IWorldPointerHandler
{
    public ParticleSystem? touchEffect;
    public int waterLayerMask = MapTapReactions.LayerMask;

    public void OnWorldPointerDown()
    {
        var camera = MapSceneManager.Instance?.mapMainCamera;
        if (camera == null)
        {
            return;
        }

        var point = MapTapReactions.PointerWorld(camera, Pantrywick.Engine.Input.Input.PointerPosition);
        if (Physics2D.OverlapPoint(point, waterLayerMask) is { } hit && hit.SceneObject.GetComponentInParent<WaterTouchAnimation>() != null)
        {
            if (touchEffect != null)
            {
                // Only x and y follow the finger; the effect keeps its own z, so its depth stays
                // as placed.
                touchEffect.Transform.Position = new Vector3(point, touchEffect.Transform.Position.Z);
            }

            PlayOneShootAnimation();
        }
    }

    public override void PlayOneShootAnimation() => touchEffect?.Play(true);
}
