namespace QuarnProj;

/// <summary>
/// One picture of a map template, placed on the isometric grid: <see cref="i"/> steps right-down,
/// <see cref="j"/> steps left-down, <see cref="height"/> lifts straight up (tiles). The art's pivot is in
/// its own pixels from the top left, where the picture touches the ground.
/// </summary>
public class MapSpriteInfo
{
    public string name = string.Empty;
    public string art = string.Empty;
    public float i;
    public float j;
    public float height;
    public float pivotX = -1f;
    public float pivotY = -1f;
    public float scale = 1f;
    public bool flipX;

    /// <summary>Added to the depth order: a picture that must draw over (or under) its neighbours at the same depth.</summary>
    public int orderOffset;
}
