namespace Pantrywick.SoundForge;

/// <summary>
/// Sine and exponential built from plain IEEE arithmetic, so the rendered bytes do not depend on the
/// C runtime's libm and the same source gives the same files on every machine.
/// </summary>
public static class DetMath
{
    public const double TwoPi = 6.283185307179586;
    public const double Pi = 3.141592653589793;
    private const double Ln2 = 0.6931471805599453;

    public static double Sin(double x)
    {
        // Reduce to [-pi, pi], then to [-pi/2, pi/2] by symmetry.
        double k = Floor(x / TwoPi + 0.5);
        x -= k * TwoPi;
        if (x > Pi / 2) x = Pi - x;
        else if (x < -Pi / 2) x = -Pi - x;
        double x2 = x * x;
        // Taylor to x^15: error below 1e-12 on [-pi/2, pi/2].
        double r = 1.0 / 1307674368000.0;
        r = r * -x2 + 1.0 / 6227020800.0;
        r = r * -x2 + 1.0 / 39916800.0;
        r = r * -x2 + 1.0 / 362880.0;
        r = r * -x2 + 1.0 / 5040.0;
        r = r * -x2 + 1.0 / 120.0;
        r = r * -x2 + 1.0 / 6.0;
        r = r * -x2 + 1.0;
        return r * x;
    }

    public static double Cos(double x) => Sin(x + Pi / 2);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        if (x > 700) x = 700;
        double k = Floor(x / Ln2 + 0.5);
        double r = x - k * Ln2;
        // exp(r) for |r| <= ln2/2 by Taylor to r^13.
        double s = 1.0 / 6227020800.0;
        s = s * r + 1.0 / 479001600.0;
        s = s * r + 1.0 / 39916800.0;
        s = s * r + 1.0 / 3628800.0;
        s = s * r + 1.0 / 362880.0;
        s = s * r + 1.0 / 40320.0;
        s = s * r + 1.0 / 5040.0;
        s = s * r + 1.0 / 720.0;
        s = s * r + 1.0 / 120.0;
        s = s * r + 1.0 / 24.0;
        s = s * r + 1.0 / 6.0;
        s = s * r + 0.5;
        s = s * r + 1.0;
        s = s * r + 1.0;
        return s * Pow2Int((int)k);
    }

    /// <summary>Frequency of a MIDI note number (A4 = 69 = 440 Hz).</summary>
    public static double Midi(double note) => 440.0 * Exp((note - 69.0) / 12.0 * Ln2);

    /// <summary>Decibels to a linear gain.</summary>
    public static double Db(double db) => Exp(db / 20.0 * 2.302585092994046);

    public static double Floor(double x) => Math.Floor(x);

    /// <summary>A soft saturator (rational tanh-like curve) that never exceeds 1 in magnitude.</summary>
    public static double Soft(double x)
    {
        if (x > 3) return 1;
        if (x < -3) return -1;
        double x2 = x * x;
        return x * (27 + x2) / (27 + 9 * x2);
    }

    private static double Pow2Int(int k)
    {
        double r = 1;
        double b = k >= 0 ? 2.0 : 0.5;
        int n = Math.Abs(k);
        while (n > 0)
        {
            if ((n & 1) != 0) r *= b;
            b *= b;
            n >>= 1;
        }
        return r;
    }
}
