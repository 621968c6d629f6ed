using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Timeline;
using QuarnProj.MapEditor;

namespace QuarnProj;

/// <summary>
/// Carries out what the cinematic clips ask: camera moves, object placement and character paths on the map
/// editor's grid, decor watches, and conversations that hold the cinematic until they end. Everything but the
/// conversations acts only while a map editor is in the scene.
/// </summary>
public class TimelineManager : Behaviour
{
    public TimelineState timelineState;
    public TimelinePlayer? timelinePlayer;
    public DynamicRenderBehaviour? dynamicMapRenderElementToCheck;
    public DynamicRenderObjectState defaultElementState;
    public EventBehaviour? triggeredEventBehaviour;
    public PlayableDirector? activeDirector;

    /// <summary>Hears each character path a clip computed; the map editor draws it.</summary>
    public Action<BuiltNavMeshPath>? onCharacterPath;

    static TimelineManager()
    {
        Runtime.RegisterResetHook(() => Instance = null);
    }

    public static TimelineManager? Instance { get; private set; }

    public static bool IsEditor() => MapEditorManager.Instance.IsAlive();

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    public void PauseTimeline(PlayableDirector? director)
    {
        activeDirector = director;
        director?.playableGraph?.GetRootPlayable(0).SetSpeed(0d);
        timelineState = TimelineState.PAUSED;
    }

    public void ResumeTimeline()
    {
        if (timelineState != TimelineState.PAUSED || activeDirector == null)
        {
            return;
        }

        timelineState = TimelineState.PLAYING;
        activeDirector.playableGraph?.GetRootPlayable(0).SetSpeed(1d);
    }

    /// <summary>
    /// Plays the clip's conversation and resumes the cinematic when it ends. Without a dialogue player or a
    /// conversation nothing would ever end it, so the cinematic goes on at once.
    /// </summary>
    public void OnDialogueBehaviour(DialogueBehaviour behaviour)
    {
        var player = DialogueUiManager.Instance;
        if (!player.IsAlive() || player!.dialogueView == null || behaviour.conversationData == null)
        {
            Log.Warning($"Dialogue clip: {(behaviour.conversationData == null ? "no conversation is set" : "no dialogue player is in the scene")}; the cinematic goes on");
            ResumeTimeline();
            return;
        }

        player.Init(behaviour.conversationData, ResumeTimeline);
    }

    public void OnCameraMovement(CameraMovementBehaviour behaviour)
    {
        var editor = MapEditorManager.Instance;
        if (!IsEditor() || editor!.isomatricGridMap?.GetCellDetailWithIdentity(behaviour.cellToFocus) is not { } cell || editor.mainMapCamPanAndZoom == null)
        {
            return;
        }

        var seconds = (float)behaviour.runTime;
        editor.mainMapCamPanAndZoom.OnTranslateToPos(seconds, cell.vectorPos.GetVector3(), 0);
        editor.mainMapCamPanAndZoom.OnZoomToValue(seconds, behaviour.zoomOrthographicSize, 0);
    }

    public void OnObjectMapBehaviour(ObjectMapBehaviour behaviour)
    {
        if (!IsEditor() || behaviour.targetTransform == null ||
            MapEditorManager.Instance!.isomatricGridMap?.GetCellDetailWithIdentity(behaviour.cellIdentityPos) is not { } cell)
        {
            return;
        }

        behaviour.targetTransform.Position = cell.vectorPos.GetVector3();
        behaviour.targetTransform.Rotation = behaviour.rotation.Z;
    }

    /// <summary>
    /// The built shortest path between the clip's cells. A cell that is no nav cell would fail the path search
    /// in the middle of the cinematic, so it is reported and no path is made.
    /// </summary>
    public BuiltNavMeshPath? OnCharacterMovement(CharacterMovementBehaviour behaviour)
    {
        var navMesh = MapEditorManager.Instance?.isomatricGridMap?.mapNavMesh;
        if (!IsEditor() || navMesh == null)
        {
            return null;
        }

        if (!IsNavCell(navMesh, behaviour.startPosCellId) || !IsNavCell(navMesh, behaviour.endPosCellId))
        {
            Log.Warning($"Character clip: cell {behaviour.startPosCellId} or {behaviour.endPosCellId} is not walkable in the last built nav mesh; no path is made");
            return null;
        }

        var path = navMesh.GetBuiltNavMeshShortestPath(behaviour.startPosCellId, behaviour.endPosCellId);
        onCharacterPath?.Invoke(path);
        return path;
    }

    public void OnEventBehaviourCall(EventBehaviour behaviour)
    {
        if (!IsEditor() || behaviour.eventTrackActionType != EventTrackActionType.CHANGE_DYN_ELEMENT)
        {
            return;
        }

        var map = MapEditorManager.Instance!.isomatricGridMap?.isomatricMap;
        dynamicMapRenderElementToCheck = map?.GetMapRenderObjectWithID(behaviour.dynamicElementId)?.currentObjectRenderBehaviour as DynamicRenderBehaviour;
        if (behaviour.isSetCondition && dynamicMapRenderElementToCheck != null)
        {
            defaultElementState = dynamicMapRenderElementToCheck.currentDynamicRenderObjectState;
            triggeredEventBehaviour = behaviour;
        }
    }

    /// <summary>Records whether the watched decor's theme changed since the watch began (SUCCESS) or not (FAIL), and ends the watch.</summary>
    public void OnCheckForDynamicElementStateChangeCondition()
    {
        if (dynamicMapRenderElementToCheck == null || triggeredEventBehaviour?.playConditionAssetToSet is not { } result)
        {
            return;
        }

        result.condition = dynamicMapRenderElementToCheck.currentDynamicRenderObjectState == defaultElementState ? Condition.FAIL : Condition.SUCCESS;
        dynamicMapRenderElementToCheck = null;
        triggeredEventBehaviour = null;
    }

    private static bool IsNavCell(MapNavMesh navMesh, CellIdentity identity) => navMesh.navMeshCells.Exists(c => c.cellIdentity.AreIdentityEqual(identity));
}
