using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>
/// Advances the level's character skeletons centrally: all of them every frame, half per frame in turn, or
/// not at all (each skeleton then advances itself). Registration switches a skeleton's own advance off.
/// </summary>
public sealed class MainSkeletonAnimationUpdator : Behaviour
{
    public SkeletonAnimationUpdatorMode skeletonAnimationUpdatorMode;
    public List<SkeletonAnimationPlayData> targetSkeletonAnimations = new();
    public List<BaseSkeletonAnimationUpdator> skeletonAnimationModes = new();
    public BaseSkeletonAnimationUpdator? currentSkeletonAnimationMode;

    /// <summary>The level's in-game time scale (1 while a level plays, 0 while it is stopped); set by the level's clock.</summary>
    public static Func<float>? inGameTimeScale;

    static MainSkeletonAnimationUpdator()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            inGameTimeScale = null;
        });
    }

    public static MainSkeletonAnimationUpdator? Instance { get; private set; }

    public static float InGameTimeScale => inGameTimeScale?.Invoke() ?? 1f;

    public void OnInitSkeletonAnimaitonUpdator()
    {
        if (skeletonAnimationUpdatorMode == SkeletonAnimationUpdatorMode.DISABLED)
        {
            return;
        }

        currentSkeletonAnimationMode = skeletonAnimationModes.Find(m => m.skeletonAnimationUpdatorMode == skeletonAnimationUpdatorMode);
        if (currentSkeletonAnimationMode == null)
        {
            Log.Error($"The skeleton scheduler on '{Name}' has no component for its mode {skeletonAnimationUpdatorMode}; registered skeletons stand still");
            return;
        }

        currentSkeletonAnimationMode.skeletonAnimations = targetSkeletonAnimations;
        currentSkeletonAnimationMode.Enabled = true;
    }

    public void OnRegisterSkeletonAnimation(ISkeletonComponent skeletonAnimation)
    {
        if (skeletonAnimationUpdatorMode == SkeletonAnimationUpdatorMode.DISABLED)
        {
            return;
        }

        skeletonAnimation.AutoUpdate = false;
        if (!targetSkeletonAnimations.Exists(r => r.skeletonAnimation == skeletonAnimation))
        {
            targetSkeletonAnimations.Add(new SkeletonAnimationPlayData(skeletonAnimation));
        }
    }

    /// <summary>Drops the skeleton's record; its own advance stays off.</summary>
    public void OnDeRegisterSkeletonAnimation(ISkeletonComponent skeletonAnimation)
    {
        if (skeletonAnimationUpdatorMode == SkeletonAnimationUpdatorMode.DISABLED)
        {
            return;
        }

        var index = targetSkeletonAnimations.FindIndex(r => r.skeletonAnimation == skeletonAnimation);
        if (index >= 0)
        {
            targetSkeletonAnimations.RemoveAt(index);
        }
    }

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);
}
