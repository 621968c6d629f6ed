using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The pieces lessons are written with, as an authored tutorial holds them: numbered steps, step records, aims.</summary>
public static class LessonAuthoring
{
    /// <summary>A new step of kind <typeparamref name="T"/> on its own object under the tutorial, numbered in order and listed.</summary>
    public static T Add<T>(Tutorial tutorial) where T : TutorialStep, new()
    {
        var step = new SceneObject($"{tutorial.steps.Count:00} {typeof(T).Name}", tutorial.SceneObject).AddComponent<T>();
        tutorial.steps.Add(step);
        return step;
    }

    /// <summary>A step's record: the bubble's text at <paramref name="bubble"/>, the hand or not; taps outside the ring are not the step's.</summary>
    public static TutorialViewData Message(string term, Transform bubble, bool hand = true) => new()
    {
        msgTerm = term,
        transformMsgTarget = bubble,
        showHand = hand,
        allowClickOnExtraArea = false,
    };

    /// <summary>The ring on <paramref name="target"/>, and the hand too when the record shows one.</summary>
    public static void Aim(TutorialViewData data, Transform target)
    {
        data.transformCircleTarget = target;
        data.transformHandTarget = data.showHand ? target : null;
    }
}
