using System.Collections;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The strip that shows the level's active pre-game boosters as play begins, then flies each into the HUD: the
/// slots keep their row places once laid out, and the i-th active type waits i × 0.15 s before its flight.
/// </summary>
public sealed class BoosterStripAnimationView : BaseView
{
    public const float FirstWaitSeconds = 2f;
    public const float FlightStaggerSeconds = 0.15f;
    public const float OutWaitSeconds = 1.6f;

    public Animator? _animator;
    public string panelInAnimationID = "PanelIn";
    public string panelOutAnimationID = "PanelOut";
    public List<BoosterStripUIInfo> boosterStripUIInfo = new();
    public HorizontalLayoutGroup? horizontalLayoutGroup;

    /// <summary>The waits before each flight of the last run, for the views that follow it.</summary>
    public List<float> lastFlightWaits = new();

    private static List<BoosterType> Active => BoostersHandler.Current?.activeBoosters ?? new List<BoosterType>();

    /// <summary>Whether any slot has a booster to show.</summary>
    public bool HasBoostersToShow() => boosterStripUIInfo.Exists(s => Active.Contains(s.boosterType));

    public override void ShowView()
    {
        foreach (var slot in boosterStripUIInfo)
        {
            slot.boosterParentGO?.SetActive(false);
        }

        foreach (var type in Active)
        {
            foreach (var slot in boosterStripUIInfo.Where(s => s.boosterType == type))
            {
                slot.boosterParentGO?.SetActive(true);
            }
        }

        base.ShowView();
        Play(panelInAnimationID);
    }

    /// <summary>Starts the strip's routine and returns it, so the mode can wait for its end.</summary>
    public Routine OnPlayBoosterAnimations() => StartRoutine(StripRoutine());

    private IEnumerator StripRoutine()
    {
        lastFlightWaits.Clear();
        if (horizontalLayoutGroup != null)
        {
            horizontalLayoutGroup.Enabled = true;
        }

        yield return Wait.Seconds(FirstWaitSeconds);
        if (horizontalLayoutGroup != null)
        {
            horizontalLayoutGroup.Enabled = false;
        }

        var active = Active.ToList();
        for (var i = 0; i < active.Count; i++)
        {
            foreach (var slot in boosterStripUIInfo.Where(s => s.boosterType == active[i]))
            {
                lastFlightWaits.Add(i * FlightStaggerSeconds);
                if (i > 0)
                {
                    yield return Wait.Seconds(i * FlightStaggerSeconds);
                }

                slot.boosterItemMoveAnimation?.Animate();
                BoosterSounds.Play(slot.boosterType);
                slot.boosterParentGO?.SetActive(false);
            }
        }

        Play(panelOutAnimationID);
        if (_animator == null)
        {
            // Without authored clips the panel shrinks away within the out wait.
            yield return ShrinkOut(0.3f);
            yield return Wait.Seconds(OutWaitSeconds - 0.3f);
        }
        else
        {
            yield return Wait.Seconds(OutWaitSeconds);
        }

        HideView();
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    private IEnumerator ShrinkOut(float seconds)
    {
        for (var t = 0f; t < seconds; t += GameTime.DeltaTime)
        {
            var k = 1f - (t / seconds);
            Transform.LocalScale = new System.Numerics.Vector3(k, k, 1f);
            yield return null;
        }

        Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    private void Play(string state)
    {
        if (_animator != null && _animator.SceneObject.ActiveInHierarchy)
        {
            _animator.Play(state);
        }
    }
}
