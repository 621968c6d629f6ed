using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// Named sorting layers. Layers draw in the order they were defined ("Default" first); within a layer,
/// by sorting order. Ids are stable numbers; the value is the layer's draw position.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly List<(string Name, int Id)> Layers = new();

    static SortingLayer()
    {
        Clear();
        Runtime.RegisterResetHook(Clear);
    }

    public static IReadOnlyList<string> Names => Layers.ConvertAll(l => l.Name);

    /// <summary>Defines a layer drawn after all existing ones; returns its id (the existing id when already defined).</summary>
    public static int Define(string name)
    {
        var id = NameToIdOrMinus(name);
        if (id >= 0)
        {
            return id;
        }

        id = Layers.Count;
        Layers.Add((name, id));
        return id;
    }

    /// <summary>Defines layers in drawing order, after those already defined.</summary>
    public static void DefineAll(params string[] names)
    {
        foreach (var name in names)
        {
            Define(name);
        }
    }

    /// <summary>The id of a named layer; an unknown name is reported and reads as "Default" (0).</summary>
    public static int NameToId(string name)
    {
        var id = NameToIdOrMinus(name);
        if (id < 0)
        {
            Log.Warning($"Sorting layer '{name}' is not defined; \"Default\" is used");
            return 0;
        }

        return id;
    }

    public static string IdToName(int id)
    {
        foreach (var layer in Layers)
        {
            if (layer.Id == id)
            {
                return layer.Name;
            }
        }

        return DefaultName;
    }

    /// <summary>Draw position of a layer (0 for "Default" and unknown ids).</summary>
    public static int GetLayerValueFromId(int id)
    {
        for (var i = 0; i < Layers.Count; i++)
        {
            if (Layers[i].Id == id)
            {
                return i;
            }
        }

        return 0;
    }

    public static bool IsDefined(string name) => NameToIdOrMinus(name) >= 0;

    private static int NameToIdOrMinus(string name)
    {
        foreach (var layer in Layers)
        {
            if (string.Equals(layer.Name, name, StringComparison.Ordinal))
            {
                return layer.Id;
            }
        }

        return -1;
    }

    private static void Clear()
    {
        Layers.Clear();
        Layers.Add((DefaultName, 0));
    }
}
