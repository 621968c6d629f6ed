namespace QuarnProj;

/// <summary>The moods a portrait can show on a line.</summary>
public enum CharacaterExpression
{
    DEFAULT = 0,
    HAPPY = 1,
    NORMAL = 2,
    SHOCKED = 3,
    CONFUSED = 4,
    ANGRY = 5,
    VICTORY = 6,
    SAD = 7,
    THINKING1 = 8,
    THINKING2 = 9,
    HEARTEYES = 10,
    NERVOUS = 11,
    DEFAULT2 = 12,
    IRRITATED = 13,
    SMIRK = 14,
    SURPRISED = 15,
    DETERMINED = 16,
}
