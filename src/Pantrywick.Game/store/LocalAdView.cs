/*
 * Runs one ad showing at a time on a card that is built once and reused. Build creates the card
 * hidden, Play stores the caller's callback and starts the Countdown routine, and that routine
 * swaps the Skip button for Close when time runs out. Both buttons finish through End, which hides
 * the card and reports the result. The remaining time is shared: Countdown lowers it and Close
 * reads it to decide whether the ad was watched.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The local stand-in of an ad: a full-screen card that counts down on real time (the game may be frozen
/// underneath). Skip ends it at once as not watched; at the end of the countdown Close ends it as watched.
/// </summary>
public sealed class LocalAdView : Behaviour
{
    public const float AdSeconds = 3f;

    public Text? countdownText;
    public Button? skipButton;
    public Button? closeButton;

    /// <summary>
    /// Held from Play until End takes it; null means no result is owed.
    /// </summary>
    private Action<bool>? _onEnd;

    public float remainingSeconds;

    public static LocalAdView Build(Transform parent)
    {
        var dim = UiKit.Fill("LocalAdView", parent, UiPalette.Cocoa.WithAlpha(0.92f));
        dim.RaycastTarget = true;
        var view = dim.SceneObject.AddComponent<LocalAdView>();
        var card = UiKit.Image("Card", dim.Transform, "ui/panel.svg", new Vector2(900f, 560f));
        var title = UiKit.Label("Title", card.Transform, "Advertisement", 56f, new Vector2(800f, 90f), new Vector2(0f, 170f), UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(title, "Advertisement");
        var message = UiKit.Label("Message", card.Transform, "Your ad is playing", 38f, new Vector2(800f, 70f), new Vector2(0f, 70f));
        LocalizedLabel.Localized(message, "Your ad is playing");
        view.countdownText = UiKit.Label("Countdown", card.Transform, "3", 80f, new Vector2(200f, 110f), new Vector2(0f, -40f), UiPalette.Amber, UiPalette.Cocoa, title: true);
        // Skip and Close occupy the same spot, so only one of them may be active at a time.
        view.skipButton = UiKit.Button("SkipButton", card.Transform, "red", "Skip", new Vector2(260f, 100f), new Vector2(0f, -190f), () => view.OnButtonClick_Skip());
        LocalizedLabel.Localized(view.skipButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "Skip");
        view.closeButton = UiKit.Button("CloseButton", card.Transform, "green", "Close", new Vector2(260f, 100f), new Vector2(0f, -190f), () => view.OnButtonClick_Close());
        LocalizedLabel.Localized(view.closeButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "Close");
        dim.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>Starts the countdown; <paramref name="onEnd"/> gets whether the ad was watched to its end.</summary>
    public void Play(bool rewarded, Action<bool> onEnd)
    {
        _onEnd = onEnd;
        SceneObject.Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        remainingSeconds = AdSeconds;
        closeButton?.SceneObject.SetActive(false);
        skipButton?.SceneObject.SetActive(true);
        // A countdown left running would lower the same remaining time as the new one, and the ad
        // would end early.
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    public void OnButtonClick_Skip() => End(false);

    /// <summary>
    /// Pressed before the countdown has reached zero, this reports the ad as not watched.
    /// </summary>
    public void OnButtonClick_Close() => End(remainingSeconds <= 0f);

    private IEnumerator Countdown()
    {
        while (remainingSeconds > 0f)
        {
            // Rounding up shows 2.4 seconds as "3" and 0.2 as "1", so "0" appears only after the
            // loop.
            UiLabel.Set(countdownText, Math.Ceiling(remainingSeconds).ToString(CultureInfo.InvariantCulture));
            yield return null;
            remainingSeconds -= GameTime.UnscaledDeltaTime;
        }

        remainingSeconds = 0f;
        UiLabel.Set(countdownText, "0");
        skipButton?.SceneObject.SetActive(false);
        closeButton?.SceneObject.SetActive(true);
    }

    private void End(bool watched)
    {
        // The callback is cleared and the card hidden before the call, so a second press reports
        // nothing and a Play made from inside the callback keeps its new callback and stays
        // visible.
        var onEnd = _onEnd;
        _onEnd = null;
        SceneObject.SetActive(false);
        onEnd?.Invoke(watched);
    }
}
