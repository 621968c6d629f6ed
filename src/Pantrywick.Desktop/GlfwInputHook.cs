using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Raylib_cs;

namespace Pantrywick.Desktop;

/// <summary>
/// Hears every left-button press and release, every wheel step and every typed character, as the window system
/// delivers them. Raylib keeps only the button's state per frame, so a click whose press and release both land
/// between two frames would leave no trace; it keeps only the last wheel step of a frame, so a quick turn over a slow
/// frame lost steps; and its queue of typed characters holds 16, so a quick typist (or a paste) on a slow frame lost
/// the rest. This hook chains in front of raylib's own GLFW callbacks and records each event, a
/// button with the pointer's position at that moment. Raylib does not export GLFW, so the setters are found in the
/// library's symbol table; where that is not possible (a stripped build, another platform) <see cref="TryInstall"/>
/// is false (or <see cref="CharsInstalled"/>) and the caller polls.
/// </summary>
internal static unsafe class GlfwInputHook
{
    private static readonly List<(bool Down, Vector2 Position)> Events = new();
    private static readonly StringBuilder Typed = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;
    private static delegate* unmanaged[Cdecl]<IntPtr, uint, void> _raylibCharCallback;
    private static delegate* unmanaged[Cdecl]<IntPtr, double, double, void> _raylibScroll;
    private static float _wheel;

    public static bool Installed { get; private set; }

    /// <summary>Whether typed characters come through the hook rather than raylib's short queue.</summary>
    public static bool CharsInstalled { get; private set; }

    /// <summary>Whether the wheel's steps are added up here (else raylib's last step of the frame is all there is).</summary>
    public static bool WheelInstalled { get; private set; }

    /// <summary>Where raylib's library is and the offsets this hook needs from its symbol table; null where they cannot be found.</summary>
    public static HookSymbols? FindSymbols()
    {
        try
        {
            var path = LoadedLibraryPath("libraylib.so") ?? Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
            if (!File.Exists(path))
            {
                return null;
            }

            var symbols = ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback", "MouseButtonCallback", "glfwSetCharCallback", "CharCallback", "glfwSetScrollCallback", "MouseScrollCallback");
            if (!symbols.ContainsKey("InitWindow") || !symbols.ContainsKey("glfwSetMouseButtonCallback") || !symbols.ContainsKey("MouseButtonCallback"))
            {
                return null;
            }

            return new HookSymbols(
                path,
                symbols["InitWindow"],
                symbols["glfwSetMouseButtonCallback"],
                symbols["MouseButtonCallback"],
                symbols.GetValueOrDefault("glfwSetCharCallback"),
                symbols.GetValueOrDefault("CharCallback"),
                symbols.GetValueOrDefault("glfwSetScrollCallback"),
                symbols.GetValueOrDefault("MouseScrollCallback"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"Mouse events are polled per frame: {ex.Message}");
            return null;
        }
    }

    /// <summary>Chains the hook in front of raylib's callback of the open window.</summary>
    public static bool TryInstall(HookSymbols? symbols)
    {
        if (Installed)
        {
            return true;
        }

        if (symbols == null || !NativeLibrary.TryLoad(symbols.Path, out var library) || !NativeLibrary.TryGetExport(library, "InitWindow", out var initWindow))
        {
            return false;
        }

        var bias = (nint)initWindow - (nint)symbols.InitWindow;
        var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (nint)symbols.SetMouseButtonCallback);
        var window = (IntPtr)Raylib.GetWindowHandle();
        var ours = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton;
        var previous = setCallback(window, ours);
        if (previous != bias + (nint)symbols.MouseButtonCallback)
        {
            // Not raylib's callback: this is not the library we read; put things back and poll instead.
            setCallback(window, previous);
            return false;
        }

        _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        Installed = true;
        if (symbols.SetCharCallback != 0 && symbols.CharCallback != 0)
        {
            var setCharCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (nint)symbols.SetCharCallback);
            var oursChar = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, uint, void>)&OnChar;
            var previousChar = setCharCallback(window, oursChar);
            if (previousChar == bias + (nint)symbols.CharCallback)
            {
                _raylibCharCallback = (delegate* unmanaged[Cdecl]<IntPtr, uint, void>)previousChar;
                CharsInstalled = true;
            }
            else
            {
                setCharCallback(window, previousChar);
            }
        }

        WheelInstalled = InstallScroll(symbols, bias, window);

        // Registered here, on the main thread, not from a static constructor: the symbols are looked up on a
        // worker while the engine is busy elsewhere.
        Runtime.RegisterResetHook(static () =>
        {
            Events.Clear();
            Typed.Clear();
        });
        return true;
    }

    /// <summary>Moves the events heard since the last call into <paramref name="into"/>.</summary>
    public static void Drain(List<(bool Down, Vector2 Position)> into)
    {
        into.AddRange(Events);
        Events.Clear();
    }

    /// <summary>The wheel's steps since the last call, added up.</summary>
    public static float DrainWheel()
    {
        var steps = _wheel;
        _wheel = 0f;
        return steps;
    }

    /// <summary>Moves the characters typed since the last call into <paramref name="into"/>.</summary>
    public static void DrainTyped(StringBuilder into)
    {
        into.Append(Typed);
        Typed.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(IntPtr window, double xoffset, double yoffset)
    {
        _raylibScroll(window, xoffset, yoffset);
        _wheel += (float)yoffset;
    }

    private static bool InstallScroll(HookSymbols symbols, nint bias, IntPtr window)
    {
        if (symbols.SetScrollCallback == 0 || symbols.ScrollCallback == 0)
        {
            return false;
        }

        var setScroll = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(bias + (nint)symbols.SetScrollCallback);
        var ours = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)&OnScroll;
        var previous = setScroll(window, ours);
        if (previous != bias + (nint)symbols.ScrollCallback)
        {
            setScroll(window, previous);
            return false;
        }

        _raylibScroll = (delegate* unmanaged[Cdecl]<IntPtr, double, double, void>)previous;
        Runtime.RegisterResetHook(static () => _wheel = 0f);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnChar(IntPtr window, uint codepoint)
    {
        _raylibCharCallback(window, codepoint);
        if (codepoint is > 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF))
        {
            Typed.Append(char.ConvertFromUtf32((int)codepoint));
        }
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

    /// <summary>The library's file and the symbol offsets (relative to its load address) the hook uses.</summary>
    internal sealed record HookSymbols(string Path, ulong InitWindow, ulong SetMouseButtonCallback, ulong MouseButtonCallback, ulong SetCharCallback, ulong CharCallback, ulong SetScrollCallback, ulong ScrollCallback);
}
