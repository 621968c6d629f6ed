/*
 * Renders the game's sound effects and the longer kitchen and garden loops as arrays of float
 * samples, one public method to a sound. A recipe reads the sample rate from its SoundEntry,
 * allocates a buffer of a set length in seconds, mixes tones and noise into it at given start
 * times, filters it and returns it. One-shot sounds mostly end in Finish, while the loops bypass
 * it and ask for wrapping in their tones, reverb or filters so that the end runs into the start.
 * Order matters within a recipe: a filter acts on what is already in the buffer, and the steps
 * sharing one noise source draw from it in turn, so moving or adding a draw changes the sounds
 * after it. The class has no fields, so recipes do not depend on each other.
 */
namespace Pantrywick.SoundForge;

/// <summary>
/// The short effects. Everything is tuned to one pentatonic palette around C major so that effects
/// that overlap in play (coins, likes, combos) sound together rather than against each other.
/// </summary>
public static class EffectRecipes
{
    /// <summary>
    /// Converts a MIDI note to hertz, because Mix.Tone takes frequencies: N(69) is 440 and N(81) is
    /// 880. Fractions are allowed and fall between the keys. Recipes that pass plain numbers such
    /// as 180 or 2200 to Mix.Tone are already giving hertz.
    /// </summary>
    private static double N(double midi) => DetMath.Midi(midi);

    /// <summary>
    /// Last step of most one-shots. It works on b in place and returns the same array, so the
    /// length does not grow and a reverb tail has only the silence left at the end of the buffer.
    /// Allow for that when choosing a length: CollectCoin's last note stops at 0.47 s in a 0.5 s
    /// buffer.
    /// </summary>
    private static float[] Finish(float[] b, int sr, double wet = 0.18, double room = 0.6)
    {
        // The false is the argument that the loops BoilWork, FreezerWorking and Birds pass as
        // true, which is why a loop must not be sent through Finish.
        SoftReverb.Apply(b, sr, wet, room, false);
        // Runs after the reverb so that the tail is softened together with the dry sound.
        Mix.LowPass(b, sr, 9000);
        return b;
    }

