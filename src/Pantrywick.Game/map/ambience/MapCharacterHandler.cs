/*
 * Picks the heroine's walking points and size from the row whose restId matches the latest
 * completed task, then starts her on them. Init sets the order: SetMoveTransformData fills
 * moveTransformList, which InitCharacters passes to her controller.
 */
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>Puts the heroine on the walking points of the restaurant being renovated.</summary>
public class MapCharacterHandler : Behaviour
{
    public List<CharacterMoveData> characterMoveDatas = new();
    public MapRaruCharacterController? mapRaru;
    public List<Transform> moveTransformList = new();

    public void Init()
    {
        SetMoveTransformData();
        InitCharacters();
    }

    public void SetMoveTransformData()
    {
        if (characterMoveDatas.Count == 0)
        {
            // With no rows, her scale and the existing moveTransformList stay as they are.
            return;
        }

        var list = DataManager.Instance?.playerData?.activeTasksData?.completedTasksData;
        var current = list is { Count: > 0 } ? list[^1] : null;
        var key = current == null ? string.Empty : Key(current.taskListWorldId, current.taskListRestaurantId);
        Log.Info("map Raru in - " + key);
        var row = characterMoveDatas.Find(r => r.restId == key);
        // No row for the last completed task, so the current progress level is tried: world 2,
        // restaurant 3 looks up "W2R3".
        if (row == null && DataManager.Instance?.playerData != null)
        {
            var level = DataManager.GetCurrentProgressLevel();
            var progressKey = Key(level.worldId, level.restaurantId);
            row = characterMoveDatas.Find(r => r.restId == progressKey);
        }

        // The last row is the final fallback; the empty check above keeps this index valid.
        row ??= characterMoveDatas[^1];
        if (mapRaru != null)
        {
            var m = row.characterSizeMultiplier;
            mapRaru.Transform.LocalScale = new System.Numerics.Vector3(m, m, m);
        }

        // Copied so that list changes during play leave the row intact.
        moveTransformList = new List<Transform>(row.moveTransformList);
    }

    public void InitCharacters() => mapRaru?.Init(moveTransformList);

    private static string Key(int world, int restaurant) => string.Format(CultureInfo.InvariantCulture, "W{0}R{1}", world, restaurant);
}
