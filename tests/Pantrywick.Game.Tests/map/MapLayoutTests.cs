/*
 * Opens the map at a later level, resizes the window and measures screen rectangles to find
 * controls that are cut off or covered. Each test calls OpenTheMapPastTheEarlyLevels and then
 * Resize before it measures, since the rectangles depend on the window. Shows and MaskedOut decide
 * what a player could see, while OnScreen and Overlap judge the rectangles with a small tolerance.
 * The two broader tests gather their faults in a list and assert at the end, so one run reports
 * them together.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Map;

/// <summary>
/// The map's views in windows of four shapes (portrait 800×1280, 4:3, 16:9, 21:9): on the home view every
/// button that shows lies on screen and clear of every other, and each popup the map opens has its frame and
/// its close button on screen.
/// </summary>
public sealed class MapLayoutTests : IDisposable
{
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    /// <summary>
    /// The widest shape is tried at two sizes: 2520 / 1080 is about 2.33 and 3440 / 1440 about
    /// 2.39.
    /// </summary>
    public static TheoryData<int, int> Shapes => new() { { 800, 1280 }, { 1440, 1080 }, { 1920, 1080 }, { 2520, 1080 }, { 3440, 1440 } };

    private static MapSceneUIManager Ui => MapSceneUIManager.Instance!;

    private void OpenTheMapPastTheEarlyLevels()
    {
        StartedGame.MarkStoryPlayed();
        StartedGame.MarkLessonsPlayed();
        StartedGame.MarkLaunchOfferSeen();
        _started.PlayLevel();
        _started.WinLevel();

        // From level 12 the home view shows its later buttons: the daily features, the ad gems, the offers strip.
        DataManager.Instance!.playerData.GetProgressData(1, 1)!.currentLevel.levelNumber = 12;
        // The level number was changed before this load, so the map is built for level 12 from the
        // start.
        GameManager.Instance!.LoadMapScene();
        _started.Run(() => SceneLoader.Instance is { sceneType: SceneType.Map_Scene, isSceneLoadingProcess: false }, 2000);
        // The condition also acts: when a popup of the chain is showing it closes it and answers
        // false for that frame. The wait ends once there is nothing left to close and the chain
        // reports that it is done.
        _started.Run(() => !StartedGame.CloseMapChainPopupIfShown() && StartedGame.MapChainDone(), 2000);
        Ui.panelHomeView!.OnCheckForEnableButtons();
    }

    /// <summary>
    /// The three frames let the layout follow the new size; rectangles read sooner could still
    /// belong to the old window.
    /// </summary>
    private void Resize(int width, int height)
    {
        Screen.SetSize(width, height);
        _started.Host.RunFrames(3);
    }

    /// <summary>
    /// An active object can still be invisible, so the climb starts at the object itself and looks
    /// for a CanvasGroup faded to 0.01 or less. Each group is judged alone; their alphas are not
    /// multiplied.
    /// </summary>
    private static bool Shows(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return false;
        }

        for (var up = obj; up != null; up = up.Parent)
        {
            if (up.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The element must sit on a RectTransform, or the cast throws.
    /// </summary>
    private static Rect ScreenOf(Behaviour element) => ((RectTransform)element.Transform).ScreenRect();

    /// <summary>
    /// Allows half a pixel of rounding: in a window 800 wide, a right edge at 800.4 passes and one
    /// at 800.6 does not.
    /// </summary>
    private static bool OnScreen(Rect rect, int width, int height) =>
        rect.XMin >= -0.5f && rect.YMin >= -0.5f && rect.XMax <= width + 0.5f && rect.YMax <= height + 0.5f;

    /// <summary>
    /// Rectangles must share more than one pixel on both axes. If one ends at 100 and the next
    /// begins at 99.5, they count as neighbours, not as overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 1f && b.XMin < a.XMax - 1f && a.YMin < b.YMax - 1f && b.YMin < a.YMax - 1f;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EveryHomeViewButtonLiesOnScreenAndClearOfTheOthers(int width, int height)
    {
        OpenTheMapPastTheEarlyLevels();
        Resize(width, height);

        // A paged strip's items beyond its mask do not show.
        var buttons = Ui.panelHomeView!.SceneObject.GetComponentsInChildren<Button>()
            .Where(b => Shows(b.SceneObject) && !MaskedOut(b))
            .ToList();
        // These two checks keep the test from passing on a home view that shows few buttons or
        // none.
        Assert.Contains(buttons, b => b.Name == "PlayButton");
        Assert.True(buttons.Count >= 8, $"only {buttons.Count} buttons show: {string.Join(", ", buttons.Select(b => b.Name))}");
        var faults = new List<string>();
        // The inner loop takes only buttons that sort later by name and Sequence, so a pair is
        // compared once and a button never with itself. Sequence tells buttons of the same name
        // apart.
        foreach (var button in buttons)
        {
            var rect = ScreenOf(button);
            if (!OnScreen(rect, width, height))
            {
                faults.Add($"{Path(button.SceneObject)} is off screen at {rect}");
            }

            // A button inside another (the gem counter's plus) belongs to it.
            foreach (var other in buttons.Where(o => o != button && string.CompareOrdinal(o.Name + o.SceneObject.Sequence, button.Name + button.SceneObject.Sequence) > 0))
            {
                if (!IsWithin(button.SceneObject, other.SceneObject) && !IsWithin(other.SceneObject, button.SceneObject) && Overlap(rect, ScreenOf(other)))
                {
                    faults.Add($"{button.Name} overlaps {other.Name}");
                }
            }
        }

        // A countdown or caption hung beside its button (the spin's timer) must not lie under another button. The
        // free-spin bubble shows for two seconds and takes no clicks: it may pass over the inbox.
        var captions = Ui.panelHomeView!.SceneObject.GetComponentsInChildren<Text>()
            .Where(t => Shows(t.SceneObject) && t.PlainText.Trim().Length > 0 && !MaskedOut(t) && t.SceneObject.Parent?.Name != "FreeSpinBubble")
            .Where(t => !buttons.Any(b => IsWithin(t.SceneObject, b.SceneObject)))
            .ToList();
        // Captions inside a button were filtered out above, since they belong to it; those left
        // hang beside their control.
        foreach (var caption in captions)
        {
            // Its own control: the nearest holder above it with a button inside.
            var holder = caption.SceneObject.Parent;
            // Climbs until the holder contains a visible button. For a timer next to its button
            // under one parent, that is the parent, and the button in it is then exempt from the
            // check. A null holder exempts none.
            while (holder != null && !buttons.Any(b => b.SceneObject == holder || IsWithin(b.SceneObject, holder)))
            {
                holder = holder.Parent;
            }

            foreach (var button in buttons.Where(b => holder == null || (b.SceneObject != holder && !IsWithin(b.SceneObject, holder))).Where(b => Overlap(ScreenOf(caption), ScreenOf(b))))
            {
                faults.Add($"\"{caption.PlainText}\" ({Path(caption.SceneObject)}) lies under {button.Name}");
            }
        }

        Assert.True(faults.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheMapsPopupsHaveTheirFrameAndCloseButtonOnScreen(int width, int height)
    {
        OpenTheMapPastTheEarlyLevels();
        Resize(width, height);
        var popups = new (string Name, BaseView? View)[]
        {
            ("to-do list", Ui.panelToDoTasksView),
            ("restaurants", Ui.panelRestaurantSelectionView),
            ("settings", Ui.panelSettingsView),
            ("shop", Ui.panelShopView),
            ("profile", Ui.panelPlayerProfileView),
        };
        var faults = new List<string>();
        foreach (var (name, view) in popups)
        {
            Assert.NotNull(view);
            view!.ShowView();
            _started.Host.RunFrames(8);
            // A view may fill the whole window around a smaller child named Frame, so that child
            // is measured when it exists and the view itself otherwise.
            var frame = view.Transform.Find("Frame") is RectTransform framed ? framed : (RectTransform)view.Transform;
            if (!OnScreen(frame.ScreenRect(), width, height))
            {
                faults.Add($"the {name} popup's frame is cut at {frame.ScreenRect()}");
            }

            // Close buttons are recognised by name and only when they show. A popup without one
            // passes on its frame alone.
            foreach (var close in view.SceneObject.GetComponentsInChildren<Button>().Where(b => b.Name.Contains("Close", StringComparison.Ordinal) && Shows(b.SceneObject)))
            {
                if (!OnScreen(ScreenOf(close), width, height))
                {
                    faults.Add($"the {name} popup's {close.Name} is off screen at {ScreenOf(close)}");
                }
            }

            // Each popup is hidden and given frames to leave, so the next one is not measured with
            // it still open.
            view.HideView();
            _started.Host.RunFrames(8);
        }

        Assert.True(faults.Count == 0, $"at {width}x{height}:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ThePreLevelPopupsUpgradeNudgeLeavesTheTargetValuesInSight(int width, int height)
    {
        OpenTheMapPastTheEarlyLevels();
        DataManager.Instance!.playerData.Coin = 5000;
        Resize(width, height);
        Ui.panelHomeView!.OnButtonClick_Play();
        var tutorial = CommonUIManger.Instance!.tutorialView!;
        // Waits for the nudge itself, known by its message term, and for the popup behind it to
        // accept input, so that neither is measured while still opening.
        _started.Run(() => tutorial.SceneObject.ActiveSelf && tutorial.data?.msgTerm == "Tut_UpgradeBeforePlay" && PreLevelViewBuilder.View is { cg.Interactable: true }, 400);
        _started.Host.RunFrames(4);

        var message = tutorial.targetMessageTransform!.ScreenRect();
        // Target is matched together with a parent whose name starts with Goal, which keeps texts
        // of that name elsewhere in the popup out of the check.
        var targets = PreLevelViewBuilder.View!.SceneObject.GetComponentsInChildren<Text>()
            .Where(t => t.Name == "Target" && t.SceneObject.ActiveInHierarchy && t.SceneObject.Parent?.Name.StartsWith("Goal", StringComparison.Ordinal) == true)
            .ToList();
        // Without this an empty list would skip the loop below and the test would pass having
        // compared nothing.
        Assert.NotEmpty(targets);
        Assert.True(OnScreen(message, width, height), $"the nudge's message is cut at {message}");
        foreach (var target in targets)
        {
            Assert.False(Overlap(message, ScreenOf(target)), $"at {width}x{height} the nudge's message {message} covers the target value {target.Value} at {ScreenOf(target)}");
        }
    }

    /// <summary>
    /// True when some RectMask2D above the element shares no more than a pixel with it. An element
    /// that is only partly cut still counts as showing and has to pass the checks.
    /// </summary>
    private static bool MaskedOut(Behaviour element)
    {
        var rect = ScreenOf(element);
        for (var up = element.SceneObject.Parent; up != null; up = up.Parent)
        {
            if (up.GetComponent<RectMask2D>() != null && !Overlap(rect, ((RectTransform)up.Transform).ScreenRect()))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Builds the path from the root down, as in Root/Bar/Button, so that a fault can be traced to
    /// one of several objects with the same name.
    /// </summary>
    private static string Path(SceneObject obj) => obj.Parent == null ? obj.Name : Path(obj.Parent) + "/" + obj.Name;

    /// <summary>
    /// The climb starts at the parent, so an object is not within itself; callers that want to
    /// include that case compare the two directly.
    /// </summary>
    private static bool IsWithin(SceneObject child, SceneObject ancestor)
    {
        for (var up = child.Parent; up != null; up = up.Parent)
        {
            if (up == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
