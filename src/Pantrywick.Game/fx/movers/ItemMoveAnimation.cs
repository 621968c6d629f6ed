/*
 * Reuses a set of images built in OnEnable, where an inactive object is free and an active one is
 * taken. Animate moves the first free image to the start, activates it and starts AnimateLerp,
 * which calls Place each frame. At the end the image is deactivated, which frees it, or
 * AnimateOnPlaceScale first plays a second scaling on the spot. The marks are read once as a
 * flight starts, so moving them affects only later flights.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A pool of pictures, one flown per request from a start point through a mid point to an end point with scale
/// and colour over its life (the level's pick-ups). A request while every picture flies shows nothing. Scaled time.
/// </summary>
public class ItemMoveAnimation : Behaviour
{
    /// <summary>Builds one pooled picture (an object with an image).</summary>
    public Template? objectToAnimate;

    public Transform? startPos;
    public Transform? midPos;
    public Transform? endPos;
    public int initObjects = 5;
    /// <summary>
    /// A duration in scaled seconds, not a velocity: t grows by DeltaTime / speed, so a larger
    /// value flies slower.
    /// </summary>
    public float speed = 0.8f;
    public Curve moveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Vector3 startSize = Vector3.One;
    public Vector3 endSize = Vector3.One;
    public Gradient colorOverLifeTime = Gradient.Between(Color.White, Color.White);
    public bool useOnPlaceAnimation;
    public float speedOnPlace = 0.2f;
    public Vector3 startSizeOnPlace = Vector3.One;
    public Vector3 endSizeOnPlace = Vector3.One;
    public Curve scaleCurveOnPlace = Curve.Linear(0f, 0f, 1f, 1f);
    public Image[] instanceObjects = Array.Empty<Image>();
    public int count;
    /// <summary>
    /// Working points of Place, overwritten by each image in flight, so they carry nothing from one
    /// call to the next.
    /// </summary>
    public Vector3 p1;
    public Vector3 p2;

    public void Animate()
    {
        var image = GetFromPool();
        if (image == null)
        {
            return;
        }

        image.Transform.Position = (startPos ?? Transform).Position;
        image.SceneObject.SetActive(true);
        StartRoutine(AnimateLerp(image));
    }

    /// <summary>
    /// Reaches only images already in the pool, so it has to follow OnEnable; pictures in flight
    /// change as well.
    /// </summary>
    public void SetSprite(Sprite? sprite)
    {
        foreach (var image in instanceObjects)
        {
            image.Sprite = sprite;
        }
    }

    public void Stop() => StopAllRoutines();

    public float GetTime() => speed;

    protected override void OnEnable() => CreateInstanceObjects();

    private Image? GetFromPool()
    {
        foreach (var image in instanceObjects)
        {
            if (!image.SceneObject.ActiveSelf)
            {
                return image;
            }
        }

        return null;
    }

    private void CreateInstanceObjects()
    {
        if (objectToAnimate == null)
        {
            return;
        }

        var pool = new List<Image>(initObjects);
        for (var i = 0; i < initObjects; i++)
        {
            var obj = SceneObject.Instantiate(objectToAnimate, Transform);
            obj.Transform.Position = (startPos ?? Transform).Position;
            obj.SetActive(false);
            // An instance without an image is left out, so the pool can be smaller than
            // initObjects.
            if (obj.GetComponent<Image>() is { } image)
            {
                pool.Add(image);
            }
        }

        instanceObjects = pool.ToArray();
    }

    private IEnumerator AnimateLerp(Image image)
    {
        var s = (startPos ?? Transform).Position;
        // Without a mid mark the start stands in, and the path becomes a straight line with
        // progress c * c: c = 0.5 covers a quarter of it.
        var m = (midPos ?? startPos ?? Transform).Position;
        var e = (endPos ?? Transform).Position;
        var t = 0f;
        while (true)
        {
            t += speed > 0f ? GameTime.DeltaTime / speed : 1f;
            var done = t >= 1f;
            // The last step is placed at exactly 1, so an overshooting t cannot carry the picture
            // past the curve's end.
            Place(image, s, m, e, done ? 1f : t);
            if (done)
            {
                break;
            }

            yield return null;
        }

        if (!useOnPlaceAnimation)
        {
            image.SceneObject.SetActive(false);
            yield break;
        }

        // The image stays active through this second phase, so GetFromPool cannot hand it out yet.
        yield return AnimateOnPlaceScale(image);
    }

    private IEnumerator AnimateOnPlaceScale(Image image)
    {
        var u = 0f;
        while (true)
        {
            u += speedOnPlace > 0f ? GameTime.DeltaTime / speedOnPlace : 1f;
            if (u >= 1f)
            {
                image.Transform.LocalScale = startSizeOnPlace + (endSizeOnPlace - startSizeOnPlace) * scaleCurveOnPlace.Evaluate(1f);
                image.SceneObject.SetActive(false);
                yield break;
            }

            image.Transform.LocalScale = startSizeOnPlace + (endSizeOnPlace - startSizeOnPlace) * scaleCurveOnPlace.Evaluate(u);
            yield return null;
        }
    }

    private void Place(Image image, Vector3 s, Vector3 m, Vector3 e, float t)
    {
        var c = moveCurve.Evaluate(t);
        // Two blends and a blend between them give a quadratic curve. On one axis with s = 0, m =
        // 10, e = 10 and c = 0.5, p1 is 5, p2 is 10 and the position 7.5.
        p1 = s + (m - s) * c;
        p2 = m + (e - m) * c;
        image.Transform.Position = p1 + (p2 - p1) * c;
        image.Transform.LocalScale = startSize + (endSize - startSize) * scaleCurve.Evaluate(t);
        image.Color = colorOverLifeTime.Evaluate(t);
    }
}
