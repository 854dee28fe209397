/*
 * Computes the game's sound effects as arrays of float samples, with no audio files involved. Make
 * picks a builder by name and records whether the clip is meant to loop; AudioOutput calls it when
 * a name is first needed. Most builders size an array with Buffer, then fill it sample by sample
 * from the time t in seconds, multiplying tones and noise by envelopes. Noise seeds are fixed
 * numbers, and the music comes from MusicLoop at the same sample rate.
 */
namespace Waystation.Desktop.Audio;

/// <summary>
/// Makes the game's sounds at start-up from oscillators, noise and envelopes: clicks, two
/// footsteps, pick-up and drop, a door, the scanner's beep, the cash register, the car's engine hum
/// and the fuel pump (both loop), and a few bars of gentle music that loop.
/// </summary>
public static class ClipSynth
{
    /// <summary>
    /// ClipVoices passes this same rate to the WAV encoder; if the two differed, pitch and length
    /// would be wrong.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>
    /// Repeats the names matched in Make, so a sound added or renamed there must be changed here
    /// too.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
        ["click", "footstep_a", "footstep_b", "pickup", "drop", "door", "scan_beep", "cash_register", "car_engine", "fuel_pump", "music"];

    /// <summary>
    /// Matching is case-sensitive. An unknown name gives null, which AudioOutput turns into a
    /// warning and silence.
    /// </summary>
    public static SynthClip? Make(string name) => name switch
    {
        "click" => new(name, Click(), false),
        "footstep_a" => new(name, Footstep(1f, 11), false),
        "footstep_b" => new(name, Footstep(0.85f, 23), false),
        "pickup" => new(name, Sweep(0.14f, 520f, 980f, 0.5f), false),
        "drop" => new(name, Drop(), false),
        "door" => new(name, Door(), false),
        "scan_beep" => new(name, Beep(0.12f, 1760f), false),
        "cash_register" => new(name, Register(), false),
        "car_engine" => new(name, Engine(), true),
        "fuel_pump" => new(name, Pump(), true),
        "music" => new(name, MusicLoop.Make(SampleRate), true),
        _ => null,
    };

