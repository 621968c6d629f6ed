using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>
/// Builds an area's task clips from its content: every task and task step of the area's list gets one. The
/// heroine stands by the work and the camera moves in; each object the task takes away puffs and animates out,
/// each it places sparkles and animates in; a newly placed themed object asks for its theme; the heroine
/// celebrates and the camera returns to the restaurant's view.
/// </summary>
public static class MapAreaTaskClipsBuilder
{
    public const string SparkleEffect = "particles/renovate-sparkle.json";
    public const string DustEffect = "particles/renovate-dust.json";
    public const string RenovateSound = "RestaurantItemUpgrade";
    public const string RemoveSound = "Dustbin";
    public const string CompleteSound = "RestaurantCompleteFireworks";
    public const float FocusZoom = 3.4f;
    public const float CameraSeconds = 0.9f;
    public const float DustSeconds = 0.45f;
    public const float SparkleSeconds = 1.1f;
    public const float SettleSeconds = 0.35f;

    public static MapAreaTaskClips? Build(IsomatricMapArea area, MapAreaMetaData record)
    {
        if (record.areaTaskData is not { } holder)
        {
            return null;
        }

        var root = new SceneObject("TaskClips", area.SceneObject);
        var clips = root.AddComponent<MapAreaTaskClips>();
        foreach (var task in AllTasks(holder))
        {
            clips.playableClips.Add(BuildClip(root, area, record.mapAreaPrefab, task));
        }

        area.restaurantMapAreaTaskClips = clips;
        return clips;
    }

    /// <summary>Every task that can be completed on its own: plain tasks, the steps of multi tasks, the restaurant completion.</summary>
    public static IEnumerable<Task> AllTasks(TaskDataHolder holder)
    {
        foreach (var task in holder.tasks)
        {
            if (task is MultiTask multi)
            {
                foreach (var step in multi.multiTasks)
                {
                    yield return step;
                }
            }
            else
            {
                yield return task;
            }
        }
    }

    private static PlayableClip BuildClip(SceneObject root, IsomatricMapArea area, MapAreaTemplateInfo content, Task task)
    {
        var clipObject = new SceneObject("Clip " + task.taskID, root);
        var clip = clipObject.AddComponent<PlayableClip>();
        clip.taskOfPlayableClip = task;

        var leaving = new List<(MapRenderObjectInfo Info, MapRenderObject Object)>();
        var arriving = new List<(MapRenderObjectInfo Info, MapRenderObject Object)>();
        foreach (var info in content.areaMapRenderObjects)
        {
            var condition = info.taskStatusConditionInfos.Find(c => c.targetTask?.taskID == task.taskID);
            if (condition == null || area.GetMapRenderObjectWithID(info.mapRenderObjectID) is not { } renderObject)
            {
                continue;
            }

            (condition.acceptableTaskStatus.Contains(TaskState.COMPLETED) ? arriving : leaving).Add((info, renderObject));
        }

        var focusInfo = arriving.Select(a => a.Info).Concat(leaving.Select(l => l.Info)).FirstOrDefault();
        // The clip's places sit after its steps, so its first child is its first step.
        var nodes = new SceneObject("Places");
        var focus = new SceneObject("Focus", nodes).Transform;
        var spawn = new SceneObject("HeroineSpot", nodes).Transform;
        if (focusInfo != null)
        {
            focus.LocalPosition = Centre(focusInfo);
            spawn.LocalPosition = IsoGrid.ToWorld(focusInfo.i + 1.1f, focusInfo.j + 0.5f);
        }
        else
        {
            focus.LocalPosition = IsoGrid.ToWorld(content.viewTargetI, content.viewTargetJ);
            spawn.LocalPosition = IsoGrid.ToWorld(content.viewTargetI + 1.5f, content.viewTargetJ + 0.5f);
        }

        T Step<T>(string name) where T : BasePlayable, new()
        {
            var step = new SceneObject(name, clipObject).AddComponent<T>();
            clip.playableSteps.Add(step);
            return step;
        }

        void Refresh(RefreshMapRenderObjectPlayable step, MapRenderObject renderObject)
        {
            step.renderObjectToRefresh = renderObject;
            step.doneTask = task;
        }

        var flown = false;
        void Animate(MapRenderObjectInfo info, MapRenderObject renderObject, string prefix, bool wait)
        {
            AnimateMapRenderObjectPlayable step = info.renderBehaviourType switch
            {
                RenderBehaviourType.DYNAMIC => Step<AnimateDynamicMapRenderObject>(prefix + info.mapRenderObjectID),
                RenderBehaviourType.DEPENDANT_DYNAMIC => Step<AnimateDependantDynamicMapRenderObject>(prefix + info.mapRenderObjectID),
                _ => Step<AnimateStaticMapRenderObject>(prefix + info.mapRenderObjectID),
            };
            step.renderObjectToAnimate = renderObject;
            step.isWaitForAnimationToEnd = wait;
            if (!flown && !wait)
            {
                // The camera drifts in closer while the first new object grows.
                flown = true;
                FlyIn(step, focus.LocalPosition, asksTheme: info.renderBehaviourType == RenderBehaviourType.DYNAMIC && info.themeArts.Count > 1);
            }
        }

        var raru = Step<SpawnRaruPlayable>("SpawnRaru");
        raru.spawnAtTransform = spawn;
        raru.lookAtTransform = focus;
        var camera = Step<CameraTranslatePlayable>("CameraIn");
        camera.cameraTarget = focus;
        camera.cameraSizeToSet = task is RestaurantCompletionTask ? content.restaurantBuildingViewZoomLevel - 0.6f : FocusZoom;
        camera.setTime = CameraSeconds;

        foreach (var (info, renderObject) in leaving)
        {
            var dust = Step<ParticleSystemPlayable>("Dust " + info.mapRenderObjectID);
            dust.particleSystemToPlay = Particles(dust.SceneObject, Centre(info), info, DustEffect);
            dust.particleSystemSFXToPlay = RemoveSound;
            dust.timeForParticleSystemPlay = DustSeconds;
            Animate(info, renderObject, "Out ", wait: true);
            Refresh(Step<RefreshMapRenderObjectPlayable>("Remove " + info.mapRenderObjectID), renderObject);
        }

        foreach (var (info, renderObject) in arriving)
        {
            Refresh(Step<RefreshMapRenderObjectPlayable>("Place " + info.mapRenderObjectID), renderObject);
            Animate(info, renderObject, "In ", wait: false);
            var sparkle = Step<ParticleSystemPlayable>("Sparkle " + info.mapRenderObjectID);
            sparkle.particleSystemToPlay = Particles(sparkle.SceneObject, Centre(info), info, SparkleEffect);
            sparkle.particleSystemSFXToPlay = RenovateSound;
            sparkle.timeForParticleSystemPlay = SparkleSeconds;
        }

        if (arriving.Count == 0)
        {
            // A step or the restaurant's completion with no decor of its own still celebrates on the spot.
            var sparkle = Step<ParticleSystemPlayable>("Sparkle");
            sparkle.particleSystemToPlay = Particles(sparkle.SceneObject, focus.LocalPosition, null, SparkleEffect);
            sparkle.particleSystemSFXToPlay = task is RestaurantCompletionTask ? CompleteSound : RenovateSound;
            sparkle.timeForParticleSystemPlay = SparkleSeconds;
        }

        Step<TimeDelayPlayableBehaviour>("Settle").delayTime = SettleSeconds;
        foreach (var (info, renderObject) in arriving)
        {
            if (info.renderBehaviourType == RenderBehaviourType.DYNAMIC && info.themeArts.Count > 1)
            {
                Step<ShowThemeSelectPlayable>("ChooseTheme " + info.mapRenderObjectID).mapRenderObjectToShow = renderObject;
            }
        }

        Step<RemoveRaruPlayable>("RemoveRaru");
        var back = Step<CameraTranslatePlayable>("CameraBack");
        back.cameraTarget = area.mapAreaInformation?.restaurantBuildingViewTarget;
        back.cameraSizeToSet = content.restaurantBuildingViewZoomLevel;
        back.setTime = CameraSeconds;
        nodes.SetParent(clipObject, false);
        return clip;
    }

