namespace QuarnProj;

/// <summary>A lesson of the weekly event: its played state lives in the event record, so each new event plays it again.</summary>
public sealed class EventTutorial : Tutorial
{
    private static EventPlayerData? Record => DataManager.Instance?.playerData?.eventPlayerData;

    public override bool CanStart() => Record is { } record && !record.tutorialStates.Contains(prefsKey);

    public override bool CanStartTutorial() =>
        CanStart() && GameManager.Instance is { } game && Utility.CompareLevel(game.currentLevel, level) == CompareLevelResult.Equal && AreTutorialConditionsPassed();

    public override void OnTutorialPlayed()
    {
        if (Record is { } record && !record.tutorialStates.Contains(prefsKey))
        {
            record.tutorialStates.Add(prefsKey);
            DataManager.SavePlayerData();
        }
    }
}
