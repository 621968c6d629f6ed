using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A button that puts a price of some kind in front of an action; the kinds differ in how they take the price.</summary>
public class BasePurchaseButton : Behaviour
{
    /// <summary>What runs once the price is paid.</summary>
    public Action? _successAction;

    public virtual void OnSuccesAction() => _successAction?.Invoke();

    public virtual void OnButtonClick()
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        OnSuccesAction();
    }

    public void SetActive(bool state) => SceneObject.SetActive(state);
}
