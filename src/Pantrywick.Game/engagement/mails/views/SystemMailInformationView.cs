using System.Collections;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The opened mail: title, arrival time (local), body with its placeholders filled, reward cells, and claim or delete.</summary>
public sealed class SystemMailInformationView : Behaviour
{
    /// <summary>Seconds of scaled time the scroll back to the top takes.</summary>
    public const float ScrollToTopTime = 0.5f;

    public RectTransform? mainInformationContent;
    public Text? mailMainTitleText;
    public Text? mailBodyText;
    public Text? mailArrivalTimeText;
    public SceneObject? mainSystemMailRewardAttachmentsParent;

    /// <summary>Makes one more reward cell under <see cref="mainSystemMailRewardAttachmentsParent"/>.</summary>
    public Template? systemMailRewardAttachmentViewTemplate;
    public List<SystemMailRewardAttachmentView> generatedSystemMailRewardAttachmentViews = new();
    public Button? claimButton;
    public Button? deleteButton;
    public VerticalLayoutGroup? verticalLayoutGroupToRefresh;
    public SystemMail? systemMail;

    /// <summary>The inbox popup the claim and delete go to.</summary>
    public SystemMailsView? systemMailsView;

    private Routine? _scroll;

    public void OnInitView(SystemMail mail)
    {
        systemMail = mail;
        SetView();
        verticalLayoutGroupToRefresh?.CalculateLayoutInputVertical();
        verticalLayoutGroupToRefresh?.CalculateLayoutInputHorizontal();
        ScrollToTop(animated: false);
    }

    public void SetView()
    {
        var mail = systemMail;
        if (mail == null)
        {
            return;
        }

        UiLabel.Set(mailMainTitleText, mail.mailMainTitle);
        mailBodyText?.SceneObject.SetActive(mail.mailBody.Length > 0);
        if (mail.mailBody.Length > 0)
        {
            UiLabel.Set(mailBodyText, SystemMailsManager.Instance?.GetTagsModifiedString(mail.mailBody) ?? mail.mailBody);
        }

        mailArrivalTimeText?.SceneObject.SetActive(mail.mailArrivalTime.Length > 0);
        if (mail.mailArrivalTime.Length > 0)
        {
            UiLabel.Set(mailArrivalTimeText, LocalArrivalText(mail));
        }

        RefreshView();
    }

    /// <summary>The arrival in local time; a text not in the stored form is shown as it stands.</summary>
    public static string LocalArrivalText(SystemMail mail) =>
        SystemMail.ReadUtc(mail.mailArrivalTime) is { } utc
            ? DateText.ToText(TimeZoneInfo.ConvertTimeFromUtc(utc, Platform.Time.LocalTimeZone))
            : mail.mailArrivalTime;

    public void RefreshView()
    {
        var mail = systemMail;
        if (mail == null)
        {
            return;
        }

        CheckForMailRewardAttachments(mail);
        var claimable = !mail.isRead && mail.HasRewardAttachments;
        claimButton?.SceneObject.SetActive(claimable);
        deleteButton?.SceneObject.SetActive(!claimable);
    }

    public void OnButtonClick_Claim()
    {
        if (systemMail != null)
        {
            systemMailsView?.OnClaimSystemMailRewardsAttachments(systemMail);
        }
    }

    public void OnButtonClick_Delete()
    {
        if (systemMail != null)
        {
            systemMailsView?.OnDeleteSystemMail(systemMail);
        }
    }

    /// <summary>
    /// Flies the claimed currencies, boosters, lives and tickets from their cells to the top bar, one after another in
    /// one strip (a flight of its own for each would hide the one before); other rewards fly nothing.
    /// </summary>
    public void ShowRewardsClaimAnimation()
    {
        var flights = CurrencyAnimationHandler.Instance;
        var attachments = systemMail?.RewardAttachments;
        if (flights == null || attachments == null)
        {
            return;
        }

        var rewards = new List<Brask.RewardSystem.RewardData>();
        var starts = new List<Transform>();
        for (var i = 0; i < attachments.Count && i < generatedSystemMailRewardAttachmentViews.Count; i++)
        {
            var attachment = attachments[i];
            if (Flies(attachment.rewardType) && generatedSystemMailRewardAttachmentViews[i].rewardImage is { } start)
            {
                rewards.Add(new Brask.RewardSystem.RewardData { rewardName = attachment.rewardType, quantity = attachment.rewardAmount });
                starts.Add(start.Transform);
            }
        }

        if (rewards.Count > 0)
        {
            flights.PlayRewardAnimation(rewards, starts, null);
        }
    }

    /// <summary>Coins to tickets fly, except the waiter booster.</summary>
    public static bool Flies(RewardType type) => type is >= RewardType.COIN and <= RewardType.TICKETS and not RewardType.BOOSTER_WAITER;

    /// <summary>Back to the top of the mail: over half a second of scaled time, or at once when not animated or not shown.</summary>
    public void ScrollToTop(bool animated)
    {
        if (_scroll != null)
        {
            StopRoutine(_scroll);
            _scroll = null;
        }

        if (mainInformationContent == null)
        {
            return;
        }

        if (!animated || !SceneObject.ActiveInHierarchy)
        {
            mainInformationContent.AnchoredPosition = Vector2.Zero;
            return;
        }

        _scroll = StartRoutine(ScrollTo(mainInformationContent));
    }

    private void CheckForMailRewardAttachments(SystemMail mail)
    {
        var attachments = mail.RewardAttachments;
        var parent = mainSystemMailRewardAttachmentsParent?.Transform ?? Transform;
        while (generatedSystemMailRewardAttachmentViews.Count < attachments.Count && systemMailRewardAttachmentViewTemplate != null)
        {
            var cell = SceneObject.Instantiate(systemMailRewardAttachmentViewTemplate, parent);
            generatedSystemMailRewardAttachmentViews.Add(cell.GetComponent<SystemMailRewardAttachmentView>()!);
        }

        foreach (var cell in generatedSystemMailRewardAttachmentViews)
        {
            cell.SceneObject.SetActive(false);
        }

        mainSystemMailRewardAttachmentsParent?.SetActive(attachments.Count > 0);
        for (var i = 0; i < attachments.Count && i < generatedSystemMailRewardAttachmentViews.Count; i++)
        {
            generatedSystemMailRewardAttachmentViews[i].OnInitView(attachments[i], mail.isRead);
        }
    }

    private IEnumerator ScrollTo(RectTransform content)
    {
        var start = content.AnchoredPosition;
        var t = 0f;
        while (t <= 1f)
        {
            t += GameTime.DeltaTime / ScrollToTopTime;
            content.AnchoredPosition = Vector2.Lerp(start, Vector2.Zero, MathF.Min(t, 1f));
            yield return null;
        }

        _scroll = null;
    }
}
