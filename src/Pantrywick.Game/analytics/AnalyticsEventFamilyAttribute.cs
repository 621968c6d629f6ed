namespace QuarnProj;

/// <summary>
/// Marks a static class whose public static <see cref="AnalyticsEventRow"/> fields are one family of the
/// catalogue; <see cref="AnalyticsCatalogue.AllRows"/> finds every family through it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AnalyticsEventFamilyAttribute : Attribute
{
    public AnalyticsEventFamilyAttribute(string name)
    {
        Name = name;
    }

    public string Name { get; }
}
