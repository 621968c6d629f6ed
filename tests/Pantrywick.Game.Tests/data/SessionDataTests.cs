/*
 * Pins down how the session record is stored: its exact JSON text, its date form, what happens to
 * an unreadable record and when changes are written. Each test starts a run through SaveTestScope,
 * which loads or creates the record, then changes it through Session and compares the text under
 * the session key. The clock is set to UTC before each test because the date text includes the
 * local offset. Further checks advance the clock to see how session and day counts move.
 */
using Pantrywick.Engine.Serialization;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Data;

public sealed class SessionDataTests : IDisposable
{
    /// <summary>
    /// The whole text is compared, so property order and number form matter too, as in 0.0 for
    /// SessionLength. The milliseconds stand for DateTime.MinValue, and LastSessionDate is the test
    /// clock's day.
    /// </summary>
    private const string NewRecordInUtc =
        """{"newLastSessionDate":"\/Date(-62135596800000+0000)\/","isFirstSessionForLevel":false,"SessionNumber":0,"LevelsCompletedInSession":0,"TasksCompletedInSession":0,"RewardedAdsWatchedInSession":0,"SessionLength":0.0,"CountOfIapInSession":0,"LastLevelCompletedInSession":0,"LevelsCompletedForTreasureHunt":0,"IsNewSessionForEvent":false,"LastSessionDate":"03/07/2024","UserDayCount":0,"CurrentDayCompletedLevels":0,"SessionCountOfDay":0,"PlayerCalanderDayCount":0}""";

    private readonly SaveTestScope _scope = new();

    public SessionDataTests() => _scope.Game.Clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Looked up on each use, so after another StartRun it gives the record of the new manager, not
    /// the old one.
    /// </summary>
    private static SessionData Session => DataManager.Instance!.sessionData;

    [Fact]
    public void TheFirstStartStoresANewRecordInItsExactFormAndLaterStartsReadItWithoutWriting()
    {
        _scope.StartRun();
        Assert.Equal(NewRecordInUtc, Prefs.GetString(DataManager.SessionDataKey));

        // Has an unknown property, a null date and many properties missing. Loading must accept
        // all that, give missing numbers as 0 and leave the stored text untouched.
        const string older = """{"SessionNumber":4,"SessionLength":12.5,"LastSessionDate":null,"Unknown":[1],"newLastSessionDate":"\/Date(1709834709000+0000)\/"}""";
        Prefs.SetString(DataManager.SessionDataKey, older);
        Prefs.Save();
        _scope.StartRun();

        Assert.Equal(older, Prefs.GetString(DataManager.SessionDataKey));
        Assert.Equal((4, 12.5, 0, null), (Session.SessionNumber, Session.SessionLength, Session.LevelsCompletedForTreasureHunt, Session.LastSessionDate));
        Assert.Equal(new DateTime(2024, 3, 7, 18, 5, 9), Session.newLastSessionDate);
    }

    [Theory]
    [InlineData("+02:00", "\\/Date(1709827509000+0200)\\/")]
    [InlineData("-05:30", "\\/Date(1709854509000-0530)\\/")]
    public void DatesAreMillisecondsSinceTheEpochWithTheLocalOffsetAndRoundTrip(string offset, string expected)
    {
        // TimeSpan.Parse does not accept a leading plus sign, so it is trimmed; a minus sign is
        // accepted and stays.
        var zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.Parse(offset.TrimStart('+')), "test", "test");
        _scope.Game.Clock.SetLocalTimeZone(zone);
        var local = new DateTime(2024, 3, 7, 18, 5, 9);

