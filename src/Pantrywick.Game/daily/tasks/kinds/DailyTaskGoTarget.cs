namespace QuarnProj;

/// <summary>Where a daily task card's Go button sends the player.</summary>
public enum DailyTaskGoTarget
{
    PreLevelView,
    ToDoListView,
    UpgradeShop,
    ClosetShopView,
    SpinView,
}
