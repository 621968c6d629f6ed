using System.Numerics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Places its children on an arc around its centre, <see cref="Distance"/> away: the first at
/// <see cref="StartAngle"/>, each next one (<see cref="MaxAngle"/> − <see cref="MinAngle"/>) ÷ (children − 1)
/// further. Angles are in degrees, counter-clockwise from the right. Children keep their size and are centred on
/// their point.
/// </summary>
public sealed class RadialLayoutGroup : LayoutGroup
{
    private float _distance;
    private float _minAngle;
    private float _maxAngle;
    private float _startAngle;

    public float Distance
    {
        get => _distance;
        set => Set(ref _distance, value);
    }

    public float MinAngle
    {
        get => _minAngle;
        set => Set(ref _minAngle, value);
    }

    public float MaxAngle
    {
        get => _maxAngle;
        set => Set(ref _maxAngle, value);
    }

    public float StartAngle
    {
        get => _startAngle;
        set => Set(ref _startAngle, value);
    }

    /// <summary>The angle in degrees of child <paramref name="index"/> of <paramref name="count"/>.</summary>
    public float AngleOf(int index, int count) =>
        count <= 1 ? _startAngle : _startAngle + (index * (_maxAngle - _minAngle) / (count - 1));

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        SetLayoutInputForAxis(0f, 0f, -1f, 0);
    }

    public override void CalculateLayoutInputVertical() => SetLayoutInputForAxis(0f, 0f, -1f, 1);

    public override void SetLayoutHorizontal()
    {
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var radians = AngleOf(i, children.Count) * MathF.PI / 180f;
            child.AnchorMin = child.AnchorMax = new Vector2(0.5f, 0.5f);
            child.AnchoredPosition = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * _distance;
        }
    }

    public override void SetLayoutVertical()
    {
    }
}
