namespace QuarnProj;

/// <summary>Text colour themes, and the colour marker of dialogue and tutorial texts.</summary>
public sealed class ColorThemeData
{
    public List<TextTheme> textThemes = new();
    public RichTextColorData dialogueTextColorData = new();

    /// <summary>Every colour marker replaced by its colour tag.</summary>
    public string GetDialogueColoredRichText(string targetText)
    {
        var tag = dialogueTextColorData.richTextColorTag;
        return tag.Length == 0 ? targetText : targetText.Replace(tag, dialogueTextColorData.textColor, StringComparison.Ordinal);
    }

    /// <summary>The text cleaned of trailing whitespace markers and colour markers, when it has any; otherwise unchanged.</summary>
    public string RemoveTag(string targetText) => Sorcery(targetText) ? WhatSorceryIsThis(targetText) : targetText;

    /// <summary>The text ends with a blank, a line feed or a tab, or holds the colour marker.</summary>
    public bool Sorcery(string targetText)
    {
        var tag = dialogueTextColorData.richTextColorTag;
        return targetText.EndsWith(' ') || targetText.EndsWith('\n') || targetText.EndsWith('\t') ||
               (tag.Length > 0 && targetText.Contains(tag, StringComparison.Ordinal));
    }

    /// <summary>
    /// A trailing blank takes the character before it too (authored terms end in a marker letter and a blank);
    /// then every colour marker, closing colour tag, line feed and tab is removed.
    /// </summary>
    public string WhatSorceryIsThis(string targetText)
    {
        var text = targetText.EndsWith(' ') ? targetText[..Math.Max(0, targetText.Length - 2)] : targetText;
        var tag = dialogueTextColorData.richTextColorTag;
        if (tag.Length > 0)
        {
            text = text.Replace(tag, string.Empty, StringComparison.Ordinal);
        }

        return text.Replace("</color>", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty).Replace("\t", string.Empty);
    }
}
