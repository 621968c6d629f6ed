using System.Globalization;
using System.Text.Json;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// The game's shared art by key: reward, currency, goal, constraint and daily-source icons and the spin
/// wheel's glows. Loaded from <see cref="DefaultFile"/>; sprites are written there as asset ids. Every lookup
/// takes the first row whose key matches.
/// </summary>
public class CommonSpriteData
{
    public const string DefaultFile = "data/CommonSpriteData.json";

    public List<Sprite> timerBGSprites = new();
    public List<Sprite> timerBGFillSprites = new();
    public List<LevelRewardSpriteData> levelRewardSpriteDatas = new();
    public List<LevelGoalData> levelGoalsData = new();
    public List<LevelSpecialConstraintData> levelSpecialConstraintsData = new();
    public List<DailySpinRewardPaticleGlowSpriteData> dailySpinRewardPaticleGlowSpriteDatas = new();
    public List<DailyRewardsSourceSpriteData> dailyRewardsSourceSpriteDatas = new();
    public List<CurrencySpriteData> currencySpriteDatas = new();
    public Sprite? noAdsSprite;
    public Sprite? leafSprite;

    /// <summary>The level views' looks by level type.</summary>
    public LevelViewThemeData levelViewThemeData = new();

    /// <summary>The JSON settings of the game with sprites and textures written as asset ids.</summary>
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>
    /// Reads the catalogue from an asset file. A missing or broken file is reported with the file and the
    /// field at fault, and an empty catalogue comes back, so icons are missing but nothing fails.
    /// </summary>
    public static CommonSpriteData Load(string assetId = DefaultFile)
    {
        if (!Json.TryLoadFile<CommonSpriteData>(AssetPaths.Resolve(assetId), Options, out var data, out var error))
        {
            Log.Error($"The sprite catalogue '{assetId}' {error}");
            return new CommonSpriteData();
        }

        return data;
    }

    /// <summary>The quantity as a plain number; infinite lives count minutes, shown as "60 Min".</summary>
    public static string GetRewardDisplayText(RewardData rewardData) =>
        rewardData.quantity.ToString(CultureInfo.InvariantCulture)
        + (rewardData.rewardName == RewardType.INFINITE_LIFE ? " Min" : "");

    /// <summary>The booster rewards (the waiter booster is not one of them here).</summary>
    public static bool IsBooster(RewardType rewardType) => rewardType switch
    {
        RewardType.LOLIPOP or RewardType.BOOSTER_INSTACOOK or RewardType.BOOSTER_DOUBLECOIN
            or RewardType.BOOSTER_BURNPROOF or RewardType.BOOSTER_MAGICDISH or RewardType.BOOSTER_SKATES => true,
        _ => false,
    };

    /// <summary>The icon of a reward type, or null when the catalogue has none.</summary>
    public Sprite? GetRewardSprite(RewardType rewardType)
    {
        foreach (var row in levelRewardSpriteDatas)
        {
            if (row.rewardType == rewardType)
            {
                return row.rewardSprite;
            }
        }

        return null;
    }

    public Sprite? GetLevelGoalSprite(LevelGoalType levelGoal)
    {
        foreach (var row in levelGoalsData)
        {
            if (row.levelGoal == levelGoal)
            {
                return row.levelGoalSprite;
            }
        }

        return Missing<Sprite>(nameof(levelGoalsData), levelGoal);
    }

    public Sprite? GetLevelSpecialConstraintSprite(EventBasedConstraintType levelSpecialConstraint)
    {
        foreach (var row in levelSpecialConstraintsData)
        {
            if (row.levelSpecialConstraint == levelSpecialConstraint)
            {
                return row.levelSpecialConstraintSprite;
            }
        }

        return Missing<Sprite>(nameof(levelSpecialConstraintsData), levelSpecialConstraint);
    }

    public Sprite? GetDailyRewardSourceSprite(RewardSourceType rewardSourceType)
    {
        foreach (var row in dailyRewardsSourceSpriteDatas)
        {
            if (row.rewardSourceType == rewardSourceType)
            {
                return row.sourceSprite;
            }
        }

        return Missing<Sprite>(nameof(dailyRewardsSourceSpriteDatas), rewardSourceType);
    }

    public TextureInfo? GetDailySpinRewardGlowTexture(RewardType rewardType)
    {
        foreach (var row in dailySpinRewardPaticleGlowSpriteDatas)
        {
            if (row.rewardType == rewardType)
            {
                return row.glowTexture;
            }
        }

        return Missing<TextureInfo>(nameof(dailySpinRewardPaticleGlowSpriteDatas), rewardType);
    }

    /// <summary>The whole row of a currency, or null when the catalogue has none.</summary>
    public CurrencySpriteData? GetCurrencySpriteData(CurrencyType currencyType)
    {
        foreach (var row in currencySpriteDatas)
        {
            if (row.currencyType == currencyType)
            {
                return row;
            }
        }

        return null;
    }

    public Sprite? GetCurrencySprite(CurrencyType currencyType)
    {
        var row = GetCurrencySpriteData(currencyType);
        return row != null ? row.sourceSprite : Missing<Sprite>(nameof(currencySpriteDatas), currencyType);
    }

    public string GetCurrencyName(CurrencyType currencyType)
    {
        var row = GetCurrencySpriteData(currencyType);
        return row != null ? row.currencyName : Missing<string>(nameof(currencySpriteDatas), currencyType) ?? "";
    }

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions(Json.Options);
        options.Converters.Add(new SpriteJsonConverter());
        options.Converters.Add(new TextureJsonConverter());
        options.Converters.Add(new ColorJsonConverter());
        return options;
    }

    // Content is expected to hold a row for every key asked; a gap is a content fault, so say which one.
    private static T? Missing<T>(string list, Enum key) where T : class
    {
        Log.Error($"The sprite catalogue has no row for {key} in {list}");
        return null;
    }
}
