using Pantrywick.Engine.Core;

namespace Brask.EasterEvent;

/// <summary>Tells the player an order needs more ingredients than the inventory holds.</summary>
public sealed class NotEnoughPopup : Behaviour
{
    public void ShowView() => SceneObject.SetActive(true);

    public void HideView() => SceneObject.SetActive(false);
}
