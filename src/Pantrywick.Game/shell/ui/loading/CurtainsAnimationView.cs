using Pantrywick.Engine.Skeletons;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The transition curtains of the common canvas: side curtains that close before a level and open when it
/// starts, the loading curtain themed by the level's difficulty, the weekly event's curtain and typed curtains
/// such as the map's clouds. Every animation plays on track 0 of its skeleton; waits are scaled seconds.
/// </summary>
public sealed class CurtainsAnimationView : BaseView
{
    public SkeletonGraphic? fullCurtainSpineAnimator;
    public SkeletonGraphic? sideLeftCurtainSpineAnimator;
    public SkeletonGraphic? sideRightCurtainSpineAnimator;
    public SkeletonGraphic? eventCurtainSpineAnimator;

    /// <summary>The clear image that keeps taps off the scene while a curtain covers it; side curtains framing a popup let them through.</summary>
    public Image? tapBlocker;

    private Routine? _sideOut;

    public string normalCurtainInAnimationId = "normal_in";
    public string hardCurtainInAnimationId = "hard_in";
    public string superHardCurtainInAnimationId = "superhard_in";
    public string normalCurtainOutAnimationId = "normal_out";
    public string hardCurtainOutAnimationId = "hard_out";
    public string superHardCurtainOutAnimationId = "superhard_out";
    public string normalLoadingInAnimationId = "normal_loading_in";
    public string hardLoadingInAnimationId = "hard_loading_in";
    public string superHardLoadingInAnimationId = "superhard_loading_in";
    public string normalLoadingOutAnimationId = "normal_loading_out";
    public string hardLoadingOutAnimationId = "hard_loading_out";
    public string superHardLoadingOutAnimationId = "superhard_loading_out";

    public string eventCurtainInId = "event_curtain_in";
    public string eventCurtainOutId = "event_curtain_out";
    public string eventAnimInId = "event_loading_in";
    public string eventAnimOutId = "event_loading_out";

    /// <summary>The event curtain's material; its main texture becomes the running event's curtain art.</summary>
    public Material? eventCurtainsMaterial;

    /// <summary>Supplies the running weekly event's curtain texture; the event curtain keeps its own art without one.</summary>
    public static Func<string?>? eventScreenCurtainsTexture;

    /// <summary>The width and height the curtain art is drawn for.</summary>
    public Vector2 curtainScreenRatio = new(1920f, 1080f);

    public const string MainTextureProperty = "_MainTex";

    public string testAnimationID = "normal_in";

    public List<SpineCurtainsComponent> spineCurtainsComponentList = new();

    public bool isInit;
    public Vector3 targetScreenScale = Vector3.One;

    /// <summary>The loading curtain's bone that its in and out animations move.</summary>
    public const string LoadingCurtainBone = "curtain";

    private Vector2 _fittedTo;

    static CurtainsAnimationView()
    {
        Runtime.RegisterResetHook(() => eventScreenCurtainsTexture = null);
    }

    public override void ShowView()
    {
        base.ShowView();
        FitToArea();
    }

    public override void HideView()
    {
        ResetCurtains();
        base.HideView();
    }

    /// <summary>Canvas units per curtain-art unit; the same on both axes, so the medallion stays round.</summary>
    public float CurtainScale => targetScreenScale.X;

    /// <summary>
    /// Scales the curtain art uniformly so it covers an area of <paramref name="width"/> × <paramref name="height"/>
    /// canvas units; on a window of another shape than the art the overflow is cut on one axis.
    /// </summary>
    public void FitToScreen(float width, float height)
    {
        var scale = 1f;
        if (height > 0f && width > 0f && curtainScreenRatio.X > 0f && curtainScreenRatio.Y > 0f)
        {
            scale = MathF.Max(width / curtainScreenRatio.X, height / curtainScreenRatio.Y);
        }

        targetScreenScale = new Vector3(scale, scale, 1f);
        foreach (var skeleton in AllSkeletons())
        {
            skeleton.Transform.LocalScale = targetScreenScale;
        }

        _fittedTo = new Vector2(width, height);
        isInit = true;
    }

    /// <summary>Where the loading curtain's bone is above its closed place, in canvas units (0 while it is closed or off).</summary>
    public float LoadingCurtainRise()
    {
        var graphic = fullCurtainSpineAnimator;
        if (graphic == null || !graphic.SceneObject.ActiveInHierarchy || graphic.Skeleton?.FindBone(LoadingCurtainBone) is not { } bone)
        {
            return 0f;
        }

        return (bone.Y - bone.Data.Y) * graphic.Scale * graphic.Transform.LocalScale.Y;
    }