    public static float[] ButtonClick(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.16, sr);
        Mix.Tone(b, sr, 0, 0.14, N(79), N(84), 0.8, 0.002, 0.035, Waveform.Sine);
        // A very short, quiet high note on top of the main glide gives the click its edge; it is
        // over after 0.05 s while the glide runs for 0.14 s.
        Mix.Tone(b, sr, 0, 0.05, N(96), N(96), 0.12, 0.001, 0.01, Waveform.Triangle);
        return Finish(b, sr, 0.1, 0.4);
    }

    public static float[] Tap(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.14, sr);
        Mix.Tone(b, sr, 0, 0.12, N(74), N(70), 0.7, 0.001, 0.028, Waveform.Marimba);
        Mix.Noise(b, sr, NoiseSource.ForName(e.Name), 0, 0.02, 0.35, 0.0005, 0.005, 2500, 2500, 2);
        return Finish(b, sr, 0.08, 0.4);
    }

    public static float[] Pick(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.2, sr);
        Mix.Tone(b, sr, 0, 0.16, N(72), N(81), 0.7, 0.003, 0.06, Waveform.Triangle);
        Mix.Tone(b, sr, 0.03, 0.12, N(84), N(88), 0.25, 0.003, 0.04, Waveform.Sine);
        // This cut at 4000 Hz comes on top of the 9000 Hz one in Finish, and it is the one that
        // sets how dull the sound is. The same pairing is used wherever a recipe filters before
        // calling Finish.
        Mix.LowPass(b, sr, 4000);
        return Finish(b, sr, 0.1, 0.4);
    }

    public static float[] WrongAction(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.36, sr);
        Mix.Tone(b, sr, 0, 0.14, N(62), N(61), 0.6, 0.004, 0.07, Waveform.Triangle);
        // Starts at 0.12 s, before the first note ends at 0.14 s, so the two join without a gap.
        // It sags by one and a half semitones, from 220 Hz to about 202 Hz, where the first note
        // sagged by one.
        Mix.Tone(b, sr, 0.12, 0.22, N(57), N(55.5), 0.6, 0.004, 0.09, Waveform.Triangle);
        Mix.LowPass(b, sr, 1400);
        return Finish(b, sr, 0.12, 0.5);
    }

    public static float[] CollectCoin(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.5, sr);
        Mix.Tone(b, sr, 0, 0.1, N(83), N(83), 0.45, 0.001, 0.05, Waveform.Bell);
        Mix.Tone(b, sr, 0.07, 0.4, N(88), N(88), 0.55, 0.001, 0.14, Waveform.Bell);
        return Finish(b, sr, 0.2, 0.5);
    }

    public static float[] CollectDish(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.5, sr);
        Mix.Tone(b, sr, 0, 0.35, N(86), N(86), 0.35, 0.001, 0.09, Waveform.Bell);
        // At 93.3 this partial lies 7.3 semitones above the 86 below it, a ratio of about 1.52
        // rather than the 1.5 of a pure fifth, so the pair rings like struck china instead of
        // blending into a chord.
        Mix.Tone(b, sr, 0.005, 0.3, N(93.3), N(93.3), 0.18, 0.001, 0.06, Waveform.Sine);
        Mix.Tone(b, sr, 0.06, 0.4, N(79), N(79), 0.4, 0.002, 0.12, Waveform.Marimba);
        return Finish(b, sr, 0.2, 0.5);
    }

    public static float[] CollectLike(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.6, sr);
        double[] notes = [79, 84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
            Mix.Tone(b, sr, i * 0.055, 0.35, N(notes[i]), N(notes[i]), 0.4, 0.002, 0.09, Waveform.Triangle);
        Mix.LowPass(b, sr, 5000);
        return Finish(b, sr, 0.25, 0.6);
    }

    /// <summary>Combo steps climb the pentatonic scale so a growing combo audibly rises.</summary>
    public static float[] Combo(SoundEntry e, int level)
    {
        // The level is counted from 1 and must lie in 1 to 5, the size of the roots table below; 0
        // or 6 throws an IndexOutOfRangeException. A sixth step needs another root.
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.7, sr);
        double[] roots = [72, 74, 76, 79, 81];
        double root = roots[level - 1];
        Mix.Tone(b, sr, 0, 0.5, N(root), N(root), 0.45, 0.002, 0.14, Waveform.Bell);
        Mix.Tone(b, sr, 0.06, 0.5, N(root + 7), N(root + 7), 0.35, 0.002, 0.14, Waveform.Bell);
        // Adds as many quiet high notes as the level, each a whole tone above the one before,
        // starting an octave over the root. Level 1 adds only 84; level 5, with root 81, adds 93,
        // 95, 97, 99 and 101, the last starting at 0.26 s and ending at 0.51 s, inside the 0.7 s
        // buffer.
        for (int i = 0; i < level; i++)
            Mix.Tone(b, sr, 0.1 + i * 0.04, 0.25, N(root + 12 + 2 * i), N(root + 12 + 2 * i), 0.12, 0.002, 0.05, Waveform.Sine);
        return Finish(b, sr, 0.25, 0.6);
    }

    public static float[] FryStart(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.7, sr);
        // The noise and the crackles share one generator, so this call has to stay ahead of Sizzle
        // for the crackles to fall where they do now.
        Mix.Noise(b, sr, rng, 0, 0.7, 0.5, 0.08, 0.5, 5000, 3800, 0.8);
        Sizzle(b, sr, rng, 0.0, 0.7, 40, 0.35, false);
        Mix.HighPass(b, sr, 700);
        return b;
    }

    public static float[] FryWork(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(3.0, sr);
        Mix.NoiseBed(b, sr, rng, 0.3, 4200, 0.7, false);
        Sizzle(b, sr, rng, 0, 3.0, 26, 0.3, true);
        // Takes out the rumble below the sizzle. The extra true, absent in FryStart, is for the
        // loop: a filter starting from rest would leave a step where the end meets the beginning.
        Mix.HighPass(b, sr, 700, true);
        return b;
    }

    /// <summary>Random tiny crackles: the pops of oil in a pan.</summary>
    private static void Sizzle(float[] b, int sr, NoiseSource rng, double from, double length, double perSecond, double amp, bool wrap)
    {
        // The count is cut to a whole number: FryWork gets 3.0 * 26 = 78 crackles. They are
        // scattered at random rather than spaced evenly, so perSecond is an average.
        int count = (int)(length * perSecond);
        for (int i = 0; i < count; i++)
        {
            // A start may fall anywhere up to the end of the span, so a 0.02 s crackle can run
            // past it. FryWork's span is the whole buffer, hence its wrap of true, which lets such
            // a crackle carry on at the start of the loop.
            double t = from + rng.Next() * length;
            double c = rng.Range(2500, 6000);
            // The same value c is given as start and end frequency, so a crackle keeps its colour;
            // variety comes from the new c and the new loudness, 30 to 100 percent of amp, drawn
            // for each one.
            Mix.Noise(b, sr, rng, t, 0.02, amp * rng.Range(0.3, 1.0), 0.0005, 0.004, c, c, 3, false, wrap);
        }
    }

    public static float[] BoilStart(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.8, sr);
        Mix.Noise(b, sr, rng, 0, 0.8, 0.2, 0.1, 0.4, 600, 900, 1.5);
        Bubbles(b, sr, rng, 0.05, 0.7, 14, 0.5, false);
        return Finish(b, sr, 0.12, 0.4);
    }

    public static float[] BoilWork(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(3.0, sr);
        Mix.NoiseBed(b, sr, rng, 0.12, 700, 1.2, false);
        Bubbles(b, sr, rng, 0, 3.0, 9, 0.45, true);
        // Called directly with true instead of through Finish, so that the bubbles' tail at the
        // end of the loop is heard again at its start.
        SoftReverb.Apply(b, sr, 0.12, 0.4, true);
        return b;
    }

    /// <summary>A bubble is a short sine whose pitch rises as it pops.</summary>
    private static void Bubbles(float[] b, int sr, NoiseSource rng, double from, double length, double perSecond, double amp, bool wrap)
    {
        // Rounds down: BoilStart asks for 0.7 * 14 = 9.8 and gets 9 bubbles.
        int count = (int)(length * perSecond);
        for (int i = 0; i < count; i++)
        {
            double t = from + rng.Next() * length;
            double f = rng.Range(380, 900);
            double d = rng.Range(0.03, 0.07);
            // The pitch climbs to 1.9 times its start, nearly an octave: a bubble at 400 Hz ends
            // at 760 Hz. The decay is tied to the random length d, so long and short bubbles keep
            // the same shape.
            Mix.Tone(b, sr, t, d, f, f * 1.9, amp * rng.Range(0.4, 1.0), 0.002, d * 0.5, Waveform.Sine, wrap);
        }
    }

    public static float[] DrinkStart(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.8, sr);
        Mix.Noise(b, sr, rng, 0, 0.8, 0.6, 0.05, 0.6, 700, 1700, 4);
        Bubbles(b, sr, rng, 0.1, 0.6, 10, 0.2, false);
        return Finish(b, sr, 0.12, 0.4);
    }

    public static float[] DrinkWork(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(2.5, sr);
        Mix.NoiseBed(b, sr, rng, 0.3, 1500, 2.5, false);
        // Sixty tiny rising blips over 2.5 s, 24 a second on average, make the fizz. The figure
        // 2.5 is repeated from the buffer length, so change both together; blips near the end need
        // the true to wrap.
        for (int i = 0; i < 60; i++)
        {
            double t = rng.Next() * 2.5;
            double f = rng.Range(2500, 5000);
            Mix.Tone(b, sr, t, 0.015, f, f * 1.2, 0.12, 0.001, 0.006, Waveform.Sine, true);
        }
        return b;
    }

    public static float[] DrinkEnd(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.6, sr);
        Mix.Tone(b, sr, 0, 0.5, N(91), N(91), 0.5, 0.001, 0.16, Waveform.Bell);
        Mix.Tone(b, sr, 0.09, 0.45, N(96), N(96), 0.3, 0.001, 0.12, Waveform.Bell);
        return Finish(b, sr, 0.22, 0.5);
    }

    public static float[] ToppingStart(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.45, sr);
        for (int i = 0; i < 3; i++)
            Mix.Noise(b, sr, rng, i * 0.1, 0.09, 0.6, 0.01, 0.03, 5200, 6500, 1.2);
        return Finish(b, sr, 0.1, 0.4);
    }

    public static float[] ToppingWork(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(2.0, sr);
        // A shaker on eighth notes at 120 bpm, accents on the beat: sprinkling by hand.
        for (int i = 0; i < 8; i++)
        {
            double amp = i % 2 == 0 ? 0.55 : 0.35;
            Mix.Noise(b, sr, rng, i * 0.25, 0.12, amp, 0.015, 0.035, 5500, 6800, 1.2, false, true);
        }
        // Loose grains at random times blur the strict beat of the shaker. They draw from the
        // generator after the eight hits, so changing the hits moves the grains too.
        for (int i = 0; i < 24; i++)
        {
            double t = rng.Next() * 2.0;
            Mix.Noise(b, sr, rng, t, 0.015, 0.12, 0.0005, 0.004, 7000, 7000, 3, false, true);
        }
        return b;
    }

    public static float[] MixerStart(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.7, sr);
        // Glides up to 150 Hz, the pitch at which MixerWorking hums and from which MixerEnd falls;
        // keep the three in step. The decay of 5 s is far longer than the 0.7 s sound, so the
        // motor is still loud at the end instead of fading out.
        Mix.Tone(b, sr, 0, 0.7, 70, 150, 0.5, 0.1, 5, Waveform.Warm);
        Mix.Tone(b, sr, 0, 0.7, 140, 300, 0.25, 0.15, 5, Waveform.Triangle);
        Mix.Noise(b, sr, rng, 0, 0.7, 0.2, 0.2, 5, 900, 1600, 2);
        Mix.LowPass(b, sr, 1800);
        return b;
    }

    public static float[] MixerWorking(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        double len = 2.0;
        var b = Mix.Buffer(len, sr);
        // 150 Hz and a wobble of 4 Hz both fit the loop length a whole number of times.
        int n = b.Length;
        // Phase is counted in cycles and advanced before use, so the last of the 2.0 s reaches 300
        // whole cycles and the first sample of the next pass is one step further on, with no
        // click.
        double ph = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // Swings between 0.96 and 1.04. The second harmonic is multiplied by it here and again
            // when the sample is stored, so it wavers about twice as much as the other two.
            double wob = 1 + 0.04 * DetMath.Sin(DetMath.TwoPi * 4 * t);
            ph += 150.0 / sr;
            double v = DetMath.Sin(DetMath.TwoPi * ph) * 0.45 + DetMath.Sin(DetMath.TwoPi * 2 * ph) * 0.22 * wob
                + DetMath.Sin(DetMath.TwoPi * 3 * ph) * 0.08;
            // Assigns instead of adding, so this loop has to come before the noise bed or it would
            // wipe the bed out.
            b[i] = (float)(v * wob);
        }
        Mix.NoiseBed(b, sr, rng, 0.18, 1500, 2, false);
        Mix.LowPass(b, sr, 1600, true);
        return b;
    }

    public static float[] MixerEnd(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.8, sr);
        Mix.Tone(b, sr, 0, 0.45, 150, 60, 0.45, 0.005, 0.2, Waveform.Warm);
        // Placed before the bell so that only the motor is muffled; the bell's note is near 1319
        // Hz, and its overtones would be lost at this cutoff.
        Mix.LowPass(b, sr, 1500);
        Mix.Tone(b, sr, 0.3, 0.45, N(88), N(88), 0.4, 0.001, 0.14, Waveform.Bell);
        return Finish(b, sr, 0.2, 0.5);
    }

    public static float[] FreezerWorking(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        double len = 3.0;
        var b = Mix.Buffer(len, sr);
        // At 100 Hz the hum makes 300 whole cycles in 3 s and so meets itself at the seam. With no
        // attack and a decay of 1e9 s its level stays practically flat, as a fade would be heard
        // on each repeat.
        Mix.Tone(b, sr, 0, len, 100, 100, 0.25, 0, 1e9, Waveform.Warm, true);
        Mix.NoiseBed(b, sr, rng, 0.2, 2500, 0.8, false);
        double[] sparkle = [96, 100, 103, 98, 101];
        for (int i = 0; i < sparkle.Length; i++)
            Mix.Tone(b, sr, 0.25 + i * 0.55, 0.4, N(sparkle[i]), N(sparkle[i]), 0.1, 0.002, 0.1, Waveform.Bell, true);
        SoftReverb.Apply(b, sr, 0.25, 0.7, true);
        return b;
    }

    public static float[] FreezerEnd(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.8, sr);
        double[] notes = [91, 96, 100];
        for (int i = 0; i < notes.Length; i++)
            Mix.Tone(b, sr, i * 0.06, 0.6, N(notes[i]), N(notes[i]), 0.35, 0.001, 0.18, Waveform.Bell);
        return Finish(b, sr, 0.3, 0.7);
    }

    /// <summary>A cartoon moo: a gliding warm tone through two vowel formants ("oo" opening to "oh").</summary>
    public static float[] Cow(SoundEntry e)
    {
        int sr = e.SampleRate;
        double len = 1.1;
        var src = Mix.Buffer(len, sr);
        int n = src.Length;
        double ph = 0;
        // First pass: builds the raw buzz of the voice in its own buffer. The second pass filters
        // it into b.
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // The pitch rises from 120 to 160 Hz in the first quarter second and then sinks to 115
            // Hz at 1.1 s. Both branches give 160 at 0.25 s, so there is no jump.
            double f = t < 0.25 ? 120 + 40 * (t / 0.25) : 160 - 45 * ((t - 0.25) / (len - 0.25));
            f *= 1 + 0.01 * DetMath.Sin(DetMath.TwoPi * 5.5 * t);
            // Adds up the cycles sample by sample, because the frequency keeps changing;
            // multiplying f by t would make the phase jump. The fractional part of ph then becomes
            // a sawtooth from -1 to 1.
            ph += f / sr;
            double p = ph - DetMath.Floor(ph);
            double saw = 2 * p - 1;
            // Fades in over 0.12 s and out over the last 0.3 s, so the sound starts and ends at
            // silence.
            double env = Math.Min(1.0, t / 0.12) * Math.Min(1.0, (len - t) / 0.3);
            src[i] = (float)(saw * env);
        }
        var b = Mix.Buffer(len, sr);
        var f1 = new StateVariableFilter(350, 5, sr);
        var f2 = new StateVariableFilter(800, 5, sr);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / sr;
            // Goes from 0 to 1 in 0.35 s and then stays, opening the mouth: the formants move from
            // 300 and 700 Hz to 550 and 1000 Hz.
            double open = Math.Min(1.0, t / 0.35);
            // Retunes on one sample in 32 to save work. Sample 0 is among them, so the cutoffs
            // given to the constructors are replaced before any sound passes through.
            if ((i & 31) == 0)
            {
                f1.SetCutoff(300 + 250 * open);
                f2.SetCutoff(700 + 300 * open);
            }
            f1.Process(src[i]);
            f2.Process(src[i]);
            b[i] = (float)(f1.Band * 0.8 + f2.Band * 0.4);
        }
        Mix.LowPass(b, sr, 2500);
        return Finish(b, sr, 0.12, 0.5);
    }

    /// <summary>Three quick clucks and a rising "bawk", all through a bright formant.</summary>
    public static float[] Chicken(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.8, sr);
        // The three tables are read by the same index and must stay equally long. Entry 3 is the
        // "bawk", which the pitch formula picks out by number, so inserting a cluck means changing
        // that test as well.
        double[] starts = [0, 0.11, 0.22, 0.38];
        double[] lens = [0.06, 0.06, 0.07, 0.2];
        double[] pitch = [560, 600, 580, 520];
        for (int k = 0; k < starts.Length; k++)
        {
            var src = Mix.Buffer(lens[k], sr);
            double ph = 0;
            for (int i = 0; i < src.Length; i++)
            {
                double t = (double)i / sr;
                // The clucks drop by 15 percent, the first from 560 to 476 Hz, while the bawk
                // rises by half, from 520 to 780 Hz.
                double f = pitch[k] * (k == 3 ? 1 + 0.5 * (t / lens[k]) : 1 - 0.15 * (t / lens[k]));
                ph += f / sr;
                double p = ph - DetMath.Floor(ph);
                double env = Math.Min(1.0, t / 0.006) * Math.Min(1.0, (lens[k] - t) / 0.03);
                src[i] = (float)((2 * p - 1) * env);
            }
            // New filters for each cluck, since a filter remembers earlier samples and would carry
            // one cluck's ringing into the next.
            var form = new StateVariableFilter(1500, 4, sr);
            var form2 = new StateVariableFilter(2600, 4, sr);
            int s0 = (int)(starts[k] * sr);
            // The second condition stops at the end of b, should a start plus its length ever
            // reach past 0.8 s; the latest now ends at 0.58 s.
            for (int i = 0; i < src.Length && s0 + i < b.Length; i++)
            {
                form.Process(src[i]);
                form2.Process(src[i]);
                b[s0 + i] += (float)(form.Band * 0.6 + form2.Band * 0.3);
            }
        }
        return Finish(b, sr, 0.1, 0.4);
    }

    public static float[] DropToRestingPlate(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.35, sr);
        Mix.Tone(b, sr, 0, 0.12, 180, 120, 0.7, 0.002, 0.03, Waveform.Sine);
        Mix.Noise(b, sr, rng, 0, 0.03, 0.25, 0.001, 0.008, 1800, 1200, 1.5);
        Mix.Tone(b, sr, 0.01, 0.3, N(89), N(89), 0.14, 0.001, 0.06, Waveform.Bell);
        return Finish(b, sr, 0.12, 0.4);
    }

    public static float[] Dustbin(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.7, sr);
        Mix.Noise(b, sr, rng, 0, 0.3, 0.5, 0.06, 0.15, 2500, 500, 1.5);
        // The clang and the thud under it both land at 0.28 s, just before the falling whoosh ends
        // at 0.3 s, so the throw leads straight into the hit.
        Mix.Tone(b, sr, 0.28, 0.35, 330, 320, 0.35, 0.001, 0.07, Waveform.Bell);
        Mix.Tone(b, sr, 0.28, 0.15, 110, 80, 0.5, 0.002, 0.04, Waveform.Sine);
        Mix.LowPass(b, sr, 5000);
        return Finish(b, sr, 0.15, 0.5);
    }

    public static float[] FoodBurned(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.9, sr);
        Mix.Noise(b, sr, rng, 0, 0.45, 0.6, 0.01, 0.14, 1200, 300, 1.2);
        Mix.Tone(b, sr, 0.12, 0.7, N(64), N(58), 0.35, 0.02, 0.3, Waveform.Triangle, false, 0.01, 6);
        Mix.LowPass(b, sr, 2000);
        return Finish(b, sr, 0.15, 0.5);
    }

    public static float[] FoodCooked(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.7, sr);
        Mix.Tone(b, sr, 0, 0.55, N(84), N(84), 0.45, 0.001, 0.18, Waveform.Bell);
        Mix.Tone(b, sr, 0.1, 0.55, N(88), N(88), 0.4, 0.001, 0.18, Waveform.Bell);
        return Finish(b, sr, 0.25, 0.6);
    }

    /// <summary>Arpeggiated notes on a soft mallet, each given as (start, midi, length, amplitude).</summary>
    private static void Phrase(float[] b, int sr, (double T, double Midi, double Len, double Amp)[] notes, Waveform wave, double decay)
    {
        // Notes are mixed at their own start times, so they may overlap or share a start to form a
        // chord, and their order in the array sets no timing. The caller keeps start plus length
        // within the buffer.
        foreach (var (t, midi, len, amp) in notes)
            Mix.Tone(b, sr, t, len, N(midi), N(midi), amp, 0.004, decay, wave);
    }

    public static float[] LevelFail(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(2.0, sr);
        Phrase(b, sr, [(0, 72, 0.4, 0.4), (0.22, 69, 0.4, 0.4), (0.44, 65, 0.4, 0.4), (0.7, 64, 1.2, 0.45)], Waveform.Warm, 0.35);
        // The low C and G come in at 0.7 s, together with the last and longest note of the falling
        // phrase, so the ending rests on a chord.
        Mix.Tone(b, sr, 0.7, 1.2, N(48), N(48), 0.3, 0.05, 0.5, Waveform.Sine);
        Mix.Tone(b, sr, 0.7, 1.2, N(55), N(55), 0.18, 0.05, 0.5, Waveform.Sine);
        Mix.LowPass(b, sr, 3000);
        return Finish(b, sr, 0.3, 0.8);
    }

    public static float[] LevelSuccess(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(2.2, sr);
        Phrase(b, sr, [(0, 72, 0.3, 0.35), (0.1, 76, 0.3, 0.35), (0.2, 79, 0.3, 0.35), (0.3, 84, 0.4, 0.4)], Waveform.Marimba, 0.15);
        Phrase(b, sr, [(0.5, 84, 1.5, 0.3), (0.5, 88, 1.5, 0.28), (0.5, 91, 1.5, 0.26), (0.5, 96, 1.5, 0.18)], Waveform.Bell, 0.5);
        Mix.Tone(b, sr, 0.5, 1.6, N(48), N(48), 0.35, 0.01, 0.6, Waveform.Warm);
        var rng = NoiseSource.ForName(e.Name);
        for (int i = 0; i < 10; i++)
        {
            // The upper bound of Int is not included, so this gives an even note from 96 to 106.
            // These are whole-tone steps, not the pentatonic set that Sparkles picks from.
            double m = 96 + 2 * rng.Int(0, 6);
            Mix.Tone(b, sr, 0.55 + i * 0.07, 0.2, N(m), N(m), 0.07, 0.001, 0.05, Waveform.Sine);
        }
        return Finish(b, sr, 0.3, 0.8);
    }

    public static float[] RestaurantItemUpgrade(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(1.4, sr);
        double[] gliss = [72, 74, 76, 79, 81, 84, 86, 88, 91];
        for (int i = 0; i < gliss.Length; i++)
            Mix.Tone(b, sr, i * 0.035, 0.3, N(gliss[i]), N(gliss[i]), 0.2, 0.002, 0.08, Waveform.Triangle);
        // The chord begins at 0.36 s, one short beat after the ninth and last note of the run
        // starts at 0.28 s.
        Phrase(b, sr, [(0.36, 84, 1.0, 0.3), (0.36, 88, 1.0, 0.25), (0.36, 91, 1.0, 0.22)], Waveform.Bell, 0.35);
        Mix.LowPass(b, sr, 6000);
        return Finish(b, sr, 0.3, 0.8);
    }

    public static float[] DailyRewardClaim(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(1.2, sr);
        Phrase(b, sr, [(0, 79, 0.4, 0.35), (0.09, 84, 0.4, 0.35), (0.18, 88, 0.9, 0.4), (0.18, 91, 0.9, 0.3)], Waveform.Bell, 0.3);
        Sparkles(b, sr, NoiseSource.ForName(e.Name), 0.2, 8);
        return Finish(b, sr, 0.3, 0.7);
    }

    /// <summary>
    /// Scatters count quiet high notes from the time from onward, picked at random from the
    /// pentatonic scale. The last one ends no later than from + count * 0.06 + 0.16, which should
    /// stay inside the caller's buffer: GiftboxOpen, with 0.35 and 10, is done by 1.11 s of 1.3 s.
    /// </summary>
    private static void Sparkles(float[] b, int sr, NoiseSource rng, double from, int count)
    {
        double[] pent = [96, 98, 100, 103, 105, 108];
        for (int i = 0; i < count; i++)
        {
            double m = pent[rng.Int(0, pent.Length)];
            // The random delay of up to 0.02 s is smaller than the 0.06 s spacing, so the notes
            // sound uneven but keep their order.
            Mix.Tone(b, sr, from + i * 0.06 + rng.Next() * 0.02, 0.2, N(m), N(m), 0.08, 0.001, 0.05, Waveform.Sine);
        }
    }

    public static float[] GiftBoxJumpUp(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.35, sr);
        Mix.Tone(b, sr, 0, 0.3, 220, 520, 0.55, 0.004, 0.12, Waveform.Sine, false, 0.06, 18);
        return Finish(b, sr, 0.1, 0.4);
    }

    public static float[] GiftBoxJumpDown(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.3, sr);
        Mix.Tone(b, sr, 0, 0.16, 160, 90, 0.7, 0.002, 0.04, Waveform.Sine);
        Mix.Noise(b, sr, rng, 0, 0.05, 0.25, 0.001, 0.015, 900, 600, 1.2);
        return Finish(b, sr, 0.1, 0.4);
    }

    public static float[] GiftboxOpen(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(1.3, sr);
        Mix.Noise(b, sr, rng, 0, 0.08, 0.6, 0.001, 0.02, 1500, 900, 1.5);
        Mix.Tone(b, sr, 0, 0.1, 300, 700, 0.4, 0.002, 0.04, Waveform.Sine);
        double[] up = [84, 88, 91, 96, 100];
        for (int i = 0; i < up.Length; i++)
            Mix.Tone(b, sr, 0.08 + i * 0.05, 0.6, N(up[i]), N(up[i]), 0.22, 0.002, 0.2, Waveform.Bell);
        Sparkles(b, sr, rng, 0.35, 10);
        return Finish(b, sr, 0.3, 0.8);
    }

    public static float[] RestaurantComplete(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(3.0, sr);
        Phrase(b, sr, [(0, 67, 0.3, 0.3), (0.15, 72, 0.3, 0.3), (0.3, 76, 0.3, 0.3), (0.45, 79, 0.5, 0.35),
            (0.75, 76, 0.25, 0.3), (0.9, 79, 0.3, 0.3), (1.05, 84, 1.6, 0.4)], Waveform.Marimba, 0.25);
        Phrase(b, sr, [(1.05, 72, 1.8, 0.22), (1.05, 76, 1.8, 0.2), (1.05, 79, 1.8, 0.2)], Waveform.Warm, 0.8);
        // Bass, chord and the melody's final note all enter at 1.05 s; move them together if the
        // melody is retimed.
        Mix.Tone(b, sr, 1.05, 1.8, N(48), N(48), 0.35, 0.01, 0.8, Waveform.Warm);
        Sparkles(b, sr, NoiseSource.ForName(e.Name), 1.1, 14);
        Mix.LowPass(b, sr, 6000);
        return Finish(b, sr, 0.3, 0.9);
    }

    public static float[] RestaurantCompleteFireworks(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(3.0, sr);
        for (int k = 0; k < 4; k++)
        {
            // Rockets leave about 0.6 s apart, up to 0.15 s late. The last can burst at 2.3 s and
            // its crackles end by 2.87 s, which leaves the 3.0 s buffer room for little more than
            // the reverb.
            double t = k * 0.6 + rng.Next() * 0.15;
            double f = rng.Range(900, 1300);
            Mix.Tone(b, sr, t, 0.35, f, f * 1.6, 0.12, 0.05, 1, Waveform.Sine);
            // The burst begins exactly when the 0.35 s whistle stops; the two numbers belong
            // together.
            double pop = t + 0.35;
            Mix.Noise(b, sr, rng, pop, 0.4, 0.55, 0.002, 0.09, 900, 300, 0.9, true);
            for (int s = 0; s < 12; s++)
            {
                double ct = pop + 0.05 + rng.Next() * 0.5;
                Mix.Noise(b, sr, rng, ct, 0.02, 0.2 * rng.Range(0.4, 1), 0.0005, 0.005, 5000, 5000, 2.5);
            }
        }
        return Finish(b, sr, 0.25, 0.9);
    }

    public static float[] RewardDellmoor(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(1.0, sr);
        Phrase(b, sr, [(0, 76, 0.3, 0.35), (0.08, 79, 0.3, 0.35), (0.16, 84, 0.7, 0.4), (0.16, 88, 0.7, 0.25)], Waveform.Bell, 0.22);
        return Finish(b, sr, 0.25, 0.6);
    }

    public static float[] SpinReward(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(1.3, sr);
        Phrase(b, sr, [(0, 72, 0.25, 0.3), (0.08, 76, 0.25, 0.3), (0.16, 79, 0.25, 0.3), (0.24, 84, 0.25, 0.3),
            (0.32, 88, 0.9, 0.35), (0.32, 79, 0.9, 0.25)], Waveform.Marimba, 0.2);
        Sparkles(b, sr, NoiseSource.ForName(e.Name), 0.34, 9);
        return Finish(b, sr, 0.28, 0.7);
    }

    public static float[] SpinTick(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.06, sr);
        Mix.Tone(b, sr, 0, 0.05, 2200, 1800, 0.5, 0.0005, 0.008, Waveform.Sine);
        Mix.Tone(b, sr, 0, 0.05, 900, 850, 0.3, 0.0005, 0.01, Waveform.Triangle);
        // Returned without Finish, so there is no reverb to smear ticks that follow each other
        // quickly.
        return b;
    }

    public static float[] DiceRoll(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        var b = Mix.Buffer(0.8, sr);
        double t = 0;
        double gap = 0.045;
        for (int i = 0; i < 12; i++)
        {
            double f = rng.Range(1400, 2400);
            // The hits get weaker as they go, the last having 3/14 of the first one's level, about
            // 21 percent. The knock below sits an octave under this click because it uses half of
            // f.
            Mix.Noise(b, sr, rng, t, 0.025, 0.5 * (1 - i / 14.0), 0.0005, 0.006, f, f, 4);
            Mix.Tone(b, sr, t, 0.03, f * 0.5, f * 0.5, 0.15 * (1 - i / 14.0), 0.0005, 0.008, Waveform.Marimba);
            t += gap;
            // Each gap is 9 percent longer than the last, from 45 ms to about 107 ms before the
            // twelfth hit, so the dice seem to slow down.
            gap *= 1.09;
        }
        return Finish(b, sr, 0.1, 0.4);
    }

    public static float[] TokenPath(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(0.22, sr);
        Mix.Tone(b, sr, 0, 0.18, N(76), N(83), 0.5, 0.003, 0.05, Waveform.Marimba);
        return Finish(b, sr, 0.12, 0.4);
    }

    public static float[] TokenRewardClaim(SoundEntry e)
    {
        int sr = e.SampleRate;
        var b = Mix.Buffer(1.0, sr);
        Phrase(b, sr, [(0, 81, 0.3, 0.35), (0.08, 84, 0.3, 0.35), (0.16, 88, 0.7, 0.4), (0.16, 93, 0.7, 0.22)], Waveform.Bell, 0.22);
        Sparkles(b, sr, NoiseSource.ForName(e.Name), 0.2, 6);
        return Finish(b, sr, 0.25, 0.6);
    }

    /// <summary>A map-side garden: sparse two- and three-note chirps over a faint breeze, as a seamless loop.</summary>
    public static float[] Birds(SoundEntry e)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        double len = 20.0;
        var b = Mix.Buffer(len, sr);
        Mix.NoiseBed(b, sr, rng, 0.06, 500, 0.6, true);
        double t = 0.3;
        // Only the start of a phrase is tested, so one begun just before 19.8 s runs over the end
        // and its notes wrap. It is over by 0.2 s of the next pass, before the first chirp at 0.3
        // s.
        while (t < len - 0.2)
        {
            int kind = rng.Int(0, 3);
            double baseF = rng.Range(2600, 4200);
            // Kind 0 is two notes around one pitch, kind 1 three notes whose base climbs by 8
            // percent of baseF a note, and kind 2 a trill of five equal upward chirps of 0.04 s.
            int notes = kind == 0 ? 2 : kind == 1 ? 3 : 5;
            double amp = rng.Range(0.08, 0.18);
            for (int k = 0; k < notes; k++)
            {
                // The trill draws no random number here or for f1, while the other kinds draw two
                // a note, so altering a kind shifts all the phrases that follow it.
                double d = kind == 2 ? 0.04 : rng.Range(0.06, 0.1);
                double f0 = baseF * (kind == 1 ? 1 + 0.08 * k : 1);
                double f1 = kind == 2 ? f0 * 1.35 : f0 * rng.Range(0.75, 1.25);
                Mix.Tone(b, sr, t, d, f0, f1, amp, 0.004, d * 0.6, Waveform.Sine, true, 0.02, 30);
                t += d + (kind == 2 ? 0.02 : 0.05);
            }
            // A rest of 0.6 to 2.2 s is added to the short gap already left after the last note,
            // which keeps the garden sparse.
            t += rng.Range(0.6, 2.2);
        }
        SoftReverb.Apply(b, sr, 0.35, 0.9, true);
        return b;
    }
}
