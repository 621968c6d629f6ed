/*
 * StartAnimation launches the objects 0.1 seconds apart, each in its own Move routine, and the
 * callback follows the last launch, not the last landing. Move carries an object to the target,
 * waits, hides it and returns it to the start mark, ready for the next run. SetData fills the
 * picture and label and activates this object.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Flies a fixed set of pre-placed objects one after another to a target, alternating two mirrored arcs, under a
/// "+count" label. Scaled time.
/// </summary>
public class MoveToTargetAnimation : Behaviour
{
    public float spawnRange;
    public Transform? endPos;
    public Transform? initialPos;
    public SceneObject[] objects = Array.Empty<SceneObject>();
    public Curve xMoveCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve yMoveCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// Flight duration in scaled seconds; zero or less ends the flight on its first step.
    /// </summary>
    public float speed = 0.8f;
    public Image? image;
    public Text? text;
    public bool isScale;

    public void StartAnimation(Action? action) => StartRoutine(ObjectAnimation(action));

    public void SetData(Sprite? image, string count)
    {
        if (this.image != null)
        {
            this.image.Sprite = image;
        }

        UiLabel.Set(text, "+" + count);
        SceneObject.SetActive(true);
    }

    public void SetInitialPosition()
    {
        foreach (var obj in objects)
        {
            obj.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (DevelopmentKeys.Down(Key.B))
        {
            StartAnimation(null);
        }
    }

    protected override void OnDisable()
    {
        if (initialPos == null)
        {
            return;
        }

        foreach (var obj in objects)
        {
            obj.Transform.Position = initialPos.Position;
        }
    }

    private IEnumerator ObjectAnimation(Action? action)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            objects[i].SetActive(true);
            var from = (initialPos ?? Transform).Position;
            // Even objects use xMoveCurve for X and yMoveCurve for Y, odd ones the reverse. With
            // two equal curves both arcs would fall together.
            StartRoutine(i % 2 == 0 ? ObjectMoveDown(objects[i], from) : ObjectMoveUp(objects[i], from));
            yield return Wait.Seconds(0.1f);
        }

        yield return null;
        // With five objects this comes about 0.5 seconds after the start, while at the default
        // speed of 0.8 even the first object is still flying.
        action?.Invoke();
    }

    private IEnumerator ObjectMoveDown(SceneObject obj, Vector3 from) => Move(obj, from, xMoveCurve, yMoveCurve);

    private IEnumerator ObjectMoveUp(SceneObject obj, Vector3 from) => Move(obj, from, yMoveCurve, xMoveCurve);

    private IEnumerator Move(SceneObject obj, Vector3 from, Curve xCurve, Curve yCurve)
    {
        var t = 0f;
        while (true)
        {
            t += speed > 0f ? GameTime.DeltaTime / speed : 1f;
            if (t >= 1f)
            {
                if (isScale)
                {
                    obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
                }

                break;
            }

            // The target is read each frame, so a moving one is followed, while the start stays as
            // it was at launch.
            var e = (endPos ?? Transform).Position;
            // Z is taken from the object itself, so only X and Y travel towards the target.
            var z = obj.Transform.Position.Z;
            if (isScale)
            {
                // Size falls as the flight goes on: at t = 0.75 the object is a quarter of full
                // size.
                obj.Transform.LocalScale = new Vector3(1f - t, 1f - t, 1f);
            }

            obj.Transform.Position = new Vector3(from.X + (e.X - from.X) * xCurve.Evaluate(t), from.Y + (e.Y - from.Y) * yCurve.Evaluate(t), z);
            yield return null;
        }

        yield return Wait.Seconds(0.4f);
        obj.SetActive(false);
        // Moved back only after hiding, so the jump to the start is not seen.
        obj.Transform.Position = (initialPos ?? Transform).Position;
    }
}
