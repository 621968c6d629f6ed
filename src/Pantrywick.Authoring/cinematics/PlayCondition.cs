namespace QuarnProj;

/// <summary>The decor-change result an event clip records and later dialogue clips read; clips that share a decision share one.</summary>
public class PlayCondition
{
    public Condition condition;
}
