/*
 * Takes a number of minutes from a text field and writes it, converted by TimeHandler.GetHours,
 * into the shared metaSystemData. OnEnable decides whether the panel shows at all; the button
 * handler does the rest.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The gems-for-ads developer panel: the typed minutes become the lives system's reset period of those gems, for this run.</summary>
public sealed class WatchAdGemTestView : Behaviour
{
    public InputField? spinResetTimeField;

    public void OnButtonClick_SetTimer()
    {
        var typed = spinResetTimeField?.Text.Trim() ?? string.Empty;
        var lives = MetaSystemManager.Instance;
        // NumberStyles.Float also parses "NaN" and "Infinity", so IsFinite is needed to turn them
        // away. Zero passes, a fraction such as 1.5 too.
        if (!double.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes) || !double.IsFinite(minutes) || minutes < 0 || lives == null)
        {
            Log.Warning($"Gems-for-ads test: \"{typed}\" is not a number of minutes; the period is unchanged");
            return;
        }

        lives.metaSystemData.resetTimeOfGemsAdWatch = (float)TimeHandler.GetHours(minutes);
    }

    protected override void OnEnable()
    {
        // A missing profile counts as not allowed.
        if (GameProfile.Current?.canShowAdGemsTestPanel != true)
        {
            SceneObject.SetActive(false);
            return;
        }

        spinResetTimeField?.SetTextWithoutNotify(string.Empty);
    }
}
