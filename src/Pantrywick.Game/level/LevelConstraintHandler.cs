using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Initialises and starts the level's constraints and ends play normally once every one of them has passed.</summary>
public sealed class LevelConstraintHandler : Behaviour
{
    /// <summary>In scene order; the first one over is reported as violated when the goals fail.</summary>
    public List<BaseConstraint> baseConstraints = new();

    public LevelConstraintsReferenceHolder? referenceHolder;

    public void OnInitConstraints()
    {
        foreach (var constraint in baseConstraints)
        {
            constraint.handler = this;
            constraint.OnInitConstraint();
        }
    }

    public void OnCheckForGameOver()
    {
        foreach (var constraint in baseConstraints)
        {
            if (constraint.GetCurrentConstraintState() != ConstraintState.PASS)
            {
                return;
            }
        }

        GameManager.Instance?.OnConstraintPass();
    }

    /// <summary>The type of the first constraint, in list order, that reports over.</summary>
    public ConstraintType GetFirstOverConstraint() =>
        baseConstraints.FirstOrDefault(c => c.IsConstrainOver())?.constraintType ?? ConstraintType.NONE;

    public List<EventBasedConstraintType> GetCurrentLevelEventBasedConstraints() =>
        referenceHolder?.eventBasedConstraint?.currentLevelEventBasedConstraints ?? new List<EventBasedConstraintType>();

    protected override void OnEnable() => Own(EventManager.Sources.onGameStart.Subscribe(OnGameStart));

    private void OnGameStart()
    {
        foreach (var constraint in baseConstraints)
        {
            constraint.OnStartConstraint();
        }

        // One that passes at its start (a level without customers) ends play once all have started.
        if (baseConstraints.Exists(c => c is CustomerConstraint && c.GetCurrentConstraintState() == ConstraintState.PASS))
        {
            OnCheckForGameOver();
        }
    }
}
