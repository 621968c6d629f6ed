/*
 * Turns the catalogue's JSON into an AvatarAndFrameBundleData in which every reference is already
 * resolved. Read handles avatars and then frames in the same way: it reads each entry, indexes it
 * by id, and only then resolves the default list against that index. Frame prices are checked
 * last, since the rule depends on which frames are defaults. The first broken rule throws, so a
 * caller never receives a partly filled bundle.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using static QuarnProj.ContentJson;

namespace QuarnProj;

/// <summary>
/// Reads the avatar and frame catalogue. Entries are plain records; <c>kind</c> "social" makes the social
/// account's avatar; unlock conditions are objects whose <c>type</c> names the condition ("IsLevelPassedCondition"
/// with <c>targetLevel</c>); the default lists name entries by id. A catalogue the profile cannot work with
/// (no default, an unknown or repeated id, an unpriced frame that is not a default) is refused with the field named.
/// </summary>
public sealed class AvatarAndFrameBundleDataJsonConverter : JsonConverter<AvatarAndFrameBundleData>
{
    public const string SocialKind = "social";

    public override AvatarAndFrameBundleData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // ParseValue moves the reader to the end of the whole value, as a converter must. The
        // elements taken from the document are valid only until it is disposed on return, so
        // nothing placed in the bundle may hold on to one.
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the avatar and frame catalogue is a JSON object");
        }

        var bundle = new AvatarAndFrameBundleData();
        var avatars = Member(root, "avatarDatas", "");
        var frames = Member(root, "avatarFrameDatas", "");

        // Serves the repeat check and the lookup of defaults, while avatarInfos keeps the
        // catalogue order. The comparison is ordinal, so ids that differ only in case are two
        // separate entries.
        var avatarById = new Dictionary<string, AvatarInfo>(StringComparer.Ordinal);
        foreach (var (entry, path) in Items(avatars, "avatarInfos", "avatarDatas"))
        {
            var info = ReadAvatar(entry, path);
            if (!avatarById.TryAdd(info.uniqueAvatarID, info))
            {
                throw new JsonException($"{path}.uniqueAvatarID \"{info.uniqueAvatarID}\" is used twice");
            }

            bundle.avatarDatas.avatarInfos.Add(info);
        }

        // Needs the complete index, so it comes after the loop: a default may name any avatar,
        // wherever it stands in the list.
        bundle.avatarDatas.defaultAvatars = Defaults(avatars, "defaultAvatars", "avatarDatas", avatarById);

        var frameById = new Dictionary<string, AvatarFrameInfo>(StringComparer.Ordinal);
        foreach (var (entry, path) in Items(frames, "avatarFrameInfos", "avatarFrameDatas"))
        {
            var info = ReadFrame(entry, path);
            if (!frameById.TryAdd(info.uniqueAvatarFrameID, info))
            {
                throw new JsonException($"{path}.uniqueAvatarFrameID \"{info.uniqueAvatarFrameID}\" is used twice");
            }

            bundle.avatarFrameDatas.avatarFrameInfos.Add(info);
        }

        bundle.avatarFrameDatas.defaultAvatarFrames = Defaults(frames, "defaultAvatarFrames", "avatarFrameDatas", frameById);
        for (var i = 0; i < bundle.avatarFrameDatas.avatarFrameInfos.Count; i++)
        {
            var frame = bundle.avatarFrameDatas.avatarFrameInfos[i];
            // Contains compares references here, which works because Defaults returns the same
            // instances that were added to avatarFrameInfos. The pattern rejects a missing price
            // as well as an amount of 0 or less; a default frame passes without a price.
            if (!bundle.avatarFrameDatas.defaultAvatarFrames.Contains(frame) && frame.purchaseCurrencyInfo is not { currencyAmount: > 0 })
            {
                throw new JsonException($"avatarFrameDatas.avatarFrameInfos[{i}].purchaseCurrencyInfo: frame \"{frame.uniqueAvatarFrameID}\" is not a default, so it needs a price above 0");
            }
        }

        return bundle;
    }

    public override void Write(Utf8JsonWriter writer, AvatarAndFrameBundleData value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The avatar and frame catalogue is content; the game never writes it.");

    private static AvatarInfo ReadAvatar(JsonElement entry, string path)
    {
        // An absent kind and a JSON null both give null, and so a plain avatar.
        var kind = entry.TryGetProperty("kind", out var k) ? k.GetString() : null;
        AvatarInfo info = kind switch
        {
            null => Deserialize<AvatarInfo>(entry, path),
            SocialKind => Deserialize<FacebookAvatarInfo>(entry, path),
            _ => throw new JsonException($"{path}.kind \"{kind}\" is not an avatar kind (leave it out, or \"{SocialKind}\")"),
        };
        RequireId(info.uniqueAvatarID, path + ".uniqueAvatarID");
        // Filled by hand because the field is marked JsonIgnore, so deserializing the entry leaves
        // it as an empty list, which would count as unlocked from the start.
        info.avatarUnlockConditions = Conditions(entry, "avatarUnlockConditions", path);
        return info;
    }

    private static AvatarFrameInfo ReadFrame(JsonElement entry, string path)
    {
        // Frames have no kind, so each entry becomes a plain AvatarFrameInfo; its conditions are
        // again read separately because the serializer ignores that field.
        var info = Deserialize<AvatarFrameInfo>(entry, path);
        RequireId(info.uniqueAvatarFrameID, path + ".uniqueAvatarFrameID");
        info.avatarFrameUnlockConditions = Conditions(entry, "avatarFrameUnlockConditions", path);
        return info;
    }

    /// <summary>
    /// Resolves a list of ids to the entries already read, in the order listed. That order matters,
    /// since the first default becomes the starting item and the fallback. Path and name are used
    /// to build the location given in error messages.
    /// </summary>
    private static List<T> Defaults<T>(JsonElement parent, string name, string path, Dictionary<string, T> byId)
    {
        var list = new List<T>();
        foreach (var (id, at) in Items(parent, name, path))
        {
            // A value that is not a string becomes null and is refused below together with unknown
            // ids, so GetString is never called on a number or an object.
            var text = id.ValueKind == JsonValueKind.String ? id.GetString() : null;
            if (text == null || !byId.TryGetValue(text, out var info))
            {
                throw new JsonException($"{at} names \"{text}\", which is no entry of this catalogue");
            }

            list.Add(info);
        }

        if (list.Count == 0)
        {
            throw new JsonException($"{path}.{name} is empty: the profile needs a first item to start with and fall back to");
        }

        return list;
    }
}
