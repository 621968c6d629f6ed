/*
 * Turns a claimed chest's items into reveal data, builds an object for each and takes those
 * objects through fan-out, pulse and flight. SetReward has to fill currentRewardData before
 * GenrateReward builds from it; MoveTargetPosition then starts the flight, which ends in Out,
 * where objects and data are cleared before the caller's callback runs. The routines share
 * chestReward and IsFlying, and that flag holds off a second flight and new pulses until Out is
 * done.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The reveal of a claimed chest: its rewards fan out on an arc (<see cref="radialLayOut"/>), pulse one after
/// another while they wait, then fly one by one to the counters they add to.
/// </summary>
public sealed class CrownChestRewardCollection : Behaviour
{
    public const float TwoOrFewerDistance = 430f;
    public const float ManyDistance = 480f;
    public const float FlightGap = 0.4f;
    public const float OutSeconds = 1.5f;

    /// <summary>Builds one revealed reward under the given parent.</summary>
    public Func<Transform, ChestReward>? Reward;
    public List<CrownChestRevealData> currentRewardData = new();
    public List<ChestReward> chestReward = new();
    public RadialLayoutGroup? radialLayOut;
    public List<Transform> rewardTransform = new();
    public Transform? rewardEndPosition;
    public CrownChestPS? crownChestPS;
    public CrownChestCollectView? crownChestCollectView;

    /// <summary>The counter a reward of a type flies to; the host's top bar.</summary>
    public Func<RewardType, Transform?>? targetOf;

    /// <summary>
    /// Handle of the endless pulse loop, kept because the loop ends only when it is stopped from
    /// outside.
    /// </summary>
    private Routine? _idle;

    public bool IsFlying { get; private set; }

    /// <summary>Prepares the reveal of <paramref name="chest"/>: the chest's art and one entry per item.</summary>
    public void SetReward(Chest chest)
    {
        crownChestPS?.SetChestSprite(chest.chestRarity);
        currentRewardData.Clear();
        var sprites = DataManager.Instance?.commonSpriteData;
        foreach (var item in chest.rewardItems)
        {
            // The mapped type serves the sprite and counter lookups, while the entry keeps the
            // chest's own type; a quantity of 30 reads "30 Min" for INFINITE_ENERGY and "x30"
            // otherwise.
            var type = CrownChestDataSO.GetGameRewardType(item.rewardType);
            var quantity = item.rewardQuantity.ToString(CultureInfo.InvariantCulture);
            currentRewardData.Add(new CrownChestRevealData
            {
                rewardType = item.rewardType,
                sprite = sprites?.GetRewardSprite(type),
                TargetPosition = targetOf?.Invoke(type),
                text = item.rewardType == CrownChestRewardType.INFINITE_ENERGY ? quantity + " Min" : "x" + quantity,
            });
        }
    }

    public void GenrateReward()
    {
        // Destroys what an earlier reveal left, so a repeated call does not show rewards twice.
        Reset();
        foreach (var data in currentRewardData)
        {
            // With no builder set nothing is built, yet the fan-out below still runs and brings up
            // the tap text, so the view can still be closed.
            if (Reward == null)
            {
                break;
            }

            var reward = Reward(Transform);
            reward.chestRewardData = data;
            if (reward.Rewardimage != null)
            {
                reward.Rewardimage.Sprite = data.sprite;
            }

            if (reward.text != null)
            {
                reward.text.Value = data.text;
            }

            // Keeps the reward invisible until FanOut has placed it under its parent and sets full
            // scale.
            reward.Transform.LocalScale = Vector3.Zero;
            chestReward.Add(reward);
        }

        DoRewardBlast();
    }

    public void DoRewardBlast() => StartRoutine(FanOut());

    public void PlayRewardIdealAnimation()
    {
        // Two loops at once would pulse the same rewards out of step.
        if (_idle != null)
        {
            StopRoutine(_idle);
        }

        _idle = StartRoutine(Idle());
    }

    /// <summary>Sets the arc for <paramref name="count"/> rewards: a closer, narrower arc for two or fewer.</summary>
    public void SetArc(int count)
    {
        if (radialLayOut == null)
        {
            return;
        }

        (radialLayOut.Distance, radialLayOut.MinAngle, radialLayOut.MaxAngle, radialLayOut.StartAngle) = count <= 2
            ? (TwoOrFewerDistance, 36f, 92f, 39f)
            : (ManyDistance, 8f, 116f, 13f);
    }

    /// <summary>Flies every reward to its counter, one after another, then runs the out step and <paramref name="done"/>.</summary>
    public void MoveTargetPosition(Action? done = null)
    {
        // A call during a flight is dropped together with its callback; only the first caller's
        // done runs.
        if (IsFlying)
        {
            return;
        }

        IsFlying = true;
        crownChestCollectView?.tapToClaimText?.SetActive(false);
        StartRoutine(Fly(done));
    }

    public void OutAnimation(Action? done) => StartRoutine(Out(done));

    public void Reset()
    {
        if (_idle != null)
        {
            StopRoutine(_idle);
            _idle = null;
        }

        // These are the start markers Fly creates, not the rewards, and they need their own
        // cleanup.
        foreach (var mark in rewardTransform)
        {
            SceneObject.Destroy(mark.SceneObject);
        }

        rewardTransform.Clear();
        foreach (var reward in chestReward)
        {
            SceneObject.Destroy(reward.SceneObject);
        }

        chestReward.Clear();
    }

    public void SetRotation()
    {
    }

    public void CalculateRewardPosition()
    {
    }

    private IEnumerator FanOut()
    {
        foreach (var reward in chestReward)
        {
            if (rewardEndPosition != null)
            {
                reward.Transform.SetParent(rewardEndPosition, false);
            }

            reward.Transform.LocalScale = Vector3.One;
        }

        SetArc(chestReward.Count);
        yield return Wait.Seconds(0.2f);
        // The collect view accepts taps only while this text is active, so showing it last keeps a
        // tap from starting the flight before the fan-out.
        crownChestCollectView?.tapToClaimText?.SetActive(true);
    }

    private IEnumerator Idle()
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            // Iterates over a copy because the loop waits between rewards and the list may change
            // meanwhile; the IsAlive check then skips destroyed ones. With three rewards a round
            // takes about 1 + 3 × 0.2 = 1.6 seconds.
            foreach (var reward in chestReward.ToList())
            {
                if (reward.IsAlive() && !IsFlying)
                {
                    StartRoutine(Pulse(reward.Transform));
                }

                yield return Wait.Seconds(0.2f);
            }
        }
    }

    private static IEnumerator Pulse(Transform target)
    {
        var big = new Vector3(1.1f, 1.1f, 1f);
        // Each half adds DeltaTime × 3.33 to t and so lasts about 0.3 seconds; t stops short of
        // exactly 1, which is why the scale is set outright at the end.
        for (var t = 0f; t < 1f; t += GameTime.DeltaTime * 3.3333333f)
        {
            target.LocalScale = Vector3.Lerp(Vector3.One, big, t);
            yield return null;
        }

        for (var t = 0f; t < 1f; t += GameTime.DeltaTime * 3.3333333f)
        {
            target.LocalScale = Vector3.Lerp(big, Vector3.One, t);
            yield return null;
        }

        target.LocalScale = Vector3.One;
    }

    private IEnumerator Fly(Action? done)
    {
        foreach (var reward in chestReward)
        {
            // Saved before the parent changes and written back after, so the flight leaves from
            // where the reward was seen.
            var position = reward.Transform.Position;
            reward.Transform.SetParent(Transform, true);
            reward.Transform.Position = position;
            reward.Transform.LocalScale = Vector3.One;
            var target = reward.chestRewardData?.TargetPosition;
            // A reward without a counter stays where it is until Reset, but still takes its gap in
            // the sequence.
            if (target != null)
            {
                // A separate marker keeps the start point fixed while the reward itself moves.
                var start = new SceneObject("FlightStart", SceneObject).Transform;
                start.Position = position;
                rewardTransform.Add(start);
                var mover = reward.SceneObject.AddComponent<TranslateObject>();
                (mover.objectToTranslate, mover.startPos, mover.endPos, mover.time) = (reward.Transform, start, target, 0.6f);
                var flown = reward.SceneObject;
                mover.OnTranslate(() => flown.SetActive(false));
            }

            yield return Wait.Seconds(FlightGap);
        }

        // Lets the last flight finish. Flights take 0.6 seconds but start 0.4 apart, so they
        // overlap: three start at 0, 0.4 and 0.8, this wait ends at 1.8, and the callback runs at
        // about 3.3.
        yield return Wait.Seconds(0.6f);
        yield return Out(done);
    }

    private IEnumerator Out(Action? done)
    {
        yield return Wait.Seconds(OutSeconds);
        // Cleanup and the flag come before the callback, so done finds an empty collection that is
        // ready for another chest.
        Reset();
        currentRewardData.Clear();
        IsFlying = false;
        done?.Invoke();
    }
}
