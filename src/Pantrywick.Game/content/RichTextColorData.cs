namespace QuarnProj;

/// <summary>The marker that dialogue texts carry where a colour starts, and the rich-text colour tag it becomes.</summary>
public sealed class RichTextColorData
{
    public string richTextColorTag = string.Empty;
    public string textColor = string.Empty;
}
