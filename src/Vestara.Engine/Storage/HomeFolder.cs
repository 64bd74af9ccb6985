using System.Runtime.InteropServices;

namespace Vestara.Engine.Storage;

/// <summary>
/// The user's real home folder. <c>HOME</c> wins when it names an existing absolute folder; otherwise the
/// account's home from the user database is used, so a stale or relative <c>HOME</c> never sends the saves
/// into whatever folder the game happened to be started from.
/// </summary>
public static class HomeFolder
{
    /// <summary>The home folder, or null when neither <c>HOME</c> nor the account names one that exists.</summary>
    public static string? Find() => Choose(Environment.GetEnvironmentVariable("HOME"), AccountHome(), Directory.Exists);

    /// <summary>The rule with its inputs passed in (for tests).</summary>
    public static string? Choose(string? homeVariable, string? accountHome, Func<string, bool> exists)
    {
        foreach (var candidate in new[] { homeVariable, accountHome })
        {
            if (!string.IsNullOrEmpty(candidate) && Path.IsPathRooted(candidate) && exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    /// <summary>The home folder the system records for this account (not the environment's).</summary>
    private static string? AccountHome()
    {
        if (!OperatingSystem.IsLinux())
        {
            return Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        }

        try
        {
            nint entry = GetPasswordEntry(GetUserId());
            return entry == 0 ? null : Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, PasswdDirOffset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // struct passwd on Linux: name, passwd, uid+gid (4 bytes each), gecos, then dir.
    private static readonly int PasswdDirOffset = (3 * IntPtr.Size) + 8;

    [DllImport("libc", EntryPoint = "getuid")]
    private static extern uint GetUserId();

    [DllImport("libc", EntryPoint = "getpwuid")]
    private static extern nint GetPasswordEntry(uint uid);
}
