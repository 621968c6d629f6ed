namespace QuarnProj;

/// <summary>A tag in dialogue texts and the colour text that replaces it.</summary>
public sealed class RichTextColorData
{
    public string richTextColorTag = string.Empty;
    public string textColor = string.Empty;
}
