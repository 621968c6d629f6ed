using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The configured notification kinds (assets/data/LocalNotificationsData.json), in scheduling order.</summary>
public sealed class LocalNotificationsData
{
    public const string FileName = "LocalNotificationsData.json";

    public List<LocalNotificationData> localNotificationDatas = new();

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>The kinds file; a missing or broken one gives no kinds and a message naming the file and the fault.</summary>
    public static LocalNotificationsData Load(string path)
    {
        var data = Json.LoadFileOrDefault<LocalNotificationsData>(path, "Local notifications", "no local notification is scheduled");
        data.localNotificationDatas ??= new List<LocalNotificationData>();
        data.localNotificationDatas.RemoveAll(d => d == null);
        foreach (var entry in data.localNotificationDatas)
        {
            entry.channelId ??= string.Empty;
            entry.name ??= string.Empty;
            entry.description ??= string.Empty;
            entry.title ??= string.Empty;
            entry.body ??= string.Empty;
            entry.type ??= string.Empty;
            entry.rule ??= string.Empty;
        }

        return data;
    }
}
