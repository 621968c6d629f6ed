using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;

namespace Pantrywick.LevelBot;

/// <summary>
/// The campaign's finger on the game's screens: a control is tapped through the pointer, as a person taps it, once
/// it is on top at its point, takes clicks and has held still for a few frames (a popup popping in moves); after a
/// tap the same control is not tapped again until the tap has had its effect (the control went away or stopped
/// taking clicks), so a slow reaction is never answered with a second press.
/// </summary>
public sealed class UiFinger
{
    /// <summary>Frames after which a tap that changed nothing counts as unheard and the control may be tapped again.</summary>
    public const int UnheardFrames = 600;

    private SceneObject? _aim;
    private ProbeState _last;
    private int _steady;
    private SceneObject? _tapped;
    private int _tappedAt;

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>The control tapped last, by its path, for a report.</summary>
    public string LastTapped { get; private set; } = "";

    /// <summary>Whether the finger may tap now: the last tap has left the input queue.</summary>
    public bool IsFree => Input.QueuedFrames == 0;

    /// <summary>
    /// Aims at <paramref name="control"/> this frame and taps it once it is ready and settled; true on the frame it
    /// taps. Call once a frame for the control the screen asks for.
    /// </summary>
    public bool Press(SceneObject? control)
    {
        if (control == null || !control.IsAlive() || !IsFree)
        {
            return false;
        }

        var state = InputProbe.StateOf(control);
        if (control == _tapped)
        {
            if (state.Ready && GameTime.FrameCount - _tappedAt < UnheardFrames)
            {
                // The last tap has not had its effect yet.
                return false;
            }

            _tapped = null;
        }

        if (control != _aim || !state.Ready || !_last.Ready || !state.Same(_last))
        {
            _aim = control;
            _last = state;
            _steady = state.Ready ? 1 : 0;
            return false;
        }

        _last = state;
        if (++_steady < InputProbe.SettleFrames)
        {
            return false;
        }

        InputSimulator.Tap(state.Point);
        Taps++;
        LastTapped = state.Path;
        _tapped = control;
        _tappedAt = GameTime.FrameCount;
        _aim = null;
        _steady = 0;
        return true;
    }

    /// <summary>Whether the control takes a click at this moment (shown, on top, interactable).</summary>
    public static bool Ready(SceneObject? control) => control != null && control.IsAlive() && InputProbe.StateOf(control).Ready;

    /// <summary>Forgets the last tap, when the screen the tap was for is gone (a scene load).</summary>
    public void Forget()
    {
        _tapped = null;
        _aim = null;
        _steady = 0;
    }
}
