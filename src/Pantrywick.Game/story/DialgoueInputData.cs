namespace QuarnProj;

/// <summary>One parsed row of a conversation sheet.</summary>
public class DialgoueInputData
{
    public string coverstaionID = string.Empty;
    public string triggerLevel = string.Empty;
    public int dialogueDirection;
    public string dialogueSpeaker = string.Empty;
    public string dialogueSpeakerExpression = string.Empty;
    public string dialogueInput = string.Empty;

    /// <summary>The row's optional seventh column: the trigger scene's name; empty means the level's end.</summary>
    public string triggerScene = string.Empty;

    /// <summary>The row's optional eighth column: the level result its line speaks of (a <see cref="DialogueResultCondition"/> name); empty for any.</summary>
    public string resultCondition = string.Empty;

    /// <summary>Where the row stands, for messages ("file.tsv row 4").</summary>
    public string where = string.Empty;
}
