namespace Pantrywick.SoundForge;

/// <summary>
/// Building blocks that add enveloped tones and filtered noise into a buffer. With <c>wrap</c> the
/// writes go modulo the buffer length, so a loop's tails continue at its start.
/// </summary>
public static class Mix
{
    public static float[] Buffer(double seconds, int sampleRate) => new float[(int)(seconds * sampleRate)];

    /// <summary>
    /// Adds a tone from <paramref name="start"/> lasting <paramref name="duration"/> seconds, its frequency
    /// gliding linearly from <paramref name="f0"/> to <paramref name="f1"/>, with an attack ramp and an
    /// exponential decay (time constant <paramref name="decay"/>) and a short fade at the end.
    /// </summary>
    public static void Tone(float[] buf, int sr, double start, double duration, double f0, double f1, double amp,
        double attack, double decay, Waveform wave, bool wrap = false, double vibratoDepth = 0, double vibratoRate = 5)
    {
        int s0 = (int)(start * sr);
        int n = (int)(duration * sr);
        double phase = 0, phase2 = 0, phase3 = 0, phase4 = 0;
        int fadeLen = Math.Max(1, Math.Min(n / 4, (int)(0.012 * sr)));
        double decayStep = DetMath.Exp(-1.0 / (decay * sr));
        double decayStepFast = DetMath.Exp(-2.6 / (decay * sr));
        double decayStepVeryFast = DetMath.Exp(-7.0 / (decay * sr));
        double env = 1, envFast = 1, envVeryFast = 1;
        // A tone that fills a whole loop must not fade at its end: the end meets its own start.
        bool fullLoop = wrap && n >= buf.Length;
        for (int i = 0; i < n; i++)
        {
            int idx = s0 + i;
            if (wrap) idx %= buf.Length;
            else if (idx >= buf.Length) break;
            if (idx < 0) continue;
            double t = (double)i / sr;
            double f = f0 + (f1 - f0) * (i / (double)n);
            if (vibratoDepth > 0)
            {
                double vibRamp = Math.Min(1.0, t / 0.25);
                f *= 1 + vibratoDepth * vibRamp * DetMath.Sin(DetMath.TwoPi * vibratoRate * t);
            }
            double a = attack > 0 ? Math.Min(1.0, t / attack) : 1.0;
            double tail = !fullLoop && i > n - fadeLen ? (n - i) / (double)fadeLen : 1.0;
            double v;
            switch (wave)
            {
                case Waveform.Sine:
                    v = DetMath.Sin(DetMath.TwoPi * phase);
                    break;
                case Waveform.Triangle:
                {
                    double p = phase - DetMath.Floor(phase);
                    v = 4 * Math.Abs(p - 0.5) - 1;
                    break;
                }
                case Waveform.Warm:
                    v = DetMath.Sin(DetMath.TwoPi * phase) + 0.22 * DetMath.Sin(DetMath.TwoPi * 2 * phase) * envFast
                        + 0.08 * DetMath.Sin(DetMath.TwoPi * 3 * phase) * envFast;
                    break;
                case Waveform.Bell:
                    v = DetMath.Sin(DetMath.TwoPi * phase) + 0.45 * DetMath.Sin(DetMath.TwoPi * phase2) * envFast
                        + 0.22 * DetMath.Sin(DetMath.TwoPi * phase3) * envVeryFast
                        + 0.10 * DetMath.Sin(DetMath.TwoPi * phase4) * envVeryFast;
                    break;
                default:
                    v = DetMath.Sin(DetMath.TwoPi * phase) + 0.35 * DetMath.Sin(DetMath.TwoPi * phase2) * envVeryFast;
                    break;
            }
            buf[idx] += (float)(v * amp * a * env * tail);
            double inc = f / sr;
            phase += inc;
            if (phase > 1e6) phase -= DetMath.Floor(phase);
            if (wave == Waveform.Bell)
            {
                phase2 += inc * 2.76;
                phase3 += inc * 5.40;
                phase4 += inc * 8.93;
            }
            else if (wave == Waveform.Marimba)
            {
                phase2 += inc * 3.99;
            }
            env *= decayStep;
            envFast *= decayStepFast;
            envVeryFast *= decayStepVeryFast;
        }
    }

    /// <summary>
    /// Adds filtered noise: a state-variable band-pass (or low-pass) whose cutoff glides from
    /// <paramref name="c0"/> to <paramref name="c1"/>, under an attack/decay envelope.
    /// </summary>
    public static void Noise(float[] buf, int sr, NoiseSource rng, double start, double duration, double amp,
        double attack, double decay, double c0, double c1, double resonance, bool lowPass = false, bool wrap = false)
    {
        int s0 = (int)(start * sr);
        int n = (int)(duration * sr);
        var svf = new StateVariableFilter(c0, resonance, sr);
        int fadeLen = Math.Max(1, Math.Min(n / 4, (int)(0.015 * sr)));
        double decayStep = DetMath.Exp(-1.0 / (decay * sr));
        double env = 1;
        for (int i = 0; i < n; i++)
        {
            int idx = s0 + i;
            if (wrap) idx %= buf.Length;
            else if (idx >= buf.Length) break;
            if ((i & 31) == 0) svf.SetCutoff(c0 + (c1 - c0) * (i / (double)n));
            svf.Process(rng.Bipolar());
            double t = (double)i / sr;
            double a = attack > 0 ? Math.Min(1.0, t / attack) : 1.0;
            double tail = i > n - fadeLen ? (n - i) / (double)fadeLen : 1.0;
            double v = lowPass ? svf.Low : svf.Band;
            buf[idx] += (float)(v * amp * a * env * tail);
            env *= decayStep;
        }
    }

