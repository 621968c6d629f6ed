/*
 * Checks the path of a conversation from tab-separated sheet rows to game data. Pasted text goes
 * through a mapper into a ConversationData, while the import tool turns a sheet file into an
 * episode JSON file and reports bad rows through its exit code and error writer. The episode
 * reader then loads such JSON and leaves out conversations that break its limits. Tests that write
 * files use a temporary folder of their own, which is deleted at the end.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Testing;
using QuarnProj;

namespace Pantrywick.Game.Tests.Story;

/// <summary>The sheet import of conversations, its messages for rows it cannot read, and the episode files it writes.</summary>
public sealed class ConversationImportTests : IDisposable
{
    private readonly TestHost _host = new(0.25f);
    /// <summary>
    /// The fresh GUID gives each test instance its own folder, so tests running at the same time
    /// cannot overwrite each other's sheets.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pantrywick-tests", Guid.NewGuid().ToString("N"));

    public ConversationImportTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Builds a new mapper on each access, over the game's character table, so no mapping state
    /// carries over between conversations.
    /// </summary>
    private static SheetDialogueDataMapper Mapper => SheetDialogueDataMapper.CreateDefault(EpisodeManager.Characters);

    /// <summary>
    /// Columns in order: conversation id, trigger level, place, speaker, expression, text, then
    /// optionally scene and level result. An optional column that is skipped must be passed as an
    /// empty string if a later one follows.
    /// </summary>
    private static string Row(params string[] columns) => string.Join('\t', columns);

    [Fact]
    public void ThreeRowsOfTwoSpeakersGiveTwoCharactersAndThreeFullyShownLines()
    {
        // The comment row and the blank row add no dialogue. Speakers and moods match whatever
        // their letter case, so "raru" is the same character as "Raru", and the space in "Uncle
        // Vizur" stands for the underscore of the enum name.
        var sheet = string.Join('\n',
            "# a comment row",
            Row("W1R2_07", "2,3", "0", "Raru", "happy", "Hello!", "Map_Scene"),
            "",
            Row("W1R2_07", "2,3", "2", "Uncle Vizur", "SAD", "Hello, Raru."),
            Row("W1R2_07", "2,3", "0", "raru", "SHOCKED", "Oh no."));
        var conversation = new ConversationData { dialoguesDataInput = sheet };
        conversation.SetDialoguesDataFromInput(Mapper);

        Assert.Equal("Conversation W1R2_07", conversation.ID);
        // The id W1R2_07 and the trigger "2,3" together give world 1, restaurant 2, level 3.
        Assert.Equal((1, 2, 3), (conversation.triggerLevel.worldId, conversation.triggerLevel.restaurantId, conversation.triggerLevel.levelNumber));
        Assert.Equal(SceneType.Map_Scene, conversation.triggerScene);
        // The pasted text is cleared once it has been imported.
        Assert.Equal(string.Empty, conversation.dialoguesDataInput);
        Assert.Equal(new[] { (CharacterName.Raru, CharacterDirection.LEFT_SIDE_FIRST), (CharacterName.Uncle_Vizur, CharacterDirection.RIGHT_SIDE_FIRST) },
            conversation.charactersDataWithDirection.Select(c => (c.characterName, c.characterDirection)));
        Assert.Equal(3, conversation.dialogueDatas.Count);
        // Both characters are on screen from the first line, although the uncle speaks only in the
        // second.
        Assert.All(conversation.dialogueDatas, d => Assert.Equal(new[] { true, true }, d.characterActivation));

        // Each speaker's mood is set on its line and kept by the lines after it.
        Assert.Equal(new[] { CharacaterExpression.HAPPY, CharacaterExpression.DEFAULT }, conversation.dialogueDatas[0].characaterExpressions);
        Assert.Equal(new[] { CharacaterExpression.HAPPY, CharacaterExpression.SAD }, conversation.dialogueDatas[1].characaterExpressions);
        Assert.Equal(new[] { CharacaterExpression.SHOCKED, CharacaterExpression.SAD }, conversation.dialogueDatas[2].characaterExpressions);
        Assert.Same(conversation.charactersDataWithDirection[1].characterData, conversation.dialogueDatas[1].character);
        // The suffix is the zero-based index of the line: "Oh no." is the third line, hence D2.
        Assert.Equal("Conversation W1R2_07_D2", conversation.GetDialogueLocalizationId("Oh no."));
    }

    /// <summary>
    /// Lines without a result play in every case. A line with one plays only if it matches, and a
    /// null outcome matches neither, so just the closing line is left.
    /// </summary>
    [Theory]
    [InlineData(false, "All came back.")]
    [InlineData(true, "Not all came back.")]
    [InlineData(null, "")]
    public void ALineForEachResultPlaysOnlyAfterTheResultItSpeaksOf(bool? guestLeft, string shown)
    {
        // The result is the eighth column and is read whatever its letter case. The second row
        // leaves the scene empty to reach it; the conversation's scene comes from the first row.
        var sheet = string.Join('\n',
            Row("W1R1_92", "1,2", "0", "Raru", "VICTORY", "All came back.", "GamePlay", "every_guest_served"),
            Row("W1R1_92", "1,2", "0", "Raru", "SAD", "Not all came back.", "", "GUEST_LEFT"),
            Row("W1R1_92", "1,2", "2", "Uncle Vizur", "HAPPY", "Well done."));
        var conversation = new ConversationData { dialoguesDataInput = sheet };
        conversation.SetDialoguesDataFromInput(Mapper);

        var played = conversation.ForResult(guestLeft);
        var lines = played.dialogueDatas.Select(d => d.dialogue).ToList();
        Assert.Equal(shown.Length > 0 ? new[] { shown, "Well done." } : new[] { "Well done." }, lines);
        // The filtered conversation keeps the id and scene of the full one.
        Assert.Equal((conversation.ID, conversation.triggerScene), (played.ID, played.triggerScene));
    }

    /// <summary>
    /// Skipped lines still count in the reported row numbers: the heading is row 1 and the blank
    /// line row 3, so the two records are rows 2 and 4. With "\r\n" the text must come out as
    /// "Hi.", without a trailing carriage return.
    /// </summary>
    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void LinesOfOneFieldAreNoRowsAndACarriageReturnNeverEndsATextField(string newline)
    {
        var sheet = string.Join(newline, "Episode 1 lines", Row("W1R1_93", "1,2", "0", "Raru", "HAPPY", "Hi."), "", Row("W1R1_93", "1,2", "0", "Raru", "SAD", "Bye."), "");
        var records = ConversationImport.ParseRecords(sheet, "pasted");
        Assert.Equal(["Hi.", "Bye."], records.Select(r => r.dialogueInput));
        Assert.Equal(["pasted row 2", "pasted row 4"], records.Select(r => r.where));
    }

    [Fact]
    public void ASpeakerDimsTheCharacterBesideItAndTheOtherSideKeepsItsHighlight()
    {
        // The uncle on the left inner place, Raru on the left edge beside him.
        var sheet = string.Join('\n',
            Row("W1R1_90", "1,1", "1", "Uncle Vizur", "DEFAULT", "One."),
            Row("W1R1_90", "1,1", "0", "Raru", "DEFAULT", "Two."));
        var conversation = new ConversationData { dialoguesDataInput = sheet };
        conversation.SetDialoguesDataFromInput(Mapper);
        // No scene column is given, so GamePlay is the default. The highlight arrays below follow
        // the order of first appearance: the uncle is index 0 and Raru index 1.
        Assert.Equal(SceneType.GamePlay, conversation.triggerScene);
        // Line 1: the uncle speaks and Raru beside him is dimmed.
        Assert.Equal(new[] { true, false }, conversation.dialogueDatas[0].characterHighlight);
        // Line 2: Raru (left first) speaks: she is highlighted and the uncle beside her (left second) is dimmed.
        Assert.Equal(new[] { false, true }, conversation.dialogueDatas[1].characterHighlight);

        // Places 0 and 2 are on opposite sides of the screen, unlike places 0 and 1 above.
        var crossed = string.Join('\n',
            Row("W1R1_91", "1,1", "0", "Raru", "DEFAULT", "One."),
            Row("W1R1_91", "1,1", "2", "Uncle Vizur", "DEFAULT", "Two."),
            Row("W1R1_91", "1,1", "0", "Raru", "DEFAULT", "Three."));
        conversation = new ConversationData { dialoguesDataInput = crossed };
        conversation.SetDialoguesDataFromInput(Mapper);
        // Across the screen nobody is dimmed: the listener keeps the highlight of the previous line.
        Assert.All(conversation.dialogueDatas, d => Assert.Equal(new[] { true, true }, d.characterHighlight));
    }

    /// <summary>
    /// Rows of six to eight columns are accepted, so both five and nine fail. The place 2 case
    /// clashes only because the good row has already put the uncle there. The flag marks errors in
    /// fields that are read from the first row of a conversation: id, trigger level and scene.
    /// </summary>
    [Theory]
    [InlineData("W1R1_01\t1,2\t0\tRaru\tHAPPY", false, "row 2: expected 6 columns")]
    [InlineData("W1R1_01\t1,2\tleft\tRaru\tHAPPY\tHi", false, "row 2: field 'direction': \"left\" is not a whole number")]
    [InlineData("W1R1_01\t1,2\t7\tRaru\tHAPPY\tHi", false, "row 2: field 'direction': 7 is not a place")]
    [InlineData("W1R1_01\t1,2\t0\tNobody\tHAPPY\tHi", false, "row 2: field 'speaker': \"Nobody\" is not a character")]
    [InlineData("W1R1_01\t1,2\t0\tRaru\tGLEEFUL\tHi", false, "row 2: field 'expression': \"GLEEFUL\" is not a mood")]
    [InlineData("W1R1_01\t2\t0\tRaru\tHAPPY\tHi", true, "row 2: field 'trigger level': \"2\"")]
    [InlineData("W1R1_01\t1,2\t2\tRaru\tHAPPY\tHi", false, "row 2: field 'direction': place 2 already holds another character")]
    [InlineData("R1_01\t1,2\t0\tRaru\tHAPPY\tHi", true, "row 2: field 'conversation id'")]
    [InlineData("W1R1_01\t1,2\t0\tRaru\tHAPPY\tHi\tKitchen", true, "row 2: field 'scene': \"Kitchen\"")]
    [InlineData("W1R1_01\t1,2\t0\tRaru\tHAPPY\tHi\t\tHAPPY_END", false, "row 2: field 'result': \"HAPPY_END\" is not a level result")]
    [InlineData("W1R1_01\t1,2\t0\tRaru\tHAPPY\tHi\t\tGUEST_LEFT\tmore", false, "row 2: expected 6 columns")]
    public void AMalformedRowStopsTheImportNamingTheFileRowAndFieldAndKeepsTheOldEpisode(string badRow, bool firstRow, string message)
    {
        // The bad row is row 2 in either arrangement, after the good row or after the comment row,
        // so the expected messages all name row 2.
        var sheet = Path.Combine(_folder, "episode.tsv");
        var target = Path.Combine(_folder, "episode.json");
        var good = Row("W1R1_01", "1,2", "2", "Uncle Vizur", "HAPPY", "Hello.");
        // The trigger is read from a conversation's first row: a bad one is put there, after a comment row.
        File.WriteAllText(sheet, firstRow ? "# header\n" + badRow + "\n" + good : good + "\n" + badRow);
        File.WriteAllText(target, "{\"conversations\":[]}");
        var output = new StringWriter();
        var error = new StringWriter();

        // Exit code 1 means that the sheet could not be imported. The target must then keep its
        // previous content, so a failed import does not cost the episode already there.
        Assert.Equal(1, ConversationImportTool.Run([sheet, target], output, error));
        Assert.Contains("episode.tsv " + message, error.ToString());
        Assert.Equal("{\"conversations\":[]}", File.ReadAllText(target));
        // A missing target argument gives exit code 2, distinct from a bad sheet.
        Assert.Equal(2, ConversationImportTool.Run([sheet], output, error));
    }

    [Fact]
    public void EachCommittedEpisodeIsWhatItsSheetImportsTo()
    {
        var sheets = Directory.GetFiles(AssetPaths.Resolve("data/story"), "*.tsv");
        // A fixed count, so a sheet added or removed has to be reflected here; it also stops the
        // loop from passing over an empty folder.
        Assert.Equal(3, sheets.Length);
        foreach (var sheet in sheets)
        {
            var target = Path.Combine(_folder, Path.GetFileNameWithoutExtension(sheet) + ".json");
            Assert.Equal(0, ConversationImportTool.Run([sheet, target], new StringWriter(), new StringWriter()));
            // The comparison is of the full text. A change to a sheet, or to how the tool writes
            // JSON, means that the JSON beside the sheet must be generated again.
            Assert.Equal(File.ReadAllText(Path.ChangeExtension(sheet, ".json")), File.ReadAllText(target));
        }

        // It loads with both scenes, both characters and every mood drawn.
        var episode = EpisodeManager.LoadEpisode(1, 1)!;
        Assert.Equal(new[] { SceneType.GamePlay, SceneType.Map_Scene, SceneType.GamePlay, SceneType.Map_Scene }, episode.conversations.Select(c => c.triggerScene));
        foreach (var row in EpisodeManager.Characters.characters)
        {
            // A new expression value fails here until each character has mood data and an existing
            // sprite file for it.
            foreach (var expression in Enum.GetValues<CharacaterExpression>())
            {
                var mood = row.characterData.GetCharacterMoodData(expression)!;
                // Guards against a lookup that answers with some other mood in place of the
                // requested one.
                Assert.Equal(expression, mood.characaterMood);
                Assert.True(File.Exists(AssetPaths.Resolve(mood.moodSprite!.Name!)), mood.moodSprite.Name);
            }
        }
    }

    [Fact]
    public void AnEpisodeConversationBeyondTheScreensLimitsIsReportedAndLeftOutTheOthersStay()
    {
        // Conversation A puts both of its characters on place 0, so the second one has no free
        // place. Conversation B is valid and differs only in what is needed to tell the two apart.
        const string json = """
            {"conversations":[
              {"ID":"Conversation A","triggerLevel":{"worldId":1,"restaurantId":1,"levelNumber":2},"triggerScene":2,
               "charactersDataWithDirection":[{"characterName":0,"characterDirection":0},{"characterName":2,"characterDirection":0}],
               "dialogueDatas":[{"dialogue":"x","speaker":0,"characterActivation":[true,true],"characterHighlight":[true,true],"characaterExpressions":[0,0]}]},
              {"ID":"Conversation B","triggerLevel":{"worldId":1,"restaurantId":1,"levelNumber":2},"triggerScene":2,
               "charactersDataWithDirection":[{"characterName":0,"characterDirection":0}],
               "dialogueDatas":[{"dialogue":"y","speaker":0,"characterActivation":[true],"characterHighlight":[true],"characaterExpressions":[1]}]}
            ]}
            """;
        // Announced before the read that logs it. The message gives the full path to the offending
        // field, with zero-based indexes.
        _host.ExpectError("The episode 'data/story/test.json': conversations[0].charactersDataWithDirection[1].characterDirection 0 is not a free place");
        var episode = EpisodeReader.Read(json, "data/story/test.json", EpisodeManager.Characters)!;
        // The survivor moves up to index 0, so positions in the loaded episode need not match
        // those in the JSON.
        Assert.Equal("Conversation B", Assert.Single(episode.conversations).ID);
        // The line stores its speaker as an index into the conversation's characters; the reader
        // resolves it to the character's data.
        Assert.Equal("Raru", episode.conversations[0].dialogueDatas[0].character!.characterName);
    }
}
