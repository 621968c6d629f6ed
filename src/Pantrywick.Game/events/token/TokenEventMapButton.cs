using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The token event's button on the map's home view: "Starting" with the announcement bar while a slot is about to
/// begin, otherwise the tokens held against the roll cost with the running bar and the countdown to the end.
/// </summary>
public sealed class TokenEventMapButton : Behaviour
{
    public const string StartingText = "Starting";

    public Text? timerText;
    public Text? tokenCountText;
    public UIPerfectFill2? fillbar;
    public Image? tokenImage;
    public SceneObject? timerGO;
    public SceneObject? fillBarRunningGO;
    public SceneObject? fillBarAnnouncementGO;
    public HomeView? homeView;

    private static TokenEventManager? Event => TokenEventManager.Instance;

    /// <summary>Whether the button belongs on the map: the event runs for the player, or is switched on, open to the player and announced.</summary>
    public static bool ShouldShow() =>
        Event is { } manager && manager.IsEventUnlocked() &&
        (manager.IsEventActive() || (manager.tokenEventConfig.IsActive && manager.IsInPreAnnouncementPeriod()));

    /// <summary>Shows and sets up the button, or hides it; it is hidden only while the map is the current scene.</summary>
    public void Init()
    {
        if (ShouldShow())
        {
            SceneObject.SetActive(true);
            SetUp();
        }
        else if (SceneLoader.Instance?.sceneType == SceneType.Map_Scene)
        {
            SceneObject.SetActive(false);
        }
    }

    public void SetUp()
    {
        if (Event is not { } manager)
        {
            return;
        }

        var announced = manager.IsInPreAnnouncementPeriod();
        fillBarAnnouncementGO?.SetActive(announced);
        fillBarRunningGO?.SetActive(!announced);
        timerGO?.SetActive(!announced);
        if (announced)
        {
            UiLabel.Set(tokenCountText, GameLocalizationManager.GetTranslation(StartingText));
        }
        else
        {
            var cost = manager.TokensPerRoll;
            UiLabel.Set(tokenCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", manager.TokenCount, cost));
            fillbar?.Fill(Math.Clamp(Utility.Remap(manager.TokenCount, 0, Math.Max(1, cost), 0, 1), 0f, 1f));
        }

        if (tokenImage != null && manager.tokenEventSpriteData.GetTokenSprite(TokenType.Shell) is { } sprite)
        {
            tokenImage.Sprite = sprite;
        }
    }

    public void SetTimerText(string text) => UiLabel.Set(timerText, text);

    public void OnClick()
    {
        if (Event is not { } manager)
        {
            return;
        }

        if (manager.IsInPreAnnouncementPeriod())
        {
            homeView?.HideView();
            MapSceneUIManager.Instance?.tokenEventAnnouncementView?.ShowPopup();
            return;
        }

        AnalyticsManager.Log_TokenEventIcon();
        TokenEventManager.LoadBoardScene(false);
    }

    // Shown by the home view's refresh: the texts follow the record as it is now.
    protected override void OnEnable() => SetUp();
}
