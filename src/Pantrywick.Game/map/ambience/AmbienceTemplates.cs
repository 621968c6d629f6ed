/*
 * Turns a world's ground rows and ambience content into scene objects, and registers the spawners
 * and the heroine's handler with the world area. Build lays the water first, then one walk graph
 * that walkers and heroine share; cars get none. Walkers and cars are only handed over as
 * templates holding build functions, while the heroine is built at once. Figure assembles what
 * walkers and heroine have in common. AddTapWobble stands apart from Build and serves single map
 * pictures.
 */
using System.Globalization;
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Navigation;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;

namespace QuarnProj;

/// <summary>Builds a world's ambience from its content: the walk graph, walker and car spawners, the heroine, the water's splash, and tap wobbles.</summary>
public static class AmbienceTemplates
{
    public const string WalkerSkeleton = "skeletons/customer.json";
    public const string HeroineSkeleton = "skeletons/heroine.json";
    public const string HeroineSkin = "classic";
    public const string PuffEffect = "particles/leaf-puff.json";
    public const string SplashEffect = "particles/water-splash.json";
    /// <summary>
    /// These names tie the parts of a figure together: Figure registers animations under them and
    /// gives the path animator the same strings, so both sides must keep using these constants.
    /// </summary>
    public const string WalkState = "Walk";
    public const string IdleState = "Idle";
    public const string JumpState = "Jump";
    public const string WinState = "Win";

    public static void Build(WorldAreaTemplateInfo info, SceneObject root, IsomatricWorldArea world)
    {
        var ambience = info.ambience;
        var node = new SceneObject("Ambience", root);
        // Water comes before the null check, so a world without ambience content still splashes
        // when tapped.
        BuildWater(info.ground, node);
        if (ambience == null)
        {
            return;
        }

        var graph = WalkGraph(info.ground);
        for (var p = 0; p < ambience.walkerPaths.Count; p++)
        {
            var path = ambience.walkerPaths[p];
            var spawner = new SceneObject("Walkers" + (p + 1), node).AddComponent<MapAICharacterControllerSpawner>();
            spawner.movementPath.listTransformMovePoints = Points(path.points, spawner.SceneObject);
            spawner.charactersSpawnCountRange = Range(path.spawnCountRange);
            var data = new MapAICharacterControllerData();
            foreach (var look in path.looks)
            {
                // The loop variable is new on each pass, so each template keeps its own look,
                // while the graph is one object shared by all.
                data.simplePathFollowerAisPrefabs.Add(new Template("Walker " + look, () => BuildWalker(look, graph, ambience)));
            }

            spawner.mapAICharacterControllerData = data;
            world.mapAICharacterControllerSpawners.Add(spawner);
        }

        for (var p = 0; p < ambience.carPaths.Count; p++)
        {
            var path = ambience.carPaths[p];
            var spawner = new SceneObject("Cars" + (p + 1), node).AddComponent<MapAICarControllerSpawner>();
            spawner.movementPath.listTransformMovePoints = Points(path.points, spawner.SceneObject);
            spawner.carsSpawnCountRange = Range(path.spawnCountRange);
            var data = new MapAICarControllerData();
            for (var c = 0; c < path.cars.Count; c++)
            {
                var sprites = path.cars[c];
                // A mismatch is only logged and the car is still registered: a path of 4 points
                // with 3 sprites gives a warning, not a failure.
                if (sprites.Count != path.points.Count)
                {
                    Log.Warning($"World {info.worldID} ambience: carPaths[{p}].cars[{c}] has {sprites.Count} sprites for {path.points.Count} points; legs without one keep the last shown");
                }

                // Name and sprites are locals of the loop body, so the build function below keeps
                // this car's values even though it runs after the counters have moved on.
                var name = $"Car{p + 1}.{c + 1}";
                data.listCarPathFollowerAIs.Add(new Template(name, () => BuildCar(name, sprites, ambience)));
            }

            spawner.mapAICarControllerData = data;
            world.mapAICarControllerSpawner.Add(spawner);
        }

        // With no heroine stops, neither handler nor heroine is made and the world's
        // mapCharacterSpawner is left as it was.
        if (ambience.heroine.Count > 0)
        {
            var handler = new SceneObject("MapCharacterHandler", node).AddComponent<MapCharacterHandler>();
            foreach (var stops in ambience.heroine)
            {
                // Each entry ties a restaurant id to its own stops, kept under a separate node, in
                // content order.
                handler.characterMoveDatas.Add(new CharacterMoveData
                {
                    restId = stops.restId,
                    characterSizeMultiplier = stops.characterSizeMultiplier,
                    moveTransformList = Points(stops.points, new SceneObject("HeroinePoints " + stops.restId, handler.SceneObject)),
                });
            }

            handler.mapRaru = BuildHeroine(handler.SceneObject, graph, ambience);
            world.mapCharacterSpawner = handler;
        }
    }

