/*
 * Shows the crown chest's progress on a button and opens the chest view on a click. Start paints
 * it once; after that each key change raised by CrownChestManager refreshes the text, the badge
 * and the animation. The figures are read from the manager's instance at each refresh, so the
 * manager must have updated its record before it raises the event.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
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
    public SceneObject? animationEffect;
    public Animator? CrownChetsButtonAnimation;
    public bool isKeyAddInLevel;
    public string playAnimationStr = "PlayAnimation";
    public string chestFullAnimationStr = "ChestFullAnimation";
    public string idealStr = "Ideal";

    protected override void OnEnable() => Own(CrownChestManager.OnCrownChestKeyChangeSource.Subscribe(EventManager_onCrownChestKeyChange));

    protected override void Start() => SetButton();

    public void SetButton()
    {
        var manager = CrownChestManager.Instance;
        // False without a manager, with the chest switched off or below its opening level; this
        // hides only the key holder, as the text and animation below are still set.
        var on = manager != null && manager.crownChestRemoteData.isActive && manager.IsSystemEnable();
        goKeyHolder?.SetActive(on);
        if (manager != null)
        {
            SetKeyText(manager.Keys);
            SetCrownchestAnimation(manager.Keys);
        }
    }

    /// <summary>
    /// The text comes from the manager, not from the argument, and is capped: 12 keys towards a
    /// chest of 10 show "10 / 10".
    /// </summary>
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

        SetChestCountStack();
    }

    /// <summary>The badge: how many full chests the keys pay for, shown while there is one.</summary>
    public void SetChestCountStack()
    {
        // With 17 keys, a first chest of 10 and a gap of 5, this is 1 + 7 / 5 = 2 in whole
        // numbers.
        var available = CrownChestManager.Instance?.GetAvailableRewardCount() ?? 0;
        goRewardCountBg?.SetActive(available > 0);
        if (rewardCountText != null)
        {
            rewardCountText.Value = available.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Idle while the chest fills, the full state once it is full; a key earned in a level first plays its collect.</summary>
    public void SetCrownchestAnimation(int keys)
    {
        var manager = CrownChestManager.Instance;
        if (manager == null)
        {
            return;
        }

        // The flag is cleared before playing, so one earned key plays once; while the system is
        // not enabled it stays set for a later refresh.
        if (isKeyAddInLevel && manager.IsSystemEnable())
        {
            isKeyAddInLevel = false;
            PlayKeyAddAnimation();
        }

        // Runs in the same call as the routine's start, so this state shows first and the collect
        // animation replaces it after the routine's one-second wait.
        CrownChetsButtonAnimation?.Play(manager.IsCrownChestFull() ? chestFullAnimationStr : idealStr);
    }

    public void PlayKeyAddAnimation() => StartRoutine(PlayKeyCollectAnimation());

    public void PlayKeyEffect() => animationEffect?.SetActive(true);

    public void EventManager_onCrownChestKeyChange(int keys)
    {
        SetKeyText(keys);
        SetCrownchestAnimation(keys);
    }

    public void OnButtonClick() => crownChestView?.ShowView();

    private IEnumerator PlayKeyCollectAnimation()
    {
        yield return Wait.Seconds(1f);
        CrownChetsButtonAnimation?.Play(playAnimationStr, -1, 0f);
    }
}
