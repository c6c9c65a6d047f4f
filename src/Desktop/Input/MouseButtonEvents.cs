using System.Runtime.InteropServices;
using Raylib_cs;

namespace HotelDesktop.Input;

/// <summary>
/// The left mouse button's presses and releases as events, in the order they came. Raylib only
/// keeps the button's state between two frames, so a press and release that both arrive between
/// frames (a quick click, a touchpad tap) leave no trace there. GLFW, linked into raylib, does call
/// back for every edge: this hooks its mouse-button callback, keeps the edges, and hands each on to
/// raylib's own callback. Where GLFW's functions cannot be found (raylib built without its symbols,
/// another system) nothing is hooked and the host polls raylib's state as before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Press = 1;
    private const int Capacity = 64;

    private static readonly bool[] s_edges = new bool[Capacity];
    private static int s_first;
    private static int s_count;
    private static delegate* unmanaged<IntPtr, int, int, int, void> s_raylibCallback;

    /// <summary>Whether the hook is in place, so that the edges come from here.</summary>
    public static bool Hooked { get; private set; }

    /// <summary>
    /// GLFW's functions that the hook calls, found in raylib's symbol table: a read of its library
    /// file, which may run on any thread, as the window opens. Null where they cannot be found.
    /// </summary>
    public static (IntPtr CurrentContext, IntPtr SetCallback)? FindEntryPoints()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, nameof(Raylib.InitWindow), out var initWindow)
            || ElfSymbols.Find(initWindow, nameof(Raylib.InitWindow), ["glfwGetCurrentContext", "glfwSetMouseButtonCallback"]) is not [var currentContext, var setCallback])
        {
            return null;
        }

        return (currentContext, setCallback);
    }

    /// <summary>
    /// Hooks the callback of the current window through <paramref name="entryPoints"/> (from
    /// <see cref="FindEntryPoints"/>; call once the window is open, on its thread); returns whether it could.
    /// </summary>
    public static bool TryHook((IntPtr CurrentContext, IntPtr SetCallback)? entryPoints)
    {
        if (Hooked)
        {
            return true;
        }

        if (entryPoints is not var (currentContext, setCallback))
        {
            return false;
        }

        var window = ((delegate* unmanaged<IntPtr>)currentContext)();
        if (window == IntPtr.Zero)
        {
            return false;
        }

        s_raylibCallback = (delegate* unmanaged<IntPtr, int, int, int, void>)((delegate* unmanaged<IntPtr, IntPtr, IntPtr>)setCallback)(window, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnMouseButton);
        Hooked = true;
        return true;
    }

    /// <summary>Takes the oldest edge not yet taken: true for a press, false for a release; false from the method when none waits.</summary>
    public static bool TryTake(out bool pressed)
    {
        pressed = false;
        if (s_count == 0)
        {
            return false;
        }

        pressed = s_edges[s_first];
        s_first = (s_first + 1) % Capacity;
        s_count--;
        return true;
    }

    /// <summary>GLFW calls this from its event polling, on the window's thread.</summary>
    [UnmanagedCallersOnly]
    private static void OnMouseButton(IntPtr window, int button, int action, int modifiers)
    {
        if (button == LeftButton && s_count < Capacity)
        {
            s_edges[(s_first + s_count) % Capacity] = action == Press;
            s_count++;
        }

        if (s_raylibCallback != null)
        {
            s_raylibCallback(window, button, action, modifiers);
        }
    }
}
