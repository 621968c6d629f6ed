using Pantrywick.Engine.Animation;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// A component that plays one default clip on its object, with no state machine of its own to author: it keeps an
/// animator beside it that holds only that clip.
/// </summary>
public class ClipAnimation : Behaviour
{
    public AnimationClip? clip;

    private Animator? _animator;
    private AnimationClip? _controllerClip;

    public bool IsPlaying => _animator != null && _animator.Enabled && clip != null;

    /// <summary>Plays the default clip from its start.</summary>
    public void Play()
    {
        if (clip == null)
        {
            return;
        }

        _animator ??= GetComponent<Animator>() ?? SceneObject.AddComponent<Animator>();
        if (_controllerClip != clip)
        {
            _animator.Controller = AnimatorController.FromClips(clip.Name, clip);
            _controllerClip = clip;
        }

        _animator.Enabled = true;
        _animator.Play(clip.Name, 0, 0f);
    }

    /// <summary>Stops playback where it is.</summary>
    public void Stop()
    {
        if (_animator != null)
        {
            _animator.Enabled = false;
        }
    }
}
