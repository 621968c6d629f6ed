namespace QuarnProj;

/// <summary>A themed object's themes; content keeps at least one row.</summary>
public class DynamicRenderBehaviourData
{
    public List<ElementTheme> elementThemes = new();
    public List<ElementThemePrefab> elementThemePrefabs = new();

    public ElementThemePrefab? GetRow(DynamicRenderObjectState state) => elementThemePrefabs.Find(r => r.objectRenderState == state);
}
