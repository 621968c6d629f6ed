using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One goal's counter on the HUD: its icon, the count against the target and a fill bar that grows on scaled time.</summary>
public sealed class LevelGoalGameplayView : Behaviour
{
    public LevelGoalStatistics? levelGoalStatistics;
    public Image? levelGoalFillImage;
    public Image? goalImage;
    public Text? countText;
    public Text? targetText;

    /// <summary>With a scene's fill animation and counting text, a change runs through them; without, through the counter's own routine.</summary>
    public UIFillBarAnimation? UIFillbarAnimation;
    public TextLerpWithCurve? textLerp;

    /// <summary>Seconds a change takes to fill and count up.</summary>
    public float changeTime = 0.5f;

    private Routine? _change;

    public void OnInitStatistics(LevelGoalStatistics statistics)
    {
        SceneObject.SetActive(true);
        StopRoutine(_change);
        _change = null;
        levelGoalStatistics = statistics;
        statistics.levelGoalGameplayView = this;
        if (levelGoalFillImage != null)
        {
            levelGoalFillImage.FillAmount = 0f;
        }

        UiLabel.Set(countText, "0");
        UiLabel.Set(targetText, statistics.levelGoalTypeInfo.goalTarget.ToString(CultureInfo.InvariantCulture));
        if (goalImage != null)
        {
            goalImage.Sprite = DataManager.Instance?.commonSpriteData?.GetLevelGoalSprite(statistics.levelGoalTypeInfo.levelGoalType);
        }
    }

    /// <summary>The goal's count grew: fill and count from what is shown to the new count; a reached goal is highlighted.</summary>
    public void OnStatisticsChange()
    {
        if (levelGoalStatistics == null)
        {
            return;
        }

        // The goal is highlighted once its count reaches the target, and again at every later count.
        if (levelGoalStatistics.IsGoalSuccess())
        {
            GameplayUIManager.Instance?.GameplayView?.OnHighlightGoal();
        }

        var target = levelGoalStatistics.levelGoalTypeInfo.goalTarget;
        var toFill = target > 0 ? MathUtil.Clamp01(levelGoalStatistics.currentCount / (float)target) : 1f;
        var fromFill = levelGoalFillImage?.FillAmount ?? 0f;
        var fromCount = int.TryParse(UiLabel.Get(countText), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;
        StopRoutine(_change);
        _change = null;
        var toCount = levelGoalStatistics.currentCount;
        if (!SceneObject.ActiveInHierarchy)
        {
            Apply(fromFill, toFill, fromCount, toCount, 1f);
            return;
        }

        var ownFill = UIFillbarAnimation == null;
        var ownCount = textLerp == null;
        UIFillbarAnimation?.AnimateFillEffect(UIFillbarAnimation.fillbar?.fill ?? fromFill, toFill);
        textLerp?.Play(fromCount, toCount, "{0}");
        if (ownFill || ownCount)
        {
            _change = StartRoutine(Change(fromFill, toFill, fromCount, toCount, ownFill, ownCount));
        }
    }

    public void SetCurrentCountText() =>
        UiLabel.Set(countText, (levelGoalStatistics?.currentCount ?? 0).ToString(CultureInfo.InvariantCulture));

    private IEnumerator Change(float fromFill, float toFill, int fromCount, int toCount, bool fill, bool count)
    {
        var t = 0f;
        while (t < 1f)
        {
            t = changeTime > 0f ? Math.Min(1f, t + GameTime.DeltaTime / changeTime) : 1f;
            Apply(fromFill, toFill, fromCount, toCount, t, fill, count);
            yield return null;
        }
    }

    private void Apply(float fromFill, float toFill, int fromCount, int toCount, float t, bool fill = true, bool counts = true)
    {
        if (fill && levelGoalFillImage != null)
        {
            levelGoalFillImage.FillAmount = MathUtil.LerpUnclamped(fromFill, toFill, t);
        }

        if (!counts)
        {
            return;
        }

        var count = t >= 1f ? toCount : (int)Math.Round(MathUtil.LerpUnclamped(fromCount, toCount, t));
        UiLabel.Set(countText, count.ToString(CultureInfo.InvariantCulture));
    }
}
