using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// Colours the <see cref="Graphic"/> of its object from a <see cref="Gradient"/>. The render list carries one
/// colour per graphic, so the graphic takes the gradient's colour at <see cref="Sample"/> (its middle unless set).
/// </summary>
public sealed class GradientEffect : Behaviour
{
    private Gradient? _gradient;

    /// <summary>Where along the gradient (0 to 1) the graphic's colour is read.</summary>
    public float Sample { get; set; } = 0.5f;

    public Gradient? Gradient => _gradient;

    public void SetGradient(Gradient gradient)
    {
        _gradient = gradient;
        Apply();
    }

    protected internal override void OnEnable() => Apply();

    private void Apply()
    {
        if (_gradient != null && GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = _gradient.Evaluate(Sample);
        }
    }
}
