using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Skeletal characters set walking one after another. Looping, each waits its own walk's length and the round
/// repeats; otherwise they start <see cref="delayTime"/> apart, once.
/// </summary>
public class BunchSpineCharacterAnimationPlayer : Behaviour
{
    public List<SpineCharacterAnimationPlayer> spineCharacters = new();
    public float delayTime = 1f;
    public bool isLoop = true;

    private Routine? _walk;

    public void PlayWalkAnimation()
    {
        StopWalkAnimation();
        if (SceneObject.ActiveInHierarchy)
        {
            _walk = StartRoutine(Walk());
        }
    }

    public void StopWalkAnimation()
    {
        if (_walk != null)
        {
            StopRoutine(_walk);
            _walk = null;
        }
    }

    private IEnumerator Walk()
    {
        do
        {
            var waited = false;
            foreach (var character in spineCharacters)
            {
                if (!character.IsAlive())
                {
                    continue;
                }

                character.PlayWalkAnimation();
                var wait = isLoop ? SkeletonParts.RealDuration(character.animator, character.walkAnimationID) : delayTime;
                waited |= wait > 0f;
                yield return Wait.Seconds(wait);
            }

            // A round with nothing to wait for would spin forever inside one frame.
            if (!waited)
            {
                yield return null;
            }
        }
        while (isLoop);
    }
}
