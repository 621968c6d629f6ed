using System.Collections;
using System.Globalization;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Brask.DailyMission;

/// <summary>
/// The mission popup: today's title, description and picture, the count, the bar with the three milestone
/// gift boxes along it, and the time left. It covers the home view while it shows. Closing it after a day
/// ended with a gift box to claim loads the new day's mission.
/// </summary>
public sealed partial class DailyMissionView : PopUpView
{
    /// <summary>Fill rate of the bar, per second (1.5 s for a whole bar).</summary>
    public const float FillRate = 2f / 3f;

    public List<GiftBoxChest> giftBoxChests = new();
    public Text? _eventName;
    public Text? _eventDescription;
    public Text? _progressText;
    public Text? _timerText;
    public Image? _eventImage;
    public List<Image> _eventImageForFillBarList = new();
    public Transform? _startPoint;
    public Transform? _endPoint;
    public UIPerfectFill? _uiPerfectFillSmooth;

    /// <summary>The float last shown by the bar.</summary>
    public float lastFillAmoumt;

    /// <summary>Closing the popup loads the missions again (the day ended while a gift box was claimable).</summary>
    public bool isRewardCancelOnClose;

    public bool isOpenInSceneOneTime;

    /// <summary>The view the popup opens in place of, and gives the screen back to; handed over by its builder.</summary>
    public BaseView? homeView;

    private static bool _isAutoOpened = true;
    private Action<TimeSpan>? _timerListener;
    private Routine? _fill;

    static DailyMissionView()
    {
        Runtime.RegisterResetHook(() => _isAutoOpened = true);
    }

    /// <summary>
    /// Where gift box <paramref name="target"/> sits along a bar of <paramref name="distance"/> whose middle is 0:
    /// its share of the last target <paramref name="lastTarget"/>, from the bar's middle (half the last target,
    /// in whole numbers).
    /// </summary>
    public static float GiftBoxX(float distance, int lastTarget, int target) =>
        lastTarget <= 0 ? 0f : distance / lastTarget * (target - (lastTarget / 2));

    /// <summary>The bar's share of today's count: the count over the last milestone's target.</summary>
    public static float FillAmount(int progress, IReadOnlyList<DailyMissionEventMileStoneData> milestones)
    {
        var last = milestones.Count > 0 ? milestones[^1].target : 0;
        return last <= 0 ? 0f : (float)progress / last;
    }

    public override void ShowView()
    {
        base.ShowView();
        homeView?.HideView();
        foreach (var giftBox in giftBoxChests)
        {
            giftBox.SetView();
        }

        SetUI();
        UpdateFill(FillRate);
        PlaceGiftBoxes(giftBoxChests, _startPoint, _endPoint, keepOwnY: true);
        Log.Info($"Daily missions: popup shown, {DailyMissionManager.Instance?.CurrentPlayerData.currentProgress ?? 0} counted");
    }

    public override void HideView()
    {
        var ui = DailyMisssionUIManager.Instance;
        var open = SceneObject.ActiveSelf;
        if (open)
        {
            SoundManager.Instance?.PlayButtonClickSFX();
        }

        if (isRewardCancelOnClose && DailyMissionManager.Instance is { } manager)
        {
            isRewardCancelOnClose = false;
            manager.ResetSystemInitialize();
            manager.OnInitManager();
            ui?.dailyMissionButton?.SetButton();
            ui?.Init();
        }

        if (open)
        {
            base.HideView();
            homeView?.ShowView();
        }

        HideBubbleTips();
    }

    public void ShowPopup() => ShowView();

    public void HidePopup() => HideView();

    /// <summary>True at most once per run: while not every milestone is claimed, the first time it is asked.</summary>
    public bool CanShowPopup()
    {
        if (!_isAutoOpened || isOpenInSceneOneTime || DailyMissionManager.Instance is not { } manager || manager.IsAllMissionDone())
        {
            return false;
        }

        _isAutoOpened = false;
        isOpenInSceneOneTime = true;
        return true;
    }

    /// <summary>Gives gift box i milestone i of today's mission.</summary>
    public void Init()
    {
        var milestones = DailyMissionManager.Instance?.GetMileStones() ?? Array.Empty<DailyMissionEventMileStoneData>();
        for (var i = 0; i < giftBoxChests.Count; i++)
        {
            giftBoxChests[i].Init(i < milestones.Count ? milestones[i] : null);
        }
    }

    public void SetTimerText(TimeSpan span) => UiLabel.Set(_timerText, DailyMisssionUIManager.GetTimerText(span));

