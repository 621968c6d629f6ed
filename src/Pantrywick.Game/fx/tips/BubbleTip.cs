/*
 * Fills the rows of a reward bubble and controls how long it is visible. A caller passes the
 * rewards to Init and then calls ShowTip, which activates the object, plays the animation and
 * starts the timer that ends in HideTip.
 */
using System.Collections;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A speech bubble listing what a locked chest will give; it pops in on a tap and hides itself.</summary>
public class BubbleTip : Behaviour
{
    /// <summary>Scaled seconds a shown bubble stays open.</summary>
    public const float ShownFor = 2.65f;

    public List<ToolTipRewardObj> toolTipRewards = new();
    public Animator? tooltipAnimator;

    private Routine? _autoHide;

    public void Init(List<RewardData> rewadDatas)
    {
        // Rows decide the count: with four rows and two rewards, rows 0 and 1 are filled and 2 and
        // 3 hidden, while rewards beyond the last row are not shown.
        for (var j = 0; j < toolTipRewards.Count; j++)
        {
            if (j < rewadDatas.Count)
            {
                toolTipRewards[j].InitForBooster(rewadDatas[j]);
                toolTipRewards[j].ShowBoosterDataInTip();
            }
            else
            {
                toolTipRewards[j].HideBoosterDataInTip();
            }
        }
    }

    public void Init(RewardData rewadData)
    {
        if (toolTipRewards.Count == 0)
        {
            return;
        }

        toolTipRewards[0].InitForBooster(rewadData);
        toolTipRewards[0].ShowBoosterDataInTip();
    }

    public void ShowTip()
    {
        // A tap on an open bubble neither replays the animation nor extends its time.
        if (SceneObject.ActiveSelf)
        {
            return;
        }

        SceneObject.SetActive(true);
        tooltipAnimator?.Play("PlayAnimation", -1, 0f);
        // A timer left from an earlier showing must not close this one early.
        StopRoutine(_autoHide);
        _autoHide = StartRoutine(AutoDisableCO());
    }

    public void HideTip() => SceneObject.SetActive(false);

    public IEnumerator AutoDisableCO()
    {
        yield return Wait.Seconds(ShownFor);
        HideTip();
    }
}
