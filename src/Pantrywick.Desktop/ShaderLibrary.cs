/*
 * Loads fragment shaders by name and copies material properties into their uniforms. A non-null
 * result of Get goes to Apply, which keeps one UniformSet per material: Collect builds it, Refresh
 * updates it in place, and Collect runs again when the shader or the property set differs. Uniform
 * locations are looked up through one table shared by all shaders, keyed by shader id. Loading,
 * applying and disposing call into raylib's GL layer, so they belong on the thread that owns the
 * window's context.
 */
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
    /// <summary>
    /// A null value records a shader that was missing or failed to compile, so later calls neither
    /// try the file again nor repeat the log message.
    /// </summary>
    private readonly Dictionary<string, Shader?> _shaders = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by shader id as well as name, because the same uniform name can have a different
    /// location in each program.
    /// </summary>
    private readonly Dictionary<(uint, string), int> _locations = new();
    private readonly string _folder = Path.Combine(AppContext.BaseDirectory, "Shaders");
    /// <summary>
    /// Holds its materials weakly: a cached set does not keep its material alive and goes when the
    /// material is collected.
    /// </summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Material, UniformSet> _uniforms = new();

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
            // raylib hands back its default shader's id when compilation fails, and that id passes
            // the validity test, so the second comparison is what detects a broken shader.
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

    /// <summary>
    /// Sets the material's properties as uniforms. The properties are read into flat arrays once per material
    /// version, so a material drawn again sets its uniforms without enumerating its dictionaries.
    /// </summary>
    public unsafe void Apply(Shader shader, Material material, TextureCache textures)
    {
        // The order matters: locations belong to one program, so the shader id is compared before
        // Refresh may reuse them. Refresh can return false after overwriting some values, which is
        // harmless because the set is then replaced whole.
        if (!_uniforms.TryGetValue(material, out var set) || set.ShaderId != shader.Id || !set.Refresh(material))
        {
            set = Collect(shader, material);
            _uniforms.AddOrUpdate(material, set);
        }

        for (var i = 0; i < set.Floats.Length; i++)
        {
            // Copying the tuple into locals lets the value's address be taken without pinning the
            // array.
            var (loc, v) = set.Floats[i];
            Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Float);
        }

        for (var i = 0; i < set.Vectors.Length; i++)
        {
            var (loc, v) = set.Vectors[i];
            Raylib.SetShaderValue(shader, loc, &v, ShaderUniformDataType.Vec4);
        }

        for (var i = 0; i < set.Textures.Length; i++)
        {
            var (loc, info) = set.Textures[i];
            // Looked up on each draw rather than kept in the set, because the cache may swap in a
            // larger version and unload the old one. With no texture, the sampler is left as it
            // was.
            var texture = textures.Get(info, 1f);
            if (texture != null)
            {
                Raylib.SetShaderValueTexture(shader, loc, texture.Value);
            }
        }
    }

    private UniformSet Collect(Shader shader, Material material)
    {
        var floats = new List<(int, float)>();
        var floatNames = new List<string>();
        var colorNames = new List<string>();
        var vectorNames = new List<string>();
        var vectors = new List<(int, System.Numerics.Vector4)>();
        var textures = new List<(int, TextureInfo)>();
        foreach (var (name, value) in material.Floats)
        {
            var loc = Location(shader, name);
            // A negative location means the shader has no active uniform of that name; the
            // property is left out of both the value and the name arrays, which keeps their
            // indexes matched.
            if (loc >= 0)
            {
                floats.Add((loc, value));
                floatNames.Add(name);
            }
        }

        foreach (var (name, color) in material.Colors)
        {
            var loc = Location(shader, name);
            if (loc >= 0)
            {
                vectors.Add((loc, new System.Numerics.Vector4(color.R, color.G, color.B, color.A)));
                colorNames.Add(name);
            }
        }

        // Vectors must be added after all colours, since both share one list and Refresh finds a
        // vector by skipping the colours.
        foreach (var (name, vector) in material.Vectors)
        {
            var loc = Location(shader, name);
            if (loc >= 0)
            {
                vectors.Add((loc, vector));
                vectorNames.Add(name);
            }
        }

        foreach (var (name, id) in material.TextureIds)
        {
            var loc = Location(shader, name);
            if (loc >= 0)
            {
                textures.Add((loc, Textures.Get(id)));
            }
        }

        return new UniformSet
        {
            Version = material.Version,
            ShaderId = shader.Id,
            Counts = (material.Floats.Count, material.Colors.Count, material.Vectors.Count, material.TextureIds.Count),
            Floats = floats.ToArray(),
            FloatNames = floatNames.ToArray(),
            Vectors = vectors.ToArray(),
            ColorNames = colorNames.ToArray(),
            VectorNames = vectorNames.ToArray(),
            Textures = textures.ToArray(),
        };
    }

    private static unsafe Shader LoadFragmentShader(string path)
    {
        // The native loader reads a C string, so the terminating zero has to be added by hand.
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
            // A result of -1 for an absent uniform is stored too, so it is not queried again.
            loc = Raylib.GetShaderLocation(shader, name);
            _locations[(shader.Id, name)] = loc;
        }

        return loc;
    }

    /// <summary>A material's uniforms as flat arrays; a new version with the same property names is read in place by name.</summary>
    private sealed class UniformSet
    {
        public int Version;
        public uint ShaderId;
        /// <summary>
        /// Sizes of the material's dictionaries, not of the arrays here: with three floats of which
        /// the shader uses two, Floats has length 2 but this holds 3.
        /// </summary>
        public (int Floats, int Colors, int Vectors, int Textures) Counts;
        public (int Loc, float Value)[] Floats = [];
        public string[] FloatNames = [];
        public (int Loc, System.Numerics.Vector4 Value)[] Vectors = [];
        public string[] ColorNames = [];
        public string[] VectorNames = [];
        public (int Loc, TextureInfo Info)[] Textures = [];

        /// <summary>Reads the material's values again; false when its set of properties changed (a rebuild is needed).</summary>
        public bool Refresh(Material material)
        {
            if (material.Version == Version)
            {
                return true;
            }

            // Texture entries are not re-read below, so a set with any texture is rebuilt on every
            // version change.
            if (Counts != (material.Floats.Count, material.Colors.Count, material.Vectors.Count, material.TextureIds.Count) || Textures.Length > 0)
            {
                return false;
            }

            for (var i = 0; i < FloatNames.Length; i++)
            {
                // Equal counts can hide one property replaced by another; a recorded name that is
                // gone reveals it.
                if (!material.Floats.TryGetValue(FloatNames[i], out var value))
                {
                    return false;
                }

                Floats[i].Value = value;
            }

            for (var i = 0; i < ColorNames.Length; i++)
            {
                if (!material.Colors.TryGetValue(ColorNames[i], out var c))
                {
                    return false;
                }

                Vectors[i].Value = new System.Numerics.Vector4(c.R, c.G, c.B, c.A);
            }

            for (var i = 0; i < VectorNames.Length; i++)
            {
                if (!material.Vectors.TryGetValue(VectorNames[i], out var v))
                {
                    return false;
                }

                // With two colours, the first vector is at index 2.
                Vectors[ColorNames.Length + i].Value = v;
            }

            // Set only after every value was read, so a refresh that stopped early is never taken
            // as current.
            Version = material.Version;
            return true;
        }
    }
}
