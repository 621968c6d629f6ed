/*
 * Checks the catalogue that maps rewards, currencies, goals and constraints to sprites. The
 * shipped file is loaded and asked for its keys, and the art behind many of its rows is looked up
 * on disk; small catalogues made in memory or in a temporary folder cover duplicate rows, missing
 * rows and broken files. Missing data is reported through the log and not by an exception, so the
 * tests read the host's error log next to the returned values. The display text and the booster
 * test are static and need no catalogue.
 */
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Fx;

public sealed class CommonSpriteDataTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheShippedCatalogueNamesExistingArtForEveryKeyItIsAskedFor()
    {
        var data = CommonSpriteData.Load();

        Assert.Equal("art/icons/coin.svg", data.GetRewardSprite(RewardType.COIN)!.Texture.Id);
        Assert.Equal("art/icons/booster-skates.svg", data.GetRewardSprite(RewardType.BOOSTER_SKATES)!.Texture.Id);
        Assert.Equal("art/icons/token.svg", data.GetRewardSprite(RewardType.TOKEN)!.Texture.Id);
        Assert.Equal("art/icons/no-ads.svg", data.noAdsSprite!.Texture.Id);
        Assert.Equal("art/icons/leaf.svg", data.leafSprite!.Texture.Id);

        // Each reward colour has its own spin glow, and a pile stands for a big amount of each currency.
        Assert.True(data.dailySpinRewardPaticleGlowSpriteDatas.Select(r => r.glowTexture!.Id).Distinct().Count() >= 5);
        // The pile must be a picture of its own; a row that reuses the single currency's art would
        // pass a null check but fail here.
        Assert.All(data.currencySpriteDatas, r => Assert.NotEqual(r.sourceSprite!.Texture.Id, r.multipleCurrencySprite!.Texture.Id));
        foreach (var goal in new[] { LevelGoalType.COINS, LevelGoalType.DISHES, LevelGoalType.LIKES })
        {
            Assert.NotNull(data.GetLevelGoalSprite(goal));
        }

        foreach (var constraint in Enum.GetValues<EventBasedConstraintType>().Where(c => c != EventBasedConstraintType.NONE))
        {
            Assert.NotNull(data.GetLevelSpecialConstraintSprite(constraint));
        }

        // Going through the enum's values means that a currency added later fails here until the
        // catalogue has a sprite and a name for it.
        foreach (var currency in Enum.GetValues<CurrencyType>())
        {
            Assert.NotNull(data.GetCurrencySprite(currency));
            Assert.NotEmpty(data.GetCurrencyName(currency));
        }

        Assert.Equal("Gem", data.GetCurrencyName(CurrencyType.GEMS));
        // A sprite that is not null says little about its file, since a texture can be registered
        // under an id with no file behind it, as the next test does. The ids are therefore
        // collected and looked up on disk.
        var ids = data.levelRewardSpriteDatas.Select(r => r.rewardSprite!.Texture.Id)
            .Concat(data.currencySpriteDatas.Select(r => r.multipleCurrencySprite!.Texture.Id))
            .Concat(data.dailySpinRewardPaticleGlowSpriteDatas.Select(r => r.glowTexture!.Id))
            .Concat(data.dailyRewardsSourceSpriteDatas.Select(r => r.sourceSprite!.Texture.Id))
            .Append(data.noAdsSprite!.Texture.Id).Append(data.leafSprite!.Texture.Id);
        Assert.All(ids, id => Assert.True(File.Exists(AssetPaths.Resolve(id)), id));
        // A lookup that finds no row logs an error, so an empty log also confirms that none of the
        // requests above went without a row.
        Assert.Empty(_host.Logs(LogLevel.Error));
    }

    [Fact]
    public void TheFirstRowOfAKeyWinsAndAMissingRowIsReported()
    {
        // The expected error is announced before the lookup that logs it.
        _host.ExpectError("no row for LIKES");
        var first = Sprite.Create(Textures.Register("test/first", 4f, 4f));
        var second = Sprite.Create(Textures.Register("test/second", 4f, 4f));
        var data = new CommonSpriteData
        {
            levelRewardSpriteDatas =
            [
                new LevelRewardSpriteData { rewardType = RewardType.GEM, rewardSprite = first },
                new LevelRewardSpriteData { rewardType = RewardType.GEM, rewardSprite = second },
            ],
        };

        Assert.Same(first, data.GetRewardSprite(RewardType.GEM));
        // The catalogue was built without currency rows, so this covers a list with nothing in it:
        // the answer is null and not an exception.
        Assert.Null(data.GetCurrencySpriteData(CurrencyType.COINS));
        Assert.Null(data.GetLevelGoalSprite(LevelGoalType.LIKES));
        Assert.Contains(_host.Logs(LogLevel.Error), e => e.Contains("levelGoalsData"));
    }

    /// <summary>
    /// Only the timed reward gets a unit, so 60 becomes "60 Min". Other quantities are plain
    /// digits: zero is still shown, and 12000 has no thousands separator.
    /// </summary>
    [Theory]
    [InlineData(RewardType.BOOSTER_INSTACOOK, 3, "3")]
    [InlineData(RewardType.INFINITE_LIFE, 60, "60 Min")]
    [InlineData(RewardType.COIN, 0, "0")]
    [InlineData(RewardType.GEM, 12000, "12000")]
    public void RewardDisplayText(RewardType type, int quantity, string expected) =>
        Assert.Equal(expected, CommonSpriteData.GetRewardDisplayText(new RewardData(type, quantity)));

    [Fact]
    public void BoostersAreTheSixBoosterRewardsWithoutTheWaiter()
    {
        // Enum.GetValues returns the values in numeric order and the comparison is by sequence, so
        // the expected list has to keep that order too.
        var boosters = Enum.GetValues<RewardType>().Where(CommonSpriteData.IsBooster);
        Assert.Equal(
            [RewardType.LOLIPOP, RewardType.BOOSTER_INSTACOOK, RewardType.BOOSTER_DOUBLECOIN, RewardType.BOOSTER_BURNPROOF, RewardType.BOOSTER_MAGICDISH, RewardType.BOOSTER_SKATES],
            boosters);
    }

    /// <summary>
    /// Three ways to break the file: a number where a sprite's name belongs, an object where a list
    /// belongs, and no content at all. The fragment is what the message must contain for someone to
    /// find the spot.
    /// </summary>
    [Theory]
    [InlineData("{\"levelGoalsData\":[{\"levelGoal\":1,\"levelGoalSprite\":5}]}", "levelGoalSprite")]
    [InlineData("{\"currencySpriteDatas\":{}}", "currencySpriteDatas")]
    [InlineData("", "empty")]
    public void ABrokenFileIsReportedByFileAndFieldAndGivesAnEmptyCatalogue(string text, string fragment)
    {
        _host.ExpectError("sprite catalogue");
        // A new GUID gives each case its own folder, so cases do not meet each other's files.
        var folder = Path.Combine(Path.GetTempPath(), "pw-sprites-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        // The asset root is static and shared with other code that loads content, so it is kept
        // here and put back in the finally block, even when an assertion fails.
        var previous = AssetPaths.Root;
        try
        {
            File.WriteAllText(Path.Combine(folder, "data", "CommonSpriteData.json"), text);
            AssetPaths.Root = folder;
            var data = CommonSpriteData.Load();
            // The first case does contain a goal row, but a broken field discards the whole file,
            // so no half-read rows remain.
            Assert.Empty(data.levelGoalsData);
            // Exactly one error is allowed, so a broken file must not set off a series of
            // follow-up messages.
            var error = Assert.Single(_host.Logs(LogLevel.Error));
            Assert.Contains("data/CommonSpriteData.json", error);
            Assert.Contains(fragment, error);
        }
        finally
        {
            AssetPaths.Root = previous;
            Directory.Delete(folder, true);
        }
    }
}
