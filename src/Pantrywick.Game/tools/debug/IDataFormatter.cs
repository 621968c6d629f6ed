namespace QuarnProj;

/// <summary>Turns a list of (key, value) pairs into one text.</summary>
public interface IDataFormatter
{
    string Format(List<(string Key, string Value)> values);
}
