/*
 * Checks how the look of pop-ups and level titles follows the type of the level being played. The
 * theme data is first asked directly, one type at a time. Then two assigners are put on a hidden
 * panel and must pick up the theme of the level manager's current level once the panel is shown.
 * The last test covers the dialogue text helpers, which strip or replace colour marks.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;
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
        // An alpha of 80 in hex is 128/255, about 0.502, so it equals 0.5 only when compared to
        // two decimals.
        Assert.Equal(0.5f, theme.textShadowColor.A, 2);
        // The format is kept with its {0} unfilled; the level number goes in when the title is
        // shown.
        Assert.Equal(format, theme.levelNumberFormat);
        Assert.NotNull(theme.trianglePlayButtonSprite);
        Assert.Empty(_host.Host.Messages);
    }

    [Fact]
    public void AssignersTakeTheLooksOfThePlayedLevelsTypeWhenEnabled()
    {
        new SceneObject("DataManager").AddComponent<DataManager>().commonSpriteData = CommonSpriteData.Load();
        var level = new SceneObject("LevelManager").AddComponent<LevelManager>();
        level.currentLevelInfo = new LevelInfo { levelType = LevelType.SUPERHARD };

        var panel = RectTransform.Create("Panel", null).SceneObject;
        // Hidden while it is being put together, so the assigners are not enabled until their ids
        // and switches are set. On an active panel they would run with the defaults.
        panel.SetActive(false);
        var image = RectTransform.Create("Frame", panel.Transform as RectTransform).SceneObject.AddComponent<Image>();
        image.SceneObject.AddComponent<LevelThemeSpriteAssigner>().id = "PopupFrame";
        var title = RectTransform.Create("Title", panel.Transform as RectTransform).SceneObject.AddComponent<Text>();
        title.Color = Color.Black;
        var shadowOnly = title.SceneObject.AddComponent<LevelThemeTextColorAssigner>();
        // With the text switch off and the shadow switch on, only the shadow may change, which the
        // black text and clear outline confirm below.
        shadowOnly.isTextEnable = false;
        shadowOnly.isShadowEnable = true;
        shadowOnly.textShadowColorID = "Shadow";

        panel.SetActive(true);

        Assert.Equal("art/ui/popup-frame-superhard.svg", image.Sprite!.Texture.Id);
        Assert.Equal(Color.ParseHex("#6B44A880"), title.ShadowColor);
        Assert.Equal(Color.Black, title.Color);
        Assert.Equal(Color.Clear, title.OutlineColor);
    }

    [Fact]
    public void AMissingTypeHasNoTheme() => Assert.Null(new LevelViewThemeData().GetLevelViewTheme(LevelType.HARD));

    /// <summary>
    /// The rows cover a letter and space after the step number, a term that needs no cleaning, the
    /// colour marks with a line break, and a tab inside the text. Ordinary spaces between words
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("Tutorial_Step_1a ", "Tutorial_Step_1")]
    [InlineData("Tutorial_Step_1", "Tutorial_Step_1")]
    [InlineData("Serve the ##honey loaf</color>\n", "Serve the honey loaf")]
    [InlineData("Bake\tit\n", "Bakeit")]
    public void RemoveTagCleansMarkedTerms(string term, string expected)
    {
        var data = new ColorThemeData { dialogueTextColorData = { richTextColorTag = "##", textColor = "<color=#FFB83D>" } };

        Assert.Equal(expected, data.RemoveTag(term));
        // Only the opening mark is swapped for the colour; the closing tag is already in the term
        // and is kept.
        Assert.Equal("Serve the <color=#FFB83D>loaf</color>", data.GetDialogueColoredRichText("Serve the ##loaf</color>"));
    }
}
