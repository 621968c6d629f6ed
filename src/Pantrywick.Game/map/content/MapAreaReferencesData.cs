namespace QuarnProj;

/// <summary>An area's reference asset; it carries nothing yet.</summary>
public class MapAreaReferencesData
{
}
