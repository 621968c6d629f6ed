/*
 * Checks how a food map turns an item's elements and the kitchen's upgrade states into visible art
 * and a width. Look describes when an element shows and which art each upgrade row has; Map builds
 * a template from three such looks, instantiates it and initialises the copy. Tests that change an
 * upgrade state do so before the map is built, then show an item and read the result back through
 * Shown and GetFoodWidth. The last test goes through a cooker's food slot instead of calling the
 * map directly.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

/// <summary>Food maps built from looks as the kitchen template gives them: dough raw and baked per COST row, a glaze on top.</summary>
public sealed class FoodMapperTests : IDisposable
{
    private const string Art = "art/kitchen/honeycrumb/food/";
    private readonly DeviceKitchen _k = new();

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// The with and without lists are comma-separated, and an empty string gives an empty list,
    /// meaning no condition. Each row is one unit wider than the row before, so a width of 1 with
    /// three rows gives 1, 2 and 3, and the width alone tells which row was used.
    /// </summary>
    private static FoodMapElementInfo Look(string element, string with, string without, float width, params string[] rows) => new()
    {
        element = element,
        with = with.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList(),
        without = without.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList(),
        rows = rows.Select((art, r) => new FoodMapRowInfo { art = { art }, width = width + r }).ToList(),
    };

    /// <summary>
    /// The two dough looks exclude each other: raw dough is ruled out by "baked" and the loaf
    /// requires it. Glaze has no condition, so it can match together with either.
    /// </summary>
    private FoodMapper Map()
    {
        var looks = new List<FoodMapElementInfo>
        {
            Look("dough", "", "baked", 1f, Art + "bread-dough-0.svg", Art + "bread-dough-1.svg", Art + "bread-dough-2.svg"),
            Look("dough", "baked", "", 1.2f, Art + "loaf-0.svg", Art + "loaf-1.svg", Art + "loaf-2.svg"),
            Look("glaze", "", "", 0.5f, Art + "honey-glaze-0.svg", Art + "honey-glaze-1.svg"),
        };
        var template = FoodMapBuilder.BuildTemplate("FoodMap", looks, 1f, _k.Content);
        var mapper = SceneObject.Instantiate(template).GetComponent<FoodMapper>()!;
        mapper.InitMap();
        return mapper;
    }

    /// <summary>
    /// Renderers are named after their art path, so the names tell which art is showing. This
    /// relies on the search leaving hidden objects out.
    /// </summary>
    private static List<string> Shown(FoodMapper mapper) =>
        mapper.SceneObject.GetComponentsInChildren<Pantrywick.Engine.Rendering.SpriteRenderer>().Select(r => r.Name).ToList();

    [Theory]
    [InlineData(0, Art + "bread-dough-0.svg", 1f)]
    [InlineData(1, Art + "bread-dough-1.svg", 2f)]
    [InlineData(2, Art + "bread-dough-2.svg", 3f)]
    [InlineData(-2, "", 0f)]
    public void EachElementShowsTheArtOfItsCostUpgradeRow(int doughState, string art, float width)
    {
        // The value -2 is only a marker: the state really set is 3, one past the last row index of
        // 2. As -2 equals no row index, the count at the end expects no living art in any row.
        if (doughState == -2)
        {
            // Past the last row: nothing of the element is left to show.
            _k.SetState("Dough", 3);
        }
        else
        {
            _k.SetState("Dough", doughState);
        }

        var mapper = Map();
        mapper.InstantiateFoodObject(_k.Item("dough"));
        Assert.Equal(art.Length > 0 ? new[] { art } : Array.Empty<string>(), Shown(mapper));
        Assert.Equal(width, mapper.GetFoodWidth());

        // The other rows' art is gone for the rest of the scene.
        _k.Game.Host.RunFrame();
        // Index 0 is the raw dough look, the first one passed to the template builder.
        var rows = mapper.foodMapInfoComponents[0].foodMapUpgradeInfos;
        // For state 1 the expected living counts are 0, 1, 0.
        Assert.Equal(rows.Select((_, r) => r == doughState ? 1 : 0), rows.Select(r => r.upgradeObjects.Count(o => o.IsAlive())));
    }

    /// <summary>An element's extra parts (shown whatever its row) come and go with it, in play and in a preview.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnElementsOtherNecessaryObjectsShowWithIt(bool preview)
    {
        _k.SetState("Dough", 1);
        var looks = new List<FoodMapElementInfo> { Look("dough", "", "baked", 1f, Art + "bread-dough-0.svg", Art + "bread-dough-1.svg") };
        var mapper = SceneObject.Instantiate(FoodMapBuilder.BuildTemplate("FoodMap", looks, 1f, _k.Content)).GetComponent<FoodMapper>()!;
        var dough = mapper.foodMapInfoComponents[0];
        var tray = new SceneObject("Baking Paper", dough.SceneObject);
        // Starts hidden, so finding it active later proves that the map switched it on.
        tray.SetActive(false);
        dough.otherNecessaryObjects.Add(tray);
        if (preview)
        {
            mapper.InitMap(0);
        }
        else
        {
            mapper.InitMap();
        }

        mapper.InstantiateFoodObject(_k.Item("dough"));
        Assert.True(tray.ActiveSelf);
        // "baked" is on this look's without list, so the look stops matching and its tray must go
        // with it.
        mapper.InstantiateFoodObject(_k.Item("dough", "baked"));
        Assert.False(tray.ActiveSelf);
    }

    [Fact]
    public void AnElementWithoutAnUpgradeRecordShowsRowZeroAndOneNotOwnedShowsNothing()
    {
        // Without this record there is no state to read for dough, and the loaf falls back to its
        // first row, 1.2 wide.
        _k.Content.upgradeInfo.upgradables.RemoveAll(u => u.upgradableComponent.upgradableTitle == "Dough");
        var mapper = Map();

        // Glaze is not owned (-1): it matches but has no row, so only the loaf shows and sets the width.
        mapper.InstantiateFoodObject(_k.Item("dough", "baked", "glaze"));
        Assert.Equal(new[] { Art + "loaf-0.svg" }, Shown(mapper));
        Assert.Equal(1.2f, mapper.GetFoodWidth());
    }

    [Fact]
    public void ShowingItemsResetsTheLastOneAndTwoMatchesTakeTheWiderWidth()
    {
        _k.SetState("Glaze", 1);
        var mapper = Map();
        mapper.InstantiateFoodObject(_k.Item("dough"));
        // Shown straight after the raw dough with no clearing call between, so the map itself must
        // hide the earlier art.
        mapper.InstantiateFoodObject(_k.Item("dough", "baked", "glaze"));
        Assert.Equal(new[] { Art + "loaf-0.svg", Art + "honey-glaze-1.svg" }, Shown(mapper));
        // Glaze in row 1 is 0.5 + 1 = 1.5 wide and the loaf in row 0 is 1.2; the larger counts,
        // not the sum.
        Assert.Equal(1.5f, mapper.GetFoodWidth());
        Assert.Equal(new[] { Art + "loaf-0.svg", Art + "honey-glaze-1.svg" }, mapper.GetSpritesForFood(_k.Item("dough", "baked", "glaze")).Select(s => s.Name));

        // Emptied, the map hides; an item matching nothing shows nothing and is 0 wide.
        mapper.DeactivateFoodPrefab();
        Assert.Empty(Shown(mapper));
        mapper.InstantiateFoodObject(_k.Item("bun"));
        Assert.Empty(Shown(mapper));
        Assert.Equal(0f, mapper.GetFoodWidth());
        Assert.Empty(mapper.GetSpritesForFood(_k.Item("bun")));
    }

    [Fact]
    public void AFoodSlotDrawsWhatItHoldsAndACookerSlotRedrawsAfterAnElementIsAdded()
    {
        var slot = new SceneObject("Slot").AddComponent<FoodCookerFoodSlot>();
        slot.foodMapper = Map();
        slot.Init(_k.Sig("oven"));
        var item = _k.Item("dough");
        slot.AddFood(item);
        Assert.Equal(new[] { Art + "bread-dough-0.svg" }, Shown(slot.foodMapper));

        // The item is changed while it lies in the slot, and the art is checked only after
        // UpdateSlot has redrawn it.
        item.AddCookingElement(_k.Sig("baked"), ServableType.MAIN_DISH);
        slot.UpdateSlot();
        Assert.Equal(new[] { Art + "loaf-0.svg" }, Shown(slot.foodMapper));

        var emptied = 0;
        slot.actionToCallOnFoodSlotEmpty = () => emptied++;
        Assert.Same(item, slot.GetFood());
        Assert.Null(slot.GetFood());
        // The second GetFood found the slot already empty, so it returned null and did not run the
        // callback again.
        Assert.Equal(1, emptied);
        Assert.Empty(Shown(slot.foodMapper));
    }
}
