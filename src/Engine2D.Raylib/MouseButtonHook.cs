using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// Hears every mouse button press and release as the window library reports it, ahead of
/// Raylib's own handler (which is still called), so the game sees both halves of a click that
/// begins and ends between two frames. Raylib reports only the state at each frame, where such a
/// click leaves no trace.
/// </summary>
internal static unsafe class MouseButtonHook
{
    private const int Press = 1;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibHandler;
    private static PointerRecorder? recorder;

    /// <summary>
    /// Sends the window's button reports to <paramref name="into"/>; false with the reason when the
    /// window library cannot be reached, and then only Raylib's per-frame state is left.
    /// </summary>
    public static bool Install(PointerRecorder into, out string why)
    {
        var glfw = GlfwFunctions.Find(out why);
        if (glfw is null) return false;
        var window = glfw.CurrentWindow;
        if (window == IntPtr.Zero)
        {
            why = "the window library has no current window";
            return false;
        }
        recorder = into;
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> ours = &OnButton;
        raylibHandler = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)glfw.SetMouseButtonCallback(window, (IntPtr)ours);
        return true;
    }

    /// <summary>Called by the window library on the main thread while Raylib polls events.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (raylibHandler != null) raylibHandler(window, button, action, mods);
        if (button is < 0 or > (int)PointerButton.Middle || recorder is null) return;
        // Raylib's pointer is where the last motion report before this one left it.
        var at = Screen.WindowToDesign(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        recorder.Record((PointerButton)button, action == Press, at);
    }
}
