using System.Runtime.InteropServices;

namespace Engine2D;

/// <summary>
/// The user's own folders, always absolute: a relative or missing home would put saves wherever
/// the game happened to be started from.
/// </summary>
public static class UserFolders
{
    /// <summary>
    /// The folder the game keeps its data in, named after the product, or null when this user has
    /// no absolute home folder at all.
    /// </summary>
    public static string? DataFolder(string productName)
    {
        var root = OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify)
            : DataRoot(Environment.GetEnvironmentVariable, PasswdHome);
        return Path.IsPathFullyQualified(root ?? string.Empty) ? Path.Combine(root!, productName) : null;
    }

    /// <summary>The user's documents folder when it exists, else the home folder; null without an absolute home.</summary>
    public static string? Documents()
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        if (Path.IsPathFullyQualified(documents) && Directory.Exists(documents)) return documents;
        return OperatingSystem.IsWindows()
            ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify)
            : Home(Environment.GetEnvironmentVariable, PasswdHome);
    }

    /// <summary>
    /// The base data folder by the XDG rules: XDG_DATA_HOME when absolute, else .local/share in the
    /// home folder (see <see cref="Home"/>).
    /// </summary>
    internal static string? DataRoot(Func<string, string?> environment, Func<string?> passwdHome)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (IsAbsolute(xdg)) return xdg;
        var home = Home(environment, passwdHome);
        return home is null ? null : Path.Combine(home, ".local", "share");
    }

    /// <summary>HOME when it names an existing absolute folder, else the home of the user's account entry.</summary>
    internal static string? Home(Func<string, string?> environment, Func<string?> passwdHome)
    {
        var home = environment("HOME");
        if (IsAbsolute(home) && Directory.Exists(home)) return home;
        var account = passwdHome();
        return IsAbsolute(account) ? account : null;
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path);

    /// <summary>The home folder of the account entry of the running user (Linux), or null.</summary>
    internal static string? PasswdHome()
    {
        if (!OperatingSystem.IsLinux()) return null;
        const int tooSmall = 34; // ERANGE
        for (var size = 4096; size <= 1 << 20; size *= 4)
        {
            var buffer = Marshal.AllocHGlobal(size);
            try
            {
                var status = Passwd.getpwuid_r(Passwd.getuid(), out var entry, buffer, size, out var found);
                if (status == tooSmall) continue;
                return status == 0 && found != IntPtr.Zero ? Marshal.PtrToStringUTF8(entry.Directory) : null;
            }
            finally
            {
                Marshal.FreeHGlobal(buffer);
            }
        }
        return null;
    }

    /// <summary>The C library's account lookup; the layout is glibc's struct passwd.</summary>
    private static class Passwd
    {
        [StructLayout(LayoutKind.Sequential)]
        public struct Entry
        {
            public IntPtr Name;
            public IntPtr Password;
            public uint UserId;
            public uint GroupId;
            public IntPtr Gecos;
            public IntPtr Directory;
            public IntPtr Shell;
        }

        [DllImport("libc", SetLastError = false)]
        public static extern uint getuid();

        [DllImport("libc", SetLastError = false)]
        public static extern int getpwuid_r(uint uid, out Entry entry, IntPtr buffer, nint size, out IntPtr result);
    }
}
