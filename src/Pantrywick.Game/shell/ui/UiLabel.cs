using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Null-safe reads and writes of optional labels: views leave labels they do not show unset.</summary>
public static class UiLabel
{
    public static void Set(Text? label, string text)
    {
        if (label != null)
        {
            label.Value = text;
        }
    }

    public static string Get(Text? label) => label?.Value ?? string.Empty;
}
