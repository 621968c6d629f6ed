using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Builds the developer panels that sit beside the views they act on; each hides itself unless its switch is on.</summary>
public static partial class DevPanelsBuilder
{
    public static readonly Vector2 ButtonSize = new(260f, 96f);

    /// <summary>A small titled plate for a panel's buttons.</summary>
    private static RectTransform Plate(string name, Transform parent, string title, Vector2 size, Vector2 anchored)
    {
        var plate = UiKit.Image(name, parent, "ui/panel.svg", size, anchored);
        plate.RaycastTarget = true;
        UiKit.Label("Title", plate.Transform, title, 32f, new Vector2(size.X - 40f, 50f), new Vector2(0f, size.Y / 2f - 40f), UiPalette.Toffee, title: true);
        return plate.RectTransform;
    }

    /// <summary>Win and Lose beside the pause popup's frame.</summary>
    public static GamePauseTestView PauseTestPanel(PauseView pause, float frameWidth)
    {
        var view = pause.SceneObject.AddComponent<GamePauseTestView>();
        var plate = Plate("GamePauseTestView", pause.Transform, "Developer", new Vector2(320f, 340f), new Vector2(frameWidth / 2f + 200f, 0f));
        UiKit.Button("WinButton", plate, "green", "Win", ButtonSize, new Vector2(0f, 30f), view.OnButtonClick_Win);
        UiKit.Button("LoseButton", plate, "red", "Lose", ButtonSize, new Vector2(0f, -95f), view.OnButtonClick_Lose);
        plate.SceneObject.SetActive(false);
        view.viewParent = plate.SceneObject;
        return view;
    }
}
