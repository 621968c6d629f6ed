using System.Collections;
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Content;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// Small shared functions: level comparison, timer texts, routines that wait and then act, shuffling, JSON,
/// child clean-up, layer masks and the few calls into the platform. Holds no state.
/// </summary>
public static class Utility
{
    // ---- Levels and content keys ----

    private static int GetLevelOrderKey(Level level) =>
        unchecked(level.worldId * 1000000 + level.restaurantId * 1000 + level.levelNumber);

    public static CompareLevelResult CompareLevel(Level level1, Level level2)
    {
        var key1 = GetLevelOrderKey(level1);
        var key2 = GetLevelOrderKey(level2);
        return key1 > key2 ? CompareLevelResult.Grater : key1 < key2 ? CompareLevelResult.Lesser : CompareLevelResult.Equal;
    }

    public static bool IsGreaterOrEqual(CompareLevelResult result) =>
        result is CompareLevelResult.Equal or CompareLevelResult.Grater;

    public static bool IsLesserOrEqual(CompareLevelResult result) =>
        result is CompareLevelResult.Equal or CompareLevelResult.Lesser;

    /// <summary>The content key of a restaurant's map content.</summary>
    public static string GetRestaurantSignatureFromIndex(int worldId, int restaurantID) =>
        string.Format(CultureInfo.InvariantCulture, "W{0}R{1}MetaData", worldId, restaurantID);

    /// <summary>
    /// World and restaurant from the first two digit characters among the first four (as in "W1R2...");
    /// a number that is not there stays 0. The level number stays 0.
    /// </summary>
    public static Level GetLevelFromFormattedString(string targetString)
    {
        var digits = new List<int>(2);
        for (var i = 0; i < Math.Min(4, targetString.Length) && digits.Count < 2; i++)
        {
            if (char.IsAsciiDigit(targetString[i]))
            {
                digits.Add(targetString[i] - '0');
            }
        }

        return new Level(digits.Count > 0 ? digits[0] : 0, digits.Count > 1 ? digits[1] : 0, 0);
    }

