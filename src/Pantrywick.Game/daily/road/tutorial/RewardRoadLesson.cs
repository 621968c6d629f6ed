using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The road's lesson, shown the first time the road opens with a reward to collect: it rings the first
/// uncollected reward's picture and a tap on the ring collects it.
/// </summary>
public static class RewardRoadLesson
{
    public const string PrefsKey = "RewardDellmoorTut";
    public const string CollectTerm = "Tut_RoadCollect";

    public static Tutorial Build(RewardRoadView view, RectTransform canvas)
    {
        var obj = new SceneObject("RewardRoadLesson", view.SceneObject);
        var tutorial = obj.AddComponent<Tutorial>();
        tutorial.prefsKey = PrefsKey;

        var bubble = RectTransform.Create("RewardRoadLessonBubble", canvas);
        bubble.AnchoredPosition = new Vector2(0f, 330f);
        var collect = new SceneObject("00 RewardRoadCollectStep", obj).AddComponent<RewardRoadCollectStep>();
        collect.isClaimReward = true;
        collect.roadView = view;
        collect.viewData = new TutorialViewData
        {
            msgTerm = CollectTerm,
            transformMsgTarget = bubble,
            showHand = true,
            allowClickOnExtraArea = false,
        };
        tutorial.steps.Add(collect);
        return tutorial;
    }

    /// <summary>Whether the lesson starts on this opening: not played yet (or told to ignore that) and a reward waits.</summary>
    public static bool IsDue(Tutorial? tutorial) =>
        tutorial != null && !Tutorial.IsRunning && tutorial.CanStart() && RewardRoadManager.Instance?.CanCollectAnyReward() == true;
}
