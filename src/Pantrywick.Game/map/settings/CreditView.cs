using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The scrolling credits popup. The content moves on scaled time and stands still while a finger, mouse button
/// or key is held, so a name can be read. Each opening starts from the top of the list; once the whole list has
/// passed, it comes round again.
/// </summary>
public class CreditView : PopUpView
{
    public RectTransform? transformContent;

    /// <summary>Canvas units per second.</summary>
    public float moveSpeed = 90f;
    public bool canMove = true;
    public Vector3 moveDirection = new(0f, 1f, 0f);

    /// <summary>Where the content stands when the popup opens.</summary>
    public Vector2 startPosition;

    /// <summary>Where the content comes round to once it has travelled <see cref="wrapDistance"/> from the start.</summary>
    public Vector2 returnPosition;

    /// <summary>How far the content travels before it comes round again; 0 never wraps.</summary>
    public float wrapDistance;

    public override void ShowView()
    {
        if (transformContent != null)
        {
            transformContent.AnchoredPosition = startPosition;
        }

        base.ShowView();
    }

    public void OnButtonClick_Close() => HideView();

    /// <summary>True while any touch, mouse button or key is held.</summary>
    public static bool IsInputHeld() => Input.TouchCount > 0 || Input.AnyKeyHeld;

    protected override void Update()
    {
        if (transformContent == null || !canMove || IsInputHeld())
        {
            return;
        }

        var step = moveDirection * (moveSpeed * GameTime.DeltaTime);
        var position = transformContent.AnchoredPosition + new Vector2(step.X, step.Y);
        if (wrapDistance > 0f && Vector2.Dot(position - startPosition, Vector2.Normalize(new Vector2(moveDirection.X, moveDirection.Y))) > wrapDistance)
        {
            position = returnPosition;
        }

        transformContent.AnchoredPosition = position;
    }
}
