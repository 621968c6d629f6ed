using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The gameplay scene's singleton: the gameplay state, the cameras and the result record of the level being
/// played, and the second chance. The chef and the sous-chef join it with the kitchen subsystem.
/// </summary>
public sealed class GameplayManager : Behaviour
{
    public GameplayState gameplayState;

    /// <summary>The chef; written by the chef when it starts.</summary>
    public BasePlayer? player;

    /// <summary>The sous-chef, in kitchens that have one; written when he initialises.</summary>
    public SoueChef? soueChef;
    public Camera2D? mainGameplayCam;
    public WorldWidthSetter? mainGameplayCamWorldWidthSetter;

    /// <summary>The camera world-space interface is drawn through; the main camera's view when there is none.</summary>
    public Camera2D? uiCamera;
    public GamePlayData gamePlayData = new();

    /// <summary>Customers and seconds the second chances of this play have granted, for the level's constraints to take up.</summary>
    public int extraCustomersGranted;

    public int extraSecondsGranted;

    static GameplayManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static GameplayManager? Instance { get; private set; }

    /// <summary>The live result record; a fresh one when no level scene is up.</summary>
    public static GamePlayData CurrentGamePlayData => Instance.IsAlive() ? Instance!.gamePlayData : new GamePlayData();

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable() => Own(EventManager.Sources.onGameStart.Subscribe(OnGameStart));

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private void OnGameStart() => gamePlayData = new GamePlayData();

    /// <summary>The chef's win reaction (hands emptied, win animation), then the sous-chef's.</summary>
    public void OnGameWin()
    {
        if (player.IsAlive())
        {
            player!.OnGameWin();
        }

        if (soueChef.IsAlive())
        {
            soueChef!.OnGameWin();
        }
    }

    public void SetGameplayIntractable(bool state)
    {
        InputManager.RaiseOnSetInputButtonState(state);
        GameplayUIManager.Instance?.OnSetUIPanelsInputState(state);
    }

    /// <summary>Fits the gameplay camera to the open restaurant's areas.</summary>
    public void OnInitCameras()
    {
        var restaurant = RestaurantManager.Instance?.currentOpenRestaurant;
        var setter = mainGameplayCamWorldWidthSetter;
        if (setter == null)
        {
            return;
        }

        if (restaurant?.minAllowedBounds is { } min)
        {
            setter.requiredGameplayBounds = min;
        }

        if (restaurant?.maxAllowedBounds is { } max)
        {
            setter.maximumGameplayBounds = max;
        }

        if (restaurant != null && mainGameplayCam != null)
        {
            mainGameplayCam.BackgroundColor = restaurant.backgroundColor;
        }

        setter.OnInitWorldWithForCamera();
        if (uiCamera != null && mainGameplayCam != null)
        {
            uiCamera.Transform.Position = mainGameplayCam.Transform.Position;
            uiCamera.OrthographicSize = mainGameplayCam.OrthographicSize;
        }
    }

    /// <summary>A kitchen point as the interface's camera sees the same spot on screen.</summary>
    public System.Numerics.Vector3 TransformPointFromWorldToUI(System.Numerics.Vector3 position)
    {
        if (mainGameplayCam == null)
        {
            return position;
        }

        var screen = mainGameplayCam.WorldToScreenPoint(position);
        return (uiCamera ?? mainGameplayCam).ScreenToWorldPoint(screen);
    }

    /// <summary>
    /// The devices' upgrade animations before play; afterwards the "newly upgraded" flags are cleared and saved,
    /// so each upgrade animates once.
    /// </summary>
    public System.Collections.IEnumerator GameInCoroutine()
    {
        var record = RestaurantManager.Instance?.upgradeStateData;
        if (record == null || !record.CanPlayRestaurantUpgradeAnimation())
        {
            yield break;
        }

        var restaurant = RestaurantManager.Instance?.currentOpenRestaurant;
        if (restaurant?.restaurantDevicesUnlockAnimationHandler?.CanPlayAnimations() == true)
        {
            restaurant.OnPlayRestaurantDevicesUpgradeAnimation();
            yield return Pantrywick.Engine.Core.Wait.Seconds(UpgradeAnimationWaitSeconds);
        }

        record.OnResetAllNewUpgradeStates();
    }

    /// <summary>How long the level start waits for the upgrade animations.</summary>
    public const float UpgradeAnimationWaitSeconds = 2f;

    /// <summary>The second-chance views' answer: take the main offer, or decline.</summary>
    public void OnResumeGameWithExtraCustomers(bool choise)
    {
        if (choise)
        {
            OnAddExtraCustomersAndTime();
        }
        else
        {
            GameManager.Instance?.OnGameResumeDenied();
        }
    }

    /// <summary>The main offer. After a broken event rule play resumes without more customers or time; otherwise the offer's are granted.</summary>
    public void OnAddExtraCustomersAndTime()
    {
        if (gamePlayData.violatedConstraint == ConstraintType.EVENT_BASED)
        {
            var broken = gamePlayData.violatedEventBasedConstraint;
            ResetGameplayData();
            if (broken != EventBasedConstraintType.NONE)
            {
                GameManager.Instance?.currentMode?.OnResumeGameWithExtraCustomers();
                return;
            }
        }
        else
        {
            ResetGameplayData();
        }

        var offer = ReviveOffer;
        Extend(offer.numberOfCustomersToAdd, offer.numberOfSecondsToAdd);
        TokenEventManager.Instance?.tokenHandler.GenerateTokenCustomerList(offer.numberOfCustomersToAdd);
        GameManager.Instance?.currentMode?.OnResumeGameWithExtraCustomers();
    }

    /// <summary>The second chance's numbers from the game's tuning; a fresh record (all zero) without it.</summary>
    public static ReviveData ReviveOffer => DataManager.Instance?.gameData?.reviveData ?? new ReviveData();

    /// <summary>The small offer: its customers and seconds even after a broken event rule.</summary>
    public void OnAddExtraCustomersAndTimeWithAdsWatch()
    {
        ResetGameplayData();
        var offer = ReviveOffer;
        Extend(offer.customersToAdd, offer.secondsToAdd);
        TokenEventManager.Instance?.tokenHandler.GenerateTokenCustomerList(offer.customersToAdd);
        GameManager.Instance?.currentMode?.OnResumeGameWithExtraCustomers();
    }

    /// <summary>The level's customer count and time limit take up a second chance's grant.</summary>
    private void Extend(int customers, int seconds)
    {
        extraCustomersGranted += customers;
        extraSecondsGranted += seconds;
        var constraints = LevelManager.Instance?.levelConstraintHandler?.referenceHolder;
        constraints?.customerConstraint?.OnInitConstraint(customers);
        constraints?.timeConstraint?.OnInitConstraint(seconds);
    }

    /// <summary>Clears the verdict only; coins and rewards stay.</summary>
    public void ResetGameplayData()
    {
        gamePlayData.failedLevelGoalStatistics.Clear();
        gamePlayData.isWin = false;
        gamePlayData.violatedConstraint = ConstraintType.NONE;
        gamePlayData.violatedEventBasedConstraint = EventBasedConstraintType.NONE;
    }
}
