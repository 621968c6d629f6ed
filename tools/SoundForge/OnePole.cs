namespace Pantrywick.SoundForge;

/// <summary>One-pole low-pass; the high-pass output is the input minus the low-pass.</summary>
public sealed class OnePole
{
    private double a;
    private double z;

    public OnePole(double cutoff, int sampleRate) => SetCutoff(cutoff, sampleRate);

    public void SetCutoff(double cutoff, int sampleRate) => a = 1 - DetMath.Exp(-DetMath.TwoPi * cutoff / sampleRate);

    public double Low(double x) => z += a * (x - z);

    public double High(double x) => x - Low(x);
}
