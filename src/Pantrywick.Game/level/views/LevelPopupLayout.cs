using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Where the level's popups put their parts, in their frame's coordinates (centre 0, y up): the pause popup, the
/// life-loss confirmation and its slide, the goals-missed and broken-rule second chances, and the replay popup.
/// </summary>
public static class LevelPopupLayout
{
    /// <summary>A frame's close button, in from its top right corner.</summary>
    public static readonly Vector2 CloseSize = new(96f, 96f);
    public static readonly Vector2 CloseInset = new(30f, 30f);

    /// <summary>The gem or lives counter in a frame's top corner, under the ribbon.</summary>
    public static readonly Vector2 CounterInset = new(170f, 90f);

    /// <summary>Two buttons side by side at the frame's foot.</summary>
    public static readonly Vector2 FootButtonSize = new(280f, 110f);

    /// <summary>The top-bar style counter: an icon and a number on a plate.</summary>
    public static class Counter
    {
        public static readonly Vector2 Size = new(220f, 76f);
        public static readonly Vector2 IconAt = new(-80f, 2f);
        public static readonly Vector2 NumberSize = new(140f, 56f);
        public static readonly Vector2 NumberAt = new(20f, 2f);
    }

    /// <summary>A result popup's goal cards in a row.</summary>
    public static class GoalCards
    {
        public static readonly Vector2 Size = new(180f, 190f);
        public static readonly Vector2 IconSize = new(96f, 96f);
        public static readonly Vector2 IconAt = new(0f, 22f);
        public static readonly Vector2 TargetSize = new(170f, 50f);
        public static readonly Vector2 TargetAt = new(0f, -58f);
    }

    /// <summary>The pause popup, top to bottom: two switches, the boosters, Resume, then Leave and Replay.</summary>
    public static class Pause
    {
        public static readonly Vector2 FrameSize = new(900f, 880f);
        public const float Top = 365f;
        public const float SwitchGap = 5f;
        public static readonly Vector2 BoostersSize = new(760f, 170f);
        public const float BoostersGap = 10f;
        public const float BoosterSpacing = 180f;
        public static readonly Vector2 ResumeSize = new(420f, 120f);
        public const float ResumeGap = 35f;
        public const float FootGap = 40f;
        public const float FootSpacing = 340f;
        public static readonly Vector2 InfiniteTimerSize = new(140f, 36f);
        public static readonly Vector2 InfiniteTimerAt = new(0f, -60f);
        public static readonly Vector2 LockSize = new(80f, 80f);
    }

    /// <summary>A sound or music switch: icon, name and the sliding toggle.</summary>
    public static class Switch
    {
        public static readonly Vector2 Size = new(560f, 110f);
        public static readonly Vector2 IconSize = new(90f, 90f);
        public static readonly Vector2 IconAt = new(-220f, 0f);
        public static readonly Vector2 LabelSize = new(260f, 60f);
        public static readonly Vector2 LabelAt = new(-40f, 0f);
        public static readonly Vector2 TrackSize = new(170f, 84f);
        public static readonly Vector2 TrackAt = new(180f, 0f);
        public static readonly Vector2 KnobSize = new(70f, 70f);
        public static readonly Vector2 KnobOffAt = new(-42f, 2f);
        public static readonly Vector2 KnobOnAt = new(42f, 2f);
    }

    public static class Confirmation
    {
        public static readonly Vector2 FrameSize = new(860f, 500f);
        public static readonly Vector2 TextSize = new(720f, 200f);
        public static readonly Vector2 TextAt = new(0f, 50f);
        public static readonly Vector2 ButtonSize = new(260f, 110f);
        public static readonly UiRow Buttons = new(2, 340f, Y: -160f);

        /// <summary>The life-loss slide, right of the frame.</summary>
        public static readonly Vector2 LifeLossAt = new(640f, -250f);
    }

    /// <summary>The heroine sliding in at the screen's foot with a bubble: a replay or leaving costs a life.</summary>
    public static class LifeLoss
    {
        public static readonly Vector2 SlideSize = new(380f, 640f);
        public const float SlideDistance = 900f;
        public static readonly Vector2 HeroineSize = new(300f, 420f);
        public static readonly Vector2 HeroineAt = new(0f, -285f);
        public const float HeroineScale = 1.25f;
        public static readonly Vector2 BubbleSize = new(340f, 250f);
        public static readonly Vector2 BubbleAt = new(0f, 190f);
        public static readonly Vector2 LifeSize = new(80f, 80f);
        public static readonly Vector2 LifeAt = new(-100f, 10f);
        public static readonly Vector2 MessageSize = new(200f, 110f);
        public static readonly Vector2 MessageAt = new(40f, 10f);
    }

