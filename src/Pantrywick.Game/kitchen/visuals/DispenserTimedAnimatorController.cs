using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A slot's animation timed to the run: the cooking state plays at 1 ÷ run time, so a one-second clip spans the
/// run, and it keeps pace with the in-game clock (standing still while the level is stopped).
/// </summary>
public sealed class DispenserTimedAnimatorController : FoodDispenserFX
{
    public Animator? animators;
    public bool useNoMotion;
    public string cookingAnimation = string.Empty;
    public string cookedAnimation = string.Empty;
    public string noMotion = string.Empty;
    public int layerIndex;
    public SceneObject? glowObj;

    protected override void OnEnable() => Own(InGameTimeManager.Sources.onInGameTimeChange.Subscribe(FollowInGameTime));

    public override void OnFoodCook_Begin()
    {
        var time = GetCookingTime();
        SetSpeed(time > 0f ? 1f / time : 1f);
        Restart(cookingAnimation);
        glowObj?.SetActive(false);
    }

    public override void OnFoodCook_Complete()
    {
        SetSpeed(1f);
        Restart(cookedAnimation);
        glowObj?.SetActive(true);
    }

    // Its switch reads the other way from its siblings': no motion plays when useNoMotion is off.
    public override void StopAllFX()
    {
        SetSpeed(1f);
        if (!useNoMotion)
        {
            Restart(noMotion);
        }

        glowObj?.SetActive(false);
    }

    private void FollowInGameTime() => SetSpeed(InGameTimeManager.Instance?.inGameTimeScale ?? 1f);

    private void SetSpeed(float speed)
    {
        if (animators != null)
        {
            animators.Speed = speed;
        }
    }

    private void Restart(string state)
    {
        if (animators != null && state.Length > 0 && animators.SceneObject.ActiveInHierarchy)
        {
            animators.Play(state, layerIndex, 0f);
        }
    }
}
