using System.Numerics;
using QuarnProj;

namespace Brask.ClosetSystem;

/// <summary>
/// Where the closet popup puts its parts, on the map canvas (1920×1080 reference, centre 0, y up): the preview
/// stage on the left with its photo, Save and Reset under it; the type tabs, the wardrobe/shop switch, the list
/// of cells and the focused item's actions on the right; the counters and close along the top.
/// </summary>
public static class ClosetLayout
{
    public static readonly Vector2 CloseSize = new(110f, 110f);
    public static readonly Vector2 CloseInset = new(40f, 30f);
    public static readonly Vector2 TopBarInset = new(60f, 40f);

    public static class Stage
    {
        public static readonly Vector2 Size = new(600f, 820f);
        public static readonly Vector2 At = new(-520f, -20f);
        public static readonly Vector2 HeroineAt = new(0f, -290f);
        public const float HeroineScale = 1.9f;
        public static readonly Vector2 PhotoSize = new(120f, 120f);
        public static readonly Vector2 PhotoInset = new(30f, 30f);
        public static readonly UiRow Foot = new(2, 260f, Y: -470f);
        public static readonly Vector2 FootButtonSize = new(240f, 100f);
    }

    public static class Tabs
    {
        public static readonly Vector2 At = new(360f, 330f);
        public static readonly UiRow Row = new(3, 230f, Y: 330f, X: 360f);
        public static readonly Vector2 ButtonSize = new(210f, 96f);
        public static readonly UiRow Switch = new(2, 300f, Y: 450f, X: 360f);
        public static readonly Vector2 SwitchSize = new(280f, 100f);
        public static readonly Vector2 DotAt = new(120f, 36f);
        public static readonly Vector2 DotSize = new(44f, 44f);
    }

    public static class List
    {
        public static readonly Vector2 PanelSize = new(1080f, 600f);
        public static readonly Vector2 PanelAt = new(360f, -30f);
        public static readonly Vector2 ViewportSize = new(1020f, 380f);
        public static readonly Vector2 ViewportAt = new(0f, 60f);
        public static readonly Vector2 PageSize = new(300f, 340f);
        public static readonly Vector2 CellSize = new(240f, 240f);
        public static readonly Vector2 PictureSize = new(170f, 170f);
        public static readonly Vector2 MarkSize = new(60f, 60f);
        public static readonly Vector2 MarkAt = new(90f, 90f);
        public static readonly Vector2 NewAt = new(-80f, 96f);
        public static readonly Vector2 NewSize = new(100f, 48f);
        public const int Cells = 8;
        public static readonly Vector2 NameSize = new(800f, 64f);
        public static readonly Vector2 NameAt = new(0f, -170f);
        public static readonly UiRow Actions = new(2, 330f, Y: -250f);
        public static readonly Vector2 ActionSize = new(300f, 110f);
        public static readonly Vector2 BuyIconSize = new(64f, 64f);
        public static readonly Vector2 BuyIconAt = new(-80f, 4f);
        public static readonly Vector2 BuyTextSize = new(160f, 60f);
        public static readonly Vector2 BuyTextAt = new(30f, 4f);
    }
}
