using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The crown chest popup: the chest of the rarity being filled, its key bar and key text, the claim button while
/// it is full and the play button while it is not. Under the TEST profile it also offers a key input, which adds
/// keys through the chest's own entry, and the rarity's name.
/// </summary>
public sealed class CrownChestView : PopUpView
{
    public const string GiftIdle = "Idel";
    public const string GiftFull = "StartAnimation";
    public const float CollectDelay = 0.5f;

    public UIPerfectFill? KeyBar;
    public Text? sliderText;
    public SceneObject? goPlayButton;
    public SceneObject? goClaimButton;
    public Text? rewardCountText;
    public CrownChestCollectView? crownChestCollectView;
    public SceneObject? goRewardCountBg;
    public CrownChestRewardCollection? crownChestRewardCollection;
    public Image? chestImage;
    public Animator? giftboxAnimation;
    public List<Sprite?> chestImages = new();
    public InputField? keyInput;
    public SceneObject? setButton;
    public Text? chestrarityText;

    private bool _claiming;

    private static CrownChestManager? Manager => CrownChestManager.Instance;

    public override void ShowView()
    {
        _claiming = false;
        SetView();
        base.ShowView();
        SetFillBar();
    }

    public void SetView()
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        SetChestImage(manager.GetChestRarity());
        EventManager_onCrownChestKeyChange(manager.Keys);
        SetViewForProBuild();
    }

    public void EventManager_onCrownChestKeyChange(int keys)
    {
        SetFillBar();
        SetRewardCountBg();
        SetButtonWithValidation();
    }

    /// <summary>The bar, the key text and the gift box from one figure: the keys of the chest being filled, at most full.</summary>
    public void SetFillBar()
    {
        var manager = Manager;
        if (manager == null)
        {
            return;
        }

        var k = manager.GetKeyFigure();
        var c = manager.GetMaxCrownChestCapacity();
        if (KeyBar != null)
        {
            KeyBar.Fill(c > 0 ? (float)k / c : 0f);
        }

        if (sliderText != null)
        {
            sliderText.Value = string.Create(CultureInfo.InvariantCulture, $"{k} / {c}");
        }

        PlayGiftAnimation(manager.IsCrownChestFull());
    }

    public void SetChestImage(ChestRarity rarity)
    {
        var index = (int)rarity;
        if (chestImage != null && index < chestImages.Count)
        {
            chestImage.Sprite = chestImages[index];
            chestImage.Transform.LocalScale = System.Numerics.Vector3.One;
        }
    }

    /// <summary>The gift box waits while the chest fills and plays its full state once it is full.</summary>
    public void PlayGiftAnimation(bool full) => giftboxAnimation?.Play(full ? GiftFull : GiftIdle);

    public void SetRewardCountBg()
    {
        var manager = Manager;
        var full = manager?.IsCrownChestFull() == true;
        goRewardCountBg?.SetActive(full);
        if (rewardCountText != null && manager != null)
        {
            rewardCountText.Value = manager.GetAvailableRewardCount().ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetButtonWithValidation()
    {
        var full = Manager?.IsCrownChestFull() == true;
        goClaimButton?.SetActive(full);
        goPlayButton?.SetActive(!full);
    }

    /// <summary>The key input, its Set button and the rarity's name show only under the TEST profile.</summary>
    public void SetViewForProBuild()
    {
        var shown = ModuleDemoScenes.IsTestProfile();
        keyInput?.SceneObject.SetActive(shown);
        setButton?.SetActive(shown);
        chestrarityText?.SceneObject.SetActive(shown);
        if (shown && chestrarityText != null && Manager != null)
        {
            chestrarityText.Value = Manager.GetChestRarity().ToString();
        }
    }

    public void OnPlayButtonClick() => HideView();

    public void OnCloseClick() => HideView();

    /// <summary>
    /// Claims the full chest once: the rewards are granted and saved before the popup hides and the reveal shows;
    /// presses after the first, until the popup opens again, do nothing.
    /// </summary>
    public void OnClaimButtonClick()
    {
        var manager = Manager;
        if (_claiming || manager == null || !manager.IsCrownChestFull() || cg is { Interactable: false })
        {
            return;
        }

        _claiming = true;
        if (!manager.CollectReward())
        {
            _claiming = false;
            return;
        }

        if (manager.chest != null)
        {
            crownChestRewardCollection?.SetReward(manager.chest);
        }

        HideView();
        if (crownChestCollectView != null)
        {
            // Run by the manager: this popup and the collect view are both inactive while it waits.
            manager.StartRoutine(ShowCollect(crownChestCollectView));
        }
    }

    /// <summary>Adds the typed number of keys; text that is not a whole number adds none. The popup follows at once.</summary>
    public void OnSetButtonClick()
    {
        var manager = Manager;
        if (manager == null || keyInput == null || !ModuleDemoScenes.IsTestProfile())
        {
            return;
        }

        if (!int.TryParse(keyInput.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n <= 0)
        {
            return;
        }

        for (var i = 0; i < n; i++)
        {
            manager.AddKeyToCrownChest();
        }

        SetView();
    }

    public void showChestAnimationview() => crownChestCollectView?.ShowView();

    private static IEnumerator ShowCollect(CrownChestCollectView view)
    {
        yield return Wait.Seconds(CollectDelay);
        view.ShowView();
    }
}
