namespace QuarnProj;

/// <summary>The gameplay scene's state of the level being played.</summary>
public enum GameplayState
{
    NONE = 0,
    PLAYING = 1,
    PAUSED = 2,
    GAMEOVER = 3,
}
