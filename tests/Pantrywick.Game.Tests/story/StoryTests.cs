/*
 * Drives a started headless game through its story conversations and checks what the player would
 * see and what the analytics log records. The tests build conversations in memory or use the
 * shipped world 1 ones, then act through the live singletons: EpisodeManager picks the
 * conversation due, DialogueView plays it, and taps, Skip or the back key end it. Played flags are
 * read back from Prefs and events from the local analytics file, both of which build up during a
 * test, so expected counts are running totals. Closing the view and changing scene take frames, so
 * a test runs the game until a condition holds before it checks the outcome.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Story;

/// <summary>
/// The whole game headless: story conversations trigger by progress level and scene, play once per device with
/// their portraits, advance on a tap and end on Skip, and report "Dialogue" and "ConversationSkip".
/// </summary>
public sealed class StoryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case gets its own started
    /// game and Dispose ends it afterwards.
    /// </summary>
    private readonly StartedGame _started = new();

    public void Dispose() => _started.Dispose();

    private static PlayerData Player => DataManager.Instance!.playerData;

    private static EpisodeManager Episodes => EpisodeManager.Instance!;

    private static DialogueView View => CommonUIManger.Instance!.panelDialogueView!;

    /// <summary>
    /// Steps the game until the condition holds, with maxFrames as the bound on the wait; the
    /// closing checks pass 40 because hiding the dialogue view takes only a short while.
    /// </summary>
    private int Run(Func<bool> until, int maxFrames = 600) => _started.Run(until, maxFrames);

    /// <summary>
    /// Both parts must hold: a map whose loading process is still running does not count as ready.
    /// </summary>
    private static bool MapReady() =>
        SceneLoader.Instance!.sceneType == SceneType.Map_Scene && !SceneLoader.Instance.isSceneLoadingProcess;

    /// <summary>
    /// Reads the whole log again on each call, one JSON object per line, and keeps file order. A
    /// log not yet written gives an empty list, so a test can assert that nothing was sent.
    /// </summary>
    private List<AnalyticsEventLine> Events(params string[] names)
    {
        var file = Path.Combine(_started.Game.Platform.DataFolder, LocalAnalyticsService.FileName);
        return (File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>())
            .Select(l => Pantrywick.Engine.Serialization.Json.Deserialize<AnalyticsEventLine>(l)!)
            .Where(e => names.Contains(e.name))
            .ToList();
    }

    /// <summary>
    /// The conversation id and line number must be present, or the lookup throws. Time is optional
    /// and comes back null when missing, which is how the ConversationSkip events appear in the
    /// expected values.
    /// </summary>
    private static List<(string Id, string No, string? Time)> Lines(IEnumerable<AnalyticsEventLine> events) =>
        events.Select(e => (e.parameters["ConversationID"], e.parameters["DialogueNo"], e.parameters.GetValueOrDefault("Time"))).ToList();

    /// <summary>
    /// Has the DEFAULT and HAPPY moods only, the two that Conversation asks for. Both name the same
    /// still pictures whatever the character, so characters are told apart by name.
    /// </summary>
    private static CharacterData Character(string name) => new()
    {
        characterName = name,
        characterMoodWithSprites =
        {
            new CharacterMoodWithSpriteData { characaterMood = CharacaterExpression.DEFAULT, moodSprite = Pantrywick.Engine.Rendering.Sprites.Get("art/story/raru-default.svg") },
            new CharacterMoodWithSpriteData { characaterMood = CharacaterExpression.HAPPY, moodSprite = Pantrywick.Engine.Rendering.Sprites.Get("art/story/raru-happy.svg") },
        },
    };

    /// <summary>A conversation of two characters, left first and right first, each speaking in turn.</summary>
    private static ConversationData Conversation(string id, Level level, SceneType scene, int lines = 3)
    {
        var left = Character("Left");
        var right = Character("Right");
        var conversation = new ConversationData
        {
            ID = id,
            triggerLevel = level,
            triggerScene = scene,
            charactersDataWithDirection =
            {
                new CharacterWithDirection { characterData = left, characterDirection = CharacterDirection.LEFT_SIDE_FIRST },
                new CharacterWithDirection { characterData = right, characterDirection = CharacterDirection.RIGHT_SIDE_FIRST },
            },
        };
        for (var i = 0; i < lines; i++)
        {
            // Even indexes belong to the left character: with three lines the speakers are left,
            // right, left. The highlight flags follow the order of charactersDataWithDirection, so
            // index 0 gives { true, false } and index 1 gives { false, true }.
            var speakerLeft = i % 2 == 0;
            conversation.dialogueDatas.Add(new DialogueData
            {
                dialogue = $"Line {i + 1}",
                character = speakerLeft ? left : right,
                characterActivation = { true, true },
                characterHighlight = { speakerLeft, !speakerLeft },
                characaterExpressions = { CharacaterExpression.HAPPY, CharacaterExpression.DEFAULT },
            });
        }

        return conversation;
    }

    /// <summary>
    /// Writes straight into the live player data of world 1, so the next trigger check sees the new
    /// level without a level being played. The restaurant's progress entry must already exist.
    /// </summary>
    private static void SetProgress(int restaurant, int level) => Player.GetProgressData(1, restaurant)!.currentLevel.levelNumber = level;

    [Fact]
    public void TheTriggerTakesTheFirstUnplayedConversationOfTheProgressLevelAndTheCurrentScene()
    {
        // Removes the conversations already loaded, so that only the ones built here can be due.
        Episodes.episodeDatas.Clear();
        var first = Conversation("Conversation T1", new Level(1, 1, 3), SceneType.Map_Scene);
        var second = Conversation("Conversation T2", new Level(1, 1, 3), SceneType.Map_Scene);
        var won = Conversation("Conversation T3", new Level(1, 1, 3), SceneType.GamePlay);
        // The gameplay conversation is loaded ahead of the two map ones, so finding T1 on the map
        // shows that the scene is compared as well as the level. The null entry added last checks
        // that the search copes with a gap in the list.
        Episodes.OnLoadConversationData(new EpisodeData { conversations = { won } });
        Episodes.OnLoadConversationData(new EpisodeData { conversations = { first, second } });
        Episodes.episodeDatas.Add(null!);

        // (progress level, scene) → the conversation due, or none.
        var table = new (int Level, SceneType Scene, ConversationData? Due)[]
        {
            (3, SceneType.Map_Scene, first),
            (3, SceneType.GamePlay, won),
            (2, SceneType.Map_Scene, null),
            (4, SceneType.Map_Scene, null),
            (3, SceneType.Home_UI, null),
        };
        foreach (var (level, scene, due) in table)
        {
            SetProgress(1, level);
            SceneLoader.Instance!.sceneType = scene;
            // Cleared before each row, so that a row expecting null cannot be confused by the
            // conversation found in the row before it.
            Episodes.currentTriggeredConversationData = null;
            Assert.Equal(due != null, Episodes.IsEpisodeTrigger());
            Assert.Same(due, Episodes.currentTriggeredConversationData);
        }

        // Played once per device: the next one is found, and the flag is the integer 1 under the id.
        SetProgress(1, 3);
        SceneLoader.Instance!.sceneType = SceneType.Map_Scene;
        Assert.True(Episodes.IsEpisodeTrigger());
        // Marks the conversation found by the last check as played and clears it. The order
        // matters: IsEpisodeTrigger has to choose a conversation first, then this call records
        // that one, and the next check moves on from T1 to T2.
        Episodes.OnStoryConversationDataPlayed();
        Assert.Null(Episodes.currentTriggeredConversationData);
        Assert.Equal(1, Prefs.GetInt("Conversation T1"));
        Assert.True(Episodes.IsEpisodeTrigger());
        Assert.Same(second, Episodes.currentTriggeredConversationData);
        Episodes.OnStoryConversationDataPlayed();
        Assert.False(Episodes.IsEpisodeTrigger());

        // The developer switch plays them on every entry.
        var settings = DataManager.Instance!.developmentProfileSettings!;
        // Both settings are turned on before the check. T1 and T2 are already flagged as played at
        // this point, so getting T1 back shows that the flags are ignored and the search starts
        // from the front again.
        settings.mainDevBuildSettings.IsShowDialoguesEverytime = true;
        settings.developmentProfile!.isShowMainSettingsView = true;
        Assert.True(Episodes.IsEpisodeTrigger());
        Assert.Same(first, Episodes.currentTriggeredConversationData);
    }

    [Fact]
    public void TappingThroughSendsEachLineAndSkipReportsTheLineItEndedOn()
    {
        var conversation = Conversation("Conversation Tap", new Level(1, 1, 1), SceneType.Map_Scene);
        var overs = 0;
        View.ShowView(conversation, () => overs++);
        Assert.True(View.SceneObject.ActiveSelf);
        Assert.Equal("Line 1", View.dialogueTextPanel!.dialogueText!.Value);
        _started.Game.Clock.Advance(TimeSpan.FromSeconds(2));
        View.OnScreenTap();
        View.OnScreenTap();
        Assert.Equal("Line 3", View.dialogueTextPanel.dialogueText.Value);
        Assert.True(View.IsPlaying);
        View.OnScreenTap();
        Assert.False(View.IsPlaying);
        Assert.False(View.tapButton!.Interactable);
        View.OnScreenTap();
        Run(() => !View.SceneObject.ActiveSelf, 40);
        Assert.Equal(1, overs);
        Assert.Single(Events("ConversationStart"));
        Assert.Equal(
            new[] { ("Conversation Tap", "1", (string?)"LessThan1"), ("Conversation Tap", "2", "GreaterThan1"), ("Conversation Tap", "3", "LessThan1") },
            Lines(Events("Dialogue")));

        // Skip on line 2: one skip event with line 2, no further line.
        View.ShowView(conversation, () => overs++);
        View.OnScreenTap();
        View.OnSkipClick();
        View.OnScreenTap();
        Run(() => !View.SceneObject.ActiveSelf, 40);
        Assert.Equal(2, overs);
        Assert.Equal(new[] { ("Conversation Tap", "2", (string?)null) }, Lines(Events("ConversationSkip")));
        Assert.Equal(5, Events("Dialogue").Count);

        // The back key skips too, and opens nothing of the scene behind.
        View.ShowView(conversation, () => overs++);
        CommonUIManger.Instance!.OnBackKeyPressed();
        Run(() => !View.SceneObject.ActiveSelf, 40);
        Assert.Equal(3, overs);
        Assert.Equal(("Conversation Tap", "1", (string?)null), Lines(Events("ConversationSkip"))[^1]);
        Assert.Empty(CommonUIManger.Instance.popupsInOutFx);
    }

    [Fact]
    public void TheSpeakerIsDrawnOnTopEnlargedAndTintedAndAReferencingLineOnTheRightIsMirrored()
    {
        var conversation = Conversation("Conversation Look", new Level(1, 1, 1), SceneType.Map_Scene);
        conversation.dialogueDatas[1].dialogueReferenceType = DialogueReferenceType.REFERENCING;
        conversation.dialogueDatas[1].characterHighlight[0] = true;
        var left = View.characterUIWithDirections[0].characterUI!;
        // Index 2 is the place for RIGHT_SIDE_FIRST and index 0 the one for LEFT_SIDE_FIRST,
        // matching the directions that Conversation assigns.
        var right = View.characterUIWithDirections[2].characterUI!;
        View.ShowView(conversation, null);

        // Line 1: the left speaks highlighted (12, enlarged); the right is dimmed (10); the plate is on the left.
        Assert.Equal((12, 10), (left.SortingOrder, right.SortingOrder));
        Assert.Equal(left.imagecScale, left.Transform.LocalScale.X);
        Assert.Equal(1f, right.Transform.LocalScale.X);
        Assert.Equal(left.colorCharacterHighlight, left.characterDialogueUIAnimator!.characterStaticImage!.Color);
        Assert.Equal(right.colorCharacterNotHighlight, right.characterDialogueUIAnimator!.characterStaticImage!.Color);
        // Among siblings the later one is drawn over the earlier, so the speaker needs the higher
        // index.
        Assert.True(right.Transform.GetSiblingIndex() < left.Transform.GetSiblingIndex());
        Assert.True(View.dialogueTextPanel!.leftSideNamePlate!.ActiveSelf);
        Assert.Equal("Left", View.dialogueTextPanel.leftSideNameText!.Value);

        // A mood without a skeleton animation shows its still picture.
        var portrait = left.characterDialogueUIAnimator;
        Assert.True(portrait.characterStaticImage.SceneObject.ActiveSelf);
        Assert.Same(left.characterData!.GetCharacterMoodData(CharacaterExpression.HAPPY)!.moodSprite, portrait.characterStaticImage.Sprite);

        // Line 2: the right speaks; the left stays highlighted as a listener (11); the picture is mirrored.
        View.OnScreenTap();
        Assert.Equal((11, 12), (left.SortingOrder, right.SortingOrder));
        // Enlargement follows the speaker and not the highlight: the left character is still
        // highlighted here but is back at scale 1.
        Assert.Equal(1f, left.Transform.LocalScale.X);
        Assert.True(View.dialogueTextPanel.rightSideNamePlate!.ActiveSelf);
        Assert.False(View.dialogueTextPanel.leftSideNamePlate.ActiveSelf);
        var frame = View.dialogueReferenceViewDatas[0].frame!;
        Assert.True(frame.ActiveSelf);
        Assert.Equal(-1f, frame.Transform.LocalScale.X);

        // Closing destroys the portraits.
        View.OnSkipClick();
        Run(() => !View.SceneObject.ActiveSelf, 40);
        Assert.Null(left.characterDialogueUIAnimator);
        Assert.False(portrait.IsAlive());
    }

    [Fact]
    public void WorldOnesStoryPlaysOnceAfterTheFirstWonLevelAndOnTheMapThenNeverAgain()
    {
        _started.PlayLevel();
        _started.WinLevel();
        GameManager.Instance!.OnCheckForEpisodeTriggerGameplay(false);

        // The level-won conversation holds the map until it has been tapped through.
        Assert.True(View.IsPlaying);
        Assert.Equal("Conversation W1R1_01", View.conversationData!.ID);
        Assert.Equal("Raru", View.dialogueTextPanel!.leftSideNameText!.Value);
        // A few frames are run without a tap to show that the game stays in the gameplay scene
        // while the conversation is open.
        _started.Host.RunFrames(5);
        Assert.Equal(SceneType.GamePlay, SceneLoader.Instance!.sceneType);
        // The conversation has four lines, so the fourth tap closes it and lets the map load.
        for (var i = 0; i < 4; i++)
        {
            View.OnScreenTap();
        }

        // On the map the start-up plays the map conversation before the home view; Skip ends it.
        Run(() => MapReady() && View.IsPlaying);
        Assert.Equal("Conversation W1R1_02", View.conversationData!.ID);
        var home = MapSceneUIManager.Instance!.panelHomeView!;
        Assert.False(home.SceneObject.ActiveSelf);
        View.OnScreenTap();
        View.OnSkipClick();
        // Waits for the start-up's automatic opening to finish as well as for the home view, so
        // the flags and events are read once the map has settled.
        Run(() => home.SceneObject.ActiveSelf && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        Assert.False(View.SceneObject.ActiveSelf);
        Assert.Equal(1, Prefs.GetInt("Conversation W1R1_01"));
        Assert.Equal(1, Prefs.GetInt("Conversation W1R1_02"));
        Assert.Equal(new[] { ("Conversation W1R1_02", "2", (string?)null) }, Lines(Events("ConversationSkip")));
        // Four lines after the won level plus the two map lines shown before Skip.
        Assert.Equal(6, Events("Dialogue").Count);

        // Entering the map again at the same progress plays nothing.
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        // The old home view must be gone first; otherwise the condition could already hold on the
        // map being left, before the new one has loaded.
        Run(() => MapReady() && !home.IsAlive() && MapSceneUIManager.Instance!.panelHomeView!.SceneObject.ActiveSelf);
        Assert.False(View.IsPlaying);
        Assert.Single(Events("ConversationSkip"));
        Assert.Equal(2, Events("ConversationStart").Count);
    }

    [Theory]
    [InlineData(0, "We did it! Our very first service, and every guest went home happy.")]
    [InlineData(1, "We did it! Our very first service. Not every guest left smiling, but we will win them back.")]
    public void TheFirstWonLevelsStoryTellsTheServiceAsItWent(int guestsLeft, string firstLine)
    {
        _started.PlayLevel();
        // Set before the win, because the opening line is chosen by how many guests were lost: 0
        // gives the happy wording, 1 the other.
        GameplayManager.CurrentGamePlayData.losingCustomerCount = guestsLeft;
        _started.WinLevel();
        GameManager.Instance!.OnCheckForEpisodeTriggerGameplay(false);

        Assert.True(View.IsPlaying);
        Assert.Equal(firstLine, View.dialogueTextPanel!.dialogueText!.Value);
        Assert.Equal(4, View.conversationData!.dialogueDatas.Count);
        // The unused wording must not remain further down the list; with the count of four this
        // shows that one opening line takes the place of the other.
        Assert.DoesNotContain(View.conversationData.dialogueDatas, d => d.dialogue != firstLine && d.dialogue.StartsWith("We did it!", StringComparison.Ordinal));
    }

    [Fact]
    public void TheMapsPopupChainPlaysAConversationTheStartUpLeftForIt()
    {
        var chain = SceneObject.FindObjectsOfType<StoryTriggerChecker>(includeInactive: true);
        // The checker belongs to the map scene, so none exists, even inactive, until the map is
        // loaded.
        Assert.Empty(chain);
        SceneLoader.Instance!.LoadMapScene(SceneType.Home_UI);
        Run(() => MapReady() && MapSceneInit.Instance!.autoOpenCheckCoroutine == null);
        var checker = SceneObject.FindObjectsOfType<StoryTriggerChecker>(includeInactive: true).Single();

        // Two map conversations due at once: the start-up plays the first, the chain's member the second.
        var first = Conversation("Conversation C1", DataManager.GetCurrentProgressLevel(), SceneType.Map_Scene, 1);
        var second = Conversation("Conversation C2", DataManager.GetCurrentProgressLevel(), SceneType.Map_Scene, 1);
        Episodes.OnLoadConversationData(new EpisodeData { conversations = { first, second } });
        // The map's own start-up has already run without these conversations, so it is started
        // again by hand to meet them.
        MapSceneInit.Instance!.CheckForStoryAndInitializeScene();
        Assert.Same(first, View.conversationData);
        View.OnScreenTap();
        Run(() => View.IsPlaying && View.conversationData == second);
        // The flag is set only when the conversation is over. Until then the popup chain's
        // coroutine stays alive, so later members wait behind the dialogue.
        Assert.False(checker.isDialogueShown);
        Assert.NotNull(MapSceneInit.Instance.autoOpenCheckCoroutine);
        View.OnScreenTap();
        Run(() => MapSceneInit.Instance.autoOpenCheckCoroutine == null);
        Assert.True(checker.isDialogueShown);
        Assert.Equal(1, Prefs.GetInt("Conversation C2"));
    }
}
