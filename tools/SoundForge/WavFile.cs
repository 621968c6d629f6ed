/*
 * Builds the whole file in memory, a 44-byte header followed by the samples, and returns it as one
 * array.
 */
namespace Pantrywick.SoundForge;

/// <summary>Encodes 16-bit mono PCM WAV files.</summary>
public static class WavFile
{
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        using var ms = new MemoryStream(44 + dataBytes);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 of the 44 header bytes.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Clamping before scaling keeps the cast within short range: 1.5 becomes 32767 and -1
            // becomes -32767.
            double v = Math.Clamp((double)s, -1.0, 1.0) * 32767.0;
            w.Write((short)Math.Round(v, MidpointRounding.ToEven));
        }
        w.Flush();
        return ms.ToArray();
    }
}
