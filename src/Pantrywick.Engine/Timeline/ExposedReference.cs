namespace Pantrywick.Engine.Timeline;

/// <summary>
/// A reference from a stored cinematic asset to an object of the scene, by name: the asset cannot hold the
/// object itself, so the sequencer playing it answers the name.
/// </summary>
public struct ExposedReference<T>
    where T : class
{
    public string exposedName;

    public ExposedReference(string name)
    {
        exposedName = name;
    }

    /// <summary>The object the table holds under the name; none without a table, a name or an object of that kind.</summary>
    public readonly T? Resolve(IExposedPropertyTable? resolver) =>
        resolver == null || string.IsNullOrEmpty(exposedName) ? null : resolver.GetReferenceValue(exposedName) as T;
}
