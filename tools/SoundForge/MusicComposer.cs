/*
 * Renders one loop as four separate layers of equal length, pads, bass, lead and drums, writing
 * them bar by bar from the style's chord list. WriteMelody then adds the tune to the lead layer,
 * which already holds any arpeggio, and the layers are filtered, summed and given reverb. A single
 * generator seeded from the entry name is passed through the plucks, noise hits and melody, so
 * reordering those calls can change the finished audio.
 */
namespace Pantrywick.SoundForge;

/// <summary>
/// Writes gentle, loop-seamless music: soft pads, a plucked bass, a seeded melody built as
/// motif, variation, answer and return, optional arpeggio and light drums. All notes are written
/// modulo the loop length and the reverb runs circularly, so the last bar flows into the first.
/// </summary>
public static class MusicComposer
{
    public static float[] Compose(SoundEntry e, MusicStyle style)
    {
        int sr = e.SampleRate;
        var rng = NoiseSource.ForName(e.Name);
        double beat = 60.0 / style.Bpm;
        double bar = beat * 4;
        // Rounds to whole samples: 8 bars at 76 BPM and 22050 Hz come to 557052.63, so 557053
        // samples.
        var b = new float[(int)Math.Round(bar * style.Bars * sr)];

        var pads = new float[b.Length];
        var bass = new float[b.Length];
        var lead = new float[b.Length];
        var drums = new float[b.Length];

        for (int i = 0; i < style.Bars; i++)
        {
            var (root, iv) = style.Chords[i % style.Chords.Length];
            double t = i * bar;
            // Pad: chord tones an octave up, slow swell overlapping into the next bar.
            foreach (int k in iv)
            {
                int m = root + 12 + k;
                Mix.Tone(pads, sr, t, bar + beat * 1.5, DetMath.Midi(m), DetMath.Midi(m), 0.09, bar * 0.35, bar * 1.2,
                    Waveform.Warm, true, 0.002, 4.5);
                Mix.Tone(pads, sr, t, bar + beat * 1.5, DetMath.Midi(m) * 1.003, DetMath.Midi(m) * 1.003, 0.05, bar * 0.4,
                    bar * 1.2, Waveform.Triangle, true);
            }
            // Bass: root on one, fifth on three, a pickup on the last eighth in the busy styles.
            Mix.Pluck(bass, sr, rng, t, beat * 2, DetMath.Midi(root - 12), 0.55, 0.3, true);
            Mix.Pluck(bass, sr, rng, t + 2 * beat, beat * 1.5, DetMath.Midi(root - 12 + 7), 0.45, 0.3, true);
            if (style.Drums)
                Mix.Pluck(bass, sr, rng, t + 3.5 * beat, beat * 0.5, DetMath.Midi(root - 12 + 12), 0.3, 0.3, true);
            if (style.Arpeggio)
            {
                int[] order = [0, 1, 2, 1, 2, 3, 2, 1];
                for (int s = 0; s < 8; s++)
                {
                    // An index past the chord's end wraps to its first tone an octave higher: with
                    // [0, 4, 7], index 3 gives 12, while a four-note chord plays its own fourth
                    // tone.
                    int k = iv[order[s] % iv.Length] + (order[s] >= iv.Length ? 12 : 0);
                    Mix.Pluck(lead, sr, rng, t + s * beat / 2, beat * 1.5, DetMath.Midi(root + 24 + k), 0.12, 0.7, true);
                }
            }
            if (style.Drums)
            {
                for (int s = 0; s < 4; s++)
                {
                    double bt = t + s * beat;
                    if (s == 0 || s == 2)
                        Mix.Tone(drums, sr, bt, 0.25, 95, 48, 0.55, 0.002, 0.07, Waveform.Sine, true);
                    else
                        Mix.Noise(drums, sr, rng, bt, 0.12, 0.22, 0.001, 0.04, 1800, 1400, 1.2, false, true);
                }
                for (int s = 0; s < 8; s++)
                    Mix.Noise(drums, sr, rng, t + s * beat / 2, 0.06, s % 2 == 0 ? 0.1 : 0.16, 0.004, 0.018, 7000, 7000, 1, false, true);
            }
        }

        WriteMelody(lead, sr, rng, style, beat, bar);

        Mix.LowPass(pads, sr, 1800, true);
        Mix.LowPass(bass, sr, 900, true);
        Mix.LowPass(lead, sr, 5000, true);
        for (int i = 0; i < b.Length; i++)
            b[i] = pads[i] + bass[i] * 0.9f + lead[i] + drums[i] * 0.7f;
        SoftReverb.Apply(b, sr, 0.22, 0.85, true);
        Mix.HighPass(b, sr, 35, true);
        return b;
    }

