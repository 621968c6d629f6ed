/*
 * Asks the player whether ads may be personalised and hands the yes or no to one callback. Build
 * makes the popup and wires both buttons to Answer; Open then stores the callback and shows the
 * view. Answer takes the callback out, hides the view and passes the choice on, so each Open
 * yields at most one answer.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The local mediation service's consent form: may ads be chosen for the player? Either answer completes
/// the flow; the back key does not dismiss it, as a consent form waits for an answer.
/// </summary>
public sealed class LocalConsentFlowView : PopUpView
{
    public const string TitleText = "Your ad choices";
    public const string MessageText = "May our ad partners use data from this device to choose the ads you see? You can play either way.";
    public const string AllowText = "Allow";
    public const string DenyText = "Don't allow";

    private Action<bool>? _onAnswer;

    public static LocalConsentFlowView Build(Transform parent)
    {
        var view = UiKit.Popup<LocalConsentFlowView>("LocalConsentFlowView", parent, TitleText, new Vector2(900f, 540f), out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);
        LocalizedLabel.Localized(UiKit.Label("Message", frame, MessageText, 36f, new Vector2(760f, 200f), new Vector2(0f, 70f)), MessageText);
        var deny = UiKit.Button("DenyButton", frame, "blue", DenyText, new Vector2(320f, 110f), new Vector2(-180f, -160f), () => view.Answer(false), 32f);
        var allow = UiKit.Button("AllowButton", frame, "green", AllowText, new Vector2(320f, 110f), new Vector2(180f, -160f), () => view.Answer(true));
        LocalizedLabel.Localized(deny.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, DenyText);
        LocalizedLabel.Localized(allow.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, AllowText);
        UiKit.AddPart(view, deny.SceneObject);
        UiKit.AddPart(view, allow.SceneObject);
        return view;
    }

    public void Open(Action<bool> onAnswer)
    {
        // Set before the view shows, because Answer ignores a tap while no callback is held;
        // opening again replaces a callback still waiting.
        _onAnswer = onAnswer;
        SceneObject.Transform.SetAsLastSibling();
        ShowView();
    }

    public void OnButtonClick_Allow() => Answer(true);

    public void OnButtonClick_Deny() => Answer(false);

    public override void OnBackButtonPressed()
    {
    }

    private void Answer(bool allowed)
    {
        // Taken and cleared before hiding, so a second tap finds null and does nothing: Allow
        // followed quickly by Deny reports only true.
        var answer = _onAnswer;
        _onAnswer = null;
        if (answer != null)
        {
            HideView(() => answer(allowed));
        }
    }
}
