/*
 * Plays the game's sounds through the static AudioPlayer and keeps the handles of the
 * longer-running ones, so that they can later be faded or stopped. Awake claims the shared
 * Instance, applies both player switches to the audio groups and only then starts the map music.
 * The switches live in Prefs and act on group volumes, while fades act on a single handle's own
 * volume, so the two never overwrite each other. Each fade is a routine started on this object
 * that moves the handle's volume once per frame. Event themes are also collected in a list, so
 * that one call can fade out all those still held.
 */
using System.Collections;
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Storage;

namespace QuarnProj;

/// <summary>
/// The game's only door to sound: named effects, the map music, the map birds, the level music and the
/// event themes, with the player's "Sound" and "Music" switches applied as group volumes. A switched-off
/// group plays on at 0.001 so that switching it on is heard at once. Fades run on real time.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const string SoundKey = "Sound";
    /// <summary>
    /// The same text as MusicCategoryID but a different thing: this is the key in Prefs, the other
    /// is the name of an audio group.
    /// </summary>
    public const string MusicKey = "Music";
    public const string SfxCategoryID = "SFX";
    public const string MusicCategoryID = "Music";
    public const float OffVolume = 0.001f;

    public readonly string MetaEventMusicCategoryID = "Meta Event Music";
    /// <summary>
    /// The item that PlayMetaMusic plays; MetaEventMusicCategoryID above is the group whose volume
    /// SetMusic changes.
    /// </summary>
    public readonly string MetaEventMusicClipID = "Meta Event Music Clip";

    /// <summary>The level music item whose clip a caller may set.</summary>
    public const string GamePlayRuntimeID = "GamePlayRuntime";
    public readonly string MapBirdsMusicCategoryID = "Map Birds Music";

    /// <summary>
    /// Full volumes for FadeInHeld, found by the name of the clip that the handle is playing. A
    /// clip without an entry fades up to 1.
    /// </summary>
    public List<ClipSoundInfo> clipSoundInfos = new()
    {
        new ClipSoundInfo("MapScene", 1f),
        new ClipSoundInfo("Birds", 1f),
    };

    /// <summary>
    /// The last handle got from PlayGamePlayMusic, null before the first call. Each call overwrites
    /// it, so the stop and fade methods reach only the latest one.
    /// </summary>
    public SoundHandle? gameplayMusicObject;
    public SoundHandle? metaMusicObject;
    public SoundHandle? birdsMusicObject;
    /// <summary>
    /// Themes begun by PlayMetaMusic and not yet handed to a fade. FadeOutAndStopMetaMusic empties
    /// the list; FadeOutAndStopSoundObject takes out a single theme when isMusic is true.
    /// </summary>
    public List<SoundHandle> otherMetaMusics = new();

    static SoundManager()
    {
        // Statics outlive the scene objects, so the hook drops the reference when the runtime
        // resets.
        Runtime.RegisterResetHook(() => Instance = null);
    }

    /// <summary>
    /// Null before Awake and after release, which is why callers reach it with a null-conditional
    /// call.
    /// </summary>
    public static SoundManager? Instance { get; private set; }

    public static bool Sound
    {
        // Reads as on while Prefs is not initialised and when the key was never stored. Setting
        // the property only stores the choice; SetSFX has to follow before it is heard.
        get => !Prefs.IsInitialized || Prefs.GetInt(SoundKey, 1) == 1;
        set => Store(SoundKey, value);
    }

    public static bool Music
    {
        get => !Prefs.IsInitialized || Prefs.GetInt(MusicKey, 1) == 1;
        set => Store(MusicKey, value);
    }

    public void ToggleSound()
    {
        Sound = !Sound;
        // Must come after the flip, because SetSFX reads the property back to choose the volume.
        SetSFX();
    }

    public void ToggleMusic()
    {
        Music = !Music;
        SetMusic();
    }

    public void SetSFX() => AudioPlayer.SetGroupVolume(SfxCategoryID, Sound ? 1f : OffVolume);

    public void SetMusic()
    {
        // One switch drives three groups: the birds and the event themes are started with
        // PlaySound but still follow Music, not Sound.
        var volume = Music ? 1f : OffVolume;
        AudioPlayer.SetGroupVolume(MusicCategoryID, volume);
        AudioPlayer.SetGroupVolume(MapBirdsMusicCategoryID, volume);
        AudioPlayer.SetGroupVolume(MetaEventMusicCategoryID, volume);
    }

    // ---- Music ----

    public void PlayMapSceneBackGroundMusic()
    {
        // A null handle and one that has ended both fail this test, so the music starts anew. A
        // handle that FadeOutMetaMusic took to zero was not stopped and still counts as playing;
        // FadeInMetaMusic is what brings it back.
        if (metaMusicObject is { IsPlaying: true })
        {
            return;
        }

        metaMusicObject = AudioPlayer.PlayMusic("MapScene");
    }

    public void PlayBirdsSFX() => birdsMusicObject = AudioPlayer.PlaySound("Birds");

    /// <summary>The level music: "GamePlayRuntime" playing the given clip, or "GamePlay" without one.</summary>
    public void PlayGamePlayMusic(string? clip = null)
    {
        if (string.IsNullOrEmpty(clip))
        {
            gameplayMusicObject = AudioPlayer.PlayMusic("GamePlay");
            return;
        }

        // The clip has to be in the item before the item is played. A refused clip is only logged,
        // and the item is played all the same.
        SetSubItemClip(GamePlayRuntimeID, clip);
        gameplayMusicObject = AudioPlayer.PlayMusic(GamePlayRuntimeID);
    }

    public void StopGameplayMusic()
    {
        gameplayMusicObject?.Stop();
    }

    /// <summary>
    /// The last argument is false because level music is not kept in otherMetaMusics, so there is
    /// nothing to take out.
    /// </summary>
    public void FadeOutAndStopGameplayMusic(float fadeOutTime) => FadeOutAndStopSoundObject(gameplayMusicObject, fadeOutTime, false);

    /// <summary>
    /// An event screen's theme: the clip goes into the "Meta Event Music Clip" item, which plays as a sound
    /// beside the map music (without a clip, the item's current one).
    /// </summary>
    public SoundHandle? PlayMetaMusic(string? clip = null)
    {
        if (!string.IsNullOrEmpty(clip))
        {
            SetSubItemClip(MetaEventMusicClipID, clip);
        }

        var handle = AudioPlayer.PlaySound(MetaEventMusicClipID);
        if (handle != null)
        {
            // Held so that FadeOutAndStopMetaMusic can end it even if the caller drops the
            // returned handle.
            otherMetaMusics.Add(handle);
        }

        return handle;
    }

    private static void SetSubItemClip(string item, string clip)
    {
        if (!AudioPlayer.Catalog.SetClip(item, clip))
        {
            Pantrywick.Engine.Diagnostics.Log.Warning($"Audio item '{item}' cannot take the clip '{clip}': one of them is not in the audio catalogue");
        }
    }

    /// <summary>
    /// Each fade starts from zero, whatever the handle's volume is at that moment. A handle that is
    /// still null is passed over.
    /// </summary>
    public void FadeInMetaMusic(float fadeInTime)
    {
        FadeInHeld(metaMusicObject, fadeInTime);
        FadeInHeld(birdsMusicObject, fadeInTime);
    }

    /// <summary>
    /// Lowers the map music and birds to zero without stopping them, so FadeInMetaMusic can raise
    /// the same handles again.
    /// </summary>
    public void FadeOutMetaMusic(float fadeOutTime)
    {
        if (metaMusicObject != null)
        {
            StartRoutine(FadeOut(metaMusicObject, fadeOutTime, stop: false));
        }

        if (birdsMusicObject != null)
        {
            StartRoutine(FadeOut(birdsMusicObject, fadeOutTime, stop: false));
        }
    }

    public void FadeOutAndStopMetaMusic(float fadeOutTime)
    {
        // The two fields keep their handles after the stop. That does no harm to a restart, since
        // PlayMapSceneBackGroundMusic asks whether the handle is playing and not whether it is
        // null.
        FadeOutAndStopSoundObject(metaMusicObject, fadeOutTime, false);
        FadeOutAndStopSoundObject(birdsMusicObject, fadeOutTime, false);
        foreach (var theme in otherMetaMusics)
        {
            StartRoutine(FadeOut(theme, fadeOutTime, stop: true));
        }

        // The fades have only begun here, but each routine holds its own handle and no longer
        // needs the list.
        otherMetaMusics.Clear();
    }

    /// <summary>
    /// Does nothing for a null handle. The isMusic flag has no effect on the fade; it only tells
    /// whether the handle is to leave otherMetaMusics, which happens at once and not at the end of
    /// the fade.
    /// </summary>
    public void FadeOutAndStopSoundObject(SoundHandle? audioObject, float fadeOutTime, bool isMusic)
    {
        if (audioObject == null)
        {
            return;
        }

        StartRoutine(FadeOut(audioObject, fadeOutTime, stop: true));
        if (isMusic)
        {
            otherMetaMusics.Remove(audioObject);
        }
    }

    /// <summary>
    /// Stops the sound at the end of the fade as well, just as the method it calls does.
    /// </summary>
    public void FadeOutSoundObject(SoundHandle? audioObject, float fadeOutTime) => FadeOutAndStopSoundObject(audioObject, fadeOutTime, false);

    // ---- Effects ----

    public SoundHandle? PlaySFX(string id) => AudioPlayer.PlaySound(id);

    /// <summary>Calls the action after <paramref name="time"/> seconds of scaled game time.</summary>
    public void OnPlaySoundAfterTime(float time, Action? actionToCall) => StartRoutine(Utility.WaitAndCall(time, actionToCall));

    public void PlayButtonClickSFX() => PlaySFX("ButtonClick");

    public void PlayTapSFX() => PlaySFX("Tap");

    public void PlayPickSFX() => PlaySFX("Pick");

    public void PlayWrongActionSound() => PlaySFX("WrongAction");

    public void PlayCollectCoinSFX() => PlaySFX("CollectCoin");

    public void PlayCollectDishSFX() => PlaySFX("CollectDish");

    public void PlayCollectLikeSFX() => PlaySFX("CollectLike");

    public void PlayComboSFX(int combo) => PlaySFX(GetComboSoundId(combo));

    /// <summary>
    /// Combos outside 1 to 5 take the nearest id: 0 gives "Combo1" and 7 gives "Combo5". The
    /// invariant culture keeps the digits the same in every player's locale.
    /// </summary>
    public static string GetComboSoundId(int combo) => "Combo" + Math.Clamp(combo, 1, 5).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public SoundHandle? PlayCookingDeviceStartSound(CookingDeviceSoundType type) => PlayOptional(GetCookingDeviceStartSoundId(type));

    public SoundHandle? PlayCookingDeviceMiddleSound(CookingDeviceSoundType type) => PlayOptional(GetCookingDeviceMiddleSoundId(type));

    public SoundHandle? PlayCookingDeviceEndSound(CookingDeviceSoundType type) => PlayOptional(GetCookingDeviceEndSoundId(type));

    /// <summary>
    /// Null means no sound at this stage, as for None and Freezer here; PlayOptional then plays
    /// nothing.
    /// </summary>
    public static string? GetCookingDeviceStartSoundId(CookingDeviceSoundType type) => type switch
    {
        CookingDeviceSoundType.Fry => "CookingFryStart",
        CookingDeviceSoundType.Boil => "CookingBoilStart",
        CookingDeviceSoundType.Drink => "CookingDrinkStart",
        CookingDeviceSoundType.Topping => "CookingToppingStart",
        CookingDeviceSoundType.Mixer => "CookingMixerStart",
        CookingDeviceSoundType.Cow => "Cow",
        CookingDeviceSoundType.Chicken => "Chicken",
        _ => null,
    };

    /// <summary>
    /// Cow gives the same id as at the start stage, while Chicken has a sound at the start stage
    /// only.
    /// </summary>
    public static string? GetCookingDeviceMiddleSoundId(CookingDeviceSoundType type) => type switch
    {
        CookingDeviceSoundType.Fry => "CookingFryWork",
        CookingDeviceSoundType.Boil => "CookingBoilWork",
        CookingDeviceSoundType.Drink => "CookingDrinkWork",
        CookingDeviceSoundType.Topping => "CookingToppingWork",
        CookingDeviceSoundType.Mixer => "CookingMixerWorking",
        CookingDeviceSoundType.Freezer => "CookingFreezerWorking",
        CookingDeviceSoundType.Cow => "Cow",
        _ => null,
    };

    /// <summary>
    /// Only Drink, Mixer and Freezer have an end sound; the other types give null.
    /// </summary>
    public static string? GetCookingDeviceEndSoundId(CookingDeviceSoundType type) => type switch
    {
        CookingDeviceSoundType.Drink => "CookingDrinkEnd",
        CookingDeviceSoundType.Mixer => "CookingMixerEnd",
        CookingDeviceSoundType.Freezer => "CookingFreezerEnd",
        _ => null,
    };

    public void PlayDropToRestingPlateSFX() => PlaySFX("DropToRestingPlate");

    public void PlayDustbinSFX() => PlaySFX("Dustbin");

    public void PlayFoodBurnedSFX() => PlaySFX("FoodBurned");

    public void PlayFoodCookedSFX() => PlaySFX("FoodCooked");

    public void PlayLevelFailSFX() => PlaySFX("LevelFail");

    public void PlayLevelSuccessSFX() => PlaySFX("LevelSuccess");

    public void PlayRestaurantItemUpgradeSFX() => PlaySFX("RestaurantItemUpgrade");

    public void PlayDailyRewardClaimSFX() => PlaySFX("DailyRewardClaim");

    public void PlayGiftBoxJumpUpSFX() => PlaySFX("GiftBoxJumpUp");

    public void PlayGiftBoxJumpDownSFX() => PlaySFX("GiftBoxJumpDown");

    public void PlayGiftboxOpenSFX() => PlaySFX("GiftboxOpen");

    public void PlayRestaurantCompleteSFX() => PlaySFX("RestaurantComplete");

    public void PlayRestaurantCompleteFireworksSFX() => PlaySFX("RestaurantCompleteFireworks");

    public void PlayRewardDellmoorSFX() => PlaySFX("RewardDellmoor");

    public void PlaySpinRewardSFX() => PlaySFX("SpinReward");

    public void PlaySpinTickSFX() => PlaySFX("SpinTick");

    public void PlayDiceRollSFX() => PlaySFX("DiceRoll");

    public void PlayTokenPathSFX() => PlaySFX("TokenPath");

    public void PlayTokenRewardClaimSFX() => PlaySFX("TokenRewardClaim");

    protected override void Awake()
    {
        Instance = SceneSingleton.Claim(Instance, this);
        // Group volumes go in before the first music starts, so with Music off the map theme
        // begins at OffVolume.
        SetMusic();
        SetSFX();
        PlayMapSceneBackGroundMusic();
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    private static void Store(string key, bool on)
    {
        // Without Prefs the choice is dropped and the getters go on reporting "on".
        if (!Prefs.IsInitialized)
        {
            return;
        }

        // The getters take exactly 1 as on. Saving follows at once, so the choice does not wait
        // for a later save.
        Prefs.SetInt(key, on ? 1 : 0);
        Prefs.Save();
    }

    /// <summary>
    /// Passes the missing id on as a null handle, so callers need no check of the type beforehand.
    /// </summary>
    private SoundHandle? PlayOptional(string? id) => id == null ? null : PlaySFX(id);

    private void FadeInHeld(SoundHandle? handle, float fadeInTime)
    {
        if (handle == null)
        {
            return;
        }

        // The group's switch volume is applied on the device, so the fade goes to the item's own volume.
        var info = clipSoundInfos.Find(c => c.audioClip == handle.Clip.Name);
        StartRoutine(FadeIn(handle, info?.volume ?? 1f, fadeInTime));
    }

    private static IEnumerator FadeIn(SoundHandle handle, float finalVolume, float duration)
    {
        var t = 0f;
        while (t <= 1f)
        {
            // Progress is the share of the duration that has passed: with a duration of 1 and
            // frames of 0.4, t goes 0.4, 0.8, 1.2, and the clamp makes the last step exactly
            // finalVolume. A duration of zero or less adds 2, which reaches the end in one step
            // and avoids dividing by zero.
            t += duration > 0f ? GameTime.UnscaledDeltaTime / duration : 2f;
            handle.Volume = MathUtil.LerpUnclamped(0f, finalVolume, MathUtil.Clamp01(t));
            yield return null;
        }
    }

    private static IEnumerator FadeOut(SoundHandle handle, float duration, bool stop)
    {
        // Starts from the present volume to avoid a jump: from 0.8, a quarter of the way through
        // gives 0.6.
        var startVolume = handle.Volume;
        var t = 0f;
        while (t <= 1f)
        {
            if (!handle.IsPlaying)
            {
                // Gone during the fade: nothing is left to stop.
                yield break;
            }

            t += duration > 0f ? GameTime.UnscaledDeltaTime / duration : 2f;
            handle.Volume = MathUtil.LerpUnclamped(0f, startVolume, MathUtil.Clamp01(1f - t));
            yield return null;
        }

        // Reached one frame after the volume came to zero. Without the stop the handle stays
        // silent but playing, ready for a fade-in.
        if (stop)
        {
            handle.Stop();
        }
    }
}
