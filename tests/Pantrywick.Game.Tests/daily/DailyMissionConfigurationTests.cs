using System.Text.Json;
using Brask.DailyMission;
using Brask.DailyTask;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>The shipped mission configuration, its remote record, and how milestones draw their rewards.</summary>
public sealed class DailyMissionConfigurationTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Every weekday has one mission of three rising milestones whose kind the adapter's table serves, and
    /// every producer's id in the level loop is in that table: a mismatch would make a day count nothing.
    /// </summary>
    [Fact]
    public void TheShippedWeekCountsKindsThatTheProducersReport()
    {
        var asset = DailyMissionSO.Load();
        var table = DailyMissionBuilder.ProgressTable();
        var kinds = table.Select(r => r.taskId.id).ToHashSet();

        Assert.True(asset.isActive);
        foreach (var day in Enum.GetValues<DayOfWeek>())
        {
            var mission = Assert.Single(asset.dailyMissionEventDatas, e => e.eventId == day.ToString());
            Assert.Contains(mission.dailyMissionType.id, kinds);
            Assert.NotNull(mission.eventSprite);
            Assert.NotEqual(string.Empty, mission.eventName);
            var targets = mission.dailyMissionEventMileStoneDataList.Select(m => m.target).ToList();
            Assert.Equal(DailyMissionManager.MileStoneCount, targets.Count);
            Assert.True(targets[0] > 0 && targets.SequenceEqual(targets.Order().Distinct()), day + ": " + string.Join(",", targets));

            mission.Init(true);
            foreach (var milestone in mission.dailyMissionEventMileStoneDataList)
            {
                Assert.True(milestone.rewardsDataAd.rewardEntityList.Count <= milestone.rewardsDataNormal.rewardEntityList.Count);
                Assert.All(milestone.rewardsDataNormal.RewardDataList.Concat(milestone.rewardsDataAd.RewardDataList), r => Assert.True(r.quantity > 0));
            }
        }

        var ids = new[]
        {
            new GameManager()._levelWinTaskId, new GameManager()._earnCoinsTaskId, new GameManager()._getLeafTaskId,
            new GameManager()._collectGemTaskId, new GameManager()._serveCustomerTaskId, new CustomerManager()._serveDishesTaskIdForDailyMission,
        };
        Assert.Equal(ids.Select(i => i.id).Order(), table.Select(r => r.taskEngineId.id).Order());
    }

    /// <summary>The built-in remote record, copied into the shipped asset as every start does, leaves it as authored.</summary>
    [Theory]
    [InlineData(DevelopmentProfileType.PRODUCTION)]
    [InlineData(DevelopmentProfileType.TEST)]
    public void TheBuiltInRemoteRecordAgreesWithTheAsset(DevelopmentProfileType profile)
    {
        var defaults = RemoteConfigData.LoadDefaults(ServiceScene.DefaultsPath);
        var record = defaults.GetRemoteConfigData<DailyMissionConfigData>(profile)!;
        var authored = DailyMissionSO.Load();
        var copied = DailyMissionSO.Load();

        Copy(record, copied);

        Assert.Equal(authored.dailyMissionEventDatas.Count, record.dailyMissionEventDatas.Count);
        Assert.Equal(Shape(authored), Shape(copied));
        Assert.Equal(authored.isActive, copied.isActive);
        Assert.Equal(CompareLevelResult.Equal, Utility.CompareLevel(authored.openAt, copied.openAt));
    }

    /// <summary>
    /// The remote record is copied by position: its switch and opening level win over the asset's, and a change
    /// to one milestone's target changes exactly that target; the asset keeps its ids, kinds and rewards.
    /// </summary>
    [Fact]
    public void TheRemoteRecordOverwritesSwitchTextsAndTargetsByPosition()
    {
        var asset = DailyMissionSO.Load();
        var before = Shape(asset);
        var record = Json.Deserialize<DailyMissionConfigData>(JsonSerializer.Serialize(asset, CommonSpriteData.Options))!;
        record.isActive = false;
        record.openAt = new Level(1, 2, 3);
        record.dailyMissionEventDatas[2].dailyMissionEventMileStoneDataList[1].target = 777;
        record.dailyMissionEventDatas[2].dailyMissionType = new TaskId("Ignored");
        record.dailyMissionEventDatas[0].eventName = "Renamed";

        Copy(record, asset);

        Assert.False(asset.isActive);
        Assert.Equal(2, asset.openAt.restaurantId);
        var after = Shape(asset);
        var changed = before.Zip(after).Where(p => p.First != p.Second).Select(p => p.Second).ToList();
        Assert.Equal(2, changed.Count);
        Assert.Contains(changed, s => s.StartsWith(asset.dailyMissionEventDatas[2].eventId + "|") && s.Contains("|777|"));
        Assert.Equal("Renamed", asset.dailyMissionEventDatas[0].eventName);
        Assert.NotEqual("Ignored", asset.dailyMissionEventDatas[2].dailyMissionType.id);
    }

    /// <summary>A remote list longer than the asset's is copied as far as the asset goes and reported.</summary>
    [Fact]
    public void ARemoteListLongerThanTheAssetsIsCutAndReported()
    {
        var asset = new DailyMissionSO { dailyMissionEventDatas = { new DailyMissionEventData { dailyMissionEventMileStoneDataList = { new() { target = 1 } } } } };
        var record = new DailyMissionConfigData
        {
            isActive = true,
            dailyMissionEventDatas =
            {
                new DailyMissionEventData { dailyMissionEventMileStoneDataList = { new() { target = 4 }, new() { target = 8 } } },
                new DailyMissionEventData(),
            },
        };

        Copy(record, asset);

        Assert.Equal(4, Assert.Single(asset.dailyMissionEventDatas[0].dailyMissionEventMileStoneDataList).target);
        Assert.Equal(2, _game.Host.Logs(Pantrywick.Engine.Diagnostics.LogLevel.Warning).Count(m => m.Contains("DailyMissionConfigData")));
    }

    /// <summary>A hand-written override may leave entries and the opening level out: what it leaves out stays as configured.</summary>
    [Fact]
    public void ASparseRemoteRecordChangesOnlyWhatItNames()
    {
        var asset = DailyMissionSO.Load();
        var before = Shape(asset);
        Assert.True(RemoteConfigData.TryParse(
            """{"isActive":true,"dailyMissionEventDatas":[null,{"eventName":"Renamed","eventDescription":"New","dailyMissionEventMileStoneDataList":[null,{"target":9}]}]}""",
            typeof(DailyMissionConfigData), out var record, out _));

        Copy((DailyMissionConfigData)record!, asset);

        Assert.Equal(5, asset.openAt.levelNumber);
        var after = Shape(asset);
        Assert.Equal(before.Where((_, i) => i != 1), after.Where((_, i) => i != 1));
        var monday = asset.dailyMissionEventDatas[1];
        Assert.Equal(("Renamed", "New"), (monday.eventName, monday.eventDescription));
        Assert.Equal(9, monday.dailyMissionEventMileStoneDataList[1].target);
        Assert.Equal(DailyMissionSO.Load().dailyMissionEventDatas[1].dailyMissionEventMileStoneDataList[0].target, monday.dailyMissionEventMileStoneDataList[0].target);
    }

    /// <summary>A fixed 5-gem reward gives a claim of 5 and an ad claim of 10; without leave to change, nothing is drawn.</summary>
    [Theory]
    [InlineData(true, 5, 10)]
    [InlineData(false, -1, -1)]
    public void AMilestoneDrawsItsRewardsWithTheAdOneDoubled(bool canChangeData, int normal, int ad)
    {
        var milestone = new DailyMissionEventMileStoneData
        {
            target = 3,
            rewardsDataNormal = new RewardsData { rewardEntityList = { new BaseReward { rewardData = new RewardData(RewardType.GEM, 5) } } },
            rewardsDataAd = new RewardsData { rewardEntityList = { new BaseReward { rewardData = new RewardData(RewardType.GEM, 1) } } },
        };

        milestone.Init(canChangeData);

        Assert.Equal(normal, milestone.rewardsDataNormal.RewardDataList.FirstOrDefault()?.quantity ?? -1);
        Assert.Equal(ad, milestone.rewardsDataAd.RewardDataList.FirstOrDefault()?.quantity ?? -1);
    }

    /// <summary>Reward bundles read back from their file form as the kinds they were written as.</summary>
    [Fact]
    public void RewardBundlesKeepTheirKindsThroughTheFileForm()
    {
        var milestone = new DailyMissionEventMileStoneData
        {
            rewardsDataNormal = new RewardsData { rewardEntityList = { new MinMaxReward { range = new(3, 9), rewardData = new RewardData(RewardType.COIN, 3) } } },
        };

        var back = Json.Deserialize<DailyMissionEventMileStoneData>(Json.Serialize(milestone))!;

        var entity = Assert.IsType<MinMaxReward>(Assert.Single(back.rewardsDataNormal.rewardEntityList));
        Assert.Equal((3, 9, RewardType.COIN), (entity.range.min, entity.range.max, entity.rewardData.rewardName));
        Assert.False(Json.TryDeserialize<DailyMissionEventMileStoneData>("""{"rewardsDataAd":[{"name":"NoSuchReward"}]}""", out _, out var error));
        Assert.Contains("NoSuchReward", error);
    }

    private static void Copy(DailyMissionConfigData record, DailyMissionSO asset)
    {
        var parser = new SceneObject("Parser").AddComponent<DailyMissionRCParser>();
        parser._dailyMissionSo = asset;
        parser._dailyMissionConfig = record;
        parser.LoadData();
    }

    /// <summary>Each mission as one line: id, kind, name, description and targets.</summary>
    private static List<string> Shape(DailyMissionSO asset) => asset.dailyMissionEventDatas
        .Select(e => string.Join("|", e.eventId, e.dailyMissionType.id, e.eventName, e.eventDescription, string.Join("|", e.dailyMissionEventMileStoneDataList.Select(m => m.target)), ""))
        .ToList();
}
