namespace QuarnProj;

/// <summary>The remote idle hints of the map and the level-won screen ("MapLevelNudgeConfigData").</summary>
public sealed class TutorialNudgeConfigData
{
    public bool isMapLevelNudgeOn;
    public float mapLevelNudgeWaitTime;
    public float mapLevelNudgeAnimationTime;
    public bool isGameOverContinueNudgeOn;
    public int levelsTillGameOverContinueNudge;
}
