/*
 * Identifies scenes for SceneLoader, whose GetSceneName names neither None nor TokenGameplay.
 */
namespace QuarnProj;

public enum SceneType
{
    None = 0,
    Home_UI = 1,
    Map_Scene = 2,
    GamePlay = 3,
    TokenGameplay = 4,
}
