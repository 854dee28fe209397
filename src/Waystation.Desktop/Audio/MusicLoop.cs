namespace Waystation.Desktop.Audio;

/// <summary>
/// Four bars of easy-going music (C, G, A minor, F at 96 beats a minute): a soft pad, a plucked
/// bass on each beat and a little arpeggio, written so the end flows into the start when it loops.
/// </summary>
public static class MusicLoop
{
    private const float BeatsPerMinute = 96f;
    private static readonly int[][] Chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
    private static readonly int[] Arpeggio = [0, 1, 2, 1, 2, 0, 1, 2];

    public static float[] Make(int sampleRate)
    {
        var beat = 60f / BeatsPerMinute;
        var bar = beat * 4;
        var samples = new float[(int)(bar * Chords.Length * sampleRate)];
        for (var b = 0; b < Chords.Length; b++)
        {
            var chord = Chords[b];
            var barStart = b * bar;
            foreach (var note in chord)
                Add(samples, sampleRate, barStart, bar * 1.1f, Hz(note), 0.05f, Pad);
            for (var k = 0; k < 4; k++)
                Add(samples, sampleRate, barStart + k * beat, beat * 0.9f, Hz(chord[0] - 24), 0.22f, Pluck);
            for (var k = 0; k < 8; k++)
                Add(samples, sampleRate, barStart + k * beat / 2, beat, Hz(chord[Arpeggio[k]] + 12), 0.08f, Bell);
        }
        return samples;
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Adds one note; what runs past the end wraps to the start, so the loop has no seam.</summary>
    private static void Add(float[] samples, int rate, float start, float length, float frequency, float volume, Func<float, float, float, float> voice)
    {
        var first = (int)(start * rate);
        var count = (int)(length * rate);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)rate;
            samples[(first + i) % samples.Length] += volume * voice(t, length, frequency);
        }
    }

    private static float Pad(float t, float length, float f)
    {
        var envelope = MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
        return envelope * (MathF.Sin(MathF.Tau * f * t) + 0.3f * MathF.Sin(MathF.Tau * f * 2f * t + 0.5f));
    }

    private static float Pluck(float t, float length, float f) =>
        MathF.Exp(-t * 6f) * Math.Clamp(t / 0.005f, 0f, 1f) * Math.Clamp((length - t) / 0.05f, 0f, 1f) * (MathF.Sin(MathF.Tau * f * t) + 0.4f * MathF.Sin(MathF.Tau * f * 2f * t));

    private static float Bell(float t, float length, float f) =>
        MathF.Exp(-t * 5f) * Math.Clamp(t / 0.003f, 0f, 1f) * Math.Clamp((length - t) / 0.05f, 0f, 1f) * (MathF.Sin(MathF.Tau * f * t) + 0.25f * MathF.Sin(MathF.Tau * f * 3f * t));
}
