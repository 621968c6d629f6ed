using System.Text.Json;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

/// <summary>A game test host whose preferences live on disk, with a data manager started as start-up starts it.</summary>
public sealed class SaveTestScope : IDisposable
{
    public SaveTestScope()
    {
        Game = new GameTestHost();
    }

    public GameTestHost Game { get; }

    public static PlayerData Player => DataManager.Instance!.playerData;

    /// <summary>Opens the preferences file afresh, as the next run of the game does.</summary>
    public void ReopenPrefs() => Prefs.Initialize(Game.Platform.DataFolder);

    /// <summary>A new run: engine state reset, preferences re-read from disk, the data manager's load run to its end.</summary>
    public DataManager StartRun(Action? beforeStart = null)
    {
        Runtime.Reset();
        ReopenPrefs();
        beforeStart?.Invoke();
        return StartManager();
    }

    public DataManager StartManager()
    {
        var manager = new SceneObject("DataManager").AddComponent<DataManager>();
        var routine = manager.OnInitManager()!;
        Game.Host.RunUntil(() => routine.IsCompleted, 100);
        return manager;
    }

    public static string StoredPlayerData => Prefs.GetString(DataManager.PlayerDataKey);

    public static List<string> TopLevelKeys(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
    }

    public void Dispose() => Game.Dispose();
}
