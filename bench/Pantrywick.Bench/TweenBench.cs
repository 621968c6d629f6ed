/*
 * Steps a scene of 500 looping tweens at a fixed 1/60 s and reports the cost of a frame. Three
 * kinds of tween take turns and share one curve and one gradient, so the load comes from the
 * running tweens and not from differing assets. Being an iterator, Run does nothing until its
 * result is enumerated.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using QuarnProj;

namespace Pantrywick.Bench;

/// <summary>Frame cost of 500 looping curve tweens (scale, rotation and sprite colour) in steady state.</summary>
public static class TweenBench
{
    public static IEnumerable<string> Run(bool quick)
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        var ease = Curve.EaseInOut(0f, 0f, 1f, 1f);
        var gradient = Gradient.Between(Color.White, new Color(1f, 0.7f, 0.2f, 1f));
        var tweens = new List<WithCurveBase>();
        for (var i = 0; i < 500; i++)
        {
            // The component, its curve and its loop settings are all assigned inside the build
            // scope, so the tween is complete when the scope is disposed.
            using (Runtime.BeginBuild())
            {
                var obj = new SceneObject("tween" + i);
                // Seven values from 0.4 to 1.3 spread the loops out. For i = 10 the remainder 3
                // gives 0.85, and 10 % 3 = 1 makes it a rotation.
                var duration = 0.4f + (i % 7) * 0.15f;
                switch (i % 3)
                {
                    case 0:
                        var scale = obj.AddComponent<ScaleWithCurve>();
                        scale.startScale = Vector3.One;
                        scale.endScale = new Vector3(1.2f, 1.2f, 1f);
                        scale.xAxisCurve = ease;
                        scale.yAxisCurve = ease;
                        tweens.Add(scale);
                        break;
                    case 1:
                        var rotation = obj.AddComponent<RotationWithCurve>();
                        rotation.endRotation = new Vector3(0f, 0f, 360f);
                        rotation.rotationCurve = ease;
                        tweens.Add(rotation);
                        break;
                    default:
                        var color = obj.AddComponent<ColorWithCurve>();
                        color.targets = [obj.AddComponent<SpriteRenderer>()];
                        color.gradient = gradient;
                        color.curve = ease;
                        tweens.Add(color);
                        break;
                }

                var tween = tweens[^1];
                tween.target = obj.Transform;
                tween.speed = duration;
                tween.useLoop = true;
                tween.playOnEnable = true;
            }
        }

        const float step = 1f / 60f;
        var result = BenchLoop.Run(() => Runtime.Step(step), quick);
        // Read before Reset, while the tweens are still live.
        var running = Runtime.LiveRoutineCount;
        Runtime.Reset();
        yield return $"tweens {tweens.Count} looping ({running} routines): {result}";
    }
}
