using System.Numerics;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// What a tap in the kitchen does, and whether it may. Every device, customer and <see cref="ChefTapTarget"/>
/// sends its taps through here: "Tap", one mark, the chef's queued walk to one of the target's nodes (to its
/// position when it names none), then the target's step, before which the mark goes. The step decides on
/// arrival and answers a tap it cannot take with <see cref="Refuse"/>. A tap with no chef is refused at once and
/// shows no mark, so no marker waits for a chef who never comes.
/// </summary>
public static class ChefTap
{
    /// <summary>The chef a kitchen object works with: its own when set and alive, else the level's chef.</summary>
    public static BasePlayer? ChefOf(BasePlayer? own) =>
        own.IsAlive() ? own : GameplayManager.Instance.IsAlive() ? GameplayManager.Instance!.player : null;

    /// <summary>Queues a tap's walk and step; false (after "WrongAction") when there is no chef.</summary>
    public static bool Queue(BasePlayer? chef, PlayerActionMarker? marker, IReadOnlyList<Node>? nodes, Vector3 position, Action step,
        bool tapSound = true)
    {
        if (chef == null)
        {
            Refuse();
            return false;
        }

        if (tapSound)
        {
            SoundManager.Instance?.PlayTapSFX();
        }

        marker?.OnMarkAction();
        if (nodes is { Count: > 0 })
        {
            chef.RegisterGoAction(new List<Node>(nodes));
        }
        else
        {
            chef.RegisterGoAction(position);
        }

        chef.RegisterPerformAction(() =>
        {
            marker?.OnRemoveOneMark();
            step();
        });
        return true;
    }

    public static bool Queue(BasePlayer? chef, PlayerActionMarker? marker, InteractableNodes? nodes, Vector3 position, Action step,
        bool tapSound = true) =>
        Queue(chef, marker, nodes?.allowedInteractableNodes, position, step, tapSound);

    public static bool Queue(BasePlayer? chef, PlayerActionMarker? marker, Vector3 position, Action step, bool tapSound = true) =>
        Queue(chef, marker, (IReadOnlyList<Node>?)null, position, step, tapSound);

    /// <summary>A step queued behind the chef's pending ones without a walk of its own: it decides when they are done.</summary>
    public static void Then(BasePlayer? chef, Action step) => chef?.RegisterPerformAction(step);

    /// <summary>The answer to a tap that cannot be taken: no tap goes unanswered.</summary>
    public static void Refuse() => SoundManager.Instance?.PlayWrongActionSound();
}
