/*
 * Assembles two popups from UiKit parts and returns their views with the buttons already bound to
 * the views' click handlers. Both builders take the same path: create the popup and its frame,
 * localise the title, place the content at fixed offsets in that frame, then add the close button.
 * BuildSocialMedia makes one card per link through BuildLinkButton, which hands the card's
 * component the labels and dot it needs. The builder keeps no state between calls.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the map's rate-us popup and its social-links popup with one button per social page.</summary>
public static class RateUsViewsBuilder
{
    /// <summary>
    /// The close buttons follow these sizes, but the other offsets are plain numbers, so a new
    /// frame size means checking the layout again.
    /// </summary>
    public static readonly Vector2 RateUsFrameSize = new(900f, 600f);
    public static readonly Vector2 SocialFrameSize = new(1000f, 620f);

    public static RateUsView BuildRateUs(Transform canvas)
    {
        var view = UiKit.Popup<RateUsView>("RateUsView", canvas, RateUsView.TitleText, RateUsFrameSize, out var frame);
        LocalizeTitle(frame, RateUsView.TitleText);
        var stars = UiKit.Rect("Stars", frame, new Vector2(700f, 120f), new Vector2(0f, 150f));
        for (var i = 0; i < 5; i++)
        {
            // A gentle arc, the middle star raised.
            var lift = 18f - (Math.Abs(i - 2) * 9f);
            // Steps of 125 leave 15 between stars 110 wide: x runs -250, -125, 0, 125, 250 with
            // lifts 0, 9, 18, 9, 0.
            UiKit.Image("Star" + i, stars, "icons/star.svg", new Vector2(110f, 110f), new Vector2((i - 2) * 125f, lift));
        }

        // The constant is both the first text and the localisation key, so rewording it changes
        // the key as well.
        LocalizedLabel.Localized(UiKit.Label("Question", frame, RateUsView.QuestionText, 40f, new Vector2(760f, 70f), new Vector2(0f, 30f)), RateUsView.QuestionText);
        // At 400 wide and 205 off centre, the two buttons leave a gap of 10 and reach 405 of the
        // frame's 450 half-width.
        var rate = UiKit.Button("FiveStarButton", frame, "green", RateUsView.FiveStarText, new Vector2(400f, 110f), new Vector2(-205f, -150f), view.OnButtonClick_5_Star, 36f);
        LocalizedLabel.LocalizeButton(rate);
        rate.SceneObject.AddComponent<ButtonSound>();
        var complain = UiKit.Button("ComplainButton", frame, "blue", RateUsView.ComplainText, new Vector2(400f, 110f), new Vector2(205f, -150f), view.OnButtonClick_Complain, 32f);
        LocalizedLabel.LocalizeButton(complain);
        complain.SceneObject.AddComponent<ButtonSound>();
        // Sits 30 in from the top right corner, at (420, 270) for the 900 by 600 frame.
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(RateUsFrameSize.X / 2f - 30f, RateUsFrameSize.Y / 2f - 30f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        UiKit.AddPart(view, stars.SceneObject);
        UiKit.AddPart(view, rate.SceneObject);
        UiKit.AddPart(view, complain.SceneObject);
        return view;
    }

    /// <summary>
    /// Needs a non-null link list; an empty one gives a popup with only its title, info text and
    /// close button.
    /// </summary>
    public static SocialMediaView BuildSocialMedia(Transform canvas, SocialMediaLinksData data)
    {
        var view = UiKit.Popup<SocialMediaView>("SocialMediaView", canvas, SocialMediaView.TitleText, SocialFrameSize, out var frame);
        LocalizeTitle(frame, SocialMediaView.TitleText);
        LocalizedLabel.Localized(UiKit.Label("Info", frame, SocialMediaView.InfoText, 34f, new Vector2(880f, 60f), new Vector2(0f, 190f)), SocialMediaView.InfoText);
        var count = data.socialMediaLinks.Count;
        for (var i = 0; i < count; i++)
        {
            // Centres the row: three cards stand at -300, 0, 300 and two at -150, 150. Dividing by
            // 2f matters for even counts, as integer division would shift the row. Cards are 260
            // wide, so three reach 430 of the frame's 500 half-width.
            var x = (i - ((count - 1) / 2f)) * 300f;
            var button = BuildLinkButton(frame, data.socialMediaLinks[i], new Vector2(x, -40f));
            // SettingsViewNotificationChecker looks for unvisited pages through a social view's
            // list of this name, so a card missing from it could not light the settings dot.
            view.socialMediaLinkUIButtons.Add(button);
            UiKit.AddPart(view, button.SceneObject);
        }

        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(SocialFrameSize.X / 2f - 30f, SocialFrameSize.Y / 2f - 30f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        return view;
    }

    private static SocialMediaLinkUIButton BuildLinkButton(RectTransform frame, SocialMediaLinkData page, Vector2 at)
    {
        var card = UiKit.Image(page.socialMediaName + "Card", frame, "ui/reward-card.svg", new Vector2(260f, 320f), at);
        var component = card.SceneObject.AddComponent<SocialMediaLinkUIButton>();
        component.socialMediaLinkData = page;
        // The icon file comes from the page name in lower case, so a page called "Example" needs
        // icons/social-example.svg. The invariant form keeps the path the same under any device
        // culture.
        var icon = UiKit.IconButton("LinkButton", card.Transform, "icons/social-" + page.socialMediaName.ToLowerInvariant() + ".svg", new Vector2(150f, 150f), new Vector2(0f, 50f), component.OnButtonClick_SocialMediaLinkOpen);
        icon.SceneObject.AddComponent<ButtonSound>();
        UiKit.Label("Name", card.Transform, page.socialMediaName, 32f, new Vector2(240f, 46f), new Vector2(0f, -45f), UiPalette.Cocoa, title: true);

        var gift = UiKit.Rect("GetGems", card.Transform, new Vector2(240f, 60f), new Vector2(0f, -110f));
        UiKit.Image("Gem", gift, "icons/gem.svg", new Vector2(52f, 52f), new Vector2(-70f, 0f));
        // Starts empty: the reward count is not written here, the component only receives the
        // label to fill.
        component.getGemsCountText = UiKit.Label("Count", gift, string.Empty, 34f, new Vector2(160f, 52f), new Vector2(30f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        component.getGemsTextParent = gift.SceneObject;

        // Shares the spot (0, -110) with the gem reward above, so the two overlap if both are
        // active; the component holds a reference to each.
        var visited = UiKit.Label("Visited", card.Transform, SocialMediaLinkUIButton.VisitedText, 32f, new Vector2(240f, 52f), new Vector2(0f, -110f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(visited, SocialMediaLinkUIButton.VisitedText);
        component.goTextParent = visited.SceneObject;

        var dot = UiKit.Image("NotificationDot", card.Transform, "ui/notification-dot.svg", new Vector2(48f, 48f), new Vector2(110f, 140f));
        component.notificationParent = dot.SceneObject;
        return component;
    }

    /// <summary>
    /// Relies on the popup's title being at "Ribbon/Title" under the frame. If that path or its
    /// Text is absent, nothing is thrown and the title simply stays unlocalised.
    /// </summary>
    private static void LocalizeTitle(RectTransform frame, string key)
    {
        if (frame.Find("Ribbon/Title")?.SceneObject.GetComponent<Text>() is { } title)
        {
            LocalizedLabel.Localized(title, key);
        }
    }
}
