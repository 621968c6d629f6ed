/*
 * Keeps toggles mutually exclusive together with Toggle, which registers itself while enabled and
 * calls back here when it turns on. Switching the others off goes through Toggle.Set, which asks
 * AnyOtherOn before it lets a toggle go off. Disabled toggles leave the list, so queries and bulk
 * changes skip them.
 */
using Pantrywick.Engine.Core;

namespace Pantrywick.Engine.UI;

/// <summary>At most one of its toggles is on; with <see cref="AllowSwitchOff"/> off, exactly one once any is on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in _toggles)
        {
            if (toggle.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? GetFirstActiveToggle()
    {
        foreach (var toggle in _toggles)
        {
            if (toggle.IsOn)
            {
                return toggle;
            }
        }

        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        // Toggle.Set refuses to turn off the last toggle that is on while this flag is false, so
        // it is raised for the loop and then restored.
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        // Iterates a copy because a value listener may enable or disable toggles, which changes
        // the list.
        foreach (var toggle in _toggles.ToArray())
        {
            toggle.Set(false, sendCallback);
        }

        AllowSwitchOff = allow;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle except)
    {
        foreach (var toggle in _toggles)
        {
            if (toggle != except && toggle.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The caller is already on here, so with A on and B pressed, A's listeners hear false before
    /// B's hear true.
    /// </summary>
    internal void NotifyToggleOn(Toggle on, bool sendCallback)
    {
        var allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != on)
            {
                toggle.Set(false, sendCallback);
            }
        }

        AllowSwitchOff = allow;
    }
}
