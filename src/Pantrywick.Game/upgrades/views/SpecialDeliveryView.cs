/*
 * Runs the reveal in two halves. ShowView does the immediate part: it clears what the last showing
 * left, turns delivered records into cards and slots, consumes the records and saves. ShowSequence
 * then does the timed part: it waits a second, opens the box, launches the cards one by one and
 * finally lifts the scroll blocker. Both halves share the card and slot lists, so these must be
 * filled before the routine starts.
 */
using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The special-delivery popup: the box opens and one card per delivered upgrade flies into its slot, showing
/// the state reached. Opening it consumes the delivered records of the current restaurant: "delivered"
/// becomes "seen" here, and a delivered record of another restaurant stays where it is.
/// </summary>
public sealed class SpecialDeliveryView : BaseView
{
    public const string TitleText = "Special Delivery";
    public const float CardInterval = 0.45f;

    public Template? specialDeliveryAnimationViewPrefeb;
    public List<SceneObject> deliveryFoodItems = new();
    public Transform? itemsParent;
    public SceneObject? objectScrollRectBlocker;
    public ScrollSnap? scrollSnap;
    public Animator? boxAnimator;
    public const string BoxOpenState = "Open";
    public const string BoxOpenClip = "DeliveryBox_Open_Anim";
    public List<SpecialDeliveryAnimationView> listSpecialDeliveryAnimationView = new();

    public override void ShowView()
    {
        objectScrollRectBlocker?.SetActive(true);
        AddToOpenBaseView();
        foreach (var slot in deliveryFoodItems)
        {
            slot.SetActive(false);
        }

        // Landed cards have been reparented from the box to their slots, so this list is what
        // still finds them; IsAlive passes over cards already destroyed.
        foreach (var card in listSpecialDeliveryAnimationView)
        {
            if (card.IsAlive())
            {
                SceneObject.Destroy(card.SceneObject);
            }
        }

        listSpecialDeliveryAnimationView.Clear();
        var manager = RestaurantManager.Instance;
        var record = manager?.upgradeStateData;
        var info = manager?.currentRestaurantData?.upgradeInfo;
        if (record != null && info != null)
        {
            var delivered = record.GetDeliverdUpgrades();
            for (var i = 0; i < delivered.Count && i < deliveryFoodItems.Count; i++)
            {
                var component = info.GetMyUpgradeInformation(delivered[i].upgradeId);
                if (component == null || specialDeliveryAnimationViewPrefeb == null)
                {
                    continue;
                }

                var state = Math.Clamp(record.GetCurrentStateOfUpgrade(component.upgradableTitle), 0, component.LastState);
                var card = SceneObject.Instantiate(specialDeliveryAnimationViewPrefeb, itemsParent).GetComponent<SpecialDeliveryAnimationView>()!;
                card.SetDetails(UpgradeView.PictureOf(component, state));
                listSpecialDeliveryAnimationView.Add(card);
                deliveryFoodItems[i].SetActive(true);
            }

            // Comes after the loop because the cards are built from these same records; saving at
            // once makes the removal lasting.
            record.RemoveAllCompletedUpgradeFromData();
            DataManager.SavePlayerData();
        }

        SceneObject.SetActive(true);
        StartRoutine(ShowSequence(1f));
        scrollSnap?.GoToPage(0);
    }

    public override void HideView()
    {
        RemoveFromOpenBaseView();
        base.HideView();
    }

    /// <summary>The back key does not close this popup.</summary>
    public override void OnBackButtonPressed()
    {
    }

    private IEnumerator ShowSequence(float wait)
    {
        yield return Wait.Seconds(wait);
        boxAnimator?.Play(BoxOpenState, 0, 0f);
        yield return Wait.Seconds(Utility.GetClipRunTimeFromAnimator(boxAnimator, BoxOpenClip));
        for (var i = 0; i < listSpecialDeliveryAnimationView.Count; i++)
        {
            // Starts are staggered: card 0 leaves at 0 s, card 1 at 0.45 s, card 2 at 0.9 s. With
            // a flight of 0.35 s, a card normally lands and turns the page before the next one
            // leaves.
            listSpecialDeliveryAnimationView[i].StartAnimation(i * CardInterval, deliveryFoodItems[i].Transform, () => scrollSnap?.NextPage());
        }

        // Covers the last start plus one flight, 0.35 + 2 * 0.45 = 1.25 s for three cards; Max
        // keeps an empty list from shortening the wait. The 0.35 matches the card's default
        // animationTime, so change the two together.
        yield return Wait.Seconds(0.35f + Math.Max(0, listSpecialDeliveryAnimationView.Count - 1) * CardInterval);
        objectScrollRectBlocker?.SetActive(false);
    }
}