    /// <summary>
    /// Melody over 2-bar phrases A A' B A'': strong eighths prefer the chord's tones near the last note,
    /// weak ones step along the scale; each phrase closes on a long chord tone.
    /// </summary>
    private static void WriteMelody(float[] lead, int sr, NoiseSource rng, MusicStyle style, double beat, double bar)
    {
        int phrases = Math.Max(1, style.Bars / 2);
        var motif = new List<(int Step, int Note, int Len)>();
        int last = (style.MelodyLow + style.MelodyHigh) / 2;
        // Scanning the range upwards yields ascending notes whatever order the scale lists its
        // pitch classes in, and the index steps in StepAlong and Shift rely on that.
        var scaleNotes = Enumerable.Range(style.MelodyLow, style.MelodyHigh - style.MelodyLow + 1)
            .Where(m => style.Scale.Contains(((m % 12) + 12) % 12)).ToArray();

        for (int step = 0; step < 16; step++)
        {
            bool strong = step % 4 == 0;
            // With density 0.25, beats one and three get 0.9, beats two and four 0.25 and the
            // offbeats 0.15.
            double chance = strong ? 0.9 : step % 2 == 0 ? style.Density : style.Density * 0.6;
            // Leaves room for the closing note, which starts at eighth 14 of the phrase.
            if (step >= 13) chance = 0;
            if (rng.Next() > chance) continue;
            var (root, iv) = style.Chords[(step / 8) % style.Chords.Length];
            int note = strong ? NearestChordTone(root, iv, last, rng, style) : StepAlong(scaleNotes, last, rng);
            int len = strong ? 2 : 1;
            motif.Add((step, note, len));
            last = note;
        }
        if (motif.Count == 0) motif.Add((0, last, 4));

        for (int p = 0; p < phrases; p++)
        {
            // Kinds 0 and 3 replay the motif, 1 re-steps its second bar and 2 lifts it by two
            // scale notes; 12 bars make six phrases, ending on kind 1.
            int kind = p % 4;
            double t0 = p * 2 * bar;
            int chordIndex = (p * 2) % style.Chords.Length;
            int shift = kind == 2 ? 2 : 0;
            foreach (var (step, note, len) in motif)
            {
                int n = note;
                if (kind == 1 && step >= 8) n = StepAlong(scaleNotes, note, rng);
                if (kind == 2) n = Shift(scaleNotes, note, shift);
                var (root, iv) = style.Chords[(chordIndex + step / 8) % style.Chords.Length];
                // The motif was drawn over the first two chords, so strong notes are refitted to
                // the chord now sounding; passing null skips the jitter and draws nothing.
                if (step % 4 == 0) n = NearestChordTone(root, iv, n, null, style);
                double t = t0 + step * beat / 2;
                double dur = len * beat / 2 + beat * 0.6;
                Mix.Tone(lead, sr, t, dur, DetMath.Midi(n), DetMath.Midi(n), 0.22, 0.006, beat * 0.45, style.MelodyWave, true,
                    0.004, 5);
            }
            // Close the phrase on a held chord tone in the second bar.
            var (r2, iv2) = style.Chords[(chordIndex + 1) % style.Chords.Length];
            // The variable last still holds the motif's final note, so a lifted or varied phrase
            // also closes near it.
            int close = NearestChordTone(r2, iv2, last, null, style);
            Mix.Tone(lead, sr, t0 + 14 * beat / 2, beat * 1.6, DetMath.Midi(close), DetMath.Midi(close), 0.2, 0.01, beat * 0.8,
                style.MelodyWave, true, 0.004, 5);
        }
    }

    private static int NearestChordTone(int root, int[] iv, int near, NoiseSource? rng, MusicStyle style)
    {
        int best = near, bestDist = int.MaxValue;
        // An offset of -4 to 4 semitones moves the target, so the motif does not simply stick to
        // the closest tone.
        int jitter = rng is null ? 0 : rng.Int(-4, 5);
        for (int m = style.MelodyLow; m <= style.MelodyHigh; m++)
        {
            int pc = (((m - root) % 12) + 12) % 12;
            // Intervals are reduced to pitch classes, so an added ninth of 14 matches pitch class
            // 2 in any octave.
            if (!iv.Any(k => k % 12 == pc)) continue;
            int d = Math.Abs(m - (near + jitter));
            // With chord tones 72 and 76 around a target of 74, the lower wins because the scan
            // rises and the comparison is strict.
            if (d < bestDist) { bestDist = d; best = m; }
        }
        return best;
    }

    private static int StepAlong(int[] scale, int from, NoiseSource rng)
    {
        int i = Array.IndexOf(scale, from);
        // Chord tones can lie outside the scale, such as B from the Em7 chord against C
        // pentatonic, so the nearest scale note becomes the starting point.
        if (i < 0) i = NearestIndex(scale, from);
        int move = rng.Next() < 0.5 ? -1 : 1;
        if (rng.Next() < 0.25) move *= 2;
        return scale[Math.Clamp(i + move, 0, scale.Length - 1)];
    }

    private static int Shift(int[] scale, int from, int steps)
    {
        int i = NearestIndex(scale, from);
        // Clamping holds the top note in place: with 84 and 86 as the last two notes, both end on
        // 86.
        return scale[Math.Clamp(i + steps, 0, scale.Length - 1)];
    }

    private static int NearestIndex(int[] scale, int note)
    {
        int best = 0;
        for (int i = 1; i < scale.Length; i++)
            if (Math.Abs(scale[i] - note) < Math.Abs(scale[best] - note)) best = i;
        return best;
    }
}