    /// <summary>
    /// The walkable ground: every path tile, and each plaza tile a path leads onto (the rest of a plaza lies
    /// under its building), each joined to its four grid neighbours.
    /// </summary>
    public static WaypointGraph WalkGraph(IsoGroundInfo ground)
    {
        var graph = new WaypointGraph();
        var index = new Dictionary<(int, int), int>();
        // Anything outside the grid counts as no match, so the neighbour tests below need no edge
        // checks, and rows may differ in length.
        bool Is(string chars, int row, int col) =>
            row >= 0 && row < ground.rows.Count && col >= 0 && col < ground.rows[row].Length && chars.Contains(ground.rows[row][col]);
        // A join tile counts only when it touches a path tile directly; it does not pass this on.
        // With '.' as path and '#' as join, the lone row ".##" gives two walkable tiles: the last
        // '#' has only another '#' beside it.
        bool Walkable(int row, int col) =>
            Is(ground.pathChars, row, col) ||
            (Is(ground.pathJoinChars, row, col) && (Is(ground.pathChars, row - 1, col) || Is(ground.pathChars, row + 1, col) || Is(ground.pathChars, row, col - 1) || Is(ground.pathChars, row, col + 1)));

        for (var row = 0; row < ground.rows.Count; row++)
        {
            for (var col = 0; col < ground.rows[row].Length; col++)
            {
                if (Walkable(row, col))
                {
                    index[(row, col)] = graph.AddPoint(IsoGrid.ToWorld(ground.originI + col, ground.originJ + row));
                }
            }
        }

        // Linking needs the full index, since the right and lower neighbours are added after the
        // tile itself. Looking only right and down meets each adjacent pair once: a 2 by 2 block
        // gets four links and no diagonals.
        foreach (var ((row, col), a) in index)
        {
            if (index.TryGetValue((row, col + 1), out var right))
            {
                graph.Link(a, right);
            }

            if (index.TryGetValue((row + 1, col), out var down))
            {
                graph.Link(a, down);
            }
        }

        return graph;
    }

    /// <summary>A tap wobble (and a puff) for a map picture, on the tap-reaction layer.</summary>
    public static void AddTapWobble(SpriteRenderer picture)
    {
        // The picture must already have its sprite, because the collider is sized from it; without
        // one nothing is added.
        if (picture.Sprite is not { } sprite)
        {
            return;
        }

        var obj = picture.SceneObject;
        var box = obj.AddComponent<BoxCollider2D>();
        // The tap area is 80 percent of the sprite in both directions, which leaves the edges out.
        box.Size = sprite.Size * 0.8f;
        // Moves the box from the pivot to the sprite's middle. A 2 by 4 sprite with pivot (0.25,
        // 0) gives (0.5, 2), and (-0.5, 2) when flipped, since flipping mirrors the picture about
        // its pivot.
        box.Offset = new Vector2((0.5f - sprite.Pivot.X) * sprite.Size.X * (picture.FlipX ? -1f : 1f), (0.5f - sprite.Pivot.Y) * sprite.Size.Y);
        box.SortingRenderer = picture;
        obj.Layer = MapTapReactions.Layer;
        var wobble = obj.AddComponent<ItemTouchAnimation>();
        wobble.metaItemsAnimationConfig = MetaItemsAnimationConfig.Default;
        var puff = new SceneObject("TouchEffect", obj);
        puff.Transform.LocalPosition = new Vector3(box.Offset, 0f);
        var system = puff.AddComponent<ParticleSystem>();
        ParticlePreset.Apply(system, PuffEffect);
        // One above the picture, so the puff shows in front of it. The order is read once, so a
        // later change to the picture's order is not followed.
        system.SortingOrder = picture.SortingOrder + 1;
        wobble.touchEffect = system;
    }

