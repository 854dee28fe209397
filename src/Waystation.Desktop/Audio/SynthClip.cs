namespace Waystation.Desktop.Audio;

/// <summary>One synthesised sound: its mono samples, and whether it is made to loop seamlessly.</summary>
public sealed record SynthClip(string Name, float[] Samples, bool Loops)
{
    public float Seconds => Samples.Length / (float)ClipSynth.SampleRate;
}
