using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// The one way the game writes and reads files. A write goes to a temporary file of this process beside the target,
/// is flushed to the disk and then renamed over the target, so a crash, a full disk or a second copy of the game
/// never leaves a half-written or torn file. A read takes regular files only, up to a size cap.
/// </summary>
public static class SafeFile
{
    /// <summary>No file the game reads is anywhere near this; a bigger one is not the game's.</summary>
    public const int MaxReadBytes = 16 * 1024 * 1024;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the whole file or, on any failure, leaves the old one as it was and removes the temporary file.</summary>
    /// <param name="through">Stands between the bytes and the temporary file; tests give one that fails as a full disk does.</param>
    public static void WriteAllBytes(string path, byte[] bytes, Func<Stream, Stream>? through = null) =>
        Write(path, bytes, through, null, (tmp, full) => File.Move(tmp, full, overwrite: true));

    /// <summary>
    /// Writes the whole file as <see cref="WriteAllBytes"/> does and keeps the one it replaces: that becomes
    /// <paramref name="olderVersions"/>[0], the one there moves to [1], and so on; the one at the last place goes.
    /// </summary>
    /// <param name="written">The write time the new file carries (a version put back keeps the time it was made); now when null.</param>
    /// <param name="beforeMove">Called with each file about to be renamed; tests throw from it to stop the rotation as a kill would.</param>
    public static void WriteAllBytesKeeping(string path, byte[] bytes, IReadOnlyList<string> olderVersions, DateTime? written = null,
                                            Action<string>? beforeMove = null) =>
        Write(path, bytes, null, written, (tmp, full) => ReplaceKeeping(tmp, full, olderVersions, beforeMove));

    static void Write(string path, byte[] bytes, Func<Stream, Stream>? through, DateTime? written, Action<string, string> commit)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // unique per process and per write, so two copies of the game never write into one temporary file
        var tmp = $"{full}.{Environment.ProcessId}.{RandomNumberGenerator.GetHexString(8, true)}.tmp";
        try
        {
            using (var file = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                var target = through?.Invoke(file) ?? file;
                target.Write(bytes);
                target.Flush();
                // on the disk before the rename makes it the file, or a power cut could leave an empty one
                file.Flush(flushToDisk: true);
            }
            if (written is { } time) File.SetLastWriteTimeUtc(tmp, time);
            commit(tmp, full);
        }
        catch
        {
            try { File.Delete(tmp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Moves the older versions along from the oldest end, then puts the new file in the target's place while the
    /// old one takes the first older place. Each rename is whole, so a kill at any moment leaves the target holding
    /// the old file or the new one, and every older version at its place or the next.
    /// </summary>
    static void ReplaceKeeping(string tmp, string full, IReadOnlyList<string> olderVersions, Action<string>? beforeMove)
    {
        if (olderVersions.Count == 0 || !File.Exists(full))
        {
            File.Move(tmp, full, overwrite: true);
            return;
        }
        for (int i = olderVersions.Count - 1; i > 0; i--)
        {
            if (!File.Exists(olderVersions[i - 1])) continue;
            beforeMove?.Invoke(olderVersions[i - 1]);
            File.Move(olderVersions[i - 1], olderVersions[i], overwrite: true);
        }
        beforeMove?.Invoke(full);
        // the old file is linked at its older place before the new one is renamed over it, so the target is never missing
        File.Replace(tmp, full, olderVersions[0]);
    }

    /// <summary>Reads a whole regular file of at most <paramref name="maxBytes"/>; says what it found instead of throwing.</summary>
    public static FileRead TryReadAllBytes(string path, int maxBytes = MaxReadBytes)
    {
        try
        {
            if (Directory.Exists(path)) return Rejected("it is a folder");
            var entry = new FileInfo(path);
            if (!entry.Exists) return new FileRead(FileRead.Outcome.Missing, null, "there is no such file");
            var target = entry.LinkTarget == null ? entry : entry.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
            if (target == null || !target.Exists) return Rejected("it is a link to nothing");
            // pipes, devices and sockets report a size of 0 like an empty file; none is worth opening, and
            // opening a pipe would wait for a writer that never comes
            if (target.Length == 0) return Rejected("it is empty or not a regular file");
            if (target.Length > maxBytes) return Rejected($"it is larger than {maxBytes / (1024 * 1024)} MB");
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = new byte[Math.Min(stream.Length, maxBytes)];
            int got = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (got < bytes.Length) Array.Resize(ref bytes, got);
            return new FileRead(FileRead.Outcome.Read, bytes, null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return new FileRead(FileRead.Outcome.Missing, null, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(FileRead.Outcome.Unreadable, null, e.Message);
        }
    }

    static FileRead Rejected(string why) => new(FileRead.Outcome.Rejected, null, why);

    /// <summary>The lines of a text file read as <see cref="TryReadAllBytes"/> does; an <see cref="IOException"/> says why it could not.</summary>
    public static string[] ReadAllLines(string path)
    {
        var read = TryReadAllBytes(path);
        if (read.outcome == FileRead.Outcome.Missing) throw new FileNotFoundException(read.problem, path);
        if (read.outcome != FileRead.Outcome.Read) throw new IOException($"{path}: {read.problem}");
        var lines = new List<string>();
        using var reader = new StringReader(Encoding.UTF8.GetString(read.bytes!).TrimStart('\uFEFF'));
        for (var line = reader.ReadLine(); line != null; line = reader.ReadLine()) lines.Add(line);
        return lines.ToArray();
    }

    /// <summary>Null when files can be made in the folder (made if missing), otherwise why not.</summary>
    public static string? FolderProblem(string folder)
    {
        try
        {
            if (File.Exists(folder)) return "it is a file, not a folder";
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".probe.{Environment.ProcessId}.{RandomNumberGenerator.GetHexString(8, true)}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// <summary>Logs that a file could not be used and renames it aside so the next write does not destroy it; false when it stays in the way.</summary>
    public static bool SetAside(string path, string reason)
    {
        var aside = path + ".bad";
        for (int i = 1; File.Exists(aside) || Directory.Exists(aside); i++) aside = $"{path}.bad{i}";
        try
        {
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, aside);
            else File.Move(path, aside);
            Log.Line($"could not read {path} ({reason}); kept it as {aside} and went on without it");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"could not read {path} ({reason}); could not move it aside either ({e.Message})");
            return false;
        }
    }
}
