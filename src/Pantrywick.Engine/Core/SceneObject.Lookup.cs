/*
 * Searches the loaded scenes, or one object's descendants, by name, type or path. Scenes and their
 * roots are tried in listed order, and single-result searches stop at the first match, returning
 * null when there is none.
 */
using Pantrywick.Engine.Scenes;

namespace Pantrywick.Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>Finds an active object by name in the loaded scenes.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.FindActiveByName(name);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Fills a new list on each call, which is empty when nothing matches.
    /// </summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                root.CollectInChildren(result, includeInactive);
            }
        }

        return result;
    }

    /// <summary>Finds a descendant by a "/"-separated path of child names (inactive ones included).</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        // Empty parts are dropped, so "/A//B" equals "A/B", and a path of slashes alone returns
        // this object.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
            {
                // The first match in sibling order is final: with two children named "A", "A/B"
                // looks only inside the first. Destroyed children can still be listed while their
                // parent is being torn down, hence the check.
                if (!child.IsDestroyed && child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    private SceneObject? FindActiveByName(string name)
    {
        // Skips the whole subtree, since descendants of an inactive object are inactive too.
        if (!ActiveInHierarchy)
        {
            return null;
        }

        if (Name == name)
        {
            return this;
        }

        // Depth-first: a match deep under the first child wins over the second child itself.
        foreach (var child in _children)
        {
            var found = child.FindActiveByName(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
