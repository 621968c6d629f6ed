using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The crown chest's map button: the key text of the chest being filled and a badge of the full chests.</summary>
public sealed class CrownChestButton : Behaviour
{
    public Text? keyText;
    public Text? rewardCountText;
    public SceneObject? goKeyHolder;
    public SceneObject? goRewardCountBg;
    public CrownChestView? crownChestView;

    protected override void OnEnable() => Own(CrownChestManager.OnCrownChestKeyChangeSource.Subscribe(EventManager_onCrownChestKeyChange));

    protected override void Start() => SetButton();

    public void SetButton()
    {
        var manager = CrownChestManager.Instance;
        var on = manager != null && manager.crownChestRemoteData.isActive && manager.IsSystemEnable();
        goKeyHolder?.SetActive(on);
        if (manager != null)
        {
            SetKeyText(manager.Keys);
        }
    }

    public void SetKeyText(int keys)
    {
        var manager = CrownChestManager.Instance;
        if (manager == null)
        {
            return;
        }

        if (keyText != null)
        {
            keyText.Value = string.Create(CultureInfo.InvariantCulture, $"{manager.GetKeyFigure()} / {manager.GetMaxCrownChestCapacity()}");
        }

        var available = manager.GetAvailableRewardCount();
        goRewardCountBg?.SetActive(available > 0);
        if (rewardCountText != null)
        {
            rewardCountText.Value = available.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void EventManager_onCrownChestKeyChange(int keys) => SetKeyText(keys);

    public void OnButtonClick() => crownChestView?.ShowView();
}
