/*
 * Drives a row through three looks: locked, unlocked, and unlocked with a pop still to play.
 * InitHeader binds a component, ResetHeader blanks the row, and RefreshHeader picks the look from
 * the restaurant's upgrade state and the player's level. A row due for its pop registers with the
 * view's unlockAnimation and waits for the parameterless PlayUnlockAnimation. That call marks the
 * upgrade as unlocked, and AfterUnlock then resets and refreshes the row into its settled look.
 */
using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One row of the upgrade list: the component's picture, a star per state (filled up to the state reached),
/// the lock until its unlock level, selection and recommended marks, and the scooter while a delivery rides.
/// </summary>
public sealed class UpgradeHeader : Behaviour
{
    public const string UnlocksAtText = "Unlocks at {0}";
    public const string UnlocksAtLevelText = "Unlocks at Level {0}";

    public Image? upgradeImage;
    public Text? titleText;
    public List<SceneObject> starsParent = new();
    public SceneObject? selectionParent;
    public SceneObject? recommandedParent;
    public SceneObject? lockedParent;
    public Text? unlockAtText;
    public SceneObject? unlockedParent;
    public ObjectShakeWithCurve? lockShake;
    public string animationName = "BadgePop";
    public Animator? unlockAnimator;
    public UpgradeScooterItem? upgradeScooterItem;
    public ToastViewMessageColorConfig? messageColorConfig;
    public UpgradableComponent? upgradableComponent;
    public bool isHeaderLocked;
    /// <summary>
    /// Written by IsHeaderLocked when the component has an unlock level, and read by Format, so the
    /// lock check has to run before a lock text is built.
    /// </summary>
    public int unlockLevel;
    public bool isPlayUnlockAnimation;

    /// <summary>
    /// True from the start of AfterUnlock until EndPop, so OnDisable can tell an interrupted pop
    /// from an ordinary hide.
    /// </summary>
    private bool _popping;

    /// <summary>The view the row belongs to; it draws the details of a tapped row.</summary>
    public UpgradeView? upgradeView;

    public void InitHeader(UpgradableComponent component)
    {
        upgradableComponent = component;
        SceneObject.SetActive(true);
        ResetHeader();
        RefreshHeader();
    }

    /// <summary>
    /// Blanks the row to a neutral state in which neither the locked nor the unlocked part shows.
    /// It counts as locked until RefreshHeader decides, so call the two as a pair.
    /// </summary>
    public void ResetHeader()
    {
        isHeaderLocked = true;
        OnSelect(false);
        lockedParent?.SetActive(false);
        unlockedParent?.SetActive(false);
        foreach (var star in starsParent)
        {
            star.SetActive(false);
            Filled(star)?.SetActive(false);
        }
    }

    public void RefreshHeader()
    {
        var component = upgradableComponent;
        var manager = RestaurantManager.Instance;
        if (component == null || manager == null)
        {
            return;
        }

        var state = GetUpgradeState();
        isHeaderLocked = IsHeaderLocked();
        // True when a state record exists, it is not yet marked unlocked, and the level has been
        // reached. A missing record compares as null == false, which is false, so such a row gets
        // no pop.
        isPlayUnlockAnimation = manager.GetMyUpgradeStateInfo(component.upgradableTitle)?.isUpgradeUnlocked == false && !isHeaderLocked;
        if (titleText != null)
        {
            titleText.Value = GameLocalizationManager.GetTranslation(component.upgradableTitle);
        }

        var ongoing = manager.IsUpgradeOnGoing(component.upgradableTitle);
        upgradeScooterItem?.SceneObject.SetActive(ongoing);
        if (ongoing && manager.GetMyTimeUpgradeInfo(component.upgradableTitle) is { } delivery)
        {
            // The ride belongs to the state being delivered, one above the state reached: at state
            // 1 the minutes come from upgradeStates[2]. The clamp keeps the index inside the list
            // at the last state.
            var delivering = Math.Clamp(state + 1, 0, component.LastState);
            upgradeScooterItem?.SetScooterPosition(delivery.ConvertDeliveryTimeInFloat(component.upgradeStates[delivering].numberOfMinutesToUpgrade));
        }

        // The picture needs a valid index while the stars need the raw state: a state of -1 shows
        // picture 0 with no star filled.
        var info = Math.Max(state, 0);
        if (isPlayUnlockAnimation)
        {
            PlayUnlockAnimation(info, state);
        }
        else if (isHeaderLocked)
        {
            SetLockedParent();
        }
        else
        {
            foreach (var star in starsParent)
            {
                star.SetActive(false);
            }

            lockedParent?.SetActive(false);
            SetUnlockedParent(info, state);
        }
    }

    public int GetUpgradeState() => upgradableComponent == null ? 0 : RestaurantManager.Instance?.GetMyUpgradeState(upgradableComponent.upgradableTitle) ?? 0;

