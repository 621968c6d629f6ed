using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A result view's tokens of the level, one item per kind: shown only when the event runs and the level collected
/// some. A level of the weekly event's own mode leaves the display as it is.
/// </summary>
public abstract class TokenEventLevelTokensDisplay : Behaviour
{
    public TokenItemView[] tokenItemViews = Array.Empty<TokenItemView>();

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
}
