using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.LevelBot;

/// <summary>
/// The map between two levels, as a player passes through it: arrive as a level's result sends one there (or the
/// start screen's Play), let the map's popup chain run while closing what it opens for features the bot is not
/// about, then Play on the home view and Play on the pre-level popup. Each item asks the host for one frame.
/// </summary>
public static class MapVisit
{
    /// <summary>Frames the map may take to arrive and settle, or the popup to open, before the visit goes on regardless.</summary>
    public const int MaxFrames = 60 * 60;

    /// <summary>The map is the loaded scene and no load runs.</summary>
    public static bool OnTheMap() => SceneLoader.Instance is { sceneType: SceneType.Map_Scene, isSceneLoadingProcess: false };

    /// <summary>The map's popup chain has run (or the map has none).</summary>
    public static bool ChainDone() => SceneObject.FindObjectsOfType<AutoOpenPopupHandler>().All(chain => !chain.IsAutoOpenProcessOn);

    /// <summary>Goes to the map unless it is up, and waits there until its popup chain has run.</summary>
    public static IEnumerable<bool> Arrive()
    {
        if (!OnTheMap())
        {
            if (SceneLoader.Instance?.sceneType == SceneType.GamePlay && GameManager.Instance is { } game)
            {
                game.LoadMapScene();
            }
            else
            {
                SceneLoader.Instance?.LoadMapScene(SceneType.Home_UI);
            }
        }

        // Settled means more than a chain not running: the post-load (a conversation first, then the flights) has
        // not started it yet when the scene is up, and the home view takes taps only once all of that is over.
        for (var frames = 0; frames < MaxFrames && !(OnTheMap() && !ClosePopupIfShown() && ChainDone() && MapSceneInit.Instance?.autoOpenCheckCoroutine == null && HomeViewTakesInput()); frames++)
        {
            yield return true;
        }
    }

    /// <summary>
    /// The home view's Play, then the popup's Play once it is open and taking input; <paramref name="onPopupOpen"/>
    /// runs with the level's content loaded, before the second press.
    /// </summary>
    public static IEnumerable<bool> PressPlay(Action onPopupOpen)
    {
        for (var frames = 0; frames < MaxFrames && !HomeViewTakesInput(); frames++)
        {
            yield return true;
        }

        if (!HomeViewTakesInput())
        {
            yield break;
        }

        MapSceneUIManager.Instance!.panelHomeView!.OnButtonClick_Play();
        for (var frames = 0; frames < MaxFrames && PreLevelViewBuilder.View is not { SceneObject.ActiveSelf: true, cg.Interactable: true }; frames++)
        {
            yield return true;
        }

        if (PreLevelViewBuilder.View is { SceneObject.ActiveSelf: true } popup)
        {
            onPopupOpen();
            popup.OnButtonClick_Play();
        }
    }

    private static bool HomeViewTakesInput() =>
        MapSceneUIManager.Instance is { panelHomeView.SceneObject.ActiveInHierarchy: true } ui && ui.OnGetUIInputState();

    /// <summary>
    /// Takes or closes one popup the map opened for features the bot is not about: a story conversation (skipped),
    /// the login calendar, the launch offer, the restaurant offer, the daily deals, the daily spin. False while none is open.
    /// </summary>
    public static bool ClosePopupIfShown() =>
        SkipConversationIfShown() || ClaimLoginRewardIfShown() || CloseLaunchOfferIfShown() || CloseRestaurantOfferIfShown() || CloseDailyDealsIfShown() ||
        CloseDailySpinIfShown() || CloseChainPopupIfShown();

