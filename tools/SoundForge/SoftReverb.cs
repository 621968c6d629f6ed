namespace Pantrywick.SoundForge;

/// <summary>
/// A small Schroeder reverb (four damped combs into two all-passes) for short, warm tails.
/// With <c>circular</c> it runs the buffer twice and keeps the second pass, so a loop's tail wraps
/// into its own start and the loop point is seamless.
/// </summary>
public static class SoftReverb
{
    private static readonly double[] CombMs = [29.7, 37.1, 41.1, 43.7];
    private static readonly double[] AllPassMs = [5.0, 1.7];

    public static void Apply(float[] buffer, int sampleRate, double wet, double roomSize, bool circular)
    {
        int n = buffer.Length;
        var dry = (float[])buffer.Clone();
        var combs = CombMs.Select(ms => new double[(int)(ms * sampleRate / 1000.0 * roomSize)]).ToArray();
        var combPos = new int[combs.Length];
        var combLow = new double[combs.Length];
        var aps = AllPassMs.Select(ms => new double[(int)(ms * sampleRate / 1000.0)]).ToArray();
        var apPos = new int[aps.Length];
        double feedback = 0.70 + 0.12 * Math.Min(1.0, roomSize);
        const double damp = 0.35;
        int passes = circular ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                double x = dry[i] * 0.25;
                double sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    double y = line[combPos[c]];
                    combLow[c] = y * (1 - damp) + combLow[c] * damp;
                    line[combPos[c]] = x + combLow[c] * feedback;
                    combPos[c] = (combPos[c] + 1) % line.Length;
                    sum += y;
                }
                for (int a = 0; a < aps.Length; a++)
                {
                    var line = aps[a];
                    double b = line[apPos[a]];
                    double y = -sum + b;
                    line[apPos[a]] = sum + b * 0.5;
                    apPos[a] = (apPos[a] + 1) % line.Length;
                    sum = y;
                }
                if (pass == passes - 1) buffer[i] = (float)(dry[i] + sum * wet);
            }
        }
    }
}