    /// <summary>An offer of the goals-missed popup: customers and seconds on top, the price below.</summary>
    public static class Offer
    {
        public static readonly Vector2 Size = new(330f, 190f);
        public static readonly Vector2 SmallIconSize = new(54f, 54f);
        public static readonly Vector2 CustomerIconAt = new(-120f, 42f);
        public static readonly Vector2 CustomersSize = new(90f, 50f);
        public static readonly Vector2 CustomersAt = new(-55f, 42f);
        public static readonly Vector2 TimeIconAt = new(30f, 42f);
        public static readonly Vector2 SecondsSize = new(100f, 50f);
        public static readonly Vector2 SecondsAt = new(105f, 42f);
        public static readonly Vector2 PriceIconSize = new(58f, 58f);
        public static readonly Vector2 PriceIconAt = new(-50f, -28f);
        public static readonly Vector2 PriceSize = new(140f, 56f);
        public static readonly Vector2 PriceAt = new(30f, -28f);
        public static readonly Vector2 AdsLeftSize = new(60f, 44f);
        public static readonly Vector2 AdsLeftAt = new(135f, 72f);
        public static readonly Vector2 WatchSize = new(160f, 50f);
        public static readonly Vector2 WatchAt = new(40f, -28f);
    }

    /// <summary>Goals missed: the offers first, then the goals that were not reached.</summary>
    public static class GoalsMissed
    {
        public static readonly Vector2 FrameSize = new(1100f, 680f);
        public static readonly Vector2 StageSize = new(1000f, 500f);
        public static readonly Vector2 StageAt = new(0f, -40f);
        public static readonly Vector2 QuestionSize = new(900f, 60f);
        public static readonly Vector2 QuestionAt = new(0f, 170f);
        public static readonly UiRow Offers = new(2, 380f, Y: -50f);

        /// <summary>The level's tokens at stake, under the offers.</summary>
        public static readonly Vector2 TokensAt = new(0f, -215f);
        public static readonly Vector2 InfoAt = new(0f, 200f);
        public const float GoalCardsY = -210f;

        /// <summary>The life-loss slide beside the wide frame, not over its edge.</summary>
        public static readonly Vector2 LifeLossAt = new(-750f, -250f);
    }

    /// <summary>A broken rule's second chance: the question and Continue for gems.</summary>
    public static class SecondChance
    {
        public static readonly Vector2 FrameSize = new(900f, 560f);
        public static readonly Vector2 MessageSize = new(760f, 100f);
        public static readonly Vector2 MessageAt = new(0f, 60f);
        public static readonly Vector2 ButtonSize = new(360f, 130f);
        public static readonly Vector2 ButtonAt = new(0f, -130f);
        public static readonly Vector2 LabelSize = new(220f, 50f);
        public static readonly Vector2 LabelAt = new(-40f, 10f);
        public static readonly Vector2 GemSize = new(54f, 54f);
        public static readonly Vector2 GemAt = new(95f, 10f);
        public static readonly Vector2 PriceSize = new(80f, 50f);
        public static readonly Vector2 PriceAt = new(145f, 10f);
    }

    /// <summary>The replay popup: lives left, the question, the goals, the boosters, then Leave and Replay.</summary>
    public static class Replay
    {
        public static readonly Vector2 FrameSize = new(1000f, 780f);
        public static readonly Vector2 LivesInset = new(155f, 90f);
        public static readonly Vector2 QuestionSize = new(800f, 60f);
        public static readonly Vector2 QuestionAt = new(0f, 270f);
        public const float GoalCardsY = 120f;
        public static readonly Vector2 BoostersSize = new(960f, 170f);
        public static readonly Vector2 BoostersAt = new(0f, -75f);
        public const float BoosterSpacing = 180f;
        public static readonly Vector2 ButtonSize = new(300f, 110f);
        public static readonly UiRow Buttons = new(2, 360f, Y: -290f);
        public static readonly Vector2 BubbleSize = new(460f, 160f);
        public static readonly Vector2 BubbleTextSize = new(420f, 100f);
        public static readonly Vector2 BubbleTextAt = new(0f, 10f);
    }
}
