using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The popup that tells the player a new outfit is in the closet: its name, Continue, and Wear where the
/// map has a closet view to open.
/// </summary>
public sealed class NewSkinObtainedView : PopUpView
{
    public const string TitleText = "New Outfit!";
    public const string MessageText = "A new outfit is waiting in your closet.";
    public const string WearText = "Wear";
    public const string ContinueText = "Continue";

    public Text? itemNameText;
    public Image? skinPreviewImage;
    public SceneObject? wearButton;

    private Action? _onWear;
    private Action? _onContinue;

    static NewSkinObtainedView()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>The map's popup, for callers outside the map's own views (the daily deals).</summary>
    public static NewSkinObtainedView? Instance { get; private set; }

    /// <summary>The map's popup, also before its first show (it sets <see cref="Instance"/> only once woken).</summary>
    public static NewSkinObtainedView? Current => MapSceneUIManager.Instance?.panelNewSkinObtainedView is { } view && view.IsAlive() ? view : Instance;

    protected override void Awake()
    {
        base.Awake();
        Instance = SceneSingleton.Claim(Instance, this);
    }

    protected override void OnDestroy()
    {
        Instance = SceneSingleton.Release(Instance, this);

        base.OnDestroy();
    }

    public void ShowView(BaseCosmeticItem? item, Action? onWear, Action? onContinue)
    {
        _onWear = onWear;
        _onContinue = onContinue;
        UiLabel.Set(itemNameText, item == null ? string.Empty : GameLocalizationManager.GetTranslation(item.cosmeticItemName));
        if (skinPreviewImage != null && item?.GetSprite() is { } preview)
        {
            skinPreviewImage.Sprite = preview;
        }

        wearButton?.SetActive(onWear != null && MapSceneUIManager.Instance?.panelClosetShopView != null);
        ShowView();
    }

    /// <summary>
    /// The popup for an outfit the player has just been given: Wear opens the closet on it, Continue brings the
    /// map back. False (and nothing shown) when the map has no popup or the closet does not know the item.
    /// </summary>
    public static bool ShowObtained(string itemId)
    {
        var item = ClosetSystemManager.GetCosmeticItem(itemId);
        var popup = Current;
        if (item == null || !popup.IsAlive())
        {
            return false;
        }

        popup!.ShowView(item, () => ClosetView.OpenViewToScreenShot(item), () =>
        {
            MapSceneUIManager.Instance?.panelHomeView?.ShowView();
            MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
        });
        return true;
    }

    public void OnButtonClick_Wear() => Close(_onWear);

    public void OnButtonClick_Continue() => Close(_onContinue);

    public override void OnBackButtonPressed() => OnButtonClick_Continue();

    public static NewSkinObtainedView Build(Transform canvas)
    {
        var size = new Vector2(900f, 560f);
        var view = UiKit.Popup<NewSkinObtainedView>("NewSkinObtainedView", canvas, TitleText, size, out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);
        view.skinPreviewImage = UiKit.Image("Hat", frame, "icons/chef-hat.svg", new Vector2(170f, 170f), new Vector2(0f, 110f));
        view.skinPreviewImage.PreserveAspect = true;
        view.itemNameText = UiKit.Label("ItemName", frame, string.Empty, 46f, new Vector2(760f, 64f), new Vector2(0f, -10f), UiPalette.Cream, UiPalette.Cocoa, title: true);
        var message = UiKit.Label("Message", frame, MessageText, 34f, new Vector2(760f, 60f), new Vector2(0f, -80f));
        LocalizedLabel.Localized(message, MessageText);
        var wear = UiKit.Button("WearButton", frame, "blue", WearText, new Vector2(280f, 110f), new Vector2(-170f, -190f), view.OnButtonClick_Wear, 40f);
        var go = UiKit.Button("ContinueButton", frame, "green", ContinueText, new Vector2(280f, 110f), new Vector2(170f, -190f), view.OnButtonClick_Continue, 40f);
        foreach (var button in new[] { wear, go })
        {
            button.SceneObject.AddComponent<ButtonSound>();
            LocalizedLabel.Localized(button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, UiLabel.Get(button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()));
        }

        view.wearButton = wear.SceneObject;
        return view;
    }

    private void Close(Action? then)
    {
        _onWear = null;
        _onContinue = null;
        HideView(then);
    }
}
