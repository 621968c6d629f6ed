/*
 * Fills a scene with small behaviours and endless routines, then times whole runtime steps over it
 * through BenchLoop. The scene lives in the static Runtime, which is reset before the build and
 * after the timing.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Bench;

/// <summary>Frame cost of the runtime: 1,000 objects with 3 behaviours each and 500 live routines.</summary>
public static class CoreBench
{
    public static IEnumerable<string> Run(bool quick)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        var owners = new List<Spinner>();
        for (var i = 0; i < 1000; i++)
        {
            var obj = new SceneObject("obj" + i);
            owners.Add(obj.AddComponent<Spinner>());
            obj.AddComponent<Spinner>();
            obj.AddComponent<Idle>();
        }

        for (var i = 0; i < 500; i++)
        {
            // Only the first 500 objects get a routine, on their first Spinner; kind 0 goes to 167
            // of them, kinds 1 and 2 to the other 333.
            owners[i].StartRoutine(Loop(i % 3));
        }

        const float step = 1f / 60f;
        var result = BenchLoop.Run(() => Runtime.Step(step), quick);
        // Must be read before the reset; the loops never finish by themselves.
        var routines = Runtime.LiveRoutineCount;
        Runtime.Reset();
        yield return $"runtime 1000 objects x 3 behaviours + {routines} routines: {result}";
    }

    private static IEnumerator Loop(int kind)
    {
        // Created once per routine, then yielded again on each pass.
        var frames = Wait.Frames(2);
        while (true)
        {
            // Cached instructions and null keep the steady state allocation-free.
            yield return kind == 0 ? null : frames;
        }
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update()
        {
            _angle += GameTime.DeltaTime * 90f;
            Transform.LocalRotation = _angle;
        }
    }

    private sealed class Idle : Behaviour
    {
        protected override void LateUpdate()
        {
        }
    }
}
