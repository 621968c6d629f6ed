namespace QuarnProj;

/// <summary>How the player is signed in; stored as an integer under "PlayerPrefsGameLoginType".</summary>
public enum GameLoginType
{
    NONE = 0,
    GUEST = 1,
    FACEBOOK = 2,
}
