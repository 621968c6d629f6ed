using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>How an offers strip counts its pages.</summary>
public static class OfferStripPages
{
    /// <summary>
    /// The children of the content that are active in the scene; all of them while the content itself is not
    /// active in the scene (so a strip built hidden already knows its pages).
    /// </summary>
    public static int Count(SceneObject? content)
    {
        if (!content.IsAlive())
        {
            return 0;
        }

        var all = !content!.ActiveInHierarchy;
        var count = 0;
        for (var i = 0; i < content.ChildCount; i++)
        {
            var child = content.GetChild(i);
            if (child.IsAlive() && (all || child.ActiveInHierarchy))
            {
                count++;
            }
        }

        return count;
    }
}
