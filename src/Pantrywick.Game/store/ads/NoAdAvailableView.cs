/*
 * Builds a small message popup and carries one pending action through it. ShowViewWithAction
 * stores the action before opening the view, and both ways of closing pass CallHideAction to
 * HideView, which hands the action over and forgets it.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Tells the player that no rewarded ad could be loaded. OK and the back key close it, then run the stored action.</summary>
public sealed class NoAdAvailableView : PopUpView
{
    public const string TitleText = "No Ads";
    public const string MessageText = "No ad is available right now";

    public Action? actionToCallOnHide;

    public static NoAdAvailableView Build(Transform parent)
    {
        var view = UiKit.Popup<NoAdAvailableView>("NoAdAvailableView", parent, TitleText, new Vector2(860f, 480f), out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);
        LocalizedLabel.Localized(UiKit.Label("Message", frame, MessageText, 38f, new Vector2(720f, 180f), new Vector2(0f, 45f)), MessageText);
        var ok = UiKit.Button("OkButton", frame, "green", "OK", new Vector2(300f, 110f), new Vector2(0f, -150f), () => view.OnOkClick());
        LocalizedLabel.Localized(ok.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "OK");
        UiKit.AddPart(view, ok.SceneObject);
        return view;
    }

    public void ShowViewWithAction(Action? action)
    {
        // A call made while an earlier action is still waiting replaces it, so only the latest one
        // runs; null is fine and just closes the view.
        actionToCallOnHide = action;
        ShowView();
    }

    public void OnOkClick() => HideView(CallHideAction);

    public override void OnBackButtonPressed() => HideView(CallHideAction);

    public void CallHideAction()
    {
        // Cleared before the call, so an action that opens this popup again keeps the new action
        // it stores, and a repeated call finds null.
        var action = actionToCallOnHide;
        actionToCallOnHide = null;
        action?.Invoke();
    }
}
