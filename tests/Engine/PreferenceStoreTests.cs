/*
 * Checks how PreferenceStore loads and saves its one file in a scratch folder, and what it does
 * when that file is bad, unreadable or cannot be written. Two kinds of trouble are kept apart:
 * content or path entries that can't be a profile are moved to a ".bad" name and replaced, while a
 * profile that can't be opened stays untouched and saving is refused. Tests usually save, then
 * build a second store on the same folder, since that is what proves the values reached the disk.
 * The last test goes below the store to SafeFile, with two writers on one path.
 */
using Engine;

namespace Hearthmoor.Tests.Engine;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_reload_with_their_types_and_case_sensitive_keys()
    {
        var dir = ScratchFolders.New("prefs");
        var store = new PreferenceStore(dir);
        store.SetInt("Gold", 30);
        store.SetFloat("CritChance", 5.1f);
        store.SetString("ItemTypeSlot1", "Rusty Sword");
        store.SetInt("gold", 1);
        store.Save();

        var again = new PreferenceStore(dir);
        Assert.Equal(30, again.GetInt("Gold"));
        Assert.Equal(1, again.GetInt("gold"));
        Assert.Equal(5.1f, again.GetFloat("CritChance"));
        Assert.Equal("Rusty Sword", again.GetString("ItemTypeSlot1"));
        Assert.Equal(500, again.GetInt("playerMaxHealth", 500));
        // The key exists but holds a float, so reading it as an int gives the default 0 and not a
        // rounded 5.
        Assert.Equal(0, again.GetInt("CritChance"));
        again.DeleteKey("Gold");
        Assert.False(again.HasKey("Gold"));
        again.DeleteAll();
        Assert.Empty(again.Keys);
        // A save goes through a ".tmp" file, which must be gone once the save has ended.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Gold\": {\"type\": \"int\", \"value\": \"lots\"}}")]
    [InlineData("{\"Gold\": {\"type\": \"blob\", \"value\": 1}}")]
    [InlineData("{\"CritChance\": {\"type\": \"float\", \"value\": null}}")]
    [InlineData("{\"Gold\": {\"type\": \"int\", \"value\": null}}")]
    [InlineData("{\"Name\": {\"type\": \"string\", \"value\": null}}")]
    [InlineData("{\"Gold\": {\"type\": null, \"value\": 1}}")]
    [InlineData("{\"Gold\": 30}")]
    [InlineData("")]
    public void A_file_that_cannot_be_read_is_set_aside_and_the_store_starts_empty(string garbage)
    {
        // The world starts a run with its own log, so the count below can't pick up lines from
        // another test.
        using var w = new TestWorld();
        var dir = ScratchFolders.New("prefs");
        var path = Path.Combine(dir, PreferenceStore.FileName);
        File.WriteAllText(path, garbage);
        var store = new PreferenceStore(dir);
        Assert.Empty(store.Keys);
        Assert.True(File.Exists(path + ".bad"));
        // The file is moved as it was, so a player's damaged profile can still be looked at or
        // repaired by hand.
        Assert.Equal(garbage, File.ReadAllText(path + ".bad"));
        Assert.True(Log.Count(path) >= 1);
        store.SetInt("Gold", 1);
        store.Save();
        // Setting the bad file aside must leave the path free for a normal save and reload.
        Assert.Equal(1, new PreferenceStore(dir).GetInt("Gold"));
    }

    static string NewDir() => ScratchFolders.New("prefs");

    static void Fifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        // A failed mkfifo would leave nothing at the path, and the pipe case would then test a
        // missing file.
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Opening a pipe with no writer can block and /dev/zero never ends, so a store that simply
    /// read the path would hang here. That is why the entry has to be judged before it is read.
    /// </summary>
    [UnixTheory]
    [InlineData("a pipe")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a link to nothing")]
    [InlineData("a folder")]
    [InlineData("a file over the size cap")]
    public void Something_at_the_path_that_is_no_file_to_read_is_set_aside_unread_and_a_fresh_profile_is_written(string what)
    {
        using var world = new TestWorld();
        var dir = NewDir();
        var path = Path.Combine(dir, PreferenceStore.FileName);
        switch (what)
        {
            case "a pipe": Fifo(path); break;
            case "a link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "a link to nothing": File.CreateSymbolicLink(path, Path.Combine(dir, "gone")); break;
            case "a folder": Directory.CreateDirectory(path); break;
            default:
                // SetLength gives the file a size one byte over the cap without writing that many
                // bytes.
                using (var big = File.Create(path)) big.SetLength(SafeFile.MaxReadBytes + 1);
                break;
        }

        var store = new PreferenceStore(dir);

        Assert.Empty(store.Keys);
        // A folder set aside is still a folder, which File.Exists reports as false, hence the
        // second check.
        Assert.True(File.Exists(path + ".bad") || Directory.Exists(path + ".bad"), what);
        Assert.True(Log.Count(path) >= 1);
        store.SetInt("Gold", 3);
        Assert.True(store.Save());
        Assert.Equal(3, new PreferenceStore(dir).GetInt("Gold"));
    }

    /// <summary>A profile another program holds open, or one this user may not read: kept as it is, never written over.</summary>
    static void AssertKeptAndRefused(string dir)
    {
        var path = Path.Combine(dir, PreferenceStore.FileName);
        using var rt = new Runtime(null, dir);
        Assert.Empty(rt.prefs.Keys);
        // A failed load is told to the player once, as a notice on the runtime, besides the log
        // line that names the path.
        Assert.Equal(1, rt.notices.Count);
        Assert.Contains("could not be read", rt.notices[0]);
        Assert.True(Log.Count(path) >= 1);

        rt.prefs.SetInt("Gold", 1);
        // The store started empty because the load failed, so writing it out would replace the
        // real profile with one holding nothing but this Gold. Save therefore returns false and
        // gives the reason in SaveProblem.
        Assert.False(rt.prefs.Save());
        Assert.Contains("kept as it was", rt.prefs.SaveProblem);
        Assert.False(File.Exists(path + ".bad"));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    static (string dir, byte[] bytes) SavedProfile()
    {
        var dir = NewDir();
        var store = new PreferenceStore(dir);
        store.SetInt("Gold", 900);
        store.Save();
        // The raw bytes are returned so that callers can show the file is unchanged to the byte,
        // not merely still readable.
        return (dir, File.ReadAllBytes(Path.Combine(dir, PreferenceStore.FileName)));
    }

    [Fact]
    public void A_profile_locked_by_another_program_is_kept_and_not_written_over()
    {
        var (dir, bytes) = SavedProfile();
        var path = Path.Combine(dir, PreferenceStore.FileName);
        // FileShare.None keeps other opens out while this stream lives. The using covers just the
        // call below, so the lock is gone before the bytes are read back.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            AssertKeptAndRefused(dir);
        Assert.Equal(bytes, File.ReadAllBytes(path));
        Assert.Equal(900, new PreferenceStore(dir).GetInt("Gold"));
    }

    /// <summary>
    /// Root may read a file whatever its mode bits say, so the refusal can't be produced when
    /// running as root.
    /// </summary>
    [UnixNotRootFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_profile_this_user_may_not_read_is_kept_and_not_written_over()
    {
        var (dir, bytes) = SavedProfile();
        var path = Path.Combine(dir, PreferenceStore.FileName);
        File.SetUnixFileMode(path, UnixFileMode.None);
        AssertKeptAndRefused(dir);
        // Access has to come back before the next line, or the test's own read would be refused
        // too.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(bytes, File.ReadAllBytes(path));
    }

    /// <summary>Lets some bytes through, then fails as a full disk does.</summary>
    sealed class FullDisk(Stream inner) : Stream
    {
        /// <summary>
        /// Both Write overloads end in the span version, so the failure happens whichever one the
        /// saving code calls.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            // Half the bytes reach the real file first: a write of 100 leaves 50 behind. The
            // failed save thus has a partly written file to clean up.
            inner.Write(buffer[..(buffer.Length / 2)]);
            throw new IOException("No space left on device");
        }
        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void A_save_onto_a_full_disk_is_reported_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        var (dir, bytes) = SavedProfile();
        var notices = new List<string>();
        // writeThrough wraps the stream a save writes to, which lets the test break the disk
        // without touching the file system.
        var store = new PreferenceStore(dir, notices.Add) { writeThrough = s => new FullDisk(s) };
        store.SetInt("Gold", 5);

        Assert.False(store.Save());

        Assert.Contains("No space left on device", store.SaveProblem);
        Assert.Equal(new[] { "Progress could not be saved" }, notices);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(dir, PreferenceStore.FileName)));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        // The value 5 is still in memory after the failure, so the same store can save it once the
        // disk works, and success clears SaveProblem.
        store.writeThrough = null;
        Assert.True(store.Save());
        Assert.Null(store.SaveProblem);
        Assert.Equal(5, new PreferenceStore(dir).GetInt("Gold"));
    }

    [Fact]
    public void Two_writers_of_one_file_never_tear_it_each_write_is_whole()
    {
        var path = Path.Combine(NewDir(), "shared.json");
        // Different lengths and letters make any mixture visible: an 'a' file cut to 150,000 bytes
        // or a 'b' file with an 'a' tail equals neither payload.
        var payloads = new[] { new byte[200_000], new byte[150_000] };
        Array.Fill(payloads[0], (byte)'a');
        Array.Fill(payloads[1], (byte)'b');

        Parallel.For(0, 2, w =>
        {
            for (int i = 0; i < 40; i++) SafeFile.WriteAllBytes(path, payloads[w]);
        });

        var final = File.ReadAllBytes(path);
        // Either writer may finish last, so both whole payloads are accepted.
        Assert.True(final.AsSpan().SequenceEqual(payloads[0]) || final.AsSpan().SequenceEqual(payloads[1]));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
    }
}
