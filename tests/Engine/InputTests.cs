using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Engine;

public class InputTests
{
    const string Strike = "strike";

    static readonly ActionMap Fixture = new(
        new InputAction(ActionNames.MoveUp, "", new[] { Key.Up }),
        new InputAction(ActionNames.MoveDown, "", new[] { Key.Down }),
        new InputAction(ActionNames.MoveLeft, "", new[] { Key.Left }),
        new InputAction(ActionNames.MoveRight, "", new[] { Key.Right }),
        new InputAction(Strike, "play", new[] { Key.Space }, PadButton.South),
        new InputAction(ActionNames.Confirm, ActionNames.MenuContext, new[] { Key.Enter }, PadButton.South));

    /// <summary>Counts the strikes its frames and its physics steps see, and runs a hook in each frame.</summary>
    public sealed class Probe : Behaviour
    {
        public int inFrames, inSteps;
        public Action? everyFrame;
        protected override void Update()
        {
            if (Input.Pressed(Strike)) inFrames++;
            everyFrame?.Invoke();
        }
        protected override void FixedUpdate()
        {
            if (Input.Pressed(Strike)) inSteps++;
        }
    }

    static (TestWorld w, Probe probe) World()
    {
        Probe probe = null!; // set by the scene build
        var w = new TestWorld(() => probe = new SceneObject("Probe").AddComponent<Probe>());
        w.rt.actions.Use(Fixture);
        w.Frames(1);
        return (w, probe);
    }

    public static TheoryData<string, float, int> PressCases => new()
    {
        // the keyboard queued a press that was over before the frame read the key
        { "tap within a frame", 1f / 144, 1 },
        { "held for ten frames", 1f / 144, 10 },
        // at 20 frames a second every frame runs two physics steps; at 144 most run none
        { "tap within a slow frame", 1f / 20, 1 },
        { "held for ten slow frames", 1f / 20, 10 },
    };

    [Theory, MemberData(nameof(PressCases))]
    public void A_press_counts_once_for_the_frames_and_once_for_the_physics_steps(string how, float frame, int heldFrames)
    {
        var (w, probe) = World();
        using var _ = w;
        var input = w.rt.input;
        if (how.StartsWith("tap", StringComparison.Ordinal))
        {
            input.QueuePress(Key.Space);
            input.SetKey(Key.Space, false);
        }
        else input.SetKey(Key.Space, true);
        w.Frames(heldFrames, frame);
        input.SetKey(Key.Space, false);
        w.Frames(10, frame);

        Assert.Equal(1, probe.inFrames);
        Assert.Equal(1, probe.inSteps);
    }

    [Fact]
    public void A_press_queued_and_let_go_within_a_frame_is_pressed_and_released_but_never_held()
    {
        var (w, probe) = World();
        using var _ = w;
        var seen = new List<string>();
        probe.everyFrame = () => seen.Add($"{Input.Held(Strike)} {Input.Pressed(Strike)} {Input.Released(Strike)}");
        w.rt.input.QueuePress(Key.Space);
        w.rt.input.SetKey(Key.Space, false);
        w.Frames(2);

        Assert.Equal(new[] { "False True True", "False False False" }, seen);
    }

    [Fact]
    public void A_claim_takes_its_actions_and_their_buttons_from_everyone_else_from_the_next_frame_until_let_go()
    {
        var (w, probe) = World();
        using var _ = w;
        var actions = w.rt.actions;
        var input = w.rt.input;
        var menu = new object();
        var seen = new List<string>();
        void Note() => seen.Add($"move {Input.Move} strike {Input.Pressed(Strike)} menu {actions.Pressed(ActionNames.Confirm, menu)} {actions.Pressed(ActionNames.MoveUp, menu)}");
        probe.everyFrame = Note;
        actions.Claim(menu, ActionNames.Menu);

        // the pad's South confirms in the menu and does not strike; the arrow goes to the menu only
        input.SetKey(Key.Up, true);
        input.SetPad(PadButton.South, true);
        w.Frames(1);
        input.SetPad(PadButton.South, false);
        // Space is no menu key: it still strikes
        input.SetKey(Key.Space, true);
        w.Frames(1);
        input.SetKey(Key.Space, false);
        // the menu goes halfway through a frame: that frame's South is still the menu's
        probe.everyFrame = () => { actions.Unclaim(menu); Note(); };
        input.SetPad(PadButton.South, true);
        w.Frames(1);
        input.SetPad(PadButton.South, false);
        probe.everyFrame = Note;
        input.SetPad(PadButton.South, true);
        w.Frames(1);

        Assert.Equal(new[]
        {
            "move <0, 0> strike False menu True True",
            "move <0, 0> strike True menu False False",
            "move <0, 0> strike False menu True False",
            // nobody claims: every reader has every action
            "move <0, 1> strike True menu True False",
        }, seen);
    }

    [Fact]
    public void The_newest_claim_has_the_action_and_a_stick_axis_goes_with_its_directions()
    {
        var (w, probe) = World();
        using var _ = w;
        var actions = w.rt.actions;
        object first = new(), second = new();
        actions.Claim(first, ActionNames.Menu);
        actions.Claim(second, new[] { ActionNames.MoveLeft });
        w.rt.input.PadStick = new Vector2(0.5f, -2f);
        Vector2 toFirst = default, toOthers = default;
        object? confirmOwner = null, leftOwner = null;
        probe.everyFrame = () =>
        {
            toFirst = actions.Move(first);
            toOthers = actions.Move();
            confirmOwner = actions.OwnerOf(ActionNames.Confirm);
            leftOwner = actions.OwnerOf(ActionNames.MoveLeft);
        };
        w.Frames(1);

        Assert.Same(first, confirmOwner);
        Assert.Same(second, leftOwner);
        // the second claim has the horizontal axis, the first keeps the vertical one, held to −1..1
        Assert.Equal(new Vector2(0, -1), toFirst);
        Assert.Equal(Vector2.Zero, toOthers);
    }
}
