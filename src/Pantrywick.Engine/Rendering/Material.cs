using System.Numerics;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Rendering;

/// <summary>
/// A shader by name plus named properties. Renderers share a material until code asks for their own
/// instance (<see cref="Renderer.Material"/>), which copies the shared one, so per-object changes (a timer's
/// arc) do not leak to every other user. <see cref="Version"/> changes with every property change so the
/// host re-uploads uniforms only when needed.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _textures = new(StringComparer.Ordinal);

    public Material(string shaderName, string? name = null)
    {
        ShaderName = shaderName;
        Name = name ?? shaderName;
    }

    /// <summary>A copy with the same shader and property values.</summary>
    public Material(Material source)
    {
        ShaderName = source.ShaderName;
        Name = source.Name + " (Instance)";
        foreach (var pair in source._floats)
        {
            _floats[pair.Key] = pair.Value;
        }

        foreach (var pair in source._colors)
        {
            _colors[pair.Key] = pair.Value;
        }

        foreach (var pair in source._vectors)
        {
            _vectors[pair.Key] = pair.Value;
        }

        foreach (var pair in source._textures)
        {
            _textures[pair.Key] = pair.Value;
        }
    }

    public string Name { get; set; }

    /// <summary>Name of the GLSL shader the host runs ("RadialArc", "Dissolve", ...); the host's default when unknown.</summary>
    public string ShaderName { get; }

    public int Version { get; private set; }

    public IReadOnlyDictionary<string, float> Floats => _floats;

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    /// <summary>Texture properties as texture ids.</summary>
    public IReadOnlyDictionary<string, string> TextureIds => _textures;

    public void SetFloat(string name, float value)
    {
        if (!_floats.TryGetValue(name, out var old) || !old.Equals(value))
        {
            _floats[name] = value;
            Version++;
        }
    }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetColor(string name, Color value)
    {
        if (!_colors.TryGetValue(name, out var old) || old != value)
        {
            _colors[name] = value;
            Version++;
        }
    }

    public Color GetColor(string name) => _colors.TryGetValue(name, out var value) ? value : Color.White;

    public void SetVector(string name, Vector4 value)
    {
        if (!_vectors.TryGetValue(name, out var old) || old != value)
        {
            _vectors[name] = value;
            Version++;
        }
    }

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetTexture(string name, string textureId)
    {
        if (!_textures.TryGetValue(name, out var old) || old != textureId)
        {
            _textures[name] = textureId;
            Version++;
        }
    }

    public string? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public override string ToString() => Name;
}
