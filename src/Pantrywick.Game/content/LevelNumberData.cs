namespace QuarnProj;

/// <summary>One level used as an unlock or show threshold.</summary>
public class LevelNumberData
{
    public Level levelNumber = new();
}
