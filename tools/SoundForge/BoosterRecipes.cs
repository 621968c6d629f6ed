namespace Pantrywick.SoundForge;

/// <summary>The boosters' activation sounds, on the same C-major palette as the other effects.</summary>
public static class BoosterRecipes
{
    private static double N(double midi) => DetMath.Midi(midi);

    private static float[] Finish(float[] b, int sr, double wet = 0.2, double room = 0.55)
    {
        SoftReverb.Apply(b, sr, wet, room, false);
        Mix.LowPass(b, sr, 9000);
        return b;
    }

    /// <summary>Burn-proof: a cool shimmer falling onto a calm chord.</summary>
    public static float[] BurnProof(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.7, sr);
        Mix.Noise(b, sr, NoiseSource.ForName(e.Name), 0, 0.3, 0.18, 0.01, 0.08, 6000, 2500, 3);
        Mix.Tone(b, sr, 0.08, 0.5, N(76), N(76), 0.35, 0.004, 0.16, Waveform.Bell);
        Mix.Tone(b, sr, 0.12, 0.5, N(83), N(83), 0.25, 0.004, 0.16, Waveform.Bell);
        return Finish(b, sr);
    }

    /// <summary>Instant cook: a quick upward zap with a bright ding.</summary>
    public static float[] InstantCook(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.6, sr);
        Mix.Tone(b, sr, 0, 0.14, N(67), N(91), 0.45, 0.002, 0.08, Waveform.Triangle);
        Mix.Tone(b, sr, 0.13, 0.4, N(96), N(96), 0.3, 0.001, 0.12, Waveform.Bell);
        return Finish(b, sr, 0.18, 0.5);
    }

    /// <summary>Waiter: a service bell, twice.</summary>
    public static float[] Waiter(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.8, sr);
        Mix.Tone(b, sr, 0, 0.5, N(88), N(88), 0.45, 0.001, 0.2, Waveform.Bell);
        Mix.Tone(b, sr, 0.18, 0.55, N(88), N(88), 0.35, 0.001, 0.22, Waveform.Bell);
        return Finish(b, sr, 0.22, 0.6);
    }

    /// <summary>Double coins: two coin chimes stacked a fifth apart.</summary>
    public static float[] DoubleCoins(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.7, sr);
        double[] notes = [83, 88, 90, 95];
        for (int i = 0; i < notes.Length; i++)
            Mix.Tone(b, sr, i * 0.07, 0.3, N(notes[i]), N(notes[i]), 0.35, 0.001, 0.07, Waveform.Bell);
        return Finish(b, sr);
    }

    /// <summary>Skates: a whoosh rising under a quick run of notes.</summary>
    public static float[] Skates(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.6, sr);
        Mix.Noise(b, sr, NoiseSource.ForName(e.Name), 0, 0.45, 0.35, 0.03, 0.15, 600, 4500, 2);
        double[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
            Mix.Tone(b, sr, 0.04 + (i * 0.05), 0.18, N(notes[i]), N(notes[i]), 0.25, 0.002, 0.05, Waveform.Marimba);
        return Finish(b, sr, 0.15, 0.45);
    }

    /// <summary>Magic dish: a sparkling arpeggio with a soft vibrato pad.</summary>
    public static float[] MagicDish(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.9, sr);
        Mix.Tone(b, sr, 0, 0.7, N(72), N(72), 0.2, 0.05, 0.3, Waveform.Warm, false, 0.3, 6);
        double[] notes = [84, 88, 91, 96, 100];
        for (int i = 0; i < notes.Length; i++)
            Mix.Tone(b, sr, 0.05 + (i * 0.06), 0.3, N(notes[i]), N(notes[i]), 0.22, 0.001, 0.08, Waveform.Bell);
        return Finish(b, sr, 0.3, 0.7);
    }

    /// <summary>Serve-all: a fanfare of three rising chords.</summary>
    public static float[] ServeAll(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.9, sr);
        double[][] chords = [[72, 76, 79], [74, 77, 81], [76, 79, 84]];
        for (int i = 0; i < chords.Length; i++)
            foreach (var n in chords[i])
                Mix.Tone(b, sr, i * 0.12, i == 2 ? 0.55 : 0.16, N(n), N(n), 0.22, 0.003, i == 2 ? 0.2 : 0.06, Waveform.Marimba);
        return Finish(b, sr, 0.22, 0.6);
    }

    /// <summary>Lollipop: a sweet slide up and a pop.</summary>
    public static float[] Lollipop(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.6, sr);
        Mix.Tone(b, sr, 0, 0.3, N(76), N(88), 0.35, 0.01, 0.12, Waveform.Sine, false, 0.2, 7);
        Mix.Tone(b, sr, 0.3, 0.08, N(93), N(81), 0.4, 0.001, 0.03, Waveform.Triangle);
        return Finish(b, sr, 0.18, 0.5);
    }
}
