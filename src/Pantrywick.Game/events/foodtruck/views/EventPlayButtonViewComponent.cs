/*
 * Redraws the button from the player's event record and the manager's event state, when enabled,
 * on each state change and whenever the top bar asks for a refresh. The event progress level gives
 * both the number and, through the event content, the colour.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The event screen's play button: the event level to play, in its level type's colour; green while the event can
/// be played, gray before the start (it points at the countdown), gone once the event is completed.
/// </summary>
public sealed class EventPlayButtonViewComponent : BaseTopBarViewComponent
{
    public Text? textLevelNumber;
    public Image? playButtonImage;
    public SceneObject? greenButton;
    public SceneObject? grayButton;
    public Level currentLevel = new();

    public EventPlayButtonViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.Play;
    }

    public override void OnRefreshTopBarComponent()
    {
        // Checked first because completion overrides the event state: the whole object is hidden
        // and the level is not read.
        if (DataManager.Instance?.playerData?.eventPlayerData is { isEligibleForCompletionReward: true })
        {
            SceneObject.SetActive(false);
            return;
        }

        // The order matters: this call stores the progress level in currentLevel, which the sprite
        // step then reads to find the level type.
        OnRefreshLevelNumber();
        SetPlayButtonSprite();
        var state = FoodTruckEventManager.Instance?.currentEventState ?? EventState.None;
        // Green is also on for None, not only for Started. Before the start only gray shows, and
        // after the end neither does.
        greenButton?.SetActive(state is not (EventState.StartingInLessThen24Hours or EventState.Ended));
        grayButton?.SetActive(state == EventState.StartingInLessThen24Hours);
    }

    /// <summary>
    /// Also replaces currentLevel on each call, falling back to a fixed level when there is no
    /// player data.
    /// </summary>
    public Level GetCurrentLevel() => currentLevel = new Level(DataManager.Instance?.playerData?.GetCurrentEventProgressLevel() ?? new Level(0, 0, 1));

    public void OnRefreshLevelNumber() => UiLabel.Set(textLevelNumber, GetCurrentLevel().levelNumber.ToString(CultureInfo.InvariantCulture));

    public void SetPlayButtonSprite()
    {
        // Without event content the level counts as NORMAL; without a matching theme sprite the
        // button keeps its picture.
        var type = FoodTruckEventManager.Instance?.EventData?.levelsInfo.GetLevelType(currentLevel) ?? LevelType.NORMAL;
        if (playButtonImage != null && DataManager.Instance?.commonSpriteData?.levelViewThemeData.GetLevelViewTheme(type)?.trianglePlayButtonSprite is { } sprite)
        {
            playButtonImage.Sprite = sprite;
        }
    }

    protected override void OnEnable()
    {
        OnRefreshTopBarComponent();
        Own(FoodTruckEventManager.Sources.onEventStateChanged.Subscribe(_ => OnRefreshTopBarComponent()));
    }
}
