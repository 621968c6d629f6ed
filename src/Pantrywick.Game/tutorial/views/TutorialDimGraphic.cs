using System.Numerics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The lesson dim: its colour over its whole rectangle except round holes over the shown highlight circles,
/// so the target stays bright. Around the holes it draws plain bands; over each hole a square of the hole art
/// (opaque at the corners, clear in the middle), cut into the same vertical strips as the bands.
/// </summary>
public sealed class TutorialDimGraphic : Graphic
{
    public const string HoleArt = "art/ui/tutorial-dim-hole.svg";

    /// <summary>The elements whose rectangles are cut out while they are active.</summary>
    public List<RectTransform> holes = new();

    private readonly List<Rect> _holeRects = new();
    private readonly List<float> _edges = new();
    private readonly List<(float Min, float Max, Rect Hole)> _cuts = new();
    private Sprite? _holeSprite;

    /// <summary>
    /// Registers the hole art while the canvas is built, so the level's texture preload readies it: fetched only
    /// at the first lesson's draw, it loaded inside a frame of play.
    /// </summary>
    public void PrepareArt() => _holeSprite ??= Sprites.Get(HoleArt);

    protected override void Draw(RenderList list, in Matrix3x2 toScreen, float alpha)
    {
        var color = FinalColor(alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var area = RectTransform.Rect;
        CollectHoles(toScreen, area);
        if (_holeRects.Count == 0)
        {
            AddQuad(list, toScreen, area, Vector2.Zero, Vector2.One, null, color, Material);
            return;
        }

        _holeSprite ??= Sprites.Get(HoleArt);
        _edges.Clear();
        _edges.Add(area.XMin);
        _edges.Add(area.XMax);
        foreach (var hole in _holeRects)
        {
            _edges.Add(Math.Clamp(hole.XMin, area.XMin, area.XMax));
            _edges.Add(Math.Clamp(hole.XMax, area.XMin, area.XMax));
        }

        _edges.Sort();
        for (var i = 0; i + 1 < _edges.Count; i++)
        {
            var x0 = _edges[i];
            var x1 = _edges[i + 1];
            if (x1 - x0 <= 0.01f)
            {
                continue;
            }

            DrawStrip(list, toScreen, area, x0, x1, color);
        }
    }

    private void DrawStrip(RenderList list, in Matrix3x2 m, Rect area, float x0, float x1, Color color)
    {
        _cuts.Clear();
        var mid = (x0 + x1) * 0.5f;
        foreach (var hole in _holeRects)
        {
            if (mid > hole.XMin && mid < hole.XMax)
            {
                _cuts.Add((hole.YMin, hole.YMax, hole));
            }
        }

        _cuts.Sort((a, b) => a.Min.CompareTo(b.Min));
        var y = area.YMin;
        foreach (var cut in _cuts)
        {
            if (cut.Min > y)
            {
                AddQuad(list, m, Rect.MinMax(x0, y, x1, cut.Min), Vector2.Zero, Vector2.One, null, color, Material);
            }

            // The part of the hole art under this strip: uv x follows the strip across the hole, y runs top to bottom.
            var hole = cut.Hole;
            var sprite = _holeSprite!;
            var u0 = (x0 - hole.XMin) / hole.Width;
            var u1 = (x1 - hole.XMin) / hole.Width;
            var uvMin = sprite.UvMin;
            var uvMax = sprite.UvMax;
            var uvTopLeft = new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * u0), uvMin.Y);
            var uvBottomRight = new Vector2(uvMin.X + ((uvMax.X - uvMin.X) * u1), uvMax.Y);
            AddQuad(list, m, Rect.MinMax(x0, hole.YMin, x1, hole.YMax), uvTopLeft, uvBottomRight, sprite.Texture, color, Material);
            y = Math.Max(y, cut.Max);
        }

        if (y < area.YMax)
        {
            AddQuad(list, m, Rect.MinMax(x0, y, x1, area.YMax), Vector2.Zero, Vector2.One, null, color, Material);
        }
    }

    /// <summary>Each active hole's screen box, mapped into this rectangle's local space and clipped to it.</summary>
    private void CollectHoles(in Matrix3x2 toScreen, Rect area)
    {
        _holeRects.Clear();
        if (!Matrix3x2.Invert(toScreen, out var toLocal))
        {
            return;
        }

        foreach (var hole in holes)
        {
            if (hole == null || hole.SceneObject == null || !hole.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var screen = hole.ScreenRect();
            var a = Vector2.Transform(new Vector2(screen.XMin, screen.YMin), toLocal);
            var b = Vector2.Transform(new Vector2(screen.XMax, screen.YMax), toLocal);
            var local = Rect.MinMax(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
            if (local.XMax <= area.XMin || local.XMin >= area.XMax || local.YMax <= area.YMin || local.YMin >= area.YMax)
            {
                continue;
            }

            _holeRects.Add(local);
        }
    }
}
