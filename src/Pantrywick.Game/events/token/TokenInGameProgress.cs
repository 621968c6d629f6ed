using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The HUD's count of the event tokens collected in the level; shown only while the token event runs for this player.</summary>
public sealed class TokenInGameProgress : Behaviour
{
    public Text? progressText;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    /// <summary>Called as the HUD shows: visible with the level's count while the event is active and unlocked, else hidden.</summary>
    public void Init()
    {
        var shown = Event is { } manager && manager.IsEventActive() && manager.IsEventUnlocked();
        SceneObject.SetActive(shown);
        if (shown)
        {
            UpdateProgressText();
        }
    }

    public void UpdateProgressText() =>
        UiLabel.Set(progressText, (Event?.tokenHandler.collectedTokensInLevel ?? 0).ToString(CultureInfo.InvariantCulture));
}
