/*
 * Gives readers typed access to JSON values while remembering where each value sits in its file.
 * Indexing by name or position yields another node with a longer path, and the typed readers index
 * first and then convert. A value that does not fit adds a message to the owning ContentFile and
 * yields the fallback or null, so callers need no error handling of their own. Curves, gradients,
 * pairs and ranges are built from the same small readers. Nodes look into the file's JSON
 * document, so they must be read before that file is disposed.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.Animation;

/// <summary>
/// A value inside a <see cref="ContentFile"/> with its JSON path. Readers take a default for an absent
/// member and report a member of the wrong kind (keeping the default), so callers read fields in one line.
/// </summary>
internal readonly struct ContentNode
{
    /// <summary>
    /// Null in a default node, such as the root of a file that did not open. Such a node has the
    /// kind Undefined, counts as absent and drops its reports.
    /// </summary>
    private readonly ContentFile? _file;
    private readonly JsonElement _element;

    public ContentNode(ContentFile file, JsonElement element, string path)
    {
        _file = file;
        _element = element;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// An explicit JSON null counts as absent, so "speed": null gives the default without a report.
    /// </summary>
    public bool Exists => _file != null && _element.ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public JsonValueKind Kind => _file == null ? JsonValueKind.Undefined : _element.ValueKind;

    public bool IsObject => Kind == JsonValueKind.Object;

    public bool IsArray => Kind == JsonValueKind.Array;

    public bool IsNumber => Kind == JsonValueKind.Number;

    public bool Has(string name) => IsObject && _element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// A missing member still gives a node with its full path, such as "$.layers[0].name", so that
    /// its absence can be reported at the right place. IsObject comes first because TryGetProperty
    /// throws on other kinds.
    /// </summary>
    public ContentNode this[string name] =>
        IsObject && _element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? new ContentNode(_file!, value, $"{Path}.{name}")
            : new ContentNode(_file!, default, $"{Path}.{name}");

    public int Count => IsArray ? _element.GetArrayLength() : 0;

    /// <summary>
    /// The index must lie between 0 and Count - 1, and the node must be an array; JsonElement
    /// throws otherwise.
    /// </summary>
    public ContentNode At(int index) => new(_file!, _element[index], $"{Path}[{index}]");

    public void Report(string message) => _file?.Report(Path, message);

    /// <summary>The items of an array member; absent is empty, anything else is reported and empty.</summary>
    public List<ContentNode> Items(string name)
    {
        var node = this[name];
        var list = new List<ContentNode>();
        if (!node.Exists)
        {
            return list;
        }

        if (!node.IsArray)
        {
            node.Report("expected an array");
            return list;
        }

        // Items are not checked for kind. Members of an item that is not an object simply read as
        // absent.
        for (var i = 0; i < node.Count; i++)
        {
            list.Add(node.At(i));
        }

        return list;
    }

    public float Float(string name, float fallback) => this[name].AsFloat(fallback);

    public float AsFloat(float fallback)
    {
        if (!Exists)
        {
            return fallback;
        }

        // The kind is tested first because TryGetSingle throws on anything but a number. The
        // finite test rejects values too large for a float, such as 1e99.
        if (Kind == JsonValueKind.Number && _element.TryGetSingle(out var value) && float.IsFinite(value))
        {
            return value;
        }

        Report("expected a finite number");
        return fallback;
    }

    public int Int(string name, int fallback)
    {
        var node = this[name];
        if (!node.Exists)
        {
            return fallback;
        }

        // Fractions such as 2.5 and numbers outside the 32-bit range fail here and are reported.
        if (node.Kind == JsonValueKind.Number && node._element.TryGetInt32(out var value))
        {
            return value;
        }

        node.Report("expected a whole number");
        return fallback;
    }

    public bool Bool(string name, bool fallback)
    {
        var node = this[name];
        if (!node.Exists)
        {
            return fallback;
        }

        // True and false are separate JSON kinds. The string "true" is neither, so it is reported.
        if (node.Kind is JsonValueKind.True or JsonValueKind.False)
        {
            return node._element.GetBoolean();
        }

        node.Report("expected true or false");
        return fallback;
    }

    public string? String(string name, string? fallback = null) => this[name].AsString(fallback);

    public string? AsString(string? fallback)
    {
        if (!Exists)
        {
            return fallback;
        }

        if (Kind == JsonValueKind.String)
        {
            return _element.GetString();
        }

        Report("expected a string");
        return fallback;
    }

    /// <summary>A required non-empty string; reports when absent.</summary>
    public string? RequiredString(string name)
    {
        // A null result tells the caller to skip the entry. An empty string counts as missing,
        // though String alone would return it.
        var value = String(name);
        if (string.IsNullOrEmpty(value))
        {
            this[name].Report("is required");
            return null;
        }

        return value;
    }

    /// <summary>A colour written "#RRGGBB" or "#RRGGBBAA".</summary>
    public Color Color(string name, Color fallback) => this[name].AsColor(fallback);

    public Color AsColor(Color fallback)
    {
        if (!Exists)
        {
            return fallback;
        }

        // The type is qualified because the method named Color hides it inside this struct.
        if (Kind == JsonValueKind.String && Mathematics.Color.TryParseHex(_element.GetString(), out var color))
        {
            return color;
        }

        Report("expected a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
        return fallback;
    }

    /// <summary>A pair written [x, y].</summary>
    public Vector2 Vector2(string name, Vector2 fallback)
    {
        var node = this[name];
        if (!node.Exists)
        {
            return fallback;
        }

        // Both members must be numbers or the whole pair falls back. A number that is not finite
        // falls back alone: [3, 1e99] with fallback (1, 1) gives (3, 1) and one report.
        if (node.IsArray && node.Count == 2 && node.At(0).IsNumber && node.At(1).IsNumber)
        {
            return new Vector2(node.At(0).AsFloat(fallback.X), node.At(1).AsFloat(fallback.Y));
        }

        node.Report("expected [x, y]");
        return fallback;
    }

    /// <summary>A number or a range written [min, max].</summary>
    public (float Min, float Max) Range(string name, float fallback)
    {
        var node = this[name];
        if (!node.Exists)
        {
            return (fallback, fallback);
        }

        if (node.IsNumber)
        {
            // A single number becomes a range of no width: 2 gives (2, 2).
            var v = node.AsFloat(fallback);
            return (v, v);
        }

        if (node.IsArray && node.Count == 2 && node.At(0).IsNumber && node.At(1).IsNumber)
        {
            return (node.At(0).AsFloat(fallback), node.At(1).AsFloat(fallback));
        }

        node.Report("expected a number or [min, max]");
        return (fallback, fallback);
    }

    /// <summary>
    /// A curve: an array of keys [time, value] or [time, value, inTangent, outTangent], or an object with
    /// "keys", "mode" ("linear" default, "smooth", "constant") and "preWrap"/"postWrap" ("clamp", "loop",
    /// "pingpong"). Keys without tangents get them from the mode.
    /// </summary>
    public Curve? Curve(string name, string defaultMode = "linear") => this[name].AsCurve(defaultMode);

    /// <summary>
    /// Works in two passes: the first collects the usable keys, the second derives missing
    /// tangents, which needs the neighbours on both sides. An absent curve is null without a
    /// report.
    /// </summary>
    public Curve? AsCurve(string defaultMode = "linear")
    {
        if (!Exists)
        {
            return null;
        }

        // A bare array keeps the caller's mode and clamps at both ends; only the object form can
        // change these.
        var keysNode = this;
        var mode = defaultMode;
        var pre = WrapMode.Clamp;
        var post = WrapMode.Clamp;
        if (IsObject)
        {
            keysNode = this["keys"];
            mode = String("mode", defaultMode)!;
            pre = ReadWrap(this["preWrap"]);
            post = ReadWrap(this["postWrap"]);
            if (mode is not ("linear" or "smooth" or "constant"))
            {
                this["mode"].Report($"unknown mode '{mode}' (linear, smooth or constant)");
                // An unknown mode becomes linear, not the caller's default mode.
                mode = "linear";
            }
        }

        // For an object without "keys", the report names the missing "keys" member.
        if (!keysNode.IsArray)
        {
            keysNode.Report("expected an array of keys [time, value]");
            return null;
        }

        var times = new List<float>();
        var values = new List<float>();
        // The three lists share one index, so a key is added to all of them or to none. A null
        // entry means the tangents are derived below.
        var tangents = new List<(float In, float Out)?>();
        for (var i = 0; i < keysNode.Count; i++)
        {
            var key = keysNode.At(i);
            if (!key.IsArray || (key.Count != 2 && key.Count != 4))
            {
                key.Report("expected [time, value] or [time, value, inTangent, outTangent]");
                continue;
            }

            var ok = true;
            for (var j = 0; j < key.Count; j++)
            {
                // Checks every member before any is stored, so a key with a wrong kind is dropped
                // whole instead of being filled with zeros.
                ok &= key.At(j).IsNumber;
            }

            if (!ok)
            {
                key.Report("key members must be numbers");
                continue;
            }

            times.Add(key.At(0).AsFloat(0f));
            values.Add(key.At(1).AsFloat(0f));
            tangents.Add(key.Count == 4 ? (key.At(2).AsFloat(0f), key.At(3).AsFloat(0f)) : null);
        }

        // Keys stay in file order, and skipped ones leave no gap: slopes run between the keys that
        // remain.
        var keys = new Keyframe[times.Count];
        for (var i = 0; i < keys.Length; i++)
        {
            float inTangent, outTangent;
            // Tangents written in the file win over every mode.
            if (tangents[i] is { } given)
            {
                (inTangent, outTangent) = given;
            }
            else
            {
                // Slopes of the segments before and after the key. Keys [0,0], [1,2], [3,3] give
                // the middle one left 2 and right 0.5. The time comparison avoids dividing by zero
                // when two keys share a time; the slope is then 0.
                var left = i > 0 && times[i] > times[i - 1] ? (values[i] - values[i - 1]) / (times[i] - times[i - 1]) : 0f;
                var right = i < keys.Length - 1 && times[i + 1] > times[i] ? (values[i + 1] - values[i]) / (times[i + 1] - times[i]) : 0f;
                switch (mode)
                {
                    case "constant":
                        inTangent = outTangent = float.PositiveInfinity;
                        break;
                    case "smooth":
                        // Flat at the ends, the mean slope inside: no overshoot at turning points.
                        var mean = i == 0 || i == keys.Length - 1 || MathF.Sign(left) != MathF.Sign(right) ? 0f : (left + right) * 0.5f;
                        // Slopes 2 and 0.5 give 1.25 on both sides; slopes 2 and -1 differ in sign
                        // and give 0.
                        inTangent = outTangent = mean;
                        break;
                    default:
                        // Each side follows its own segment, so the middle key above gets 2 in and
                        // 0.5 out. An end key copies its only segment to both sides, and a lone
                        // key gets 0.
                        inTangent = i > 0 ? left : right;
                        outTangent = i < keys.Length - 1 ? right : left;
                        break;
                }
            }

            keys[i] = new Keyframe(times[i], values[i], inTangent, outTangent);
        }

        return new Curve(keys) { PreWrapMode = pre, PostWrapMode = post };
    }

    /// <summary>A gradient: an array of stops { "t": 0..1, "color": "#RRGGBBAA" }; colour and alpha come from each stop.</summary>
    public Gradient? Gradient(string name)
    {
        var node = this[name];
        if (!node.Exists)
        {
            return null;
        }

        // An empty array is reported here, while an empty list of curve keys is accepted.
        if (!node.IsArray || node.Count == 0)
        {
            node.Report("expected an array of stops { \"t\": 0..1, \"color\": \"#RRGGBBAA\" }");
            return null;
        }

        var colors = new List<GradientColorKey>();
        var alphas = new List<GradientAlphaKey>();
        for (var i = 0; i < node.Count; i++)
        {
            var stop = node.At(i);
            if (!stop.IsObject)
            {
                stop.Report("expected { \"t\": 0..1, \"color\": \"#RRGGBBAA\" }");
                continue;
            }

            // A stop without "t" sits at 0, and one outside the range moves to the nearest end:
            // 1.4 becomes 1.
            var t = MathUtil.Clamp01(stop.Float("t", 0f));
            var c = stop.Color("color", Mathematics.Color.White);
            // Each stop yields a colour key and an alpha key at the same time, the alpha taken
            // from the colour's last two digits when they are given.
            colors.Add(new GradientColorKey(c, t));
            alphas.Add(new GradientAlphaKey(c.A, t));
        }

        return new Gradient(colors.ToArray(), alphas.ToArray());
    }

    private static WrapMode ReadWrap(ContentNode node)
    {
        // A value that is not a string is already reported by AsString and arrives as null, so it
        // clamps without a second report.
        var text = node.AsString(null);
        switch (text)
        {
            case null or "clamp":
                return WrapMode.Clamp;
            case "loop":
                return WrapMode.Loop;
            case "pingpong":
                return WrapMode.PingPong;
            default:
                node.Report($"unknown wrap '{text}' (clamp, loop or pingpong)");
                return WrapMode.Clamp;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Path} ({Kind})");
}