    /// <summary>The <paramref name="index"/>-th run of digits in the text, from 0; 0 when there are fewer.</summary>
    public static int GetRestaurantIDFromFormattedString(string targetString, int index)
    {
        var found = 0;
        var i = 0;
        while (i < targetString.Length)
        {
            if (!char.IsAsciiDigit(targetString[i]))
            {
                i++;
                continue;
            }

            var start = i;
            while (i < targetString.Length && char.IsAsciiDigit(targetString[i]))
            {
                i++;
            }

            if (found++ == index)
            {
                return int.TryParse(targetString.AsSpan(start, i - start), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : 0;
            }
        }

        return 0;
    }

    // ---- Time values and texts ----

    /// <summary>"hh:mm:ss" with whole hours (which may pass 24).</summary>
    public static string GetTime(double seconds) => GetTime(TimeSpan.FromSeconds(seconds));

    public static string GetTime(TimeSpan timeSpan) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)timeSpan.TotalHours, timeSpan.Minutes, timeSpan.Seconds);

    public static string GetTimeMinutes(double minutes) => GetTime(TimeSpan.FromMinutes(minutes));

    /// <summary>"mm:ss" of the minutes and seconds parts; hours are dropped.</summary>
    public static string GetTimeInMinutesAndSeconds(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }

    public static string GetTimeAccordingToValue(double seconds) =>
        TimeSpan.FromSeconds(seconds).TotalHours >= 1 ? GetTime(seconds) : GetTimeInMinutesAndSeconds(seconds);

    /// <summary>"01d 02h ", "02h 05m " or "04m 09s": the day and hour forms end with a blank.</summary>
    public static string FormatRemainingTimeString(TimeSpan remainingTime)
    {
        if (remainingTime.TotalDays >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}d {1:00}h ", remainingTime.Days, remainingTime.Hours);
        }

        if (remainingTime.TotalHours < 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "{0:00}m {1:00}s", remainingTime.Minutes, remainingTime.Seconds);
        }

        return string.Format(CultureInfo.InvariantCulture, "{0:00}h {1:00}m ", remainingTime.Hours, remainingTime.Minutes);
    }

    public static double ConvertHourToSeconds(double hour) => hour * 3600;

    /// <summary>1 January 2000, 01:01:01: a time never set.</summary>
    public static DateTime GetDefaultTime() => new(2000, 1, 1, 1, 1, 1);

    /// <summary>The device's uptime in whole seconds.</summary>
    public static long GetCurrentSystemTickTime()
    {
        var milliseconds = (long)(Platform.Current.UptimeSeconds * 1000);
        return milliseconds / 1000;
    }

    // ---- Routines ----

    /// <summary>Waits scaled seconds, then calls the action.</summary>
    public static IEnumerator WaitAndCall(float wait, Action? actionToCall)
    {
        yield return Wait.Seconds(wait);
        actionToCall?.Invoke();
    }

    public static IEnumerator WaitForSomeNormalTime(float waitTime, Action? action) => WaitAndCall(waitTime, action);

    /// <summary>Waits real seconds, whatever the time scale, then calls the action.</summary>
    public static IEnumerator WaitForSomeTime(float waitTime, Action? action)
    {
        yield return Wait.RealSeconds(waitTime);
        action?.Invoke();
    }

    public static IEnumerator WaitAndQuitGame(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        Platform.Current.Quit();
    }

    /// <summary>A full garbage collection, then one frame.</summary>
    public static IEnumerator DoCollectGC()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        yield return null;
    }

    /// <summary>Moves the object's world position in a straight line over <paramref name="speed"/> scaled seconds.</summary>
    public static IEnumerator Translate(SceneObject objectToTranslate, float speed, Vector3 startPos, Vector3 endPos)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += GameTime.DeltaTime / speed;
            objectToTranslate.Transform.Position = Vector3.Lerp(startPos, endPos, Math.Clamp(t, 0f, 1f));
            yield return null;
        }

        objectToTranslate.Transform.Position = endPos;
    }

    // ---- Collections and JSON ----

    /// <summary>Shuffles in place: each position but the last swaps with one drawn from itself to the end.</summary>
    public static void Shuffle<T>(IList<T> ts)
    {
        var count = ts.Count;
        for (var i = 0; i < count - 1; i++)
        {
            var j = Rng.Shared.Range(i, count);
            (ts[i], ts[j]) = (ts[j], ts[i]);
        }
    }

    public static string SerializeObject<T>(T objToSerialize) => Json.Serialize(objToSerialize);

    /// <summary>The value read from JSON text, or default when the text is not one.</summary>
    public static T? DeserializeObject<T>(string? serializedString) => Json.Deserialize<T>(serializedString);

    // ---- Scene objects and layers ----

    /// <summary>Destroys every child, last first, at the end of the frame.</summary>
    public static void DestroyChildren(SceneObject parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.Destroy(parent.GetChild(i));
        }
    }

    public static void DestroyChildrenImmediate(SceneObject parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(parent.GetChild(i));
        }
    }

    public static bool IsInLayer(int _gameObjectLayer, int _mask) => (_mask & (1 << _gameObjectLayer)) != 0;

    /// <summary>The highest set bit of the mask; 31 for an empty mask.</summary>
    public static int GetLayerNumber(int _mask) => _mask == 0 ? 31 : 31 - BitOperations.LeadingZeroCount((uint)_mask);

    // ---- Other values ----

    /// <summary>Length in seconds of the first clip of that name in the animator's controller; 0 when there is none.</summary>
    public static float GetClipRunTimeFromAnimator(Pantrywick.Engine.Animation.Animator? targetAnimator, string animationName) =>
        targetAnimator?.Controller?.GetClipLength(animationName) ?? 0f;

    public static float ConvertBytesToMegabytes(long bytes) => bytes / 1024f / 1024f;

    /// <summary>Maps a value linearly between ranges, without clamping.</summary>
    public static float Remap(float value, float fromMin, float fromMax, float toMin, float toMax) =>
        toMin + (value - fromMin) / (fromMax - fromMin) * (toMax - toMin);

    // ---- Platform ----

    /// <summary>The game runs as the player's device build, never as the authoring editor.</summary>
    public static DeviceType GetCurrentDeviceType() => DeviceType.ANDROID;

    public static string GetUniqueDeviceID() => Platform.Current.DeviceId;

    /// <summary>True when the platform reports any network; no request is made.</summary>
    public static bool IsInternetOn() => Platform.Current.IsNetworkReachable;

    /// <summary>Relaunches the game and ends this process (after an account switch).</summary>
    public static void RestartGame() => Platform.Current.Restart();

    // ---- Content locations ----

    public const string ContentAddressPlaceholder = "ProjectURL";

    private static readonly HashSet<string> RefusedContentAddresses = new(StringComparer.Ordinal);

    /// <summary>
    /// The content location hook: in a remote location ("http..." that is an asset bundle or ends in ".hash" or
    /// ".json") every "ProjectURL" becomes the remote content address, which must be an https address on a
    /// host of the allow-list setting. Any other address is refused and logged, and the location stays as it
    /// is, so the catalogue refuses the download. Other locations pass unchanged.
    /// </summary>
    public static string MyCustomTransform(ContentLocation location)
    {
        var id = location.InternalId;
        if (!id.StartsWith("http", StringComparison.Ordinal) ||
            !(location.IsBundle || id.EndsWith(".hash", StringComparison.Ordinal) || id.EndsWith(".json", StringComparison.Ordinal)))
        {
            return id;
        }

        var address = AnalyticsManager.GetRemoteConfig<SystemStates>()?.addressableURL ?? string.Empty;
        if (!TryGetContentAddress(address, OutsideServiceSettings.Current.allowedContentHosts, out var hostAndPath, out var reason))
        {
            lock (RefusedContentAddresses)
            {
                if (RefusedContentAddresses.Add(address))
                {
                    Log.Warning($"Remote content address \"{address}\" refused: {reason}");
                }
            }

            return id;
        }

        return id.Replace(ContentAddressPlaceholder, hostAndPath, StringComparison.Ordinal);
    }

    /// <summary>
    /// The host and path that replace the placeholder (the location carries the scheme): the address must be an
    /// absolute https address without credentials, query or fragment, whose host is on the allow-list.
    /// </summary>
    public static bool TryGetContentAddress(string address, IReadOnlyCollection<string> allowedHosts, out string hostAndPath, out string reason)
    {
        hostAndPath = string.Empty;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            reason = "it is not an https address";
            return false;
        }

        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            reason = "it carries credentials, a query or a fragment";
            return false;
        }

        if (!allowedHosts.Any(h => string.Equals(h, uri.Host, StringComparison.OrdinalIgnoreCase)))
        {
            reason = $"the host \"{uri.Host}\" is not on the allowed content hosts of {OutsideServiceSettings.FileName}";
            return false;
        }

        hostAndPath = uri.Authority + uri.AbsolutePath.TrimEnd('/');
        reason = string.Empty;
        return true;
    }

    /// <summary>Installs <see cref="MyCustomTransform"/> as the game catalogue's location hook.</summary>
    public static void SetInternalIdTransform() => SetInternalIdTransform(ContentCatalog.Current);

    public static void SetInternalIdTransform(ContentCatalog catalog) => catalog.InternalIdTransform = MyCustomTransform;
}
