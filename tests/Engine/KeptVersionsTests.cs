using System.Text;
using Engine;

namespace Hearthmoor.Tests.Engine;

/// <summary>A file written whole that keeps the versions it replaces, also when the rotation is cut short.</summary>
public class KeptVersionsTests
{
    sealed class Stopped : Exception { }

    static (string target, string[] older) Files()
    {
        var dir = ScratchFolders.New("kept");
        return (Path.Combine(dir, "slot.txt"), new[] { 1, 2, 3 }.Select(n => Path.Combine(dir, $"slot.{n}.txt")).ToArray());
    }

    static string? Text(string path) => File.Exists(path) ? File.ReadAllText(path) : null;

    static void Write(string target, string[] older, string text, Action<string>? beforeMove = null) =>
        SafeFile.WriteAllBytesKeeping(target, Encoding.UTF8.GetBytes(text), older, beforeMove: beforeMove);

    [Fact]
    public void Each_write_keeps_the_three_before_it_newest_first_with_their_own_write_times()
    {
        var (target, older) = Files();
        var times = new List<DateTime>();
        for (int i = 1; i <= 5; i++)
        {
            Write(target, older, "v" + i);
            // a version's time is when it was written, not when it moved along
            File.SetLastWriteTimeUtc(target, new DateTime(2026, 1, i, 0, 0, 0, DateTimeKind.Utc));
            times.Add(File.GetLastWriteTimeUtc(target));
        }
        Assert.Equal(new[] { "v5", "v4", "v3", "v2" }, new[] { target }.Concat(older).Select(Text));
        Assert.Equal(times[3], File.GetLastWriteTimeUtc(older[0]));
        Assert.Equal(times[1], File.GetLastWriteTimeUtc(older[2]));
        Assert.Equal(4, Directory.GetFiles(Path.GetDirectoryName(target)!).Length);
    }

    [Fact]
    public void A_first_write_and_a_shorter_list_move_only_what_is_there()
    {
        var (target, older) = Files();
        Write(target, older, "v1");
        Assert.Equal(new[] { "v1", null, null, null }, new[] { target }.Concat(older).Select(Text));
        Write(target, older, "v2");
        Write(target, older, "v3");
        // putting back the version at the second place: the two newer ones move one place along, the third stays
        SafeFile.WriteAllBytesKeeping(target, Encoding.UTF8.GetBytes("v1"), older.Take(2).ToArray(),
                                      written: new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(new[] { "v1", "v3", "v2", null }, new[] { target }.Concat(older).Select(Text));
        Assert.Equal(new DateTime(2026, 3, 1, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(target));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_rotation_stopped_before_any_of_its_renames_keeps_the_newest_good_file_and_the_next_write_goes_on(int stopAt)
    {
        var (target, older) = Files();
        foreach (var v in new[] { "v1", "v2", "v3", "v4" }) Write(target, older, v);
        int moves = 0;
        Assert.Throws<Stopped>(() => Write(target, older, "v5", file =>
        {
            if (moves++ == stopAt) throw new Stopped();
        }));

        // the target holds the newest version that was whole, and every older one is kept at its place or the next
        Assert.Equal("v4", Text(target));
        var kept = older.Select(Text).Where(t => t != null).ToList();
        Assert.Equal(kept.OrderByDescending(t => t, StringComparer.Ordinal), kept);
        Assert.Contains("v3", kept);
        Assert.DoesNotContain(Directory.GetFiles(Path.GetDirectoryName(target)!), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        Write(target, older, "v5");
        Assert.Equal("v5", Text(target));
        Assert.Equal("v4", Text(older[0]));
    }
}
