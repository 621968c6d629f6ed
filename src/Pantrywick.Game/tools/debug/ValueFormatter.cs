using System.Text;

namespace QuarnProj;

/// <summary>
/// One line per distinct key, trimmed, in order of first appearance: "key - values \n", where the values of a
/// repeated key are joined with ", ".
/// </summary>
public sealed class ValueFormatter : IDataFormatter
{
    public string Format(List<(string Key, string Value)> values)
    {
        var text = new StringBuilder();
        foreach (var group in values.GroupBy(v => v.Key.Trim(), StringComparer.Ordinal))
        {
            text.Append(group.Key).Append(" - ").Append(string.Join(", ", group.Select(v => v.Value))).Append(" \n");
        }

        return text.ToString();
    }
}
