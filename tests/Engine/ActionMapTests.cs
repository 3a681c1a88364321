/*
 * Tests the map from named actions to keys and pad buttons: saving and restoring it, rebinding,
 * resetting and finding conflicts. Each test starts from a fresh Defaults map, changes it, and
 * mostly compares the text that Show makes of it. Restore lays a kept map over defaults, so
 * damaged input costs no more than the parts it spoils.
 */
using Engine;

namespace Hearthmoor.Tests.Engine;

public class ActionMapTests
{
    /// <summary>
    /// The second argument is the place where an action is read; strike and confirm share South in
    /// different places, and pause has an empty one. The order matters, as Show prints it.
    /// </summary>
    static ActionMap Defaults() => new(
        new InputAction("strike", "play", new[] { Key.Space }, PadButton.South),
        new InputAction("leap", "play", new[] { Key.X }, PadButton.East),
        new InputAction("pause", "", new[] { Key.Escape }, PadButton.Start),
        new InputAction("confirm", "menu", new[] { Key.Enter }, PadButton.South));

    /// <summary>
    /// Turns a map into text so that two maps compare by content and order; an action with nothing
    /// bound prints as "leap:  / ".
    /// </summary>
    static string Show(ActionMap map) =>
        string.Join("; ", map.Actions.Select(a => $"{a.Name}: {string.Join(' ', a.Keys)} / {string.Join(' ', a.Buttons)}"));

    [Fact]
    public void A_changed_map_is_kept_as_json_by_name_and_read_back_over_the_defaults()
    {
        var map = Defaults();
        Assert.True(map.Rebind("strike", Key.Space, Key.K));
        Assert.True(map.Bind("strike", PadButton.RightShoulder));
        var text = Json.Serialize(map);
        // Keys and buttons are stored by name, not by number.
        Assert.Contains("\"K\"", text);
        Assert.Contains("\"RightShoulder\"", text);

        var back = ActionMap.Restore(Defaults(), Json.Deserialize<ActionMap>(text));
        Assert.Equal(Show(map), Show(back));
    }

    /// <summary>
    /// Kept text, then the expected map. An action absent from the text keeps its defaults, while
    /// one present with null lists ends up with no bindings, as the last row shows.
    /// </summary>
    public static TheoryData<string, string> DamagedMaps => new()
    {
        { "not json", "strike: Space / South; leap: X / East; pause: Escape / Start; confirm: Enter / South" },
        { """{"Actions":[{"Name":"strike","Keys":["Spacebar"]}]}""", "strike: Space / South; leap: X / East; pause: Escape / Start; confirm: Enter / South" },
        { """{"Actions":null}""", "strike: Space / South; leap: X / East; pause: Escape / Start; confirm: Enter / South" },
        // numbers that are no key, the blank key and doubles are dropped; unknown actions go; missing ones keep their defaults
        { """{"Actions":[{"Name":"strike","Keys":[999,"None","K","K"],"Buttons":[77,"North"]},{"Name":"fly","Keys":["F"]},null]}""",
          "strike: K / North; leap: X / East; pause: Escape / Start; confirm: Enter / South" },
        { """{"Actions":[{"Name":"leap","Keys":null,"Buttons":null}]}""", "strike: Space / South; leap:  / ; pause: Escape / Start; confirm: Enter / South" },
    };

    [Theory, MemberData(nameof(DamagedMaps))]
    public void A_damaged_kept_map_gives_the_defaults_for_what_it_spoils(string kept, string expected)
    {
        // Deserialize has to come back without throwing even for text that is not JSON, and
        // Restore has to accept its result.
        Assert.Equal(expected, Show(ActionMap.Restore(Defaults(), Json.Deserialize<ActionMap>(kept))));
    }

    [Fact]
    public void Rebinding_keeps_the_place_refuses_what_cannot_be_and_a_reset_brings_the_defaults_back()
    {
        var map = Defaults();
        map.Bind("strike", Key.J);
        // Strike holds Space and J here, so turning Space into J must leave a single J.
        Assert.True(map.Rebind("strike", Key.Space, Key.J));
        Assert.Equal("J", string.Join(' ', map.Find("strike")!.Keys));
        // Refused in turn: a key strike no longer has, the blank key, an unknown action and a
        // number that is no key.
        Assert.False(map.Rebind("strike", Key.Space, Key.L));
        Assert.False(map.Rebind("strike", Key.J, Key.None));
        Assert.False(map.Rebind("fly", Key.J, Key.L));
        Assert.False(map.Bind("strike", (Key)999));
        // Now both the keys and the buttons differ from the defaults, so the reset of one action
        // has to restore both.
        Assert.True(map.Unbind("strike", PadButton.South));

        Assert.True(map.ResetToDefaults(Defaults(), "strike"));
        Assert.Equal(Show(Defaults()), Show(map));
        map.Bind("leap", Key.Q);
        // Removes strike altogether; the full reset must bring it back in first place, since Show
        // compares order too.
        map.Actions.RemoveAt(0);
        map.ResetToDefaults(Defaults());
        Assert.Equal(Show(Defaults()), Show(map));
    }

    [Fact]
    public void Conflicts_are_bindings_shared_by_actions_read_in_one_place()
    {
        var map = Defaults();
        // the menu's confirm and the play strike share South by design: only one of them has the input at a time
        Assert.Empty(map.Conflicts());

        map.Bind("leap", Key.Space);
        map.Bind("pause", PadButton.East);
        map.Bind("confirm", Key.X);
        // Pause's empty place overlaps with play, so East clashes with leap. Confirm's X is not
        // listed, because menu and play are separate places. Conflicts come in the order of the
        // actions.
        Assert.Equal(new[]
        {
            new ActionConflict("strike", "leap", "Space"),
            new ActionConflict("leap", "pause", "pad East"),
        }, map.Conflicts());
    }
}
