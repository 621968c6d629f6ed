/*
 * Builds animation state machines as ordered layers, either from clips in code or from a JSON
 * file. Get and GetClip look in a static cache first and read the file only on a miss. Read walks
 * the file's nodes layer by layer, adding the states before it checks anything that refers to them
 * by name. A bad entry is reported on the content file and skipped or defaulted, so the rest still
 * loads, and Get logs the collected problems once reading is done.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// Layers of states and transitions, shared by every animator that uses it (each animator keeps its own
/// playback state). Loaded from a JSON file under assets/ (see docs/CONTENT.md) or built in code.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>
    /// Keys are compared exactly, case included. Only successful loads are stored, so an id that
    /// failed is read and logged again on the next request.
    /// </summary>
    private static readonly Dictionary<string, AnimatorController> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AnimationClip> ClipCache = new(StringComparer.Ordinal);
    private readonly List<AnimatorLayer> _layers = new();
    /// <summary>
    /// Null means not built yet. AddLayer resets it, so give a layer its states before the list is
    /// first read: a state added to a layer later does not clear it.
    /// </summary>
    private List<AnimationClip>? _clips;

    static AnimatorController()
    {
        // Both caches are emptied together because cached controllers hold clips that came from
        // ClipCache.
        Runtime.RegisterResetHook(() =>
        {
            Cache.Clear();
            ClipCache.Clear();
        });
    }

    public AnimatorController(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>Every distinct clip of every layer, in the order the states list them.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            if (_clips == null)
            {
                _clips = new List<AnimationClip>();
                foreach (var layer in _layers)
                {
                    foreach (var state in layer.States)
                    {
                        // Several states may play the same clip; the check keeps it from being
                        // listed twice.
                        if (state.Clip != null && !_clips.Contains(state.Clip))
                        {
                            _clips.Add(state.Clip);
                        }
                    }
                }
            }

            return _clips;
        }
    }

    /// <summary>One layer with one state per clip, named after the clip; the first clip is the default state.</summary>
    public static AnimatorController FromClips(string name, params AnimationClip[] clips)
    {
        var layer = new AnimatorLayer("Base");
        foreach (var clip in clips)
        {
            // Clips that share a name each get a state, but FindState returns the first of them.
            // DefaultState stays null, which makes the layer start on its first state.
            layer.AddState(clip.Name, clip);
        }

        return new AnimatorController(name).AddLayer(layer);
    }

    public AnimatorController AddLayer(AnimatorLayer layer)
    {
        _layers.Add(layer);
        _clips = null;
        return this;
    }

    /// <summary>The length of the first clip named <paramref name="clipName"/>; 0 when none is.</summary>
    public float GetClipLength(string clipName)
    {
        foreach (var clip in AnimationClips)
        {
            if (string.Equals(clip.Name, clipName, StringComparison.Ordinal))
            {
                return clip.Length;
            }
        }

        return 0f;
    }

    /// <summary>A controller file, loaded once and shared; null when it cannot be read (the problems are logged).</summary>
    public static AnimatorController? Get(string assetId)
    {
        if (Cache.TryGetValue(assetId, out var known))
        {
            return known;
        }

        // The nodes read from the open JSON document, so Read has to finish before the file is
        // disposed at the end of this method.
        using var file = ContentFile.Open(assetId, "Animator controller");
        var controller = file.IsOpen ? Read(file.Root, Path.GetFileNameWithoutExtension(assetId)) : null;
        // Logged after Read, since Read adds its own problems to those from opening.
        file.LogProblems();
        // Null only when the file did not open. A controller with reported fields is still cached
        // and shared.
        if (controller != null)
        {
            Cache[assetId] = controller;
        }

        return controller;
    }

    /// <summary>A clip file, loaded once and shared.</summary>
    public static AnimationClip? GetClip(string assetId)
    {
        if (ClipCache.TryGetValue(assetId, out var known))
        {
            return known;
        }

        var clip = AnimationClip.Load(assetId);
        if (clip != null)
        {
            ClipCache[assetId] = clip;
        }

        return clip;
    }

    private static AnimatorController Read(ContentNode root, string fallbackName)
    {
        var controller = new AnimatorController(root.String("name") ?? fallbackName);
        foreach (var layerNode in root.Items("layers"))
        {
            // Numbered by the layers added so far, so an unnamed first layer becomes "Layer 0".
            var layer = new AnimatorLayer(layerNode.String("name") ?? $"Layer {controller.Layers.Count}")
            {
                DefaultState = layerNode.String("defaultState"),
            };
            foreach (var stateNode in layerNode.Items("states"))
            {
                var name = stateNode.RequiredString("name");
                if (name == null)
                {
                    continue;
                }

                AnimationClip? clip = null;
                // A clip written inline belongs to this state, takes its name and bypasses
                // ClipCache; a clip given by id is shared through GetClip.
                if (stateNode["clip"].IsObject)
                {
                    clip = AnimationClip.Read(stateNode["clip"], name);
                }
                else if (stateNode.String("clip") is { Length: > 0 } clipId)
                {
                    clip = GetClip(clipId);
                    if (clip == null)
                    {
                        // The state is still added without a clip, so transitions that name it
                        // stay valid.
                        stateNode["clip"].Report($"the clip '{clipId}' could not be loaded");
                    }
                }

                layer.AddState(name, clip, stateNode.Float("speed", 1f));
            }

            // Needs the states in place. An unknown default is only reported; the layer then falls
            // back to its first state.
            if (layer.DefaultState != null && layer.FindState(layer.DefaultState) == null)
            {
                layerNode["defaultState"].Report($"no state is named '{layer.DefaultState}'");
            }

            // Read after all the layer's states, so a transition may name any of them whatever
            // their order in the file.
            foreach (var node in layerNode.Items("transitions"))
            {
                var from = node.RequiredString("from");
                var to = node.RequiredString("to");
                if (from == null || to == null)
                {
                    continue;
                }

                if (layer.FindState(to) == null)
                {
                    node["to"].Report($"no state is named '{to}'");
                    continue;
                }

                // "*" is not a state's name, so it skips the lookup.
                if (from != AnimatorTransition.AnyState && layer.FindState(from) == null)
                {
                    node["from"].Report($"no state is named '{from}'");
                    continue;
                }

                // Without "exitTime" the value is null and time sets no condition. A member of the
                // wrong kind is reported and becomes 1, one full pass.
                layer.AddTransition(new AnimatorTransition(from, to)
                {
                    Trigger = node.String("trigger"),
                    Bool = node.String("bool"),
                    BoolValue = node.Bool("value", true),
                    ExitTime = node.Has("exitTime") ? node.Float("exitTime", 1f) : null,
                });
            }

            controller.AddLayer(layer);
        }

        // Reported only; the empty controller is still returned.
        if (controller.Layers.Count == 0)
        {
            root["layers"].Report("a controller needs at least one layer");
        }

        return controller;
    }

    public override string ToString() => Name;
}
