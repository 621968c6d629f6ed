namespace Pantrywick.SoundForge;

/// <summary>The oscillator shapes; all are soft (few harmonics) to keep the set gentle.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    /// <summary>Sine with a little second and third harmonic: a warm organ-like tone.</summary>
    Warm,
    /// <summary>Inharmonic partials with faster-decaying highs: chimes and glass.</summary>
    Bell,
    /// <summary>Fundamental plus a quickly fading fourth partial: wooden mallet.</summary>
    Marimba,
}
