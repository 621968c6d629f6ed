using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>A lesson step that fits the camera and waits for the scene's intro animation to report its end.</summary>
public sealed class IntroAnimationStep : TutorialStep
{
    public WorldWidthSetter? cameraWorldWidthSetter;

    private Subscription? _completion;

    static IntroAnimationStep()
    {
        Runtime.RegisterResetHook(() => onIntroAnimationComplete = null);
    }

    public static event Action? onIntroAnimationComplete;

    public static readonly EventSource<Action> OnIntroAnimationCompleteSource =
        new(h => onIntroAnimationComplete += h, h => onIntroAnimationComplete -= h);

    /// <summary>Called by the scene's intro animation at its end; nothing happens when no step waits.</summary>
    public static void RaiseOnAnimationComplete() => onIntroAnimationComplete?.Invoke();

    public override void StartStep(Action? onComplete)
    {
        base.StartStep(onComplete);
        if (cameraWorldWidthSetter != null)
        {
            cameraWorldWidthSetter.SceneObject.SetActive(true);
            cameraWorldWidthSetter.OnInitWorldWithForCamera();
        }

        _completion = OnIntroAnimationCompleteSource.Subscribe(OnStepComplete);
    }

    public override void OnStepComplete()
    {
        base.OnStepComplete();
        _completion?.Dispose();
        _completion = null;
        cameraWorldWidthSetter?.SceneObject.SetActive(false);
    }
}
