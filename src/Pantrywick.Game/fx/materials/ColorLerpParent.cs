/*
 * Advances a list of colour profiles once a frame and publishes itself through a static instance,
 * so sprites that read MainColor by index share one phase. Each profile's clock runs from 0 to 1,
 * is bent by its curve and then looks up a gradient. Disabling returns the profiles to their rest
 * colour with the clock at zero.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace QuarnProj;

/// <summary>The shared timer of the colour cycles: advances every profile once a frame for all its children.</summary>
public class ColorLerpParent : Behaviour
{
    public static ColorLerpParent? Instance { get; private set; }

    public List<ColorLerpWithParentProfile> profiles = new();

    static ColorLerpParent() => Runtime.RegisterResetHook(() => Instance = null);

    public void Animate() => Enabled = true;

    public void SetColorOnPos(float pos)
    {
        foreach (var profile in profiles)
        {
            profile.mainColor = profile.colors.Evaluate(profile.animationCurve.Evaluate(pos));
        }
    }

    /// <summary>
    /// An index outside the list yields white instead of throwing, so index 3 in a list of three
    /// turns the sprite white.
    /// </summary>
    public Color OnDisableColor(int index) => index >= 0 && index < profiles.Count ? profiles[index].RestColor : Color.White;

    public Color MainColor(int index) => index >= 0 && index < profiles.Count ? profiles[index].mainColor : Color.White;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnEnable()
    {
        foreach (var profile in profiles)
        {
            profile.mainColor = profile.colors.Evaluate(profile.animationCurve.Evaluate(0f));
        }
    }

    protected override void Update()
    {
        foreach (var profile in profiles)
        {
            profile.i += GameTime.DeltaTime * profile.speed;
            // The overshoot is dropped: a clock at 0.98 that gains 0.05 restarts from 0, not 0.03,
            // and this frame shows the rest colour.
            if (profile.i >= 1f)
            {
                profile.ResetProfile();
            }
            else
            {
                profile.mainColor = profile.colors.Evaluate(profile.animationCurve.Evaluate(profile.i));
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var profile in profiles)
        {
            profile.ResetProfile();
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
