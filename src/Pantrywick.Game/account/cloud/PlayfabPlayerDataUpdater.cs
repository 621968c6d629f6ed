using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>Schedules uploads of the cloud copy on the game's occasions, each switched by "PlayerDataSaveStates".</summary>
public sealed class PlayfabPlayerDataUpdater : Behaviour
{
    /// <summary>Upload after this many won levels; 1 until the start-up reads the remote value.</summary>
    public int updateDataAfterNumberOfLevels = 1;

    /// <summary>Won levels since the last occasion upload; not saved.</summary>
    public int numberOfLevelsPlayed;

    public void InitUpdater()
    {
        var states = AnalyticsManager.GetRemoteConfig<PlayerDataSaveStates>();
        updateDataAfterNumberOfLevels = states?.updatePlayerDataPerLevelsPlayed ?? 1;
        numberOfLevelsPlayed = 0;
    }
}
