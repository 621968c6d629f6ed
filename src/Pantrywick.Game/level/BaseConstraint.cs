using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One way a level ends: by time, by customers, or at once by a broken event rule.</summary>
public abstract class BaseConstraint : Behaviour
{
    public ConstraintType constraintType = ConstraintType.NONE;

    /// <summary>The handler that judges the level; the level manager's when not set.</summary>
    public LevelConstraintHandler? handler;

    public virtual void OnInitConstraint()
    {
    }

    public virtual void OnStartConstraint()
    {
    }

    /// <summary>This constraint is used up: the handler checks whether play ends.</summary>
    public virtual void OnEndConstraint() => (handler ?? LevelManager.Instance?.levelConstraintHandler)?.OnCheckForGameOver();

    public virtual ConstraintState GetCurrentConstraintState() => ConstraintState.NONE;

    public virtual bool IsConstrainOver() => false;

    protected static bool IsPlaying => GameplayManager.Instance?.gameplayState == GameplayState.PLAYING;
}
