using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Where the level's HUD puts its parts, in reference units (1920×1080): the timer and customers top left, the goal
/// counters top centre with the rule icons under them, the active boosters under the customers, the token counter
/// and Pause top right, the combo meter at the left edge; the goal strip and the failed-rule banner over the kitchen.
/// </summary>
public static class HudLayout
{
    /// <summary>The HUD's distance from the screen's top and left edges.</summary>
    public const float Edge = 30f;

    /// <summary>Between two panels side by side.</summary>
    public const float PanelGap = 14f;

    /// <summary>The combo tier's glow along each screen edge.</summary>
    public const float GlowThickness = 36f;

    public static readonly Vector2 SparkleSize = new(120f, 120f);
    public static readonly Vector2 SparkleInset = new(10f, 10f);

    /// <summary>The frame of a progress bar around its fill.</summary>
    public const float BarFrame = 8f;

    public static class Timer
    {
        public static readonly Vector2 Size = new(330f, 130f);
        public static readonly Vector2 Inset = new(Edge, Edge);
        public static readonly Vector2 IconSize = new(76f, 76f);
        public static readonly Vector2 IconAt = new(-112f, 14f);
        public static readonly Vector2 TimeSize = new(200f, 70f);
        public static readonly Vector2 TimeAt = new(40f, 16f);
        public static readonly Vector2 BarSize = new(280f, 34f);
        public static readonly Vector2 BarAt = new(0f, -40f);
    }

    /// <summary>Right of the timer.</summary>
    public static class Customers
    {
        public static readonly Vector2 Size = new(210f, 130f);
        public static readonly Vector2 Inset = new(Timer.Inset.X + Timer.Size.X + PanelGap, Edge);
        public static readonly Vector2 IconSize = new(80f, 80f);
        public static readonly Vector2 IconAt = new(-50f, 0f);
        public static readonly Vector2 CountSize = new(110f, 70f);
        public static readonly Vector2 CountAt = new(50f, 0f);
    }

    /// <summary>Up to three goal counters in a row, top centre.</summary>
    public static class Goals
    {
        public const int Count = 3;
        public static readonly Vector2 Size = new(960f, 130f);
        public static readonly Vector2 Inset = new(0f, Edge);
        public static readonly Vector2 PanelSize = new(300f, 130f);
        public static readonly UiRow Row = new(Count, 320f);
        public static readonly Vector2 IconSize = new(80f, 80f);
        public static readonly Vector2 IconAt = new(-95f, 12f);
        public static readonly Vector2 CountSize = new(100f, 60f);
        public static readonly Vector2 CountAt = new(-2f, 16f);
        public static readonly Vector2 SlashSize = new(24f, 50f);
        public static readonly Vector2 SlashAt = new(60f, 12f);
        public static readonly Vector2 TargetSize = new(80f, 50f);
        public static readonly Vector2 TargetAt = new(112f, 10f);
        public static readonly Vector2 BarSize = new(250f, 30f);
        public static readonly Vector2 BarAt = new(0f, -42f);
    }

    /// <summary>The level's event-rule icons under the goal counters.</summary>
    public static class Rules
    {
        public static readonly Vector2 Size = new(400f, 90f);
        public static readonly Vector2 Inset = new(0f, Goals.Inset.Y + Goals.Size.Y + 10f);
        public static readonly Vector2 IconSize = new(80f, 80f);
        public const float Spacing = 100f;
    }

    /// <summary>The active boosters' icons under the customers panel.</summary>
    public static class Boosters
    {
        public static readonly Vector2 Size = new(560f, 80f);
        public static readonly Vector2 Inset = new(Customers.Inset.X, Customers.Inset.Y + Customers.Size.Y + 15f);
        public static readonly Vector2 IconSize = new(70f, 70f);
        public const float Spacing = 70f;
    }

    /// <summary>The token event's counter, left of Pause.</summary>
    public static class Tokens
    {
        public static readonly Vector2 Size = new(180f, 100f);
        public static readonly Vector2 Inset = new(184f, 50f);
        public static readonly Vector2 IconSize = new(70f, 70f);
        public static readonly Vector2 IconAt = new(-45f, 0f);
        public static readonly Vector2 CountSize = new(90f, 60f);
        public static readonly Vector2 CountAt = new(40f, 0f);
    }

    /// <summary>The combo meter at the left edge, a little below the middle.</summary>
    public static class Combo
    {
        public static readonly Vector2 Size = new(240f, 190f);
        public static readonly Vector2 Inset = new(Edge, -20f);
        public static readonly Vector2 GlowSize = new(300f, 250f);
        public static readonly Vector2 TextSize = new(220f, 54f);
        public static readonly Vector2 TextAt = new(0f, 52f);
        public static readonly Vector2 CountSize = new(200f, 80f);
        public static readonly Vector2 CountAt = new(0f, -8f);
        public static readonly Vector2 BarSize = new(200f, 30f);
        public static readonly Vector2 BarAt = new(0f, -66f);
    }

    public static class Pause
    {
        public static readonly Vector2 Size = new(128f, 128f);
        public static readonly Vector2 Inset = new(36f, 36f);
    }

    /// <summary>The goal strip that shows the level's goals as it starts: up to four slots on a panel.</summary>
    public static class Strip
    {
        public const int Slots = 4;
        public static readonly Vector2 Size = new(1200f, 300f);
        public static readonly Vector2 At = new(0f, 60f);
        public static readonly Vector2 RibbonSize = new(520f, 100f);
        public static readonly Vector2 RibbonAt = new(0f, 150f);
        public static readonly Vector2 TitleSize = new(380f, 64f);
        public static readonly Vector2 TitleAt = new(0f, 8f);
        public static readonly Vector2 SlotSize = new(270f, 230f);
        public static readonly UiRow Row = new(Slots, 280f, Y: -20f);
        public static readonly Vector2 DescriptionSize = new(260f, 70f);
        public static readonly Vector2 DescriptionAt = new(0f, 70f);
        public static readonly Vector2 IconSize = new(100f, 100f);
        public static readonly Vector2 IconAt = new(0f, -5f);
        public static readonly Vector2 TargetSize = new(240f, 56f);
        public static readonly Vector2 TargetAt = new(0f, -85f);
    }

    /// <summary>The banner of a broken rule, low over the kitchen, with the ring over the rule's cause.</summary>
    public static class Banner
    {
        public static readonly Vector2 RingSize = new(220f, 220f);
        public static readonly Vector2 Size = new(1000f, 150f);
        public static readonly Vector2 At = new(0f, -300f);
        public static readonly Vector2 TextSize = new(700f, 80f);
        public static readonly Vector2 TextAt = new(40f, 12f);
        public static readonly Vector2 IconSize = new(100f, 100f);
        public static readonly Vector2 IconAt = new(-380f, 12f);
    }

    /// <summary>The combo toast over the served customer.</summary>
    public static class ComboToast
    {
        public static readonly Vector2 Size = new(170f, 170f);
        public static readonly Vector2 NumberSize = new(160f, 110f);
    }
}
