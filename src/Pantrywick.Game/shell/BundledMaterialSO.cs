using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>A bundle of shared materials: material ids mapped to shader names; one material per id, made on first use and shared.</summary>
public class BundledMaterialSO
{
    public string bundleId = string.Empty;
    public Dictionary<string, string> matDict = new(StringComparer.Ordinal);

    private readonly Dictionary<string, Material> _made = new(StringComparer.Ordinal);

    public Material? GetMaterial(string id)
    {
        if (_made.TryGetValue(id, out var material))
        {
            return material;
        }

        if (!matDict.TryGetValue(id, out var shader) || string.IsNullOrEmpty(shader))
        {
            return null;
        }

        material = new Material(shader, id);
        _made[id] = material;
        return material;
    }
}
