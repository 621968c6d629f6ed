using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The local mediation service's full-screen ad: a card that counts down on real time (the game may be
/// frozen underneath). Skip ends it early; when the countdown is over the ad has run to its end and Close
/// takes it away. A tap on the card is the ad's click.
/// </summary>
public sealed class LocalAdView : Behaviour
{
    public const string TitleText = "Advertisement";
    public const string MessageText = "Your ad is playing";
    public const string PersonalisedText = "Chosen for you";
    public const string GeneralText = "Not personalised";

    public Text? countdownText;
    public Text? kindText;
    public Button? skipButton;
    public Button? closeButton;

    /// <summary>Real seconds left until the ad has run to its end.</summary>
    public float remainingSeconds;

    private Action? _onEnded;
    private Action? _onClosed;
    private Action? _onClicked;

    public bool IsPlaying => SceneObject.ActiveSelf;

    public static LocalAdView Build(Transform parent)
    {
        var dim = UiKit.Fill("LocalAdView", parent, UiPalette.Cocoa.WithAlpha(0.94f));
        dim.RaycastTarget = true;
        var view = dim.SceneObject.AddComponent<LocalAdView>();
        var card = UiKit.Image("Card", dim.Transform, "ui/panel.svg", new Vector2(900f, 600f));
        card.RaycastTarget = true;
        card.SceneObject.AddComponent<Button>().OnClick.AddListener(() => view._onClicked?.Invoke());
        LocalizedLabel.Localized(UiKit.Label("Title", card.Transform, TitleText, 56f, new Vector2(800f, 90f), new Vector2(0f, 190f), UiPalette.Cocoa, title: true), TitleText);
        LocalizedLabel.Localized(UiKit.Label("Message", card.Transform, MessageText, 38f, new Vector2(800f, 70f), new Vector2(0f, 100f)), MessageText);
        view.kindText = UiKit.Label("Kind", card.Transform, GeneralText, 28f, new Vector2(800f, 50f), new Vector2(0f, 45f));
        view.countdownText = UiKit.Label("Countdown", card.Transform, "5", 80f, new Vector2(200f, 110f), new Vector2(0f, -50f), UiPalette.Amber, UiPalette.Cocoa, title: true);
        view.skipButton = UiKit.Button("SkipButton", card.Transform, "red", "Skip", new Vector2(260f, 100f), new Vector2(0f, -200f), () => view.OnButtonClick_Skip());
        LocalizedLabel.Localized(view.skipButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "Skip");
        view.closeButton = UiKit.Button("CloseButton", card.Transform, "green", "Close", new Vector2(260f, 100f), new Vector2(0f, -200f), () => view.OnButtonClick_Close());
        LocalizedLabel.Localized(view.closeButton.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, "Close");
        dim.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Starts an ad of <paramref name="seconds"/>: <paramref name="onEnded"/> when it has run to its end,
    /// <paramref name="onClosed"/> when it leaves the screen (skipped or closed), <paramref name="onClicked"/> on a tap.
    /// </summary>
    public void Play(float seconds, bool personalised, Action? onEnded, Action onClosed, Action? onClicked)
    {
        _onEnded = onEnded;
        _onClosed = onClosed;
        _onClicked = onClicked;
        SceneObject.Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        var kind = personalised ? PersonalisedText : GeneralText;
        UiLabel.Set(kindText, GameLocalizationManager.GetTranslation(kind));
        remainingSeconds = Math.Max(0f, seconds);
        closeButton?.SceneObject.SetActive(false);
        skipButton?.SceneObject.SetActive(true);
        StopAllRoutines();
        StartRoutine(Countdown());
    }

    public void OnButtonClick_Skip() => Close();

    public void OnButtonClick_Close()
    {
        if (remainingSeconds <= 0f)
        {
            Close();
        }
    }

    private IEnumerator Countdown()
    {
        while (remainingSeconds > 0f)
        {
            UiLabel.Set(countdownText, Math.Ceiling(remainingSeconds).ToString(CultureInfo.InvariantCulture));
            yield return null;
            remainingSeconds -= GameTime.UnscaledDeltaTime;
        }

        remainingSeconds = 0f;
        UiLabel.Set(countdownText, "0");
        skipButton?.SceneObject.SetActive(false);
        closeButton?.SceneObject.SetActive(true);
        var ended = _onEnded;
        _onEnded = null;
        ended?.Invoke();
    }

    private void Close()
    {
        var closed = _onClosed;
        _onEnded = null;
        _onClosed = null;
        _onClicked = null;
        SceneObject.SetActive(false);
        closed?.Invoke();
    }
}
