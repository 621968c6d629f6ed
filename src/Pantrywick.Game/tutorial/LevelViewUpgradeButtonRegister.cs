namespace QuarnProj;

/// <summary>Plugs a lesson's action into the pre-level popup's Upgrade button (one-shot: the popup clears it when pressed).</summary>
public class LevelViewUpgradeButtonRegister : BaseEventRegisterComponent
{
    public PreLevelView? preLevelView;

    public override void OnRegisterEvent(Action actionToRegister) => preLevelView?.RegisterUpgradeButtonClickEvent(actionToRegister);

    public override void OnDeRegisterEvent() => preLevelView?.DeRegisterUpgradeButtonEvent();
}