    public List<GiftBoxChest> GetGiftBoxes() => giftBoxChests;

    public void SetRewardCancelTrigger(bool value) => isRewardCancelOnClose = value;

    /// <summary>Play: the pre-level popup over the map, this popup gone at once (no hide step) and its bubbles with it.</summary>
    public void OnPlayClick()
    {
        PreLevelViewBuilder.OpenForCurrentLevel();
        RemovePopUpOnly();
        SceneObject.SetActive(false);
        HideBubbleTips();

        // The home view is there again when the pre-level popup closes.
        homeView?.ShowView();
    }

    public void OnGreateButtonClick() => HideView();

    public void StartAnimation(float value)
    {
        StopRoutine(_fill);
        _fill = StartRoutine(FillTo(value, FillRate, null));
    }

    public static List<RewardQuantityInfo> GetTodayRewardDatas(List<RewardData> rewardDatas) =>
        rewardDatas.Select(r => new RewardQuantityInfo(r.rewardName, r.quantity)).ToList();

    /// <summary>
    /// Puts each gift box at its milestone's place between <paramref name="start"/> and <paramref name="end"/>; y is the
    /// box's own (<paramref name="keepOwnY"/>) or the start point's.
    /// </summary>
    public static void PlaceGiftBoxes(List<GiftBoxChest> giftBoxes, Transform? start, Transform? end, bool keepOwnY)
    {
        var milestones = DailyMissionManager.Instance?.GetMileStones();
        if (start == null || end == null || milestones is not { Count: > 0 })
        {
            return;
        }

        var distance = System.Numerics.Vector3.Distance(start.LocalPosition, end.LocalPosition);
        var last = milestones[^1].target;
        for (var i = 0; i < giftBoxes.Count && i < milestones.Count; i++)
        {
            var box = giftBoxes[i].Transform;
            var y = keepOwnY ? box.LocalPosition.Y : start.LocalPosition.Y;
            box.LocalPosition = new System.Numerics.Vector3(GiftBoxX(distance, last, milestones[i].target), y, 0f);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _timerListener ??= SetTimerText;
        DailyMisssionUIManager.Instance?.RegisterTimerAction(_timerListener);
        if (DailyMissionManager.Instance is { IsSystemInitialize: true } manager)
        {
            SetTimerText(manager.GetRemainingTime());
        }
    }

    protected override void OnDisable()
    {
        DailyMisssionUIManager.Instance?.DeregisterTimerAction(_timerListener);
        _fill = null;
    }

    private void SetUI()
    {
        var manager = DailyMissionManager.Instance;
        var mission = manager?.CurrentActiveEvent;
        if (manager == null || mission == null)
        {
            return;
        }

        UiLabel.Set(_eventName, GameLocalizationManager.GetTranslation(mission.eventName));
        UiLabel.Set(_eventDescription, GameLocalizationManager.GetTranslation(mission.eventDescription));
        if (_eventImage != null)
        {
            _eventImage.Sprite = mission.eventSprite;
        }

        foreach (var image in _eventImageForFillBarList)
        {
            image.Sprite = mission.eventRewardSprite;
        }

        UiLabel.Set(_progressText, manager.CurrentPlayerData.currentProgress.ToString(CultureInfo.InvariantCulture));
        isRewardCancelOnClose = false;
    }

    private void UpdateFill(float rate)
    {
        var manager = DailyMissionManager.Instance;
        if (manager == null || _uiPerfectFillSmooth == null)
        {
            return;
        }

        var amount = FillAmount(manager.CurrentPlayerData.currentProgress, manager.GetMileStones());
        StopRoutine(_fill);
        if (MathF.Abs(amount - lastFillAmoumt) > float.Epsilon)
        {
            _fill = StartRoutine(FillTo(amount, rate, null));
        }
        else
        {
            _uiPerfectFillSmooth.Fill(amount);
        }
    }

    private IEnumerator FillTo(float amount, float rate, Action? done)
    {
        var from = lastFillAmoumt;
        var t = 0f;
        while (t < 1f)
        {
            _uiPerfectFillSmooth?.Fill(MathUtil.Lerp(from, amount, t));
            yield return null;
            t += GameTime.UnscaledDeltaTime * rate;
        }

        _uiPerfectFillSmooth?.Fill(amount);
        lastFillAmoumt = amount;
        _fill = null;
        done?.Invoke();
    }

    private void HideBubbleTips()
    {
        foreach (var giftBox in giftBoxChests)
        {
            giftBox.HideBubbleTip();
        }
    }
}
