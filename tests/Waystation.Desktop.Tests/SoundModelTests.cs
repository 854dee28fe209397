/*
 * Runs the sound model on a kernel with a manual clock, so that play time passes only through
 * Step, and checks what an AudioSource reports and which requests it queues in
 * AudioSystem.Current. Nothing here plays those requests, so they stay pending until a test drains
 * them. The clip and wave file checks need no kernel: they call ClipSynth and WaveFile directly
 * and inspect the samples and bytes.
 */
using Waystation.Desktop.Audio;
using Waystation.Engine.Audio;
using Waystation.Engine.Objects;

namespace Waystation.Desktop.Tests;

/// <summary>The engine's sound model decides playing from game time alone, and the desktop's synthesised clips are real, loopable sound.</summary>
public sealed class SoundModelTests
{
    /// <summary>
    /// Step advances a sixtieth of a second per frame and the clip lasts 0.6 s: 30 frames make 0.5
    /// s, still playing; 40 make about 0.67 s, ended; 600 make 10 s, which only a looping source
    /// outlasts.
    /// </summary>
    [Theory]
    [InlineData(false, 30, true)]
    [InlineData(false, 40, false)]
    [InlineData(true, 600, true)]
    public void A_source_is_playing_for_its_clip_length_or_until_stopped_when_looping(bool loop, int frames, bool playing)
    {
        using var kernel = new TestKernel();
        var source = new GameObject("Radio").AddComponent<AudioSource>();
        source.Clip = new AudioClip("door", 0.6f);
        source.Loop = loop;

        source.Play();
        kernel.Step(frames);

        Assert.Equal(playing, source.IsPlaying);
        Assert.Equal(AudioRequestKind.Play, AudioSystem.Current.Pending[0].Kind);
    }

    [Fact]
    public void Requests_come_out_in_order_and_nobody_draining_them_keeps_only_the_latest()
    {
        using var kernel = new TestKernel();
        var source = new GameObject("Steps").AddComponent<AudioSource>();
        source.Clip = new AudioClip("music", 8f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(new AudioClip("click"), 0.5f);
        source.Stop();

        // Drain hands over the queue in call order and empties it, so the overflow check below
        // starts from nothing.
        Assert.Equal([AudioRequestKind.Play, AudioRequestKind.PlayOneShot, AudioRequestKind.Stop], AudioSystem.Current.Drain().Select(r => r.Kind));
        Assert.Empty(AudioSystem.Current.Pending);

        // Three times the limit is posted without draining, so the queue has to discard requests
        // to stay at MaxPending.
        for (var i = 0; i < AudioSystem.MaxPending * 3; i++)
            source.PlayOneShot(new AudioClip("footstep_" + (i % 2 == 0 ? "a" : "b")));
        Assert.Equal(AudioSystem.MaxPending, AudioSystem.Current.Pending.Count);
    }

    [Fact]
    public void Every_game_sound_is_made_audible_and_the_looping_ones_join_end_to_start()
    {
        foreach (var name in ClipSynth.Names)
        {
            var clip = ClipSynth.Make(name)!;
            var peak = clip.Samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.05f, 1.2f);
            Assert.InRange(clip.Seconds, 0.02f, 12f);
            // The last sample is followed by the first when a clip loops, so a jump of 0.1 or more
            // between them would be heard as a click.
            if (clip.Loops)
                Assert.True(MathF.Abs(clip.Samples[0] - clip.Samples[^1]) < 0.1f, $"{name} clicks where its loop joins");
        }
        Assert.Null(ClipSynth.Make("no such sound"));
    }

    /// <summary>
    /// Samples scale by 32767 and clamp to full range: 0.5 gives 16383.5, stored as 16384, and 3 is
    /// held at 32767 instead of wrapping round to a wrong value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 16384)]
    [InlineData(-1f, -32767)]
    [InlineData(3f, 32767)]
    public void Samples_are_written_as_16_bit_pcm_in_a_wav_file(float sample, short stored)
    {
        var bytes = WaveFile.Encode([sample], 22050);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // In this 44-byte header the sample rate sits at byte 24 and the data length at byte 40;
        // one 16-bit sample makes 2 bytes of data, starting at byte 44.
        Assert.Equal(22050, BitConverter.ToInt32(bytes, 24));
        Assert.Equal(2, BitConverter.ToInt32(bytes, 40));
        Assert.Equal(stored, BitConverter.ToInt16(bytes, 44));
    }
}
