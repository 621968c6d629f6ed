using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Where the pre-level popup puts its parts, in its frame's coordinates (centre 0, y up): the goals panel with the
/// info button and its bubble, the hard levels' rewards, the boosters with their lock bubble, Upgrade and Play.
/// </summary>
public static class PreLevelLayout
{
    public static readonly Vector2 FrameSize = new(1100f, 900f);
    public static readonly Vector2 CloseSize = new(96f, 96f);
    public static readonly Vector2 CloseInset = new(30f, 30f);

    public static class Goals
    {
        public const int Cells = 4;
        public static readonly Vector2 Size = new(960f, 260f);
        public static readonly Vector2 At = new(0f, 215f);
        public static readonly Vector2 TitleSize = new(400f, 50f);
        public static readonly Vector2 TitleAt = new(0f, 100f);
        public static readonly Vector2 CellSize = new(180f, 180f);
        public static readonly UiRow Row = new(Cells, 200f, Y: -20f);
        public static readonly Vector2 IconSize = new(110f, 110f);
        public static readonly Vector2 IconAt = new(0f, 20f);
        public static readonly Vector2 TargetSize = new(170f, 54f);
        public static readonly Vector2 TargetAt = new(0f, -62f);

        /// <summary>The info button in the panel's top right corner.</summary>
        public static readonly Vector2 InfoSize = new(70f, 70f);
        public static readonly Vector2 InfoInset = new(40f, 35f);
    }

    /// <summary>The info bubble under the info button, its tip at the button, inside the popup.</summary>
    public static class InfoBubble
    {
        public static readonly Vector2 Size = new(440f, 210f);
        public static readonly Vector2 At = new(285f, 170f);
        public static readonly Vector2 TextSize = new(390f, 136f);
        public static readonly Vector2 TextAt = new(0f, -18f);
    }

    /// <summary>The hard levels' rewards under the goals.</summary>
    public static class Rewards
    {
        public const int Cells = 3;
        public static readonly Vector2 Size = new(420f, 130f);
        public static readonly Vector2 At = new(0f, 20f);
        public static readonly Vector2 CellSize = new(130f, 120f);
        public static readonly UiRow Row = new(Cells, 135f);
        public static readonly Vector2 IconSize = new(72f, 72f);
        public static readonly Vector2 IconAt = new(0f, 18f);
        public static readonly Vector2 CountSize = new(125f, 44f);
        public static readonly Vector2 CountAt = new(0f, -42f);
    }

    public static class Boosters
    {
        public static readonly Vector2 Size = new(960f, 200f);
        public static readonly Vector2 At = new(0f, -150f);
        public static readonly Vector2 TitleSize = new(500f, 50f);
        public static readonly Vector2 TitleAt = new(0f, 78f);
        public const float Spacing = 180f;
        public const float Y = -25f;
        public static readonly Vector2 BubbleSize = new(460f, 160f);
        public static readonly Vector2 BubbleTextSize = new(420f, 100f);
        public static readonly Vector2 BubbleTextAt = new(0f, 16f);
    }

    /// <summary>Upgrade left, Play right, at the frame's foot.</summary>
    public static class Foot
    {
        public const float Y = -335f;
        public static readonly Vector2 UpgradeSize = new(300f, 120f);
        public static readonly Vector2 UpgradeAt = new(-200f, Y);
        public static readonly Vector2 DotSize = new(48f, 48f);
        public static readonly Vector2 DotAt = new(135f, 45f);
        public static readonly Vector2 PlaySize = new(340f, 130f);
        public static readonly Vector2 PlayAt = new(190f, Y);
    }
}
