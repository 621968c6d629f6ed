using System.Numerics;
using Brask.ClosetSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The popup that presents a newly obtained outfit: the heroine tries it on over her saved outfit (the dress-up
/// pose once the popup is in), with its name, Wear and Continue. Wear stores the outfit and then runs the
/// caller's wear action, Continue leaves the saved outfit as it was; the first choice counts, and the back key
/// does nothing, so the player chooses.
/// </summary>
public sealed class NewSkinObtainedView : PopUpView
{
    public const string TitleText = "New Outfit!";
    public const string WearText = "Wear";
    public const string ContinueText = "Continue";

    public PreviewPlayerUI? previewPlayerUI;
    public BaseCosmeticItem? obtainedSkin;
    public Action? actionToCallOnWear;
    public Action? actionToCallOnContinue;
    public Text? itemNameText;
    public SceneObject? wearButton;

    private bool _chosen = true;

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

    public void ShowView(BaseCosmeticItem? item, Action? actionToCallOnHide, Action? actionToCallOnContinue)
    {
        obtainedSkin = item;
        actionToCallOnWear = actionToCallOnHide;
        this.actionToCallOnContinue = actionToCallOnContinue;
        _chosen = false;
        MapSceneUIManager.Instance?.panelHomeView?.HideView();
        UiLabel.Set(itemNameText, item == null ? string.Empty : GameLocalizationManager.GetTranslation(item.cosmeticItemName));
        if (previewPlayerUI != null)
        {
            previewPlayerUI.OnInitializePlayer();
            if (item != null)
            {
                previewPlayerUI.OnEquipCosmeticItem(item);
            }
        }

        wearButton?.SetActive(item != null && MapSceneUIManager.Instance?.panelClosetShopView != null);
        SceneObject.SetActive(true);
        ShowFx(() => previewPlayerUI?.OnPlayEquipAnimation());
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

        popup!.ShowView(item, OpenClosetPhoto, () =>
        {
            MapSceneUIManager.Instance?.panelHomeView?.ShowView();
            MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
        });
        return true;
    }

    /// <summary>Wear: the outfit with the new item becomes the saved one, then the caller's wear action.</summary>
    public void OnButtonClick_Wear()
    {
        if (Choose())
        {
            StoreOutfit();
            HideView(actionToCallOnWear);
        }
    }

    public void OnButtonClick_Continue()
    {
        if (Choose())
        {
            HideView(actionToCallOnContinue);
        }
    }

    /// <summary>The tutorial's Wear: as Wear, then the closet's shop on its last page.</summary>
    public void OnButtonClick_TutorialWear()
    {
        if (!Choose())
        {
            return;
        }

        StoreOutfit();
        var wear = actionToCallOnWear;
        HideView(() =>
        {
            wear?.Invoke();
            if (MapSceneUIManager.Instance?.panelClosetShopView is { } closet)
            {
                closet.OnButtonClick_Shop();
                closet.closetShopView?.OnSelectLastItem();
            }
        });
    }

    public override void OnBackButtonPressed()
    {
    }

    /// <summary>The closet's photo of the saved outfit; without the closet popup the map comes back.</summary>
    public static void OpenClosetPhoto()
    {
        if (MapSceneUIManager.Instance?.panelClosetShopView is { } closet)
        {
            closet.OpenViewToScreenShot();
            return;
        }

        MapSceneUIManager.Instance?.panelHomeView?.ShowView();
        MapSceneManager.Instance?.mapInputHandler?.SetInteractable(true);
    }

    public const string MessageText = "A new outfit is waiting in your closet.";

    /// <summary>The heroine on the left of the frame; the name, the message and the two choices on the right.</summary>
    private static class Layout
    {
        public static readonly Vector2 FrameSize = new(1040f, 640f);
        public static readonly Vector2 HeroineSize = new(300f, 420f);
        public static readonly Vector2 HeroineAt = new(-300f, -230f);
        public const float HeroineScale = 1.3f;
        public const float RightX = 170f;
        public static readonly Vector2 TextSize = new(600f, 64f);
        public static readonly Vector2 NameAt = new(RightX, 120f);
        public static readonly Vector2 MessageAt = new(RightX, 30f);
        public static readonly Vector2 ButtonSize = new(280f, 110f);
        public static readonly UiRow Buttons = new(2, 310f, Y: -150f, X: RightX);
    }

    public static NewSkinObtainedView Build(Transform canvas)
    {
        var view = UiKit.Popup<NewSkinObtainedView>("NewSkinObtainedView", canvas, TitleText, Layout.FrameSize, out var frame);
        LocalizedLabel.Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, TitleText);
        var stage = UiKit.Rect("Preview", frame, Layout.HeroineSize, Layout.HeroineAt);
        stage.LocalScale = new Vector3(Layout.HeroineScale, Layout.HeroineScale, 1f);
        view.previewPlayerUI = stage.SceneObject.AddComponent<PreviewPlayerUI>();
        view.previewPlayerUI.spineCharacterController = stage.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>();
        view.itemNameText = UiKit.Label("ItemName", frame, string.Empty, 50f, Layout.TextSize, Layout.NameAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        var message = UiKit.Label("Message", frame, MessageText, 34f, Layout.TextSize, Layout.MessageAt);
        message.ResizeTextForBestFit = true;
        message.ResizeTextMinSize = 22f;
        message.ResizeTextMaxSize = 34f;
        LocalizedLabel.Localized(message, MessageText);
        var wear = UiKit.Button("WearButton", frame, "blue", WearText, Layout.ButtonSize, Layout.Buttons[0], view.OnButtonClick_Wear, 40f);
        var go = UiKit.Button("ContinueButton", frame, "green", ContinueText, Layout.ButtonSize, Layout.Buttons[1], view.OnButtonClick_Continue, 40f);
        foreach (var button in new[] { wear, go })
        {
            button.SceneObject.AddComponent<ButtonSound>();
            LocalizedLabel.Localized(button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!, UiLabel.Get(button.Transform.Find("Label")!.SceneObject.GetComponent<Text>()));
            UiKit.AddPart(view, button.SceneObject);
        }

        view.wearButton = wear.SceneObject;
        return view;
    }

    /// <summary>True for the first choice since the popup opened: a second press, or one after it closed, is ignored.</summary>
    private bool Choose()
    {
        if (_chosen)
        {
            return false;
        }

        _chosen = true;
        return true;
    }

    private void StoreOutfit()
    {
        if (previewPlayerUI?.playerSkinData is { } outfit)
        {
            ClosetSystemManager.Instance?.OnSetPlayerSkinData(outfit);
        }
    }
}
