using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;

namespace QuarnProj;

/// <summary>
/// Root of one special offer's content: its popup and its bottom-bar button. Once started it counts down to
/// the offer's end each second and, when a single-purchase offer was bought, removes its button.
/// </summary>
public sealed class SpecialOffer : Behaviour
{
    public SpecialOfferView? specialOfferView;
    public SpecialOfferButton? specialOfferButton;
    public DynamicOfferData? OfferData;

    private Routine? _countdown;

    public SpecialOfferView? GetOfferView() => specialOfferView;

    public void Init(DynamicOfferData offerData)
    {
        OfferData = offerData;
        specialOfferView?.Init(this);
        if (specialOfferButton != null)
        {
            specialOfferButton.Init(offerData);
        }

        if (_countdown is { IsRunning: true })
        {
            StopRoutine(_countdown);
        }

        _countdown = StartRoutine(Countdown());
        if (StoreMap.Current is { } map)
        {
            if (specialOfferButton?.rectTransform is { } button)
            {
                map.AddToBottomBar(button);
            }

            if (specialOfferView != null)
            {
                map.SpecialOffers.Add(specialOfferView);
            }
        }

        Log.Info($"Offer Inited OfferConfig is null {OfferData == null}");
    }

    /// <summary>After the popup closed: a bought single-purchase offer leaves the bottom bar and the list of live offers.</summary>
    public void UponOfferPurchased(bool isMarkedForPurchase)
    {
        var handler = SpecialOfferHandler.Instance;
        if (OfferData == null || OfferData.isMultiPurchase || !isMarkedForPurchase || !OfferData.IsActivePeriodForOffer() ||
            handler == null || !handler.IsPlayerAtRequiredLevel())
        {
            return;
        }

        specialOfferButton?.MarkOfferPurchased();
        specialOfferButton?.SetActive(false);
        SpecialOfferHandler.RaiseOnSpecialOfferPurchased();
        handler.DelistOffer(this);

        // Normally the grant recorded it already, before its save; this covers a grant that did not.
        if (!SpecialOfferHandler.IsOfferPurchased(OfferData))
        {
            SpecialOfferGrants.RecordPurchase(OfferData);
            DataManager.SavePlayerData();
        }
    }

    /// <summary>Remaining time to the end date counted on UTC; the period itself is judged on local time.</summary>
    public static TimeSpan RemainingTime(DynamicOfferData offer) =>
        DateTime.SpecifyKind(offer.endDate, DateTimeKind.Unspecified) - Platform.Time.GetUtcNow().UtcDateTime;

    private IEnumerator Countdown()
    {
        var offer = OfferData!;
        while (true)
        {
            if (!offer.IsActivePeriodForOffer())
            {
                if (specialOfferView != null && specialOfferView.SceneObject.ActiveSelf)
                {
                    specialOfferView.HideView();
                }

                yield break;
            }

            var text = SpecialOfferCountdown.Format(RemainingTime(offer));
            specialOfferView?.SetTimerValue(text);
            specialOfferButton?.SetTimerValue(text);
            yield return Wait.Seconds(1f);
        }
    }
}
