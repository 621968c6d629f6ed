namespace QuarnProj;

/// <summary>
/// The map's tutorial queues: scripted lessons due after the map loads or on Play run one after another with
/// map input closed; the non-intrusive ones queued on Play run beside the open map, and an abort drops the rest.
/// </summary>
public partial class MapSceneManager
{
    public List<Tutorial> tutorials = new();
    public List<Tutorial> playTutorials = new();
    public Queue<Tutorial> currentTutorial = new();
    public List<NonIntrusiveTutorial> playNonIntrusiveTutorials = new();
    public Queue<NonIntrusiveTutorial> currentNonIntrusiveTutorials = new();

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

    /// <summary>
    /// The first queued lesson runs with map input closed; its overlay takes its own taps. A check made while a
    /// lesson runs (a new task list) may queue that lesson again: the running one goes on, and a queued lesson
    /// that may no longer start (played meanwhile) is dropped rather than replayed.
    /// </summary>
    public void StartTutorial()
    {
        if (currentTutorial.Count == 0)
        {
            MapDynamicTutorialManager.InitIfAllowed();
            return;
        }

        SetInteractable(false);
        if (Tutorial.IsRunning)
        {
            return;
        }

        while (currentTutorial.Count > 0 && !currentTutorial.Peek().CanStartTutorial())
        {
            currentTutorial.Dequeue();
        }

        if (currentTutorial.Count == 0)
        {
            SetInteractable(true);
            MapDynamicTutorialManager.InitIfAllowed();
            return;
        }

        currentTutorial.Peek().StartTutorial(OnTutorialComplete);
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
        if (DataManager.Instance?.developmentProfile?.isPlayTutorial == false || currentTutorial.Count > 0 || Tutorial.IsRunning || NonIntrusiveTutorial.IsRunning)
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

    public bool CheckForPlayNonIntrusiveTutorialTriggred()
    {
        if (DataManager.Instance?.developmentProfile?.isPlayTutorial == false || currentNonIntrusiveTutorials.Count > 0 ||
            Tutorial.IsRunning || NonIntrusiveTutorial.IsRunning)
        {
            return false;
        }

        foreach (var tutorial in playNonIntrusiveTutorials)
        {
            if (tutorial.CanStartTutorial() && !currentNonIntrusiveTutorials.Contains(tutorial))
            {
                currentNonIntrusiveTutorials.Enqueue(tutorial);
            }
        }

        StartNonIntrusiveTutorial();
        return currentNonIntrusiveTutorials.Count > 0;
    }

    /// <summary>Runs the first queued one beside the open map; input stays as it is.</summary>
    public void StartNonIntrusiveTutorial()
    {
        if (currentNonIntrusiveTutorials.Count > 0)
        {
            currentNonIntrusiveTutorials.Peek().StartTutorial(OnNonIntrusiveTutorialComplete, OnNonIntrusiveTutorialAbort);
        }
    }

    public void OnNonIntrusiveTutorialComplete()
    {
        if (currentNonIntrusiveTutorials.Count > 0)
        {
            currentNonIntrusiveTutorials.Dequeue();
        }

        StartNonIntrusiveTutorial();
    }

    /// <summary>The player did something else: the rest of the queue is dropped (safe to hear twice).</summary>
    public void OnNonIntrusiveTutorialAbort() => currentNonIntrusiveTutorials.Clear();
}
