using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Where the daily spin's views put their parts, in reference units: the top bar at the top left, the wheel left of
/// the middle and the panel with the timer and the spin buttons right of it, the jackpot screen over both; the
/// single-prize popup; the map's spin button and the shop's spin entry.
/// </summary>
public static class SpinLayout
{
    /// <summary>A ribbon stands this much above its frame's top edge.</summary>
    public const float RibbonRise = 6f;

    public static class TopBar
    {
        public static readonly Vector2 Size = new(620f, 100f);
        public static readonly Vector2 Inset = new(40f, 30f);
        public const float CoinsX = -140f;
        public const float GemsX = 160f;
        public static readonly Vector2 DeductSize = new(200f, 56f);
        public static readonly Vector2 DeductAt = new(16f, -70f);
    }

    /// <summary>The wheel on its stand, the pointer over its top.</summary>
    public static class Wheel
    {
        public const float Size = 640f;

        /// <summary>The slots' centres from the wheel's middle.</summary>
        public const float SlotRadius = 180f;

        /// <summary>Where the wheel's middle sits in the popup.</summary>
        public static readonly Vector2 Centre = new(-320f, -10f);
        public static readonly Vector2 GroupSize = new(Size + 80f, Size + 200f);
        public static readonly Vector2 StandSize = new(380f, 158f);
        public static readonly Vector2 StandAt = new(0f, (-Size / 2f) - 40f);
        public static readonly Vector2 SlotSize = new(140f, 210f);
        public static readonly Vector2 AmountSize = new(136f, 48f);
        public static readonly Vector2 AmountAt = new(0f, 52f);
        public static readonly Vector2 PictureSize = new(86f, 86f);
        public static readonly Vector2 PictureAt = new(0f, -18f);
        public static readonly Vector2 HubSize = new(120f, 120f);
        public static readonly Vector2 PointerSize = new(96f, 120f);
        public static readonly Vector2 PointerAt = new(0f, (Size / 2f) + 20f);
    }

    /// <summary>The panel right of the wheel: title, icon, the next free spin's timer, then the coin and ad spins.</summary>
    public static class Panel
    {
        public static readonly Vector2 Size = new(600f, 700f);
        public static readonly Vector2 Centre = new(480f, -30f);
        public static readonly Vector2 RibbonSize = new(520f, 112f);
        public static readonly Vector2 TitleSize = new(380f, 70f);
        public static readonly Vector2 TitleAt = new(0f, 10f);
        public static readonly Vector2 CloseSize = new(96f, 96f);
        public static readonly Vector2 CloseInset = new(20f, 20f);
        public static readonly Vector2 IconSize = new(170f, 182f);
        public static readonly Vector2 IconAt = new(0f, 150f);
        public static readonly Vector2 TimerSize = new(460f, 110f);
        public static readonly Vector2 TimerAt = new(0f, -10f);
        public static readonly Vector2 TimerLabelSize = new(420f, 40f);
        public static readonly Vector2 TimerLabelAt = new(0f, 24f);
        public static readonly Vector2 TimeSize = new(420f, 50f);
        public static readonly Vector2 TimeAt = new(0f, -20f);

        /// <summary>The two spin buttons, one under the other.</summary>
        public static readonly Vector2 ButtonsSize = new(480f, 320f);
        public static readonly Vector2 ButtonsAt = new(0f, -190f);
        public const float ButtonsTop = 130f;
        public const float ButtonGap = 20f;
        public static readonly Vector2 SpinSize = new(440f, 140f);
        public static readonly Vector2 SpinLabelSize = new(330f, 100f);
        public static readonly Vector2 SpinLabelAt = new(30f, 5f);
        public static readonly Vector2 CoinSize = new(76f, 76f);
        public static readonly Vector2 CoinAt = new(-160f, 5f);
        public static readonly Vector2 AdSize = new(440f, 120f);
        public static readonly Vector2 AdLabelSize = new(260f, 90f);
        public static readonly Vector2 AdLabelAt = new(20f, 5f);
        public static readonly Vector2 AdIconSize = new(80f, 80f);
        public static readonly Vector2 AdIconAt = new(-150f, 5f);
        public static readonly Vector2 ChargesSize = new(64f, 64f);
        public static readonly Vector2 ChargesAt = new(200f, 46f);
        public static readonly Vector2 ChargesCountSize = new(60f, 48f);
        public static readonly Vector2 ChargesCountAt = new(0f, 2f);
    }

