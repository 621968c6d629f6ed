using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One step of the daily task bar: dim while ahead, lit once reached; the last step carries the gift box.</summary>
public class DailyTaskProgressSlotView : BaseView
{
    public SceneObject? disableParent;
    public SceneObject? destination;
    public SceneObject? closeGiftBox;
    public SceneObject? openGiftBox;

    /// <summary>Not used: the bar fills as one.</summary>
    public CommonImageFillAnimation? commonImageFillAnimation;

    public bool IsReached => destination?.ActiveSelf == true;

    public void SetReached(bool reached)
    {
        disableParent?.SetActive(!reached);
        destination?.SetActive(reached);
    }

    /// <summary>The open box once the day's chest is earned and every task claimed, else the closed one.</summary>
    public void SetChestState(bool open)
    {
        if (closeGiftBox == null || openGiftBox == null)
        {
            return;
        }

        openGiftBox.SetActive(open);
        closeGiftBox.SetActive(!open);
    }

    /// <summary>Nothing calls it.</summary>
    public void OnInitSlotView() => SetReached(false);

    /// <summary>Nothing calls it.</summary>
    public float GetProgressBarFillValue() => IsReached ? 1f : 0f;
}
