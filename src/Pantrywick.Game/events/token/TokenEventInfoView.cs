using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The token board event's information popup: opened by the board's info button, and once an app run at the end of a board load from the intro.</summary>
public class TokenEventInfoView : PopUpView
{
    static TokenEventInfoView()
    {
        Runtime.RegisterResetHook(() => IsOpenedForSession = false);
    }

    /// <summary>Set the first time the popup opens in this run of the app.</summary>
    public static bool IsOpenedForSession { get; private set; }

    public static bool CanShowPopup() => !IsOpenedForSession;

    public override void ShowView()
    {
        IsOpenedForSession = true;
        base.ShowView();
    }

    public void ShowPopup() => ShowView();

    public void HidePopup() => HideView();
}
