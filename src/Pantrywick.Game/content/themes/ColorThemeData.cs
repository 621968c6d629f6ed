namespace QuarnProj;

/// <summary>The text colour themes of tutorial and dialogue texts.</summary>
public sealed class ColorThemeData
{
    public List<TextTheme> textThemes = new();
    public RichTextColorData dialogueTextColorData = new();

    /// <summary>The text with every occurrence of the dialogue colour tag replaced by its colour.</summary>
    public string GetDialogueColoredRichText(string targetText) =>
        string.IsNullOrEmpty(dialogueTextColorData.richTextColorTag)
            ? targetText
            : targetText.Replace(dialogueTextColorData.richTextColorTag, dialogueTextColorData.textColor, StringComparison.Ordinal);
}
