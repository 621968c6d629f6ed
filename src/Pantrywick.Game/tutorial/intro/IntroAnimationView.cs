using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Input = Pantrywick.Engine.Input.Input;

namespace QuarnProj;

/// <summary>
/// The first-run intro, shown by the start screen's first launch before the first level: its clips play one
/// after another, each switching scene objects at its frames; a clip may wait for a tap; Skip ends it at any
/// point. The end records the first run, reports it and loads the level whose data it began loading.
/// </summary>
public sealed class IntroAnimationView : BaseView
{
    public FrameSequencePlayer? videoPlayer;

    public IntroVideoData[] introVideoDatas = Array.Empty<IntroVideoData>();

    /// <summary>A clip that waits for no tap hands over this many frames before its end.</summary>
    public const int FramesLeftAtHandOver = 5;

    private Routine? _frameRoutine;
    private Routine? _dataLoad;
    private bool _finished;

    public override void ShowView()
    {
        base.ShowView();
        AddToOpenBaseView();
        _finished = false;
        _dataLoad = RestaurantLoader.Instance?.OnLoadRestaurantDataOfLevelBehindView(null);
        Log.Info("Intro playing");
        StartRoutine(PlayRoutine());
    }

    public override void HideView()
    {
        if (!_finished)
        {
            _finished = true;
            Prefs.SetInt(MainView.FirstTimeLoadKey, 1);
            Prefs.Save();
            AnalyticsManager.LogCinematicsEvent();
            Log.Info("Intro over");
            LoadLevel();
        }

        RemoveFromOpenBaseView();
        base.HideView();
    }

    /// <summary>The back key skips, as Skip does: the intro covers the start screen, and nothing else answers it there.</summary>
    public override void OnBackButtonPressed() => OnButtonClick_Skip();

    public void OnButtonClick_Skip()
    {
        if (_finished)
        {
            return;
        }

        AnalyticsManager.LogCinematicsSkipEvent();
        StopAllRoutines();
        _frameRoutine = null;
        HideView();
    }

    private IEnumerator PlayRoutine()
    {
        for (var i = 0; i < introVideoDatas.Length; i++)
        {
            var handle = AssetManager.Instance?.LoadAsset<FrameSequence>(string.Format(CultureInfo.InvariantCulture, AssetManager.IntroAnimationKey, i + 1), false);
            if (handle == null)
            {
                continue;
            }

            while (!handle.IsDone)
            {
                yield return null;
            }

            if (handle.Result != null)
            {
                introVideoDatas[i].clip = handle.Result;
            }
        }

        var player = videoPlayer;
        for (var i = 0; i < introVideoDatas.Length; i++)
        {
            var data = introVideoDatas[i];
            Log.Info($"Intro clip {i + 1} of {introVideoDatas.Length}: {data.clip?.name ?? "none"}");
            if (player != null)
            {
                player.clip = data.clip;
                player.isLooping = data.isLooping;
                player.Play();
            }

            if (_frameRoutine != null)
            {
                StopRoutine(_frameRoutine);
            }

            _frameRoutine = StartRoutine(FrameRoutine(data));
            if (data.waitForTap)
            {
                // Only a touch that begins once the clip shows counts, never one held from before.
                yield return null;
                while (!Input.PointerPressed)
                {
                    yield return null;
                }

                StopRoutine(_frameRoutine);
                _frameRoutine = null;
            }
            else
            {
                while (player != null && player.frame < player.frameCount - FramesLeftAtHandOver)
                {
                    yield return null;
                }

                player?.Stop();
            }
        }

        HideView();
    }

    private IEnumerator FrameRoutine(IntroVideoData data)
    {
        var player = videoPlayer;
        while (player != null && player.frame < player.frameCount - 1)
        {
            if (player.frame >= data.enableAtFrame && data.objectsToEnable.Count > 0 && !data.objectsToEnable[0].ActiveSelf)
            {
                data.objectsToEnable.ForEach(o => o.SetActive(true));
            }

            if (player.frame >= data.disableAtFrame && data.objectsToDisable.Count > 0 && data.objectsToDisable[0].ActiveSelf)
            {
                data.objectsToDisable.ForEach(o => o.SetActive(false));
            }

            yield return null;
        }
    }

    /// <summary>The level through the game mode once the data begun at the show has loaded.</summary>
    private void LoadLevel()
    {
        var loader = RestaurantLoader.Instance;
        if (GameManager.Instance == null)
        {
            SceneLoader.Instance?.LoadLevelSceneBehindCurtain(SceneType.Home_UI, LevelType.NORMAL);
            return;
        }

        if (loader != null && _dataLoad is { IsRunning: true })
        {
            // A skip before the data is in: the running load calls the level load at its end.
            loader.actionToCallOnDataLoaded = () => GameManager.Instance?.OnGameLoad();
            return;
        }

        GameManager.Instance.OnGameLoad();
    }
}
