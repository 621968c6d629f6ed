/*
 * Turns map content records into scene object trees: a world with its ground, props and clouds,
 * the camera bounds, a restaurant area with its decor, and plain sprite groups. The public Build
 * methods create a root and pass it down to helpers, which attach children to the parent they are
 * given. Pictures go through Picture, which places them on the isometric grid and sets their draw
 * order; ground tiles then get their order replaced by a ground band. Decor looks are not built
 * with the area but wrapped in Templates whose factories run later. Dependent decor is linked only
 * once all decor objects of the area exist.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>The factories behind the map's templates: each builds a fresh object tree from its content record.</summary>
public static class MapTemplates
{
    /// <summary>
    /// The order matters: TileArt joins the open or wet sides in this order to form an art name, so
    /// reordering the entries changes which files are asked for.
    /// </summary>
    private static readonly string[] Sides = { "ne", "se", "sw", "nw" };

    /// <summary>
    /// Builds a world's tree in a fixed order: ground, props, the surrounding clouds per
    /// restaurant, the optional ambient clouds, the download buttons and finally the ambience,
    /// which receives the world component with its cloud and button lists already filled.
    /// </summary>
    public static SceneObject BuildWorldArea(WorldAreaTemplateInfo info)
    {
        var root = new SceneObject("World" + info.worldID + "Area");
        var world = root.AddComponent<IsomatricWorldArea>();
        world.worldID = info.worldID;
        BuildGround(info.ground, new SceneObject("Ground", root));
        var props = new SceneObject("Props", root);
        foreach (var prop in info.props)
        {
            AmbienceTemplates.AddTapWobble(Picture(prop, props));
        }

        var clouds = new SceneObject("SurroundingClouds", root);
        // Index r stands for restaurant r + 1. A restaurant with an empty cloud list still gets
        // its cover node, so positions in surroundingCloudParents stay in step with the
        // restaurants.
        for (var r = 0; r < info.surroundingClouds.Count; r++)
        {
            var cover = new SceneObject("Cover" + (r + 1), clouds);
            foreach (var cloud in info.surroundingClouds[r])
            {
                Picture(cloud, cover, CloudOrder);
            }

            world.surroundingCloudParents.Add(cover);
        }

        if (info.ambientClouds.Count > 0)
        {
            var ambient = new SceneObject("AmbientClouds", root);
            // The node is switched off while the component is added and filled, and on again at
            // the end, so the start on enable finds the cloud list and timings already set.
            ambient.SetActive(false);
            var twinkle = ambient.AddComponent<WorldMapCloudAnimation>();
            twinkle.startAnimationOnEnable = true;
            // Capped by the clouds that exist: with one cloud in the content this gives 1, with
            // five it gives 2.
            twinkle.cloudNumbers = Math.Min(AmbientTwinkles, info.ambientClouds.Count);
            twinkle.animationTime = AmbientTwinkleSeconds;
            twinkle.listCloudSprites = info.ambientClouds.Select(c => Picture(c, ambient, CloudOrder)).ToList();
            ambient.SetActive(true);
        }

        // A restaurant whose area is not on the device is covered by its surroundings' clouds, with its download button.
        var downloads = new SceneObject("AreaDownloads", root);
        // Walks the same list as the covers above, so button r and cover r belong to the same
        // restaurant.
        for (var r = 0; r < info.surroundingClouds.Count; r++)
        {
            world.mapAreaDownloadButtons.Add(MapAreaDownloadButtonBuilder.Build(downloads, info.worldID, r + 1, info.surroundingClouds[r]));
        }

        AmbienceTemplates.Build(info, root, world);

        return root;
    }

    /// <summary>
    /// Converts both grid ranges to world rectangles and hands them to the controller. BuildBounds
    /// is called last, after the two rectangles and the default plane are set.
    /// </summary>
    public static SceneObject BuildMapController(MapControllerInfo info)
    {
        var root = new SceneObject("MapController");
        var controller = root.AddComponent<MapController>();
        controller.requiredMapAreaBounds = Bounds(info.requiredMinI, info.requiredMinJ, info.requiredMaxI, info.requiredMaxJ);
        controller.maxMapAreaBounds = Bounds(info.maxMinI, info.maxMinJ, info.maxMaxI, info.maxMaxJ);
        controller.defaultTransformer = new SceneObject("DefaultPlane", root).Transform;
        controller.BuildBounds();
        return root;
    }

    /// <summary>
    /// Builds the area's building, decor, camera target and optional cloud cover. The building and
    /// decor nodes stay at the root's origin, because grid places are applied lower down, on the
    /// pictures themselves.
    /// </summary>
    public static SceneObject BuildMapArea(MapAreaTemplateInfo info)
    {
        var root = new SceneObject(string.IsNullOrEmpty(info.name) ? "MapArea" : info.name);
        var area = root.AddComponent<IsomatricMapArea>();
        var building = new SceneObject("Building", root);
        foreach (var part in info.building)
        {
            Picture(part, building);
        }

        var decor = new SceneObject("Decor", root);
        foreach (var objectInfo in info.areaMapRenderObjects)
        {
            area.areaMapRenderObjects.Add(BuildRenderObject(objectInfo, decor));
        }

        // Has to follow the loop above: an object may name a dependent that stands later in the
        // content list, and the lookup searches the area's list of objects already added.
        LinkDependents(area, info);

        var information = root.AddComponent<MapAreaInformation>();
        var target = new SceneObject("RestaurantBuildingViewTarget", root);
        target.Transform.LocalPosition = IsoGrid.ToWorld(info.viewTargetI, info.viewTargetJ);
        information.restaurantBuildingViewTarget = target.Transform;
        information.restaurantBuildingViewZoomLevel = info.restaurantBuildingViewZoomLevel;
        // Without clouds no cover node is made and cloudAnimation is left unassigned, so code
        // reading it has to allow for that.
        if (info.cloud.Count > 0)
        {
            var cover = new SceneObject("CloudCover", root);
            var clearing = cover.AddComponent<CommonCloudAnimation>();
            foreach (var cloud in info.cloud)
            {
                clearing.clouds.Add(Picture(cloud, cover, CloudOrder).Transform);
            }

            information.cloudAnimation = clearing;
        }

        area.mapAreaInformation = information;
        return root;
    }

    /// <summary>
    /// A simple group of pictures under one root, with ground tiles only when the record has a
    /// ground block. An unnamed group is called "Surroundings".
    /// </summary>
    public static SceneObject BuildSpriteGroup(SpriteGroupTemplateInfo info)
    {
        var root = new SceneObject(string.IsNullOrEmpty(info.name) ? "Surroundings" : info.name);
        if (info.ground != null)
        {
            BuildGround(info.ground, new SceneObject("Ground", root));
        }

        foreach (var sprite in info.sprites)
        {
            Picture(sprite, root);
        }

        return root;
    }

    /// <summary>Ambient clouds that twinkle together, and the seconds of one twinkle.</summary>
    public const int AmbientTwinkles = 2;
    public const float AmbientTwinkleSeconds = 2.5f;

    /// <summary>Clouds draw over every picture of the map.</summary>
    public const int CloudOrder = 20000;

    /// <summary>
    /// Creates the decor object's node, its identity with task conditions, and one behaviour
    /// component chosen by kind. The node itself is not moved to the grid place; the looks and the
    /// touch box carry that offset, so moving the node as well would apply it twice.
    /// </summary>
    private static MapRenderObject BuildRenderObject(MapRenderObjectInfo info, SceneObject parent)
    {
        var obj = new SceneObject(string.IsNullOrEmpty(info.mapRenderObjectID) ? info.name : info.mapRenderObjectID, parent);
        var renderObject = obj.AddComponent<MapRenderObject>();
        renderObject.mapRenderObjectData = new MapRenderObjectData
        {
            mapRenderObjectID = info.mapRenderObjectID,
            taskStatusConditionInfos = info.taskStatusConditionInfos,
        };
        // Only the matching arm runs, so just one behaviour component is added. Kinds other than
        // the two dynamic ones are built as static.
        renderObject.currentObjectRenderBehaviour = info.renderBehaviourType switch
        {
            RenderBehaviourType.DYNAMIC => Themed(obj.AddComponent<DynamicRenderBehaviour>(), info, new DynamicRenderBehaviourData()),
            RenderBehaviourType.DEPENDANT_DYNAMIC => Themed(obj.AddComponent<DependentDynamicRenderBehavior>(), info,
                new DependantDynamicRenderBehaviourData { targetMapRenderData = new MapRenderObjectData { mapRenderObjectID = info.targetMapRenderObjectID } }),
            _ => Static(obj.AddComponent<StaticRenderBehaviour>(), info),
        };
        return renderObject;
    }

    /// <summary>
    /// Stores templates rather than pictures: nothing of the object's look is in the tree yet when
    /// this returns. Looks are meant to go under the behaviour's own node.
    /// </summary>
    private static StaticRenderBehaviour Static(StaticRenderBehaviour behaviour, MapRenderObjectInfo info)
    {
        behaviour.instantiateParent = behaviour.Transform;
        behaviour.staticElementData.staticObjectPrefab = Look(info, info.art);
        behaviour.staticElementData.objectAnimationPrefab = MapDecorAnimationTemplates.StateAnimation(info, info.art);
        return behaviour;
    }

    /// <summary>
    /// Fills the theme data shared by dynamic and dependent objects; the caller passes the data
    /// instance, so a dependent object keeps its target id in the same record. Each usable theme
    /// yields a look, a state animation and a panel sprite.
    /// </summary>
    private static DynamicRenderBehaviour Themed(DynamicRenderBehaviour behaviour, MapRenderObjectInfo info, DynamicRenderBehaviourData data)
    {
        behaviour.instantiateParent = behaviour.Transform;
        behaviour.defaultDynamicRenderObjectState = info.defaultDynamicRenderObjectState;
        foreach (var (name, art) in info.themeArts)
        {
            // A row whose key is not a state name, or is NONE, is skipped without a log line, so a
            // misspelt theme in the content simply does not appear.
            if (!Enum.TryParse<DynamicRenderObjectState>(name, out var state) || state == DynamicRenderObjectState.NONE)
            {
                continue;
            }

            // Compared with the content key as written, so a name in paidThemes must match its
            // themeArts key exactly, case included.
            var paid = info.paidThemes.Contains(name);
            data.elementThemePrefabs.Add(new ElementThemePrefab
            {
                objectRenderState = state,
                objectPrefab = Look(info, art),
                objectAnimationPrefab = MapDecorAnimationTemplates.StateAnimation(info, art),
                isThemePaid = paid,
                themeunlockType = paid ? ThemeUnlockType.AD : ThemeUnlockType.NONE,
            });
            data.elementThemes.Add(new ElementTheme { elementState = state, elementSprite = PivotedSprite(art, info.pivotX, info.pivotY) });
        }

        // The rows come in the dictionary's order; sorting both lists by state value keeps them in
        // state order and in step with each other.
        data.elementThemePrefabs.Sort((a, b) => a.objectRenderState.CompareTo(b.objectRenderState));
        data.elementThemes.Sort((a, b) => a.elementState.CompareTo(b.elementState));
        // With no usable theme row, the object's own art becomes its single THEME_1 look. Only the
        // prefab list gets this entry; elementThemes stays empty.
        if (data.elementThemePrefabs.Count == 0 && !string.IsNullOrEmpty(info.art))
        {
            data.elementThemePrefabs.Add(new ElementThemePrefab { objectRenderState = DynamicRenderObjectState.THEME_1, objectPrefab = Look(info, info.art), objectAnimationPrefab = MapDecorAnimationTemplates.StateAnimation(info, info.art) });
        }

        behaviour.dynamicElementData = data;
        behaviour.colliderRef = TouchCollider(info, behaviour.SceneObject);
        // No art means no collider, and then positionRef stays unassigned too. The focus point is
        // a sibling of the collider node, not its child, so switching the collider off leaves it
        // active.
        if (behaviour.colliderRef != null)
        {
            var focus = new SceneObject("FocusPoint", behaviour.SceneObject);
            focus.Transform.LocalPosition = behaviour.colliderRef.LocalPosition;
            behaviour.positionRef = focus.Transform;
        }
        return behaviour;
    }

    /// <summary>The box a long press finds a themed object by: its first look's picture at its grid place.</summary>
    private static Transform? TouchCollider(MapRenderObjectInfo info, SceneObject parent)
    {
        // "First" is by ordinal text order of the keys, not by state value: a key THEME_10 would
        // come before THEME_2.
        var art = info.themeArts.Count > 0 ? info.themeArts.OrderBy(t => t.Key, StringComparer.Ordinal).First().Value : info.art;
        if (string.IsNullOrEmpty(art))
        {
            return null;
        }

        var sprite = PivotedSprite(art, info.pivotX, info.pivotY);
        var size = sprite.Size * info.scale;
        // The offset from the ground point to the picture's middle. With pivot (0.5, 0.1) and size
        // (0.5, 1) it is (0, 0.4), so the box sits above the ground point. A flipped picture
        // mirrors around its pivot, hence the changed sign of X.
        var centre = new Vector2((0.5f - sprite.Pivot.X) * size.X * (info.flipX ? -1f : 1f), (0.5f - sprite.Pivot.Y) * size.Y);
        var node = new SceneObject("TouchCollider", parent);
        node.Transform.LocalPosition = IsoGrid.ToWorld(info.i, info.j, info.height) + new Vector3(centre, 0f);
        node.AddComponent<BoxCollider2D>().Size = size;

        // Off until the object is built: an object its tasks do not show yet is not pressed.
        node.SetActive(false);
        return node.Transform;
    }

    /// <summary>One look of a decor object: a holder with the picture at the object's grid place.</summary>
    private static Template Look(MapRenderObjectInfo info, string art)
    {
        // Copies the placement but takes the art from the argument, since one object has a
        // different art per theme. The copy is made once, outside the factory, and each build of
        // this template reads it.
        var picture = new MapSpriteInfo
        {
            name = info.name, art = art, i = info.i, j = info.j, height = info.height, pivotX = info.pivotX, pivotY = info.pivotY,
            scale = info.scale, flipX = info.flipX, orderOffset = info.orderOffset,
        };
        return new Template(info.mapRenderObjectID + " " + Path.GetFileNameWithoutExtension(art), () =>
        {
            var holder = new SceneObject(Path.GetFileNameWithoutExtension(art));
            AmbienceTemplates.AddTapWobble(Picture(picture, holder));
            return holder;
        });
    }

    /// <summary>Dependent objects hand their theme steps on to the object their content names.</summary>
    private static void LinkDependents(IsomatricMapArea area, MapAreaTemplateInfo info)
    {
        // Considers just the objects that name a dependent and whose behaviour really is the
        // dependent kind; a name given on a static or plain dynamic object is passed over
        // silently. An unknown target id leaves the link null and logs a warning.
        foreach (var objectInfo in info.areaMapRenderObjects)
        {
            if (string.IsNullOrEmpty(objectInfo.dependentMapRenderObjectID) ||
                area.GetMapRenderObjectWithID(objectInfo.mapRenderObjectID)?.currentObjectRenderBehaviour is not DependentDynamicRenderBehavior dependent)
            {
                continue;
            }

            dependent.dependentMapRenderObject = area.GetMapRenderObjectWithID(objectInfo.dependentMapRenderObjectID);
            if (dependent.dependentMapRenderObject == null)
            {
                Log.Warning($"Map area {info.name}: \"{objectInfo.mapRenderObjectID}\" hands its theme to \"{objectInfo.dependentMapRenderObjectID}\", which the area lacks");
            }
        }
    }

    /// <summary>A picture at its grid place, ordered by depth, under the parent.</summary>
    public static SpriteRenderer Picture(MapSpriteInfo info, SceneObject parent, int? fixedOrderBase = null)
    {
        var obj = new SceneObject(string.IsNullOrEmpty(info.name) ? Path.GetFileNameWithoutExtension(info.art) : info.name, parent);
        obj.Transform.LocalPosition = IsoGrid.ToWorld(info.i, info.j, info.height);
        if (info.scale != 1f)
        {
            obj.Transform.LocalScale = new Vector3(info.scale, info.scale, 1f);
        }

        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = PivotedSprite(info.art, info.pivotX, info.pivotY);
        renderer.FlipX = info.flipX;
        // At i = 3, j = 4 the depth is 700; an orderOffset of 5 makes it 705, and with CloudOrder
        // as base 20705. Height plays no part, so a lifted picture sorts by the ground spot below
        // it.
        renderer.SortingOrder = (fixedOrderBase ?? 0) + IsoGrid.DepthOrder(info.i, info.j) + info.orderOffset;
        return renderer;
    }

    /// <summary>The art's sprite with its ground pivot (pixels from the top left); centred when no pivot is given.</summary>
    public static Sprite PivotedSprite(string art, float pivotX, float pivotY)
    {
        var id = "art/" + art;
        // One negative coordinate is enough to drop the pivot altogether; the record's defaults of
        // -1 lead here.
        if (pivotX < 0f || pivotY < 0f)
        {
            return Sprites.Get(id, IsoGrid.PixelsPerUnit);
        }

        var texture = Textures.Get(id);
        // The content measures Y down from the top while the sprite's pivot is a fraction measured
        // up from the bottom, so Y is turned over. In a 100×200 picture, (50, 180) becomes (0.5,
        // 0.1).
        var pivot = new Vector2(pivotX / texture.Width, 1f - pivotY / texture.Height);
        return new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), pivot, IsoGrid.PixelsPerUnit);
    }

    /// <summary>
    /// Lays out the text block tile by tile. Blanks and dots are intended gaps and are skipped
    /// quietly; another character without art is logged and left out, and the rest of the block is
    /// still built.
    /// </summary>
    private static void BuildGround(IsoGroundInfo ground, SceneObject parent)
    {
        for (var row = 0; row < ground.rows.Count; row++)
        {
            var line = ground.rows[row];
            for (var col = 0; col < line.Length; col++)
            {
                var c = line[col];
                if (c == ' ' || c == '.')
                {
                    continue;
                }

                var art = TileArt(ground, row, col, c);
                if (art == null)
                {
                    Log.Warning($"Map ground: no tile for '{c}' at row {row}, column {col}; the tile is left out");
                    continue;
                }

                // Columns run along i and rows along j from the block's origin: with originI 5,
                // column 2 lies at i = 7.
                var i = ground.originI + col;
                var j = ground.originJ + row;
                // The pivot is the middle of a 256×128 tile, so the grid place marks the tile's
                // centre.
                var tile = Picture(new MapSpriteInfo { name = $"Tile {i},{j}", art = art, i = i, j = j, pivotX = 128f, pivotY = 64f }, parent);

                // Water first, then land by depth, so a rim's bank lies over the water below it.
                tile.SortingOrder = (IsWater(ground, c) ? IsoGrid.WaterOrder : IsoGrid.GroundOrder) + (i + j);
            }
        }
    }

    /// <summary>
    /// Picks a tile's art in order: path, then rim, then legend. Path characters never reach the
    /// rim step, so a path beside water keeps its path art. Null means the tile has no art.
    /// </summary>
    private static string? TileArt(IsoGroundInfo ground, int row, int col, char c)
    {
        if (ground.pathChars.Contains(c))
        {
            // A path open to ne and sw gives "ne-sw" in the file name. One with no path or join
            // tile beside it has no art name and returns null, even if the legend lists its
            // character.
            var open = Sides.Where(s => ground.pathChars.Contains(Neighbour(ground, row, col, s)) || ground.pathJoinChars.Contains(Neighbour(ground, row, col, s))).ToArray();
            if (open.Length == 0)
            {
                return null;
            }

            // The art set names the straight from nw to se "nw-se".
            var sides = string.Join('-', open);
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, ground.pathArtFormat, sides == "se-nw" ? "nw-se" : sides);
        }

        if (!IsWater(ground, c))
        {
            var wet = Sides.Where(s => IsWater(ground, Neighbour(ground, row, col, s))).ToArray();
            // Water at ne and nw is found in that order but the art is called "nw-ne", so it is
            // swapped. Opposite sides such as "ne-sw" are not in RimArts, and three or more wet
            // sides give null; both fall through to the plain legend tile.
            var rim = wet.Length switch
            {
                1 => wet[0],
                2 when wet[0] == "ne" && wet[1] == "nw" => "nw-ne",
                2 => string.Join('-', wet),
                _ => null,
            };
            if (rim != null && RimArts.Contains(rim))
            {
                return string.Format(System.Globalization.CultureInfo.InvariantCulture, ground.rimArtFormat, rim);
            }
        }

        return ground.legend.TryGetValue(c.ToString(), out var art) ? art : null;
    }

    private static readonly HashSet<string> RimArts = new(StringComparer.Ordinal) { "ne", "se", "sw", "nw", "ne-se", "se-sw", "sw-nw", "nw-ne" };

    private static bool IsWater(IsoGroundInfo ground, char c) => ground.waterChars.Contains(c);

    /// <summary>The neighbour across a side: ne is j−1, se is i+1, sw is j+1, nw is i−1; outside the block is blank.</summary>
    private static char Neighbour(IsoGroundInfo ground, int row, int col, string side)
    {
        var (r, c) = side switch
        {
            "ne" => (row - 1, col),
            "se" => (row, col + 1),
            "sw" => (row + 1, col),
            _ => (row, col - 1),
        };
        // Rows may differ in length, so the column is checked against the neighbour's own row. The
        // blank returned outside matches neither the default path nor water characters, so by
        // default the block's edge makes no rim or path opening.
        return r >= 0 && r < ground.rows.Count && c >= 0 && c < ground.rows[r].Length ? ground.rows[r][c] : ' ';
    }

    /// <summary>
    /// A grid rectangle projects to a diamond, so all four corners are needed to find the upright
    /// rectangle around it. From (0, 0) to (10, 10) the corners span X from -6.4 to 6.4 and Y from
    /// -6.4 to 0, giving a 12.8 by 6.4 rectangle.
    /// </summary>
    private static Rect Bounds(float minI, float minJ, float maxI, float maxJ)
    {
        var corners = new[] { IsoGrid.ToWorld(minI, minJ), IsoGrid.ToWorld(maxI, minJ), IsoGrid.ToWorld(minI, maxJ), IsoGrid.ToWorld(maxI, maxJ) };
        var left = corners.Min(p => p.X);
        var right = corners.Max(p => p.X);
        var bottom = corners.Min(p => p.Y);
        var top = corners.Max(p => p.Y);
        return new Rect(left, bottom, right - left, top - bottom);
    }
}
