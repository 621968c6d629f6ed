using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tutorials;

/// <summary>Lessons built as a scene builds them, with steps a test finishes by hand or that finish inside their own start.</summary>
internal static class LessonFixture
{
    public static T Lesson<T>(string prefsKey, params Func<SceneObject, TutorialStep>[] steps)
        where T : Tutorial, new()
    {
        var root = new SceneObject("Lesson " + prefsKey);
        var lesson = root.AddComponent<T>();
        lesson.prefsKey = prefsKey;
        for (var i = 0; i < steps.Length; i++)
        {
            lesson.steps.Add(steps[i](new SceneObject("Step" + i, root)));
        }

        return lesson;
    }

    public static Tutorial Lesson(string prefsKey, params Func<SceneObject, TutorialStep>[] steps) => Lesson<Tutorial>(prefsKey, steps);

    public static TutorialStep Held(SceneObject o) => o.AddComponent<HeldStep>();

    public static TutorialStep Instant(SceneObject o) => o.AddComponent<InstantStep>();

    /// <summary>Completes its running step, as the step's own trigger would.</summary>
    public static void Finish(Tutorial lesson) => ((HeldStep)lesson.steps[lesson.currentStepIndex]).OnStepComplete();

    /// <summary>Counts its starts and waits to be finished.</summary>
    public sealed class HeldStep : TutorialStep
    {
        public int starts;

        public override void StartStep(Action? onComplete)
        {
            starts++;
            base.StartStep(onComplete);
        }
    }

    /// <summary>Completes inside its own start.</summary>
    public sealed class InstantStep : TutorialStep
    {
        public int starts;

        public override void StartStep(Action? onComplete)
        {
            starts++;
            base.StartStep(onComplete);
            OnStepComplete();
        }
    }
}
