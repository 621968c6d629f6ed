/*
 * Guards the content that ships with the game: the catalogue must agree with the files on disk,
 * and the tuning data must be complete. Two tests read the real catalogue and data file, while the
 * last builds a small GameData in memory to pin down its look-up rule. The host is created for
 * every test and also collects the messages that loading must not produce.
 */
using System.Security.Cryptography;
using Pantrywick.Engine.Content;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class ShippedContentTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryCatalogueEntryNamesAFileWithItsRecordedSizeAndHash()
    {
        var catalog = ContentCatalog.Current;

        Assert.NotEmpty(catalog.Entries);
        foreach (var entry in catalog.Entries)
        {
            // The entry's remote flag picks the folder, so a file placed in the wrong one fails as
            // missing, with the entry's key as the message.
            var path = Path.Combine(entry.remote ? catalog.RemoteFolder : catalog.AssetsFolder, entry.file);
            Assert.True(File.Exists(path), entry.key);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal(entry.size, bytes.LongLength);
            // The comparison is case-sensitive, so recorded hashes must be lower-case hex.
            Assert.Equal(entry.hash, Convert.ToHexStringLower(SHA256.HashData(bytes)));
        }
    }

    [Fact]
    public void TheTuningDataListsEveryLevelTypeAndRewardNameAndItsLinks()
    {
        var data = GameData.Load(GameData.DefaultPath);

        Assert.Equal((1, 2, 3), (data.GetNumberOfRewardStars(LevelType.NORMAL), data.GetNumberOfRewardStars(LevelType.HARD), data.GetNumberOfRewardStars(LevelType.SUPERHARD)));
        Assert.All(Enum.GetValues<RewardType>(), t => Assert.NotEqual(string.Empty, data.GetRewardName(t)));
        Assert.StartsWith("https://", data.gamePlayStoreLink, StringComparison.Ordinal);
        // Exactly one @ is allowed and no colon before it, so a bare address passes and one with a
        // "mailto:" prefix fails.
        Assert.Matches("^[^:@]+@[^@]+$", data.complainMailLink);
        Assert.Equal(3, data.chestDatas.Count);
        Assert.Empty(_host.Host.Messages);
    }

    [Fact]
    public void TheFirstOfTwoRowsOfOneKeyWins()
    {
        var data = new GameData
        {
            levelDifficultyStarAmountInfos =
            {
                new LevelDifficultyStarAmountInfo { levelType = LevelType.HARD, numberOfStars = 2 },
                new LevelDifficultyStarAmountInfo { levelType = LevelType.HARD, numberOfStars = 5 },
            },
        };

        Assert.Equal(2, data.GetNumberOfRewardStars(LevelType.HARD));
    }
}
