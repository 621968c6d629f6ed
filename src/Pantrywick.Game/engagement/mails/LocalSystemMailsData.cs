using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>The composers of mails made on the device (assets/data/LocalSystemMailsData.json).</summary>
public sealed class LocalSystemMailsData
{
    public const string FileName = "LocalSystemMailsData.json";

    public List<BaseLocalSystemMailComposer> localSystemMailComposers = new();

    public static string DefaultPath => Path.Combine(AssetPaths.Root, "data", FileName);

    /// <summary>The first composer of the type, as <typeparamref name="T"/>; null when there is none or it is of another class.</summary>
    public T? GetMailComposerOfType<T>(LocalSystemMailComposerType type) where T : BaseLocalSystemMailComposer
    {
        var composer = localSystemMailComposers.FirstOrDefault(c => c != null && c.localSystemMailComposerType == type);
        if (composer != null && composer is not T)
        {
            Log.Error($"Local mail composers: the composer of type {type} is a {composer.GetType().Name}, not a {typeof(T).Name}");
        }

        return composer as T;
    }

    /// <summary>The composers file; a missing or broken one gives no composers and a message naming the file and the fault.</summary>
    public static LocalSystemMailsData Load(string path)
    {
        var data = Json.LoadFileOrDefault<LocalSystemMailsData>(path, "Local mail composers", "no mail is composed on the device");
        data.localSystemMailComposers ??= new List<BaseLocalSystemMailComposer>();
        data.localSystemMailComposers.RemoveAll(c => c == null);
        return data;
    }
}
