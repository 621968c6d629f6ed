/*
 * Replays the decor change without end: restore the old pieces, play them out, play the new ones
 * in during a camera flight, then pause and repeat. Start records the old nodes' poses once, and
 * Loop puts them back at the top of each round. The animations, flight and node list must be
 * assigned before Start runs.
 */
using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>Drives the "MapAnimations" scene's loop: old decor out, new decor in with a camera flight, then back.</summary>
public class MapAnimationsDemo : Behaviour
{
    public TimeDoObjectOutAnim? sink;
    public TimeDoObjectInAnim? grow;
    public CameraTranslate? flight;
    public List<Transform> oldNodes = new();

    /// <summary>
    /// Runs parallel to oldNodes by index, so that list must not change after Start.
    /// </summary>
    private readonly List<(Vector3 Position, Vector3 Scale, Color Colour)> _oldPoses = new();

    protected override void Start()
    {
        foreach (var node in oldNodes)
        {
            _oldPoses.Add((node.Position, node.LocalScale, node.SceneObject.GetComponent<SpriteRenderer>()!.Color));
        }

        StartRoutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            RestoreOld();
            grow!.ResetData();
            yield return Wait.Seconds(1f);
            Log.Info("MapAnimations: old decor out");
            sink!.OnPlayAnimation();
            yield return Wait.Seconds(sink.GetAnimationTime());
            Log.Info("MapAnimations: new decor in");
            grow.OnPlayAnimation();
            flight!.OnStartTranslation();
            // Waits for the longer of the grow animation and 3.2 seconds, plus 1.5 seconds to look
            // at the result. A grow time of 2 gives 3.2 + 1.5 = 4.7 seconds.
            yield return Wait.Seconds(MathF.Max(grow.GetAnimationTime(), 3.2f) + 1.5f);
        }
    }

    private void RestoreOld()
    {
        for (var k = 0; k < oldNodes.Count; k++)
        {
            oldNodes[k].Position = _oldPoses[k].Position;
            oldNodes[k].LocalScale = _oldPoses[k].Scale;
            oldNodes[k].SceneObject.GetComponent<SpriteRenderer>()!.Color = _oldPoses[k].Colour;
        }
    }
}
