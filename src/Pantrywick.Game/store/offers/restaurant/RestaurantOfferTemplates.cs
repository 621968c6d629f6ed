/*
 * Assembles the scene objects of the restaurant offer popups and leaves most of their values to be
 * filled in later. The host from BuildHost starts hidden; RestaurantOfferView.Init calls
 * BuildContent with the host's transform, then links the content back to the host and hides it.
 * BuildContent lays out the frame, calls BuildCard for each pack and attaches the animator. The
 * cards keep references to their labels and groups, which RestaurantOfferShopPackUI.Init fills or
 * switches. BuildButton stands apart from this chain and makes the offer's page in the strip.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds an offer's popup host, its content with the pack cards, and its strip button from their layouts.</summary>
public static class RestaurantOfferTemplates
{
    public const string PurchasedText = "Purchased";

    public static readonly Vector2 FrameSize = new(1500f, 860f);
    public static readonly Vector2 CardSize = new(560f, 600f);

    /// <summary>The host: a full-screen popup with a dim and no frame of its own (each content brings one).</summary>
    public static RestaurantOfferView BuildHost(Transform canvas)
    {
        var root = UiKit.Fill("RestaurantOfferView", canvas);
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<RestaurantOfferView>();
        // A fallback group: RestaurantOfferView.ShowView swaps cg for the shown content's own
        // canvasGroup when it has one.
        view.cg = root.SceneObject.AddComponent<CanvasGroup>();
        view.bg = UiKit.Fill("Dim", root, view.animationProfile.bgColor.Evaluate(1f));
        view.bg.RaycastTarget = true;
        view.objects = Array.Empty<SceneObject>();
        return view;
    }

    /// <summary>
    /// The content comes back active and without a host; RestaurantOfferView.Init sets host and
    /// deactivates it right after this call. An empty pack list gives a frame with no cards.
    /// </summary>
    public static RestaurantOffer BuildContent(RestaurantOfferLayout layout, Transform host)
    {
        var root = UiKit.Fill("RestaurantOffer", host);
        var offer = root.SceneObject.AddComponent<RestaurantOffer>();
        offer.canvasGroup = root.SceneObject.AddComponent<CanvasGroup>();
        // A speed of zero or below in the layout counts as unset and becomes 1.5.
        offer.inOutAnimationSpeed = layout.inOutAnimationSpeed > 0f ? layout.inOutAnimationSpeed : 1.5f;

        // The name "Frame" is also the path the animation curves below use, so renaming this
        // object without them would leave the clips with no target.
        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", FrameSize).RectTransform;
        frame.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", frame, "ui/ribbon-title-gold.svg", new Vector2(640f, 120f), new Vector2(0f, FrameSize.Y / 2f + 6f));
        var title = UiKit.Label("Title", ribbon.Transform, layout.title, 46f, new Vector2(500f, 72f), new Vector2(0f, 10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        title.ResizeTextForBestFit = true;
        title.ResizeTextMinSize = 24f;
        title.ResizeTextMaxSize = 46f;
        LocalizedLabel.Localized(title, layout.title);
        if (!string.IsNullOrEmpty(layout.subtitle))
        {
            var subtitle = UiKit.Label("Subtitle", frame, layout.subtitle, 36f, new Vector2(FrameSize.X - 200f, 56f), new Vector2(0f, FrameSize.Y / 2f - 100f));
            LocalizedLabel.Localized(subtitle, layout.subtitle);
        }

        if (!string.IsNullOrEmpty(layout.bannerArt))
        {
            UiKit.Image("Banner", frame, layout.bannerArt, new Vector2(150f, 150f), new Vector2(-FrameSize.X / 2f + 120f, FrameSize.Y / 2f - 90f)).PreserveAspect = true;
        }

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(FrameSize.X / 2f - 30f, FrameSize.Y / 2f - 30f), offer.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();

        var step = CardSize.X + 60f;
        for (var i = 0; i < layout.packs.Count; i++)
        {
            // Centres the row on the frame: two packs with a step of 620 sit at -310 and 310, a
            // single pack at 0. The 2f keeps the half; integer division would put two cards at 0
            // and 620.
            var x = (i - (layout.packs.Count - 1) / 2f) * step;
            offer.shopPackUIs.Add(BuildCard(frame, layout.packs[i], new Vector2(x, -50f), "Pack " + (i + 1)));
        }

        // The floor of 0.05 keeps the keyframes apart in time; a length of 0 would put the start,
        // overshoot and end keys at the same moment.
        var inLength = Math.Max(0.05f, layout.inAnimLength);
        var outLength = Math.Max(0.05f, layout.outAnimLength);
        offer.animator = root.SceneObject.AddComponent<Animator>();
        // Clip names come from the offer's own fields, so clips and component agree on them. The
        // frame grows from 0.6 to an overshoot of 1.06 at 70 % of the length and settles at 1; for
        // an in length of 0.5 the overshoot falls at 0.35. The out clip shrinks it back to 0.6.
        offer.animator.Controller = AnimatorController.FromClips("RestaurantOffer",
            new AnimationClip(offer.inAnim, inLength)
                .AddCurve("Frame", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 0.6f), new Keyframe(inLength * 0.7f, 1.06f), new Keyframe(inLength, 1f))),
            new AnimationClip(offer.idleAnim, 0f)
                .AddCurve("Frame", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f))),
            new AnimationClip(offer.outAnim, outLength)
                .AddCurve("Frame", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(outLength, 0.6f))));
        return offer;
    }

    /// <summary>
    /// Builds the card's objects and stores them in its fields; amounts, price and label stay blank
    /// or at defaults until RestaurantOfferShopPackUI.Init runs. The card keeps the given pack
    /// object itself, not a copy.
    /// </summary>
    public static RestaurantOfferShopPackUI BuildCard(Transform parent, ShopPackIAPData pack, Vector2 position, string name)
    {
        var back = UiKit.Image(name, parent, "ui/reward-card-gold.svg", CardSize, position);
        var card = back.SceneObject.AddComponent<RestaurantOfferShopPackUI>();
        card.shopPackIAPData = pack;
        var top = CardSize.Y / 2f;

        // The label text sits directly under the ribbon because Init shows or hides the text's
        // parent: a pack with label type NONE loses the whole ribbon, not just its words.
        var ribbon = UiKit.Image("Label", back.Transform, "ui/ribbon-title.svg", new Vector2(CardSize.X - 40f, 80f), new Vector2(0f, top - 4f));
        card.packLabelText = UiKit.Label("Text", ribbon.Transform, string.Empty, 30f, new Vector2(CardSize.X - 120f, 46f), new Vector2(0f, 8f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        card.packLabelText.ResizeTextForBestFit = true;
        card.packLabelText.ResizeTextMinSize = 18f;
        card.packLabelText.ResizeTextMaxSize = 30f;

        var packName = UiKit.Label("Name", back.Transform, pack.packName, 36f, new Vector2(CardSize.X - 60f, 50f), new Vector2(0f, top - 80f), title: true);
        LocalizedLabel.Localized(packName, pack.packName);

        card.playerProfileAvatarAndFrameView = PlayerProfileViewsBuilder.BuildAvatarAndFrame(back.Transform, 150f, new Vector2(-150f, top - 200f));
        card.transformAnimationTarget = card.playerProfileAvatarAndFrameView.Transform;

        // Icon and value share one group, since SetAmount toggles the value's parent. A pack with
        // zero gems thereby hides the icon as well; the infinite-life group below works the same
        // way.
        var gems = UiKit.Rect("Gems", back.Transform, new Vector2(220f, 64f), new Vector2(110f, top - 160f));
        card.diamondsImage = UiKit.Image("Icon", gems, "icons/gem.svg", new Vector2(60f, 60f), new Vector2(-70f, 0f));
        card.diamondsPriceText = UiKit.Label("Value", gems, string.Empty, 42f, new Vector2(150f, 56f), new Vector2(40f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);

        var life = UiKit.Rect("InfiniteLife", back.Transform, new Vector2(220f, 64f), new Vector2(110f, top - 240f));
        card.infinateLifeImage = UiKit.Image("Icon", life, "icons/life-infinite.svg", new Vector2(60f, 60f), new Vector2(-70f, 0f));
        card.infinateLifeAmountText = UiKit.Label("Value", life, string.Empty, 42f, new Vector2(150f, 56f), new Vector2(40f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true, alignment: TextAnchor.MiddleLeft);

        // Four slots centred on the card, at x = -180, -60, 60 and 180. They start hidden, and
        // Init stops at the shorter of slots and boosters, so a fifth booster in a pack would have
        // no slot.
        for (var i = 0; i < 4; i++)
        {
            var slot = UiKit.Rect("Booster " + i, back.Transform, new Vector2(110f, 120f), new Vector2((i - 1.5f) * 120f, top - 360f));
            var view = slot.SceneObject.AddComponent<BoosterIAPView>();
            view.boosterImage = UiKit.Image("Picture", slot, BoosterNames.GetIcon(BoosterType.NONE), new Vector2(86f, 86f), new Vector2(0f, 12f));
            view.boosterImage.PreserveAspect = true;
            view.boosterValueText = UiKit.Label("Count", slot, string.Empty, 30f, new Vector2(100f, 38f), new Vector2(26f, -36f), UiPalette.Cream, UiPalette.Cocoa, title: true);
            slot.SceneObject.SetActive(false);
            card.boosterIAPViews.Add(view);
        }

        // Has the same size and place as the purchased group below, because
        // RefreshPurchasePriceView shows one of the two and hides the other.
        var priceGroup = UiKit.Rect("PriceGroup", back.Transform, new Vector2(CardSize.X - 60f, 170f), new Vector2(0f, -top + 95f));
        card.packFalsePriceText = UiKit.Label("FalsePrice", priceGroup, string.Empty, 32f, new Vector2(220f, 44f), new Vector2(0f, 58f), UiPalette.Brick);
        // The bar stretches with its label, so a height delta of -38 on the 44-high label leaves a
        // strike 6 high.
        UiKit.Fill("Strike", card.packFalsePriceText.Transform, UiPalette.Brick).RectTransform.SizeDelta = new Vector2(0f, -38f);
        var buy = UiKit.Button("BuyButton", priceGroup, "green", pack.defaultPrice, new Vector2(CardSize.X - 140f, 104f), new Vector2(0f, -30f), card.OnButtonClick_BuyPack, 42f);
        buy.SceneObject.AddComponent<ButtonSound>();
        // Init replaces the default price through this reference. The lookup relies on
        // UiKit.Button naming its caption "Label"; under another name this line would throw.
        card.packPriceText = buy.Transform.Find("Label")!.SceneObject.GetComponent<Text>();
        card.packPriceParent = priceGroup.SceneObject;

        var purchased = UiKit.Rect("PurchasedGroup", back.Transform, new Vector2(CardSize.X - 60f, 170f), new Vector2(0f, -top + 95f));
        UiKit.Image("Check", purchased, "ui/badge-check.svg", new Vector2(72f, 72f), new Vector2(-130f, -30f));
        var done = UiKit.Label("Text", purchased, PurchasedText, 42f, new Vector2(300f, 60f), new Vector2(40f, -30f), UiPalette.Fern, title: true);
        LocalizedLabel.Localized(done, PurchasedText);
        purchased.SceneObject.SetActive(false);
        card.packPurchasedParent = purchased.SceneObject;
        return card;
    }

    /// <summary>One page of the offers strip: the offer's badge with a glow while it is the current page, and its label below.</summary>
    public static RestaurantOfferButtonView BuildButton(RestaurantOfferButtonLayout layout, Transform parent)
    {
        var page = UiKit.Rect("RestaurantOfferButton", parent, OffersStripBuilder.PageSize);
        var view = page.SceneObject.AddComponent<RestaurantOfferButtonView>();
        var shine = UiKit.Image("Shine", page, "ui/shine-rays.svg", new Vector2(210f, 210f), new Vector2(0f, 22f));
        shine.SceneObject.SetActive(false);
        view.particleSystemParent = shine.SceneObject;
        // A layout without icon art gets the gem pile. The button is made with an empty action,
        // and the view receives it in offerButton.
        view.offerButton = UiKit.IconButton("Button", page, string.IsNullOrEmpty(layout.iconArt) ? "icons/gem-pile.svg" : layout.iconArt, new Vector2(160f, 160f), new Vector2(0f, 22f), () => { });
        view.offerButton.SceneObject.AddComponent<ButtonSound>();
        view.offerButton.SceneObject.GetComponent<Image>()!.PreserveAspect = true;
        var plate = UiKit.Image("Plate", page, "ui/topbar-counter.svg", new Vector2(190f, 50f), new Vector2(0f, -82f));
        var label = UiKit.Label("Label", plate.Transform, layout.label, 30f, new Vector2(180f, 44f), new Vector2(0f, 1f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(label, layout.label);
        return view;
    }
}
