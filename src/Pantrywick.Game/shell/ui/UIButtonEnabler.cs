using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Shows its object exactly while every condition passes (tested in order, stopping at the first that fails).</summary>
public class UIButtonEnabler : Behaviour
{
    public bool isCheckOnEnable;
    public List<BaseConditionMono> enableConditions = new();

    public virtual void CheckForButtonEnable()
    {
        // A condition that is gone fails: a gate must not open because its rule is missing.
        SceneObject.SetActive(enableConditions.All(c => c.IsAlive() && c.IsConditionPassed()));
    }

    protected override void OnEnable()
    {
        if (isCheckOnEnable)
        {
            CheckForButtonEnable();
        }
    }
}
