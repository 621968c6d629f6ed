using System.Numerics;

namespace QuarnProj;

/// <summary>
/// Where the won screen puts its parts: the panel with its ribbon, the star and its count, the goal reached, the
/// reward cards in a row, the token counter and the two buttons; the heroine left of the panel, the sous-chef right.
/// </summary>
public static class WonLayout
{
    public static readonly Vector2 RaysSize = new(1100f, 1100f);
    public static readonly Vector2 RaysAt = new(0f, 60f);
    public static readonly Vector2 PanelSize = new(1000f, 700f);
    public static readonly Vector2 PanelAt = new(0f, -20f);
    public static readonly Vector2 RibbonSize = new(620f, 120f);
    public static readonly Vector2 TitleSize = new(480f, 70f);
    public static readonly Vector2 TitleAt = new(0f, 10f);

    public static readonly Vector2 StarSize = new(170f, 170f);
    public static readonly Vector2 StarAt = new(0f, 180f);
    public static readonly Vector2 StarCountSize = new(140f, 70f);
    public static readonly Vector2 StarCountAt = new(130f, 150f);

    public static readonly Vector2 GoalSize = new(300f, 100f);
    public static readonly Vector2 GoalAt = new(0f, 45f);
    public static readonly Vector2 GoalIconSize = new(76f, 76f);
    public static readonly Vector2 GoalIconAt = new(-80f, 0f);
    public static readonly Vector2 GoalCountSize = new(160f, 64f);
    public static readonly Vector2 GoalCountAt = new(50f, 0f);

    public static readonly Vector2 RewardCardSize = new(170f, 190f);
    public const float RewardCardSpacing = 190f;
    public const float RewardCardsY = -105f;
    public static readonly Vector2 RewardIconSize = new(90f, 90f);
    public static readonly Vector2 RewardIconAt = new(0f, 22f);
    public static readonly Vector2 RewardAmountSize = new(160f, 50f);
    public static readonly Vector2 RewardAmountAt = new(0f, -55f);

    /// <summary>The level's event tokens, top right of the panel.</summary>
    public static readonly Vector2 TokensSize = new(200f, 100f);
    public static readonly Vector2 TokensAt = new(350f, 180f);
    public static readonly Vector2 TokenIconSize = new(70f, 70f);
    public static readonly Vector2 TokenIconAt = new(-50f, 0f);
    public static readonly Vector2 TokenCountSize = new(100f, 60f);
    public static readonly Vector2 TokenCountAt = new(40f, 0f);

    /// <summary>Double coins left, Continue right.</summary>
    public static readonly Vector2 ButtonSize = new(340f, 120f);
    public static readonly UiRow Buttons = new(2, 380f, Y: -268f);
    public static readonly Vector2 DoubleCoinsIconSize = new(70f, 70f);
    public static readonly Vector2 DoubleCoinsIconAt = new(-110f, 6f);
    public static readonly Vector2 DoubleCoinsLabelSize = new(220f, 70f);
    public static readonly Vector2 DoubleCoinsLabelAt = new(35f, 6f);
    public static readonly Vector2 DoubleCoinsShineSize = new(420f, 200f);

    /// <summary>The heroine's holder left of the panel; her feet stand at its bottom.</summary>
    public static readonly Vector2 HeroineSize = new(400f, 640f);
    public static readonly Vector2 HeroineAt = new(-690f, -110f);
    public const float HeroineScale = 1.9f;

    public static readonly Vector2 SousChefSize = new(320f, 560f);
    public static readonly Vector2 SousChefAt = new(640f, -150f);
    public static readonly Vector2 SousChefSkeletonSize = new(360f, 560f);
    public const float SousChefScale = 1.4f;
}
