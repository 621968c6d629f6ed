namespace QuarnProj;

/// <summary>What a task is about, for the heroine's speech bubble on the map.</summary>
public enum DialogueTaskType
{
    Clean = 0,
    Trees = 1,
    Bushes = 2,
    Bridge = 3,
    RestaurantBuilding = 4,
    InstallStructures = 5,
    Pathway = 6,
    TableAndChairs = 7,
    Fountain = 8,
    Boat = 9,
    Waterfall = 10,
    BirdBath = 11,
    Water = 12,
    StoneAndStatues = 13,
    Fences = 14,
    SpecialItemsDialogues = 15,
    FirstGreet = 16,
    FixingThings = 17,
    BigTree = 18,
    W2R1Starting = 19,
    Renovation = 20,
    FireWorks = 21,
    W2R2Starting = 22,
    W2R3Starting = 23,
    W2R4Staring = 24,
}
