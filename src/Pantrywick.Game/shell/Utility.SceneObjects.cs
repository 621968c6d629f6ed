using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

public static partial class Utility
{
    /// <summary>Destroys every child, last first, at the end of the frame.</summary>
    public static void DestroyChildren(SceneObject parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(parent.GetChild(i));
        }
    }

    public static void DestroyChildrenImmediate(SceneObject parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(parent.GetChild(i));
        }
    }

    public static bool IsInLayer(int _gameObjectLayer, int _mask) => (_mask & (1 << _gameObjectLayer)) != 0;

    /// <summary>The highest set bit of the mask; 31 for an empty mask.</summary>
    public static int GetLayerNumber(int _mask) => _mask == 0 ? 31 : 31 - BitOperations.LeadingZeroCount((uint)_mask);
}
