using System.Collections;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;

namespace QuarnProj;

/// <summary>
/// The heroine on the map: she wanders her restaurant's points and, every <see cref="DialogueWaitSeconds"/> +
/// <see cref="DialogueShowSeconds"/> seconds, says a line about one of the open tasks. A task clip stands her at
/// its spot (no walking, no bubble), a completed task makes her pose, and she walks on a second after the resume.
/// </summary>
public class MapRaruCharacterController : Behaviour, IMapRaru
{
    public const float DialogueWaitSeconds = 10f;
    public const float DialogueShowSeconds = 5f;
    public const float ResumeDelaySeconds = 1f;

    public SimplePathFollowerAI? simplePathFollowerAI;
    public MapRaruDialoguesData? dialoguesData;
    public MapRaruDialogueView? mapRaruDialogueView;
    public SpineAnimatorController? animator;
    public List<string> taskCompleteAnimIdList = new();
    public List<string> idleAnimIdList = new();
    public List<Transform> moveTransformList = new();
    public bool canShowDialogues = true;
    public Routine? dialoguesCo;
    public int num;
    public int maxNum;

    /// <summary>Dresses her in the player's outfit.</summary>
    public Brask.ClosetSystem.SpineCharacter? spineCharacter;

    private Func<Transform?>? _followTarget;

    protected override void OnEnable()
    {
        FollowMe();
        Own(Brask.ClosetSystem.ClosetSystemManager.OnPlayerSkinChangeSource.Subscribe(DressInSavedOutfit));
    }

    private void FollowMe()
    {
        _followTarget ??= () => Transform;
        CanvasFollowObject.mapHeroine = _followTarget;
    }

    /// <summary>Shows the saved outfit again (the closet popup was closed).</summary>
    public void DressInSavedOutfit()
    {
        if (spineCharacter != null && Brask.ClosetSystem.ClosetSystemManager.Instance?.closetSystemSO != null)
        {
            spineCharacter.OnInitializePlayer();
        }
    }

    protected override void OnDisable()
    {
        if (CanvasFollowObject.mapHeroine == _followTarget)
        {
            CanvasFollowObject.mapHeroine = null;
        }
    }

    public void Init(List<Transform> points)
    {
        mapRaruDialogueView = MapSceneUIManager.Instance?.mapRaruDialogueView ?? mapRaruDialogueView;
        FollowMe();
        mapRaruDialogueView?.Init();
        moveTransformList = points;
        if (points.Count > 0)
        {
            simplePathFollowerAI?.OnInitAI(points[Rng.Shared.Range(0, points.Count)], points);
        }

        ShowDialogues();
    }

    public void ShowDialogues()
    {
        if (mapRaruDialogueView != null && !mapRaruDialogueView.SceneObject.ActiveSelf)
        {
            mapRaruDialogueView.ShowView();
        }

        dialoguesCo ??= StartRoutine(Dialogues());
    }

    public void HideDialogues()
    {
        if (mapRaruDialogueView != null)
        {
            // A line cut short is not shown again when the bubble comes back.
            mapRaruDialogueView.HideDialogue();
            mapRaruDialogueView.HideView();
        }

        StopRoutine(dialoguesCo);
        dialoguesCo = null;
    }

    /// <summary>A task clip stands her at its spot, facing the work, in an idle pose.</summary>
    public void OnTaskBegin(Transform? spawnAt, Transform? lookAt)
    {
        HideDialogues();
        simplePathFollowerAI?.OnStopAI();
        PlayAny(idleAnimIdList);
        if (spawnAt != null)
        {
            Transform.Position = spawnAt.Position;
        }

        if (lookAt != null)
        {
            simplePathFollowerAI?.aiPathNavigator?.FaceTowards(lookAt.Position);
        }
    }

    /// <summary>Her skeletons with an animation on their first track: one while she walks or poses.</summary>
    public int GetBaseLayerClipCount() =>
        animator == null ? 0 : animator.spineAnimationDatas.Select(d => d.skeletonAnimation).Where(s => s != null).Distinct().Count(s => s!.AnimationState?.GetCurrent(0) != null);

    public void OnTaskComplete() => PlayAny(taskCompleteAnimIdList);

    public void OnResumeRaru() => StartRoutine(Utility.WaitAndCall(ResumeDelaySeconds, ResumeRaruMovement));

    /// <summary>Back to her last travel point (not the task spot), walking on with her bubbles.</summary>
    public void ResumeRaruMovement()
    {
        simplePathFollowerAI?.pathFollowerAIAnimator?.StopPlayback();
        simplePathFollowerAI?.OnStartAI();
        ShowDialogues();
    }

    /// <summary>Walks on from where she stands, over her points in force.</summary>
    public void ResumeRaruMovementWithCurrentPos()
    {
        var walker = simplePathFollowerAI;
        if (walker == null)
        {
            return;
        }

        walker.pathFollowerAIAnimator?.StopPlayback();
        walker.listTravellPoints = moveTransformList;
        if (walker.GetRandomTravellPoint() is { } next)
        {
            walker.OnStartAI(Transform.Position, next);
        }
    }

    /// <summary>Developer aid: shows every line of every kind in list order, one per <see cref="ShowNextDialogue_Test"/>.</summary>
    public void ShowDialogues_Test()
    {
        StopRoutine(dialoguesCo);
        dialoguesCo = StartRoutine(DialoguesTest());
    }

    public void ShowNextDialogue_Test() => num = maxNum == 0 ? 0 : (num + 1) % maxNum;

    private IEnumerator Dialogues()
    {
        while (canShowDialogues)
        {
            yield return Wait.Seconds(DialogueWaitSeconds);
            var type = MapSceneManager.Instance?.taskManager?.GetRandomeDialgueTaskType() ?? DialogueTaskType.FirstGreet;
            var key = dialoguesData?.GetTaskString(type) ?? string.Empty;
            mapRaruDialogueView?.ShowDialogue(GameLocalizationManager.GetTranslation(key));
            Log.Info($"Map: the heroine's line \"{key}\" shows");
            yield return Wait.Seconds(DialogueShowSeconds);
            mapRaruDialogueView?.HideDialogue();
            Log.Info("Map: the heroine's line is over");
        }

        dialoguesCo = null;
    }

    private IEnumerator DialoguesTest()
    {
        var keys = dialoguesData?.taskDialogueDataList.SelectMany(r => r.dialogues).ToList() ?? new List<string>();
        num = 0;
        maxNum = keys.Count;
        var shown = -1;
        while (true)
        {
            if (num != shown && num < keys.Count)
            {
                shown = num;
                mapRaruDialogueView?.ShowDialogue(GameLocalizationManager.GetTranslation(keys[num]));
            }

            yield return null;
        }
    }

    private void PlayAny(List<string> states)
    {
        if (states.Count > 0)
        {
            animator?.PlaySpineAnimator(states[Rng.Shared.Range(0, states.Count)]);
        }
    }
}