    /// <summary>
    /// Decides by the first signature alone. No signatures, no restaurant data or a level of -1
    /// means the row is open; missing progress counts as level 0. With an unlock level of 5, a
    /// player at level 4 is locked out and one at level 5 is not.
    /// </summary>
    public bool IsHeaderLocked()
    {
        var data = RestaurantManager.Instance?.currentRestaurantData;
        if (upgradableComponent == null || data == null || upgradableComponent.signaturesOfUpgradables.Count == 0)
        {
            return false;
        }

        var level = data.unlockInfo.GetUnlockLevelOf(upgradableComponent.signaturesOfUpgradables[0]);
        if (level == -1)
        {
            return false;
        }

        unlockLevel = level;
        var here = DataManager.Instance?.playerData?.GetProgressData(data.worldId, data.restaurantId)?.currentLevel.levelNumber ?? 0;
        return here < level;
    }

    public void SetLockedParent()
    {
        lockedParent?.SetActive(true);
        if (unlockAtText != null)
        {
            unlockAtText.Value = Format(UnlocksAtText);
        }
    }

    public void SetUnlockedParent(int info, int state)
    {
        unlockedParent?.SetActive(true);
        if (upgradableComponent == null)
        {
            return;
        }

        if (upgradeImage != null)
        {
            upgradeImage.Sprite = UpgradeView.PictureOf(upgradableComponent, info);
        }

        // Bounded by both lists, so a component with three states shows three of the row's stars
        // and the rest stay hidden. At state 1, stars 0 and 1 are filled and star 2 is empty.
        for (var a = 0; a < upgradableComponent.upgradeStates.Count && a < starsParent.Count; a++)
        {
            starsParent[a].SetActive(true);
            Filled(starsParent[a])?.SetActive(state >= a);
        }
    }

    public void OnSelect(bool selected) => selectionParent?.SetActive(selected);

    public void OnSetRecommandedState(bool recommended) => recommandedParent?.SetActive(recommended);

    /// <summary>
    /// Shows the row's final look and waits for the list scroller to pop it: a row the player can use never
    /// shows a padlock, even when the pop does not come (the shop closed first).
    /// </summary>
    public void PlayUnlockAnimation(int info, int state)
    {
        lockedParent?.SetActive(false);
        SetUnlockedParent(info, state);
        upgradeView?.unlockAnimation?.OnRegisterUnlockAnimation(this);
    }

    public void PlayUnlockAnimation()
    {
        SoundManager.Instance?.PlayRestaurantItemUpgradeSFX();
        unlockAnimator?.Play(animationName, 0, 0f);
        StartRoutine(AfterUnlock(Utility.GetClipRunTimeFromAnimator(unlockAnimator, animationName)));
        if (upgradableComponent != null && RestaurantManager.Instance?.GetMyUpgradeStateInfo(upgradableComponent.upgradableTitle) is { } info)
        {
            // Must be set before AfterUnlock refreshes the row; otherwise RefreshHeader would find
            // the pop still due and register it again.
            info.isUpgradeUnlocked = true;
        }
    }

    public void PlayRecommandedAnimation() => StartRoutine(Recommend());

    /// <summary>
    /// An open row shows its details through the owning view; a locked one shakes its padlock and
    /// names the level in a toast.
    /// </summary>
    public void OnTapHeader()
    {
        if (!isHeaderLocked)
        {
            upgradeView?.OnShowHeader(this, true);
            return;
        }

        lockShake?.Animate();
        CommonUIManger.Instance?.panelToastMessageView?.ShowView(Format(UnlocksAtLevelText), messageColorConfig);
    }

    /// <summary>A pop cut short (the shop closed mid-way) leaves the picture at its normal size and angle.</summary>
    protected override void OnDisable()
    {
        if (_popping)
        {
            EndPop();
        }
    }

    private IEnumerator AfterUnlock(float seconds)
    {
        _popping = true;
        yield return Wait.Seconds(seconds);

        // The clip's last sample may fall short of its end: the rest pose is set here, not left to it.
        EndPop();
        ResetHeader();
        RefreshHeader();
        // ResetHeader has just cleared the selection mark, so the view is asked to refresh its
        // selected row.
        upgradeView?.RefreshSelectedHeader();
    }

    private void EndPop()
    {
        _popping = false;
        unlockAnimator?.Play("Idle", 0, 0f);
        if (unlockedParent != null)
        {
            unlockedParent.Transform.LocalScale = System.Numerics.Vector3.One;
            unlockedParent.Transform.LocalRotation = 0f;
        }
    }

    private IEnumerator Recommend()
    {
        yield return Wait.Seconds(0.5f);
        OnSetRecommandedState(true);
        OnSelect(true);
    }

    private string Format(string key) =>
        string.Format(CultureInfo.InvariantCulture, GameLocalizationManager.GetTranslation(key), unlockLevel);

    /// <summary>
    /// The filled picture is the star's first child, by position and not by name. A star without
    /// children gives null, which the callers skip.
    /// </summary>
    private static SceneObject? Filled(SceneObject star) => star.Transform.ChildCount > 0 ? star.Transform.GetChild(0).SceneObject : null;
}
