/*
 * Tests playback handles, group volumes, fades and music switching against a backend that records
 * calls instead of making sound. The audio player is static, so the constructor installs a small
 * catalogue and the recorder, and Dispose puts a silent backend and the default catalogue in their
 * place for whatever runs next. Host frames of 0.1 s drive the countdowns and fades.
 */
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Testing;

namespace Pantrywick.Engine.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly TestHost _host = new(0.1f);
    private readonly RecordingBackend _device = new();

    public AudioPlayerTests()
    {
        var catalog = new AudioCatalog();
        catalog.Add(new AudioClipInfo("Tap", "sfx/tap.wav", "sfx", "SFX", false, 0.5f));
        catalog.Add(new AudioClipInfo("Theme", "music/theme.wav", "music", "Music", true, 20f));
        catalog.Add(new AudioClipInfo("Other", "music/other.wav", "music", "Music", true, 20f));
        AudioPlayer.Catalog = catalog;
        AudioPlayer.Backend = _device;
    }

    public void Dispose()
    {
        _host.Dispose();
        AudioPlayer.Backend = new SilentAudioBackend();
        AudioPlayer.Catalog = AudioCatalog.LoadDefault();
    }

    /// <summary>
    /// A time scale of zero must not hold up the countdown: two frames still take 0.5 to 0.3, and
    /// three more end the sound and drop it from the playing list.
    /// </summary>
    [Fact]
    public void SoundHandleCountsDownOnRealTimeAndEnds()
    {
        var handle = AudioPlayer.PlaySound("Tap")!;
        Assert.Equal(0.5f, handle.Remaining, 4);
        Engine.Core.GameTime.TimeScale = 0f;
        _host.RunFrames(2);
        Assert.Equal(0.3f, handle.Remaining, 4);
        _host.RunFrames(3);
        Assert.False(handle.IsPlaying);
        Assert.Equal(0f, handle.Remaining);
        Assert.Empty(AudioPlayer.PlayingSounds);
    }

    /// <summary>
    /// The device receives handle volume times group volume: 0.8 * 0.5 = 0.4, then 0.2 * 0.5 = 0.1.
    /// The fade lasts two frames, so the first leaves 0.5 and the second reaches 0 and stops the
    /// voice.
    /// </summary>
    [Fact]
    public void GroupVolumesScaleHandlesAndFadesReachTheDevice()
    {
        AudioPlayer.SetGroupVolume("SFX", 0.5f);
        var handle = AudioPlayer.PlaySound("Tap", 0.8f)!;
        Assert.Equal(0.4f, _device.Volumes[handle.Voice], 4);
        handle.Volume = 0.2f;
        Assert.Equal(0.1f, _device.Volumes[handle.Voice], 4);

        var music = AudioPlayer.PlayMusic("Theme")!;
        // A looping clip has no end, so its 20 s length does not count down.
        Assert.True(float.IsPositiveInfinity(music.Remaining));
        music.FadeTo(0f, 0.2f, stopAtEnd: true);
        _host.RunFrame();
        Assert.Equal(0.5f, _device.Volumes[music.Voice], 3);
        _host.RunFrame();
        Assert.False(music.IsPlaying);
        Assert.Contains(music.Voice, _device.Stopped);
    }

    /// <summary>
    /// Asking for the track that already plays returns the running handle instead of starting it
    /// again.
    /// </summary>
    [Fact]
    public void NewMusicReplacesTheOldAndTheSameTrackKeepsPlaying()
    {
        var theme = AudioPlayer.PlayMusic("Theme")!;
        Assert.Same(theme, AudioPlayer.PlayMusic("Theme"));
        var other = AudioPlayer.PlayMusic("Other")!;
        Assert.False(theme.IsPlaying);
        Assert.Same(other, AudioPlayer.CurrentMusic);
        Assert.Contains(other.Voice, _device.Music);
    }

    [Fact]
    public void UnknownNamesWarnOnceAndNoDeviceIsSilentWithoutErrors()
    {
        Assert.Null(AudioPlayer.PlaySound("Nope"));
        Assert.Null(AudioPlayer.PlaySound("Nope"));
        Assert.Single(_host.Logs(Diagnostics.LogLevel.Warning), w => w.Contains("'Nope'"));

        AudioPlayer.Backend = new SilentAudioBackend();
        var handle = AudioPlayer.PlaySound("Tap")!;
        handle.Volume = 0.3f;
        // Ten frames are 1 s, twice the length of Tap, so the handle must run out by itself with
        // no device to report the end.
        _host.RunFrames(10);
        Assert.False(handle.IsPlaying);
        Assert.Empty(_host.Logs(Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void ShippedCatalogueReadsEveryEntryAndABrokenOneNamesTheFile()
    {
        var shipped = AudioCatalog.LoadDefault();
        Assert.NotNull(shipped.Find("ButtonClick"));
        Assert.All(shipped.Clips, c => Assert.True(c.Seconds > 0f, c.Name));

        var path = Path.GetTempFileName();
        try
        {
            // The entry has nothing but a name, so it is rejected and the catalogue comes back
            // empty, with the entry's position in the error.
            File.WriteAllText(path, "{ \"sounds\": [ { \"name\": \"A\" } ] }");
            _host.ExpectError(path);
            Assert.Empty(AudioCatalog.Load(path).Clips);
            Assert.Contains(_host.Logs(Diagnostics.LogLevel.Error), e => e.Contains("sounds[0]"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private sealed class RecordingBackend : IAudioBackend
    {
        private int _next;

        public Dictionary<int, float> Volumes { get; } = new();

        public List<int> Stopped { get; } = new();

        public HashSet<int> Music { get; } = new();

        public bool IsAvailable => true;

        public int Play(AudioClipInfo clip, float volume, bool asMusic)
        {
            // Numbers start at 1 and are not reused, so a recorded volume or stop belongs to one
            // Play call.
            var voice = ++_next;
            Volumes[voice] = volume;
            if (asMusic)
            {
                Music.Add(voice);
            }

            return voice;
        }

        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;

        /// <summary>
        /// Volumes and Music keep the voice after a stop, so its last state can still be read.
        /// </summary>
        public void Stop(int voice) => Stopped.Add(voice);

        public void Update()
        {
        }
    }
}
