using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The new-outfit popup: the outfit just obtained, with "wear" and "continue". It takes the home view's
/// place while it shows. The closet's scene builds it; until then no scene holds one.
/// </summary>
public class NewSkinObtainedView : PopUpView
{
    public Image? skinPreviewImage;
    public Text? skinNameText;

    private Action? _onWear;
    private Action? _onContinue;

    static NewSkinObtainedView()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static NewSkinObtainedView? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void ShowView(BaseCosmeticItem obtainedSkin, Action? actionToCallOnHide, Action? actionToCallOnContinue)
    {
        _onWear = actionToCallOnHide;
        _onContinue = actionToCallOnContinue;
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        if (skinPreviewImage != null)
        {
            skinPreviewImage.Sprite = obtainedSkin.uiPreviewSprite;
        }

        UiLabel.Set(skinNameText, obtainedSkin.cosmeticItemName);
        ShowView();
    }

    public void OnButtonClick_Wear() => HideView(_onWear);

    public void OnButtonClick_Continue() => HideView(_onContinue);

    public override void OnBackButtonPressed() => OnButtonClick_Continue();
}
