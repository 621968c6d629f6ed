using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// A decor item that wobbles with a puff when pressed while the home view shows. Its rest scale and place are
/// recorded when it wakes, so every wobble ends where the first began. The place is kept in its parent's space:
/// a template's picture wakes before its holder is placed on the map.
/// </summary>
public class ItemTouchAnimation : BaseMapItemsAnimation, IWorldPointerHandler
{
    public ParticleSystem? touchEffect;
    public Transform? thisTransform;
    public SpriteRenderer? spriteRenderer;
    public Vector3 thisTransformDefaultScale;
    public Vector3 defaultPosition;
    public float itemSpriteDefaultHeight;

    protected override void Awake()
    {
        thisTransform = Transform;
        spriteRenderer = GetComponent<SpriteRenderer>();
        thisTransformDefaultScale = Transform.LocalScale;
        defaultPosition = Transform.LocalPosition;
        if (spriteRenderer?.Sprite is { } sprite)
        {
            itemSpriteDefaultHeight = sprite.Size.Y * 0.5f * 0.1f;
        }
    }

    public void OnWorldPointerDown()
    {
        var home = MapSceneUIManager.Instance?.panelHomeView;
        if (home != null && home.SceneObject.ActiveInHierarchy && home.Enabled)
        {
            PlayOneShootAnimation();
        }
    }

    public override void PlayOneShootAnimation()
    {
        touchEffect?.Play();
        StartRoutine(Wobble());
    }

    private IEnumerator Wobble()
    {
        var config = metaItemsAnimationConfig ?? MetaItemsAnimationConfig.Default;
        var t = 0f;
        while (t < 1f)
        {
            t += config.animationTime > 0f ? GameTime.DeltaTime / config.animationTime : 1f;
            Transform.LocalScale = thisTransformDefaultScale * config.scaleCurve.Evaluate(t);
            Transform.LocalPosition = defaultPosition - (LocalUp() * (itemSpriteDefaultHeight * config.motionCurve.Evaluate(t)));
            yield return null;
        }
    }

    private Vector3 LocalUp()
    {
        var radians = Transform.LocalRotation * MathF.PI / 180f;
        return new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
    }
}
