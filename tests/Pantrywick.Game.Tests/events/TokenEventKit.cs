using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events;

/// <summary>Token event fixtures: calendar slots around a moment, and the running event in a started game.</summary>
internal static class TokenEventKit
{
    public const string EventId = "Board-1";

    public static TokenEventCalanderData Slot(DateTime start, DateTime end) => new() { stDtStr = DateText.ToText(start), edDtStr = DateText.ToText(end) };

    public static List<ProbilityTokenData> Kinds(int shellWeight = 3, int redEggWeight = 1) => new()
    {
        new ProbilityTokenData { tokenData = new TokenData(TokenType.Shell, 1), probability = shellWeight },
        new ProbilityTokenData { tokenData = new TokenData(TokenType.RedEgg, 1), probability = redEggWeight },
    };

    /// <summary>A record switched on with one slot from a day before <paramref name="now"/> to two days after.</summary>
    public static TokenEventConfig Running(DateTime now, float percentage = 30f, Level? opensAt = null, string id = EventId) => new()
    {
        isOn = 1,
        eventId = id,
        tokenPercentage = percentage,
        opensAtLevel = opensAt ?? new Level(1, 1, 1),
        tokenDataList = Kinds(),
        tokenEventCalanderDatas = { Slot(now.AddDays(-1), now.AddDays(2)) },
    };

    /// <summary>A manager of its own, without the remote service: it reads the record it is given.</summary>
    public static TokenEventManager StandAlone(TokenEventConfig config)
    {
        var manager = new SceneObject("TokenEvent").AddComponent<TokenEventManager>();
        manager.tokenEventConfig = config;
        manager.ParseRemoteData();
        return manager;
    }

    /// <summary>In a started game: the remote record now runs the event as <paramref name="shape"/> says, and the manager has read it.</summary>
    public static TokenEventManager RunInGame(Action<TokenEventConfig>? shape = null, float percentage = 30f)
    {
        var record = AnalyticsManager.Instance!.firebaseManager!.GetRemoteConfigData<TokenEventConfig>()!;
        var running = Running(TimeHandler.GetNowDateTime(), percentage);
        (record.isOn, record.eventId, record.tokenPercentage, record.opensAtLevel) = (running.isOn, running.eventId, running.tokenPercentage, running.opensAtLevel);
        (record.tokenDataList, record.tokenEventCalanderDatas, record.tokenRequiredForUnitRoll) = (running.tokenDataList, running.tokenEventCalanderDatas, 50);
        shape?.Invoke(record);
        var manager = TokenEventManager.Instance!;
        manager.ParseRemoteData();
        return manager;
    }
}
