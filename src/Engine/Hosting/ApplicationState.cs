namespace Engine;

/// <summary>One run's application settings: its data folders, target frame rate and whether it was asked to quit.</summary>
public sealed class ApplicationState
{
    string? dataPath;

    public ApplicationState(string? productName, string? dataFolder)
    {
        if (productName != null) this.productName = productName;
        dataPath = dataFolder;
    }

    public string productName { get; set; } = "Game";

    public string persistentDataPath
    {
        get => dataPath ??= DefaultDataPath();
        set => dataPath = value;
    }

    public string workingDirectory { get; set; } = Directory.GetCurrentDirectory();

    public int targetFrameRate { get; set; } = 144;

    public bool quitOnBackKey { get; set; }

    public bool QuitRequested { get; internal set; }

    /// <summary>The text last copied; the window host also hands it to the system's clipboard.</summary>
    public string copiedText { get; internal set; } = "";

    /// <summary>Puts text on the system's clipboard; the window host sets it, headless there is none.</summary>
    public Action<string>? systemClipboard;

    public string DefaultDataPath()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, productName);
    }
}