    /// <summary>One diamond collider per water tile, all hearing presses through one splash.</summary>
    private static void BuildWater(IsoGroundInfo ground, SceneObject parent)
    {
        var water = new SceneObject("Water", parent);
        var splashObject = new SceneObject("Splash", water);
        var splash = splashObject.AddComponent<ParticleSystem>();
        ParticlePreset.Apply(splash, SplashEffect);
        // Sorts just under whatever is drawn at GroundOrder.
        splash.SortingOrder = IsoGrid.GroundOrder - 1;
        // Corners run top, right, bottom, left around the tile's centre. The one array is handed
        // to all the tiles, so treat it as read-only.
        var diamond = new[] { new Vector2(0f, IsoGrid.HalfHeight), new Vector2(IsoGrid.HalfWidth, 0f), new Vector2(0f, -IsoGrid.HalfHeight), new Vector2(-IsoGrid.HalfWidth, 0f) };
        for (var row = 0; row < ground.rows.Count; row++)
        {
            for (var col = 0; col < ground.rows[row].Length; col++)
            {
                if (!ground.waterChars.Contains(ground.rows[row][col]))
                {
                    continue;
                }

                var tile = new SceneObject("Water " + col + "," + row, water) { Layer = MapTapReactions.Layer };
                // This position is relative to the Water node, unlike the path points, which are
                // placed in world space.
                tile.Transform.LocalPosition = IsoGrid.ToWorld(ground.originI + col, ground.originJ + row);
                tile.AddComponent<PolygonCollider2D>().Points = diamond;
                tile.AddComponent<WaterTouchAnimation>().touchEffect = splash;
            }
        }
    }

    private static List<Transform> Points(List<float[]> points, SceneObject parent)
    {
        var list = new List<Transform>();
        foreach (var p in points)
        {
            // A missing coordinate reads as 0 and extra numbers are ignored: [3] becomes (3, 0).
            // Fractions are allowed, so a point can lie between tiles.
            var i = p.Length > 0 ? p[0] : 0f;
            var j = p.Length > 1 ? p[1] : 0f;
            var point = new SceneObject(string.Format(CultureInfo.InvariantCulture, "Point {0},{1}", i, j), parent);
            // Set as a world position, so the point lands on its grid place wherever its parent
            // stands.
            point.Transform.Position = IsoGrid.ToWorld(i, j);
            list.Add(point.Transform);
        }

        return list;
    }

    /// <summary>
    /// A missing number reads as 0, so [3] gives (3, 0) and an empty array gives (0, 0).
    /// </summary>
    private static Vector2 Range(float[] range) => new(range.Length > 0 ? range[0] : 0f, range.Length > 1 ? range[1] : 0f);

    /// <summary>The walking node with its agent and navigator; the skeleton below it carries the facing.</summary>
    private static (SceneObject Root, SimplePathFollowerAI Walker, SpineAnimatorController States) Figure(
        string name, string skeletonFile, string skin, float scale, float speed, WaypointGraph graph, params (string State, string Animation, bool Loop)[] states)
    {
        var root = new SceneObject(name);
        var agent = root.AddComponent<NavAgent>();
        agent.Graph = graph;
        agent.Speed = speed;
        var figure = new SceneObject("Figure", root);
        // Only the child is scaled and turned; the root that the agent moves keeps its own scale.
        figure.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var skeleton = figure.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonData.Get(skeletonFile);
        skeleton.InitialSkinName = skin;
        // The first state passed gives the starting animation, so callers list Idle first. At
        // least one state is required, as an empty list would throw here.
        skeleton.AnimationName = states[0].Animation;
        skeleton.Loop = true;
        // Runs after the data, skin and animation are set, so that the skeleton is built with
        // them.
        skeleton.Initialize(true);
        var stateMachine = root.AddComponent<SpineAnimatorController>();
        foreach (var (state, animation, loop) in states)
        {
            // The two ids are easily mixed up: animationId is the state name the code asks for,
            // animId the animation inside the skeleton. For the heroine, "Walk" plays "run".
            stateMachine.spineAnimationDatas.Add(new SpineAnimationData { skeletonAnimation = skeleton, animationId = state, animId = animation, loop = loop });
        }

        var navigator = root.AddComponent<PathNavigator>();
        navigator.target = root.Transform;
        navigator.navMeshAgent = agent;
        navigator.facingRoot = figure.Transform;
        var animator = root.AddComponent<PathFollowerAIAnimator>();
        animator.animator = stateMachine;
        animator.walkAnimationID = WalkState;
        animator.idleAnimationID = IdleState;
        animator.jumpAnimationID = JumpState;
        var walker = root.AddComponent<SimplePathFollowerAI>();
        walker.renderObject = figure.Transform;
        walker.aiPathNavigator = navigator;
        walker.pathFollowerAIAnimator = animator;
        root.AddComponent<MapFigureDepthSort>().rendererToSort = skeleton;
        return (root, walker, stateMachine);
    }

