using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace Brask.EasterEvent;

/// <summary>
/// The milestone bar: progress against the point of the milestone being filled. The manager pays the milestones;
/// the bar shows the result, moving its fill to the new value after a short pause.
/// </summary>
public sealed class RewardProgress : Behaviour
{
    public const float FillDelay = 0.5f;
    public const float FillSeconds = 1f;

    public Text? progressText;
    public QuarnProj.UIPerfectFill? slider;
    public int nextReward;

    private Routine? _fill;

    public float MinValue { get; private set; }

    public float MaxValue { get; private set; } = 1f;

    public float Value { get; private set; }

    /// <summary>The bar's maximum becomes the current milestone's point, then the text and fill follow the progress.</summary>
    public void UpdateProgress(EasterEventManager manager)
    {
        MaxValue = Math.Max(1, manager.CurrentMilestone?.progressPoint ?? 1);
        Log.Info($"Eater Event {manager.CurrentData.lastCollectMilestoneIndex}");
        Log.Info($"Easter Event {MaxValue}");
        SetProgressText(manager, 0);
    }

    public void ResetProgress(EasterEventManager manager)
    {
        MinValue = 0f;
        MaxValue = Math.Max(1, manager.RewardProgressDataSO.progressSteps.FirstOrDefault()?.progressPoint ?? 1);
        SetValue(0f);
        nextReward = 0;
        SetProgressText(manager, 0);
    }

    /// <summary>
    /// Text and fill for the record's progress. After a milestone paid (<paramref name="paid"/> above 0) the bar
    /// starts again from empty, so the fill never runs backwards past a payment.
    /// </summary>
    public void SetProgressText(EasterEventManager manager, int paid)
    {
        MaxValue = Math.Max(1, manager.CurrentMilestone?.progressPoint ?? 1);
        var progress = manager.CurrentData.currentProgressValue;
        if (progressText != null)
        {
            progressText.Value = string.Create(CultureInfo.InvariantCulture, $"{progress} / {MaxValue}");
        }

        if (paid > 0)
        {
            SetValue(0f);
        }

        if (_fill != null)
        {
            StopRoutine(_fill);
        }

        _fill = SceneObject.ActiveInHierarchy ? StartRoutine(Fill(progress)) : null;
        if (_fill == null)
        {
            SetValue(progress);
        }
    }

    private IEnumerator Fill(float target)
    {
        yield return Wait.Seconds(FillDelay);
        var from = Value;
        for (var t = 0f; t < 1f; t += GameTime.DeltaTime / FillSeconds)
        {
            SetValue(from + ((target - from) * t));
            yield return null;
        }

        SetValue(target);
        _fill = null;
    }

    private void SetValue(float value)
    {
        Value = Math.Clamp(value, MinValue, MaxValue);
        if (slider != null)
        {
            slider.Fill((Value - MinValue) / (MaxValue - MinValue));
        }
    }
}
