/*
 * Fills one pooled reward cell: SystemMailInformationView hides its cells, then calls OnInitView
 * on those the opened mail needs, which shows them again.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One reward cell of an opened mail: the reward's picture, its amount and, once claimed, the claimed mark.</summary>
public sealed class SystemMailRewardAttachmentView : Behaviour
{
    public Image? rewardImage;
    public Text? rewardText;
    public SceneObject? claimedParent;
    public SystemMailRewardAttachment? systemMailRewardAttechment;
    public string rewardCountFormat = "x{0}";

    public void OnInitView(SystemMailRewardAttachment attachment, bool isClaimed)
    {
        systemMailRewardAttechment = attachment;
        SceneObject.SetActive(true);
        claimedParent?.SetActive(isClaimed);
        if (rewardImage != null)
        {
            // A missing manager or sprite table gives null, which replaces the previous mail's
            // picture.
            rewardImage.Sprite = DataManager.Instance?.commonSpriteData?.GetRewardSprite(attachment.rewardType);
        }

        // With the default format an amount of 250 reads "x250".
        UiLabel.Set(rewardText, string.Format(CultureInfo.InvariantCulture, rewardCountFormat, attachment.rewardAmount));
    }
}
