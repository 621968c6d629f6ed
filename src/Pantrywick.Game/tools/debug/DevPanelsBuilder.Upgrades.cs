/*
 * Builds the upgrade view's test strip and the yes/no panel that goes with it. UpgradeTestPanel
 * puts its view component on the upgrade view itself, hangs the buttons on a separate strip that
 * starts hidden, and gives the view both the strip and a confirm panel made by ConfirmView.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

public static partial class DevPanelsBuilder
{
    public const string ConfirmQuestion = "Are you sure?";

    /// <summary>The plain confirm panel of the test panels, over everything in <paramref name="parent"/>.</summary>
    public static ConfirmActionView ConfirmView(Transform parent)
    {
        // The returned panel is the inner plate that takes the buttons, while the view sits on the
        // dim behind it, which starts inactive.
        var panel = DevPanelKit.Panel<ConfirmActionView>("ConfirmActionView", parent, ConfirmQuestion, new Vector2(700f, 360f), out var view);
        UiKit.Button("ConfirmButton", panel, "green", "Yes", ButtonSize, new Vector2(-150f, -60f), view.OnButtonClick_Confirm);
        UiKit.Button("CancelButton", panel, "red", "No", ButtonSize, new Vector2(150f, -60f), view.HideView);
        return view;
    }

    /// <summary>A strip under the upgrade view's list: the four upgrade actions and the minutes to bring deliveries nearer.</summary>
    public static RestaurantUpgradeTestView UpgradeTestPanel(UpgradeView upgrades, Transform popupRoot, float frameHeight)
    {
        // The component goes on the upgrade view, not on the strip, so switching the strip off
        // does not switch off the code that controls it.
        var view = upgrades.SceneObject.AddComponent<RestaurantUpgradeTestView>();
        // The strip's centre lies 30 below the frame's lower edge: a frame 900 high has its edge
        // at -450 and the strip at -480.
        var strip = UiKit.Image("RestaurantUpgradeTestView", upgrades.Transform, "ui/panel.svg", new Vector2(1600f, 110f), new Vector2(0f, -frameHeight / 2f - 30f));
        strip.RaycastTarget = true;
        var size = new Vector2(250f, 80f);
        UiKit.Button("UpgradeAllMaxButton", strip.Transform, "green", "All max", size, new Vector2(-640f, 5f), view.OnButtonClick_UpgradeAllEquipments, 28f);
        UiKit.Button("UpgradeIncreaseButton", strip.Transform, "blue", "All up", size, new Vector2(-375f, 5f), view.OnButtonClick_UpgradeIncrease, 28f);
        UiKit.Button("UpgradeDecreaseButton", strip.Transform, "yellow", "All down", size, new Vector2(-110f, 5f), view.OnButtonClick_UpgradeDecrease, 28f);
        view.timeToForwardIF = DevPanelKit.Field(strip.Transform, "TimeToForwardIF", "Minutes", new Vector2(160f, 64f), new Vector2(200f, -8f), characterLimit: 6, fontSize: 30f);
        // Starts at an hour, set without raising the field's change event.
        view.timeToForwardIF.SetTextWithoutNotify("60");
        UiKit.Button("ForwardTimeButton", strip.Transform, "purple", "Deliveries on", new Vector2(330f, 80f), new Vector2(520f, 5f), view.OnButtonClick_ForwardTime, 28f);
        // Hidden from the start; viewParent is the view's handle for showing it.
        strip.SceneObject.SetActive(false);
        view.viewParent = strip.SceneObject;
        view.confirmActionView = ConfirmView(popupRoot);
        return view;
    }
}
