using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;
using QuarnProj;

namespace Pantrywick.Game.Tests.Shell.UI;

/// <summary>A game host with the common canvas built as the start scene builds it, on a 0.25 s step.</summary>
public sealed class UiTestScope : IDisposable
{
    public UiTestScope(float stepSeconds = 0.25f)
    {
        Game = new GameTestHost(stepSeconds);
        Screen.SetSize(1920, 1080);
        CanvasRect = RectTransform.Create("CommonCanvas");
        Common = CanvasRect.SceneObject.AddComponent<CommonUIManger>();
        CommonCanvasBuilder.Build(CanvasRect, Common);
    }

    public GameTestHost Game { get; }

    public Pantrywick.Engine.Testing.TestHost Host => Game.Host;

    public RectTransform CanvasRect { get; }

    public CommonUIManger Common { get; }

    /// <summary>Timings that are exact in binary on the 0.25 s step: parts 0.5 s apart by 0.25 s, fades of 0.5 s.</summary>
    public static PopUpAnimationProfile ExactProfile() => new()
    {
        interval = new Vector2(0.25f, 0.25f),
        speed = new Vector2(0.5f, 0.5f),
        startScale = new Vector3(0.5f, 0.5f, 1f),
        endScale = Vector3.One,
        xInCurve = Curve.Linear(0f, 0f, 1f, 1f),
        yInCurve = Curve.Linear(0f, 0f, 1f, 1f),
        xOutCurve = Curve.Linear(0f, 0f, 1f, 1f),
        yOutCurve = Curve.Linear(0f, 0f, 1f, 1f),
        bgColor = Gradient.Between(Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.5f)),
        bgSpeed = new Vector2(0.5f, 0.5f),
    };

    /// <summary>A popup on the common canvas with the exact profile and <paramref name="parts"/> parts.</summary>
    public PopUpView Popup(string name, int parts = 1)
    {
        var view = UiKit.Popup<PopUpView>(name, CanvasRect, name, new Vector2(600f, 400f), out _);
        view.animationProfile = ExactProfile();
        view.objects = view.objects.Take(parts).ToArray();
        return view;
    }

    public void Dispose() => Game.Dispose();
}
