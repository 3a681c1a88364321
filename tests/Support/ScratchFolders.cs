namespace Hearthmoor.Tests;

/// <summary>
/// The test run's scratch folders (data folders, maps, scripts), all under one folder of the run that is removed
/// when the run ends, so runs do not leave thousands of folders in the temporary directory.
/// </summary>
public static class ScratchFolders
{
    static readonly string root = MakeRoot();

    static string MakeRoot()
    {
        var dir = Directory.CreateTempSubdirectory("hearthmoor-tests").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        };
        return dir;
    }

    /// <summary>A new empty folder whose name begins with the prefix.</summary>
    public static string New(string prefix) =>
        Directory.CreateDirectory(Path.Combine(root, prefix + "-" + Guid.NewGuid().ToString("N"))).FullName;
}
