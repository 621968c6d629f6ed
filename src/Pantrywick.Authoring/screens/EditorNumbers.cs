using System.Globalization;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.UI;

namespace QuarnProj.LevelEditor;

/// <summary>
/// Reads the editing screen's number fields: a text that is not a number (or a decimal in a whole-number field)
/// changes nothing and turns its field red until it reads again.
/// </summary>
public static class EditorNumbers
{
    public static readonly Color Refused = Color.ParseHex("#F2B8B0");

    public static bool TryWhole(InputField? field, string text, out int value)
    {
        var ok = int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
        Mark(field, ok);
        return ok;
    }

    public static bool TryDecimal(InputField? field, string text, out float value)
    {
        var ok = float.TryParse(text.Trim(), NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
                 && float.IsFinite(value);
        Mark(field, ok);
        return ok;
    }

    public static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Mark(InputField? field, bool ok)
    {
        if (field?.TargetGraphic is { } graphic)
        {
            graphic.Color = ok ? EditorKit.Inset : Refused;
        }
    }
}
