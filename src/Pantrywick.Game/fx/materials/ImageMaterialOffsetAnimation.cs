/*
 * Adds speed times frame time to a running offset and hands it to the material each frame, so the
 * scroll rate does not depend on the frame rate.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Scrolls an image's texture offset ("_MainTex") at a steady speed.</summary>
public class ImageMaterialOffsetAnimation : Behaviour
{
    public Image? image;
    public float horizontalSpeed;
    public float verticalSpeed;
    /// <summary>
    /// Holds the accumulated offset rather than a direction, starting at (1, 1).
    /// </summary>
    public Vector2 offsetDirection = new(1f, 1f);

    protected override void Start() => image = GetComponent<Image>();

    protected override void Update()
    {
        offsetDirection.X += horizontalSpeed * GameTime.DeltaTime;
        offsetDirection.Y += verticalSpeed * GameTime.DeltaTime;
        image?.Material?.SetVector("_MainTex_Offset", new Vector4(offsetDirection.X, offsetDirection.Y, 0f, 0f));
    }
}
