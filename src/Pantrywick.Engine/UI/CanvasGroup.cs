using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// One alpha for a whole subtree and two switches: <see cref="Interactable"/> (controls below take input)
/// and <see cref="BlocksRaycasts"/> (graphics below can be hit at all). Nested groups combine: alphas
/// multiply and a switch is on only when every group above has it on, unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private bool _ignoreParentGroups;

    private bool _blocksRaycasts = true;

    private bool _interactable = true;

    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsFinite(value) ? MathUtil.Clamp01(value) : _alpha;
    }

    public bool Interactable
    {
        get => _interactable;
        set => HitTestVersion.Set(ref _interactable, value);
    }

    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set => HitTestVersion.Set(ref _blocksRaycasts, value);
    }

    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set => HitTestVersion.Set(ref _ignoreParentGroups, value);
    }

    /// <summary>The combined state of the groups on an object and above it.</summary>
    public static void Combine(SceneObject? obj, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var o = obj; o != null; o = o.Parent)
        {
            var stop = false;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group._alpha;
                    interactable &= group.Interactable;
                    blocksRaycasts &= group.BlocksRaycasts;
                    stop |= group.IgnoreParentGroups;
                }
            }

            if (stop)
            {
                return;
            }
        }
    }
}
