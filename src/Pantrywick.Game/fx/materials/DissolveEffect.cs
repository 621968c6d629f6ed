using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Particles;

namespace QuarnProj;

/// <summary>The token event board's decor: re-reveals the unlocked items on start, reveals the next one, snows at the end.</summary>
public class DissolveEffect : Behaviour
{
    /// <summary>Scaled seconds the other items stay dimmed while one is revealed.</summary>
    public const float DimSeconds = 4f;

    public List<DissolveAnimation> decor = new();
    public ParticleSystem[] snowPS = [];

    public void Init(int index)
    {
        ResetColor();
        for (var k = 0; k < Math.Min(index, decor.Count); k++)
        {
            PlayAnimationOnIndex(k);
        }
    }

    public void PlayAnimationOnIndex(int index)
    {
        // The board's count and the decor list are authored apart; an index past the list reveals nothing.
        if (index < 0 || index >= decor.Count)
        {
            return;
        }

        decor[index].PlayUnlockAnimation();
        SetFadValue(index);
        if (index == decor.Count - 1)
        {
            foreach (var snow in snowPS)
            {
                snow.SceneObject.SetActive(true);
                snow.Play();
            }
        }
    }

    public void SetFadValue(int currentIndex)
    {
        for (var i = 0; i < decor.Count; i++)
        {
            if (i != currentIndex)
            {
                decor[i].SetFadeOpacity(1f, 0.7f);
            }
        }

        Invoke(ResetFadValue, DimSeconds);
    }

    public void ResetFadValue()
    {
        foreach (var item in decor)
        {
            item.SetFadeOpacity(0.7f, 1f);
        }
    }

    public void ResetColor()
    {
        foreach (var item in decor)
        {
            item.ResetAnimation();
        }
    }

    protected override void Update()
    {
        if (!DevelopmentKeys.IsOn)
        {
            return;
        }

        if (Input.GetKeyDown(Key.A))
        {
            PlayAnimationOnIndex(0);
        }

        if (Input.GetKeyDown(Key.B))
        {
            PlayAnimationOnIndex(1);
        }

        if (Input.GetKeyDown(Key.C))
        {
            PlayAnimationOnIndex(2);
            PlayAnimationOnIndex(3);
        }

        if (Input.GetKeyDown(Key.O))
        {
            ResetColor();
        }
    }
}
