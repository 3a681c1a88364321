namespace Engine;

/// <summary>The application around the running game: data folders, target frame rate, quitting; kept by its runtime.</summary>
public static class Application
{
    static ApplicationState A => Runtime.Current.application;

    /// <summary>Names the per-user data folder.</summary>
    public static string productName { get => A.productName; set => A.productName = value; }

    /// <summary>The persistent data folder (preference store, save files); the platform's per-user folder unless set.</summary>
    public static string persistentDataPath { get => A.persistentDataPath; set => A.persistentDataPath = value; }

    /// <summary>Stands in for the working directory of files the game names relative to it.</summary>
    public static string workingDirectory { get => A.workingDirectory; set => A.workingDirectory = value; }

    public static int targetFrameRate { get => A.targetFrameRate; set => A.targetFrameRate = value; }

    /// <summary>Whether the platform's back key leaves the application (it maps to nothing on the desktop).</summary>
    public static bool quitOnBackKey { get => A.quitOnBackKey; set => A.quitOnBackKey = value; }

    public static bool QuitRequested => A.QuitRequested;

    /// <summary>Flushes the preference store, then asks the host to end the run after this frame.</summary>
    public static void Quit()
    {
        Prefs.Save();
        A.QuitRequested = true;
    }

    /// <summary>Copies text for the player to paste elsewhere (a run's seed, say).</summary>
    public static void CopyText(string text)
    {
        A.copiedText = text;
        A.systemClipboard?.Invoke(text);
    }

    public static string copiedText => A.copiedText;

    public static string DefaultDataPath() => A.DefaultDataPath();

    /// <summary>A path under the working directory, for files the game names relative to it.</summary>
    public static string InWorkingDirectory(string relative) => Path.Combine(workingDirectory, relative);
}
