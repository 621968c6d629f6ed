namespace QuarnProj;

/// <summary>
/// A world's living map as content: walker paths, car loops and the heroine's walking points per restaurant,
/// all as grid places (i, j). Walkers and the heroine keep to the ground's path and plaza tiles.
/// </summary>
public class WorldAmbienceInfo
{
    public List<WalkerPathInfo> walkerPaths = new();
    public List<CarPathInfo> carPaths = new();
    public List<HeroineStopsInfo> heroine = new();

    /// <summary>World units per second.</summary>
    public float walkerSpeed = 0.7f;
    public float heroineSpeed = 0.9f;
    public float carSpeed = 1.5f;

    /// <summary>The map size of the heroine and the walkers (their kitchen skeletons are drawn larger).</summary>
    public float figureScale = 0.35f;
    public float carScale = 0.55f;
}

public class WalkerPathInfo
{
    public List<float[]> points = new();
    public float[] spawnCountRange = { 0f, 1f };

    /// <summary>Skins of the customer skeleton the walkers wear.</summary>
    public List<string> looks = new();
}

public class CarPathInfo
{
    public List<float[]> points = new();
    public float[] spawnCountRange = { 0f, 1f };

    /// <summary>Per car, in spawn order: one sprite per path point, for the leg that ends there.</summary>
    public List<List<string>> cars = new();
}

public class HeroineStopsInfo
{
    public string restId = string.Empty;
    public float characterSizeMultiplier = 1f;
    public List<float[]> points = new();
}
