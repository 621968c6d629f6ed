/*
 * Turns a SessionData record into its stored JSON text and back. Write takes the backing fields in
 * a fixed order and sends the date and the session length through FormatDate and FormatDouble,
 * whose results go out as raw JSON. Read fills the same fields by stored name, in whatever order
 * they come, and passes the date to ParseDate. A date is stored as a UTC instant and turned back
 * into local time with the platform clock's zone, so FormatDate, ParseDate and DatePattern must
 * change together.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace QuarnProj;

/// <summary>
/// The stored form of <see cref="SessionData"/>: its two public fields, then its fourteen properties by name,
/// compact. The date is "\/Date(milliseconds±hhmm)\/" (milliseconds since 1970 UTC, local offset), the
/// session length always has a decimal point. Reading matches members by name, ignores unknown ones and
/// leaves missing ones as a new record has them; it never saves.
/// </summary>
public sealed partial class SessionDataJsonConverter : JsonConverter<SessionData>
{
    /// <summary>
    /// The millisecond count of DateTime.MinValue, -62135596800000; ParseDate takes this and
    /// anything lower as the "never" date.
    /// </summary>
    private static readonly long MinValueMilliseconds = (DateTime.MinValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;

    // The game's local time zone; tests replace it through the platform clock.
    private static TimeZoneInfo Zone => Pantrywick.Engine.Platform.Platform.Time.LocalTimeZone;

    public override SessionData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"SessionData: expected an object, found {reader.TokenType}");
        }

        // The values go into the backing fields, because each property setter would save the
        // record while it is only half read.
        var data = new SessionData();
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return data;
            }

            // Each pass starts on a member name, so every case must consume exactly one value and
            // leave the reader on its last token. Skip does this for an unknown object or array as
            // a whole. A name that occurs twice keeps its last value.
            var name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "newLastSessionDate": data.newLastSessionDate = ParseDate(reader.GetString()); break;
                case "isFirstSessionForLevel": data.isFirstSessionForLevel = reader.GetBoolean(); break;
                case "SessionNumber": data.sessionNumber = reader.GetInt32(); break;
                case "LevelsCompletedInSession": data.levelsCompletedInSession = reader.GetInt32(); break;
                case "TasksCompletedInSession": data.tasksCompletedInSession = reader.GetInt32(); break;
                case "RewardedAdsWatchedInSession": data.rewardedAdsWatchedInSession = reader.GetInt32(); break;
                case "SessionLength": data.sessionLength = reader.GetDouble(); break;
                case "CountOfIapInSession": data.countOfIapInSession = reader.GetInt32(); break;
                case "LastLevelCompletedInSession": data.lastLevelCompletedInSession = reader.GetInt32(); break;
                case "LevelsCompletedForTreasureHunt": data.levelsCompletedForTreasureHunt = reader.GetInt32(); break;
                case "IsNewSessionForEvent": data.isNewSession = reader.GetBoolean(); break;
                case "LastSessionDate": data.lastSessionDate = reader.TokenType == JsonTokenType.Null ? null : reader.GetString(); break;
                case "UserDayCount": data.userDayCount = reader.GetInt32(); break;
                case "CurrentDayCompletedLevels": data.currentDayCompletedLevels = reader.GetInt32(); break;
                case "SessionCountOfDay": data.sessionCountOfDay = reader.GetInt32(); break;
                case "PlayerCalanderDayCount": data.playerCalanderDayCount = reader.GetInt32(); break;
                default: reader.Skip(); break;
            }
        }

        throw new JsonException("SessionData: the text ends inside the record");
    }

    public override void Write(Utf8JsonWriter writer, SessionData value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("newLastSessionDate");
        // Written raw because the text already holds its escapes; a normal string write would
        // escape the backslashes again and change the stored form.
        writer.WriteRawValue("\"" + FormatDate(value.newLastSessionDate) + "\"");
        writer.WriteBoolean("isFirstSessionForLevel", value.isFirstSessionForLevel);
        writer.WriteNumber("SessionNumber", value.sessionNumber);
        writer.WriteNumber("LevelsCompletedInSession", value.levelsCompletedInSession);
        writer.WriteNumber("TasksCompletedInSession", value.tasksCompletedInSession);
        writer.WriteNumber("RewardedAdsWatchedInSession", value.rewardedAdsWatchedInSession);
        writer.WritePropertyName("SessionLength");
        // WriteNumber would store a whole length such as 5 without its decimal point.
        writer.WriteRawValue(FormatDouble(value.sessionLength));
        writer.WriteNumber("CountOfIapInSession", value.countOfIapInSession);
        writer.WriteNumber("LastLevelCompletedInSession", value.lastLevelCompletedInSession);
        writer.WriteNumber("LevelsCompletedForTreasureHunt", value.levelsCompletedForTreasureHunt);
        writer.WriteBoolean("IsNewSessionForEvent", value.isNewSession);
        if (value.lastSessionDate == null)
        {
            writer.WriteNull("LastSessionDate");
        }
        else
        {
            writer.WriteString("LastSessionDate", value.lastSessionDate);
        }

        writer.WriteNumber("UserDayCount", value.userDayCount);
        writer.WriteNumber("CurrentDayCompletedLevels", value.currentDayCompletedLevels);
        writer.WriteNumber("SessionCountOfDay", value.sessionCountOfDay);
        writer.WriteNumber("PlayerCalanderDayCount", value.playerCalanderDayCount);
        writer.WriteEndObject();
    }

    /// <summary>The date text as stored, escaped slashes included: \/Date(ms±hhmm)\/.</summary>
    internal static string FormatDate(DateTime local)
    {
        // For 02:00 on 2 January 1970 in a +02:00 zone the result holds 86400000+0200. The "never"
        // date takes the zone's base offset, without a daylight saving lookup.
        var offset = local == DateTime.MinValue ? Zone.BaseUtcOffset : Zone.GetUtcOffset(local);
        // East of UTC, subtracting the offset from MinValue would fall below the DateTime range;
        // the clamp keeps it at MinValue, which ParseDate recognises.
        var utcTicks = Math.Clamp(local.Ticks - offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        var ms = (utcTicks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        // The sign is written separately, so the parts must be positive: an offset of -03:30 gives
        // "-" and "0330", where the signed parts would each bring their own minus.
        var abs = offset.Duration();
        return $"\\/Date({ms.ToString(CultureInfo.InvariantCulture)}{sign}{abs.Hours:00}{abs.Minutes:00})\\/";
    }

    internal static DateTime ParseDate(string? text)
    {
        var match = text == null ? null : DatePattern().Match(text);
        if (match == null || !match.Success)
        {
            throw new JsonException($"SessionData: \"{text}\" is not a date of the form /Date(milliseconds+hhmm)/");
        }

        var ms = long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        // Caught before AddMilliseconds, which throws when the result falls below the DateTime
        // range.
        if (ms <= MinValueMilliseconds)
        {
            return DateTime.MinValue;
        }

        var utc = DateTime.UnixEpoch.AddMilliseconds(ms);
        // Only the presence of an offset matters here; without one the date stays in UTC.
        if (!match.Groups[2].Success)
        {
            return DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        }

        // The stored offset digits are not used: the instant is shown in the current zone.
        // 86400000+0200 read in a -05:00 zone becomes 19:00 on 1 January 1970. The unspecified
        // kind makes FormatDate take the value as a time of that same zone.
        var localTicks = Math.Clamp(utc.Ticks + Zone.GetUtcOffset(utc).Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(localTicks, DateTimeKind.Unspecified);
    }

    /// <summary>Round-trip text of a double with at least one decimal place; non-finite values (never stored) become 0.0.</summary>
    internal static string FormatDouble(double value)
    {
        // JSON has no number form for NaN or the infinities, so writing them raw would fail.
        if (!double.IsFinite(value))
        {
            return "0.0";
        }

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // 5 becomes "5.0", while 1E+16 stays as it is, since "1E+16.0" is not a valid JSON number.
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }

    /// <summary>
    /// Group 1 is the milliseconds, negative before 1970; group 2 is the optional offset. The
    /// slashes stand without backslashes because the JSON reader has already removed the escapes.
    /// </summary>
    [GeneratedRegex(@"^/Date\((-?\d+)([+-]\d{4})?\)/$", RegexOptions.CultureInvariant)]
    private static partial Regex DatePattern();
}
