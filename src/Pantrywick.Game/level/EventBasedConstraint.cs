/*
 * Turns the level's event rules into live listeners, and a broken rule into a loss.
 * OnInitConstraint fills the rule list and subscribes one handler per rule; the handlers meet in
 * Fail, which hands the broken rule to GameManager. The state stands at PASS from
 * OnStartConstraint on and drops to FAIL on a break. Game end and destruction both run
 * OnConstraintOver, so the next level needs OnInitConstraint again before its rules can fire.
 */
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The level's event rules (burn no food, anger no customer, use no dustbin, lose no customer): breaking one ends play at once as a loss.</summary>
public sealed class EventBasedConstraint : BaseConstraint
{
    public List<EventBasedConstraintType> currentLevelEventBasedConstraints = new();
    public ConstraintState constraintState;

    // Each rule in play listens until play is over.
    private readonly Dictionary<EventBasedConstraintType, Subscription> _rules = new();

    public EventBasedConstraint()
    {
        constraintType = ConstraintType.EVENT_BASED;
    }

    public override void OnInitConstraint()
    {
        // Only this level's rules listen; a rebuilt level starts from none.
        OnConstraintOver();
        var rules = LevelManager.Instance?.currentLevelInfo?.levelConstraintInfo.otherConstraints;
        foreach (var rule in rules ?? new List<EventBasedConstraintType>())
        {
            // A rule listed twice would overwrite its own entry in _rules, and the first
            // subscription could no longer be found there to dispose.
            if (currentLevelEventBasedConstraints.Contains(rule) || rule == EventBasedConstraintType.NONE)
            {
                continue;
            }

            currentLevelEventBasedConstraints.Add(rule);
            Subscribe(rule, true);
        }
    }

    /// <summary>
    /// Rules count as kept until broken, so IsConstrainOver is true during normal play and does not
    /// mean that play has ended.
    /// </summary>
    public override void OnStartConstraint() => constraintState = ConstraintState.PASS;

    public override bool IsConstrainOver() => constraintState == ConstraintState.PASS;

    public override ConstraintState GetCurrentConstraintState() => constraintState;

    protected override void OnEnable()
    {
        // These two listeners stay outside _rules, so OnConstraintOver leaves them in place for
        // the next level.
        Own(EventManager.Sources.onGameEnd.Subscribe(OnConstraintOver));
        Own(EventManager.Sources.onResumeGame.Subscribe(OnResumeGame));
    }

    protected override void OnDestroy() => OnConstraintOver();

    /// <summary>
    /// A second chance after a FAIL starts clean; the rules stay subscribed until game end, so the
    /// same rule can be broken again.
    /// </summary>
    private void OnResumeGame() => constraintState = ConstraintState.PASS;

    /// <summary>Play is over: every rule stops listening.</summary>
    private void OnConstraintOver()
    {
        // The list tells which subscriptions to drop, so it is cleared only after this loop.
        foreach (var rule in currentLevelEventBasedConstraints)
        {
            Subscribe(rule, false);
        }

        constraintState = ConstraintState.NONE;
        currentLevelEventBasedConstraints.Clear();
    }

    private void Subscribe(EventBasedConstraintType rule, bool on)
    {
        if (!on)
        {
            if (_rules.Remove(rule, out var subscription))
            {
                subscription.Dispose();
            }

            return;
        }

        // A rule without a case gives null: it stays in the list without a listener, and its later
        // removal finds nothing.
        var source = rule switch
        {
            EventBasedConstraintType.NO_FOOD_BURN => FoodCooker.OnFoodBurnSource.Subscribe(OnFoodBurn),
            EventBasedConstraintType.NO_ANGRY_CUSTOMER => CustomerHandler.OnCustomerMoodStateChangeSource.Subscribe(OnCustomerMoodStateChange),
            EventBasedConstraintType.NO_DUSTBIN => Dustbin.OnDustbinUseSource.Subscribe(OnDustbinUse),
            EventBasedConstraintType.NO_CLIENT_LOSS => CustomerHandler.OnCustomerServeCompleteSource.Subscribe(OnCustomerServeComplete),
            _ => null,
        };
        if (source != null)
        {
            _rules[rule] = Own(source);
        }
    }

    private void OnFoodBurn() => Fail(EventBasedConstraintType.NO_FOOD_BURN, null);

    private void OnDustbinUse() => Fail(EventBasedConstraintType.NO_DUSTBIN, null);

    private void OnCustomerMoodStateChange(Customer customer, MoodState moodState)
    {
        if (moodState == MoodState.ANGRY)
        {
            Fail(EventBasedConstraintType.NO_ANGRY_CUSTOMER, customer);
        }
    }

    private void OnCustomerServeComplete(Customer customer, bool state)
    {
        // Only a visit completed with false breaks the rule.
        if (!state)
        {
            Fail(EventBasedConstraintType.NO_CLIENT_LOSS, customer);
        }
    }

    // The loss sequence sets the gameplay state to GAMEOVER at once, so later events of the frame are ignored.
    private void Fail(EventBasedConstraintType rule, Customer? customer)
    {
        if (!IsPlaying)
        {
            return;
        }

        // Stored before OnConstraintFail, so the position is in place when the loss is handled;
        // burnt food and dustbin use pass no customer and skip this.
        if (customer.IsAlive() && GameplayManager.Instance is { } gameplay)
        {
            gameplay.gamePlayData.violatedEventBasedConstraintPositionTransform = customer!.MoodIndicatorPosition;
        }

        GameManager.Instance?.OnConstraintFail(ConstraintType.EVENT_BASED, rule);
        constraintState = ConstraintState.FAIL;
    }
}
