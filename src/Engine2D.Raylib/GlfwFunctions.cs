using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine2D.RaylibBackend;

/// <summary>
/// The few functions of the window library (GLFW) that Raylib links in without exporting them,
/// found through the symbol table of the Raylib library this process loaded. The place found is
/// trusted only when Raylib's exported functions sit exactly where the same table puts them.
/// </summary>
internal sealed unsafe class GlfwFunctions
{
    /// <summary>GLFW_PLATFORM_WAYLAND: the library can open windows on a Wayland compositor.</summary>
    private const int WaylandPlatform = 0x00060003;

    private static readonly string[] anchors = ["InitWindow", "EndDrawing", "GetMousePosition"];
    private static readonly string[] needed = ["glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwPlatformSupported"];
    private static readonly Lazy<(GlfwFunctions? Functions, string Why)> located = new(Locate);

    private readonly delegate* unmanaged[Cdecl]<IntPtr> getCurrentContext;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> setMouseButtonCallback;
    private readonly delegate* unmanaged[Cdecl]<int, int> platformSupported;

    private GlfwFunctions(IReadOnlyDictionary<string, IntPtr> at)
    {
        getCurrentContext = (delegate* unmanaged[Cdecl]<IntPtr>)at["glfwGetCurrentContext"];
        setMouseButtonCallback = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)at["glfwSetMouseButtonCallback"];
        platformSupported = (delegate* unmanaged[Cdecl]<int, int>)at["glfwPlatformSupported"];
    }

    /// <summary>The functions, or null with the reason they could not be found.</summary>
    public static GlfwFunctions? Find(out string why)
    {
        var (functions, reason) = located.Value;
        why = reason;
        return functions;
    }

    /// <summary>Whether this build of the window library can use a Wayland compositor (callable before the window opens).</summary>
    public bool SupportsWayland => platformSupported(WaylandPlatform) != 0;

    /// <summary>The window Raylib opened (its context is the current one on the main thread).</summary>
    public IntPtr CurrentWindow => getCurrentContext();

    /// <summary>Sets the mouse button callback of <paramref name="window"/>; gives the one it replaces.</summary>
    public IntPtr SetMouseButtonCallback(IntPtr window, IntPtr callback) => setMouseButtonCallback(window, callback);

    private static (GlfwFunctions?, string) Locate()
    {
        if (!OperatingSystem.IsLinux()) return (null, "the window library's functions are looked up on Linux only");
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var anchor = NativeLibrary.GetExport(library, anchors[0]);
            if (MappedFile(anchor) is not { } path) return (null, "the Raylib library file was not found among the mapped files");
            var offsets = ElfSymbols.ReadFunctions(path, anchors.Concat(needed).ToHashSet(StringComparer.Ordinal));
            if (offsets is null || needed.Any(n => !offsets.ContainsKey(n)) || anchors.Any(n => !offsets.ContainsKey(n)))
                return (null, $"'{path}' keeps no symbol table with the window library's functions");
            var loadedAt = anchor - (nint)offsets[anchors[0]];
            if (anchors.Any(n => NativeLibrary.GetExport(library, n) != loadedAt + (nint)offsets[n]))
                return (null, $"the symbol table of '{path}' does not match the loaded library");
            return (new GlfwFunctions(needed.ToDictionary(n => n, n => loadedAt + (nint)offsets[n])), string.Empty);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>The file mapped at <paramref name="address"/>, from the process's own memory map.</summary>
    private static string? MappedFile(IntPtr address)
    {
        var target = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)) continue;
            if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)) continue;
            if (target < start || target >= end) continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }
}
