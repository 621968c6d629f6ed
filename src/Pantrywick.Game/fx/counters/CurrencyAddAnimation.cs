using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// A spray of reward icons that fly one after another along a curved path into a counter. The icons are
/// pooled; a new spray restarts the pool and leaves an earlier spray's icons where they are.
/// </summary>
public class CurrencyAddAnimation : Behaviour
{
    /// <summary>Builds one flying icon: an object with an image.</summary>
    public Template? objectToAnimate;

    /// <summary>The four control points of the path; their world positions are read every frame.</summary>
    public Transform? startPos;
    public Transform? midPos;
    public Transform? midPos2;
    public Transform? endPos;

    /// <summary>Pool size: the largest number of icons in one spray.</summary>
    public int initObjects = 8;

    /// <summary>Flight duration of one icon, in seconds.</summary>
    public float speed = 0.7f;

    /// <summary>Real seconds between two launches.</summary>
    public float interval = 0.08f;

    public Curve moveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);

    public Curve scaleCurve = Curve.Linear(0f, 0f, 1f, 1f);

    public Gradient colorOverLifeTime = Gradient.Between(Color.White, Color.White);

    public Vector3 startSize = Vector3.One;
    public Vector3 endSize = Vector3.One;

    /// <summary>Play a scale pop where the icon lands before hiding it.</summary>
    public bool useOnPlaceAnimation;

    public float speedOnPlace = 0.2f;

    public Vector3 startSizeOnPlace = Vector3.One;
    public Vector3 endSizeOnPlace = Vector3.One;

    public Curve scaleCurveOnPlace = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>Make the pool when the component wakes.</summary>
    public bool isInitOnEnable = true;

    public Image[] instanceObjects = Array.Empty<Image>();

    /// <summary>Number of icons of the current spray.</summary>
    public int count;

    public Vector3 p1;
    public Vector3 p2;
    public Vector3 p3;
    public Vector3 t1;
    public Vector3 t2;

    /// <summary>Makes the pool once; later calls keep it.</summary>
    public void Init()
    {
        if (instanceObjects.Length > 0 || objectToAnimate == null)
        {
            return;
        }

        var pool = new List<Image>(initObjects);
        for (var i = 0; i < initObjects; i++)
        {
            var icon = SceneObject.Instantiate(objectToAnimate, Transform);
            icon.SetActive(false);
            var image = icon.GetComponent<Image>();
            if (image != null)
            {
                pool.Add(image);
            }
        }

        instanceObjects = pool.ToArray();
    }

    /// <summary>Sprays min(<paramref name="amount"/>, pool size) icons.</summary>
    public void Animate(int amount)
    {
        count = Math.Clamp(amount, 0, Math.Min(initObjects, instanceObjects.Length));
        var start = startPos?.Position ?? Transform.Position;
        for (var i = 0; i < count; i++)
        {
            instanceObjects[i].Transform.Position = start;
            instanceObjects[i].SceneObject.SetActive(false);
        }

        StopAllRoutines();
        StartRoutine(DoLaunch());
    }

    public void ChangeAnimationSprite(Sprite? sprite)
    {
        foreach (var icon in instanceObjects)
        {
            icon.Sprite = sprite;
        }
    }

    /// <summary>Turns the path into one with a doubled middle point.</summary>
    public void AssignMidTwoAsSelf() => midPos2 = midPos;

    protected override void Awake()
    {
        midPos2 ??= midPos;
        if (isInitOnEnable)
        {
            Init();
        }
    }

    private IEnumerator DoLaunch()
    {
        for (var i = 0; i < count; i++)
        {
            instanceObjects[i].SceneObject.SetActive(true);
            StartRoutine(DoFly(instanceObjects[i]));
            yield return Wait.RealSeconds(interval);
        }
    }

    private IEnumerator DoFly(Image icon)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += GameTime.UnscaledDeltaTime / speed;
            var c = moveCurve.Evaluate(t);
            ReadPath(out var s, out var m, out var n, out var e);
            p1 = Lerp(s, m, c);
            p2 = Lerp(m, n, c);
            p3 = Lerp(n, e, c);
            t1 = Lerp(p1, p2, c);
            t2 = Lerp(p2, p3, c);
            Place(icon, Lerp(t1, t2, c), t);
            yield return null;
        }

        // The landing frame sits on the path through the start, the middle and the end, which is the end point
        // when the move curve ends at 1.
        var last = moveCurve.Evaluate(1f);
        ReadPath(out var s1, out var m1, out _, out var e1);
        Place(icon, Lerp(Lerp(s1, m1, last), Lerp(m1, e1, last), last), 1f);
        if (!useOnPlaceAnimation)
        {
            icon.SceneObject.SetActive(false);
            yield break;
        }

        var u = 0f;
        while (u < 1f)
        {
            u += GameTime.UnscaledDeltaTime / speedOnPlace;
            icon.Transform.LocalScale = Lerp(startSizeOnPlace, endSizeOnPlace, scaleCurveOnPlace.Evaluate(u));
            yield return null;
        }

        icon.Transform.LocalScale = Lerp(startSizeOnPlace, endSizeOnPlace, scaleCurveOnPlace.Evaluate(1f));
        icon.SceneObject.SetActive(false);
    }

    private void Place(Image icon, Vector3 position, float t)
    {
        icon.Transform.Position = position;
        icon.Transform.LocalScale = Lerp(startSize, endSize, scaleCurve.Evaluate(t));
        icon.Color = colorOverLifeTime.Evaluate(t);
    }

    private void ReadPath(out Vector3 s, out Vector3 m, out Vector3 n, out Vector3 e)
    {
        var own = Transform.Position;
        s = startPos?.Position ?? own;
        m = midPos?.Position ?? s;
        n = midPos2?.Position ?? m;
        e = endPos?.Position ?? own;
    }

    private static Vector3 Lerp(Vector3 a, Vector3 b, float w) => a + (b - a) * w;
}
