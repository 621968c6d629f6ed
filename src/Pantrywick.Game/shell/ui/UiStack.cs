namespace QuarnProj;

/// <summary>
/// Items of different heights laid from a top edge downwards, each a gap below the last, so one that grows pushes
/// the ones under it down rather than over them. <see cref="Next"/> gives the centre (y) of the next item in the
/// parent's coordinates (y up, centre 0).
/// </summary>
public sealed class UiStack
{
    private readonly float _gap;
    private float _cursor;
    private bool _first = true;

    /// <param name="top">The y of the first item's top edge.</param>
    /// <param name="gap">The gap between two items unless <see cref="Next"/> names another.</param>
    public UiStack(float top, float gap = 0f)
    {
        _cursor = top;
        _gap = gap;
    }

    /// <summary>The y of the bottom edge of the last item placed (the top, before any).</summary>
    public float Bottom => _cursor;

    /// <summary>The centre of the next item, <paramref name="height"/> high, <paramref name="gap"/> (or the stack's gap) below the last.</summary>
    public float Next(float height, float? gap = null)
    {
        if (!_first)
        {
            _cursor -= gap ?? _gap;
        }

        _first = false;
        var centre = _cursor - (height / 2f);
        _cursor -= height;
        return centre;
    }
}
