namespace QuarnProj;

/// <summary>Which HUD fly effect plays; the values are stored in scene data.</summary>
public enum FXType
{
    Coin = 0,
    Like = 1,
    Dish = 2,
    Combo = 3,
    Token = 4,
}
