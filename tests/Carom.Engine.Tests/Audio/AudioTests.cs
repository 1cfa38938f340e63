/*
 * Checks the audio mixer sample by sample, the way sources end without a device, and the reading
 * of wave files. The constructor gives each test a source on a new object. Tests that listen pull
 * frames from the mixer themselves, so each call to MixLeft moves the playing sounds on by that
 * many frames.
 */
namespace Carom.Engine.Tests.Audio;

public class AudioTests : EngineTest
{
    /// <summary>
    /// A quarter of full scale, as 8192 / 32768 = 0.25.
    /// </summary>
    private const short Quarter = 8192;

    private readonly AudioSource source;

    public AudioTests() => source = new SceneObject().Add<AudioSource>();

    [Fact]
    public void OneShotsOverlapAtTheSourcesVolumeAndEndByThemselves()
    {
        source.Volume = 0.5f;
        source.PlayOneShot(Clip(Quarter, Quarter, Quarter));
        source.PlayOneShot(Clip(Quarter));

        // At half volume each shot gives 0.125. Both sound in the first frame, then the longer one
        // goes on alone for two.
        Assert.Equal([0.25f, 0.125f, 0.125f, 0], MixLeft(4));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopResamplesAndGoesOnFromWhereItPaused()
    {
        (source.Clip, source.Loop) = (new("slow", [0, 2 * Quarter], 1, AudioMixer.SampleRate / 2), true);
        source.Play();
        // At half the mixer's rate each sample lasts two frames, with the steps between
        // interpolated: 0, 0.25, 0.5, then 0.25 on the way back round to 0. The pause gives
        // silence without moving on, so play resumes at 0.5.
        Assert.Equal([0, 0.25f], MixLeft(2));
        source.Pause();
        Assert.Equal([0, 0], MixLeft(2));
        source.Play();
        Assert.Equal([0.5f, 0.25f, 0, 0.25f], MixLeft(4));
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithoutADeviceSoundsEndInRealTime()
    {
        (Time.Scale, source.Clip) = (0, Clip(new short[AudioMixer.SampleRate / 2]));
        source.Play();
        // 24 steps are 0.48 seconds of a half-second clip and two more make 0.52. The time scale
        // of 0 must not hold it up.
        Step(24);
        Assert.True(source.IsPlaying);
        Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WaveFilesAreReadPastOtherChunksAndRefusedWhenCutShort()
    {
        // The LIST chunk has an odd length of 1, so a padding byte follows it that the reader must
        // skip to find the data. The last four bytes are one stereo frame, 0x4000 and 0xC000, or
        // 0.5 and -0.5.
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVE"u8,
            .. "fmt "u8,
            16,
            0,
            0,
            0,
            1,
            0,
            2,
            0,
            0x22,
            0x56,
            0,
            0,
            0,
            0,
            0,
            0,
            4,
            0,
            16,
            0,
            .. "LIST"u8,
            1,
            0,
            0,
            0,
            9,
            0,
            .. "data"u8,
            4,
            0,
            0,
            0,
            0,
            0x40,
            0,
            0xC0,
        ];

        var clip = WavFile.Read("hit", file);
        Assert.Equal((22_050, 1, new Vector2(0.5f, -0.5f)), (clip.SampleRate, clip.FrameCount, clip[0]));
        Assert.Throws<InvalidDataException>(() => WavFile.Read("hit", file.AsSpan(..^1)));
    }

    private static AudioClip Clip(params short[] samples) => new("clip", samples, 1, AudioMixer.SampleRate);

    private static float[] MixLeft(int frames)
    {
        float[] samples = new float[frames * AudioMixer.Channels];
        AudioMixer.Mix(samples);
        return [.. samples.Chunk(AudioMixer.Channels).Select(frame => frame[0])];
    }
}
