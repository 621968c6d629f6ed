using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>One mail in the inbox's list: its short title, its unread dot and its look by state.</summary>
public sealed class SystemMailButtonView : Behaviour
{
    public Transform? mainTransform;
    public Image? buttonBGImage;
    public Text? buttonViewTitleText;
    public SceneObject? notificationParent;
    public SystemMailButtonViewTheme? systemMailButtonViewTheme;
    public SystemMail? systemMail;
    public bool activeState;

    /// <summary>The inbox popup the button selects its mail in.</summary>
    public SystemMailsView? systemMailsView;

    public void InitView(SystemMail mail)
    {
        systemMail = mail;
        activeState = false;
        SceneObject.SetActive(true);
    }

    public void SetView()
    {
        UiLabel.Set(buttonViewTitleText, systemMail?.mailShortTitle ?? string.Empty);
        RefreshView();
    }

    public void RefreshView()
    {
        var isRead = systemMail?.isRead ?? true;
        notificationParent?.SetActive(!isRead);
        systemMailButtonViewTheme?.SetUI(this, activeState, isRead);
    }

    public void SetViewState(bool state)
    {
        activeState = state;
        systemMailButtonViewTheme?.SetUI(this, activeState, systemMail?.isRead ?? true);
    }

    public void OnButtonClick_Select() => systemMailsView?.OnSelectMailToView(this);
}
