using Pantrywick.LevelBot;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools;

/// <summary>The bot's levels played through the map between them, as a player passes through it.</summary>
public sealed class MapPlayBotTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    private LevelRunner Runner(bool fromMap) => new(_game, BotSettings.GoodHuman with { StepSeconds = _game.StepSeconds }, new ServingPolicy()) { FromMap = fromMap };

    [Fact]
    public void TheBotWinsTheLevelsItPlaysFromTheMapsPlay()
    {
        using var runner = Runner(fromMap: true);
        var results = Enumerable.Range(1, 5).Select(level => runner.Play(1, 1, level)).ToList();

        Assert.True(results.All(r => r.Won), ResultTable.Format(results));
        Assert.Equal(SceneLoader.GamePlaySceneName, Pantrywick.Engine.Scenes.SceneManager.ActiveScene.Name);
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// A level loaded while the map's story conversation plays (its panel lives on the kept-alive canvas): the
    /// panel closes with the map instead of lying over the kitchen, so the bot's taps reach it and it wins, as it
    /// does without the map.
    /// </summary>
    [Fact]
    public void ALevelLoadedWhileTheMapsConversationPlaysIsWonAsWithoutTheMap()
    {
        using var runner = Runner(fromMap: false);
        Assert.True(runner.Play(1, 1, 1).Won);
        GameManager.Instance!.LoadMapScene();
        Assert.True(_game.RunUntil(MapVisit.OnTheMap, 3000));
        var dialogue = CommonUIManger.Instance!.panelDialogueView!;
        if (!dialogue.IsPlaying)
        {
            dialogue.ShowView(EpisodeManager.LoadEpisode(1, 1)!.conversations[0], MapSceneInit.Instance!.OnStoryTriggerOver);
        }

        var result = runner.Play(1, 1, 20);

        Assert.True(result.Won, ResultTable.Format([result]));
        Assert.True(result.Taps > 0);
        Assert.False(dialogue.SceneObject.ActiveSelf);
    }
}
