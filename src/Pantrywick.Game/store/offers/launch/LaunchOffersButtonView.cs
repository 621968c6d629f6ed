using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The launch offer's countdown button in the home view's offers strip. Each enable starts or restarts the
/// window; while it runs and a pack is left to buy, the countdown follows the clock's tick, otherwise the
/// button removes itself. The first time it shows, the "eligible" event is sent once per install.
/// </summary>
public class LaunchOffersButtonView : BaseOfferButton
{
    public const string LaunchOfferEligibleEventStatePrefsKey = "LaunchOfferEligibleEventState";

    public SceneObject? particleSystemParent;
    public Text? offerDurationTimeText;

    private static LaunchOffersManager? Manager => LaunchOffersManager.Instance;

    protected override void OnEnable()
    {
        var manager = Manager;
        var data = manager?.launchOffersData;
        if (manager == null || data == null)
        {
            RemoveSelf();
            return;
        }

        data.SetLaunchOfferUnlockTimeIfNull();
        data.CheckForOfferReInit();
        if (!IsShown(manager))
        {
            RemoveSelf();
            return;
        }

        Own(ClockManager.Sources.onSystemTimeTick.Subscribe(_ => Tick()));
        Tick();
        if (Prefs.GetInt(LaunchOfferEligibleEventStatePrefsKey) != 1)
        {
            AnalyticsManager.LogLaunchOffersIsEligible();
            Prefs.SetInt(LaunchOfferEligibleEventStatePrefsKey, 1);
            Prefs.Save();
        }
    }

    public void OnButtonClick_LaunchOffers()
    {
        var map = StoreMap.Current;
        map?.SetPanelInput(false);
        var popup = map?.LaunchOffers;
        if (popup == null)
        {
            map?.SetPanelInput(true);
            return;
        }

        popup.ShowView();
    }

    public override void OnOfferButtonVisible() => particleSystemParent?.SetActive(true);

    public override void OnOfferButtonInvisible() => particleSystemParent?.SetActive(false);

    public override string GetID() => string.Empty;

    private void Tick()
    {
        var manager = Manager;
        if (manager != null && IsShown(manager))
        {
            UiLabel.Set(offerDurationTimeText, manager.launchOffersData.GetOffetDurationTime());
            return;
        }

        RemoveSelf();
    }

    private static bool IsShown(LaunchOffersManager manager) =>
        manager.launchOffersData.IsLaunchOffersUnlocked && manager.launchOffersData.IsLaunchOfferIsOnGoing() && !manager.AreAllLaunchOffersPurchased();

    /// <summary>Gone at once, so the strip counts its pages without it in this same frame.</summary>
    private void RemoveSelf()
    {
        var strip = SceneObject.Transform.Parent?.SceneObject.GetComponentInParent<OffersButtonView>();
        SceneObject.SetActive(false);
        SceneObject.DestroyImmediate(SceneObject);
        if (strip.IsAlive() && strip!.SceneObject.ActiveSelf)
        {
            strip.RefreshView();
        }
    }
}