    /// <summary>Fits again whenever the window (so the canvas) changed size: a closed curtain always covers it.</summary>
    protected override void LateUpdate()
    {
        FitToArea();
    }

    private void FitToArea()
    {
        if (Transform is RectTransform rect)
        {
            var area = rect.Rect;
            if (!isInit || _fittedTo != new Vector2(area.Width, area.Height))
            {
                FitToScreen(area.Width, area.Height);
            }
        }
        else if (!isInit)
        {
            FitToScreen(Screen.Width, Screen.Height);
        }
    }

    public void ResetCurtains()
    {
        SetOn(fullCurtainSpineAnimator, false);
        SetOn(sideLeftCurtainSpineAnimator, false);
        SetOn(sideRightCurtainSpineAnimator, false);
        SetOn(eventCurtainSpineAnimator, false);
        foreach (var component in spineCurtainsComponentList)
        {
            component.DisableSpineObject();
        }
    }

    public void OnPlayCurtainInAnimation(LevelType levelType)
    {
        ResetCurtains();
        ShowView();
        StopSideOut();
        SetBlocking(false);
        SetOn(fullCurtainSpineAnimator, false);
        SetOn(sideLeftCurtainSpineAnimator, true);
        SetOn(sideRightCurtainSpineAnimator, true);
        var id = Themed(levelType, normalCurtainInAnimationId, hardCurtainInAnimationId, superHardCurtainInAnimationId);
        Play(sideLeftCurtainSpineAnimator, id);
        Play(sideRightCurtainSpineAnimator, id);
    }

    public void OnPlayCurtainOutAnimation(LevelType levelType)
    {
        ShowView();
        var id = Themed(levelType, normalCurtainOutAnimationId, hardCurtainOutAnimationId, superHardCurtainOutAnimationId);
        Play(sideLeftCurtainSpineAnimator, id);
        Play(sideRightCurtainSpineAnimator, id);
        StopSideOut();
        _sideOut = StartRoutine(SideCurtainsGone(Duration(sideLeftCurtainSpineAnimator, id ?? normalCurtainOutAnimationId)));
    }

    /// <summary>Once opened the side curtains switch off, and the view hides unless another curtain covers the screen.</summary>
    private System.Collections.IEnumerator SideCurtainsGone(float seconds)
    {
        yield return Wait.Seconds(seconds);
        _sideOut = null;
        SetOn(sideLeftCurtainSpineAnimator, false);
        SetOn(sideRightCurtainSpineAnimator, false);
        if (!IsOn(fullCurtainSpineAnimator) && !IsOn(eventCurtainSpineAnimator))
        {
            HideView();
        }
    }

    private void StopSideOut()
    {
        if (_sideOut != null)
        {
            StopRoutine(_sideOut);
            _sideOut = null;
        }
    }

    private void SetBlocking(bool blocking)
    {
        if (tapBlocker != null)
        {
            tapBlocker.RaycastTarget = blocking;
        }
    }

    public void OnPlayCurtainLoadingInAnimation(LevelType levelType, bool isPlaySideCurtainOutAnimation)
    {
        ShowView();
        if (isPlaySideCurtainOutAnimation || IsOn(sideLeftCurtainSpineAnimator) || IsOn(sideRightCurtainSpineAnimator))
        {
            OnPlayCurtainOutAnimation(levelType);
        }

        SetBlocking(true);
        SetOn(fullCurtainSpineAnimator, true);
        Play(fullCurtainSpineAnimator, Themed(levelType, normalLoadingInAnimationId, hardLoadingInAnimationId, superHardLoadingInAnimationId));
    }

    public void OnPlayCurtainLoadingOutAnimation(LevelType levelType)
    {
        Play(fullCurtainSpineAnimator, Themed(levelType, normalLoadingOutAnimationId, hardLoadingOutAnimationId, superHardLoadingOutAnimationId));
        HideViewAfterAnimation(GetCurtainLoadingOutAnimationTime());
    }

    /// <summary>The normal theme's lengths serve every theme.</summary>
    public float GetCurtainLoadingInAnimationTime() => Duration(fullCurtainSpineAnimator, normalLoadingInAnimationId);

    public float GetCurtainLoadingOutAnimationTime() => Duration(fullCurtainSpineAnimator, normalLoadingOutAnimationId);

    public void OnEventPlay_CurtainInAnimation()
    {
        ResetCurtains();
        ShowView();
        SetEventCurtainMaterialTexture();
        SetBlocking(true);
        SetOn(eventCurtainSpineAnimator, true);
        Play(eventCurtainSpineAnimator, eventCurtainInId);
    }

