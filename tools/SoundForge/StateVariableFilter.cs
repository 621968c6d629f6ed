/*
 * Filters one sample per Process call and carries its state between calls, so samples must arrive
 * in order and each signal needs its own instance.
 */
namespace Pantrywick.SoundForge;

/// <summary>Chamberlin state-variable filter (low, band and high outputs), for resonant noise and formants.</summary>
public sealed class StateVariableFilter
{
    private double f;
    private readonly double q;
    private double low;
    private double band;
    private readonly int sampleRate;

    public StateVariableFilter(double cutoff, double resonance, int sampleRate)
    {
        this.sampleRate = sampleRate;
        q = 1.0 / Math.Max(0.5, resonance);
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff)
    {
        // The cap at a sixth of the sample rate, 3675 Hz at 22050, keeps f at or below 1.
        double c = Math.Min(cutoff, sampleRate / 6.0);
        f = 2 * DetMath.Sin(DetMath.Pi * c / sampleRate);
    }

    public double Band { get; private set; }

    public double Low { get; private set; }

    public double High { get; private set; }

    public void Process(double x)
    {
        low += f * band;
        // Uses the low value just updated but the band value from the previous sample.
        double high = x - low - q * band;
        band += f * high;
        Low = low;
        Band = band;
        High = high;
    }
}