        // The milliseconds count from the epoch in UTC. At +02:00, 18:05:09 local is 16:05:09 UTC,
        // which is 7,200,000 ms less than the value for UTC; at -05:30 it is 19,800,000 ms more.
        Assert.Equal(expected, SessionDataJsonConverter.FormatDate(local));
        // The formatter returns JSON text with escaped slashes, while the parser takes the string
        // after unescaping, hence the Replace.
        Assert.Equal(local, SessionDataJsonConverter.ParseDate(expected.Replace("\\/", "/")));
        // The earliest date is an edge case: taking a positive offset from it would fall below
        // what DateTime can hold, yet it must come back unchanged in both zones.
        Assert.Equal(DateTime.MinValue, SessionDataJsonConverter.ParseDate(SessionDataJsonConverter.FormatDate(DateTime.MinValue).Replace("\\/", "/")));
    }

    [Fact]
    public void EveryPropertyOfARecordSurvivesARoundTrip()
    {
        _scope.StartRun();
        // The values differ from one another and from the defaults, so a property that is dropped
        // or swapped shows up.
        var s = Session;
        s.SessionNumber = 3;
        s.LevelsCompletedInSession = 4;
        s.TasksCompletedInSession = 5;
        s.RewardedAdsWatchedInSession = 6;
        s.SessionLength = 7.25;
        s.CountOfIapInSession = 8;
        s.LastLevelCompletedInSession = 9;
        s.LevelsCompletedForTreasureHunt = 10;
        s.IsNewSessionForEvent = true;
        s.LastSessionDate = "03/06/2024";
        s.UserDayCount = 11;
        s.CurrentDayCompletedLevels = 12;
        s.SessionCountOfDay = 13;
        s.PlayerCalanderDayCount = 14;
        s.newLastSessionDate = new DateTime(2024, 3, 6, 1, 2, 3);
        s.isFirstSessionForLevel = true;
        var stored = Prefs.GetString(DataManager.SessionDataKey);
        Assert.Contains("\"isFirstSessionForLevel\":false", stored); // a field is saved with the next setter write
        // Writes the record explicitly, so that values set since the last property setter are
        // stored as well.
        DataManager.SaveSessionData();
        stored = Prefs.GetString(DataManager.SessionDataKey);

        Assert.True(DataManager.TryReadSessionData(stored, out var read, out _));
        // Serializing the record just read must give the same text again; a value lost in reading
        // would appear as its default and break the match.
        Assert.Equal(stored, Json.Serialize(read));
        Assert.Contains("\"SessionLength\":7.25,", stored);
    }

    /// <summary>
    /// A wrong type, a date in another form and a cut-off text end alike: one bad property is
    /// enough for the whole record to be replaced, with the old text kept under a stamped key.
    /// </summary>
    [Theory]
    [InlineData("{\"SessionNumber\":\"two\"}")]
    [InlineData("{\"newLastSessionDate\":\"2024-03-07\"}")]
    [InlineData("{\"SessionNumber\":1")]
    public void AnUnreadableRecordIsKeptAsideAndANewOneMade(string stored)
    {
        Prefs.SetString(DataManager.SessionDataKey, stored);
        Prefs.Save();
        _scope.Game.Host.ExpectError("Preference \"SessionData\"");

        _scope.StartRun();

        Assert.Equal(stored, Prefs.GetString("SessionData.corrupt-20240307T180509Z"));
        Assert.Equal(NewRecordInUtc, Prefs.GetString(DataManager.SessionDataKey));
    }

    [Fact]
    public void SessionStartsCountSessionsAndDays()
    {
        _scope.StartRun();
        Session.LevelsCompletedInSession = 2;

        // The first start takes the counts from 0 to 1 although the new record already carries
        // today's date, and it clears the 2 completed levels of the session before.
        DataManager.OnStartNewSession();
        Assert.Equal((1, 1, 1, 0), (Session.SessionNumber, Session.UserDayCount, Session.SessionCountOfDay, Session.LevelsCompletedInSession));
        Assert.True(Session.isFirstSessionForLevel);
        Assert.Equal(new DateTime(2024, 3, 7, 18, 5, 9), Session.newLastSessionDate);

        Session.isFirstSessionForLevel = false;
        // 18:05:09 plus three hours is still 7 March, so the session count of the day rises to 2
        // and the day count stays at 1.
        _scope.Game.Clock.Advance(TimeSpan.FromHours(3));
        DataManager.OnStartNewSession();
        Assert.Equal((2, 1, 2), (Session.SessionNumber, Session.UserDayCount, Session.SessionCountOfDay));
        Assert.False(Session.isFirstSessionForLevel);

        // Now it is 8 March: the day count goes to 2 and the sessions of the day start again at 1,
        // while the total reaches 3.
        _scope.Game.Clock.Advance(TimeSpan.FromDays(1));
        DataManager.OnStartNewSession();
        Assert.Equal((3, 2, 1), (Session.SessionNumber, Session.UserDayCount, Session.SessionCountOfDay));
        Assert.Equal("03/08/2024", Session.LastSessionDate);

        // Loading the record again must not count as a session; only OnStartNewSession moves the
        // counts.
        _scope.StartRun();
        Assert.Equal((3, 2, 1), (Session.SessionNumber, Session.UserDayCount, Session.SessionCountOfDay));
    }

    /// <summary>
    /// Each row holds a name, a setter call and the JSON text it must leave. The values differ from
    /// the defaults, so a setter that stores nothing cannot pass by chance.
    /// </summary>
    public static TheoryData<string, Action<SessionData>, string> Setters => new()
    {
        { "SessionNumber", s => s.SessionNumber = 41, "\"SessionNumber\":41" },
        { "LevelsCompletedInSession", s => s.LevelsCompletedInSession = 42, "\"LevelsCompletedInSession\":42" },
        { "TasksCompletedInSession", s => s.TasksCompletedInSession = 43, "\"TasksCompletedInSession\":43" },
        { "RewardedAdsWatchedInSession", s => s.RewardedAdsWatchedInSession = 44, "\"RewardedAdsWatchedInSession\":44" },
        { "SessionLength", s => s.SessionLength = 45.5, "\"SessionLength\":45.5" },
        { "CountOfIapInSession", s => s.CountOfIapInSession = 46, "\"CountOfIapInSession\":46" },
        { "LastLevelCompletedInSession", s => s.LastLevelCompletedInSession = 47, "\"LastLevelCompletedInSession\":47" },
        { "LevelsCompletedForTreasureHunt", s => s.LevelsCompletedForTreasureHunt = 48, "\"LevelsCompletedForTreasureHunt\":48" },
        { "IsNewSessionForEvent", s => s.IsNewSessionForEvent = true, "\"IsNewSessionForEvent\":true" },
        { "LastSessionDate", s => s.LastSessionDate = "01/02/2025", "\"LastSessionDate\":\"01/02/2025\"" },
        { "UserDayCount", s => s.UserDayCount = 49, "\"UserDayCount\":49" },
        { "CurrentDayCompletedLevels", s => s.CurrentDayCompletedLevels = 50, "\"CurrentDayCompletedLevels\":50" },
        { "SessionCountOfDay", s => s.SessionCountOfDay = 51, "\"SessionCountOfDay\":51" },
        { "PlayerCalanderDayCount", s => s.PlayerCalanderDayCount = 52, "\"PlayerCalanderDayCount\":52" },
    };

    [Theory]
    [MemberData(nameof(Setters))]
    public void EachPropertySetterStoresTheWholeRecordAtOnce(string property, Action<SessionData> set, string stored)
    {
        // Session needs a running manager, and the start stores the default record that the setter
        // then has to replace.
        _scope.StartRun();

        set(Session);

        // No save is called in between, so the text can only come from the setter itself. The
        // property name serves as the failure message.
        Assert.True(Prefs.GetString(DataManager.SessionDataKey).Contains(stored, StringComparison.Ordinal), property);
    }
}
