using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>The ad pass row of the token shop: its slots, the bar of the cycle's progress and, once every slot is used, the countdown to the reset.</summary>
public sealed class TokenAdPassView : Behaviour
{
    /// <summary>Seconds the bar takes to move to its new share.</summary>
    public const float FillTime = 1.5f;

    public List<TokenAdPassSlotView> tokenAdPassSlots = new();
    public UIPerfectFill2? uIPerfectFill;
    public SceneObject? resetTimerGO;
    public Text? timerText;

    private Routine? _fill;

    /// <summary>The pass has opened with its fill animation in this cycle.</summary>
    public static bool IsFirstTimeOpen
    {
        get => Prefs.GetInt(TokenAdPassUIManager.IsFirstTimeOpenKey) == 1;
        set
        {
            Prefs.SetInt(TokenAdPassUIManager.IsFirstTimeOpenKey, value ? 1 : 0);
            Prefs.Save();
        }
    }

    private int SlotCount => tokenAdPassSlots.Count;

    /// <summary>
    /// Each time the shop shows the row it follows the stored counts, so a flight cut short by a close leaves nothing
    /// stale; the first opening of a cycle fills the bar with its animation.
    /// </summary>
    protected override void OnEnable()
    {
        if (IsFirstTimeOpen)
        {
            SetFillBar(false);
        }
        else
        {
            SetFillBar(true);
            IsFirstTimeOpen = true;
        }

        SetView();
    }

    public void SetView()
    {
        foreach (var slot in tokenAdPassSlots)
        {
            slot.SetView();
        }

        var waiting = SlotCount > 0 && TokenAdPassUIManager.TotalAdWatch >= SlotCount;
        resetTimerGO?.SetActive(waiting);
        if (waiting && TokenAdPassUIManager.Instance is { } manager)
        {
            UpdateTimertext(manager.GetEndTime() - TimeHandler.GetNowDateTime());
        }
    }

    /// <summary>The share of the slot in reach: (used + 1) / slots, so a fresh cycle starts at one slot's share.</summary>
    public static float Share(int used, int slots) => slots <= 0 ? 0f : Math.Clamp((used + 1f) / slots, 0f, 1f);

    public void SetFillBar(bool animate)
    {
        if (uIPerfectFill == null)
        {
            return;
        }

        StopRoutine(_fill);
        var used = TokenAdPassUIManager.TotalAdWatch;
        var target = Share(used, SlotCount);
        if (!animate || !SceneObject.ActiveInHierarchy)
        {
            uIPerfectFill.Fill(target);
            return;
        }

        var from = SlotCount <= 0 ? 0f : Math.Clamp((float)used / SlotCount, 0f, 1f);
        _fill = StartRoutine(Fill(from, target));
    }

    public void UpdateTimertext(TimeSpan span) => UiLabel.Set(timerText, FormatCountdown(span));

    /// <summary>"1d 2h 3m", "2h 3m", "3m 4s" or "59s": the two largest units that are not zero.</summary>
    public static string FormatCountdown(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
        {
            span = TimeSpan.Zero;
        }

        var c = CultureInfo.InvariantCulture;
        if (span.TotalDays >= 1d)
        {
            return string.Format(c, "{0}d {1}h {2}m", (int)span.TotalDays, span.Hours, span.Minutes);
        }

        if (span.TotalHours >= 1d)
        {
            return string.Format(c, "{0}h {1}m", span.Hours, span.Minutes);
        }

        return span.TotalMinutes >= 1d ? string.Format(c, "{0}m {1}s", span.Minutes, span.Seconds) : string.Format(c, "{0}s", span.Seconds);
    }

    private IEnumerator Fill(float from, float to)
    {
        var t = 0f;
        while (t < 1f)
        {
            t = Math.Min(1f, t + (GameTime.UnscaledDeltaTime / FillTime));
            uIPerfectFill!.Fill(from + ((to - from) * t));
            yield return null;
        }
    }
}
