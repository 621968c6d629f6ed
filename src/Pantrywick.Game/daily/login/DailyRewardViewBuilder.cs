/*
 * Assembles the login calendar's object tree and wires it to the view that runs it. Build creates
 * the hidden root, hangs the dim and the frame under it, fills the frame with cells from BuildCell
 * and with buttons that call the view's handlers, then attaches the animator playing the clips
 * from Clips. Only layout and starting values are set here; the view's SetView refreshes rewards
 * and button states whenever the calendar is shown.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the map's login calendar: a dimmed full screen, a framed row of day cells and the claim button.</summary>
public static class DailyRewardViewBuilder
{
    public const string TitleText = "Daily Reward";
    public const string ClaimText = "Claim";
    public const string SubtitleText = "Come back every day for a bigger reward!";
    /// <summary>
    /// Also sets how long leaving takes: the view's HideSequence waits for this clip's run time
    /// before it brings the home view back.
    /// </summary>
    public const float OutSeconds = 0.35f;

    private const string Art = "daily/login/";
    private static readonly Vector2 CellSize = new(200f, 260f);

    /// <summary>One cell per configured day, at most seven; the view starts hidden.</summary>
    public static DailyRewardView Build(RectTransform canvas, int dayCount)
    {
        // A negative count becomes 0 and gives an empty row. A cell's position is the day index
        // SetView asks the manager for, so later days get no cell.
        var cells = Math.Clamp(dayCount, 0, 7);
        var root = UiKit.Fill("DailyRewardView", canvas);
        // Made inactive before the view is added, since the view's OnEnable lists it among the
        // open views and subscribes to state changes.
        root.SceneObject.SetActive(false);
        var view = root.SceneObject.AddComponent<DailyRewardView>();
        var dim = UiKit.Fill("Dim", root, new Color(0.16f, 0.1f, 0.08f, 0.72f));
        dim.RaycastTarget = true;

        // Seven cells need 1620 and four need 960; three would need 740, so the minimum of 900
        // applies.
        var frameWidth = Math.Max(900f, cells * 220f + 80f);
        var frame = UiKit.Image("Frame", root, "ui/popup-frame.svg", new Vector2(frameWidth, 640f), new Vector2(0f, -10f));
        frame.RaycastTarget = true;
        var ribbon = UiKit.Image("Ribbon", frame.Transform, "ui/ribbon-title.svg", new Vector2(560f, 112f), new Vector2(0f, 326f));
        UiKit.Label("Title", ribbon.Transform, GameLocalizationManager.GetTranslation(TitleText), 46f, new Vector2(420f, 70f), new Vector2(0f, 10f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        UiKit.Image("CalendarIcon", frame.Transform, "daily/login/calendar-header.svg", new Vector2(120f, 120f), new Vector2(-frameWidth / 2f + 70f, 290f));
        UiKit.Label("Subtitle", frame.Transform, GameLocalizationManager.GetTranslation(SubtitleText), 32f, new Vector2(frameWidth - 120f, 50f), new Vector2(0f, 220f));

        var normal = Sprites.Get("art/" + Art + "day-cell.svg");
        var claimed = Sprites.Get("art/" + Art + "day-cell-claimed.svg");
        view.dailyRewardItemsUI = new DailyRewardItemUI[cells];
        for (var i = 0; i < cells; i++)
        {
            // Centres the row: four cells land at -330, -110, 110 and 330. The step of 220 is the
            // cell width plus a gap of 20 and must match the step in frameWidth.
            var x = (i - (cells - 1) / 2f) * 220f;
            view.dailyRewardItemsUI[i] = BuildCell(frame.Transform, i, new Vector2(x, 20f), normal, claimed);
        }

        var button = UiKit.Button("ClaimButton", frame.Transform, "green", GameLocalizationManager.GetTranslation(ClaimText), new Vector2(340f, 110f),
            new Vector2(0f, -230f), view.OnTapToContinue, 44f);
        // SetView enables and fades the claim button through this group.
        view.cgClaimButton = button.SceneObject.AddComponent<CanvasGroup>();
        var close = UiKit.IconButton("CloseButton", frame.Transform, "ui/button-close.svg", new Vector2(96f, 96f), new Vector2(frameWidth / 2f - 20f, 300f), view.OnButtonClick_Close);
        close.SceneObject.AddComponent<ButtonSound>();
        close.SceneObject.SetActive(false);
        view.closeButton = close.SceneObject;

        view._animator = root.SceneObject.AddComponent<Animator>();
        view._animator.Controller = Clips();
        DevPanelsBuilder.DailyRewardTestPanel(root);
        return view;
    }

    private static DailyRewardItemUI BuildCell(Transform parent, int index, Vector2 at, Sprite? normal, Sprite? claimed)
    {
        var cell = UiKit.Rect($"Day{index + 1}", parent, CellSize, at);
        var ui = cell.SceneObject.AddComponent<DailyRewardItemUI>();
        // Larger than the cell by 20 on each side, so a rim shows around the background added
        // after it.
        var glow = UiKit.Image("CurrentRewardEffect", cell, Art + "today-glow.svg", new Vector2(240f, 300f));
        ui.objectCurrentRewardEffect = glow.SceneObject;
        ui.bgImage = UiKit.Image("Background", cell, Art + "day-cell.svg", CellSize);
        ui.bgSprites = new List<Sprite?> { normal, claimed };
        ui.listDayTextColor = new List<Color> { UiPalette.Cream, Color.ParseHex("#FFE08A") };
        ui.dayNumberLabel = UiKit.Label("DayNumber", cell, string.Empty, 32f, new Vector2(180f, 44f), new Vector2(0f, 104f),
            UiPalette.Cream, UiPalette.Cocoa, title: true);
        ui.itemImage = UiKit.Image("Item", cell, "icons/coin.svg", new Vector2(120f, 120f), new Vector2(0f, 0f));
        ui.itemImage.PreserveAspect = true;
        ui.itemQuantity = UiKit.Label("Quantity", cell, string.Empty, 36f, new Vector2(180f, 50f), new Vector2(0f, -88f),
            UiPalette.Cocoa, title: true);
        ui.colletedSign = UiKit.Image("CollectedSign", cell, Art + "claimed-tick.svg", new Vector2(76f, 76f), new Vector2(74f, 112f)).SceneObject;
        ui.colletedSign.SetActive(false);
        glow.SceneObject.SetActive(false);
        return ui;
    }

    /// <summary>"No_Motion" rests; the way out shrinks the frame into the dim.</summary>
    private static AnimatorController Clips()
    {
        // Restores full scale when the view opens again, because the way out leaves the frame at
        // 0. The curves find their target by the name "Frame" given in Build.
        var rest = new AnimationClip(DailyRewardView.IdleState, 0f)
            .AddCurve("Frame", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f)));
        // Swells to 1.05 at 0.1 s, then shrinks to 0; OutSeconds must stay above 0.1 to keep the
        // keys in order.
        var outClip = new AnimationClip(DailyRewardView.OutState, OutSeconds)
            .AddCurve("Frame", AnimatedProperty.Scale, new Curve(new Keyframe(0f, 1f), new Keyframe(0.1f, 1.05f), new Keyframe(OutSeconds, 0f)));
        return AnimatorController.FromClips("DailyRewardView", rest, outClip);
    }
}
