using Brask.RewardSystem;
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The won screen's panel and the flight of its rewards into the top bar. The game mode picks the effect; the base
/// shows the panel and its Continue and only waits a frame before going home.
/// </summary>
public class BaseLevelCompleteFX : Behaviour
{
    public List<RewardGameOverViewReference> rewardGameOverViewReferences = new();
    public Image? imageLevelGoal;
    public Text? textLevelGoalCount;
    public bool isGem;
    public bool isTicket;
    public bool isStar;

    /// <summary>The gem and ticket places of the panel; held for the scene.</summary>
    public SceneObject? gemSlot;
    public SceneObject? ticketSlot;
    public Button? continueButton;
    public Button? doubleCoinButton;
    public SceneObject? doubleCoinsPS;
    public SceneObject? animationPanel;
    public Animator? myAnimator;
    public string startAnimation = "Start";
    public string endAnimation = "End";

    /// <summary>Bursts as each currency lands in the top bar, and the panel's impact.</summary>
    public ParticleSystem? coinCurrEffect;
    public ParticleSystem? gemCurrEffect;
    public ParticleSystem? ticketCurrEffect;
    public ParticleSystem? Impact;
    public Text? leafCountText;
    public string leafCountFormat = "x {0}";
    public float leafAfterDelay = 0.5f;
    public GameOverView? gameOverView;

    public virtual void ShowAnimation(GameOverView view)
    {
        gameOverView = view;
        if (continueButton != null)
        {
            continueButton.Interactable = true;
        }

        animationPanel?.SetActive(true);
        if (myAnimator != null)
        {
            BindAnimationEvents(myAnimator);
        }

        PlayState(startAnimation);
        if (animationPanel != null)
        {
            StartRoutine(ViewFx.Pulse(animationPanel.Transform, 1.06f, 0.35f, realTime: true));
        }
    }

    /// <summary>Continue: the characters leave, then the rewards fly.</summary>
    public void OnContinue()
    {
        gameOverView?.OnTapOnContinueButton();
        StopAllRoutines();
        StartRoutine(DoAnim());
    }

    public virtual IEnumerator DoAnim()
    {
        yield return null;
        OnAnimationOver();
    }

    /// <summary>The end of the effect: the panel goes and the player is taken home.</summary>
    public void OnAnimationOver()
    {
        animationPanel?.SetActive(false);
        gameOverView?.OnButtonClick_Home();
    }

    /// <summary>Animation events of the panel.</summary>
    public void OnImpact() => Play(Impact);

    /// <summary>The effect's animation events, by the names its clips call.</summary>
    protected virtual void BindAnimationEvents(Animator animator)
    {
        animator.BindEvent(nameof(OnImpact), _ => OnImpact());
        animator.BindEvent(nameof(OnDoubleCoin), _ => OnDoubleCoin());
        animator.BindEvent(nameof(OnAnimationOver), _ => OnAnimationOver());
    }

    public void OnDoubleCoin()
    {
    }

    /// <summary>Plays a state the effect's animator has; false without the animator or the state.</summary>
    protected bool PlayState(string state)
    {
        if (myAnimator == null || string.IsNullOrEmpty(state) || !myAnimator.HasState(0, state))
        {
            return false;
        }

        myAnimator.Play(state, 0, 0f);
        return true;
    }

    protected static void Play(ParticleSystem? particles)
    {
        if (particles != null)
        {
            particles.SceneObject.SetActive(true);
            particles.Play();
        }
    }

    public void SetLeafCountText(int count)
    {
        if (leafCountText == null)
        {
            return;
        }

        leafCountText.SceneObject.Transform.Parent?.SceneObject.SetActive(true);
        leafCountText.Value = string.Format(CultureInfo.InvariantCulture, leafCountFormat, count);
    }

    public void ResetLeafCountText() => leafCountText?.SceneObject.Transform.Parent?.SceneObject.SetActive(false);

    protected Pantrywick.Engine.UI.RectTransform? Row(RewardType type) =>
        rewardGameOverViewReferences.Find(r => r.viewRewardType == type)?.viewParent?.Transform as Pantrywick.Engine.UI.RectTransform;

    /// <summary>
    /// A currency's burst where its counter of the currency strip is on screen (the strip has a canvas of its own);
    /// without a strip on screen, at the currency's reward row.
    /// </summary>
    protected static void PlayAt(ParticleSystem? effect, Pantrywick.Engine.UI.Graphic? counter, Pantrywick.Engine.UI.RectTransform? row)
    {
        var target = counter.IsAlive() && counter!.SceneObject.ActiveInHierarchy ? counter.RectTransform : row;
        if (effect != null && target != null && effect.Transform.Parent is Pantrywick.Engine.UI.RectTransform layer
            && layer.ScreenToLocalPoint(target.ScreenRect().Center, out var local))
        {
            effect.Transform.LocalPosition = new System.Numerics.Vector3(local, 0f);
        }

        Play(effect);
    }

    /// <summary>
    /// The won panel's count-up: after the delay the level's coins, gems, tickets and stars fly from their rows to the
    /// currency strip, then each currency bursts where it landed and the end animation leads home.
    /// </summary>
    protected IEnumerator CountUpRewards(Action? afterFlight = null)
    {
        if (continueButton != null)
        {
            continueButton.Interactable = false;
        }

        yield return Wait.RealSeconds(leafAfterDelay);
        SoundManager.Instance?.PlayCollectCoinSFX();

        var rewards = new List<RewardData>();
        var cards = new List<Transform>();
        var levelRewards = GameplayManager.CurrentGamePlayData.levelRewards;
        foreach (var type in new[] { RewardType.COIN, RewardType.GEM, RewardType.TICKETS, RewardType.STAR })
        {
            var amount = levelRewards.Where(r => r.rewardType == type).Sum(r => r.amount);
            var row = rewardGameOverViewReferences.Find(r => r.viewRewardType == type && r.viewParent is { ActiveSelf: true });
            if (amount > 0 && row?.viewParent != null)
            {
                rewards.Add(new RewardData(type, amount));
                cards.Add(row.viewParent.Transform);
            }
        }

        var flightDone = false;
        var handler = CurrencyAnimationHandler.Instance;
        if (handler != null && rewards.Count > 0)
        {
            handler.PlayRewardAnimation(rewards, cards, () => flightDone = true);
            // The handler always reports its end; the cap only guards the way home against a lost callback.
            var waited = 0f;
            while (!flightDone && waited < 8f)
            {
                waited += GameTime.UnscaledDeltaTime;
                yield return null;
            }
        }

        afterFlight?.Invoke();
        PlayAt(coinCurrEffect, handler?.coins, Row(RewardType.COIN));
        if (isGem)
        {
            PlayAt(gemCurrEffect, handler?.gems, Row(RewardType.GEM));
        }

        if (isTicket)
        {
            PlayAt(ticketCurrEffect, handler?.tickets, Row(RewardType.TICKETS));
        }

        PlayState(endAnimation);
        yield return Wait.Seconds(2f);
        OnAnimationOver();
    }
}
