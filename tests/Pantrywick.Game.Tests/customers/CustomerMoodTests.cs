using QuarnProj;

namespace Pantrywick.Game.Tests.Customers;

/// <summary>The patience bar: its bands, its fall over in-game seconds, the refill after a serve and the end of patience.</summary>
public sealed class CustomerMoodTests : IDisposable
{
    private readonly CustomerRig _rig = new(patience: 20f);

    public void Dispose() => _rig.Dispose();

    /// <summary>Single precision puts the exact boundaries 0.8 and 0.6 in the upper band, 0.4 and 0.2 in the lower.</summary>
    [Theory]
    [InlineData(1f, MoodState.HAPPY)]
    [InlineData(0.8f, MoodState.HAPPY)]
    [InlineData(0.79f, MoodState.GLAD)]
    [InlineData(0.6f, MoodState.GLAD)]
    [InlineData(0.5f, MoodState.NUETRAL)]
    [InlineData(0.4f, MoodState.TIRED)]
    [InlineData(0.2f, MoodState.ANGRY)]
    [InlineData(0f, MoodState.ANGRY)]
    public void TheBandsAtTheirBoundaries(float mood, MoodState band) => Assert.Equal(band, CustomerMood.GetMoodState(mood));

    [Fact]
    public void PatienceEmptiesOverItsInGameSecondsAndHoldsWhileTheInGameClockStops()
    {
        var customer = _rig.SeatWaiting(0, "cola");
        var mood = customer.myMood!;
        var bands = new List<MoodState>();
        using var heardBands = CustomerHandler.OnCustomerMoodStateChangeSource.Subscribe((_, band) => bands.Add(band));

        // The fall's first step runs on arrival, so the bar is one frame ahead of the clock.
        _rig.RunSeconds(10f);
        Assert.Equal(1f - (10f + CustomerRig.Frame) / 20f, mood.currentMood, 3);
        Assert.Equal(MoodState.NUETRAL, mood.moodState);

        _rig.Time.OnSetInGameTimeScale(0f);
        _rig.RunSeconds(5f);
        Assert.Equal(1f - (10f + CustomerRig.Frame) / 20f, mood.currentMood, 3);

        _rig.Time.OnSetInGameTimeScale(1f);
        _rig.RunSeconds(9.5f);
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);

