using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The token board event's information popup, shown when the board is entered from the event's intro view.</summary>
public class TokenEventInfoView : PopUpView
{
    static TokenEventInfoView()
    {
        Runtime.RegisterResetHook(() => isOpenedThisRun = false);
    }

    /// <summary>Set the first time the popup opens in this run of the app.</summary>
    public static bool isOpenedThisRun { get; private set; }

    public override void ShowView()
    {
        isOpenedThisRun = true;
        base.ShowView();
    }
}
