using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The map's popup auto-open chain: each member in list order, one popup at a time.</summary>
public class AutoOpenPopupHandler : Behaviour
{
    public List<BaseAutoOpenChecker> autoOpenCheckers = new();

    public bool IsAutoOpenProcessOn { get; private set; }

    public Routine StartShowPopupsWithCoroutine() => StartRoutine(ShowPopups());

    public void OnAbortAutoOpenChecks()
    {
        StopAllRoutines();
        IsAutoOpenProcessOn = false;
        foreach (var checker in autoOpenCheckers)
        {
            checker.OnAutoOpenCheckAbort();
        }
    }

    public void IncrementSkipCount()
    {
        foreach (var checker in autoOpenCheckers)
        {
            checker.IncrementSkipCount();
        }
    }

    protected override void Start()
    {
        foreach (var checker in autoOpenCheckers)
        {
            checker.OnInitAutoOpenChecker();
        }
    }

    private IEnumerator ShowPopups()
    {
        IsAutoOpenProcessOn = true;
        foreach (var checker in autoOpenCheckers)
        {
            if (checker.IsAlive())
            {
                yield return checker.OnStartAutoOpenCheck();
            }
        }

        IsAutoOpenProcessOn = false;
    }
}
