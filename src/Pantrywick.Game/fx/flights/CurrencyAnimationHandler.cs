/*
 * Plays the arrival of rewards in timed sequences. The single and list entry points clear the
 * rows, prepare one per reward with its balance wound back, then start a routine that slides the
 * strip in, launches the flights, waits, slides the strip out and runs the callback. Coin, gem,
 * ticket and star flights also start a count-up towards the player record, so the reward must be
 * in the record before play begins. The current balances link these steps, and showing and hiding
 * share one pending hide with its callback.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Shows a reward that has already been granted arriving: a currency strip slides down, icons fly from where the
/// reward was into its row, the counter counts up from the old balance to the new one and the strip slides away.
/// It never changes the player record.
/// </summary>
public class CurrencyAnimationHandler : Behaviour
{
    /// <summary>Count-up length, scaled seconds.</summary>
    public const float CountUpTime = 1f;

    /// <summary>Scaled seconds between a flight's start and its counter's count-up.</summary>
    public const float CountUpDelay = 0.6f;

    public static CurrencyAnimationHandler? Instance { get; private set; }

    /// <summary>
    /// These flights are reused: each play overwrites the start and end points of the same object.
    /// </summary>
    public ParticleMoveAnimationAdvance? _coinParticleMoveAnimationAdvance;
    public ParticleMoveAnimationAdvance? _gemParticleMoveAnimationAdvance;
    public ParticleMoveAnimationAdvance? _ticketParticleMoveAnimationAdvance;
    public ParticleMoveAnimationAdvance? _energyParticleMoveAnimationAdvance;

    /// <summary>Stars fly as leaves into their own row, which counts them like a currency.</summary>
    public ParticleMoveAnimationAdvance? _starParticleMoveAnimationAdvance;

    /// <summary>Builds a flight (an object with a <see cref="ParticleMoveAnimationAdvance"/>) per other reward.</summary>
    public Template? _OtherRewardsMoveAnimationAdvance;
    /// <summary>
    /// Copied for event and leaf rewards alike, one new object per call.
    /// </summary>
    public Template? _rewardMoveAnimationAdvance;
    public Template? _rewardGemMoveAnimationAdvance;

    public SceneObject? topBarCoin;
    public SceneObject? topBarGem;
    public SceneObject? topBarTicket;
    public SceneObject? topBarEnergy;
    public SceneObject? topBarBooster;
    public Image? boosterIcon;
    public SceneObject? topBarStar;
    public SceneObject? topbar;
    public Image? coins;
    public Text? coinText;
    public Image? gems;
    public Text? gemText;
    public Image? tickets;
    public Text? ticketText;
    public Image? stars;
    public Text? starText;
    public Image? life;
    public Image? lifeInfi;
    public Text? infiniteEnergyText;
    public Text? lifeCountText;
    public Text? lifeCountTimerText;
    public Image? shop;
    /// <summary>
    /// Length of the strip and shop slides, and also the wait before the icons fly and before the
    /// strip is switched off. Zero or less finishes a slide in its first step.
    /// </summary>
    public float topBarLerpTime = 0.3f;
    public Transform? shopEndPosition;
    /// <summary>
    /// The balance a count-up starts from. PrepareRow lowers it by the reward, and CountUp raises
    /// it to the target only after the last number has been shown.
    /// </summary>
    public int currentCoin;
    public int currentGem;
    /// <summary>
    /// Targets are set by CountUp when its delay ends, not when the row is prepared.
    /// </summary>
    public int targetCoin;
    public int targetGem;
    public int targetTicket;
    public int currentTicket;
    public int currentStar;
    public int targetStar;

    /// <summary>Most leaves flown for one star reward.</summary>
    public const int MaxStarIcons = 5;
    /// <summary>
    /// Turns false as soon as HideTopBar begins, while the strip is still moving out, so a sequence
    /// starting then slides it back in.
    /// </summary>
    public bool isTopBarShowing;
    /// <summary>
    /// Read by the list sequence only: true sends one icon to the infinite heart, false sends five
    /// to the plain heart. A single reward uses the infinite heart regardless.
    /// </summary>
    public bool isInfiLife = true;
    /// <summary>
    /// The shop icon's local position when ShowTopBar begins; HideTopBar slides back to its X.
    /// </summary>
    public Vector3 tempShopTransform;

    /// <summary>
    /// The running slides are kept so that an opposite slide can stop them; otherwise two routines
    /// would write the same position each frame.
    /// </summary>
    private Routine? _stripSlide;
    private Routine? _shopSlide;
    private Routine? _pendingHide;
    /// <summary>
    /// The callback owed by the pending hide. Whichever of FinishHide and CancelPendingHide comes
    /// first takes it and clears it.
    /// </summary>
    private Action? _pendingHideAction;

    static CurrencyAnimationHandler() => Runtime.RegisterResetHook(() => Instance = null);

    /// <summary>
    /// Loads the balances without any reward taken off, which PlayCommonFeedBackRewardAnimation
    /// prints as they are. Without a player record the earlier values stay.
    /// </summary>
    public void Init()
    {
        var data = PlayerRecord();
        if (data == null)
        {
            return;
        }

        currentCoin = data.coin;
        currentGem = data.gem;
        currentTicket = data.tickets;
        currentStar = data.star;
    }

    /// <summary>
    /// Despite its name, startPointList is a single point. The action runs when the strip starts to
    /// leave, not when the icons land.
    /// </summary>
    public void PlaySingleRewardAnimation(RewardType rewardType, int quantity, Transform startPointList, Action? action)
    {
        HideAll();
        PrepareRow(rewardType, quantity);
        StartRoutine(SingleSequence(rewardType, quantity, startPointList, action));
    }

    public void PlayRewardAnimation(List<RewardData> rewardDatas, List<Transform> startPointList, Action? action)
    {
        // Rows left from an earlier sequence go off first, so that only the rows this list needs
        // are on.
        HideAll();
        foreach (var reward in rewardDatas)
        {
            PrepareRow(reward.rewardName, reward.quantity);
        }

        // Both lists are copied because the sequence reads them over several seconds, during which
        // the caller may clear or reuse its own.
        StartRoutine(ListSequence(new List<RewardData>(rewardDatas), new List<Transform>(startPointList), action));
    }

    /// <summary>
    /// Called on its own, this neither shows the strip nor winds the balance back; the counter
    /// simply runs from currentCoin to the record. The gem, ticket and star versions work the same
    /// way.
    /// </summary>
    public void PlayCoinAnimation(Transform startPoint, Action? action) =>
        PlayCurrency(_coinParticleMoveAnimationAdvance, coins, startPoint, action, RewardType.COIN);

    public void PlayGemAnimation(Transform startPoint, Action? action) =>
        PlayCurrency(_gemParticleMoveAnimationAdvance, gems, startPoint, action, RewardType.GEM);

    public void PlayTicketAnimation(Transform startPoint, Action? action) =>
        PlayCurrency(_ticketParticleMoveAnimationAdvance, tickets, startPoint, action, RewardType.TICKETS);

    /// <summary>One leaf per star (at most <see cref="MaxStarIcons"/>) into the star row, and its count-up.</summary>
    public void PlayStarAnimation(Transform startPoint, int count, Action? action) =>
        PlayCurrency(_starParticleMoveAnimationAdvance, stars, startPoint, action, RewardType.STAR, Math.Clamp(count, 1, MaxStarIcons));

    /// <summary>
    /// Starts no count-up, because PrepareRow has already written the final lives text. Without a
    /// flight the action runs at once, so a waiting caller still goes on.
    /// </summary>
    public void PlayEnergyAnimation(Transform startPoint, bool isInfiniteLife, Action? action)
    {
        var destination = isInfiniteLife ? lifeInfi : life;
        var flight = _energyParticleMoveAnimationAdvance;
        if (flight == null)
        {
            action?.Invoke();
            return;
        }

        flight.startPoint = startPoint;
        flight.endPoint = destination?.Transform;
        // One flight serves both hearts, so its icon takes the picture of the heart it is heading
        // for.
        if (flight.boosterImage != null && destination != null)
        {
            flight.boosterImage.Sprite = destination.Sprite;
        }

        flight.PlayAnimation(action, isInfiniteLife ? 1 : 5);
    }

    /// <summary>
    /// Flies to the shop icon; the copy lives for two real seconds.
    /// </summary>
    public void PlayOtherItemAnimation(Transform startPoint, Sprite? rewardImage, int count, Action? action) =>
        PlayCopy(_OtherRewardsMoveAnimationAdvance, rewardImage, startPoint, shop?.Transform, count, action, 2f);

    /// <summary>
    /// A null start point means the icons leave from the handler itself. The copy lives for three
    /// real seconds, as in the next two methods.
    /// </summary>
    public void PlayEventRewardAnimation(Sprite? rewardImage, Transform? startPoint, Transform endPoint, int count, Action? action) =>
        PlayCopy(_rewardMoveAnimationAdvance, rewardImage, startPoint ?? Transform, endPoint, count, action, 3f);

    public void PlayLeafRewardAnimation(Sprite? rewardImage, Transform? startPoint, Transform endPoint, int count, Action? action) =>
        PlayCopy(_rewardMoveAnimationAdvance, rewardImage, startPoint ?? Transform, endPoint, count, action, 3f);

    public void PlayGemAsRewardAnimation(Sprite? rewardImage, Transform? startPoint, Transform endPoint, int count, Action? action) =>
        PlayCopy(_rewardGemMoveAnimationAdvance, rewardImage, startPoint ?? Transform, endPoint, count, action, 3f);

    /// <summary>
    /// Shows the stored balances with no flight and no count-up. It doesn't slide the strip out
    /// again, so the strip stays until something calls HideTopBar.
    /// </summary>
    public void PlayCommonFeedBackRewardAnimation()
    {
        UiLabel.Set(coinText, Format(currentCoin));
        UiLabel.Set(ticketText, Format(currentTicket));
        UiLabel.Set(gemText, Format(currentGem));
        topBarCoin?.SetActive(true);
        topBarGem?.SetActive(true);
        topBarEnergy?.SetActive(true);
        topBarBooster?.SetActive(true);
        if (!isTopBarShowing)
        {
            ShowTopBar();
        }
    }

    public void ShowTopBar()
    {
        // A slide-out still waiting to switch the strip off would hide it under this sequence.
        CancelPendingHide();
        isTopBarShowing = true;
        topbar?.SetActive(true);
        if (topbar != null)
        {
            StopRoutine(_stripSlide);
            _stripSlide = StartRoutine(SlideY(topbar.Transform, -30f));
        }

        if (shop != null)
        {
            // Every slide-out switches the shop icon off; the next slide-in brings it back.
            shop.SceneObject.SetActive(true);
            // Read before the slide moves the icon, so that HideTopBar has a place to return to.
            // Without shopEndPosition the target is the present X and the icon stays put.
            tempShopTransform = shop.Transform.LocalPosition;
            StopRoutine(_shopSlide);
            _shopSlide = StartRoutine(SlideX(shop.Transform, shopEndPosition?.LocalPosition.X ?? tempShopTransform.X));
        }
    }

    public void HideTopBar(Action? action)
    {
        // An earlier hide that is still waiting is ended here and its callback runs now, before
        // the field is overwritten with the new one.
        CancelPendingHide();
        isTopBarShowing = false;
        if (topbar != null)
        {
            StopRoutine(_stripSlide);
            _stripSlide = StartRoutine(SlideY(topbar.Transform, 300f));
        }

        if (shop != null)
        {
            StopRoutine(_shopSlide);
            _shopSlide = StartRoutine(SlideX(shop.Transform, tempShopTransform.X));
        }

        // Kept in a field rather than passed to FinishHide, so that CancelPendingHide can still
        // run it after stopping that routine.
        _pendingHideAction = action;
        _pendingHide = StartRoutine(FinishHide());
    }

    /// <summary>Deactivates the rows.</summary>
    public void HideAll()
    {
        topBarStar?.SetActive(false);
        topBarCoin?.SetActive(false);
        topBarGem?.SetActive(false);
        topBarTicket?.SetActive(false);
        topBarEnergy?.SetActive(false);
        topBarBooster?.SetActive(false);
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    /// <summary>
    /// Null when there is no live data manager; the callers then fall back to the balances they
    /// already hold.
    /// </summary>
    private static PlayerData? PlayerRecord()
    {
        var manager = DataManager.Instance;
        return manager.IsAlive() ? manager!.playerData : null;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Switches on the row for the type and, for a currency, winds its counter back by the reward.
    /// With 150 coins in the record and a quantity of 50, the row shows 100 and CountUp later
    /// brings it to 150.
    /// </summary>
    private void PrepareRow(RewardType type, int quantity)
    {
        var data = PlayerRecord();
        switch (type)
        {
            case RewardType.COIN:
                topBarCoin?.SetActive(true);
                currentCoin = (data?.coin ?? currentCoin) - quantity;
                UiLabel.Set(coinText, Format(currentCoin));
                break;
            case RewardType.GEM:
                topBarGem?.SetActive(true);
                currentGem = (data?.gem ?? currentGem) - quantity;
                UiLabel.Set(gemText, Format(currentGem));
                break;
            case RewardType.TICKETS:
                topBarTicket?.SetActive(true);
                currentTicket = (data?.tickets ?? currentTicket) - quantity;
                UiLabel.Set(ticketText, Format(currentTicket));
                break;
            case RewardType.STAR:
                topBarStar?.SetActive(true);
                currentStar = (data?.star ?? currentStar) - quantity;
                UiLabel.Set(starText, Format(currentStar));
                break;
            case RewardType.INFINITE_LIFE:
                topBarEnergy?.SetActive(true);
                ShowLifeRow(infinite: true);
                if (MetaSystemManager.Instance is { } infiniteLives)
                {
                    UiLabel.Set(infiniteEnergyText, infiniteLives.GetRemainingInifinateLifeTime());
                }

                break;
            case RewardType.LIFE:
                topBarEnergy?.SetActive(true);
                ShowLifeRow(infinite: false);
                // Lives are shown as they now stand, with nothing subtracted, since no count-up
                // follows. Without a record they read 0.
                var lives = data?.metaSystemPlayerData?.currentLives ?? 0;
                UiLabel.Set(lifeCountText, Format(lives));
                // The manager decides between the full label and the time to the next life.
                // Without it, the configured maximum decides, and below that maximum the timer
                // keeps its earlier text.
                if (MetaSystemManager.Instance is { } manager)
                {
                    UiLabel.Set(lifeCountTimerText, manager.IsLifeFull() ? GameLocalizationManager.GetTranslation("Full") : manager.GetRemainingTimeToIncreaseLife());
                }
                else if (lives >= MetaSystemManager.ConfiguredMaxLivesCount)
                {
                    UiLabel.Set(lifeCountTimerText, "Full");
                }

                break;
            // Every other reward type shares the one booster row, so in a list the last type that
            // has a sprite sets the icon.
            default:
                topBarBooster?.SetActive(true);
                // The row shows what flies in; the mystery picture stays for rewards without their own.
                if (boosterIcon != null && DataManager.Instance?.commonSpriteData?.GetRewardSprite(type) is { } sprite)
                {
                    boosterIcon.Sprite = sprite;
                }

                break;
        }
    }

    /// <summary>The lives row shows either the heart with its count and timer or the infinite heart with its time left.</summary>
    private void ShowLifeRow(bool infinite)
    {
        lifeInfi?.SceneObject.SetActive(infinite);
        infiniteEnergyText?.SceneObject.SetActive(infinite);
        life?.SceneObject.SetActive(!infinite);
        lifeCountText?.SceneObject.SetActive(!infinite);
        lifeCountTimerText?.SceneObject.SetActive(!infinite);
    }

    /// <summary>
    /// Passes null callbacks because the sequences run the caller's action themselves at a fixed
    /// time. The quantity matters only for stars; the other types fly a fixed number of icons.
    /// </summary>
    private void Fly(RewardType type, int quantity, Transform start, bool infiniteLifeToInfiniteIcon)
    {
        switch (type)
        {
            case RewardType.STAR:
                PlayStarAnimation(start, quantity, null);
                break;
            case RewardType.COIN:
                PlayCoinAnimation(start, null);
                break;
            case RewardType.GEM:
                PlayGemAnimation(start, null);
                break;
            case RewardType.TICKETS:
                PlayTicketAnimation(start, null);
                break;
            case RewardType.INFINITE_LIFE:
                PlayEnergyAnimation(start, infiniteLifeToInfiniteIcon, null);
                break;
            case RewardType.LIFE:
                PlayEnergyAnimation(start, false, null);
                break;
            default:
                PlayOtherItemAnimation(start, DataManager.Instance?.commonSpriteData?.GetRewardSprite(type), 1, null);
                break;
        }
    }

    private IEnumerator SingleSequence(RewardType type, int quantity, Transform start, Action? action)
    {
        if (!isTopBarShowing)
        {
            ShowTopBar();
        }

        yield return Wait.RealSeconds(topBarLerpTime);
        Fly(type, quantity, start, true);
        // Leaves room for the counter: a 0.6 second delay plus a 1 second count ends at about 1.6,
        // so the final number stays for roughly 0.4 seconds.
        yield return Wait.Seconds(2f);
        HideTopBar(null);
        // By now isTopBarShowing is false, so a new sequence started from this callback brings the
        // strip back and cancels the pending hide.
        action?.Invoke();
    }

    private IEnumerator ListSequence(List<RewardData> rewards, List<Transform> starts, Action? action)
    {
        if (!isTopBarShowing)
        {
            ShowTopBar();
        }

        yield return Wait.RealSeconds(topBarLerpTime);
        for (var i = 0; i < rewards.Count; i++)
        {
            // A list shorter than the rewards starts the rest from the handler itself.
            Fly(rewards[i].rewardName, rewards[i].quantity, i < starts.Count ? starts[i] : Transform, isInfiLife);
            yield return Wait.Seconds(0.5f);
        }

        // Together with the half second after the last flight this gives 1.85 seconds, just over
        // the 1.6 that the last counter needs.
        yield return Wait.Seconds(1.35f);
        HideTopBar(null);
        action?.Invoke();
    }

    private void PlayCurrency(ParticleMoveAnimationAdvance? flight, Image? destination, Transform startPoint, Action? action, RewardType currency, int icons = 5)
    {
        if (flight != null)
        {
            flight.startPoint = startPoint;
            flight.endPoint = destination?.Transform;
            flight.PlayAnimation(action, icons);
        }
        else
        {
            action?.Invoke();
        }

        // Runs with or without a flight, so the counter still reaches the new balance when no
        // icons can be shown.
        StartRoutine(CountUp(currency));
    }

    private IEnumerator CountUp(RewardType currency)
    {
        yield return Wait.Seconds(CountUpDelay);
        // Read after the delay, so a balance changed in the meantime is counted to as well.
        // Without a record both ends are equal and the number stands still.
        var data = PlayerRecord();
        int from;
        int to;
        Text? label;
        switch (currency)
        {
            case RewardType.COIN:
                from = currentCoin;
                to = targetCoin = data?.coin ?? currentCoin;
                label = coinText;
                break;
            case RewardType.GEM:
                from = currentGem;
                to = targetGem = data?.gem ?? currentGem;
                label = gemText;
                break;
            case RewardType.STAR:
                from = currentStar;
                to = targetStar = data?.star ?? currentStar;
                label = starText;
                break;
            // Stands for tickets, the only other currency PlayCurrency is called with. A new
            // currency needs its own case here and in the switch at the end.
            default:
                from = currentTicket;
                to = targetTicket = data?.tickets ?? currentTicket;
                label = ticketText;
                break;
        }

        var p = 0f;
        while (true)
        {
            p += GameTime.DeltaTime / CountUpTime;
            // The difference is taken in double, so it can't overflow an int, and the cast drops
            // the fraction: from 100 to 150 at p = 0.33 shows 116. The last step uses the target
            // itself, so rounding can't leave it short.
            var shown = p >= 1f ? to : (int)(from + ((double)to - from) * Math.Clamp(p, 0f, 1f));
            UiLabel.Set(label, Format(shown));
            if (p >= 1f)
            {
                break;
            }

            yield return null;
        }

        yield return null;
        // The new balance is stored a frame after the final number is drawn; until then the
        // current field still holds the starting value.
        switch (currency)
        {
            case RewardType.COIN:
                currentCoin = to;
                break;
            case RewardType.GEM:
                currentGem = to;
                break;
            case RewardType.STAR:
                currentStar = to;
                break;
            default:
                currentTicket = to;
                break;
        }
    }

    /// <summary>
    /// Gives each call its own flight object under this handler, so several can be in the air at
    /// once. If the template or its flight component is missing, the action runs at once.
    /// </summary>
    private void PlayCopy(Template? template, Sprite? rewardImage, Transform start, Transform? end, int count, Action? action, float lifetime)
    {
        if (template == null)
        {
            action?.Invoke();
            return;
        }

        var copy = SceneObject.Instantiate(template, Transform);
        var flight = copy.GetComponent<ParticleMoveAnimationAdvance>();
        if (flight == null)
        {
            // Without the component there is nothing to play, and DestroyAfter is never started
            // for this copy, so it is removed here.
            SceneObject.Destroy(copy);
            action?.Invoke();
            return;
        }

        flight.startPoint = start;
        flight.endPoint = end;
        if (flight.boosterImage != null)
        {
            flight.boosterImage.Sprite = rewardImage;
        }

        flight.PlayAnimation(action, count);
        StartRoutine(DestroyAfter(copy, lifetime));
    }

    private static IEnumerator DestroyAfter(SceneObject copy, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        // Destroying the copy runs the completion action if its flight had not finished.
        SceneObject.Destroy(copy);
    }

    /// <summary>
    /// Starts from wherever the target is now, so a slide that replaces another carries on without
    /// a jump. From 300 to -30, p = 0.5 gives 135. X and Z are written back on each step, so other
    /// movement on them is lost meanwhile.
    /// </summary>
    private IEnumerator SlideY(Transform target, float y)
    {
        var start = target.LocalPosition;
        var p = 0f;
        while (true)
        {
            p += topBarLerpTime > 0f ? GameTime.DeltaTime / topBarLerpTime : 1f;
            target.LocalPosition = new Vector3(start.X, start.Y + (y - start.Y) * Math.Clamp(p, 0f, 1f), start.Z);
            if (p >= 1f)
            {
                yield return null;
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>
    /// The same slide along X, holding Y and Z at their values from the start.
    /// </summary>
    private IEnumerator SlideX(Transform target, float x)
    {
        var start = target.LocalPosition;
        var p = 0f;
        while (true)
        {
            p += topBarLerpTime > 0f ? GameTime.DeltaTime / topBarLerpTime : 1f;
            target.LocalPosition = new Vector3(start.X + (x - start.X) * Math.Clamp(p, 0f, 1f), start.Y, start.Z);
            if (p >= 1f)
            {
                yield return null;
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator FinishHide()
    {
        yield return Wait.RealSeconds(topBarLerpTime);
        // Cleared before the callback runs, so that a callback which shows or hides the strip
        // finds nothing to cancel and doesn't stop the routine it is running in.
        _pendingHide = null;
        topbar?.SetActive(false);
        shop?.SceneObject.SetActive(false);
        HideAll();
        // Taken out of the field before the call, because the callback may itself call HideTopBar
        // and store a new action there.
        var pending = _pendingHideAction;
        _pendingHideAction = null;
        pending?.Invoke();
    }

    /// <summary>
    /// Ends the wait before the strip is switched off and runs the owed callback early, so the
    /// caller of HideTopBar is still told when the strip comes back first.
    /// </summary>
    private void CancelPendingHide()
    {
        if (_pendingHide == null)
        {
            return;
        }

        StopRoutine(_pendingHide);
        _pendingHide = null;
        var pending = _pendingHideAction;
        _pendingHideAction = null;
        pending?.Invoke();
    }
}
