using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>A world's camera bounds (world rectangles) and its ground plane, handed to the map camera.</summary>
public class MapController : Behaviour
{
    public Rect requiredMapAreaBounds;
    public Rect maxMapAreaBounds;
    public Transform? defaultPlaneTransform;
}
