/*
 * Assembles the consent, forced-update and update-reward popups and the connection badge, wiring
 * buttons to methods of the view component that each builder returns. The popup builders follow
 * one pattern: create the popup and its frame, localize the title, add message and buttons, then
 * register the buttons as parts of the view. The English texts serve as translation keys too, so
 * changing a constant also changes the key looked up. RewardRow and Localize hold the steps the
 * builders share.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// Builds the start scene's own popups (the consent popup and the forced-update popup), the map's
/// update-reward popup and the no-signal badge that screens carry.
/// </summary>
public static class StartPopupsBuilder
{
    public const string TermsAndConditionsLink = "https://pantrywick.example/terms";
    public const string ForceUpdateTitle = "Update Available";
    /// <summary>
    /// The sentence stops short on purpose of layout: the reward row under the message completes
    /// it.
    /// </summary>
    public const string ForceUpdateMessage = "A new version of the game is ready. Update now to keep playing and get";
    public const string RewardClaimTitle = "Thank You!";
    public const string RewardClaimMessage = "Enjoy infinite lives for";

    public static AdConcentView BuildConsentView(Transform parent, GameData? gameData)
    {
        var view = UiKit.Popup<AdConcentView>("AdConcentView", parent, AdConcentView.TitleText, new Vector2(900f, 560f), out var frame);
        Localize(frame, "Ribbon/Title", AdConcentView.TitleText);
        // Without game data the link becomes an empty string, not null.
        view.privacyPolicyLink = gameData?.privacyPolicyLink ?? string.Empty;
        view.termsAndConditionsLink = TermsAndConditionsLink;
        // The text is passed twice, first as the label's initial value and then as the key whose
        // translation replaces it.
        LocalizedLabel.Localized(UiKit.Label("Message", frame, AdConcentView.MessageText, 36f, new Vector2(760f, 170f), new Vector2(0f, 95f)),
            AdConcentView.MessageText);
        // The two link buttons are 300 wide and centred at -170 and 170, which leaves a gap of 40
        // between them.
        var terms = UiKit.Button("TermsButton", frame, "blue", "Terms", new Vector2(300f, 90f), new Vector2(-170f, -45f), view.OnButtonClick_TermsAndConditions, 30f);
        var privacy = UiKit.Button("PrivacyButton", frame, "blue", "Privacy", new Vector2(300f, 90f), new Vector2(170f, -45f), view.OnButtonClick_PrivacyPolicy, 30f);
        var accept = UiKit.Button("AcceptButton", frame, "green", "Accept", new Vector2(340f, 110f), new Vector2(0f, -180f), view.OnButtonClick_OK);
        Localize(terms.Transform, "Label", "Terms");
        Localize(privacy.Transform, "Label", "Privacy");
        Localize(accept.Transform, "Label", "Accept");
        UiKit.AddPart(view, terms.SceneObject);
        UiKit.AddPart(view, privacy.SceneObject);
        UiKit.AddPart(view, accept.SceneObject);
        return view;
    }

    public static ForceUpdateView BuildForceUpdateView(Transform parent)
    {
        var view = UiKit.Popup<ForceUpdateView>("ForceUpdateView", parent, ForceUpdateTitle, new Vector2(900f, 560f), out var frame);
        Localize(frame, "Ribbon/Title", ForceUpdateTitle);
        LocalizedLabel.Localized(UiKit.Label("Message", frame, ForceUpdateMessage, 36f, new Vector2(760f, 130f), new Vector2(0f, 120f)), ForceUpdateMessage);
        // The row's label is created empty; the view keeps it so that the reward can be written in
        // later.
        view.forceUpdateRewardText = RewardRow(frame, new Vector2(0f, 0f));
        var update = UiKit.Button("UpdateButton", frame, "green", "Update", new Vector2(340f, 110f), new Vector2(0f, -180f), view.OnButtonClick_Update);
        Localize(update.Transform, "Label", "Update");
        UiKit.AddPart(view, update.SceneObject);
        return view;
    }

    public static ForceUpdateRewardClaimView BuildForceUpdateRewardClaimView(Transform parent)
    {
        var view = UiKit.Popup<ForceUpdateRewardClaimView>("ForceUpdateRewardClaimView", parent, RewardClaimTitle, new Vector2(860f, 540f), out var frame);
        Localize(frame, "Ribbon/Title", RewardClaimTitle);
        LocalizedLabel.Localized(UiKit.Label("Message", frame, RewardClaimMessage, 38f, new Vector2(720f, 90f), new Vector2(0f, 130f)), RewardClaimMessage);
        view.forceUpdateRewardText = RewardRow(frame, new Vector2(0f, 10f));
        // Unlike the other popups' buttons, this one is also kept in a field, so the view can
        // reach it after building.
        view.claimButton = UiKit.Button("ClaimButton", frame, "green", "Claim", new Vector2(320f, 110f), new Vector2(0f, -175f), view.OnButtonClick_Claim);
        Localize(view.claimButton.Transform, "Label", "Claim");
        UiKit.AddPart(view, view.claimButton.SceneObject);
        return view;
    }

    /// <summary>The no-signal badge in the top-right corner of <paramref name="screen"/>, hidden while connected.</summary>
    public static InternetIndication BuildInternetIndication(RectTransform screen)
    {
        var holder = UiKit.Rect("InternetIndication", screen, new Vector2(120f, 120f));
        // Anchors and pivot all sit at the top-right corner, so the offset below is measured
        // corner to corner: the badge stays 36 in from both edges whatever the screen's size.
        holder.AnchorMin = holder.AnchorMax = new Vector2(1f, 1f);
        holder.Pivot = new Vector2(1f, 1f);
        holder.AnchoredPosition = new Vector2(-36f, -36f);
        var indication = holder.SceneObject.AddComponent<InternetIndication>();
        var button = UiKit.IconButton("InternetButton", holder, "icons/no-signal.svg", new Vector2(110f, 110f), Vector2.Zero,
            indication.OnButtonClick_InternetIndication);
        // The button starts hidden, and its object doubles as noSignalImage below, so showing the
        // no-signal image also makes the button available.
        button.SceneObject.SetActive(false);
        indication.internetButton = button;
        indication.noSignalImage = button.SceneObject;
        var reconnecting = UiKit.Image("Reconnecting", holder, "icons/reconnecting.svg", new Vector2(110f, 110f));
        // Occupies the same spot and size as the button, so the two states would cover one another
        // if both were active.
        reconnecting.SceneObject.SetActive(false);
        indication.reconnectingImage = reconnecting.SceneObject;
        return indication;
    }

    /// <summary>
    /// Inside the 440 wide card the icon spans -200 to -100 and the label -100 to 200, so they meet
    /// without overlapping. Only the label is returned, as the card and icon do not change.
    /// </summary>
    private static Text RewardRow(RectTransform frame, Vector2 at)
    {
        var card = UiKit.Image("RewardCard", frame, "ui/reward-card.svg", new Vector2(440f, 130f), at);
        UiKit.Image("Icon", card.Transform, "icons/life-infinite.svg", new Vector2(100f, 100f), new Vector2(-150f, 0f));
        return UiKit.Label("Reward", card.Transform, string.Empty, 42f, new Vector2(300f, 80f), new Vector2(50f, 0f), UiPalette.Cream, UiPalette.Cocoa, title: true);
    }

    private static void Localize(Transform root, string path, string key)
    {
        // A path that finds no object, or an object without a Text, leaves things as they were:
        // the label keeps its built-in English and no error is raised.
        var label = root.Find(path)?.SceneObject.GetComponent<Text>();
        if (label != null)
        {
            LocalizedLabel.Localized(label, key);
        }
    }
}
