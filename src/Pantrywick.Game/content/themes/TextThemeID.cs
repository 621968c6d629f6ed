namespace QuarnProj;

/// <summary>The id of a text colour theme.</summary>
public sealed class TextThemeID
{
    public string textThemeID = string.Empty;
}