    /// <summary>
    /// The length is cut to whole samples: 0.03 s is 661.5 samples, so 661 are made.
    /// </summary>
    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static float[] Click()
    {
        var s = Buffer(0.03f);
        var noise = new Noise(5);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The decay brings the level down to about 0.005 by the end of the 0.03 s, so the
            // cut-off is not heard.
            s[i] = (0.5f * MathF.Sin(MathF.Tau * 2200f * t) + 0.3f * noise.Next()) * MathF.Exp(-t * 180f);
        }
        return s;
    }

    private static float[] Footstep(float pitch, int seed)
    {
        var s = Buffer(0.16f);
        var noise = new Noise(seed);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // A simple low-pass filter: low moves 8% of the way to the noise at pitch 1 and 6.8%
            // at 0.85, so the second footstep is duller as well as deeper.
            low += (noise.Next() - low) * 0.08f * pitch;
            var thump = MathF.Sin(MathF.Tau * 70f * pitch * t) * MathF.Exp(-t * 40f);
            s[i] = (low * 2.2f + thump * 0.5f) * MathF.Exp(-t * 28f) * Attack(t, 0.004f);
        }
        return s;
    }

    private static float[] Sweep(float seconds, float from, float to, float volume)
    {
        var s = Buffer(seconds);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var f = from + (to - from) * t / seconds;
            // Phase is summed step by step because the frequency changes. Using sin(tau * f * t)
            // would make the pick-up sound end near 1440 Hz instead of 980, as the growing f would
            // also act on the time already passed.
            phase += MathF.Tau * f / SampleRate;
            s[i] = volume * MathF.Sin(phase) * Attack(t, 0.005f) * (1f - t / seconds);
        }
        return s;
    }

    private static float[] Drop()
    {
        var s = Buffer(0.25f);
        var noise = new Noise(31);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The pitch slides from 140 Hz down to 75 Hz over the quarter second.
            phase += MathF.Tau * (140f - 260f * t) / SampleRate;
            s[i] = (0.7f * MathF.Sin(phase) + 0.25f * noise.Next()) * MathF.Exp(-t * 16f) * Attack(t, 0.002f);
        }
        return s;
    }

    private static float[] Door()
    {
        var s = Buffer(0.7f);
        var noise = new Noise(41);
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // A creak that rises as the door swings, then the thud of it closing.
            phase += MathF.Tau * (180f + 90f * t + 12f * MathF.Sin(t * 40f)) / SampleRate;
            // The phase's fractional part, stretched to -1..1, makes a sawtooth. Its half-sine
            // envelope is zero at 0 and 0.5 s, so the creak has faded out when the thud begins.
            var creak = (phase / MathF.Tau % 1f * 2f - 1f) * 0.12f * (t < 0.5f ? MathF.Sin(MathF.PI * t / 0.5f) : 0f);
            var thud = t > 0.5f ? (0.8f * MathF.Sin(MathF.Tau * 60f * (t - 0.5f)) + 0.2f * noise.Next()) * MathF.Exp(-(t - 0.5f) * 25f) : 0f;
            s[i] = creak + thud;
        }
        return s;
    }

    private static float[] Beep(float seconds, float frequency)
    {
        var s = Buffer(seconds);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Rises over 4 ms and falls over the last 20 ms, so the tone neither starts nor stops
            // with a click.
            var envelope = Attack(t, 0.004f) * Math.Clamp((seconds - t) / 0.02f, 0f, 1f);
            // The overtone is at three times the frequency, 5280 Hz for the scanner. It must stay
            // below half the sample rate, 11025 Hz, or it would fold back as a false pitch.
            s[i] = 0.35f * (MathF.Sin(MathF.Tau * frequency * t) + 0.2f * MathF.Sin(MathF.Tau * frequency * 3f * t)) * envelope;
        }
        return s;
    }

    private static float[] Register()
    {
        var s = Buffer(0.9f);
        var noise = new Noise(53);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The drawer noise fades out by 0.15 s and the bell enters at 0.1 s, so they overlap
            // for 50 ms. The bell's time counts from its own start, so its sines begin at zero.
            var drawer = t < 0.15f ? noise.Next() * 0.25f * (1f - t / 0.15f) : 0f;
            var bell = t > 0.1f ? (MathF.Sin(MathF.Tau * 1318.5f * (t - 0.1f)) * 0.35f + MathF.Sin(MathF.Tau * 2637f * (t - 0.1f)) * 0.15f) * MathF.Exp(-(t - 0.1f) * 5f) : 0f;
            s[i] = drawer + bell;
        }
        return s;
    }

    /// <summary>One second of idling engine: whole cycles of every partial, so the loop has no seam.</summary>
    private static float[] Engine()
    {
        var s = Buffer(1f);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Swings between 0 and 1 twelve times a second, which moves the loudness below between
            // 0.7 and 1. This rate must also be a whole number of hertz for the loop to close.
            var firing = 0.5f + 0.5f * MathF.Sin(MathF.Tau * 12f * t);
            s[i] = 0.3f * (MathF.Sin(MathF.Tau * 48f * t) + 0.5f * MathF.Sin(MathF.Tau * 96f * t) + 0.25f * MathF.Sin(MathF.Tau * 144f * t)) * (0.7f + 0.3f * firing);
        }
        return s;
    }

    private static float[] Pump()
    {
        // A little more than a second is made; the extra tail is faded into the start, so the end of
        // the loop runs on into its beginning without a click.
        const int blend = 600;
        var length = SampleRate;
        var s = new float[length + blend];
        var noise = new Noise(67);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            low += (noise.Next() - low) * 0.05f;
            // Both tones complete whole cycles in one second, so the tail matches the start in
            // phase and the blend has just the noise to reconcile.
            s[i] = 0.22f * MathF.Sin(MathF.Tau * 120f * t) + 0.1f * MathF.Sin(MathF.Tau * 240f * t) + 0.6f * low;
        }
        for (var i = 0; i < blend; i++)
        {
            var w = i / (float)blend;
            // At i = 0 the result is purely s[22050], the natural successor of the loop's last
            // sample, s[22049]. At i = 300 it is half of each, and by the end of the blend nearly
            // all the original start.
            s[i] = s[i] * w + s[length + i] * (1f - w);
        }
        // Copies out exactly one second and leaves the tail behind.
        return s[..length];
    }

    /// <summary>
    /// Climbs in a straight line from 0 to 1 and then stays there. The duration must be above zero,
    /// since 0 / 0 at the first sample is not a number.
    /// </summary>
    private static float Attack(float t, float seconds) => Math.Clamp(t / seconds, 0f, 1f);
}
