using System.Text.Json;
using System.Text.Json.Serialization;
using Brask.RewardSystem;

namespace Brask.DailyMission;

/// <summary>
/// A milestone's reward bundle in configuration files: an array of entities, each
/// <c>{ "name": kind, "data": the kind's own JSON }</c>, the reward module's exchange form with the data kept
/// as an object rather than escaped text. An unknown kind fails the read with its name.
/// </summary>
public sealed class MissionRewardsJsonConverter : JsonConverter<RewardsData>
{
    public override RewardsData? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return new RewardsData();
        }

        using var document = JsonDocument.ParseValue(ref reader);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException("a reward bundle is an array of { \"name\": kind, \"data\": {...} }");
        }

        var bundle = new RewardsData();
        foreach (var element in document.RootElement.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty("name", out var name) ||
                name.ValueKind != JsonValueKind.String)
            {
                throw new JsonException("a reward entity needs its kind as \"name\"");
            }

            var kind = name.GetString()!;
            var type = typeof(BaseReward).Assembly.GetType(typeof(BaseReward).Namespace + "." + kind);
            if (type == null || !typeof(BaseReward).IsAssignableFrom(type) || type.IsAbstract)
            {
                throw new JsonException($"\"{kind}\" is not a reward kind");
            }

            var entity = (BaseReward)Activator.CreateInstance(type)!;
            if (element.TryGetProperty("data", out var data))
            {
                entity.DeserializeData(data.GetRawText());
            }

            bundle.rewardEntityList.Add(entity);
        }

        return bundle;
    }

    public override void Write(Utf8JsonWriter writer, RewardsData value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var entity in value.rewardEntityList)
        {
            writer.WriteStartObject();
            writer.WriteString("name", entity.GetType().Name);
            writer.WritePropertyName("data");
            using (var data = JsonDocument.Parse(entity.SerializeData()))
            {
                data.RootElement.WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }
}
