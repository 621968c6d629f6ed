using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The inbox popup on the map: the visible mails as a list of buttons, newest first, and the selected mail beside
/// them with its rewards, claim and delete. The first mail opens with the popup.
/// </summary>
public sealed class SystemMailsView : PopUpView
{
    /// <summary>The button placed in the list; the first of the pool.</summary>
    public SystemMailButtonView? systemMailButtonView;

    /// <summary>Makes one more list button under <see cref="buttonViewsContent"/>.</summary>
    public Template? systemMailButtonViewTemplate;
    public RectTransform? buttonViewsContent;
    public List<SystemMailButtonView> generatedMailButtonViews = new();
    public SceneObject? emptyMailsParent;
    public List<SceneObject> nonEmptyMailParents = new();
    public SystemMailInformationView? systemMailInformationView;
    public ConfirmationView? deleteConfirmationView;
    public SystemMailButtonView? currentActiveSystemMailButtonView;
    public int visibleSystemMails;

    private static SystemMailsManager? Manager => SystemMailsManager.Instance;

    public override void ShowView()
    {
        MapInputHandler.Instance?.SetInteractable(false);
        var ui = MapSceneUIManager.Instance;
        ui?.OnSetUIInputStateTo(true);
        ui?.panelHomeView?.topBarComponenetViewSystem?.OnChangeUpdateRefreshStateInUITo(true);
        base.ShowView(OnAnimationOver);
        InitView();
    }

    /// <summary>
    /// The home bar's counters keep updating after the inbox closes: switching them off here would leave them
    /// showing old totals until another view turned them on again.
    /// </summary>
    public override void HideView()
    {
        MapInputHandler.Instance?.SetInteractable(true);
        base.HideView();
    }

    public void OnButtonClick_Close() => HideView();

    public void OnAnimationOver() => systemMailInformationView?.ScrollToTop(animated: true);

    /// <summary>Builds the list of visible mails in stored order and opens the first.</summary>
    public void InitView()
    {
        var mails = Manager?.VisibleMails.ToList() ?? new List<SystemMail>();
        visibleSystemMails = mails.Count;
        emptyMailsParent?.SetActive(false);
        foreach (var part in nonEmptyMailParents)
        {
            part.SetActive(false);
        }

        if (visibleSystemMails == 0)
        {
            emptyMailsParent?.SetActive(true);
            generatedMailButtonViews.ForEach(b => b.SceneObject.SetActive(false));
            currentActiveSystemMailButtonView = null;
        }
        else
        {
            foreach (var part in nonEmptyMailParents)
            {
                part.SetActive(true);
            }

            FillPool(visibleSystemMails);
            foreach (var button in generatedMailButtonViews)
            {
                button.SceneObject.SetActive(false);
            }

            for (var i = 0; i < mails.Count && i < generatedMailButtonViews.Count; i++)
            {
                generatedMailButtonViews[i].InitView(mails[i]);
                generatedMailButtonViews[i].SetView();
            }

            OnSelectMailToView(generatedMailButtonViews[0]);
        }

        if (buttonViewsContent != null)
        {
            buttonViewsContent.AnchoredPosition = new Vector2(buttonViewsContent.AnchoredPosition.X, 0f);
        }

        Log.Info($"Inbox: {visibleSystemMails} mail(s)");
    }

    public void OnSelectMailToView(SystemMailButtonView button)
    {
        foreach (var pooled in generatedMailButtonViews)
        {
            if (pooled.SceneObject.ActiveSelf)
            {
                pooled.SetViewState(false);
                pooled.RefreshView();
            }
        }

        currentActiveSystemMailButtonView = button;
        button.SetViewState(true);
        button.RefreshView();
        if (button.systemMail is not { } mail)
        {
            return;
        }

        systemMailInformationView?.OnInitView(mail);
        Manager?.OnMailOpened(mail);
        LayoutRefresher.RaiseOnUILayoutRefresh();
    }

    /// <summary>
    /// Claims through the inbox, which saves before anything is shown; then the cells show claimed and the rewards
    /// fly. A refused claim (already claimed, expired) shows the inbox as it now stands.
    /// </summary>
    public void OnClaimSystemMailRewardsAttachments(SystemMail mail)
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        if (!manager.OnClaimSystemMailRewardAttachments(mail))
        {
            if (manager.VisibleMails.Contains(mail))
            {
                systemMailInformationView?.RefreshView();
            }
            else
            {
                InitView();
            }

            return;
        }

        Log.Info($"Inbox: mail \"{mail.uniqueSystemMailID}\" claimed");
        systemMailInformationView?.RefreshView();
        currentActiveSystemMailButtonView?.RefreshView();
        systemMailInformationView?.ShowRewardsClaimAnimation();
    }

    /// <summary>Asks first; on yes the mail is hidden for good and the next visible one opens.</summary>
    public void OnDeleteSystemMail(SystemMail mail)
    {
        if (deleteConfirmationView == null)
        {
            return;
        }

        deleteConfirmationView.ShowView(() =>
        {
            Manager?.DeleteSystemMail(mail);
            Log.Info($"Inbox: mail \"{mail.uniqueSystemMailID}\" deleted");
            if (SceneObject.ActiveSelf)
            {
                InitView();
            }
        }, null);
    }

    private void FillPool(int count)
    {
        if (generatedMailButtonViews.Count == 0 && systemMailButtonView != null)
        {
            generatedMailButtonViews.Add(systemMailButtonView);
        }

        while (generatedMailButtonViews.Count < count && systemMailButtonViewTemplate != null)
        {
            var copy = SceneObject.Instantiate(systemMailButtonViewTemplate, buttonViewsContent ?? Transform);
            var button = copy.GetComponent<SystemMailButtonView>()!;
            button.systemMailsView = this;
            generatedMailButtonViews.Add(button);
        }
    }
}
