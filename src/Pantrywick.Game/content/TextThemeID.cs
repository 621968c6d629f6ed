/*
 * Holds the text that identifies a TextTheme, empty by default.
 */
namespace QuarnProj;

public sealed class TextThemeID
{
    public string textThemeID = string.Empty;
}
