/*
 * Fills one cell of the login calendar from the day's configuration and the player record. SetUI
 * first puts the cell back to its plain look, then adds the claimed and today marks, then the
 * reward picture. It only reads the record and claims nothing, so it has to be called again after
 * the record changes.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One day cell of the login calendar: its day, its reward, and whether it was claimed or is today.</summary>
public class DailyRewardItemUI : Behaviour
{
    public const string DayTextKey = "Day {0}";

    public Image? bgImage;
    public Text? dayNumberLabel;
    public Image? itemImage;
    public Text? itemQuantity;
    public SceneObject? colletedSign;
    public SceneObject? objectCurrentRewardEffect;

    /// <summary>[0] normal, [1] claimed.</summary>
    public List<Sprite?> bgSprites = new();

    /// <summary>[0] normal, [1] claimed.</summary>
    public List<Color> listDayTextColor = new();

    public int dayIndex;
    public DayRewardData? dayRewardData;
    public DayRewardDataItem? dayRewardDataItem;

    public void SetUI(DayRewardData? data, int index)
    {
        // Hides all marks first, so a cell that is filled again keeps nothing from its last day.
        objectCurrentRewardEffect?.SetActive(false);
        itemQuantity?.SceneObject.SetActive(false);
        colletedSign?.SetActive(false);
        SetLook(0);

        dayIndex = index;
        dayRewardData = data;
        var record = DailyRewardPlayerData.Current;
        // Claims run in day order, so one index covers all earlier days: with 2 stored, cells 0 to
        // 2 look claimed, and with -1 none does.
        if (record != null && record.lastRewardCollectedDay >= index)
        {
            SetLook(1);
            colletedSign?.SetActive(true);
        }

        if (record != null && record.currentDay == index)
        {
            objectCurrentRewardEffect?.SetActive(true);
        }

        dayRewardDataItem = data?.SelectedChoice;
        UiLabel.Set(dayNumberLabel, string.Format(GameLocalizationManager.GetTranslation(DayTextKey), index + 1));
        if (dayRewardDataItem == null)
        {
            return;
        }

        var sprites = DataManager.Instance?.commonSpriteData;
        // A reward with a source type shows that source's picture alone; its quantity label stays
        // hidden.
        if (dayRewardDataItem.rewardSourceType != RewardSourceType.NONE)
        {
            SetItemSprite(sprites?.GetDailyRewardSourceSprite(dayRewardDataItem.rewardSourceType));
            return;
        }

        itemQuantity?.SceneObject.SetActive(true);
        if (dayRewardDataItem.itemsInfo.Count > 0)
        {
            // Only the first item is pictured, as configured: a random booster is not resolved to
            // its drawn kind here.
            var first = dayRewardDataItem.itemsInfo[0];
            SetItemSprite(sprites?.GetRewardSprite(first.dayRewardType));
            UiLabel.Set(itemQuantity, DataManager.GetRewardString(first.dayRewardType, first.SelectedQuantity));
        }
    }

    private void SetLook(int index)
    {
        // A missing or short sprite or colour list leaves the current look in place.
        if (bgImage != null && index < bgSprites.Count && bgSprites[index] != null)
        {
            bgImage.Sprite = bgSprites[index];
        }

        if (dayNumberLabel != null && index < listDayTextColor.Count)
        {
            dayNumberLabel.Color = listDayTextColor[index];
        }
    }

    private void SetItemSprite(Sprite? sprite)
    {
        if (itemImage != null)
        {
            itemImage.Sprite = sprite;
        }
    }
}