    /// <summary>
    /// The look doubles as the skin name, so each look listed in the content has to be a skin of
    /// the customer skeleton.
    /// </summary>
    private static SceneObject BuildWalker(string look, WaypointGraph graph, WorldAmbienceInfo ambience) =>
        Figure("Walker " + look, WalkerSkeleton, look, ambience.figureScale, ambience.walkerSpeed, graph,
            (IdleState, "idle-happy", true), (WalkState, "walk-happy", true), (JumpState, "cheer", false)).Root;

    private static MapRaruCharacterController BuildHeroine(SceneObject parent, WaypointGraph graph, WorldAmbienceInfo ambience)
    {
        var (root, walker, states) = Figure("MapRaru", HeroineSkeleton, HeroineSkin, ambience.figureScale, ambience.heroineSpeed, graph,
            (IdleState, "idle", true), (WalkState, "run", true), (WinState, "win", false));
        // Figure leaves its root without a parent, so the heroine is attached to her handler here.
        root.SetParent(parent);
        var raru = root.AddComponent<MapRaruCharacterController>();
        raru.simplePathFollowerAI = walker;
        raru.animator = states;
        raru.dialoguesData = MapRaruDialoguesData.Load();
        // These lists take state names such as "Idle", not the skeleton's own animation names.
        raru.idleAnimIdList.Add(IdleState);
        raru.taskCompleteAnimIdList.Add(WinState);

        // She wears the player's outfit; without a closet catalogue the skeleton's own classic skin shows.
        var skeleton = states.spineAnimationDatas[0].skeletonAnimation!;
        // Figure puts the same skeleton in each of its state entries, so the first one serves. The
        // character must have its skeleton before the saved outfit is put on.
        raru.spineCharacter = skeleton.SceneObject.AddComponent<Brask.ClosetSystem.SpineCharacter>();
        raru.spineCharacter._skeletonAnimation = skeleton;
        raru.DressInSavedOutfit();
        return raru;
    }

    private static SceneObject BuildCar(string name, List<string> sprites, WorldAmbienceInfo ambience)
    {
        var root = new SceneObject(name);
        var agent = root.AddComponent<NavAgent>();
        // No graph is given to this agent, unlike the walking figures: cars are not tied to the
        // walkable tiles.
        agent.Speed = ambience.carSpeed;
        var body = new SceneObject("Body", root);
        body.Transform.LocalScale = new Vector3(ambience.carScale, ambience.carScale, 1f);
        var renderer = body.AddComponent<SpriteRenderer>();
        var navigator = root.AddComponent<PathNavigator>();
        navigator.target = root.Transform;
        navigator.navMeshAgent = agent;
        // The body is not turned to its heading; a car shows its direction through the sprites
        // listed below.
        navigator.canRotate = false;
        var car = root.AddComponent<CarPathFollowerAI>();
        car.aiPathNavigator = navigator;
        car.spriteRenderer = renderer;
        foreach (var art in sprites)
        {
            // Content order is kept, because the sprites are matched to the legs of the path.
            car.listRotatedCarSprites.Add(MapTemplates.PivotedSprite(art, 128f, 160f));
        }

        // Gives the car a picture from the start; with an empty list the renderer is left without
        // one.
        if (car.listRotatedCarSprites.Count > 0)
        {
            renderer.Sprite = car.listRotatedCarSprites[0];
        }

        root.AddComponent<MapFigureDepthSort>().rendererToSort = renderer;
        return root;
    }
}