    public const float FlyZoom = 2.9f;
    public const float FlySpeed = 1.25f;
    public const float ThemePanelDrop = 0.85f;

    /// <summary>A short curve past the object, ending on it, flown at the close zoom; the clip's last step brings the camera back.</summary>
    private static void FlyIn(AnimateMapRenderObjectPlayable step, Vector3 target, bool asksTheme)
    {
        // The theme panel covers the screen's lower third: the object it asks about stays in view above it.
        if (asksTheme)
        {
            target -= new Vector3(0f, ThemePanelDrop, 0f);
        }

        var translate = step.AddCameraTranslate();
        translate.cameraTranlate = FlyZoom;
        translate.canGoBackToDefaultPos = false;
        var follow = translate.bezierFollow!;
        follow.speedModifier = FlySpeed;
        var points = follow.routes[0].controlPoints;
        var offsets = new[] { new Vector3(-0.5f, 0.25f, 0f), new Vector3(-0.2f, 0.45f, 0f), new Vector3(0.15f, 0.2f, 0f), Vector3.Zero };
        for (var i = 0; i < points.Count; i++)
        {
            points[i].LocalPosition = target + offsets[i];
        }
    }

    /// <summary>The middle of the object's picture, where the camera centres and the particles play.</summary>
    private static Vector3 Centre(MapRenderObjectInfo info)
    {
        var art = info.themeArts.Count > 0 ? info.themeArts.OrderBy(t => t.Key, StringComparer.Ordinal).First().Value : info.art;
        if (string.IsNullOrEmpty(art))
        {
            return IsoGrid.ToWorld(info.i, info.j, info.height);
        }

        var sprite = MapTemplates.PivotedSprite(art, info.pivotX, info.pivotY);
        var size = sprite.Size * info.scale;
        return IsoGrid.ToWorld(info.i, info.j, info.height) + new Vector3(0f, (0.5f - sprite.Pivot.Y) * size.Y, 0f);
    }

    /// <summary>A particle system at an area-local point (the clip's nodes sit at the area's origin).</summary>
    private static ParticleSystem Particles(SceneObject parent, Vector3 at, MapRenderObjectInfo? info, string preset)
    {
        var node = new SceneObject("Particles", parent);
        node.Transform.LocalPosition = at;

        // Off until its step plays it: a system switched on as it is made starts at once.
        node.SetActive(false);
        var system = node.AddComponent<ParticleSystem>();
        ParticlePreset.Apply(system, preset);

        // Over the object it plays for, whatever its depth.
        system.SortingOrder = (info == null ? IsoGrid.DepthOrder(20f, 20f) : IsoGrid.DepthOrder(info.i, info.j)) + 60;
        return system;
    }
}
