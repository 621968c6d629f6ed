/*
 * Follows the serving meter as it collects likes, draws a booster when full and gives it away
 * without touching the stock. Likes arrive through the level goal event, and progress and the
 * drawn reward are kept in one preferences record that outlives a level. Store or a raw string
 * must write that record before PlayWithMeter, because the meter takes it up as the level starts.
 * The tests then compare the meter's view and state with the record read back through Stored.
 */
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Boosters;

/// <summary>The serving meter on the gameplay view: likes across levels, the free booster when full, and its stored record.</summary>
public sealed class ServingMeterTests : IDisposable
{
    private readonly BoosterLevel _level = new();

    public void Dispose() => _level.Dispose();

    private static ServingMeter Meter => ServingMeter.Instance!;

    /// <summary>
    /// The record is parsed anew on every read, so these checks see what was saved and not the
    /// meter's memory.
    /// </summary>
    private static ServingMeterData Stored => Json.Deserialize<ServingMeterData>(Prefs.GetString(ServingMeter.SERVING_METER_PREFS))!;

    private static void Likes(int count) => LevelGoalHandler.RaiseOnLevelGoalStatAdd(count, LevelGoalType.LIKES);

    private static void Store(int likes, BoosterType reward = BoosterType.NONE) =>
        Prefs.SetRecord(ServingMeter.SERVING_METER_PREFS, Json.Serialize(new ServingMeterData { currentNumberOfCollectedLikes = likes, rewardBoosterType = reward }));

    private void PlayWithMeter(int total, params BoosterType[] rewards)
    {
        // The total is set before the level starts, so the first text already shows it. The reward
        // list is replaced afterwards on the meter of the running level; a single entry makes the
        // draw predictable.
        DataManager.Instance!.gameData!.totalLikesToCollectForReward = total;
        _level.Play();
        Meter.rewardBoosterTypes = rewards.ToList();
    }

    [Fact]
    public void TheLastLikeDrawsABoosterAndUsesItAtOnceForFree()
    {
        Store(9);
        PlayWithMeter(10, BoosterType.JET_SKET);
        Assert.Equal("9 / 10", Meter.servingMeterUIView!.infoText!.Value);
        Likes(1);
        Assert.True(BoosterLevel.Handler.IsActive(BoosterType.JET_SKET));
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.JET_SKET));
        // Using the reward clears the likes and the drawn type in the saved record too, so the
        // same booster cannot be claimed again after a reload.
        Assert.Equal((0, BoosterType.NONE), (Stored.currentNumberOfCollectedLikes, Stored.rewardBoosterType));
        Assert.Equal(ServingMeterState.PENDING_LIKES, Meter.currentServingMeterState);
        Assert.Equal("0 / 10", Meter.servingMeterUIView.infoText.Value);
    }

    [Fact]
    public void AServeAllThatCannotBeUsedKeepsTheMeterFullAcrossLevelsUntilItsButtonUsesIt()
    {
        Store(8);
        PlayWithMeter(10, BoosterType.INSTANT_SERVE_ALL);
        // Coins come through the same event and must leave the likes at 8.
        LevelGoalHandler.RaiseOnLevelGoalStatAdd(5, LevelGoalType.COINS);
        Assert.Equal(8, Stored.currentNumberOfCollectedLikes);
        // Three likes take 8 to 11, past the total of 10. Nobody waits to be served, so the drawn
        // booster is kept for later and the surplus like stays in the record.
        Likes(3);
        var view = Meter.servingMeterUIView!;
        Assert.Equal(ServingMeterState.READY_FOR_BOOSTER, Meter.currentServingMeterState);
        Assert.Equal("INSTANT_SERVE_ALL", view.infoText!.Value);
        Assert.Equal(1f, view.meterFillImage!.FillAmount);
        Assert.True(view.meterButton!.Interactable);

        // Likes while full are not counted, and the drawn booster goes with the player to the next level.
        Likes(4);
        Assert.Equal((11, BoosterType.INSTANT_SERVE_ALL), (Stored.currentNumberOfCollectedLikes, Stored.rewardBoosterType));
        _level.Win();
        // The reward list is not set again, so the name shown next can come from the saved record.
        _level.Play();
        Assert.Equal("INSTANT_SERVE_ALL", Meter.servingMeterUIView!.infoText!.Value);

        view = Meter.servingMeterUIView;
        // A waiting customer now gives serve-all a target, so the button's use succeeds.
        BoosterLevel.Seat((true, 1, 0.5f));
        view.OnButtonClick_UseBooster();
        Assert.Contains(BoosterType.INSTANT_SERVE_ALL, _level.Announced);
        Assert.Equal((0, BoosterType.NONE), (Stored.currentNumberOfCollectedLikes, Stored.rewardBoosterType));
        Assert.Equal(3, BoosterLevel.Stock(BoosterType.INSTANT_SERVE_ALL));
        Assert.False(view.meterButton!.Interactable);
    }

    /// <summary>
    /// The cut-off text reports an error and falls back to 0 likes. The second record parses, so
    /// its 4 likes stay, while its reward is replaced by NONE without an error.
    /// </summary>
    [Theory]
    [InlineData("{\"currentNumberOfCollectedLikes\":", "could not be read", 0)]
    [InlineData("{\"currentNumberOfCollectedLikes\":4,\"rewardBoosterType\":3}", null, 4)]
    public void ABrokenRecordIsReportedAndTheMeterKeepsWhatItCan(string stored, string? error, int likes)
    {
        if (error != null)
        {
            // The expected error is registered before the level starts, since the record is read
            // during that start.
            _level.Scope.Game.Host.ExpectError(error);
        }

        // The text is written as it stands, without the serializer, so that the broken form
        // reaches the meter.
        Prefs.SetString(ServingMeter.SERVING_METER_PREFS, stored);
        PlayWithMeter(10, BoosterType.LOLIPOP);
        Assert.Equal(likes, Meter.servingMeterData.currentNumberOfCollectedLikes);
        Assert.Equal(BoosterType.NONE, Meter.servingMeterData.rewardBoosterType);
    }
}
