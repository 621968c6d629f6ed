using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// One ad format's load passes: each pass loads the units it is given one after another, a set time apart. A
/// request while a pass runs is not a second pass beside it (failures would multiply them) but one more pass after
/// it, with a fresh selection.
/// </summary>
internal sealed class AdLoadPasses
{
    private readonly Func<IEnumerable<string>> _units;
    private readonly Action<string> _load;
    private readonly float _secondsBetweenUnits;

    private Routine? _routine;

    // True while StartRoutine runs the first step: its first load may fail at once, before the handle is kept.
    private bool _starting;
    private bool _again;

    public AdLoadPasses(Func<IEnumerable<string>> units, Action<string> load, float secondsBetweenUnits)
    {
        _units = units;
        _load = load;
        _secondsBetweenUnits = secondsBetweenUnits;
    }

    /// <summary>Starts a pass on <paramref name="host"/> (only while it is active), or asks the running one for another.</summary>
    public void Request(Behaviour host)
    {
        if (_starting || _routine is { IsRunning: true })
        {
            _again = true;
            return;
        }

        if (host.SceneObject.ActiveInHierarchy)
        {
            _starting = true;
            try
            {
                _routine = host.StartRoutine(Passes());
            }
            finally
            {
                _starting = false;
            }
        }
    }

    private IEnumerator Passes()
    {
        do
        {
            _again = false;
            foreach (var id in _units())
            {
                _load(id);
                yield return Wait.Seconds(_secondsBetweenUnits);
            }
        }
        while (_again);
    }
}
