using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj.MapEditor;

/// <summary>Picks grid cells with the pointer through the map camera while picking is on, and tells who listens.</summary>
public class SelectionManager : Behaviour
{
    public bool isSelectionOn;
    public IsomatricCell? selectedCell;

    static SelectionManager()
    {
        Runtime.RegisterResetHook(() =>
        {
            Instance = null;
            onSelectCell = null;
        });
    }

    public static SelectionManager? Instance { get; private set; }

    public static event Action<IsomatricCell>? onSelectCell;

    public static class Sources
    {
        public static readonly EventSource<Action<IsomatricCell>> onSelectCell =
            new(h => SelectionManager.onSelectCell += h, h => SelectionManager.onSelectCell -= h);
    }

    public static void RaiseOnSelectCell(IsomatricCell cell) => onSelectCell?.Invoke(cell);

    protected override void Awake()
    {
        if (!Instance.IsAlive())
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update() => OnCheckForInput();

    public void OnCheckForInput()
    {
        var camera = MapEditorManager.Instance?.mainMapCam;
        if (!isSelectionOn || !Input.PointerPressed || camera == null || !IsPosInsideCam(camera, Input.PointerPosition))
        {
            return;
        }

        // The panel and an open conversation take their own presses: a cell under them is not picked.
        if (EventSystem.Current.IsPointerOverUI)
        {
            return;
        }

        // The map camera looks straight down its view axis, so the ray along it meets what lies under the pointer.
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        var hits = new List<Collider2D>();
        Physics2D.OverlapPointAll(new Vector2(world.X, world.Y), hits);
        var cell = hits.Select(h => h.SceneObject.GetComponent<IsomatricCell>()).FirstOrDefault(c => c != null);
        if (cell != null)
        {
            OnSelectedCell(cell);
        }
    }

    /// <summary>Whether a screen point lies in the camera's viewport, its edges included.</summary>
    public static bool IsPosInsideCam(Camera2D camera, Vector2 screen)
    {
        var rect = camera.PixelRect;
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return false;
        }

        var x = (screen.X - rect.X) / rect.Width;
        var y = (screen.Y - rect.Y) / rect.Height;
        return x is >= 0f and <= 1f && y is >= 0f and <= 1f;
    }

    public void OnSelectedCell(IsomatricCell cell)
    {
        selectedCell?.OnSelectionStateChange(false);
        selectedCell = cell;
        cell.OnSelectionStateChange(true);
        RaiseOnSelectCell(cell);
    }
}
