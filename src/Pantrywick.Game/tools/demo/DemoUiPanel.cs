/*
 * Builds a whole popup in code and keeps it in step with its controls. Build makes the canvas,
 * adds this behaviour and calls Create, which lays out the opening button, the popup frame, the
 * order list and the right-hand column, then hides the popup. After that the listeners drive
 * everything: Pick, Serve and the name field write to the shared status line, where the latest
 * message wins, and ShowScroll moves the progress bar. The static helpers create the repeated
 * pieces and keep no state.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Text;
using Pantrywick.Engine.UI;
using Text = Pantrywick.Engine.UI.Text;

namespace QuarnProj;

/// <summary>
/// The demo's UI toolkit panel: a "Kitchen board" popup opened from a button in the corner, with a scroll list
/// of 50 orders, switches, a name field, a grid of picks, fill bars following the list, and a served counter.
/// </summary>
public sealed class DemoUiPanel : Behaviour
{
    public const string OpenButtonName = "Open Board";
    public const string PopupName = "Kitchen Board";
    public const int RowCount = 50;

    private static readonly Color Cream = Color.FromBytes(0xFF, 0xF6, 0xE5);
    private static readonly Color Cocoa = Color.FromBytes(0x5A, 0x3A, 0x2E);
    private static readonly Color Butter = Color.FromBytes(0xFF, 0xE3, 0xA8);
    private static readonly string[] Dishes = ["Tomato soup", "Pancakes", "Veggie burger", "Berry tart", "Fish tacos", "Mushroom risotto", "Lemonade"];
    private static readonly string[] Icons = ["coin", "gem", "star", "life", "chef-hat", "ticket", "lollipop", "chest-gold"];

    /// <summary>
    /// Row backgrounds in list order, so that Pick can find a row to recolour by its index.
    /// </summary>
    private readonly List<Image> _rows = new();
    private Text _status = null!;
    private Text _served = null!;
    private Image _bar = null!;
    private Image _ring = null!;
    private int _servedCount;
    /// <summary>
    /// Index of the highlighted row; -1 until the first pick.
    /// </summary>
    private int _picked = -1;

    public SceneObject Popup { get; private set; } = null!;

    public ScrollRect List { get; private set; } = null!;

    public InputField NameField { get; private set; } = null!;

    /// <summary>
    /// The way to get a working panel: adding the component alone leaves Popup, List and NameField
    /// null, because only Create assigns them.
    /// </summary>
    public static DemoUiPanel Build()
    {
        var canvasRect = RectTransform.Create("UI Canvas");
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        var panel = canvasRect.SceneObject.AddComponent<DemoUiPanel>();
        panel.Create(canvasRect);
        return panel;
    }

    public void Open()
    {
        Popup.SetActive(true);
        // Comes after the activation, so that the board opens without the name field being edited.
        NameField.DeactivateInputField();
    }

    /// <summary>
    /// Hiding destroys nothing, so the picked row, the served count and the switches are as they
    /// were when the board opens again.
    /// </summary>
    public void Close() => Popup.SetActive(false);

    private static Sprite Art(string name) => Sprites.Get("art/" + name + ".svg");

    /// <summary>
    /// Places a rect of fixed size. Both anchors are the same point, so SizeDelta is the size
    /// itself rather than a difference from the parent's, and position is the offset from that
    /// anchor to the pivot.
    /// </summary>
    private static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static Image Picture(RectTransform rect, string art, ImageType type = ImageType.Simple)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = Art(art);
        image.Type = type;
        return image;
    }

    /// <summary>
    /// Fills the parent with the text; callers then move OffsetMin to inset it. Without a font the
    /// component keeps the one it has.
    /// </summary>
    private static Text Label(RectTransform parent, string value, float size, Color color, TextAnchor alignment, Font? font = null)
    {
        var rect = RectTransform.Create("Label", parent);
        rect.Stretch();
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // Lets a press pass through the caption to the control underneath.
        text.RaycastTarget = false;
        if (font != null)
        {
            text.Font = font;
        }

        return text;
    }

    /// <summary>
    /// Needs two pictures: the named one and a second with "-pressed" added to its name, swapped in
    /// while the button is held down.
    /// </summary>
    private static Button MakeButton(RectTransform rect, string art, string caption, float fontSize)
    {
        var image = Picture(rect, art, ImageType.Sliced);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectionTransition.SpriteSwap;
        button.PressedSprite = Art(art + "-pressed");
        var label = Label(rect, caption, fontSize, Color.White, TextAnchor.MiddleCenter, Fonts.Title);
        label.OutlineColor = Cocoa.WithAlpha(0.6f);
        label.OutlineWidth = 2f;
        // Raising the bottom edge by 8 lifts the centred caption by 4.
        label.RectTransform.OffsetMin = new Vector2(0f, 8f);
        return button;
    }

    private void Create(RectTransform canvas)
    {
        var open = Node(OpenButtonName, canvas, Vector2.Zero, Vector2.Zero, new Vector2(30f, 30f), new Vector2(300f, 110f));
        MakeButton(open, "ui/button-blue", "Kitchen board", 36f).OnClick.AddListener(Open);

        var popup = RectTransform.Create(PopupName, canvas);
        popup.Stretch();
        Popup = popup.SceneObject;
        var dim = popup.SceneObject.AddComponent<Image>();
        // Stretched over the whole canvas, this translucent colour dims what lies behind the
        // frame.
        dim.Color = new Color(0.1f, 0.05f, 0.02f, 0.45f);

        var frame = Node("Frame", popup, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(1240f, 880f));
        Picture(frame, "ui/popup-frame", ImageType.Sliced);

        var ribbon = Node("Ribbon", frame, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(620f, 130f));
        Picture(ribbon, "ui/ribbon-title", ImageType.Sliced);
        var title = Label(ribbon, "Kitchen board", 60f, Cream, TextAnchor.MiddleCenter, Fonts.Title);
        title.OutlineColor = Cocoa;
        title.OutlineWidth = 3f;
        title.RectTransform.OffsetMin = new Vector2(0f, 18f);

        var close = Node("Close", frame, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-30f, -30f), new Vector2(96f, 100f));
        Picture(close, "ui/button-close");
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(Close);

        BuildList(frame);
        BuildRight(frame);
        // Hidden last, once the list and the controls exist; from here on Open and Close alone
        // switch it.
        Popup.SetActive(false);
    }

    private void BuildList(RectTransform frame)
    {
        // List and controls share the frame's width of 1240: 60 margin, 560 list, 40 gap, 520
        // controls and 60 margin. Changing one width means moving the other column.
        var view = Node("Orders", frame, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(60f, -110f), new Vector2(560f, 710f));
        Picture(view, "ui/panel-inset", ImageType.Sliced);
        view.SceneObject.AddComponent<RectMask2D>();
        var content = RectTransform.Create("Content", view);
        // Anchored along the top edge with the pivot at the top, the content keeps the view's
        // width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(18f, 18f, 20f, 20f);
        layout.Spacing = 10f;
        layout.ChildForceExpandHeight = false;
        // Takes the height from the rows, which gives the list something to scroll: 50 rows of 96
        // and 49 gaps of 10 come to 5290 before padding, against a view of 710.
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        List = view.SceneObject.AddComponent<ScrollRect>();
        List.Content = content;
        List.Horizontal = false;
        // ShowScroll uses _bar, which BuildRight assigns later in Create, so the list must not
        // report a scroll before then.
        List.OnValueChanged.AddListener(ShowScroll);

        for (var i = 0; i < RowCount; i++)
        {
            var row = RectTransform.Create("Order " + (i + 1).ToString(CultureInfo.InvariantCulture), content);
            row.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 96f;
            var background = Picture(row, "ui/panel", ImageType.Sliced);
            // Pick restores this same striping when the highlight moves on, so change both
            // together.
            background.Color = i % 2 == 0 ? Color.White : Butter;
            _rows.Add(background);
            var number = Label(row, "#" + (i + 1).ToString("00", CultureInfo.InvariantCulture), 34f, Cocoa, TextAnchor.MiddleLeft, Fonts.Title);
            number.RectTransform.OffsetMin = new Vector2(28f, 0f);
            var dish = Label(row, Dishes[i % Dishes.Length], 32f, Cocoa, TextAnchor.MiddleLeft);
            dish.RectTransform.OffsetMin = new Vector2(120f, 0f);
            // The lambda needs its own copy. A for loop has a single i, which would be 50 by the
            // time of a click, past the last row.
            var index = i;
            var button = row.SceneObject.AddComponent<Button>();
            button.PressedColor = new Color(0.85f, 0.85f, 0.85f, 1f);
            button.OnClick.AddListener(() => Pick(index));
        }
    }

    private void BuildRight(RectTransform frame)
    {
        // The upper blocks hang from the column's top and the lower ones stand on its bottom. The
        // picks end 517 below the top and the progress bar starts at 536 (710 - 122 - 52), which
        // leaves 19 between the two groups.
        var column = Node("Controls", frame, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(660f, -110f), new Vector2(520f, 710f));

        var status = Node("Status", column, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(520f, 60f));
        _status = Label(status, "Pick an order from the list", 32f, Cocoa, TextAnchor.MiddleLeft, Fonts.Title);
        // Longer messages, such as a welcome with a name of 18 characters, shrink down to size 18
        // to fit the line.
        _status.ResizeTextForBestFit = true;
        _status.ResizeTextMinSize = 18f;
        _status.ResizeTextMaxSize = 32f;

        var switches = Node("Switches", column, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -70f), new Vector2(520f, 110f));
        var row = switches.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        // The layout only positions the switches; their size of 150 by 110 comes from Switch.
        // Three of them and two gaps of 16 take 482 of the 520.
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        string[] names = ["Sound", "Music", "Hints"];
        for (var i = 0; i < names.Length; i++)
        {
            // The middle switch, Music, starts off and the others on.
            Switch(switches, names[i], i != 1);
        }

        var field = Node("Chef Name", column, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -195f), new Vector2(520f, 90f));
        var fieldImage = Picture(field, "ui/panel-inset", ImageType.Sliced);
        var textRect = RectTransform.Create("Text", field);
        textRect.Stretch();
        textRect.OffsetMin = new Vector2(28f, 6f);
        textRect.OffsetMax = new Vector2(-28f, -6f);
        // Built by hand and not with Label, as the typed text is inset on all four sides and
        // starts without a value.
        var text = textRect.SceneObject.AddComponent<Text>();
        text.FontSize = 36f;
        text.Color = Cocoa;
        text.Alignment = TextAnchor.MiddleLeft;
        text.RaycastTarget = false;
        var placeholder = Label(field, "Type your chef's name", 34f, Cocoa.WithAlpha(0.45f), TextAnchor.MiddleLeft);
        placeholder.RectTransform.OffsetMin = new Vector2(28f, 0f);
        NameField = field.SceneObject.AddComponent<InputField>();
        NameField.TargetGraphic = fieldImage;
        NameField.TextComponent = text;
        NameField.Placeholder = placeholder;
        NameField.CharacterLimit = 18;
        NameField.OnEndEdit.AddListener(name => _status.Value = name.Length == 0 ? "No name yet" : "Welcome, chef " + name + "!");

        var grid = Node("Picks", column, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -305f), new Vector2(520f, 212f));
        var cells = grid.SceneObject.AddComponent<GridLayoutGroup>();
        // Four columns need 4 × 116 + 3 × 12 = 500 of the 520 width. The eight icons make two
        // rows, 2 × 100 + 12 = 212, exactly the grid's height; a ninth icon would start a third
        // row beyond it.
        cells.CellSize = new Vector2(116f, 100f);
        cells.Spacing = new Vector2(12f, 12f);
        cells.Constraint = GridConstraint.FixedColumnCount;
        cells.ConstraintCount = 4;
        cells.ChildAlignment = TextAnchor.UpperCenter;
        var group = grid.SceneObject.AddComponent<ToggleGroup>();
        // Lets the chosen pick be switched off again, so the grid may have none selected.
        group.AllowSwitchOff = true;
        foreach (var icon in Icons)
        {
            Cell(grid, icon, group);
        }

        var bars = Node("Progress", column, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 122f), new Vector2(520f, 52f));
        Picture(bars, "ui/progress-frame", ImageType.Sliced);
        var fillRect = RectTransform.Create("Fill", bars);
        fillRect.Stretch();
        fillRect.OffsetMin = new Vector2(8f, 8f);
        fillRect.OffsetMax = new Vector2(-8f, -8f);
        _bar = Picture(fillRect, "ui/progress-fill-green");
        _bar.Type = ImageType.Filled;
        _bar.FillMethod = FillMethod.Horizontal;
        _bar.FillAmount = 0f;
        // The bottom row runs from the serve button (0 to 300) through the ring (318 to 418) to
        // the caption (428 to 520), filling the column's width.
        var ringRect = Node("Ring", column, Vector2.Zero, Vector2.Zero, new Vector2(318f, 0f), new Vector2(100f, 100f));
        Picture(ringRect, "ui/ring-frame");
        var ringFill = RectTransform.Create("Fill", ringRect);
        ringFill.Stretch();
        _ring = Picture(ringFill, "ui/ring-fill");
        _ring.Type = ImageType.Filled;
        _ring.FillMethod = FillMethod.Radial360;
        _ring.FillOrigin = FillOrigin.Top360;
        _ring.FillAmount = 0f;

        var serve = Node("Order Up", column, Vector2.Zero, Vector2.Zero, new Vector2(0f, 0f), new Vector2(300f, 100f));
        MakeButton(serve, "ui/button-green", "Order up!", 38f).OnClick.AddListener(Serve);
        // Sits in the ring itself, as a later child than the fill, so that the number shows over
        // it.
        _served = Label(ringRect, "0", 36f, Cocoa, TextAnchor.MiddleCenter, Fonts.Title);
        var caption = Node("Served", column, Vector2.Zero, Vector2.Zero, new Vector2(428f, 0f), new Vector2(92f, 100f));
        Label(caption, "served", 28f, Cocoa, TextAnchor.MiddleLeft);
    }

    private static void Switch(RectTransform parent, string name, bool on)
    {
        var cell = RectTransform.Create(name, parent);
        cell.SizeDelta = new Vector2(150f, 110f);
        var track = Node("Track", cell, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(128f, 68f));
        var offImage = Picture(track, "ui/toggle-track-off");
        var onRect = RectTransform.Create("On", track);
        onRect.Stretch();
        var onImage = Picture(onRect, "ui/toggle-track-on");
        onImage.RaycastTarget = false;
        // Centres 30 either side of the middle leave the 60-wide knob 4 short of the ends of the
        // 128-wide track.
        var knob = Node("Knob", track, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(on ? 30f : -30f, 0f), new Vector2(60f, 60f));
        Picture(knob, "ui/toggle-knob").RaycastTarget = false;
        var label = Node("Name", cell, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(150f, 40f));
        Label(label, name, 28f, Cocoa, TextAnchor.MiddleCenter);
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = offImage;
        toggle.Graphic = onImage;
        // Sets the start state without raising the event; the knob was already placed to match
        // above. Only later changes reach the listener, which moves the knob.
        toggle.SetIsOnWithoutNotify(on);
        toggle.OnValueChanged.AddListener(value => knob.AnchoredPosition = new Vector2(value ? 30f : -30f, 0f));
    }

    /// <summary>
    /// Sets no size of its own, as the grid's CellSize decides it. The badge is the toggle's
    /// graphic, so it shows only on the selected cell.
    /// </summary>
    private static void Cell(RectTransform grid, string icon, ToggleGroup group)
    {
        var cell = RectTransform.Create(icon, grid);
        var background = Picture(cell, "ui/panel", ImageType.Sliced);
        background.PixelsPerUnitMultiplier = 1.6f;
        var iconRect = RectTransform.Create("Icon", cell);
        iconRect.Stretch();
        iconRect.OffsetMin = new Vector2(18f, 18f);
        iconRect.OffsetMax = new Vector2(-18f, -18f);
        var image = Picture(iconRect, "icons/" + icon);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        var check = Node("Check", cell, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-14f, -14f), new Vector2(44f, 44f));
        var checkImage = Picture(check, "ui/badge-check");
        checkImage.RaycastTarget = false;
        var toggle = cell.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Graphic = checkImage;
        toggle.Group = group;
    }

    private void Pick(int index)
    {
        // Gives the previous row its stripe back before the new one is painted. In this order,
        // picking the same row twice leaves it highlighted.
        if (_picked >= 0)
        {
            _rows[_picked].Color = _picked % 2 == 0 ? Color.White : Butter;
        }

        _picked = index;
        _rows[index].Color = Color.FromBytes(0xC8, 0xEE, 0xB0);
        // Numbers start at 1 and the seven dishes repeat: index 7 shows "Order #08: Tomato soup",
        // the same dish as index 0.
        _status.Value = "Order #" + (index + 1).ToString("00", CultureInfo.InvariantCulture) + ": " + Dishes[index % Dishes.Length];
    }

    private void Serve()
    {
        _servedCount++;
        _served.Value = _servedCount.ToString(CultureInfo.InvariantCulture);
        // Dividing by 5f keeps the fraction, so 3 served fill 0.6 of the ring. From 5 on it stays
        // full while the number goes on counting.
        _ring.FillAmount = Math.Min(1f, _servedCount / 5f);
        _status.Value = _servedCount >= 5 ? "Rush hour handled!" : "Order up! Keep going";
    }

    /// <summary>
    /// Y is 1 at the top of the list and 0 at the end, so it is turned round to fill the bar on the
    /// way down: Y = 0.25 gives 0.75.
    /// </summary>
    private void ShowScroll(Vector2 position) => _bar.FillAmount = 1f - position.Y;
}
