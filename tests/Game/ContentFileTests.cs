/*
 * Puts one damaged file into a scratch folder beside a sound sprite, and checks that
 * SpriteBank.Read logs the damaged file with its line number and still returns the sound sprite.
 */
using Engine;

namespace Hearthmoor.Tests.Game;

public class ContentFileTests
{
    [Theory]
    [InlineData("palette.txt", "@palette\nk  zz101c\n", "palette.txt:2")]
    [InlineData("bad.txt", "@sprite half pivot=0.5\nk\n@end\n", "bad.txt:1")]
    [InlineData("bad.txt", "@sprite flat ppu=0\nk\n@end\n", "bad.txt:1")]
    public void A_damaged_sprite_file_is_logged_and_the_other_sprites_still_load(string file, string text, string logged)
    {
        using var world = new TestWorld();
        var dir = ScratchFolders.New("sprites");
        File.WriteAllText(Path.Combine(dir, "palette.txt"), "@palette\nk  14101c\n");
        File.WriteAllText(Path.Combine(dir, "good.txt"), "@sprite ok\n..\n@end\n");
        // In the palette case this overwrites the sound palette, so "ok" must load without it.
        File.WriteAllText(Path.Combine(dir, file), text);

        var sprites = SpriteBank.Read(dir);

        Assert.Contains("ok", sprites.Keys);
        Assert.True(Log.Count(logged) >= 1, logged);
    }
}
