using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Where the hunt's popup and home button put their parts, in their parents' coordinates (centre 0, y up): six cards
/// in a row, the front one on the left, each with its reward lines stacked from the top and its purchase button at the foot.
/// </summary>
public static class TreasureHuntLayout
{
    public static readonly Vector2 FrameSize = new(1580f, 780f);
    public static readonly Vector2 CloseSize = new(96f, 96f);
    public static readonly Vector2 CloseInset = new(26f, 26f);

    /// <summary>The day's countdown under the title ribbon.</summary>
    public static readonly Vector2 TimerSize = new(340f, 58f);
    public static readonly Vector2 TimerAt = new(0f, 292f);

    /// <summary>The day's end as a date, small under the countdown and above the cards.</summary>
    public static readonly Vector2 EndTimeSize = new(420f, 36f);
    public static readonly Vector2 EndTimeAt = new(0f, 238f);

    public static class Cards
    {
        public const int Count = TreasureHuntHandler.WindowSize;
        public static readonly Vector2 Size = new(228f, 500f);
        public static readonly UiRow Row = new(Count, 246f, Y: -60f);

        /// <summary>The reward lines, stacked down from the top of the card's inner panel.</summary>
        public const int Lines = 3;
        public const float LinesTop = 212f;
        public const float LinesGap = 14f;
        public static readonly Vector2 LineSize = new(196f, 84f);
        public static readonly Vector2 IconSize = new(72f, 72f);
        public static readonly Vector2 IconAt = new(-52f, 0f);
        public static readonly Vector2 CountSize = new(116f, 60f);
        public static readonly Vector2 CountAt = new(42f, 0f);

        public static readonly Vector2 ButtonSize = new(196f, 96f);
        public static readonly Vector2 ButtonAt = new(0f, -190f);
        public static readonly Vector2 ButtonIconSize = new(48f, 48f);
        public static readonly Vector2 ButtonIconAt = new(-52f, 4f);
        public static readonly Vector2 ButtonPriceSize = new(110f, 56f);
        public static readonly Vector2 ButtonPriceAt = new(26f, 5f);
        /// <summary>The lock of a card behind the front one, a badge on its button's top right corner.</summary>
        public static readonly Vector2 LockSize = new(62f, 62f);
        public static readonly Vector2 LockAt = new(78f, 30f);
    }

    /// <summary>The panel shown once every card of the day is taken.</summary>
    public static readonly Vector2 CollectedSize = new(1100f, 300f);
    public static readonly Vector2 CollectedAt = new(0f, -40f);

    /// <summary>The home view's button, its centre from the top right corner: under the top bar, left of the settings and clear of the offer strips below.</summary>
    public static readonly Vector2 ButtonHolderSize = new(170f, 200f);
    public static readonly Vector2 ButtonFromTopRight = new(-420f, -250f);
    public static readonly Vector2 ButtonIconSize = new(130f, 130f);
    public static readonly Vector2 ButtonIconAt = new(0f, 24f);
    public static readonly Vector2 ButtonTimerSize = new(160f, 46f);
    public static readonly Vector2 ButtonTimerAt = new(0f, -62f);
    public static readonly Vector2 DotSize = new(48f, 48f);
    public static readonly Vector2 DotAt = new(52f, 70f);

    /// <summary>The reward-claim popup: its coins and gems bar at the top, the reward card, the Claim button at the foot.</summary>
    public static readonly Vector2 ClaimFrameSize = new(860f, 560f);
    public static readonly Vector2 ClaimTopBarAt = new(0f, 170f);
    public static readonly Vector2 ClaimCardSize = new(440f, 170f);
    public static readonly Vector2 ClaimCardAt = new(0f, 10f);
    public static readonly Vector2 ClaimIconSize = new(120f, 120f);
    public static readonly Vector2 ClaimIconAt = new(-120f, 0f);
    public static readonly Vector2 ClaimCountSize = new(220f, 80f);
    public static readonly Vector2 ClaimCountAt = new(70f, 0f);
    public static readonly Vector2 ClaimButtonSize = new(320f, 110f);
    public static readonly Vector2 ClaimButtonAt = new(0f, -185f);
}
