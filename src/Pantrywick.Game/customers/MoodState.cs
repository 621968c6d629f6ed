namespace QuarnProj;

/// <summary>A customer's mood band; the numbers are shared with the mood indicator's art.</summary>
public enum MoodState
{
    HAPPY = 0,
    GLAD = 1,
    NUETRAL = 2,
    TIRED = 3,
    ANGRY = 4,
    NONE = 5,
}
