using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// The small banner that shows the day's bar after play: it pops in, fills from what it showed last to the
/// count, holds a moment and goes. Claimed gift boxes are left off it. The map waits for it to go before its
/// popup chain goes on.
/// </summary>
public sealed class DailyMissionUIFeedBackView : BaseView
{
    public const string InAnimation = "inAnimation";
    public const string OutAnimation = "outAnimation";

    /// <summary>Fill rate of the bar, per second (1 s for a whole bar).</summary>
    public const float FillRate = 1f;

    /// <summary>Real seconds the filled bar stays before the banner goes.</summary>
    public const float HoldTime = 0.8f;

    public Animator? animator;
    public string inAnimation = InAnimation;
    public string outAnimation = OutAnimation;
    public List<GiftBoxChest> giftBoxChests = new();
    public UIPerfectFill? _uiPerfectFillSmooth;
    public Transform? _startPoint;
    public Transform? _endPoint;
    public float lastFillAmoumt;

    /// <summary>The day's picture beside the bar, and its title above it.</summary>
    public Pantrywick.Engine.UI.Image? kindIcon;
    public Pantrywick.Engine.UI.Text? titleText;

    private DailyMissionEventData? _dailyMissionEventData;
    private Routine? _show;

    public List<GiftBoxChest> GiftBoxChests => giftBoxChests;

    public DailyMissionEventData? DailyMissionEventData => _dailyMissionEventData;

    public void Init()
    {
        var manager = DailyMissionManager.Instance;
        _dailyMissionEventData = manager?.CurrentActiveEvent;
        var milestones = manager?.GetMileStones() ?? Array.Empty<DailyMissionEventMileStoneData>();
        for (var i = 0; i < giftBoxChests.Count; i++)
        {
            giftBoxChests[i].Init(i < milestones.Count ? milestones[i] : null);
        }
    }

    public override void ShowView()
    {
        SceneObject.SetActive(true);
        animator?.Play(inAnimation, -1, 0f);
        var mission = _dailyMissionEventData ?? DailyMissionManager.Instance?.CurrentActiveEvent;
        if (kindIcon != null && mission?.eventSprite is { } picture)
        {
            kindIcon.Sprite = picture;
        }

        if (mission != null)
        {
            UiLabel.Set(titleText, GameLocalizationManager.GetTranslation(mission.eventName));
        }

        foreach (var giftBox in giftBoxChests)
        {
            giftBox.SceneObject.SetActive(true);
            giftBox.SetView();
        }

        DailyMissionView.PlaceGiftBoxes(giftBoxChests, _startPoint, _endPoint, keepOwnY: false);
        foreach (var giftBox in giftBoxChests)
        {
            if (giftBox.GiftBoxState == GiftBoxState.CLAIMED)
            {
                giftBox.HideView();
            }
        }

        StopRoutine(_show);
        _show = StartRoutine(FillAndLeave());
    }

    public override void HideView() => SceneObject.SetActive(false);

    public void ShowPopup()
    {
        ShowView();
        DailyMissionManager.Instance?.ResetViewProgress();
    }

    /// <summary>Hides the banner; the map's post-level routine, which waits for it, then goes on with the popup chain.</summary>
    public void HidePopup() => HideView();

    public bool CanShowPopup() => DailyMissionManager.Instance is { IsSystemInitialize: true } manager &&
        (manager.IsPlayerProgressEnoughToOpenChest() || manager.viewProgress > 0);

    protected override void OnDisable() => _show = null;

    private IEnumerator FillAndLeave()
    {
        var manager = DailyMissionManager.Instance;
        var amount = manager == null ? 0f : DailyMissionView.FillAmount(manager.CurrentPlayerData.currentProgress, manager.GetMileStones());
        if (MathF.Abs(amount - lastFillAmoumt) > float.Epsilon)
        {
            var from = lastFillAmoumt;
            var t = 0f;
            while (t < 1f)
            {
                _uiPerfectFillSmooth?.Fill(MathUtil.Lerp(from, amount, t));
                yield return null;
                t += GameTime.UnscaledDeltaTime * FillRate;
            }

            lastFillAmoumt = amount;
        }

        _uiPerfectFillSmooth?.Fill(amount);
        yield return Wait.RealSeconds(HoldTime);
        var outLength = 0f;
        if (animator != null)
        {
            animator.Play(outAnimation, -1, 0f);
            outLength = animator.GetCurrentStateInfo(0).Length;
        }

        yield return Wait.RealSeconds(outLength);
        _show = null;
        HidePopup();
    }
}
