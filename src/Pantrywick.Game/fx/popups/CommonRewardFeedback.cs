/*
 * Fills reward slots, pops them in and sends them off before closing the popup. Each ShowView
 * calls BeginShow, fills the slots and raises numberofBoosts, then SetNumberOfBoosts prepares the
 * slots and starts a sequence of PopIns, OutAnimation and HideView. With a RewardData list,
 * departing items are handed to CurrencyAnimationHandler; tokens and offers fly their own objects
 * to the entries of targetTransform. Slot arrays, targetTransform and the reward list share one
 * index, so they must be filled in the same order. OnEnable resets the counters, so the object has
 * to be active before an offer sets them.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brask.RewardSystem;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The full-screen "rewards received" popup: one item per reward pops into its slot, an optional coin and gem
/// strip counts up, then every item leaves (through the currency strip, or flying itself to a target) and the
/// popup closes and calls back. It runs by itself on real time; the rewards are granted before it is shown.
/// </summary>
public class CommonRewardFeedback : PopUpView
{
    public const string AlphaState = "CommonRewardFeedbackAlphaAnimation";
    public const string DepartState = "CommonRewardFeedbackAnimation";
    public const string OutState = "reward_Feedback_Out";

    public Transform? gemEndPos;
    public Transform? lifeEndPos;
    public Transform? boosterEndPos;
    public Transform? endPos;
    public Transform? coinPos;
    public Transform? shellPos;
    public Curve inXCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public Curve inYCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    /// <summary>
    /// Its x and y are where the pop-in starts on the way to 1; z is not used.
    /// </summary>
    public Vector3 startingScale = Vector3.Zero;
    /// <summary>
    /// Size an item approaches during its flight, and the size from which it then shrinks to
    /// nothing.
    /// </summary>
    public Vector3 intermediateScale = new(0.6f, 0.6f, 1f);
    // Authored on the popup; the sequence does not read them.
    public Image? backGround;
    public Gradient backGroundColor = Gradient.Between(Color.White, Color.White);
    public Vector2 backGroundSpeed;
    public float scaleSpeed;
    public SceneObject[] boostObject = Array.Empty<SceneObject>();
    public Text[] quantityText = Array.Empty<Text>();
    public SceneObject[] MovingObjects = Array.Empty<SceneObject>();
    public Image[] purchasedBoostImages = Array.Empty<Image>();
    public Animator?[] BGFlower = Array.Empty<Animator?>();
    /// <summary>
    /// Real seconds between the starts of two pop-ins. It is shorter than the default pop-in time,
    /// so neighbouring items overlap.
    /// </summary>
    public float feedbackInterval = 0.2f;
    /// <summary>
    /// Both parts are durations in real seconds, not speeds: X is one pop-in, Y is one flight.
    /// </summary>
    public Vector2 feedbackSpeed = new(0.4f, 0.6f);
    /// <summary>
    /// Real seconds the popup holds after the last pop-in interval, before the departure begins.
    /// </summary>
    public float waitTime = 0.8f;
    /// <summary>
    /// Number of filled slots, which also makes it the index of the next free slot while an offer
    /// is being laid out. The sequences loop up to it, so it must not exceed SlotCount.
    /// </summary>
    public int numberofBoosts;
    public Curve outXCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve outYCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve scaleChangeCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve scaleOutCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Text? textCoin;
    public Text? textGem;
    public RectTransform? topbarTransform;
    public SceneObject? topBarObject;
    public SceneObject? coinsObj;
    public SceneObject? gemsObj;
    public Animator? animator;
    public float _feedbackWaitTime = 0.1f;
    public Action? action;
    /// <summary>
    /// Flight target of each slot, by slot index. A null entry is allowed: that item shrinks where
    /// it is.
    /// </summary>
    public List<Transform?> targetTransform = new();
    public int currentCoin;
    public int targetCoin;
    public int currentGems;
    public int targetGems;
    public bool topBarShowing;

    /// <summary>Token pictures, from the token event once it is loaded.</summary>
    public TokenEventSpriteData? tokenEventSpriteData;

    /// <summary>Where boosters of the reward-record form fly (the play button of the map's top bar).</summary>
    public Transform? boosterFlightTarget;

    /// <summary>
    /// Local position of the currency strip while out of view: its place on enable and the end of
    /// its slide out.
    /// </summary>
    private static readonly Vector3 HiddenStrip = new(0f, 150f, 0f);

    /// <summary>Slots the current show may use: no more than every slot array holds.</summary>
    public int SlotCount =>
        Math.Min(Math.Min(boostObject.Length, quantityText.Length),
            Math.Min(Math.Min(MovingObjects.Length, purchasedBoostImages.Length), BGFlower.Length));

    public void ShowView(List<RewardData> rewardDatas, Action? action, bool isOnlyGems)
    {
        BeginShow(action, isOnlyGems, counters: true, hideTopBar: true);
        numberofBoosts = 0;
        var shown = Limit(rewardDatas.Count);
        for (var i = 0; i < shown; i++)
        {
            purchasedBoostImages[i].Sprite = GetRewardSprite(rewardDatas[i].rewardName);
            UiLabel.Set(quantityText[i], GetRewardDisplayText(rewardDatas[i]));
            numberofBoosts++;
        }

        // The list is cut to the slots shown, so that rewardDatas[i] in the departure belongs to
        // slot i. GetRange also makes a new list, so later changes to the caller's list do not
        // disturb the running sequence.
        SetNumberOfBoosts(rewardDatas.GetRange(0, shown));
    }

    public void ShowView(List<TokenData> tokenDatas, Action? action, bool isOnlyGems)
    {
        BeginShow(action, isOnlyGems, counters: true, hideTopBar: false);
        // Every token flies to the same endPos, but one entry per slot is still needed because the
        // departure looks targets up by index.
        targetTransform.Clear();
        numberofBoosts = 0;
        var shown = Limit(tokenDatas.Count);
        for (var i = 0; i < shown; i++)
        {
            targetTransform.Add(endPos);
            purchasedBoostImages[i].Sprite = tokenEventSpriteData?.GetTokenSprite(tokenDatas[i].tokenType);
            UiLabel.Set(quantityText[i], tokenDatas[i].qty.ToString(CultureInfo.InvariantCulture));
            numberofBoosts++;
        }

        SetNumberOfBoosts();
    }

    public void ShowView(LiveOfferRewardData offerData, Action? action)
    {
        // BeginShow comes first because activation runs OnEnable, which sets the counters to the
        // player's totals and clears topBarShowing. SetItemImages then works from those values.
        BeginShow(action, false, counters: false, hideTopBar: false);
        SetItemImages(offerData);
    }

    public void SetItemImages(LiveOfferRewardData offerData)
    {
        targetTransform.Clear();
        numberofBoosts = 0;
        var sprites = DataManager.Instance?.commonSpriteData;
        // The order of these blocks is the slot order: coins, gems, infinite life, no ads, then
        // boosters. When slots run out, the later parts are the ones not shown.
        if (offerData.isCoin)
        {
            AddOfferItem(sprites?.GetRewardSprite(RewardType.COIN), "x" + Format(offerData.coins), coinPos);
            CoinsPurchased(offerData.coins);
        }

        if (offerData.isGem)
        {
            AddOfferItem(sprites?.GetRewardSprite(RewardType.GEM), "x" + Format(offerData.gems), gemEndPos);
            GemsPurchased(offerData.gems);
        }

        if (offerData.isInfiniteLife)
        {
            AddOfferItem(sprites?.GetRewardSprite(RewardType.INFINITE_LIFE), Format(offerData.infiniteLife) + "min", lifeEndPos);
        }

        if (offerData.isNoAd)
        {
            AddOfferItem(sprites?.noAdsSprite, "", boosterEndPos);
        }

        foreach (var booster in offerData.iapBoostersData)
        {
            AddOfferItem(sprites?.GetRewardSprite(booster.rewardName), "x" + Format(booster.quantity), boosterEndPos);
        }

        SetNumberOfBoosts();
    }

    public void SetNumberOfBoosts(List<RewardData> rewardDatas)
    {
        PrepareSlots();
        StartRoutine(PlayInAnimation(rewardDatas));
    }

    public void SetNumberOfBoosts()
    {
        PrepareSlots();
        StartRoutine(PlayInAnimation());
    }

    public override void HideView()
    {
        // The back key and the departure can both close the popup; the caller continues once.
        var pending = action;
        // Cleared before the call, so a callback that itself closes the popup finds nothing left
        // to run.
        action = null;
        pending?.Invoke();
        animator?.Play(OutState, -1, 0f);
        // Undoes what a show may have hidden: the coin counter in a gems-only show, and the top
        // bar in the reward-list form.
        coinsObj?.SetActive(true);
        gemsObj?.SetActive(true);
        topBarObject?.SetActive(true);
        var common = CommonUIManger.Instance;
        if (common.IsAlive())
        {
            common!.ShowBG();
            common.RemovePopUp(this);
        }

        // The object stays active for half a second so the out state can be seen and flights still
        // shrinking can finish.
        StartRoutine(Utility.WaitForSomeTime(0.5f, () => SceneObject.SetActive(false)));
    }

    public IEnumerator CoinChangeCO(float time) => CountUp(time, scaledWait: true, () => currentCoin, () => targetCoin, v => currentCoin = v, textCoin);

    public IEnumerator GemChangeCO(float time) => CountUp(time, scaledWait: false, () => currentGems, () => targetGems, v => currentGems = v, textGem);

    /// <summary>The picture of a reward the reward-record form can show; other types are reported and show none.</summary>
    public static Sprite? GetRewardSprite(RewardType rewardType)
    {
        switch (rewardType)
        {
            case RewardType.COIN or RewardType.GEM or RewardType.LOLIPOP or RewardType.BOOSTER_INSTACOOK
                or RewardType.BOOSTER_DOUBLECOIN or RewardType.BOOSTER_BURNPROOF or RewardType.BOOSTER_WAITER
                or RewardType.BOOSTER_MAGICDISH or RewardType.BOOSTER_SKATES or RewardType.INFINITE_LIFE
                or RewardType.TICKETS or RewardType.SHELL:
                return DataManager.Instance?.commonSpriteData?.GetRewardSprite(rewardType);
            default:
                Log.Error($"Please pass valid reward type! ({rewardType})");
                return null;
        }
    }

    /// <summary>"x" and the amount; infinite life adds " Min".</summary>
    public static string GetRewardDisplayText(RewardData rewardData) =>
        "x" + Format(rewardData.quantity) + (rewardData.rewardName == RewardType.INFINITE_LIFE ? " Min" : "");

    protected override void OnEnable()
    {
        base.OnEnable();
        var data = DataManager.Instance?.playerData;
        // The rewards are already granted, so these totals include them; an offer later lowers the
        // current values to get the amounts to count up from. Without player data both start at 0.
        currentCoin = targetCoin = data?.coin ?? 0;
        currentGems = targetGems = data?.gem ?? 0;
        if (topbarTransform != null)
        {
            topbarTransform.LocalPosition = HiddenStrip;
        }

        topBarShowing = false;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    private int Limit(int count)
    {
        // Rewards past the last slot are dropped from the display only.
        if (count > SlotCount)
        {
            Log.Warning($"CommonRewardFeedback: {count} rewards for {SlotCount} slots; the rest are not shown");
        }

        return Math.Min(count, SlotCount);
    }

    private void BeginShow(Action? action, bool isOnlyGems, bool counters, bool hideTopBar)
    {
        this.action = action;
        if (counters)
        {
            HandleTopBarObjects(isOnlyGems);
        }

        var common = CommonUIManger.Instance;
        if (common.IsAlive())
        {
            // The list is cleared before this popup is added, leaving it as the one entry put
            // there by this show.
            common!.ClearList();
            common.popupsInOutFx.Add(this);
        }

        if (hideTopBar)
        {
            topBarObject?.SetActive(false);
        }

        SceneObject.SetActive(true);
    }

    private void HandleTopBarObjects(bool isOnlyGems)
    {
        gemsObj?.SetActive(true);
        coinsObj?.SetActive(!isOnlyGems);
    }

    private void AddOfferItem(Sprite? sprite, string text, Transform? target)
    {
        // Slot and target are added together or not at all, which keeps targetTransform in step
        // with the slots.
        if (numberofBoosts >= SlotCount)
        {
            Log.Warning($"CommonRewardFeedback: the offer has more parts than the {SlotCount} slots; the rest are not shown");
            return;
        }

        purchasedBoostImages[numberofBoosts].Sprite = sprite;
        UiLabel.Set(quantityText[numberofBoosts], text);
        targetTransform.Add(target);
        numberofBoosts++;
    }

    private void CoinsPurchased(int amount)
    {
        if (amount == 0)
        {
            return;
        }

        // The amount is taken off the total to get the starting figure: with 500 coins after a
        // purchase of 100, the strip shows 400 and counts up to 500. An amount of zero leaves the
        // strip out of view.
        currentCoin = targetCoin - amount;
        UiLabel.Set(textCoin, Format(currentCoin));
        topBarShowing = true;
    }

    private void GemsPurchased(int amount)
    {
        if (amount == 0)
        {
            return;
        }

        // Works as for coins, on the gem counter; either one is enough to bring the strip in.
        currentGems = targetGems - amount;
        UiLabel.Set(textGem, Format(currentGems));
        topBarShowing = true;
    }

    private void PrepareSlots()
    {
        for (var i = 0; i < MovingObjects.Length; i++)
        {
            // Earlier flights leave items at their targets, so every item returns to its slot, and
            // slots used by a longer show are switched off before the current ones are switched
            // on.
            MovingObjects[i].Transform.LocalPosition = Vector3.Zero;
            if (i < boostObject.Length)
            {
                boostObject[i].SetActive(false);
            }
        }

        for (var i = 0; i < numberofBoosts; i++)
        {
            // Zero scale hides each item until its own pop-in begins; otherwise all would be
            // visible before their turn.
            MovingObjects[i].Transform.LocalScale = Vector3.Zero;
            boostObject[i].SetActive(true);
            // Depart switches the quantity text off, so a reused slot needs it switched on again.
            quantityText[i].SceneObject.SetActive(true);
            BGFlower[i]?.Play(AlphaState, -1, 0f);
        }
    }

    /// <summary>
    /// The search includes inactive children. A slot without a flower has no glow, and the callers
    /// skip it.
    /// </summary>
    private ParticleSystem? Glow(int i) => BGFlower[i]?.SceneObject.GetComponentInChildren<ParticleSystem>(true);

    private Transform SlotStart(int i) => BGFlower[i]?.Transform ?? MovingObjects[i].Transform;

    private IEnumerator PopIns(float stripY)
    {
        if (topBarShowing)
        {
            StartRoutine(LerpTopbar(new Vector3(0f, stripY, 0f)));
        }

        for (var i = 0; i < numberofBoosts; i++)
        {
            // Started without waiting for it, so the loop's pace is feedbackInterval alone. With
            // the default values three items take 3 x 0.2 + 0.8 = 1.4 seconds until PopIns ends.
            StartRoutine(LerpObject(MovingObjects[i].Transform));
            Glow(i)?.Play();
            yield return Wait.RealSeconds(feedbackInterval);
        }

        if (topBarShowing)
        {
            // The counters run beside the sequence, which does not wait for them.
            StartRoutine(CoinChangeCO(1.5f));
            StartRoutine(GemChangeCO(1.5f));
        }

        yield return Wait.RealSeconds(waitTime);
    }

    private IEnumerator PlayInAnimation(List<RewardData> rewardDatas)
    {
        yield return Wait.RealSeconds(0.5f);
        yield return PopIns(55f);
        yield return OutAnimation(rewardDatas);
    }

    private IEnumerator PlayInAnimation()
    {
        yield return PopIns(-50f);
        yield return OutAnimation();
    }

    private void Depart(int i)
    {
        BGFlower[i]?.Play(DepartState, -1, 0f);
        quantityText[i].SceneObject.SetActive(false);
        Glow(i)?.Stop();
    }

    private IEnumerator OutAnimation(List<RewardData> rewardDatas)
    {
        yield return Wait.RealSeconds(1f);
        if (topBarShowing)
        {
            StartRoutine(LerpTopbar(HiddenStrip));
        }

        for (var i = 0; i < numberofBoosts; i++)
        {
            Depart(i);
            yield return Wait.RealSeconds(0.15f);
            // The item vanishes at the moment the strip's animation takes over from the same slot.
            MovingObjects[i].Transform.LocalScale = Vector3.Zero;
            HandOver(rewardDatas[i], SlotStart(i));
            // Only the last item gets a real pause, 0.6 + 0.15 = 0.75 seconds by default, giving
            // the final flight time before the popup closes.
            yield return Wait.RealSeconds(i == numberofBoosts - 1 ? feedbackSpeed.Y + 0.15f : 0f);
        }

        yield return Wait.RealSeconds(0.5f);
        HideView();
    }

    private IEnumerator OutAnimation()
    {
        yield return null;
        if (topBarShowing)
        {
            StartRoutine(LerpTopbar(HiddenStrip));
        }

        for (var i = 0; i < numberofBoosts; i++)
        {
            Depart(i);
            yield return Wait.RealSeconds(_feedbackWaitTime);
            // A slot without an entry gets no target rather than an index error.
            var target = i < targetTransform.Count ? targetTransform[i] : null;
            // Flights overlap, since each is started without being awaited. After the last one the
            // loop waits only for the flight time; its closing shrink runs on while HideView keeps
            // the object active.
            StartRoutine(MoveAnimation(MovingObjects[i].Transform, target, intermediateScale, feedbackSpeed.Y));
            if (i == numberofBoosts - 1)
            {
                yield return Wait.RealSeconds(feedbackSpeed.Y);
            }
            else
            {
                yield return null;
            }
        }

        yield return null;
        HideView();
    }

    private void HandOver(RewardData reward, Transform start)
    {
        var strip = CurrencyAnimationHandler.Instance;
        // Without the handler nothing flies, and the sequence goes on to close the popup as usual.
        if (strip == null)
        {
            return;
        }

        switch (reward.rewardName)
        {
            case RewardType.COIN:
                strip.PlayCoinAnimation(start, null);
                break;
            case RewardType.GEM:
                strip.PlayGemAnimation(start, null);
                break;
            case RewardType.INFINITE_LIFE:
                strip.PlayEnergyAnimation(start, true, null);
                break;
            case RewardType.SHELL:
                if (shellPos != null)
                {
                    strip.PlayEventRewardAnimation(GetRewardSprite(RewardType.SHELL), start, shellPos, 3, null);
                }

                break;
            default:
                // Boosters and the remaining types go to boosterFlightTarget, or to boosterEndPos
                // if that is null; with neither there is no flight.
                var end = boosterFlightTarget ?? boosterEndPos;
                if (end != null)
                {
                    // The flight's pool bounds the icon count, whatever the quantity.
                    end.Position += new Vector3(0f, 3.5f, 0f);
                    strip.PlayEventRewardAnimation(GetRewardSprite(reward.rewardName), start, end, reward.quantity, null);
                    // The raise of 3.5 lasts only for the call. Taking it off again keeps the
                    // shared target from climbing with every reward.
                    end.Position -= new Vector3(0f, 3.5f, 0f);
                }

                break;
        }
    }

    private IEnumerator LerpObject(Transform item)
    {
        var t = 0f;
        var d = feedbackSpeed.X;
        while (true)
        {
            t += d > 0f ? GameTime.UnscaledDeltaTime / d : 1f;
            if (t >= 1f)
            {
                yield break;
            }

            // Only x and y grow; z keeps the value it already has.
            var z = item.LocalScale.Z;
            item.LocalScale = new Vector3(
                startingScale.X + (1f - startingScale.X) * inXCurve.Evaluate(t),
                startingScale.Y + (1f - startingScale.Y) * inYCurve.Evaluate(t),
                z);
            yield return null;
        }
    }

    private IEnumerator MoveAnimation(Transform item, Transform? target, Vector3 scale, float duration)
    {
        yield return null;
        var t = 0f;
        while (t < 1f)
        {
            t += duration > 0f ? GameTime.UnscaledDeltaTime / duration : 1f;
            var current = item.LocalScale;
            // The step starts from the present scale, not from a saved start, so each frame closes
            // a fraction of the remaining gap and the motion runs ahead of the plain curve.
            item.LocalScale = current + (scale - current) * scaleChangeCurve.Evaluate(t);
            if (target != null)
            {
                var here = item.Position;
                var there = target.Position;
                // Position closes the remaining gap in the same way: at x 4 with the target at 10
                // and a curve value of 0.5, the item moves to 7. The target is read each frame, so
                // a moving one is followed, and depth stays the item's own.
                item.Position = new Vector3(
                    here.X + (there.X - here.X) * outXCurve.Evaluate(t),
                    here.Y + (there.Y - here.Y) * outYCurve.Evaluate(t),
                    here.Z);
            }

            yield return null;
        }

        t = 0f;
        while (t < 1f)
        {
            // Five per second makes the shrink last 0.2 seconds, whatever the flight duration was.
            t += 5f * GameTime.UnscaledDeltaTime;
            item.LocalScale = intermediateScale + (Vector3.Zero - intermediateScale) * scaleOutCurve.Evaluate(t);
            yield return null;
        }

        // Guarantees that the item ends invisible even if the authored curve does not finish at
        // exactly 1.
        item.LocalScale = Vector3.Zero;
    }

    private IEnumerator LerpTopbar(Vector3 to)
    {
        var strip = topbarTransform;
        if (strip == null)
        {
            yield break;
        }

        var start = strip.LocalPosition;
        var t = 0f;
        while (t < 1f)
        {
            // Two per second makes the slide last half a second. It starts from wherever the strip
            // is now, and the clamp keeps a long frame from carrying it past its end.
            t += 2f * GameTime.UnscaledDeltaTime;
            strip.LocalPosition = start + (to - start) * Math.Clamp(t, 0f, 1f);
            yield return null;
        }

        strip.LocalPosition = to;
    }

    private IEnumerator CountUp(float time, bool scaledWait, Func<int> current, Func<int> target, Action<int> store, Text? label)
    {
        var rate = time > 0f ? 1f / time : float.PositiveInfinity;
        // Pauses only when there is something to count; scaledWait picks the clock for this pause
        // alone, and the count itself runs on unscaled time.
        if (current() < target())
        {
            yield return scaledWait ? Wait.Seconds(1.5f) : Wait.RealSeconds(1.5f);
        }

        var t = 0f;
        while (true)
        {
            t += GameTime.UnscaledDeltaTime * rate;
            if (t >= 1f)
            {
                UiLabel.Set(label, Format(target()));
                // The current value is stored only at the end, so every earlier frame interpolates
                // from the same start.
                store(target());
                yield break;
            }

            var from = current();
            // The subtraction is done in double, which avoids integer overflow and float rounding
            // on large balances. The cast drops the fraction: halfway from 0 to 5 shows 2, and
            // halfway from 400 to 500 shows 450.
            UiLabel.Set(label, Format((int)(from + ((double)target() - from) * Math.Clamp(t, 0f, 1f))));
            yield return null;
        }
    }
}
