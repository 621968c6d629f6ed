using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The boot view of the start screen: a progress bar that start-up fills from 0 to 1.</summary>
public sealed class InitView : Behaviour
{
    /// <summary>The bar's fill fraction, 0 to 1.</summary>
    public float BarFill { get; private set; }

    public void ShowView() => SceneObject.SetActive(true);

    public void HideView() => SceneObject.SetActive(false);

    /// <summary>Sets the bar's fill at once.</summary>
    public void SetBar(float fill)
    {
        BarFill = Math.Clamp(fill, 0f, 1f);
    }

    protected override void OnEnable()
    {
        SetBar(0f);
    }
}
