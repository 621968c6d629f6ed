using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the reward multiplier popup: the reward on a card, Claim on the left and the ad on the right.</summary>
public static class MultiplierAdsViewBuilder
{
    public const string TitleText = "Reward";
    public const string DoubleText = "Multiply";

    /// <summary>Canvas units the popup stands below the screen's middle.</summary>
    public const float FrameDrop = 80f;

    public static MultiplierAdsView Build(Transform parent)
    {
        var view = UiKit.Popup<MultiplierAdsView>("MultiplierAdsView", parent, TitleText, new Vector2(900f, 680f), out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);

        // Opened over the reward road and the daily tasks, whose title ribbons stand at the screen's top: the
        // popup sits lower, so its own ribbon is not stacked on theirs.
        frame.AnchoredPosition = new Vector2(0f, -FrameDrop);

        // The card art's cream window ends at 158 of its 200 units: the image and the amount both stand inside it.
        var card = UiKit.Image("RewardCard", frame, "ui/reward-card.svg", new Vector2(420f, 360f), new Vector2(0f, 100f));
        view.rewardImage = UiKit.Image("RewardImage", card.Transform, "icons/coin.svg", new Vector2(160f, 160f), new Vector2(0f, 56f));
        view.rewardImage.PreserveAspect = true;
        view.rewardAmount = UiKit.Label("RewardAmount", card.Transform, "x0", 48f, new Vector2(380f, 60f), new Vector2(0f, -66f), UiPalette.Cocoa, title: true);
        view.rewardAmount.ResizeTextForBestFit = true;
        view.rewardAmount.ResizeTextMinSize = 28f;
        view.rewardAmount.ResizeTextMaxSize = 48f;

        var claim = UiKit.Button("ClaimButton", frame, "green", string.Empty, new Vector2(330f, 120f), new Vector2(-190f, -200f), view.OnButtonClick_ClaimReward);
        claim.SceneObject.AddComponent<ButtonSound>();
        view.claimButton = claim.SceneObject;
        view.claimButtonAmountText = UiKit.Label("Label", claim.Transform, "Claim", 42f, new Vector2(280f, 70f), new Vector2(0f, 4f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        LocalizedLabel.Localized(view.claimButtonAmountText, "Claim");

        var ad = UiKit.Button("AdButton", frame, "purple", string.Empty, new Vector2(330f, 120f), new Vector2(190f, -200f), view.OnButtonClick_Ad);
        ad.SceneObject.AddComponent<ButtonSound>();
        view.adButton = ad.SceneObject;
        UiKit.Image("Video", ad.Transform, "icons/ad-video.svg", new Vector2(64f, 64f), new Vector2(-110f, 4f));
        view.adButtonAmountText = UiKit.Label("Label", ad.Transform, DoubleText, 38f, new Vector2(210f, 64f), new Vector2(35f, 4f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        view.adButtonAmountText.ResizeTextForBestFit = true;
        view.adButtonAmountText.ResizeTextMinSize = 20f;
        view.adButtonAmountText.ResizeTextMaxSize = 38f;
        LocalizedLabel.Localized(view.adButtonAmountText, DoubleText);

        UiKit.AddPart(view, card.SceneObject);
        UiKit.AddPart(view, claim.SceneObject);
        UiKit.AddPart(view, ad.SceneObject);
        return view;
    }
}