    /// <summary>The jackpot screen: the burst, the title and the prize cards in a row, Claim below.</summary>
    public static class Jackpot
    {
        public static readonly Vector2 BurstSize = new(620f, 620f);
        public static readonly Vector2 BurstAt = new(0f, 90f);
        public static readonly Vector2 RibbonSize = new(560f, 120f);
        public static readonly Vector2 RibbonAt = new(0f, 380f);
        public static readonly Vector2 TitleSize = new(420f, 76f);
        public static readonly Vector2 TitleAt = new(0f, 10f);
        public static readonly Vector2 RowsSize = new(1100f, 260f);
        public static readonly Vector2 RowsAt = new(0f, 60f);
        public const float CardGap = 30f;
        public static readonly Vector2 CardSize = new(230f, 250f);
        public static readonly Vector2 PictureSize = new(140f, 140f);
        public static readonly Vector2 PictureAt = new(0f, 30f);
        public static readonly Vector2 QuantitySize = new(210f, 60f);
        public static readonly Vector2 QuantityAt = new(0f, -80f);
        public static readonly Vector2 ClaimSize = new(380f, 130f);
        public static readonly Vector2 ClaimAt = new(0f, -300f);

        /// <summary>The prize icons' flight bends through this point on its way to the top bar.</summary>
        public static readonly Vector2 FlightBend = new(-500f, 200f);
        public static readonly Vector2 FlyingIconSize = new(84f, 84f);
    }

    /// <summary>The single-prize popup.</summary>
    public static class Reward
    {
        public static readonly Vector2 FrameSize = new(760f, 640f);
        public static readonly Vector2 RaysSize = new(520f, 520f);
        public static readonly Vector2 CardSize = new(280f, 300f);
        public static readonly Vector2 CardAt = new(0f, 40f);
        public static readonly Vector2 PictureSize = new(180f, 180f);
        public static readonly Vector2 PictureAt = new(0f, 30f);
        public static readonly Vector2 AmountSize = new(260f, 70f);
        public static readonly Vector2 AmountAt = new(0f, -100f);
        public static readonly Vector2 ClaimSize = new(340f, 130f);
        public static readonly Vector2 ClaimAt = new(0f, -230f);
    }

    /// <summary>The map's spin button on the left, below the daily mission's (its holder centred there).</summary>
    public static class HomeButton
    {
        public static readonly Vector2 Size = new(200f, 220f);
        public static readonly Vector2 At = new(160f, -520f);
        public static readonly Vector2 IconSize = new(150f, 160f);
        public static readonly Vector2 IconAt = new(0f, 20f);
        public static readonly Vector2 DotSize = new(48f, 48f);
        public static readonly Vector2 DotAt = new(52f, 56f);
        public static readonly Vector2 TimerSize = new(200f, 44f);
        public static readonly Vector2 TimerAt = new(0f, -80f);
        public static readonly Vector2 BubbleSize = new(230f, 100f);
        public static readonly Vector2 BubbleAt = new(200f, 40f);
        public static readonly Vector2 BubbleTextSize = new(200f, 60f);
        public static readonly Vector2 BubbleTextAt = new(0f, 6f);
    }

    /// <summary>The shop's spin entry: the wheel icon, then its button or the level it unlocks at.</summary>
    public static class ShopEntry
    {
        public static readonly Vector2 Size = new(440f, 110f);
        public static readonly Vector2 IconSize = new(90f, 96f);
        public static readonly Vector2 IconAt = new(-160f, 4f);
        public static readonly Vector2 UnlockSize = new(300f, 90f);
        public static readonly Vector2 UnlockAt = new(50f, 0f);
        public static readonly Vector2 ButtonSize = new(280f, 96f);
        public static readonly Vector2 ButtonAt = new(50f, 2f);
        public static readonly Vector2 FaceTextSize = new(250f, 70f);
        public static readonly Vector2 FaceTextAt = new(0f, 5f);
    }
}
