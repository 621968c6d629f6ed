using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The strip that announces a level's goals and event constraints at its start: a slot each with its text, then
/// the first two slots' icons fly to their places on the HUD and the strip hides itself.
/// </summary>
public sealed class LevelGoalView : BaseView
{
    public const float HideWaitSeconds = 3.5f;
    public const float ResumeHideWaitSeconds = 1.75f;

    public List<GoalStripUIInfo> goalStripUIInfos = new();
    public GoalStripAnimationController? goalStripAnimationController;
    public string panelInAnimationID = "PanelIn";
    public string panelShowAnimationID = "PanelShow";

    /// <summary>The flying copy of a slot's icon; built on demand under the strip's canvas.</summary>
    public Transform? flightLayer;

    public override void ShowView() => Show(withIn: false);

    public void ShowViewWithInAnimation() => Show(withIn: true);

    /// <summary>A tutorial holds the strip: pending flights and the hide wait stop, the strip freezes at its mid-point.</summary>
    public void OnStopLevelGoalCoroutine()
    {
        StopAllRoutines();
        goalStripAnimationController?.OnSetStopGoalStripAnimation();
    }

    public void OnResumeLevelGoalCoroutine()
    {
        StartRoutine(HideAfter(ResumeHideWaitSeconds));
        goalStripAnimationController?.OnResumeGoalStripAnimationPlaying();
    }

    /// <summary>Slot <paramref name="index"/>'s icon flies to the HUD, one scaled second after its sparkle, if the slot is shown.</summary>
    public void OnPlayGoalTranslateViewAnimation(int index)
    {
        if (index < 0 || index >= goalStripUIInfos.Count)
        {
            return;
        }

        var slot = goalStripUIInfos[index];
        if (slot.goalInfoParent is not { ActiveSelf: true } || slot.goalImage == null || slot.flightTarget == null)
        {
            return;
        }

        StartRoutine(Flight(slot));
    }

    private void Show(bool withIn)
    {
        base.ShowView();
        StopAllRoutines();
        Fill();
        if (!goalStripUIInfos.Any(s => s.goalInfoParent is { ActiveSelf: true }))
        {
            // A level with nothing to announce shows no empty strip.
            base.HideView();
            return;
        }

        goalStripAnimationController?.Play(withIn, withIn ? panelInAnimationID : panelShowAnimationID);
        StartRoutine(HideAfter(HideWaitSeconds));
    }

    private void Fill()
    {
        foreach (var slot in goalStripUIInfos)
        {
            slot.goalInfoParent?.SetActive(false);
            slot.flightTarget = null;
        }

        var level = LevelManager.Instance;
        var goals = level?.levelGoalHandler;
        var texts = goals?.levelGoalUIDisplayData ?? LevelGoalUIDisplayData.CreateDefault();
        var sprites = DataManager.Instance?.commonSpriteData;
        var index = 0;
        foreach (var statistics in goals?.currentLevelGoalStatistics ?? new List<LevelGoalStatistics>())
        {
            if (index >= goalStripUIInfos.Count)
            {
                return;
            }

            var type = statistics.levelGoalTypeInfo.levelGoalType;
            var slot = goalStripUIInfos[index++];
            slot.goalInfoParent?.SetActive(true);
            UiLabel.Set(slot.preGoalText, GameLocalizationManager.GetTranslation(texts.GetGoalDescription(type)));
            SetSprite(slot, sprites?.GetLevelGoalSprite(type));
            UiLabel.Set(slot.postGoalText, statistics.levelGoalTypeInfo.goalTarget.ToString(CultureInfo.InvariantCulture));
            slot.flightTarget = statistics.levelGoalGameplayView?.goalImage?.Transform;
        }

        var hud = GameplayUIManager.Instance?.GameplayView;
        foreach (var constraint in level?.levelConstraintHandler?.GetCurrentLevelEventBasedConstraints() ?? new List<EventBasedConstraintType>())
        {
            if (index >= goalStripUIInfos.Count)
            {
                return;
            }

            var slot = goalStripUIInfos[index++];
            slot.goalInfoParent?.SetActive(true);
            UiLabel.Set(slot.preGoalText, GameLocalizationManager.GetTranslation(texts.GetConstraintDescription(constraint)));
            SetSprite(slot, sprites?.GetLevelSpecialConstraintSprite(constraint));
            UiLabel.Set(slot.postGoalText, string.Empty);
            slot.flightTarget = hud?.GetEventBasedConstraintViewGameobject(constraint);
        }
    }

    private static void SetSprite(GoalStripUIInfo slot, Pantrywick.Engine.Rendering.Sprite? sprite)
    {
        if (slot.goalImage != null)
        {
            slot.goalImage.Sprite = sprite;
        }
    }

    private IEnumerator Flight(GoalStripUIInfo slot)
    {
        slot.goalInfoImageParticleSystem?.Play();
        if (slot.goalImage != null)
        {
            StartRoutine(ViewFx.Pulse(slot.goalImage.Transform, 1.25f, 0.4f, realTime: false));
        }

        yield return Wait.Seconds(1f);
        var source = slot.goalImage!;
        var target = slot.flightTarget;
        if (target == null || !target.SceneObject.IsAlive())
        {
            yield break;
        }

        if (slot.goalItemMoveAnimation is { } mover)
        {
            mover.endPos = target;
            mover.SetSprite(source.Sprite);
            mover.Animate();
            yield break;
        }

        var layer = flightLayer ?? SceneObject.Transform.Parent ?? SceneObject.Transform;
        var copy = UiKit.Rect("GoalFlight", layer, source.RectTransform.SizeDelta);
        var image = copy.SceneObject.AddComponent<Image>();
        image.Sprite = source.Sprite;
        image.RaycastTarget = false;
        copy.Position = source.Transform.Position;
        yield return ViewFx.Fly(copy, target, 0.6f, realTime: false, null);
        if (target.SceneObject.IsAlive())
        {
            StartRoutine(ViewFx.Pulse(target, 1.3f, 0.25f, realTime: false));
        }

        SceneObject.Destroy(copy.SceneObject);
    }

    private IEnumerator HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);

        // The flights belong to the strip's routines, so they land before the strip goes: its layer is the HUD's.
        base.HideView();
    }
}
