using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>One scripted tutorial of a restaurant's levels. Its steps come with the tutorial subsystem.</summary>
public class Tutorial
{
    /// <summary>The id the tutorial is known by in content.</summary>
    public string tutorialId = string.Empty;

    /// <summary>The restaurant-local level the tutorial belongs to; 0 for none.</summary>
    public int levelNumber;

    /// <summary>The view records of the steps that show a view, in step order.</summary>
    public List<TutorialViewData> stepViewDatas = new();

    /// <summary>Authoring: every step's highlight circle at the kitchen's standard size.</summary>
    public void SetCircleSize()
    {
        foreach (var view in stepViewDatas)
        {
            view.circleScale = new System.Numerics.Vector3(0.7f, 0.7f, 0.7f);
        }
    }

    static Tutorial()
    {
        Runtime.RegisterResetHook(() => IsRunning = false);
    }

    /// <summary>True from the start to the end of a scripted tutorial: the back key and several prompts wait meanwhile.</summary>
    public static bool IsRunning { get; set; }

    /// <summary>Whether the tutorial is due in the level being played.</summary>
    public virtual bool CanStartTutorial() =>
        LevelManager.Instance?.currentLevelInfo is { } level && level.level.levelNumber == levelNumber;
}
