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
}
