using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// The wrapper on each of a card's purchase buttons: only an armed (front, settled) card passes a tap to its button,
/// and a tap disarms it, so one tap is one purchase. Cards behind the front one show the lock.
/// </summary>
public sealed class TreasureHuntPurchaseButton : Behaviour
{
    public const float UnlockAnimationTime = 0.3f;

    public BasePurchaseButton? _purchaseButton;
    public SceneObject? _lockGO;
    public bool _canClick;

    public void SetCanClick(bool canClick)
    {
        _canClick = canClick;
        _lockGO?.SetActive(!canClick);
        if (canClick && SceneObject.ActiveInHierarchy)
        {
            Transform.LocalScale = Vector3.One;
        }
    }

    /// <summary>The lock opens with a pop; the button takes taps once it has.</summary>
    public void PlayUnlockAnimation()
    {
        _canClick = false;
        if (!SceneObject.ActiveInHierarchy)
        {
            SetCanClick(true);
            return;
        }

        StartRoutine(Unlock());
    }

    public void OnButtonClick()
    {
        if (!_canClick || _purchaseButton == null)
        {
            return;
        }

        _canClick = false;
        _purchaseButton.OnButtonClick();
    }

    private IEnumerator Unlock()
    {
        _lockGO?.SetActive(true);
        for (var t = 0f; t < UnlockAnimationTime; t += GameTime.DeltaTime)
        {
            var k = t / UnlockAnimationTime;
            Transform.LocalScale = Vector3.One * (1f + (0.15f * MathF.Sin(k * MathF.PI)));
            yield return null;
        }

        SetCanClick(true);
    }
}
