namespace Engine;

/// <summary>The application around the game: data folders, target frame rate, quitting.</summary>
public static class Application
{
    /// <summary>Names the per-user data folder.</summary>
    public static string productName { get; set; } = "Game";

    static string dataPath;

    /// <summary>The persistent data folder (preference store, save files); the platform's per-user folder unless set.</summary>
    public static string persistentDataPath
    {
        get => dataPath ??= DefaultDataPath();
        set => dataPath = value;
    }

    /// <summary>Stands in for the working directory of files the game names relative to it.</summary>
    public static string workingDirectory { get; set; } = Directory.GetCurrentDirectory();

    public static int targetFrameRate { get; set; } = 144;

    /// <summary>Whether the platform's back key leaves the application (it maps to nothing on the desktop).</summary>
    public static bool quitOnBackKey { get; set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Flushes the preference store, then asks the host to end the run after this frame.</summary>
    public static void Quit()
    {
        Prefs.Save();
        QuitRequested = true;
    }

    internal static void ResetQuit() => QuitRequested = false;

    public static string DefaultDataPath()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, productName);
    }

    /// <summary>A path under the working directory, for files the game names relative to it.</summary>
    public static string InWorkingDirectory(string relative) => Path.Combine(workingDirectory, relative);
}
