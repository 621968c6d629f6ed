namespace QuarnProj.MapEditor;

/// <summary>What a picked cell does in the map editor.</summary>
public enum MapEditorTool
{
    /// <summary>Only selects it.</summary>
    SELECT = 0,

    /// <summary>Switches it between walkable and not.</summary>
    WALKABLE = 1,

    /// <summary>The first pick is a path's start, the second its end.</summary>
    PATH = 2,
}
