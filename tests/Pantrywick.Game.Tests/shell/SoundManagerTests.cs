/*
 * Checks the sound manager against the audio player: stored switches, map and level music, fades,
 * event themes, and the lookup of sound ids for combos and cooking devices. Wake creates the
 * manager, which applies the stored switches and starts the map music at once, so preferences must
 * be written before it. The manager hands out sound handles and keeps the current ones in
 * metaMusicObject, birdsMusicObject and otherMetaMusics; tests compare these handles to tell a
 * sound that goes on from one started anew.
 */
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Storage;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    private static SoundManager Wake() => new SceneObject("SoundManager").AddComponent<SoundManager>();

    [Fact]
    public void TheSwitchesAreStoredAndApplyAsGroupVolumesWithOffAtOneThousandth()
    {
        // Neither 0 nor 1, and stored before Wake, so the SFX volume read below is the one the
        // manager applied from this value.
        Prefs.SetInt(SoundManager.SoundKey, 2);
        var sound = Wake();

        // Only a stored 1 counts as on; the music switch defaults to on.
        Assert.False(SoundManager.Sound);
        Assert.True(SoundManager.Music);
        Assert.Equal(SoundManager.OffVolume, AudioPlayer.GetGroupVolume("SFX"));
        Assert.Equal(1f, AudioPlayer.GetGroupVolume("Music"));

        // Toggling from the odd value 2 stores a plain 1, because 2 counted as off.
        sound.ToggleSound();
        Assert.Equal(1, Prefs.GetInt(SoundManager.SoundKey));
        Assert.Equal(1f, AudioPlayer.GetGroupVolume("SFX"));

        // Music switched off keeps playing, barely audible, and is heard again at once.
        var map = sound.metaMusicObject!;
        sound.ToggleMusic();
        Assert.Equal(0, Prefs.GetInt(SoundManager.MusicKey));
        // One music switch governs three volume groups, so each of them has to drop.
        foreach (var group in new[] { "Music", "Map Birds Music", "Meta Event Music" })
        {
            Assert.Equal(SoundManager.OffVolume, AudioPlayer.GetGroupVolume(group));
        }

        Assert.True(map.IsPlaying);
        sound.ToggleMusic();
        Assert.Equal(1f, AudioPlayer.GetGroupVolume("Music"));
        Assert.True(map.IsPlaying);
    }

    [Fact]
    public void TheManagerStartsTheMapMusicOnceAndALevelReplacesIt()
    {
        var sound = Wake();
        var map = sound.metaMusicObject;
        Assert.Equal("MapScene", map?.Clip.Name);
        sound.PlayMapSceneBackGroundMusic();
        // Asking for the map music while it plays returns to the same handle instead of starting
        // the track again.
        Assert.Same(map, sound.metaMusicObject);

        sound.PlayBirdsSFX();
        sound.PlayMetaMusic();
        Assert.Single(sound.otherMetaMusics);
        sound.FadeOutAndStopMetaMusic(0.5f);
        // The list is emptied inside the call, while the sounds themselves stop only when the fade
        // is over.
        Assert.Empty(sound.otherMetaMusics);
        _host.Host.RunFrames(4);
        // The map music and the birds stop as well, so this fade covers more than the themes in
        // otherMetaMusics.
        Assert.False(map!.IsPlaying);
        Assert.False(sound.birdsMusicObject!.IsPlaying);

        sound.PlayGamePlayMusic();
        Assert.Equal("GamePlay", AudioPlayer.CurrentMusic?.Clip.Name);
        sound.PlayMapSceneBackGroundMusic();
        Assert.Equal("MapScene", sound.metaMusicObject!.Clip.Name);
        // The stopped handle is not revived: the map music starts on a new one after the level's.
        Assert.NotSame(map, sound.metaMusicObject);
    }

    [Fact]
    public void FadesRunOnRealTimeAndStopOnlyWhatStillPlays()
    {
        var sound = Wake();
        var map = sound.metaMusicObject!;
        GameTime.TimeScale = 0f;

        sound.FadeOutMetaMusic(1f);
        _host.Host.RunFrames(2);
        // Game time is stopped, yet two frames of 0.25 seconds take a one second fade halfway.
        Assert.Equal(0.5f, map.Volume, 3);
        _host.Host.RunFrames(3);
        Assert.Equal(0f, map.Volume, 3);
        // Three more frames pass the end of the fade: the volume stays at 0 rather than going
        // below it, and a plain fade-out leaves the sound playing so that it can be faded in
        // again.
        Assert.True(map.IsPlaying);

        // A routine's first step runs inside the call, on the last frame's time.
        sound.FadeInMetaMusic(0.5f);
        // The last frame lasted 0.25 seconds, half of the 0.5 second fade, so the volume is at 0.5
        // before another frame runs.
        Assert.Equal(0.5f, map.Volume, 3);
        _host.Host.RunFrames(1);
        Assert.Equal(1f, map.Volume, 3);

        // Stopped by someone else during the fade: the fade ends without touching it.
        var theme = sound.PlayMetaMusic()!;
        // With a zero duration there is no ramp: the theme leaves otherMetaMusics inside the call
        // and is silent within two frames.
        sound.FadeOutAndStopSoundObject(theme, 0f, isMusic: true);
        Assert.Empty(sound.otherMetaMusics);
        _host.Host.RunFrames(2);
        Assert.False(theme.IsPlaying);
    }

    [Fact]
    public void EventThemesAndRuntimeLevelMusicPlayTheClipPutIntoTheirItem()
    {
        var sound = Wake();
        var theme = sound.PlayMetaMusic()!;
        Assert.Equal("Meta Event Music Clip", theme.Clip.Name);
        Assert.Equal("Meta Event Music", theme.Clip.Group);
        Assert.Equal("music/event-theme.wav", theme.Clip.File);

        // Another clip goes into the item; it keeps its own name and volume group.
        var other = sound.PlayMetaMusic("HomeScene")!;
        Assert.Equal("Meta Event Music Clip", other.Clip.Name);
        Assert.Equal("Meta Event Music", other.Clip.Group);
        // Only the file is taken from the HomeScene clip, so the theme keeps following the volume
        // of its own group.
        Assert.Equal(AudioPlayer.Catalog.Find("HomeScene")!.File, other.Clip.File);
        // A second theme does not replace the first; both stay in the list until they are faded
        // out.
        Assert.Equal(2, sound.otherMetaMusics.Count);

        sound.PlayGamePlayMusic("MapScene");
        // Level music given by name works the same way: the GamePlayRuntime item plays the file of
        // MapScene.
        Assert.Equal("GamePlayRuntime", AudioPlayer.CurrentMusic?.Clip.Name);
        Assert.Equal(AudioPlayer.Catalog.Find("MapScene")!.File, AudioPlayer.CurrentMusic?.Clip.File);

        // The clips come back with the next run.
        Runtime.Reset();
        Assert.Equal("music/event-theme.wav", AudioPlayer.Catalog.Find("Meta Event Music Clip")!.File);
        Assert.Equal("music/game-play.wav", AudioPlayer.Catalog.Find("GamePlayRuntime")!.File);
    }

    /// <summary>
    /// The steps run from 1 to 5: a combo of 0 is raised to 1, 3 stays as it is, and 9 is lowered
    /// to 5.
    /// </summary>
    [Theory]
    [InlineData(0, "Combo1")]
    [InlineData(3, "Combo3")]
    [InlineData(9, "Combo5")]
    public void TheComboSoundIsClampedToItsFiveSteps(int combo, string expected) =>
        Assert.Equal(expected, SoundManager.GetComboSoundId(combo));

    [Fact]
    public void CookingDevicesHaveSoundsOnlyWhereTheyMakeOne()
    {
        var sound = Wake();
        // A device without a sound for a phase gives null instead of an error, so callers must
        // accept a missing handle.
        Assert.Null(sound.PlayCookingDeviceStartSound(CookingDeviceSoundType.Freezer));
        Assert.Null(sound.PlayCookingDeviceMiddleSound(CookingDeviceSoundType.Chicken));
        Assert.Null(sound.PlayCookingDeviceEndSound(CookingDeviceSoundType.Fry));
        Assert.Equal("CookingMixerWorking", sound.PlayCookingDeviceMiddleSound(CookingDeviceSoundType.Mixer)?.Clip.Name);
        Assert.Equal("Cow", sound.PlayCookingDeviceStartSound(CookingDeviceSoundType.Cow)?.Clip.Name);

        // Every named item of the vocabulary is in the audio catalogue.
        var names = Enum.GetValues<CookingDeviceSoundType>()
            .SelectMany(t => new[] { SoundManager.GetCookingDeviceStartSoundId(t), SoundManager.GetCookingDeviceMiddleSoundId(t), SoundManager.GetCookingDeviceEndSoundId(t) })
            .OfType<string>()
            .Concat(Enumerable.Range(1, 5).Select(SoundManager.GetComboSoundId))
            .Concat(new[] { "ButtonClick", "MapScene", "Birds", "GamePlay", sound.MetaEventMusicClipID });
        // OfType drops the null ids of silent phases before this check, so what fails here is an
        // id that is named but absent from the catalogue.
        Assert.All(names, n => Assert.NotNull(AudioPlayer.Catalog.Find(n)));
    }

    [Fact]
    public void TheBasicSoundPlayerPlaysOnlyTheNamesItHas()
    {
        Wake();
        var player = new SceneObject("Player").AddComponent<BasicSoundPlayer>();
        player.soundsToPlay = new List<string> { "Tap", "Pick" };

        // The index counts from zero: index one is the second name, Pick. Index two lies past the
        // end of the list and plays nothing.
        player.PlaySoundAtIndexOne();
        player.PlaySoundAtIndexTwo();

        // Music is left out because waking the manager has already started the map music.
        var playing = AudioPlayer.PlayingSounds.Where(h => !h.IsMusic).Select(h => h.Clip.Name).ToList();
        Assert.Equal(new[] { "Pick" }, playing);
    }
}
