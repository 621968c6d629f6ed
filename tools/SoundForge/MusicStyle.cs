namespace Pantrywick.SoundForge;

/// <summary>The knobs of one music loop.</summary>
/// <param name="Bpm">Tempo; the loop is <paramref name="Bars"/> bars of four beats long.</param>
/// <param name="Chords">One chord per bar, as root MIDI note and intervals, repeated over the bars.</param>
/// <param name="Scale">Melody scale as pitch classes relative to C.</param>
/// <param name="MelodyLow">Lowest melody note.</param>
/// <param name="MelodyHigh">Highest melody note.</param>
/// <param name="MelodyWave">Melody instrument.</param>
/// <param name="Density">Chance of a melody note on an eighth (strong beats get more).</param>
/// <param name="Drums">Soft kick and shaker for the busy scenes.</param>
/// <param name="Arpeggio">Harp-like plucked arpeggio over the pads.</param>
public sealed record MusicStyle(double Bpm, int Bars, (int Root, int[] Intervals)[] Chords, int[] Scale,
    int MelodyLow, int MelodyHigh, Waveform MelodyWave, double Density, bool Drums, bool Arpeggio);
