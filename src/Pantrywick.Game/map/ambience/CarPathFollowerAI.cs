using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A car that drives its path's points in order for ever, showing for each leg the sprite drawn for the point it drives to.</summary>
public class CarPathFollowerAI : Behaviour
{
    public PathNavigator? aiPathNavigator;

    /// <summary>One sprite per path point: the car as it looks on the leg that ends at that point.</summary>
    public List<Sprite> listRotatedCarSprites = new();
    public SpriteRenderer? spriteRenderer;
    public int currentTravellPointIndex;
    public List<Transform> listTravellPoints = new();
    public Action? actionToCallOnTargetReached;
    public Transform? thisTransform;
    public Transform? currentTravelPoint;

    private Action? _onTargetReached;

    public void OnInitAI(int index, List<Transform> points)
    {
        thisTransform = Transform;
        listTravellPoints = points;
        currentTravellPointIndex = index;
        if (points.Count == 0)
        {
            return;
        }

        var start = points[Wrap(index, points.Count)].Position;
        Transform.Position = start;
        aiPathNavigator?.OnSetStartPosition(start);
        GoTo(GetNextTravellPoint(), null);
    }

    public Transform? GetNextTravellPoint()
    {
        if (listTravellPoints.Count == 0)
        {
            return null;
        }

        currentTravellPointIndex = unchecked(currentTravellPointIndex + 1);
        currentTravelPoint = listTravellPoints[Wrap(currentTravellPointIndex, listTravellPoints.Count)];
        ChangeCarSprite();
        return currentTravelPoint;
    }

    public void GoTo(Transform? node, Action? action)
    {
        actionToCallOnTargetReached = action;
        if (node != null)
        {
            aiPathNavigator?.GoTo(node, _onTargetReached ??= OnTargetReached);
        }
    }

    public void ChangeCarSprite()
    {
        var k = currentTravelPoint == null ? -1 : listTravellPoints.IndexOf(currentTravelPoint);
        if (spriteRenderer != null && k >= 0 && k < listRotatedCarSprites.Count)
        {
            spriteRenderer.Sprite = listRotatedCarSprites[k];
        }
    }

    public void SetSpriteOrderLayer()
    {
    }

    private void OnTargetReached()
    {
        var action = actionToCallOnTargetReached;
        GoTo(GetNextTravellPoint(), null);
        action?.Invoke();
    }

    /// <summary>The counter's point on the loop; never negative, even once the counter wraps round.</summary>
    private static int Wrap(int index, int count) => ((index % count) + count) % count;
}
