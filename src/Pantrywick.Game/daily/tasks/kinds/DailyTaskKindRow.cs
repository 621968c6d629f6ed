using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// One daily task kind's behaviour: the bus event it counts, what one event adds, when it is unlocked and where
/// its Go button leads. <paramref name="boosters"/> lists the boosters of a <see cref="DailyTaskUnlockRule.BoosterUnlocked"/> rule.
/// </summary>
public sealed record DailyTaskKindRow(
    string kind,
    EventSource<EventManager.OnTaskUpdate> busEvent,
    DailyTaskAmountRule amount,
    DailyTaskUnlockRule unlock,
    DailyTaskGoTarget go,
    BoosterType[]? boosters = null);
