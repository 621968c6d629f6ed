using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A play invitation: the tokens held, with Play into the board. Nothing opens it yet.</summary>
public sealed class TokenEventPlayView : PopUpView
{
    public Text? tokenText;

    static TokenEventPlayView()
    {
        Runtime.RegisterResetHook(() => IsShown = false);
    }

    /// <summary>Set when the popup is shown.</summary>
    public static bool IsShown { get; private set; }

    private bool _closing;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    public static bool CanShowPopup() =>
        Event is { } manager && manager.IsEventActive() && manager.IsEventUnlocked() && manager.TokenCount >= manager.TokensPerRoll;

    public void ShowPopup()
    {
        _closing = false;
        SceneObject.SetActive(true);
        IsShown = true;
        UiLabel.Set(tokenText, (Event?.TokenCount ?? 0).ToString(CultureInfo.InvariantCulture));
        ShowView();
    }

    public void OnPlay()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        if (TokenEventManager.LoadBoardScene(false))
        {
            HideView();
        }
        else
        {
            // No board to go to: the popup closes as if closed.
            HideView(() => _closing = false);
        }
    }

    public void OnClose()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        HideView(() => _closing = false);
    }

    public override void OnBackButtonPressed() => OnClose();
}
