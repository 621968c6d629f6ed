/*
 * Keeps the top bar's Play button in step with the player's progress: enabling it runs
 * OnRefreshTopBarComponent, which looks up the next level and sets the number text and the sprite
 * for that level's type.
 */
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The top bar's Play: the number of the level Play leads to and the mark of its type.</summary>
public class PlayButtonViewComponent : BaseTopBarViewComponent
{
    public Text? textLevelNumber;
    public Image? playButtonImage;
    public Level currentLevel = new(1, 1, 1);

    public PlayButtonViewComponent()
    {
        topBarViewComponentType = TopBarViewComponentType.Play;
    }

    public override void OnRefreshTopBarComponent()
    {
        var player = CurrentPlayerData();
        // Without any restaurant progress the label, sprite and currentLevel keep their earlier
        // values.
        if (player == null || player.restaurantProgressDatas.Count == 0)
        {
            return;
        }

        currentLevel = player.GetLastUncompletedTaskRestaurantLevelOrDefaultLevel();
        UiLabel.Set(textLevelNumber, currentLevel.levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var levels = RestaurantManager.Instance?.currentRestaurantLevelsData;
        // Missing level data falls back to NORMAL, and a theme without a sprite leaves the present
        // picture in place.
        var type = levels?.GetLevelType(currentLevel) ?? LevelType.NORMAL;
        var sprite = DataManager.Instance?.commonSpriteData?.levelViewThemeData.GetLevelViewTheme(type)?.trianglePlayButtonSprite;
        if (playButtonImage != null && sprite != null)
        {
            playButtonImage.Sprite = sprite;
        }
    }

    protected override void OnEnable() => OnRefreshTopBarComponent();
}
