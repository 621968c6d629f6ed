using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The no-ads offer's popup with its purchase cards. It is pushed by the map's popup chain at prompt levels
/// once interstitials have begun in this run: the first push of a run freely, later ones only when the
/// lifetime interstitial count is a multiple of 3.
/// </summary>
public class NoAdsPushView : PopUpView
{
    public List<NoAdsSubView> noAdsSubViews = new();

    /// <summary>An interstitial has been shown since the app started.</summary>
    public static bool _isFirstInterstitialShown;

    /// <summary>The popup chain has pushed the popup in this run.</summary>
    public static bool _isShownForSession;

    static NoAdsPushView()
    {
        Runtime.RegisterResetHook(() =>
        {
            _isFirstInterstitialShown = false;
            _isShownForSession = false;
        });
    }

    public static bool IsAdShownInSession => _isFirstInterstitialShown;

    public static void MarkAdShownForSession() => _isFirstInterstitialShown = true;

    public static void MarkAdPopupAutoShown() => _isShownForSession = true;

    public void ShowPopup() => SetActive(true);

    public void HidePopup()
    {
        SetActive(false);
        StoreMap.Current?.SpecialOffersStrip?.offerScrollButtonStateView?.RefreshView();
    }

    public void OnClose() => HidePopup();

    public override void OnBackButtonPressed() => HidePopup();

    public void SetActive(bool state)
    {
        SoundManager.Instance?.PlayButtonClickSFX();
        if (state)
        {
            foreach (var card in noAdsSubViews)
            {
                card.SetView();
            }

            ShowView();
        }
        else if (SceneObject.ActiveSelf)
        {
            HideView();
        }
    }

    /// <summary>The four offer conditions, the first interstitial of the run, then the count rule.</summary>
    public bool CanShowPopup()
    {
        var interstitials = AnalyticsManager.Watched_InterstitialAds;
        // An info line: error lines become crash reports.
        Log.Info($"------{interstitials}----{AnalyticsManager.Watched_RewardedAds}");
        if (!NoAdsOffer.IsOfferOn() || !NoAdsOffer.IsNotBought())
        {
            return false;
        }

        if (!_isFirstInterstitialShown || !NoAdsOffer.IsLaterSession() || !IsRequiedLevelForInerAd())
        {
            return false;
        }

        return interstitials % 3 == 0 || !_isShownForSession;
    }

    public bool IsRequiedLevelForInerAd() => NoAdsOffer.IsRequiedLevelForInerAd();

    protected override void Start()
    {
        foreach (var card in noAdsSubViews)
        {
            card.SetView();
        }
    }
}