        // Empty at 20 in-game seconds; the customer is told on the frame after.
        _rig.RunSeconds(0.75f);
        Assert.Equal(0f, mood.currentMood);
        Assert.Equal(CustomerState.SERVED, customer.myCustomerState);
        Assert.Equal(new[] { MoodState.GLAD, MoodState.NUETRAL, MoodState.TIRED, MoodState.ANGRY }, bands);
        Assert.True(mood.lowMoodAnimation == null || mood.lowMoodAnimation.ActiveSelf);
    }

    [Fact]
    public void AServedItemRefillsTheBarAtHalfAPerInGameSecondWithoutFallingMeanwhile()
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        var mood = customer.myMood!;
        _rig.RunSeconds(10f);
        var fill = mood.fillSpriteRenderer[0];
        var before = fill.Size.Y;

        var served = mood.currentMood + CustomerManager.Data.moodIncreaseOnOrderItemReceived;
        customer.ServeThisFood(_rig.Item("cola"));
        Assert.Equal(served, mood.currentMood, 4);

        // While the bar refills (0.4 in-game seconds at 0.5 a second) the mood does not fall.
        _rig.RunSeconds(0.25f);
        Assert.InRange(fill.Size.Y, before + 0.001f, mood.fillRange.Y);
        Assert.Equal(served, mood.currentMood, 4);

        _rig.RunSeconds(1.25f);
        Assert.InRange(mood.currentMood, served - 1.25f / 20f, served - 0.5f / 20f);
    }

    [Fact]
    public void InALevelWithoutCustomerLossAnEmptyBarKeepsTheCustomerWaiting()
    {
        _rig.Kitchen.Manager.currentRestaurantLevelsData = new LevelsInfo();
        _rig.Kitchen.Manager.currentRestaurantLevelsData.levelConfigData.noCustmerLossTillLocalLevel = 5;
        var customer = _rig.SeatWaiting(0, "cola");

        _rig.RunSeconds(25f);

        Assert.Equal(0f, customer.myMood!.currentMood);
        Assert.Equal(CustomerState.WAITING_TO_BE_SERVED, customer.myCustomerState);
    }

    /// <summary>
    /// However refills and a fresh order overlap (two items served within one refill, a customer ordering anew
    /// while the bar refills, as a picky one does when it changes its mind), the bar then falls at one rate.
    /// </summary>
    [Theory]
    [InlineData("two serves")]
    [InlineData("serve, then a new order")]
    [InlineData("mood raised, then a new order")]
    public void OverlappingRefillsAndOrdersLeaveOneFall(string overlap)
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger", "cola");
        var mood = customer.myMood!;
        _rig.RunSeconds(8f);
        switch (overlap)
        {
            case "two serves":
                customer.ServeThisFood(_rig.Item("cola"));
                _rig.RunSeconds(0.1f);
                customer.ServeThisFood(_rig.Item("burger"));
                break;
            case "serve, then a new order":
                customer.ServeThisFood(_rig.Item("cola"));
                _rig.RunSeconds(0.1f);
                mood.OnPlaceOrder(0.8f);
                break;
            default:
                mood.OnIncreaseMood(1f);
                _rig.RunSeconds(0.1f);
                mood.OnPlaceOrder(1f);
                break;
        }

        // Every refill is over within two in-game seconds; from there the bar loses 1/20 a second.
        _rig.RunSeconds(2f);
        var from = mood.currentMood;
        _rig.RunSeconds(4f);
        Assert.Equal(from - 4f / 20f, mood.currentMood, 2);
    }

    /// <summary>A delayed rise cut off when the bar hides must not keep the next visit's empty bar alive.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABarHiddenWhileARiseOrFallWasPendingRunsOutOnTheNextVisit(bool riseWasPending)
    {
        var customer = _rig.SeatWaiting(0, "cola");
        var mood = customer.myMood!;
        if (riseWasPending)
        {
            mood.OnIncreaseMood(0.5f, 100f);
        }

        mood.SceneObject.SetActive(false);
        mood.SceneObject.SetActive(true);
        mood.OnPlaceOrder(0.1f);
        _rig.RunSeconds(3f);

        Assert.Equal(0f, mood.currentMood);
        Assert.Equal(CustomerState.SERVED, customer.myCustomerState);
    }

    /// <summary>The bar's cues: the pop-up on arrival, the faded like mark below the like line, the angry face under a fifth, the refill sparkle.</summary>
    [Fact]
    public void TheBarShowsItsCuesAsTheMoodFallsAndRefills()
    {
        var customer = _rig.SeatWaiting(0, "cola", "burger");
        var mood = customer.myMood!;
        Assert.Equal(customer.inAnimation, customer.popUpAnimation!.GetCurrentStateInfo(0).Name);
        Assert.False(mood.lowMoodAnimation!.ActiveSelf);

        // Like line 0.5: the mark fades at the first band change under it (0.4, twelve seconds of twenty).
        _rig.RunSeconds(12.5f);
        Assert.Equal(mood.dislikeAnimId, mood.likeAnimator!.GetCurrentStateInfo(0).Name);
        Assert.False(mood.lowMoodAnimation.ActiveSelf);

        _rig.RunSeconds(4f);
        Assert.True(mood.lowMoodAnimation.ActiveSelf);

        customer.ServeThisFood(_rig.Item("cola"));
        Assert.False(mood.lowMoodAnimation.ActiveSelf);
        Assert.True(mood.barFillPS!.IsPlaying);
        _rig.RunSeconds(1.5f);
        Assert.False(mood.barFillPS.IsPlaying);
    }
}
