/*
 * Builds a looping showcase of decor animations from the first restaurant's map data. Build loads
 * the world and area records, places the ground and building, and sorts each decor piece into an
 * old or a renovated list. Groups splits each list by horizontal position, and the groups become
 * the targets of an out animation and an in animation on the same root. A Bezier route around the
 * area's view point drives the camera. MapAnimationsDemo receives these parts at the end and runs
 * them in turn.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Serialization;

namespace QuarnProj;

/// <summary>
/// A developer scene ("MapAnimations") that shows the decor animation parts on the first restaurant's real map
/// content, in a loop: the old decor sinks away group by group, the renovated decor grows in group by group while
/// the camera flies a Bezier route over the area and glides back.
/// </summary>
public static class MapAnimationsSceneBuilder
{
    public const string SceneName = "MapAnimations";

    public static void Register() => SceneManager.Register(SceneName, Build);

    public static void Build(Scene scene)
    {
        // Either record may be null, and the two are handled apart. Without the world there is no
        // ground and no camera setup, but the decor is still built; without the area the method
        // stops before any decor or animation.
        var world = Load<WorldMetaData>("World1MetaData.json");
        var area = Load<MapAreaMetaData>("W1R1MetaData.json");

        var cameraObject = new SceneObject("Map Camera") { Tag = Camera2D.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.BackgroundColor = MapSceneBuilder.SeaColour;
        var panAndZoom = cameraObject.AddComponent<PanAndZoomCamera>();
        panAndZoom.cameraRef = camera;

        if (world != null)
        {
            SceneObject.Instantiate(world.isomatricWorldAreaPrefab.GroundAndProps().Template);
            var controller = MapTemplates.BuildMapController(world.mapController).GetComponent<MapController>()!;
            panAndZoom.InitCameraSettings(controller);
        }

        new SceneObject("MapInput").AddComponent<MapInputHandler>().panAndZoomCamera = panAndZoom;
        if (area == null)
        {
            return;
        }

        var info = area.mapAreaPrefab;
        var root = new SceneObject(info.name);
        foreach (var part in info.building)
        {
            MapTemplates.Picture(part, root);
        }

        // The area's grid cell turned into a world position. It centres the camera here and is the
        // origin of the flight route below, so both follow the area if its data moves.
        var view = IsoGrid.ToWorld(info.viewTargetI, info.viewTargetJ);
        panAndZoom.SetCameraPositionAndZoom(view, info.restaurantBuildingViewZoomLevel);

        // Old looks are built for a task not yet done, new ones for a done task: three groups each, left to right.
        var old = new List<(MapRenderObjectInfo Info, Transform Node)>();
        var renovated = new List<(MapRenderObjectInfo Info, Transform Node)>();
        foreach (var decor in info.areaMapRenderObjects)
        {
            // Uses the first themed art when the decor has any, otherwise its plain art. Position,
            // pivot, scale and flip are carried over unchanged, so the piece stands where the map
            // data puts it.
            var look = new MapSpriteInfo
            {
                name = decor.name, art = decor.themeArts.Count > 0 ? decor.themeArts.First().Value : decor.art,
                i = decor.i, j = decor.j, height = decor.height, pivotX = decor.pivotX, pivotY = decor.pivotY,
                scale = decor.scale, flipX = decor.flipX, orderOffset = decor.orderOffset,
            };
            var node = MapTemplates.Picture(look, root).Transform;
            // A piece counts as renovated when any of its conditions accepts COMPLETED. A piece
            // with no conditions at all therefore lands in the old list.
            var isNew = decor.taskStatusConditionInfos.Any(c => c.acceptableTaskStatus.Contains(TaskState.COMPLETED));
            (isNew ? renovated : old).Add((decor, node));
        }

        var sink = root.AddComponent<TimeDoObjectOutAnim>();
        sink.objectAnimationTime = 0.45f;
        sink.delayTime = 0.2f;
        sink.yPosCurve = Curve.EaseInOut(0f, 0f, 1f, 0.6f);
        sink.xScaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        sink.yScaleCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        sink.alphaCurve = Curve.Linear(0f, 0f, 1f, 1f);
        sink.endScale = new Vector3(0.2f, 0f, 1f);
        // Each group is one bunch in the target list, added left to right, which is the order
        // Groups yields them in.
        foreach (var group in Groups(old))
        {
            sink.targets.Add(new BunchTransforms { bunchTargets = group });
        }

        var grow = root.AddComponent<TimeDoObjectInAnim>();
        grow.objectAnimationTime = 0.6f;
        grow.delayTime = 0.35f;
        grow.offset = new Vector3(0f, -0.15f, 0f);
        grow.startScale = new Vector3(0.3f, 0f, 1f);

        // The scale overshoots and settles: the pop of a renovated piece.
        grow.xScaleCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.6f, 1.12f), new Keyframe(1f, 1f));
        grow.yScaleCurve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.55f, 1.25f), new Keyframe(1f, 1f));
        // The colour stays white and only alpha changes: it reaches 1 at 35% of the gradient,
        // before either scale curve peaks, so the overshoot is seen fully opaque.
        grow.alphaOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.White, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.35f), new GradientAlphaKey(1f, 1f)]);
        foreach (var group in Groups(renovated))
        {
            grow.targets.Add(new BunchTransform { bunchTargets = group });
        }

        // Capture the layout now that it is complete (enabling did it before the groups were filled).
        grow.SetData();
        sink.GetImages();
        sink.GetEndPosition();

        var step = new SceneObject("Camera flight", root);
        var follow = step.AddComponent<BezierFollow>();
        var route = follow.AddRoute();
        // Four control points of one Bezier curve, from 2.2 units left of the view point to 2.2
        // units right of it. The middle two lie 1.2 above, which bends the path into an arch.
        Vector3[] points = [view + new Vector3(-2.2f, -0.6f, 0f), view + new Vector3(-1f, 1.2f, 0f), view + new Vector3(1.2f, 1.2f, 0f), view + new Vector3(2.2f, -0.4f, 0f)];
        for (var p = 0; p < points.Length; p++)
        {
            route.controlPoints[p].Position = points[p];
        }

        var flight = step.AddComponent<CameraTranslate>();
        flight.bezierFollow = follow;
        flight.camTransform = cameraObject.Transform;
        flight.cameraTranlate = 3.6f;

        // Added last, once the animations, the flight and the node list are complete, because the
        // demo reads all of them when it starts.
        var demo = root.AddComponent<MapAnimationsDemo>();
        demo.sink = sink;
        demo.grow = grow;
        demo.flight = flight;
        demo.oldNodes = old.Select(o => o.Node).ToList();
    }

    /// <summary>Three groups by map column, left to right.</summary>
    private static IEnumerable<List<Transform>> Groups(List<(MapRenderObjectInfo Info, Transform Node)> decor)
    {
        var ordered = decor.OrderBy(d => d.Node.Position.X).Select(d => d.Node).ToList();
        // Rounds the group size up so that no more than three groups come out. Seven pieces give
        // size 3 and groups of 3, 3 and 1; four pieces give size 2 and only two groups. An empty
        // list yields no groups.
        var size = Math.Max(1, (int)MathF.Ceiling(ordered.Count / 3f));
        for (var k = 0; k < ordered.Count; k += size)
        {
            yield return ordered.Skip(k).Take(size).ToList();
        }
    }

    /// <summary>
    /// Reads a record from the map data folder. A missing file or a null result is logged as an
    /// error and returned as null, so the caller has to check before using it.
    /// </summary>
    private static T? Load<T>(string file) where T : class
    {
        var path = Path.Combine(AssetPaths.Root, "data", "map", file);
        var record = File.Exists(path) ? Json.Deserialize<T>(File.ReadAllText(path)) : null;
        if (record == null)
        {
            Log.Error($"MapAnimations: '{path}' is missing or does not parse");
        }

        return record;
    }
}
