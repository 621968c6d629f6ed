namespace QuarnProj;

/// <summary>
/// One drawn part of the kitchen (wall, floor, counter, shelf, device): its art, where its centre stands in
/// world units and its drawing order. <see cref="width"/> of 0 keeps the art's own size (100 pixels a unit);
/// otherwise the art is scaled evenly to that width. A piece with a <see cref="signature"/> is a kitchen device.
/// </summary>
public class KitchenPieceInfo
{
    public string name = string.Empty;
    public string art = string.Empty;
    public float x;
    public float y;
    public float width;
    public int sortingOrder;
    public string signature = string.Empty;

    /// <summary>What the device does: "cooker", "ingredient", "dustbin", "tray", "auto_dispenser", "manual_dispenser", "juicer", "topping_adder", "topping_maker", "souschef_station" or "sidedish"; empty for a device whose behaviour is built elsewhere.</summary>
    public string kind = string.Empty;

    /// <summary>The device's art per upgrade state (the cooker's own state; an ingredient box's element COST state); empty keeps <see cref="art"/>.</summary>
    public List<string> states = new();

    /// <summary>Names of the cooking processes a cooker applies, and at the same index the process that spoils each result.</summary>
    public List<string> recipes = new();
    public List<string> spoilRules = new();

    /// <summary>A cooker's kind: 0 manual (burns what it leaves too long), 1 automatic.</summary>
    public int cookerType;

    /// <summary>The element an ingredient box hands out, and the food type of the item (0 becomes RAW).</summary>
    public string element = string.Empty;
    public int servableType;

    /// <summary>The elements that mark an item as burnt (the dustbin throws those first).</summary>
    public List<string> burnSignatures = new();

    /// <summary>The walk graph's nodes the chef uses the device from; none walks to the nearest node.</summary>
    public List<string> nodes = new();

    /// <summary>Where a cooker shows its item and its timer, from the device's centre (world units).</summary>
    public float slotX;
    public float slotY;
    public float timerX;
    public float timerY;

    /// <summary>The size of the item shown in the device's slot.</summary>
    public float itemScale = 1f;

    /// <summary>The ready dishes a side-dish counter hands out (servable ids), one tap point each from left to right.</summary>
    public List<string> dishes = new();

    /// <summary>What a dispenser makes, by servable index (ids of the restaurant's servables).</summary>
    public List<string> servables = new();

    /// <summary>A dispenser's slots and tap points, one layout per upgrade state.</summary>
    public List<DeviceLayoutInfo> layouts = new();

    /// <summary>The device's working sound set (a <c>CookingDeviceSoundType</c> number).</summary>
    public int soundType;

    /// <summary>The particle preset a working device plays (under assets/), empty for none.</summary>
    public string effect = string.Empty;
}
