using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Where a booster button puts its parts on its plate (the chosen tick top left, the count, buy or infinite badge
/// bottom right), where the in-level column and the serving meter stand in the HUD, and the level-start strip.
/// </summary>
public static class BoosterButtonLayout
{
    public static readonly Vector2 IconSize = new(104f, 104f);
    public const float TimerFrame = 8f;
    public static readonly Vector2 LockSize = new(70f, 70f);
    public static readonly Vector2 LockAt = new(0f, -4f);
    public static readonly Vector2 SelectedSize = new(60f, 60f);
    public static readonly Vector2 SelectedAt = new(-52f, 52f);

    /// <summary>The count, buy and infinite badges share the plate's bottom right.</summary>
    public static readonly Vector2 BadgeAt = new(52f, -50f);
    public static readonly Vector2 CountSize = new(64f, 64f);
    public static readonly Vector2 NumberSize = new(60f, 50f);
    public static readonly Vector2 NumberAt = new(0f, 2f);
    public static readonly Vector2 BuySize = new(60f, 60f);
    public static readonly Vector2 InfiniteSize = new(58f, 58f);
    public static readonly Vector2 CountdownSize = new(140f, 36f);

    /// <summary>The countdown under the plate's middle, from the infinite badge.</summary>
    public static readonly Vector2 CountdownAt = new(-52f, -40f);

    /// <summary>The in-level buttons' column at the right edge, a little above the middle.</summary>
    public static readonly Vector2 ColumnInset = new(30f, 40f);

    /// <summary>The serving meter hangs under the HUD's top left panels, centred on its point.</summary>
    public static readonly Vector2 MeterSize = new(132f, 132f);
    public static readonly Vector2 MeterAt = new(100f, -200f);
    public static readonly Vector2 MeterLikesSize = new(72f, 72f);
    public static readonly Vector2 MeterRewardSize = new(84f, 84f);
    public static readonly Vector2 MeterInfoSize = new(200f, 48f);
    public static readonly Vector2 MeterInfoAt = new(0f, -92f);
    public static readonly Vector2 MeterInfoTextSize = new(184f, 40f);

    public static readonly Vector2 LollipopSize = new(110f, 110f);

    /// <summary>The level-start strip over the kitchen and the point its boosters fly to in the HUD.</summary>
    public static readonly Vector2 StripSize = new(760f, 230f);
    public static readonly Vector2 StripAt = new(0f, 60f);
    public static readonly Vector2 StripRowSize = new(720f, 190f);
    public const float StripSpacing = 24f;
    public const float StripTargetDepth = 70f;
}
