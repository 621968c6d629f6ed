using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Raylib_cs;
using Material = Pantrywick.Engine.Rendering.Material;

namespace Pantrywick.Desktop;

/// <summary>
/// The named GLSL shaders: <c>assets/shaders/NAME.fs</c>, else <c>Shaders/NAME.fs</c> next to the
/// executable (fragment shaders on raylib's default vertex shader). Material properties become uniforms of the same name: floats as float, colours
/// and vectors as vec4, textures as sampler2D. An unknown or broken shader is reported once and the
/// material draws with the default shader.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, Shader?> _shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<(uint, string), int> _locations = new();
    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "Shaders");

    public Shader? Get(string name)
    {
        if (_shaders.TryGetValue(name, out var known))
        {
            return known;
        }

        Shader? shader = null;
        var path = AssetPaths.Resolve($"shaders/{name}.fs");
        if (!File.Exists(path))
        {
            path = Path.Combine(_folder, name + ".fs");
        }

        if (!File.Exists(path))
        {
            Log.Warning($"Shader '{name}' has no file '{path}'; drawn with the default shader");
        }
        else
        {
            var loaded = LoadFragmentShader(path);
            if (Raylib.IsShaderValid(loaded) && loaded.Id != Rlgl.GetShaderIdDefault())
            {
                shader = loaded;
            }
            else
            {
                Log.Error($"Shader '{path}' did not compile; drawn with the default shader");
            }
        }

        _shaders[name] = shader;
        return shader;
    }

    public unsafe void Apply(Shader shader, Material material, TextureCache textures)
    {
        foreach (var (name, value) in material.Floats)
        {
            var v = value;
            var loc = Location(shader, name);
            if (loc >= 0)
            {
                Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Float);
            }
        }

        foreach (var (name, color) in material.Colors)
        {
            var v = new System.Numerics.Vector4(color.R, color.G, color.B, color.A);
            var loc = Location(shader, name);
            if (loc >= 0)
            {
                Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec4);
            }
        }

        foreach (var (name, vector) in material.Vectors)
        {
            var v = vector;
            var loc = Location(shader, name);
            if (loc >= 0)
            {
                Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec4);
            }
        }

        foreach (var (name, id) in material.TextureIds)
        {
            var loc = Location(shader, name);
            var texture = textures.Get(Textures.Get(id), 1f);
            if (loc >= 0 && texture != null)
            {
                Raylib.SetShaderValueTexture(shader, loc, texture.Value);
            }
        }
    }

    private static unsafe Shader LoadFragmentShader(string path)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(path + "\0");
        fixed (byte* fs = bytes)
        {
            // A null vertex shader selects raylib's default one.
            return Raylib.LoadShader(null, (sbyte*)fs);
        }
    }

    public void Dispose()
    {
        foreach (var shader in _shaders.Values)
        {
            if (shader != null)
            {
                Raylib.UnloadShader(shader.Value);
            }
        }

        _shaders.Clear();
    }

    private int Location(Shader shader, string name)
    {
        if (!_locations.TryGetValue((shader.Id, name), out var loc))
        {
            loc = Raylib.GetShaderLocation(shader, name);
            _locations[(shader.Id, name)] = loc;
        }

        return loc;
    }
}
