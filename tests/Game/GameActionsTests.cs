/*
 * Checks the default key bindings: the map must report no conflicts, and each of the eight listed
 * actions must have its expected key.
 */
using Engine;

namespace Hearthmoor.Tests.Game;

public class GameActionsTests
{
    [Fact]
    public void The_default_bindings_have_no_conflicts_and_keep_the_keys_the_hud_shows()
    {
        var map = GameActions.Defaults();
        Assert.Empty(map.Conflicts());
        // Just the first key is compared, so an action may have more.
        foreach (var (action, key) in new[] { (GameActions.Attack, Key.Space), (GameActions.Jump, Key.X), (GameActions.Spell, Key.Z),
                                               (GameActions.Special, Key.S), (GameActions.Stats, Key.C), (GameActions.Map, Key.M),
                                               (GameActions.Pause, Key.Escape), (GameActions.Confirm, Key.Enter) })
            Assert.Equal(key, map.Find(action)!.Keys[0]);
    }
}