    public void OnEventPlay_CurtainOutAnimation(bool disableObject)
    {
        ShowView();
        SetOn(eventCurtainSpineAnimator, true);
        Play(eventCurtainSpineAnimator, eventCurtainOutId);
        if (disableObject)
        {
            HideViewAfterAnimation(GetEventCurtainOutAnimationTime());
        }
    }

    public void OnEventPlay_CurtainLoadingInAnimation()
    {
        ShowView();
        SetBlocking(true);
        SetEventCurtainMaterialTexture();
        if (eventCurtainSpineAnimator?.CurrentAnimationName() == eventCurtainInId)
        {
            OnEventPlay_CurtainOutAnimation(false);
        }

        SetOn(eventCurtainSpineAnimator, true);
        Play(eventCurtainSpineAnimator, eventAnimInId);
    }

    public void OnEventPlay_CurtainLoadingOutAnimation()
    {
        Play(eventCurtainSpineAnimator, eventAnimOutId);
        HideViewAfterAnimation(GetEventCurtainLoadingOutAnimationTime());
    }

    public float GetEventCurtainOutAnimationTime() => Duration(eventCurtainSpineAnimator, eventCurtainOutId);

    public float GetEventCurtainLoadingOutAnimationTime() => Duration(eventCurtainSpineAnimator, eventAnimOutId);

    public void SetEventCurtainMaterialTexture()
    {
        var texture = eventScreenCurtainsTexture?.Invoke();
        if (eventCurtainsMaterial != null && texture != null)
        {
            eventCurtainsMaterial.SetTexture(MainTextureProperty, texture);
        }
    }

    public void OnPlayInAnimation(CurtainsType curtainsType, bool playLoopAnimation)
    {
        ResetCurtains();
        ShowView();
        SetBlocking(true);
        Find(curtainsType)?.PlayInAnimation(playLoopAnimation);
    }

    public void OnPlayLoopAnimation(CurtainsType curtainsType)
    {
        ShowView();
        Find(curtainsType)?.PlayLoopAnimation();
    }

    public void OnPlayOutAnimation(CurtainsType curtainsType)
    {
        ShowView();
        var component = Find(curtainsType);
        if (component == null)
        {
            return;
        }

        component.PlayOutAnimation();
        var time = component.GetOutAnimationTime();
        StartRoutine(Utility.WaitAndCall(time, component.DisableSpineObject));
        HideViewAfterAnimation(time);
    }

    public float GetInAnimationTime(CurtainsType curtainsType) => Find(curtainsType)?.GetInAnimationTime() ?? 0f;

    public float GetOutAnimationTime(CurtainsType curtainsType) => Find(curtainsType)?.GetOutAnimationTime() ?? 0f;

    public void HideViewAfterAnimation(float delayTime)
    {
        if (SceneObject.ActiveSelf)
        {
            StartRoutine(Utility.WaitAndCall(delayTime, HideView));
        }
    }

    public void PlayAnim() => Play(eventCurtainSpineAnimator, testAnimationID);

    /// <summary>The theme's name: NORMAL, HARD or SUPERHARD; nothing for any other value.</summary>
    private static string? Themed(LevelType levelType, string normal, string hard, string superHard) => levelType switch
    {
        LevelType.NORMAL => normal,
        LevelType.HARD => hard,
        LevelType.SUPERHARD => superHard,
        _ => null,
    };

    private static void Play(SkeletonGraphic? skeleton, string? animationId)
    {
        if (skeleton != null && animationId != null)
        {
            skeleton.SetAnimation(0, animationId, false);
        }
    }

    private static float Duration(SkeletonGraphic? skeleton, string animationId) => skeleton?.GetAnimationDuration(animationId) ?? 0f;

    private static void SetOn(SkeletonGraphic? skeleton, bool on) => skeleton?.SceneObject.SetActive(on);

    private static bool IsOn(SkeletonGraphic? skeleton) => skeleton != null && skeleton.SceneObject.ActiveSelf;

    private SpineCurtainsComponent? Find(CurtainsType type) => spineCurtainsComponentList.Find(c => c.curtainsType == type);

    private IEnumerable<SkeletonGraphic> AllSkeletons()
    {
        foreach (var skeleton in new[] { fullCurtainSpineAnimator, sideLeftCurtainSpineAnimator, sideRightCurtainSpineAnimator, eventCurtainSpineAnimator })
        {
            if (skeleton != null)
            {
                yield return skeleton;
            }
        }

        foreach (var component in spineCurtainsComponentList)
        {
            if (component.skeletonGraphic != null)
            {
                yield return component.skeletonGraphic;
            }
        }
    }
}
