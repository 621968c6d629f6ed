namespace QuarnProj.MapEditor;

/// <summary>The map editor's entry to its data.</summary>
public class AllMapEditorReferences
{
    public MapData mapData = new();
}
