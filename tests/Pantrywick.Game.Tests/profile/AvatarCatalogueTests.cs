/*
 * Checks that the avatar and frame catalogue loads and that a faulty one is refused with a message
 * naming the field. The first test reads the JSON file that ships with the game; the second
 * damages the small catalogue of the profile tests in one place per case. Deserializing does the
 * validation, so both go through the same call.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>The shipped avatar and frame catalogue, and the refusal of catalogues the profile cannot work with.</summary>
public sealed class AvatarCatalogueTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheShippedCatalogueHasItsDefaultsLevelUnlocksPricedFramesAndTheSocialAvatarWithArt()
    {
        var text = File.ReadAllText(Path.Combine(AssetPaths.Root, "data", "AvatarsAndFramesData.json"));

        Assert.True(Json.TryDeserialize<AvatarAndFrameBundleData>(text, out var bundle, out var error), error);

        var avatars = bundle!.avatarDatas;
        var frames = bundle.avatarFrameDatas;
        Assert.Single(avatars.defaultAvatars);
        // The list pattern matches avatars with exactly one condition, and that of the level type.
        // An avatar with a second condition would not be counted.
        Assert.Equal(2, avatars.avatarInfos.Count(a => a.avatarUnlockConditions is [IsLevelPassedCondition]));
        Assert.IsType<FacebookAvatarInfo>(Assert.Single(avatars.avatarInfos, a => a is FacebookAvatarInfo));
        Assert.Single(frames.defaultAvatarFrames);
        // Compared in catalogue order, so the coin frame has to come before the gem frame.
        Assert.Equal(new[] { CurrencyType.COINS, CurrencyType.GEMS },
            frames.avatarFrameInfos.Where(f => f.purchaseCurrencyInfo != null).Select(f => f.purchaseCurrencyInfo!.currencyType));
        // The social avatar has to be the second entry, or the cast throws. It carries an extra
        // temporary picture, which is added so that its file is checked too.
        var art = avatars.avatarInfos.Select(a => a.avatarSprite).Append(((FacebookAvatarInfo)avatars.avatarInfos[1]).tempAvatarSprite)
            .Concat(frames.avatarFrameInfos.Select(f => f.avatarFrameSprite));
        Assert.All(art, sprite => Assert.True(File.Exists(Path.Combine(AssetPaths.Root, sprite!.Texture.Id)), sprite.Texture.Id));
    }

    /// <summary>
    /// Each case gives a fragment, its broken replacement and the expected message. Renaming "at3"
    /// to "at5" makes a duplicate, reported at index 2, where the second use stands.
    /// </summary>
    [Theory]
    [InlineData("\"defaultAvatars\": [\"free\"]", "\"defaultAvatars\": []", "avatarDatas.defaultAvatars is empty")]
    [InlineData("\"defaultAvatarFrames\": [\"plain\"]", "\"defaultAvatarFrames\": [\"ghost\"]", "avatarFrameDatas.defaultAvatarFrames[0] names \"ghost\"")]
    [InlineData("\"uniqueAvatarID\": \"at3\"", "\"uniqueAvatarID\": \"at5\"", "avatarDatas.avatarInfos[2].uniqueAvatarID \"at5\" is used twice")]
    [InlineData("\"purchaseCurrencyInfo\": { \"currencyType\": 1, \"currencyAmount\": 25 }", "\"purchaseCurrencyInfo\": null", "avatarFrameInfos[1].purchaseCurrencyInfo: frame \"gold\"")]
    [InlineData("{ \"type\": \"IsLevelPassedCondition\", \"targetLevel\": { \"worldId\": 1, \"restaurantId\": 1, \"levelNumber\": 5 } }", "{ \"type\": \"Sometimes\" }", "avatarDatas.avatarInfos[0].avatarUnlockConditions[0].type \"Sometimes\"")]
    [InlineData("\"uniqueAvatarID\": \"free\", ", "\"kind\": \"robot\", \"uniqueAvatarID\": \"free\", ", "avatarDatas.avatarInfos[1].kind \"robot\"")]
    public void ACatalogueTheProfileCannotWorkWithIsRefusedWithTheFieldNamed(string original, string broken, string expected)
    {
        // Replace returns the text unchanged when the fragment is missing, so this check shows
        // that the case really breaks something.
        Assert.Contains(original, ProfileRig.Catalogue);

        Assert.False(Json.TryDeserialize<AvatarAndFrameBundleData>(ProfileRig.Catalogue.Replace(original, broken), out _, out var error));
        Assert.Contains(expected, error);
    }
}
