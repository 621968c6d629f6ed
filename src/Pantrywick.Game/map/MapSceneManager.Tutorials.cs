namespace QuarnProj;

/// <summary>
/// The map's tutorial queues. The map tutorials, the non-intrusive kind and the idle hint come with the
/// tutorial subsystem's map steps; until then the lists are empty and every check answers false.
/// </summary>
public partial class MapSceneManager
{
    public List<Tutorial> tutorials = new();
    public List<Tutorial> playTutorials = new();
    public Queue<Tutorial> currentTutorial = new();

    public bool CheckForTutorialTriggred()
    {
        if (DataManager.Instance?.developmentProfile?.isPlayTutorial == false)
        {
            return false;
        }

        foreach (var tutorial in tutorials)
        {
            if (tutorial.CanStartTutorial())
            {
                currentTutorial.Enqueue(tutorial);
            }
        }

        return currentTutorial.Count > 0;
    }

    /// <summary>Map tutorials run with map input closed; the tutorial player that runs them is not built yet.</summary>
    public void StartTutorial()
    {
        if (currentTutorial.Count > 0)
        {
            SetInteractable(false);
            return;
        }

        MapDynamicTutorialManager.InitIfAllowed();
    }

    public void OnTutorialComplete()
    {
        if (currentTutorial.Count > 0)
        {
            currentTutorial.Dequeue();
        }

        if (currentTutorial.Count > 0)
        {
            StartTutorial();
            return;
        }

        SetInteractable(true);
        MapDynamicTutorialManager.InitIfAllowed();
    }

    public bool CheckForPlayTutorialTriggred()
    {
        if (DataManager.Instance?.developmentProfile?.isPlayTutorial == false || currentTutorial.Count > 0 || Tutorial.IsRunning)
        {
            return false;
        }

        foreach (var tutorial in playTutorials)
        {
            if (tutorial.CanStartTutorial() && !currentTutorial.Contains(tutorial))
            {
                currentTutorial.Enqueue(tutorial);
            }
        }

        StartTutorial();
        return currentTutorial.Count > 0;
    }

    public bool CheckForPlayNonIntrusiveTutorialTriggred() => false;
}
