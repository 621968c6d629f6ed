using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The won screen's tokens of the level, one item per kind; shown only when the event runs and the level collected some.</summary>
public sealed class TokenEventInGameProgressDisplay : Behaviour
{
    public TokenItemView[] tokenItemViews = Array.Empty<TokenItemView>();

    /// <summary>A level of the weekly event's own mode keeps the display as it is; otherwise it shows or hides by the event.</summary>
    public void Init()
    {
        if (GameManager.Instance?.currentMode?.modeType == ModeType.FOODTRUCK_EVENT_MODE)
        {
            return;
        }

        var shown = TokenEventManager.Instance is { } manager && manager.IsEventActive() && manager.CanShowEventInGameProgress();
        SceneObject.SetActive(shown);
        if (!shown)
        {
            return;
        }

        foreach (var item in tokenItemViews)
        {
            item.SetView();
        }
    }

    public void UpdateProgressText(TokenType tokenType)
    {
        foreach (var item in tokenItemViews)
        {
            if (item.tokenType == tokenType)
            {
                item.UpdateProgressText();
            }
        }
    }
}
