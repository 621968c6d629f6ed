/*
 * Drives the dialogue editor through its panels, as clicks and typing would, and checks both the
 * records in memory and the files behind them. The constructor copies the fonts, characters and
 * pictures the editor needs into the fixture's tree, sets the platform and preferences, and only
 * then builds the scene. Most tests go from adding an episode and a conversation, through choosing
 * characters, to writing or importing lines, and some end by publishing to the story file that the
 * game's reader loads. Panel buttons and indexes count from 0, while captions, folders and file
 * names count from 1.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Platform;
using Pantrywick.Engine.Storage;
using QuarnProj;
using QuarnProj.StoryEditor;

namespace Pantrywick.Authoring.Tests;

/// <summary>
/// The dialogue editor built headless on the fixture's content with the shipped character table: episodes and
/// conversations as files, the sheet import, the line panels, and what it hands to the game's story files.
/// </summary>
public sealed class DialogueEditorTests : IDisposable
{
    private readonly AuthoringFixture _f = new();
    /// <summary>
    /// Kept in a field because the paste tests put their rows on its clipboard.
    /// </summary>
    private readonly FakePlatform _platform;
    /// <summary>
    /// Not readonly, because Reopen replaces it with a newly built editor.
    /// </summary>
    private DialogueEditor _editor;

    public DialogueEditorTests()
    {
        // The fixture's own tree has no fonts, so the ones needed are copied from the shipped
        // assets before the scene is built.
        Directory.CreateDirectory(Path.Combine(_f.Assets, "fonts"));
        foreach (var font in Directory.EnumerateFiles(Path.Combine(_f.ShippedAssets, "fonts"), "Nunito-*.ttf"))
        {
            File.Copy(font, Path.Combine(_f.Assets, "fonts", Path.GetFileName(font)));
        }

        Directory.CreateDirectory(Path.Combine(_f.Assets, "data", "story"));
        File.Copy(Path.Combine(_f.ShippedAssets, "data", "story", "CharactersData.json"), Path.Combine(_f.Assets, "data", "story", "CharactersData.json"));
        CopyFolder(Path.Combine(_f.ShippedAssets, "art", "story"), Path.Combine(_f.Assets, "art", "story"));
        CopyFolder(Path.Combine(_f.ShippedAssets, BackgroundSelectionPanel.PictureFolder), Path.Combine(_f.Assets, BackgroundSelectionPanel.PictureFolder));
        _platform = new FakePlatform(Path.Combine(_f.Folder, "editor"));
        // Platform and preferences are static and have to be in place before Open, since the
        // editor takes its remembered episode and conversation from the preferences.
        Platform.Current = _platform;
        Prefs.Initialize(Path.Combine(_f.Folder, "editor"));
        _editor = Open();
    }

    public void Dispose() => _f.Dispose();

    private string EpisodesFolder => Path.Combine(_f.Assets, "Scriptable Objects", "DialogueSystem", "Episodes");

    /// <summary>
    /// Looked up through the current editor on each use, so after Reopen it gives the new panel; a
    /// reference held in a local would still point at the destroyed one.
    /// </summary>
    private ConversationLoadAndAddPanel Conversations => _editor.conversationLoadAndAddPanel!;

    private DialogueEditPanel Lines => _editor.dialogueEditPanel!;

    private string LastAlert => _editor.alertMecssagePanel!.LastMessage;

    private DialogueEditor Open()
    {
        var editor = DialogueEditorSceneBuilder.Build(_f.Session);
        // One frame runs before a test gets the editor, so the scene's components have been
        // through their first frame.
        _f.Host.RunFrame();
        return editor;
    }

    /// <summary>Closes the scene's objects and opens the editor again on the same files and preferences.</summary>
    private void Reopen()
    {
        // Preferences are flushed before the scene goes, so the new editor finds the last choice
        // stored; the old objects are destroyed at once so that two editors do not exist side by
        // side.
        Prefs.Flush();
        SceneObject.DestroyImmediate(_editor.SceneObject);
        _editor = Open();
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// The import reads tab-separated columns: id, "restaurant,level", place, speaker, expression
    /// and text. Place 0 comes out as left side first and place 2 as right side first.
    /// </summary>
    private static string Row(params string[] columns) => string.Join('\t', columns);

    /// <summary>
    /// Both numbers count from 1 here, so the conversation at list index 1 is in "2.
    /// Conversation.json".
    /// </summary>
    private string ConversationFile(int episode, int k) => Path.Combine(EpisodesFolder, $"Episode {episode}", "Conversations", $"{k}. Conversation.json");

    private void AddConversations(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Conversations.OnConversationAddClick();
        }
    }

    private ConversationEditButton Button(int index) => Conversations.buttons[index];

    [Fact]
    public void EpisodesAndConversationsAreFilesNumberedFromOneAndTheChoiceSurvivesARestart()
    {
        // No episode yet: the conversation list has only its add button, headed episode 1.
        Assert.Equal("Episode 1", Conversations.headingText!.Value);
        Assert.Empty(Conversations.buttons);
        Conversations.OnConversationAddClick();
        // With no episode to hold it, the click must end in a message and leave the list empty.
        Assert.Equal("Add an episode first: a conversation belongs to one", LastAlert);

        _editor.episodeLoadAndAddPanel!.OnEpisodeAddClick();
        _editor.episodeLoadAndAddPanel.OnEpisodeAddClick();
        Assert.True(File.Exists(Path.Combine(EpisodesFolder, "Episode 2", "Episode.json")));
        Assert.True(Directory.Exists(Path.Combine(EpisodesFolder, "Episode 2", "Conversations")));
        Assert.Equal(["Episode 1", "Episode 2"], _editor.episodeLoadAndAddPanel.buttons.Select(b => b.Caption));
        // A new episode does not become current.
        Assert.Equal([true, false], _editor.episodeLoadAndAddPanel.buttons.Select(b => b.IsMarked));

        // Editing is what makes an episode current: index 1 is Episode 2, and the conversations
        // added next land in its folder.
        _editor.episodeLoadAndAddPanel.buttons[1].OnEditCick();
        Assert.Equal(1, _editor.GetCurrentEpisodeIndex());
        Assert.Equal("Episode 2", Conversations.headingText.Value);
        AddConversations(2);
        Assert.True(File.Exists(ConversationFile(2, 1)) && File.Exists(ConversationFile(2, 2)));
        Assert.Equal(["Conversation 1", "Conversation 2"], Conversations.buttons.Select(b => b.Caption));
        Assert.Equal([true, false], Conversations.buttons.Select(b => b.IsMarked));

        // A conversation without characters opens the character choice; the choice is remembered.
        Button(1).OnEditClick();
        // The edit click goes to the character choice rather than the line editor, because lines
        // need characters to be spoken by.
        Assert.True(_editor.characterSelctionPanel!.IsActiveAndEnabled);
        Assert.False(Lines.IsActiveAndEnabled);

        Reopen();
        // The chosen indexes come back as 1 and 1 from the preferences, while the fields episode
        // and conversation are 0 in the newly built editor.
        Assert.Equal((1, 1, 0, 0), (_editor.GetCurrentEpisodeIndex(), _editor.GetCurrentConversationIndex(), _editor.episode, _editor.conversation));
        Assert.Equal(2, _editor.episodesSO.episodeDatas.Count);
        Assert.Equal(2, _editor.GetCurrentEpisodeConversationCount());
        Assert.Equal([false, true], Conversations.buttons.Select(b => b.IsMarked));
    }

    [Fact]
    public void RemovingAConversationRenumbersTheLaterFilesOnlyOnceItsFileIsGone()
    {
        _editor.episodeLoadAndAddPanel!.OnEpisodeAddClick();
        AddConversations(4);
        for (var k = 1; k <= 4; k++)
        {
            // SetTrigger returns null on success and a message otherwise. For k = 2 the text
            // "W1R1_02 1,2" gives the id "Conversation W1R1_02" and restaurant 1, level 2.
            Assert.Null(_editor.SetTrigger(_editor.GetConversationData(k - 1)!, $"W1R1_0{k} 1,{k}"));
        }

        // Index 1 is W1R1_02. Its file goes, 03 moves from file 3 to file 2, 04 moves from file 4
        // to file 3, and no file 4 remains.
        Conversations.buttons[1].OnRemoveClick();
        Assert.Equal(["Conversation W1R1_01", "Conversation W1R1_03", "Conversation W1R1_04"], _editor.GetCurrentEpisode()!.conversations.Select(c => c.ID));
        Assert.False(File.Exists(ConversationFile(1, 4)));
        Assert.Contains("W1R1_04", File.ReadAllText(ConversationFile(1, 3)));
        Assert.Contains("W1R1_03", File.ReadAllText(ConversationFile(1, 2)));

        // A file that is already gone is not reported deleted: the list and the other files stay.
        File.Delete(ConversationFile(1, 2));
        // Index 1 is now W1R1_03. If the later file were renumbered despite the failure, file 3
        // would no longer hold W1R1_04.
        Conversations.buttons[1].OnRemoveClick();
        Assert.Contains("could not be deleted", LastAlert);
        Assert.Equal(3, _editor.GetCurrentEpisodeConversationCount());
        Assert.Contains("W1R1_04", File.ReadAllText(ConversationFile(1, 3)));

        // What the tree holds is what the editor reads back.
        File.WriteAllText(ConversationFile(1, 2), "{}");
        // The empty object fills the gap in the numbering, so three conversations are read again,
        // the middle one with an empty id.
        Reopen();
        Assert.Equal(["Conversation W1R1_01", "", "Conversation W1R1_04"], _editor.GetCurrentEpisode()!.conversations.Select(c => c.ID));
    }

    /// <summary>
    /// The first value is the line break between rows, the second is text put both before and after
    /// them. Blank lines and a title have no tab, so they count as one field and are skipped.
    /// </summary>
    [Theory]
    [InlineData("\n", "")]
    [InlineData("\r\n", "")]
    [InlineData("\r\n", "\r\n\r\n")]
    [InlineData("\n", "A sheet title\n\n")]
    public void PastedRowsImportWithTheirCarriageReturnsTrimmedAndLinesOfOneFieldIgnored(string newline, string extra)
    {
        _editor.episodeLoadAndAddPanel!.OnEpisodeAddClick();
        AddConversations(1);
        Button(0).OnEditClick();
        // With Windows line breaks a carriage return stays at the end of the last column after
        // splitting at the newline; untrimmed, the text would end in it and the exact comparison
        // below would fail.
        _platform.Clipboard = extra + string.Join(newline,
            Row("W1R1_05", "1,5", "2", "Uncle Vizur", "HAPPY", "Good morning!"),
            Row("W1R1_05", "1,5", "0", "Raru", "SHOCKED", "Already?"),
            Row("W1R1_05", "1,5", "0", "Raru", "HAPPY", "Let's bake.")) + newline + extra;

        Conversations.OnPasteImportClick();

        var conversation = _editor.GetConversationData(0)!;
        Assert.Equal("Conversation W1R1_05", conversation.ID);
        Assert.Equal(["Good morning!", "Already?", "Let's bake."], conversation.dialogueDatas.Select(d => d.dialogue));
        // Characters are listed in the order they first speak, so the uncle (place 2, right) comes
        // before Raru (place 0, left), and Raru's second row adds no further entry.
        Assert.Equal([CharacterDirection.RIGHT_SIDE_FIRST, CharacterDirection.LEFT_SIDE_FIRST], conversation.charactersDataWithDirection.Select(c => c.characterDirection));
        // Expressions follow that character order. In the third line the uncle is silent and keeps
        // HAPPY from the first, while Raru has changed from SHOCKED to HAPPY.
        Assert.Equal([CharacaterExpression.HAPPY, CharacaterExpression.HAPPY], conversation.dialogueDatas[2].characaterExpressions);
        // The file is written and the line editor opens on the imported lines.
        Assert.Contains("Let's bake.", File.ReadAllText(ConversationFile(1, 1)));
        Assert.True(Lines.IsActiveAndEnabled);
        Assert.Equal(3, Lines.existingDialoguePanel!.rows.Count);
    }

    [Fact]
    public void ARowThatDoesNotReadLeavesTheConversationAsItWasInMemoryAndOnDisk()
    {
        _editor.episodeLoadAndAddPanel!.OnEpisodeAddClick();
        AddConversations(1);
        Button(0).OnEditClick();
        var conversation = _editor.GetConversationData(0)!;
        // The last argument names the source in error messages, as the file name does in the alert
        // checked further down; null means the import succeeded.
        Assert.Null(_editor.ImportDialogues(conversation, Row("W1R1_05", "1,5", "0", "Raru", "HAPPY", "Hello."), "first"));
        var before = File.ReadAllText(ConversationFile(1, 1));

        var sheet = Path.Combine(_f.Folder, "lines.tsv");
        // The first row is valid and the second names an unknown speaker. Rows applied one by one
        // would already have changed the id to W1R1_06 before the fault was met, so the text has
        // to be read completely before the conversation is touched.
        File.WriteAllText(sheet, Row("W1R1_06", "1,6", "0", "Raru", "HAPPY", "New.") + "\n" + Row("W1R1_06", "1,6", "0", "Nobody", "HAPPY", "Who?"));
        Conversations.importFileField!.Text = sheet;
        Conversations.OnFileImportClick();

        // The message counts rows from 1 and names the field and the value, so the designer can
        // find the cell in the sheet.
        Assert.Contains("lines.tsv row 2: field 'speaker': \"Nobody\"", LastAlert);
        Assert.Equal(("Conversation W1R1_05", "Hello."), (conversation.ID, conversation.dialogueDatas.Single().dialogue));
        Assert.Equal(before, File.ReadAllText(ConversationFile(1, 1)));

        // A missing file must end in a message too, again with the existing line kept.
        Conversations.importFileField.Text = Path.Combine(_f.Folder, "missing.tsv");
        Conversations.OnFileImportClick();
        Assert.Contains("missing.tsv: cannot be read", LastAlert);
        Assert.Equal("Hello.", conversation.dialogueDatas.Single().dialogue);
    }

    /// <summary>A conversation of Raru (left first) and the uncle (right first), chosen in the character panel, the line editor open.</summary>
    private ConversationData StartConversationWithRaruAndVizur()
    {
        _editor.episodeLoadAndAddPanel!.OnEpisodeAddClick();
        AddConversations(1);
        Button(0).OnEditClick();
        var choice = _editor.characterSelctionPanel!;
        // Confirming with no character ticked is refused with a message.
        choice.OnOkClick();
        Assert.Equal("Please Select at least one Character", LastAlert);

        // The position of the row decides the character's place: row 0 is left first and row 2 is
        // right first. The name in row 0 stays at its preset, Raru.
        choice.characters[0].tIsDialogueCharacter!.IsOn = true;
        var uncle = choice.characters[2];
        uncle.tIsDialogueCharacter!.IsOn = true;
        // The dropdown holds a position in the list of names, not the enum's value, so the
        // position is looked up.
        uncle.dCharacterName!.Value = choice.characterNames.IndexOf(CharacterName.Uncle_Vizur);
        choice.OnOkClick();
        Assert.False(choice.IsActiveAndEnabled);
        Assert.True(Lines.IsActiveAndEnabled);
        return _editor.GetConversationData(0)!;
    }

    /// <summary>
    /// A slot has to be clicked before the text is set, because the text box is locked until a
    /// speaker is chosen. The line is not stored until the caller clicks Next.
    /// </summary>
    private void Write(int slot, string text)
    {
        Lines.dialogueCharacterUIs[slot].OnCharacterClick();
        Lines.dialogueText!.Text = text;
    }

    [Fact]
    public void LinesAreWrittenForTheConversationsPlacesOnlyAndTheSpeakerMarkerMoves()
    {
        var conversation = StartConversationWithRaruAndVizur();
        Assert.Equal([(CharacterName.Raru, CharacterDirection.LEFT_SIDE_FIRST), (CharacterName.Uncle_Vizur, CharacterDirection.RIGHT_SIDE_FIRST)],
            conversation.charactersDataWithDirection.Select(c => (c.characterName, c.characterDirection)));
        // Of the four slots only 0 and 2 are shown, matching the two rows chosen in the character
        // panel.
        Assert.Equal([true, false, true, false], Lines.dialogueCharacterUIs.Select(s => s.SceneObject.ActiveSelf));
        Assert.False(Lines.dialogueText!.Interactable);

        Lines.OnNextClick();
        Assert.Equal("Please Write Dialogue", LastAlert);

        // Raru speaks; then the uncle is chosen: the marker moves and Raru's on-screen toggle unlocks.
        var (raru, uncle) = (Lines.dialogueCharacterUIs[0], Lines.dialogueCharacterUIs[2]);
        raru.OnCharacterClick();
        Assert.True(Lines.dialogueText.Interactable);
        Assert.True(raru.selectedDialogueCharacter!.SceneObject.ActiveSelf);
        // The speaker's on-screen toggle is locked, so the character who is talking cannot be
        // taken off the screen.
        Assert.False(raru.tIsActiveOnScreen!.Interactable);
        uncle.OnCharacterClick();
        Assert.False(raru.selectedDialogueCharacter.SceneObject.ActiveSelf);
        Assert.True(uncle.selectedDialogueCharacter!.SceneObject.ActiveSelf);
        Assert.True(raru.tIsActiveOnScreen.Interactable);

        raru.tIsActiveOnScreen.IsOn = false;
        // The mood value is a position in this character's own mood list, so it is searched for by
        // mood instead of being cast from the enum.
        uncle.dCharacterMood!.Value = uncle.characterData!.characterMoodWithSprites.FindIndex(m => m.characaterMood == CharacaterExpression.SAD);
        Lines.dialogueText.Text = "I have news.";
        Lines.OnNextClick();

        var line = conversation.dialogueDatas.Single();
        Assert.Equal(("I have news.", CharacterName.Uncle_Vizur), (line.dialogue, line.speaker));
        // These lists follow the order of characters in the conversation and not the slots: Raru
        // is at 0 and the uncle at 1, although the uncle sits in slot 2. Raru was switched off
        // above.
        Assert.Equal([false, true], line.characterActivation);
        // Raru's mood was not touched, so it is stored as DEFAULT.
        Assert.Equal([CharacaterExpression.DEFAULT, CharacaterExpression.SAD], line.characaterExpressions);
        Assert.Equal([true, true], line.characterHighlight);
        Assert.Equal(DialogueReferenceType.NONE, line.dialogueReferenceType);
        // The slots are reset and the text box locked, keeping its text.
        Assert.True(raru.isActiveOnScreen);
        Assert.False(Lines.dialogueText.Interactable);
        Assert.Equal("I have news.", Lines.dialogueText.Text);
        Assert.Single(Lines.existingDialoguePanel!.rows);

        // Each line is on disk at once, in the conversation's file and in its episode's copy.
        var stored = Pantrywick.Engine.Serialization.Json.Deserialize<ConversationData>(File.ReadAllText(ConversationFile(1, 1)), CommonSpriteData.Options)!;
        Assert.Equal(("I have news.", CharacterName.Uncle_Vizur), (stored.dialogueDatas.Single().dialogue, stored.dialogueDatas.Single().speaker));
        Assert.Contains("I have news.", File.ReadAllText(Path.Combine(EpisodesFolder, "Episode 1", "Episode.json")));
    }

    [Fact]
    public void AReopenedLineShowsItsStateAndAnEditChangesSpeakerMoodAndPictureThenTheGameReadsIt()
    {
        // The uncle's mood rows out of mood order: a stored mood is found by its value, not its position.
        _editor.characterNameWithDataSO.GetCharacter(CharacterName.Uncle_Vizur)!.characterMoodWithSprites.Reverse();
        var conversation = StartConversationWithRaruAndVizur();
        // Publishing needs the id and the trigger, here restaurant 1 and level 3, so they are set
        // before the lines are written.
        Assert.Null(_editor.SetTrigger(conversation, "W1R1_07 1,3"));
        Write(0, "First.");
        Lines.OnNextClick();
        Write(2, "Second.");
        Lines.OnNextClick();
        // The uncle is at index 1 of the conversation's characters. The value is changed in the
        // record behind the panel's back, so the row opened next must read it from there and not
        // from what the slot last showed.
        conversation.dialogueDatas[1].characaterExpressions[1] = CharacaterExpression.SHOCKED;
        Lines.existingDialoguePanel!.rows[1].DialogueDataUIClick();
        var uncle = Lines.dialogueCharacterUIs[2];
        Assert.Equal(CharacaterExpression.SHOCKED, uncle.currentCharacaterMood);
        Assert.Equal("SHOCKED", uncle.dCharacterMood!.Options[uncle.dCharacterMood.Value].Text);
        Assert.True(uncle.isDialogueCharacter);
        // While an existing line is open, the Edit and Close controls take the place of Next, so a
        // click cannot add a new line by mistake.
        Assert.False(Lines.NextButton!.SceneObject.ActiveSelf);
        Assert.True(Lines.dialogueEditModeUI!.SceneObject.ActiveSelf);

        // Change speaker, mood and picture, then Edit.
        var raru = Lines.dialogueCharacterUIs[0];
        raru.OnCharacterClick();
        raru.dCharacterMood!.Value = raru.characterData!.characterMoodWithSprites.FindIndex(m => m.characaterMood == CharacaterExpression.ANGRY);
        // Switching the picture on opens the chooser at once.
        Lines.tIsBG!.IsOn = true;
        var chooser = Lines.backgroundSelectionPanel!;
        Assert.True(chooser.IsActiveAndEnabled);
        // Closing the chooser without a choice leaves the picture switched on but missing, which
        // the edit must refuse.
        chooser.HideView();
        Lines.dialogueEditModeUI.OnEditClick();
        Assert.Equal("Please choose the reference picture, or switch it off", LastAlert);
        // The check comes before anything is written: the speaker is still the uncle although Raru
        // is already chosen in the panel.
        Assert.Equal(CharacterName.Uncle_Vizur, conversation.dialogueDatas[1].speaker);
        Lines.OnBGClick();
        Assert.Equal(["recipe-card", "shop-sign", "street-map"], chooser.bgs.Select(b => b.SceneObject.Name));
        // The pictures are listed by file name, so index 1 is shop-sign. Choosing one closes the
        // panel and empties its list.
        chooser.bgs[1].OnImageSelection();
        Assert.False(chooser.IsActiveAndEnabled);
        Assert.Empty(chooser.bgs);
        Lines.dialogueEditModeUI.OnEditClick();

        var edited = conversation.dialogueDatas[1];
        // The text was not typed again: opening the line had put "Second." into the text box, and
        // the edit stores it back with the new speaker.
        Assert.Equal((CharacterName.Raru, "Second."), (edited.speaker, edited.dialogue));
        Assert.Equal(CharacaterExpression.ANGRY, edited.characaterExpressions[0]);
        Assert.Equal((DialogueReferenceType.REFERENCING, "art/story/references/shop-sign.svg"), (edited.dialogueReferenceType, edited.dialogueReferenceSprite?.Texture.Id));
        // An edit keeps the line open for further changes; only Close leaves this mode.
        Assert.True(Lines.dialogueEditModeUI.SceneObject.ActiveSelf);

        // Close goes back to adding lines.
        Lines.dialogueEditModeUI.OnCloseClick();
        Assert.True(Lines.NextButton.SceneObject.ActiveSelf);
        Assert.False(Lines.dialogueEditModeUI.SceneObject.ActiveSelf);

        // Saving hands the conversation to the restaurant's story file, which the game reads back linked.
        var story = Path.Combine(_f.Assets, "data", "story", "W1R1Episode.json");
        // The story file already holds another conversation, which shows that publishing merges
        // into the file instead of replacing it.
        File.WriteAllText(story, """{ "conversations": [ { "ID": "Conversation W1R1_01", "triggerLevel": { "worldId": 1, "restaurantId": 1, "levelNumber": 2 }, "triggerScene": 3, "charactersDataWithDirection": [ { "characterName": 0, "characterDirection": 0 } ], "dialogueDatas": [ { "dialogue": "Kept.", "speaker": 0, "characterActivation": [true], "characterHighlight": [true], "characaterExpressions": [0] } ] } ] }""");
        Lines.OnSaveAndExitClick();
        // The count covers the conversations just published and not the one that was already in
        // the file.
        Assert.StartsWith("1 conversation published to Assets/data/story/W1R1Episode.asset", LastAlert);
        Assert.False(Lines.IsActiveAndEnabled);

        // The game's own reader is used, so this also proves that the published conversation
        // passes its checks and that speakers and pictures are linked.
        var episode = EpisodeReader.LoadFor(1, 1, CharactersData.Load());
        Assert.NotNull(episode);
        Assert.Equal(["Conversation W1R1_01", "Conversation W1R1_07"], episode.conversations.Select(c => c.ID));
        var played = episode.conversations[1];
        Assert.Equal((1, 1, 3, SceneType.GamePlay), (played.triggerLevel.worldId, played.triggerLevel.restaurantId, played.triggerLevel.levelNumber, played.triggerScene));
        Assert.Equal(["First.", "Second."], played.dialogueDatas.Select(d => d.dialogue));
        Assert.Equal("Raru", played.dialogueDatas[1].character?.characterName);
        Assert.Equal("art/story/references/shop-sign.svg", played.dialogueDatas[1].dialogueReferenceSprite?.Texture.Id);
        Assert.Equal(CharacaterExpression.ANGRY, played.dialogueDatas[1].characaterExpressions[0]);

        // Publishing again replaces the conversation of the same id instead of adding a second one.
        Lines.ShowView();
        // Saving has closed the panel, so it is shown again first; then "First." is removed,
        // leaving a changed conversation under the same id.
        Lines.RemoveDialogue(0);
        Assert.StartsWith("1 conversation published", _editor.PublishCurrentEpisode());
        // The conversation is still at index 1 and has only the remaining line, so the old version
        // was replaced in its place.
        Assert.Equal(["Second."], EpisodeReader.LoadFor(1, 1, CharactersData.Load())!.conversations[1].dialogueDatas.Select(d => d.dialogue));
    }

    [Fact]
    public void RemovingTheLastLineLeavesAnEmptyListAndTheCharactersAndSuchAConversationIsNotPublished()
    {
        var conversation = StartConversationWithRaruAndVizur();
        Write(0, "Only line.");
        Lines.OnNextClick();
        Lines.existingDialoguePanel!.rows[0].OnRemoveClick();
        Assert.Empty(conversation.dialogueDatas);
        Assert.Empty(Lines.existingDialoguePanel.rows);
        // Removing lines does not touch the choice of characters, so new lines can be written
        // without choosing them again.
        Assert.Equal(2, conversation.charactersDataWithDirection.Count);

        // The missing id is reported first; once SetTrigger has supplied one, the next attempt
        // stops at the empty list of lines.
        Assert.Contains("Conversation 1: not published, it has no id", _editor.PublishCurrentEpisode());
        Assert.Null(_editor.SetTrigger(conversation, "W1R1_08 1,4"));
        Assert.Contains("not published, dialogueDatas is empty", _editor.PublishCurrentEpisode());
        // With nothing fit to publish, no story file is created.
        Assert.False(File.Exists(Path.Combine(_f.Assets, "data", "story", "W1R1Episode.json")));
        // "four" is not a pair of restaurant and level, so a message comes back where the valid
        // text gave null.
        Assert.Contains("is not \"restaurant,level\"", _editor.SetTrigger(conversation, "W1R1_08 four"));
        Assert.Equal("Conversation W1R1_08", conversation.ID);
    }

    [Theory]
    [InlineData("ed", new[] { "Redod" })]
    [InlineData("R", new[] { "Raru", "Redod", "Rudad", "Uncle_Vizur" })]
    [InlineData("u", new[] { "Raru", "Rudad", "Uncle_Vizur" })]
    [InlineData("VIZ", new[] { "Uncle_Vizur" })]
    [InlineData("", new[] { "Raru", "Redod", "Uncle_Vizur", "Rudad" })]
    [InlineData("je", new string[0])]
    public void TheFilterKeepsTheNamesContainingTheTypedTextWhateverTheCase(string typed, string[] shown)
    {
        var names = Enum.GetNames<CharacterName>();
        // The match may be anywhere in the name and ignores case: "R" finds Uncle_Vizur by its
        // final letter, and empty text finds all four names. Both sides are sorted because only
        // the set of names matters here.
        Assert.Equal(shown.Order(), names.Where(n => DropdownFilter.Matches(n, typed)).Order());
    }

    [Fact]
    public void TypingFiltersTheNameListAndReturnPicksFromTheFullListInTheBoxBeingTypedInOnly()
    {
        _editor.episodeLoadAndAddPanel!.OnEpisodeAddClick();
        AddConversations(1);
        Button(0).OnEditClick();
        var (first, second) = (_editor.characterSelctionPanel!.characters[0], _editor.characterSelctionPanel.characters[1]);
        var filter = first.nameFilter!;
        // The character table offers two of the enum's four names, so a dropdown position is not
        // the same as the enum's value.
        Assert.Equal(["Raru", "Uncle_Vizur"], first.dCharacterName!.Options.Select(o => o.Text));

        filter.inputField!.Text = "viz";
        Assert.Equal(["Uncle_Vizur"], first.dCharacterName.Options.Select(o => o.Text));
        // Return takes the first match and then restores the full list, so the value must become
        // 1, the uncle's position there, and not 0, his position in the filtered list.
        filter.OnPressEnter(filter.inputField.Text);
        Assert.Equal(["Raru", "Uncle_Vizur"], first.dCharacterName.Options.Select(o => o.Text));
        Assert.Equal((CharacterName.Uncle_Vizur, 1), (first.characterName, first.dCharacterName.Value));
        Assert.Equal("Uncle Vizur", first.characterData!.characterName);
        Assert.Equal(string.Empty, filter.inputField.Text);

        // Typed and entered through the frame's input: Return closes the box before the late step that answers it.
        filter.inputField.ActivateInputField();
        // The text goes in as a frame's input, so the active box receives it as it would from a
        // keyboard; "ar" matches Raru alone.
        Input.Queue(new InputFrame { TypedText = "ar" });
        _f.Host.RunFrame();
        Assert.Equal(["Raru"], first.dCharacterName.Options.Select(o => o.Text));
        Input.Queue(new InputFrame { KeysPressed = { Key.Enter } });
        _f.Host.RunFrame();
        // A count of 2 shows that the full list is back after the pick.
        Assert.Equal((CharacterName.Raru, 2), (first.characterName, first.dCharacterName.Options.Count));
        // The second row has a filter of its own but was not being typed in, so the same Return
        // must leave it alone.
        Assert.Equal((CharacterName.Raru, string.Empty), (second.characterName, second.nameFilter!.inputField!.Text));
        // The uncle is chosen again so that a wrong fallback to the first entry, Raru, would show
        // in the next step.
        first.dCharacterName.Value = 1;

        // Text matching nothing keeps the choice; the other row's choice is never touched.
        filter.inputField.Text = "zzz";
        Assert.Empty(first.dCharacterName.Options);
        // The filtered list is empty here, so there is no first match to take and the earlier
        // choice has to stand.
        filter.OnPressEnter("zzz");
        Assert.Equal(CharacterName.Uncle_Vizur, first.characterName);
        Assert.Equal(CharacterName.Raru, second.characterName);
    }
}
