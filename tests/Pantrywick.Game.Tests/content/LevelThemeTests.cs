using Pantrywick.Engine.Mathematics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Content;

public sealed class LevelThemeTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(LevelType.NORMAL, "art/ui/popup-frame-normal.svg", "#4FA9E0", "Level {0}")]
    [InlineData(LevelType.HARD, "art/ui/popup-frame-hard.svg", "#EF5B4C", "Hard Level {0}")]
    [InlineData(LevelType.SUPERHARD, "art/ui/popup-frame-superhard.svg", "#9B6BDB", "Super Hard Level {0}")]
    public void EachLevelTypeHasItsOwnLook(LevelType type, string frame, string main, string format)
    {
        var theme = CommonSpriteData.Load().levelViewThemeData.GetLevelViewTheme(type)!;

        Assert.Equal(type, theme.levelType);
        Assert.Equal(frame, theme.popUpBG!.Texture.Id);
        Assert.Equal(Color.ParseHex(main), theme.themeMainColor);
        Assert.Equal(0.5f, theme.textShadowColor.A, 2);
        Assert.Equal(format, theme.levelNumberFormat);
        Assert.NotNull(theme.trianglePlayButtonSprite);
        Assert.Empty(_host.Host.Messages);
    }

    [Fact]
    public void AMissingTypeHasNoTheme() => Assert.Null(new LevelViewThemeData().GetLevelViewTheme(LevelType.HARD));

    [Theory]
    [InlineData("Tutorial_Step_1a ", "Tutorial_Step_1")]
    [InlineData("Tutorial_Step_1", "Tutorial_Step_1")]
    [InlineData("Serve the ##honey loaf</color>\n", "Serve the honey loaf")]
    [InlineData("Bake\tit\n", "Bakeit")]
    public void RemoveTagCleansMarkedTerms(string term, string expected)
    {
        var data = new ColorThemeData { dialogueTextColorData = { richTextColorTag = "##", textColor = "<color=#FFB83D>" } };

        Assert.Equal(expected, data.RemoveTag(term));
        Assert.Equal("Serve the <color=#FFB83D>loaf</color>", data.GetDialogueColoredRichText("Serve the ##loaf</color>"));
    }
}
