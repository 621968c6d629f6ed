/*
 * Builds the level's popups as scene objects and wires them to their view components. Each popup
 * builder asks UiKit.Popup for a view and its frame, hangs labels, buttons and rows on that frame,
 * stores the pieces the view will change in the view's fields, and returns the view. Taps run the
 * other way, from a button or toggle to a handler on the view. Sizes and places come from the
 * layout class, while the smaller helpers supply repeated pieces such as switches, counters, offer
 * buttons and goal cards. Pieces that the view has to reveal itself are switched off once they are
 * wired.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using L = QuarnProj.LevelPopupLayout;

namespace QuarnProj;

/// <summary>The level's popups: pause and its confirmation, the second chances, the replay popup (<see cref="LevelPopupLayout"/>).</summary>
public static partial class GameplayViewsBuilder
{
    /// <summary>
    /// The off track is the base: it takes the taps and carries the Toggle. The on track lies over
    /// it as a child with its own knob and is handed over as the toggle's graphic, so the knob
    /// changes sides by showing or hiding that child and nothing slides. onChange receives no
    /// value, so a handler that needs the new state has to get it from the toggle stored in the
    /// view.
    /// </summary>
    private static Toggle Switch(string name, Transform parent, string icon, string key, Vector2 at, Action onChange)
    {
        var row = UiKit.Rect(name, parent, L.Switch.Size, at);
        // The icon argument is a stem without an ending, so both pictures have to exist:
        // "icons/sound" needs "icons/sound-on.svg" and "icons/sound-off.svg". The switch starts
        // with the "on" picture.
        var picture = UiKit.Image("Icon", row, icon + "-on.svg", L.Switch.IconSize, L.Switch.IconAt);
        Localized(UiKit.Label("Label", row, key, 40f, L.Switch.LabelSize, L.Switch.LabelAt, title: true, alignment: TextAnchor.MiddleLeft), key);
        var off = UiKit.Image("Track", row, "ui/toggle-track-off.svg", L.Switch.TrackSize, L.Switch.TrackAt);
        off.RaycastTarget = true;
        UiKit.Image("Knob", off.Transform, "ui/toggle-knob.svg", L.Switch.KnobSize, L.Switch.KnobOffAt);
        var on = UiKit.Image("On", off.Transform, "ui/toggle-track-on.svg", L.Switch.TrackSize);
        UiKit.Image("Knob", on.Transform, "ui/toggle-knob.svg", L.Switch.KnobSize, L.Switch.KnobOnAt);
        var toggle = off.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = off;
        toggle.Graphic = on;
        // The picture is swapped here and nowhere else in the switch, so it follows the value only
        // when this event is raised. Sprites.Get is given the full path, which is why "art/" is
        // added: with "icons/sound" turned off it asks for "art/icons/sound-off.svg".
        toggle.OnValueChanged.AddListener(isOn =>
        {
            picture.Sprite = Pantrywick.Engine.Rendering.Sprites.Get("art/" + icon + (isOn ? "-on.svg" : "-off.svg"));
            onChange();
        });
        off.SceneObject.AddComponent<ButtonSound>();
        return toggle;
    }

    /// <summary>
    /// Rows are placed by one UiStack, asked for the next height and gap from top to bottom. The
    /// calls must stay in the order in which the rows appear, so a row added in the middle needs
    /// its Next call in the middle too.
    /// </summary>
    private static PauseView BuildPause(Transform parent)
    {
        var view = UiKit.Popup<PauseView>("PauseView", parent, "Paused", L.Pause.FrameSize, out var frame);
        // The popup's title is looked up by its path below the frame. If that child were renamed,
        // this line would fail with a null reference while the level is being built. The English
        // text doubles as the localization key, so the two have to change together.
        Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, "Paused");
        var stack = new UiStack(L.Pause.Top);
        view.sfxToggle = Switch("SoundSwitch", frame, "icons/sound", "Sound", new Vector2(0f, stack.Next(L.Switch.Size.Y)), view.OnValueChange_SFXToggle);
        view.musicToggle = Switch("MusicSwitch", frame, "icons/music", "Music", new Vector2(0f, stack.Next(L.Switch.Size.Y, L.Pause.SwitchGap)), view.OnValueChange_MusicToggle);
        var boosters = UiKit.Rect("Boosters", frame, L.Pause.BoostersSize, new Vector2(0f, stack.Next(L.Pause.BoostersSize.Y, L.Pause.BoostersGap)));
        var boosterRow = new UiRow(PreLevelViewBuilder.PreGameBoosters.Length, L.Pause.BoosterSpacing);
        // The toggles join the view's list in the order of PreGameBoosters, and the row is sized
        // from the same array, so a booster added there gets its place here without further
        // changes.
        for (var i = 0; i < PreLevelViewBuilder.PreGameBoosters.Length; i++)
        {
            view.boosterUIPauseViews.Add(PauseBoosterToggle(boosters, PreLevelViewBuilder.PreGameBoosters[i].type, boosterRow[i]));
        }

        var resume = LocalizedButton("ResumeButton", frame, "green", "Resume", L.Pause.ResumeSize, new Vector2(0f, stack.Next(L.Pause.ResumeSize.Y, L.Pause.ResumeGap)), view.OnButtonClick_Resume, 40f);
        // Leave and Replay share one line, so the stack is asked once and the row spreads that
        // height over two places: index 0 for Leave and index 1 for Replay.
        var foot = new UiRow(2, L.Pause.FootSpacing, stack.Next(L.FootButtonSize.Y, L.Pause.FootGap));
        var leave = LocalizedButton("LeaveButton", frame, "red", "Leave", L.FootButtonSize, foot[0], view.OnButtonClick_Leave);
        var replay = LocalizedButton("ReplayButton", frame, "blue", "Replay", L.FootButtonSize, foot[1], view.OnButtonClick_Replay);
        // The boosters' holder is registered as a single part, so its toggles belong to it and are
        // not added one by one. The two switches are not registered.
        foreach (var part in new[] { boosters.SceneObject, resume.SceneObject, leave.SceneObject, replay.SceneObject })
        {
            UiKit.AddPart(view, part);
        }

        DevPanelsBuilder.PauseTestPanel(view, L.Pause.FrameSize.X);
        return view;
    }

    /// <summary>A pre-game booster toggle of the pause popup: icon, stock or buy badge, lock, infinite mark and the chosen tick.</summary>
    private static BoosterUIPauseView PauseBoosterToggle(Transform parent, BoosterType type, Vector2 at)
    {
        // The size is borrowed from the in-level booster button because the badges come from the
        // same AddBadges helper; a different plate size here would need its own badge places.
        var size = InLevelBoostersBuilder.ButtonSize;
        var plate = UiKit.Image(type + "Toggle", parent, "loading/medallion-plate.svg", size, at);
        plate.RaycastTarget = true;
        // The view component and the Button sit on the plate itself, so the tap target, the
        // handler and the badges all hang on one object. The type is set before AddBadges receives
        // the toggle.
        var toggle = plate.SceneObject.AddComponent<BoosterUIPauseView>();
        toggle.boosterType = type;
        var button = plate.SceneObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.OnClick.AddListener(toggle.OnButtonClick_OnBooster);
        plate.SceneObject.AddComponent<ButtonSound>();
        toggle.boosterTapButton = button;
        InLevelBoostersBuilder.AddBadges(toggle, plate.Transform, type);
        // The lock starts hidden. The view gets the scene object and not the image, since it is
        // the whole object that is switched on and off.
        var locked = UiKit.Image("Locked", plate.Transform, "ui/badge-lock.svg", L.Pause.LockSize);
        locked.SceneObject.SetActive(false);
        toggle.boosterLockView = locked.SceneObject;
        // The timer sits in a holder of its own, so switching the holder hides or shows the text
        // with it while the view keeps a separate reference for writing the time.
        var infinite = UiKit.Rect("Infinite", plate.Transform, size);
        toggle.infinateBoosterTimerText = UiKit.Label("Timer", infinite, string.Empty, 26f, L.Pause.InfiniteTimerSize, L.Pause.InfiniteTimerAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        infinite.SceneObject.SetActive(false);
        toggle.infinateAmountView = infinite.SceneObject;
        return toggle;
    }

    /// <summary>
    /// The text stays empty here and is handed to the view, because the question depends on what
    /// the player is about to confirm. "No" is the green button in the first place and "Yes" the
    /// red one in the second.
    /// </summary>
    private static LifeLossConfirmationView BuildConfirmation(Transform parent)
    {
        var view = UiKit.Popup<LifeLossConfirmationView>("LifeLossConfirmationView", parent, "Are you sure?", L.Confirmation.FrameSize, out var frame);
        Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, "Are you sure?");
        view.textToDisplay = UiKit.Label("Text", frame, string.Empty, 38f, L.Confirmation.TextSize, L.Confirmation.TextAt);
        var no = LocalizedButton("NoButton", frame, "green", "No", L.Confirmation.ButtonSize, L.Confirmation.Buttons[0], view.OnButtonClick_No);
        var yes = LocalizedButton("YesButton", frame, "red", "Yes", L.Confirmation.ButtonSize, L.Confirmation.Buttons[1], view.OnButtonClick_Yes);
        UiKit.AddPart(view, no.SceneObject);
        UiKit.AddPart(view, yes.SceneObject);
        // The warning is attached to the popup's parent and not to its frame, so it fills the
        // screen area around the popup and does not move or hide with the frame. The view keeps
        // the reference and has to show and hide it itself.
        view.lifeLossInfoView = BuildLifeLossInfo(parent, L.Confirmation.LifeLossAt);
        return view;
    }

    /// <summary>
    /// Shared by the leave confirmation and the missed-goals popup. The position passed in is where
    /// the heroine comes to rest, and its sign also decides from which side she arrives.
    /// </summary>
    private static LifeLossInfoView BuildLifeLossInfo(Transform parent, Vector2 shown)
    {
        var root = UiKit.Fill("LifeLossInfoView", parent);
        var view = root.SceneObject.AddComponent<LifeLossInfoView>();
        // The slide: the heroine standing at the screen's bottom edge with the speech bubble over her head.
        var slide = UiKit.Rect("Chef", root, L.LifeLoss.SlideSize, shown);
        // The same holder is the thing that slides and, below, the character parent of the
        // animation, so the heroine and her bubble travel together.
        view.raruAnimation = slide;
        view.shownPosition = shown;
        // The hidden place lies further out on the side where she rests, at the same height. With
        // a slide distance of 900, a rest at x = -200 hides at -1100 and a rest at x = 200 hides
        // at 1100. An x of exactly 0 counts as the right side.
        view.hiddenPosition = shown + new Vector2(shown.X < 0f ? -L.LifeLoss.SlideDistance : L.LifeLoss.SlideDistance, 0f);
        var heroine = PopupCharacter(slide, Brask.ClosetSystem.ClosetSystemBundleDataSO.HeroineSkeleton, L.LifeLoss.HeroineSize, L.LifeLoss.HeroineAt, L.LifeLoss.HeroineScale);
        heroine.SceneObject.AddComponent<SkeletonGraphicSpineCharacterController>().skeletonGraphic = heroine;
        var popup = slide.SceneObject.AddComponent<SpineCharacterPopupAnimation>();
        popup.characterParent = slide.SceneObject;
        popup.charactorToAnimate = heroine;
        // The four phases share one animation, so she keeps idling while she arrives, stays and
        // leaves; the movement itself comes from the slide's two positions.
        popup.inAnimId = popup.actionToPerformAnimId = popup.idleAnimId = popup.outAnimationId = "idle";
        view.raruPopupAnimation = popup;
        var bubble = UiKit.Image("Bubble", slide, "ui/bubble-speech.svg", L.LifeLoss.BubbleSize, L.LifeLoss.BubbleAt).RectTransform;
        UiKit.Image("Life", bubble, "icons/life.svg", L.LifeLoss.LifeSize, L.LifeLoss.LifeAt);
        var message = UiKit.Label("Message", bubble, "You will lose a life!", 30f, L.LifeLoss.MessageSize, L.LifeLoss.MessageAt, UiPalette.Brick, title: true);
        // Translations can be longer than the English line, so the text may shrink from 30 down to
        // 18 to stay inside the bubble. The maximum equals the label's own size, so short texts do
        // not grow.
        message.ResizeTextForBestFit = true;
        message.ResizeTextMinSize = 18f;
        message.ResizeTextMaxSize = 30f;
        Localized(message, "You will lose a life!");
        // The view gets the message's object and not the bubble's, so switching it off leaves the
        // bubble and the life icon in place.
        view.lifeLossPopup = message.SceneObject;
        root.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Builds a fixed number of cards and hides them all; the view shows a card when it has a goal
    /// for it. Places are worked out from the full count, so with three cards and one goal the
    /// shown card stays in the first of three places unless the view moves it.
    /// </summary>
    private static List<QuantityLevelGoalView> GoalRows(Transform parent, int count, float y, float spacing = GoalCardSpacing)
    {
        var rows = new List<QuantityLevelGoalView>();
        var row = new UiRow(count, spacing, y);
        for (var i = 0; i < count; i++)
        {
            var cell = UiKit.Image("GoalRow" + i, parent, "ui/reward-card.svg", L.GoalCards.Size, row[i]);
            // The coin icon and the empty number are starting contents. The view holds the card,
            // the icon and the number separately, so it can fill a card before showing it.
            rows.Add(new QuantityLevelGoalView
            {
                parent = cell.SceneObject,
                goalImage = UiKit.Image("Icon", cell.Transform, "icons/goal-coins.svg", L.GoalCards.IconSize, L.GoalCards.IconAt),
                targetQuantityText = UiKit.Label("Target", cell.Transform, string.Empty, 36f, L.GoalCards.TargetSize, L.GoalCards.TargetAt, UiPalette.Cream, UiPalette.Cocoa, title: true),
            });
            cell.SceneObject.SetActive(false);
        }

        return rows;
    }

    /// <summary>A counter plate (the gems on a second chance, the lives on the replay popup): icon and number.</summary>
    private static Text Counter(Transform parent, string panelName, string iconName, string iconArt, Vector2 iconSize, string numberName, Vector2 at)
    {
        // Just the number is returned, because the plate and its icon do not change after
        // building.
        var panel = UiKit.Image(panelName, parent, "ui/topbar-counter.svg", L.Counter.Size, at);
        UiKit.Image(iconName, panel.Transform, iconArt, iconSize, L.Counter.IconAt);
        return HudNumber(numberName, panel.Transform, 36f, L.Counter.NumberSize, L.Counter.NumberAt);
    }

    /// <summary>
    /// The place is computed from the frame size passed in and not measured, so it has to be the
    /// size the popup was built with. The counter and the close button both start from the top
    /// right corner, and their two insets keep them apart.
    /// </summary>
    private static Text Gems(RectTransform frame, Vector2 frameSize) =>
        Counter(frame, "GemPanel", "Gem", "icons/gem.svg", new Vector2(64f, 64f), "Gems", UiKit.PointIn(frameSize, UiDock.TopRight, L.CounterInset));

    /// <summary>
    /// The click sound is added here, so callers must not add a second one.
    /// </summary>
    private static Button CloseButton(RectTransform frame, Vector2 frameSize, Action onClick)
    {
        var close = UiKit.IconButton("CloseButton", frame, "ui/button-close.svg", L.CloseSize, UiKit.PointIn(frameSize, UiDock.TopRight, L.CloseInset), onClick);
        close.SceneObject.AddComponent<ButtonSound>();
        return close;
    }

    /// <summary>An offer button: its customers and seconds, then its price in gems (or the ad mark).</summary>
    private static Button OfferButton(string name, Transform parent, string colour, Vector2 at, Action onClick, out Text customers, out Text seconds, out Text price, string priceArt)
    {
        // The button's own caption is empty because its face is made of icons and numbers placed
        // on top. The three numbers go back through out parameters, since each offer stores them
        // in different fields of the view.
        var button = UiKit.Button(name, parent, colour, string.Empty, L.Offer.Size, at, onClick);
        button.SceneObject.AddComponent<ButtonSound>();
        var face = button.Transform;
        UiKit.Image("CustomerIcon", face, "icons/constraint-customers.svg", L.Offer.SmallIconSize, L.Offer.CustomerIconAt);
        customers = UiKit.Label("Customers", face, "+0", 36f, L.Offer.CustomersSize, L.Offer.CustomersAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.Image("TimeIcon", face, "icons/constraint-time.svg", L.Offer.SmallIconSize, L.Offer.TimeIconAt);
        seconds = UiKit.Label("Seconds", face, "+0", 36f, L.Offer.SecondsSize, L.Offer.SecondsAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.Image("PriceIcon", face, priceArt, L.Offer.PriceIconSize, L.Offer.PriceIconAt);
        price = HudNumber("Price", face, 44f, L.Offer.PriceSize, L.Offer.PriceAt);
        return button;
    }

    /// <summary>
    /// Two stages share the same size and place on one frame: the offers come first and the list of
    /// missed goals second. The view switches between them through firstPopupOpenGO and infoTextGO,
    /// and the second starts hidden so that they never overlap at the start.
    /// </summary>
    private static GoalNotReachedView BuildGoalNotReached(Transform parent)
    {
        var size = L.GoalsMissed.FrameSize;
        var view = UiKit.Popup<GoalNotReachedView>("GoalNotReachedView", parent, string.Empty, size, out var frame);
        view.viewTitleText = frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>();
        view.totalGemCount = Gems(frame, size);
        view.closeButton = CloseButton(frame, size, view.OnButtonClick_Close);

        var first = UiKit.Rect("FirstStage", frame, L.GoalsMissed.StageSize, L.GoalsMissed.StageAt);
        view.firstPopupOpenGO = first.SceneObject;
        Localized(UiKit.Label("Question", first, "Keep playing?", 44f, L.GoalsMissed.QuestionSize, L.GoalsMissed.QuestionAt, title: true), "Keep playing?");
        // The full offer. Its price goes into a list and not a single field, so the view can write
        // one cost to all the texts in that list.
        view.continueButton = OfferButton("ContinueButton", first, "green", L.GoalsMissed.Offers[0], view.OnButtonClick_Continue,
            out var customers3, out var seconds3, out var price3, "icons/gem.svg");
        view.customersToAddText = customers3;
        view.timeToAddText = seconds3;
        view.reviveCostTexts.Add(price3);
        // The small offer and the ad share the right-hand place: one of them shows.
        view.plusOneGemButton = OfferButton("SmallOfferButton", first, "blue", L.GoalsMissed.Offers[1], view.OnButtonClick_ContinueFor1Customer,
            out var customers1, out var seconds1, out var price1, "icons/gem.svg");
        view.customerAddCountForGemPurchase1 = customers1;
        view.timeAddCountForGemPurchase1 = seconds1;
        view.gemCountFor1Customer = price1;
        view.adButtonParent = OfferButton("AdButton", first, "purple", L.GoalsMissed.Offers[1], view.OnButtonClick_Ad,
            out var customersAd, out var secondsAd, out var adMark, "icons/ad-video.svg");
        view.customersAddText = customersAd;
        view.timeAddText = secondsAd;
        // The ad offer reuses the offer button, but its price is the ad icon, so the number beside
        // it is cleared and the label is not kept.
        adMark.Value = string.Empty;
        view.tokenEventInGameFail = TokenEventViewsBuilder.BuildFailDisplay(first, L.GoalsMissed.TokensAt);
        // These two labels are children of the ad button and disappear with it when the small
        // offer takes its place. They have to be built after the button, because they look it up
        // through the view.
        view.addTextCount = UiKit.Label("AdsLeft", view.adButtonParent.Transform, "0", 30f, L.Offer.AdsLeftSize, L.Offer.AdsLeftAt, UiPalette.Butter, UiPalette.Cocoa, title: true);
        Localized(UiKit.Label("Watch", view.adButtonParent.Transform, "Watch", 36f, L.Offer.WatchSize, L.Offer.WatchAt, UiPalette.Cream, UiPalette.Cocoa, title: true), "Watch");

        var second = UiKit.Rect("SecondStage", frame, L.GoalsMissed.StageSize, L.GoalsMissed.StageAt);
        view.infoTextGO = second.SceneObject;
        Localized(UiKit.Label("Info", second, "These goals were not reached:", 38f, L.GoalsMissed.QuestionSize, L.GoalsMissed.InfoAt, title: true), "These goals were not reached:");
        // The goal cards hang on the frame and not on the second stage, so hiding that stage does
        // not hide them. They start hidden one by one, and the view has to switch them itself.
        view.levelGoals = GoalRows(frame, 3, L.GoalsMissed.GoalCardsY);
        second.SceneObject.SetActive(false);
        view.panelLifeLossInfoView = BuildLifeLossInfo(parent, L.GoalsMissed.LifeLossAt);

        foreach (var part in new[] { view.closeButton.SceneObject, first.SceneObject })
        {
            UiKit.AddPart(view, part);
        }

        return view;
    }

    /// <summary>
    /// A simpler second chance with a single offer and no stages. The title is built empty and
    /// handed to the view, as the text depends on which limit ran out.
    /// </summary>
    private static ConstrainFailSecondChanceView BuildConstraintSecondChance(Transform parent)
    {
        var size = L.SecondChance.FrameSize;
        var view = UiKit.Popup<ConstrainFailSecondChanceView>("ConstrainFailSecondChanceView", parent, string.Empty, size, out var frame);
        view.titleText = frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>();
        view.totalGemText = Gems(frame, size);
        var close = CloseButton(frame, size, view.OnButtonClick_Close);
        var message = UiKit.Label("Message", frame, "Continue the level?", 40f, L.SecondChance.MessageSize, L.SecondChance.MessageAt);
        Localized(message, "Continue the level?");
        // The button is built with an empty caption because its face holds a caption, a gem and a
        // price side by side. The caption is localized as a separate label and the click sound is
        // added by hand.
        var button = UiKit.Button("ContinueButton", frame, "green", string.Empty, L.SecondChance.ButtonSize, L.SecondChance.ButtonAt, view.OnButtonClick_Continue);
        button.SceneObject.AddComponent<ButtonSound>();
        Localized(UiKit.Label("Continue", button.Transform, "Continue", 38f, L.SecondChance.LabelSize, L.SecondChance.LabelAt, UiPalette.Cream, UiPalette.Cocoa, title: true), "Continue");
        UiKit.Image("Gem", button.Transform, "icons/gem.svg", L.SecondChance.GemSize, L.SecondChance.GemAt);
        view.numberOfGemToRevive = UiKit.Label("Price", button.Transform, "0", 38f, L.SecondChance.PriceSize, L.SecondChance.PriceAt, UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.AddPart(view, close.SceneObject);
        UiKit.AddPart(view, button.SceneObject);
        return view;
    }

    /// <summary>
    /// Shown after a failed level, with the goals, the boosters for the next try and the choice to
    /// leave or replay. Unlike the two second chances, its title is fixed and localized here.
    /// </summary>
    private static ReplayView BuildReplay(Transform parent)
    {
        var size = L.Replay.FrameSize;
        var view = UiKit.Popup<ReplayView>("ReplayView", parent, "Level Failed", size, out var frame);
        Localized(frame.Find("Ribbon/Title")!.SceneObject.GetComponent<Text>()!, "Level Failed");

        // The lives left after the loss, where the gems sit on the second chance: a replay spends one.
        view.livesLeftText = Counter(frame, "LivesPanel", "Heart", "icons/life.svg", new Vector2(70f, 70f), "Lives", UiKit.PointIn(size, UiDock.TopLeft, L.Replay.LivesInset));
        Localized(UiKit.Label("Question", frame, "Try the level again?", 42f, L.Replay.QuestionSize, L.Replay.QuestionAt, title: true), "Try the level again?");
        view.levelGoals = GoalRows(frame, 3, L.Replay.GoalCardsY);

        var boosters = UiKit.Rect("Boosters", frame, L.Replay.BoostersSize, L.Replay.BoostersAt);
        var boosterRow = new UiRow(PreLevelViewBuilder.PreGameBoosters.Length, L.Replay.BoosterSpacing);
        // These are full in-level booster buttons set to act at the start of the game, unlike the
        // pause popup's toggles, but they follow the same array and therefore the same order.
        for (var i = 0; i < PreLevelViewBuilder.PreGameBoosters.Length; i++)
        {
            view.boosters.Add(InLevelBoostersBuilder.BuildButton(boosters, PreLevelViewBuilder.PreGameBoosters[i].type, ActivationType.ON_GAME_START, boosterRow[i]));
        }

        var leave = LocalizedButton("LeaveButton", frame, "red", "Leave", L.Replay.ButtonSize, L.Replay.Buttons[0], view.OnButtonClick_Leave);
        var replay = LocalizedButton("ReplayButton", frame, "green", "Replay", L.Replay.ButtonSize, L.Replay.Buttons[1], view.OnButtonClick_Replay);

        // The bubble is created after the boosters and the buttons, so it is a later child of the
        // frame and lies over them. It is an image that takes taps with a Button on it, so a tap
        // on the bubble itself reaches the view's handler.
        var lockBubble = UiKit.Image("BoosterInfoMessage", frame, "ui/bubble-tip.svg", L.Replay.BubbleSize);
        lockBubble.RaycastTarget = true;
        var hideLock = lockBubble.SceneObject.AddComponent<Button>();
        hideLock.TargetGraphic = lockBubble;
        hideLock.OnClick.AddListener(view.OnButtonClick_BoosterUnlockInfoPopUp);
        view.boosterInfoMsgText = UiKit.Label("Text", lockBubble.Transform, string.Empty, 30f, L.Replay.BubbleTextSize, L.Replay.BubbleTextAt);
        // Hidden until the view has a message to write into the text above.
        lockBubble.SceneObject.SetActive(false);
        view.boosterInfoMsg = lockBubble.SceneObject;

        UiKit.AddPart(view, boosters.SceneObject);
        UiKit.AddPart(view, leave.SceneObject);
        UiKit.AddPart(view, replay.SceneObject);
        return view;
    }
}
