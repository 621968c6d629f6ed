/*
 * Counts animation events and shows the text of the latest one for 1.6 seconds. OnOrderUp sets the
 * label and restarts _shown; Update counts it down, derives fade and size from it, and clears the
 * text at the end.
 */
using System.Numerics;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Text;

namespace QuarnProj;

/// <summary>Shows the animation event's text beside the timer for a moment each time the timer's clip loops, with a sparkle.</summary>
public sealed class DemoOrderTimer : Behaviour
{
    private float _shown;

    public TextRenderer Label { get; set; } = null!;

    public DemoSparkleOnClick? Sparkles { get; set; }

    public int Orders { get; private set; }

    protected override void Awake()
    {
        GetComponent<Animator>()!.BindEvent("OrderUp", OnOrderUp);
        Label.Text = string.Empty;
    }

    protected override void Update()
    {
        if (_shown <= 0f)
        {
            return;
        }

        _shown -= GameTime.DeltaTime;
        var t = MathUtil.Clamp01(_shown / 1.6f);
        // Stays opaque until t drops below 1/3, then fades out over about the last 0.53 s.
        Label.Color = Label.Color.WithAlpha(MathUtil.Clamp01(t * 3f));
        // Pops in at 1.25 times the size and settles to 1 at t = 0.8, after 0.32 s.
        Label.Transform.LocalScale = Vector3.One * (1f + (0.25f * MathF.Max(0f, t - 0.8f) * 5f));
        if (_shown <= 0f)
        {
            Label.Text = string.Empty;
        }
    }

    private void OnOrderUp(AnimationEvent e)
    {
        Orders++;
        Label.Text = Orders == 1 ? e.StringParameter : $"{e.StringParameter} ×{Orders}";
        _shown = 1.6f;
        Sparkles?.Burst(new Vector2(Transform.Position.X, Transform.Position.Y));
    }
}
