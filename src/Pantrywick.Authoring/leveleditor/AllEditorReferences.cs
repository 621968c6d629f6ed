/*
 * Groups the editor's data and looks up restaurants by list position, id or object identity.
 * Positions and ids are different keys: ids start at 1 in the level count, positions at 0.
 */
namespace QuarnProj.LevelEditor;

/// <summary>Everything the level editor reads: tuning, the regular restaurants in restaurant-id order, the event restaurants.</summary>
public sealed class AllEditorReferences
{
    public GameData gameData = new();
    public List<EditorRestaurantReference> restaurantReferenceDatas = new();
    public List<EditorRestaurantReference> eventRestaurantReferenceDatas = new();
    public ComboManagerDataSO comboManagerData = new();
    public CustomerManagerDataSO customerManagerDataSO = new();

    /// <summary>The level counts of the regular restaurants before the level's (by list position), plus its own number.</summary>
    public int GetGlobalLevelNumber(Level level)
    {
        // With 40 and 30 levels in the first two restaurants, level 5 of restaurant 3 gives 40 +
        // 30 + 5 = 75. Clamping makes ids below 1 count nothing before them and too large ids
        // count the whole list.
        var before = Math.Clamp(level.restaurantId - 1, 0, restaurantReferenceDatas.Count);
        var sum = 0;
        for (var i = 0; i < before; i++)
        {
            sum += restaurantReferenceDatas[i].levelsInfo.levelsOfInfo.Count;
        }

        return sum + level.levelNumber;
    }

    /// <summary>
    /// Takes a list position, not an id, and throws when it is out of range.
    /// </summary>
    public RestaurantData GetRestaurantData(int index) => restaurantReferenceDatas[index].restaurantData;

    public RestaurantData? GetRestaurantDataWithID(int id) => GetRestaurantReferenceDataWithID(id)?.restaurantData;

    /// <summary>
    /// Matches the same object, not equal contents, so a copy yields null.
    /// </summary>
    public LevelsInfo? GetLevelsInfoOf(RestaurantData restaurantData) =>
        (restaurantReferenceDatas.Find(r => ReferenceEquals(r.restaurantData, restaurantData))
         ?? eventRestaurantReferenceDatas.Find(r => ReferenceEquals(r.restaurantData, restaurantData)))?.levelsInfo;

    /// <summary>
    /// Searches regular restaurants only; an event restaurant's id is not found here.
    /// </summary>
    public EditorRestaurantReference? GetRestaurantReferenceDataWithID(int id) =>
        restaurantReferenceDatas.Find(r => r.restaurantData.restaurantId == id);

    public RestaurantType GetRestaurantTypeOfIndex(int index) => restaurantReferenceDatas[index].restaurantType;
}
