/*
 * Checks the helpers gathered in Utility, among them level comparison, content keys, timer texts,
 * waits, shuffling, JSON and layer masks. The tests are independent, and each has a fresh
 * GameTestHost that supplies the frame loop and a platform that counts quits and restarts. Waits
 * and moves run as routines on an empty Runner component and advance when a test runs frames. The
 * expected values show that a frame lasts a quarter of a second, so a wait of one second ends on
 * the fourth.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class UtilityTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour
    {
    }

    /// <summary>
    /// The first part that differs decides: world 2 beats world 1 even against restaurant 9, level
    /// 50.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 1, 9, 50, CompareLevelResult.Grater)]
    [InlineData(1, 9, 50, 2, 1, 1, CompareLevelResult.Lesser)]
    [InlineData(1, 2, 3, 1, 2, 3, CompareLevelResult.Equal)]
    [InlineData(1, 2, 4, 1, 2, 3, CompareLevelResult.Grater)]
    [InlineData(1, 1, 999, 1, 2, 1, CompareLevelResult.Lesser)]
    public void LevelsCompareByWorldThenRestaurantThenLevel(int w1, int r1, int l1, int w2, int r2, int l2, CompareLevelResult expected)
    {
        var result = Utility.CompareLevel(new Level(w1, r1, l1), new Level(w2, r2, l2));

        Assert.Equal(expected, result);
        Assert.Equal(expected != CompareLevelResult.Lesser, Utility.IsGreaterOrEqual(result));
        Assert.Equal(expected != CompareLevelResult.Grater, Utility.IsLesserOrEqual(result));
    }

    /// <summary>
    /// The index counts runs of digits from zero, so index 0 of W12R3 gives 12, not 1. An index
    /// past the last run gives 0 rather than an error.
    /// </summary>
    [Theory]
    [InlineData("W12R3", 0, 12)]
    [InlineData("W12R3", 1, 3)]
    [InlineData("W12R3", 2, 0)]
    [InlineData("W1R2MetaData", 1, 2)]
    [InlineData("", 0, 0)]
    public void NumbersAreReadFromContentKeys(string key, int index, int expected)
    {
        Assert.Equal(expected, Utility.GetRestaurantIDFromFormattedString(key, index));
    }

    [Fact]
    public void ARestaurantKeyGivesItsLevelAndBack()
    {
        var level = Utility.GetLevelFromFormattedString("W3R7MetaData");
        Assert.Equal((3, 7, 0), (level.worldId, level.restaurantId, level.levelNumber));
        Assert.Equal("W3R7MetaData", Utility.GetRestaurantSignatureFromIndex(3, 7));
    }

    /// <summary>
    /// Fractions are cut, not rounded: 59.9 gives 59. Hours run on past a day, as 90000 seconds is
    /// 25:00:00. GetTimeAccordingToValue shows the hours from 3600 up, and the minutes form drops
    /// them, so 3725 reads 02:05.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05", "01:02:05", "02:05")]
    [InlineData(90000, "25:00:00", "25:00:00", "00:00")]
    [InlineData(3599, "00:59:59", "59:59", "59:59")]
    [InlineData(3600, "01:00:00", "01:00:00", "00:00")]
    [InlineData(59.9, "00:00:59", "00:59", "00:59")]
    public void TimerTexts(double seconds, string time, string byValue, string minutesAndSeconds)
    {
        Assert.Equal(time, Utility.GetTime(seconds));
        Assert.Equal(time, Utility.GetTime(TimeSpan.FromSeconds(seconds)));
        Assert.Equal(byValue, Utility.GetTimeAccordingToValue(seconds));
        Assert.Equal(minutesAndSeconds, Utility.GetTimeInMinutesAndSeconds(seconds));
        Assert.Equal(time, Utility.GetTimeMinutes(seconds / 60));
    }

    /// <summary>
    /// Two units are shown, starting at the largest that is not zero, and the rest is dropped: 1
    /// day, 2 hours and 3 minutes gives "01d 02h ". The day and hour forms end in a space, the
    /// minute form does not.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, "01d 02h ")]
    [InlineData(0, 2, 5, 0, "02h 05m ")]
    [InlineData(0, 0, 4, 9, "04m 09s")]
    [InlineData(12, 0, 0, 0, "12d 00h ")]
    [InlineData(0, 1, 0, 0, "01h 00m ")]
    [InlineData(0, 0, 59, 59, "59m 59s")]
    public void CountdownTexts(int days, int hours, int minutes, int seconds, string expected)
    {
        Assert.Equal(expected, Utility.FormatRemainingTimeString(new TimeSpan(days, hours, minutes, seconds)));
    }

    [Fact]
    public void ScaledWaitsFreezeWithTheGameWhileRealWaitsDoNot()
    {
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var scaled = 0;
        var normal = 0;
        var real = 0;
        GameTime.TimeScale = 0f;

        runner.StartRoutine(Utility.WaitAndCall(1f, () => scaled++));
        runner.StartRoutine(Utility.WaitForSomeNormalTime(1f, () => normal++));
        runner.StartRoutine(Utility.WaitForSomeTime(1f, () => real++));
        runner.StartRoutine(Utility.WaitAndCall(0f, null));
        _host.Host.RunFrames(3);
        // Three frames are 0.75 seconds, short of the wait even in real time; the fourth reaches
        // it.
        Assert.Equal((0, 0, 0), (scaled, normal, real));
        _host.Host.RunFrame();
        Assert.Equal((0, 0, 1), (scaled, normal, real));

        GameTime.TimeScale = 1f;
        _host.Host.RunFrames(4);
        // Four frames at normal speed finish the two scaled waits, and the real one has not fired
        // again.
        Assert.Equal((1, 1, 1), (scaled, normal, real));
    }

    [Fact]
    public void QuittingWaitsScaledSeconds()
    {
        var runner = new SceneObject("runner").AddComponent<Runner>();
        runner.StartRoutine(Utility.WaitAndQuitGame(0.5f));
        _host.Host.RunFrame();
        Assert.Equal(0, _host.Platform.QuitCount);
        _host.Host.RunFrame();
        Assert.Equal(1, _host.Platform.QuitCount);
    }

    [Fact]
    public void TranslateEndsExactlyOnTheTarget()
    {
        var runner = new SceneObject("runner").AddComponent<Runner>();
        var moving = new SceneObject("moving");
        var routine = runner.StartRoutine(Utility.Translate(moving, 1f, Vector3.Zero, new Vector3(4, 8, 0)));

        _host.Host.RunFrame();
        // One frame is a quarter of the way: (4, 8, 0) / 4.
        Assert.Equal(new Vector3(1, 2, 0), moving.Transform.Position);
        _host.Host.RunFrames(4);
        Assert.False(routine.IsRunning);
        Assert.Equal(new Vector3(4, 8, 0), moving.Transform.Position);
    }

    [Fact]
    public void ShuffleSwapsTwoItemsAboutHalfTheTimeAndLeavesShortListsAlone()
    {
        // A fixed seed makes the count repeatable. An even shuffle gives about 1000 swaps in 2000;
        // one that always or never swaps falls far outside the range.
        Rng.Shared.Seed(7);
        var swaps = 0;
        for (var i = 0; i < 2000; i++)
        {
            var list = new List<int> { 1, 2 };
            Utility.Shuffle(list);
            swaps += list[0] == 2 ? 1 : 0;
        }

        Assert.InRange(swaps, 900, 1100);

        var one = new List<string> { "a" };
        Utility.Shuffle(one);
        Assert.Equal(new[] { "a" }, one);
        Utility.Shuffle(new List<int>());

        var many = Enumerable.Range(0, 20).ToList();
        Utility.Shuffle(many);
        // Sorting the result shows that no item was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), many.Order());
    }

    [Fact]
    public void JsonRoundTripsAFieldRecord()
    {
        var text = Utility.SerializeObject(new Level(1, 2, 3));
        Assert.Equal("{\"worldId\":1,\"restaurantId\":2,\"levelNumber\":3}", text);
        var back = Utility.DeserializeObject<Level>(text)!;
        Assert.Equal((1, 2, 3), (back.worldId, back.restaurantId, back.levelNumber));
    }

    /// <summary>
    /// An empty mask gives 31, the same as a mask with just the top bit, so the result alone can't
    /// tell them apart. In 0b1010_0000 bits 5 and 7 are set, and 7 wins.
    /// </summary>
    [Theory]
    [InlineData(0, 31)]
    [InlineData(1, 0)]
    [InlineData(0b1010_0000, 7)]
    [InlineData(1 << 30, 30)]
    [InlineData(int.MinValue, 31)]
    [InlineData(-1, 31)]
    public void LayerNumberIsTheHighestSetBit(int mask, int expected)
    {
        Assert.Equal(expected, Utility.GetLayerNumber(mask));
    }

    [Fact]
    public void LayerMasksAndValueHelpers()
    {
        Assert.True(Utility.IsInLayer(5, 1 << 5 | 1));
        Assert.False(Utility.IsInLayer(4, 1 << 5 | 1));
        // Layer 31 is the sign bit, so the mask is negative and a test for a value above zero
        // would fail.
        Assert.True(Utility.IsInLayer(31, int.MinValue));
        Assert.Equal(2.5f, Utility.ConvertBytesToMegabytes(5L * 512 * 1024));
        // Not clamped: 1.5 lies outside 0 to 1 and maps to 150.
        Assert.Equal(150f, Utility.Remap(1.5f, 0f, 1f, 0f, 100f));
        Assert.Equal(7200, Utility.ConvertHourToSeconds(2));
    }

    [Fact]
    public void ChildrenAreDestroyedLastFirstAtTheEndOfTheFrameOrAtOnce()
    {
        var parent = new SceneObject("parent");
        var children = Enumerable.Range(0, 3).Select(i => new SceneObject("c" + i, parent)).ToList();

        Utility.DestroyChildren(parent);
        // The children stay until the frame has run, so code that follows in the same frame still
        // counts them.
        Assert.Equal(3, parent.ChildCount);
        _host.Host.RunFrame();
        Assert.Equal(0, parent.ChildCount);
        Assert.All(children, c => Assert.False(c.IsAlive()));

        new SceneObject("d", parent);
        Utility.DestroyChildrenImmediate(parent);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void PlatformCallsGoThroughTheBridge()
    {
        _host.Platform.IsNetworkReachable = false;
        Assert.False(Utility.IsInternetOn());
        Assert.Equal(_host.Platform.DeviceId, Utility.GetUniqueDeviceID());
        Assert.Equal(1000, Utility.GetCurrentSystemTickTime());
        Utility.RestartGame();
        Assert.Equal(1, _host.Platform.RestartCount);
    }
}