    /// <summary>
    /// While the map's chain runs, closes the daily tasks (which takes what is due), the daily missions, the reward
    /// road, the upgrade shop, rate-us, the treasure hunt, the token event's popups or the pre-level popup it opened, once it takes input; false while none is open.
    /// </summary>
    public static bool CloseChainPopupIfShown()
    {
        if (ChainDone() || MapSceneUIManager.Instance is not { } ui)
        {
            return false;
        }

        if (ui.panelDailyTaskView?.SceneObject.GetComponent<DailyTaskView>() is { } tasks && Taking(tasks))
        {
            tasks.OnButtonClick_Close();
            return true;
        }

        if (ui.dailyMisssionUIManager?.dailyMissionView is { } missions && Taking(missions))
        {
            missions.HideView();
            return true;
        }

        // The road has no popup's canvas group: while it plays in or out the map's panel input is off.
        if (ui.panelRewardRoadView is { SceneObject.ActiveSelf: true } road && ui.OnGetUIInputState())
        {
            // On the road's first opening its lesson holds every tap but its ring, whose tap collects the reward.
            if (Tutorial.IsRunning)
            {
                return PressLessonRing();
            }

            road.HideView();
            return true;
        }

        if (UpgradeShopView.Instance is { } shop && Taking(shop))
        {
            shop.OnButtonClick_Close();
            return true;
        }

        if (ui.panelRateUsView is { } rateUs && Taking(rateUs))
        {
            rateUs.OnButtonClick_Close();
            return true;
        }

        if (ui.treasureHuntPopup is { } hunt && Taking(hunt))
        {
            hunt.OnButtonClick_Close();
            return true;
        }

        if (ui.tokenEventIntroView is { } intro && Taking(intro))
        {
            intro.OnClose();
            return true;
        }

        if (ui.tokenEventRollView is { } roll && Taking(roll))
        {
            roll.OnClose();
            return true;
        }

        if (ui.tokenEventAnnouncementView is { } announcement && Taking(announcement))
        {
            announcement.HidePopup();
            return true;
        }

        if (PreLevelViewBuilder.View is { } preLevel && Taking(preLevel))
        {
            preLevel.OnButtonClick_OnBack();
            return true;
        }

        if (ui.panelClosetShopView is { SceneObject.ActiveSelf: true, IsClosing: false, isBackButtonAllowed: true } closet)
        {
            closet.OnButtonClick_Close();
            return true;
        }

        return false;
    }

    private static bool PressLessonRing()
    {
        if (CommonUIManger.Instance?.tutorialView?.goCircleButton is not { SceneObject.ActiveInHierarchy: true } ring || !ring.IsInteractable())
        {
            return false;
        }

        ring.Press();
        return true;
    }

    private static bool Taking(PopUpView view) => view.SceneObject.ActiveSelf && view.cg is not { Interactable: false };

    /// <summary>Closes the daily spin wheel when the map's chain opened it, without spinning; false while it is not open.</summary>
    public static bool CloseDailySpinIfShown()
    {
        if (MapSceneUIManager.Instance?.panelDailySpinView is not DailySpinView view || !view.SceneObject.ActiveSelf || view.cg is not { Interactable: true })
        {
            return false;
        }

        view.OnButtonClick_Close();
        return true;
    }

    public static bool SkipConversationIfShown()
    {
        var view = SceneObject.FindObjectOfType<DialogueView>();
        if (view is not { IsPlaying: true, conversationData: not null } || view.canvasGroup is { Interactable: false })
        {
            return false;
        }

        view.OnSkipClick();
        return true;
    }

    /// <summary>Takes the login reward as a player does when its calendar opens on the map; false while it is not open.</summary>
    public static bool ClaimLoginRewardIfShown()
    {
        var view = DailyRewardUIManager.Instance?.dailyRewardView;
        if (view == null || !view.SceneObject.ActiveSelf || view.cgClaimButton is not { Interactable: true })
        {
            return false;
        }

        view.cgClaimButton.SceneObject.GetComponent<Pantrywick.Engine.UI.Button>()!.Press();
        return true;
    }

    /// <summary>
    /// Closes the upgrade shop when the map's popup chain opened it on its daily-deals tab (right after the deals'
    /// unlock level, or after a draw of their own), as a player does; false while it is not open.
    /// </summary>
    public static bool CloseDailyDealsIfShown()
    {
        var shop = UpgradeShopView.Instance;
        if (shop == null || shop.dailyDealsView is not { SceneObject.ActiveSelf: true } || shop.cg is { Interactable: false })
        {
            return false;
        }

        shop.OnButtonClick_Close();
        return true;
    }

    /// <summary>Closes the launch offer's popup as a player does when the map's chain opens it at its level; false while it is not open.</summary>
    public static bool CloseLaunchOfferIfShown()
    {
        var view = MapSceneUIManager.Instance?.panelLaunchOffersView;
        if (view == null || !view.SceneObject.ActiveSelf || view.cg is not { Interactable: true })
        {
            return false;
        }

        view.HideView();
        return true;
    }

    /// <summary>Closes the restaurant offer's popup when the map's chain opened it (from game-wide level 10); false while it is not open.</summary>
    public static bool CloseRestaurantOfferIfShown()
    {
        // The popup hides its offer's content, not itself, and leaves the popup stack: shown means on the stack.
        var view = MapSceneUIManager.Instance?.panelRestaurantOfferView;
        if (view == null || !view.SceneObject.ActiveSelf || view.cg is not { Interactable: true } || CommonUIManger.Instance?.popupsInOutFx.Contains(view) != true)
        {
            return false;
        }

        view.OnBackButtonPressed();
        return true;
    }
}
