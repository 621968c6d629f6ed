namespace QuarnProj;

/// <summary>Where level play stands, as the game manager keeps it.</summary>
public enum GameState
{
    NONE = 0,
    GAME_LOAD = 1,
    GAMEPLAY = 2,
    PAUSED = 3,
}
