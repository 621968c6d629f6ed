using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Particles;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>A flying reward icon that can cycle sprite frames (scaled time) and spin (real time).</summary>
public class AnimatedObject : Behaviour
{
    /// <summary>Burst played where the icon lands (optional).</summary>
    public ParticleSystem? blastParticles;

    public Image? currentRewardImage;
    public Sprite[] sprites = [];

    /// <summary>Frame steps per scaled second; the remainder is dropped at each step.</summary>
    public float speed = 50f;

    public bool isSpriteSheetAnimationOn;
    public bool isRotating;
    public Vector3 direction = new(0f, 0f, 1f);

    /// <summary>Hundreds of degrees per real second.</summary>
    public float rotationSpeed = 1f;

    public Vector3 endRotationValue;
    public float time;
    public int index;

    public void StopAnimation()
    {
        StopRotation();
        StopSpriteSheetAnimation();
    }

    public void StopRotation()
    {
        if (isRotating)
        {
            isRotating = false;
            Transform.Rotation = endRotationValue.Z;
        }
    }

    public void StopSpriteSheetAnimation()
    {
        if (isSpriteSheetAnimationOn)
        {
            isSpriteSheetAnimationOn = false;
            if (sprites.Length > 0 && currentRewardImage != null)
            {
                currentRewardImage.Sprite = sprites[0];
            }
        }
    }

    public void PlayBlastParticle() => blastParticles?.Play();

    /// <summary>Stops the cycling and keeps the frame shown.</summary>
    public void SetDefaultSprite() => isSpriteSheetAnimationOn = false;

    protected override void Update()
    {
        if (isSpriteSheetAnimationOn && sprites.Length > 0)
        {
            time += GameTime.DeltaTime * speed;
            if (time >= 1f)
            {
                index = (index + 1) % sprites.Length;
                if (currentRewardImage != null)
                {
                    currentRewardImage.Sprite = sprites[index];
                }

                time = 0f;
            }
        }

        if (isRotating)
        {
            Transform.LocalRotation += direction.Z * (rotationSpeed * GameTime.UnscaledDeltaTime * 100f);
        }
    }
}
