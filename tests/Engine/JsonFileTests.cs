/*
 * Checks how JsonFile reads sound, broken, missing and oversized files, and that what it writes
 * reads back. Read gives null both for a missing file and for one it can't use; the second kind
 * also leaves a file with ".bad" added to its name.
 */
using Engine;

namespace Hearthmoor.Tests.Engine;

public class JsonFileTests
{
    /// <summary>
    /// The default of -1 shows that "{}" gave a record with its value untouched.
    /// </summary>
    public sealed class Sample { public int value = -1; }

    /// <summary>
    /// A leading byte order mark is accepted, while 9999999999 is refused because it exceeds the
    /// int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, int?, bool> Contents => new()
    {
        { "{\"value\": 7}", 7, false },
        { "\uFEFF{\"value\": 8}", 8, false },
        { "{}", -1, false },
        { "{ \"value\": ", null, true },
        { "null", null, true },
        { "[7]", null, true },
        { "{\"value\": 9999999999}", null, true },
    };

    [Theory, MemberData(nameof(Contents))]
    public void A_file_reads_as_its_record_or_is_kept_aside(string text, int? value, bool keptAside)
    {
        using var w = new TestWorld();
        var path = Path.Combine(w.dataDir, "sample.json");
        File.WriteAllText(path, text);

        var record = JsonFile.Read<Sample>(path, 1024, out bool writable);

        Assert.Equal(value, record?.value);
        Assert.True(writable);
        Assert.Equal(keptAside, File.Exists(path + ".bad"));
        Assert.Equal(keptAside ? 1 : 0, Log.Count("could not read " + path));
    }

    [Fact]
    public void A_missing_file_is_no_record_and_a_written_one_reads_back()
    {
        using var w = new TestWorld();
        // The test never makes the "deep" folder, so Write has to.
        var path = Path.Combine(w.dataDir, "deep", "sample.json");

        Assert.Null(JsonFile.Read<Sample>(path, 1024, out bool writable));
        Assert.True(writable);
        Assert.True(JsonFile.Write(path, new Sample { value = 3 }));
        Assert.Equal(3, JsonFile.Read<Sample>(path, 1024, out _)?.value);
    }

    [Fact]
    public void A_file_over_the_size_cap_is_kept_aside_unread()
    {
        using var w = new TestWorld();
        var path = Path.Combine(w.dataDir, "sample.json");
        // Valid JSON padded to 2012 bytes, so only its size can get it refused.
        File.WriteAllText(path, "{\"value\": 1}" + new string(' ', 2000));

        Assert.Null(JsonFile.Read<Sample>(path, 1024, out _));
        Assert.True(File.Exists(path + ".bad"));
    }
}