    /// <summary>
    /// A seamless bed of filtered noise filling the whole buffer: rendered a little longer than the
    /// buffer, the overhang is cross-faded (equal power, the noise being uncorrelated) into the start.
    /// </summary>
    public static void NoiseBed(float[] buf, int sr, NoiseSource rng, double amp, double cutoff, double resonance, bool lowPass)
    {
        int x = (int)(0.08 * sr);
        int n = buf.Length + x;
        var svf = new StateVariableFilter(cutoff, resonance, sr);
        for (int i = 0; i < sr / 20; i++) svf.Process(rng.Bipolar());
        var tmp = new double[n];
        for (int i = 0; i < n; i++)
        {
            svf.Process(rng.Bipolar());
            tmp[i] = (lowPass ? svf.Low : svf.Band) * amp;
        }
        for (int i = 0; i < buf.Length; i++)
        {
            double v = tmp[i];
            if (i < x)
            {
                double k = (double)i / x;
                v = tmp[i] * DetMath.Sin(k * DetMath.Pi / 2) + tmp[buf.Length + i] * DetMath.Cos(k * DetMath.Pi / 2);
            }
            buf[i] += (float)v;
        }
    }

    /// <summary>Plucked string (Karplus-Strong) with a soft lowpass in the loop: bass and harp notes.</summary>
    public static void Pluck(float[] buf, int sr, NoiseSource rng, double start, double duration, double freq, double amp,
        double brightness, bool wrap = false)
    {
        int period = Math.Max(2, (int)(sr / freq));
        var line = new double[period];
        var pre = new OnePole(freq * (2 + 6 * brightness), sr);
        for (int i = 0; i < period; i++) line[i] = pre.Low(rng.Bipolar());
        int s0 = (int)(start * sr);
        int n = (int)(duration * sr);
        int fadeLen = Math.Max(1, Math.Min(n / 4, (int)(0.03 * sr)));
        double prev = 0;
        double keep = 0.4 + 0.1 * brightness;
        for (int i = 0; i < n; i++)
        {
            int idx = s0 + i;
            if (wrap) idx %= buf.Length;
            else if (idx >= buf.Length) break;
            int p = i % period;
            double cur = line[p];
            double next = keep * cur + (1 - keep) * prev;
            prev = cur;
            line[p] = next * 0.9985;
            double tail = i > n - fadeLen ? (n - i) / (double)fadeLen : 1.0;
            double a = Math.Min(1.0, i / (0.003 * sr));
            buf[idx] += (float)(cur * amp * tail * a);
        }
    }

    /// <summary>Low-passes a whole buffer in place (a loop is run twice so the filter state wraps).</summary>
    public static void LowPass(float[] buf, int sr, double cutoff, bool wrap = false)
    {
        var f = new OnePole(cutoff, sr);
        int passes = wrap ? 2 : 1;
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < buf.Length; i++)
            {
                double y = f.Low(buf[i]);
                if (p == passes - 1) buf[i] = (float)y;
            }
    }

    public static void HighPass(float[] buf, int sr, double cutoff, bool wrap = false)
    {
        var f = new OnePole(cutoff, sr);
        var src = (float[])buf.Clone();
        int passes = wrap ? 2 : 1;
        for (int p = 0; p < passes; p++)
            for (int i = 0; i < buf.Length; i++)
            {
                double y = f.High(src[i]);
                if (p == passes - 1) buf[i] = (float)y;
            }
    }

    /// <summary>
    /// Sets the loudness and peak: the loudest 100 ms window's RMS (or the whole buffer's RMS for loops)
    /// is brought to <paramref name="rmsDb"/>, then the gain is lowered until the peak is at most
    /// <paramref name="peakDb"/>. One-shots end on a short fade so they never click.
    /// </summary>
    public static void Master(float[] buf, int sr, double rmsDb, double peakDb, bool loop)
    {
        double mean = 0;
        foreach (float s in buf) mean += s;
        mean /= Math.Max(1, buf.Length);
        for (int i = 0; i < buf.Length; i++) buf[i] -= (float)mean;
        if (!loop)
        {
            int fade = Math.Min(buf.Length / 4, (int)(0.006 * sr));
            for (int i = 0; i < fade; i++) buf[buf.Length - 1 - i] *= (float)(i / (double)fade);
        }
        double rms;
        if (loop)
        {
            double sum = 0;
            foreach (float s in buf) sum += (double)s * s;
            rms = Math.Sqrt(sum / Math.Max(1, buf.Length));
        }
        else
        {
            int win = Math.Max(1, Math.Min(buf.Length, sr / 10));
            double sum = 0, best = 0;
            for (int i = 0; i < buf.Length; i++)
            {
                sum += (double)buf[i] * buf[i];
                if (i >= win) sum -= (double)buf[i - win] * buf[i - win];
                if (i >= win - 1) best = Math.Max(best, sum);
            }
            rms = Math.Sqrt(Math.Max(best, 0) / win);
        }
        double peak = 0;
        foreach (float s in buf) peak = Math.Max(peak, Math.Abs(s));
        if (peak <= 0) return;
        double gain = rms > 0 ? DetMath.Db(rmsDb) / rms : 1;
        double maxGain = DetMath.Db(peakDb) / peak;
        gain = Math.Min(gain, maxGain);
        for (int i = 0; i < buf.Length; i++) buf[i] = (float)(buf[i] * gain);
    }
}
