using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>
/// Hears every left-button press and release as the window system delivers it. Raylib keeps only the button's
/// state per frame, so a click whose press and release both land between two frames would leave no trace;
/// this hook chains in front of raylib's own GLFW button callback and records each event with the pointer's
/// position at that moment. Raylib does not export GLFW, so the setter is found in the library's symbol
/// table; where that is not possible (a stripped build, another platform) <see cref="TryInstall"/> is false
/// and the caller polls.
/// </summary>
internal static unsafe class GlfwMouseHook
{
    private static readonly List<(bool Down, Vector2 Position)> Events = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    static GlfwMouseHook()
    {
        Runtime.RegisterResetHook(static () => Events.Clear());
    }

    public static bool Installed { get; private set; }

    public static bool TryInstall()
    {
        if (Installed)
        {
            return true;
        }

        try
        {
            var path = LoadedLibraryPath("libraylib.so");
            if (path == null || !NativeLibrary.TryLoad(path, out var library))
            {
                return false;
            }

            var symbols = ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback");
            if (symbols.Count < 3 || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow))
            {
                return false;
            }

            var bias = (nint)initWindow - (nint)symbols["InitWindow"];
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = (IntPtr)Raylib.GetWindowHandle();
            var ours = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton;
            var previous = setCallback(window, ours);
            if (previous != bias + (nint)symbols["MouseButtonCallback"])
            {
                // Not raylib's callback: this is not the library we read; put things back and poll instead.
                setCallback(window, previous);
                return false;
            }

            _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
            Installed = true;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"Mouse events are polled per frame: {ex.Message}");
            return false;
        }
    }

    /// <summary>Moves the events heard since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<(bool Down, Vector2 Position)> into)
    {
        into.AddRange(Events);
        Events.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Raylib first, so the position it reports is the one this event carries.
        _raylibCallback(window, button, action, mods);
        if (button == (int)MouseButton.Left && action is 0 or 1)
        {
            Events.Add((action == 1, Raylib.GetMousePosition()));
        }
    }

    private static string? LoadedLibraryPath(string fileName)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps))
        {
            return null;
        }

        foreach (var line in File.ReadLines(maps))
        {
            var at = line.IndexOf('/');
            if (at >= 0 && line.EndsWith(fileName, StringComparison.Ordinal))
            {
                return line[at..];
            }
        }

        return null;
    }
}
