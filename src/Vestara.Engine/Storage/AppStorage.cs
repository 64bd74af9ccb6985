using Vestara.Engine.Diagnostics;

namespace Vestara.Engine.Storage;

/// <summary>
/// The process-wide storage the game reaches without wiring: the folders and the preference store.
/// The host calls <see cref="Install"/> once at start-up, before any scene is built; tests call it with a
/// temp folder. Reading before that fails loudly rather than touching the user's real folders.
/// </summary>
public static class AppStorage
{
    private static AppFolders? folders;
    private static PreferenceStore? preferences;

    public static AppFolders Folders => folders ?? throw NotInstalled();

    public static PreferenceStore Preferences => preferences ?? throw NotInstalled();

    /// <summary>The preference store, or null before <see cref="Install"/> (hosts in tests may run without one).</summary>
    public static PreferenceStore? InstalledPreferences => preferences;

    /// <summary>Points storage and the log file at <paramref name="appFolders"/> and loads the preferences.</summary>
    public static void Install(AppFolders appFolders)
    {
        folders = appFolders;
        Log.UseFile(appFolders.DataFile(Log.FileName));
        preferences = new PreferenceStore(appFolders.DataFile(PreferenceStore.FileName));
    }

    private static InvalidOperationException NotInstalled() => new("AppStorage.Install has not run yet");
}
