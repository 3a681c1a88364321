using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// A plain keyboard driver for desktop testing: the movement actions (the arrow keys) set the body's velocity. It sits on the player
/// switched off; while it is on, the joystick walker leaves the body to it, so the two never fight.
/// </summary>
public class PlayerController : Behaviour
{
    public RigidBody? body;
    public float horizontal, vertical;
    public float moveLimiter = 0.7f;
    public float runSpeed = 20.0f;

    /// <summary>Developer switch: hands the player's body to the keyboard (true) or back to the joystick (false).</summary>
    public static void UseKeyboard(bool on)
    {
        var controller = SceneObject.FindWithTag("Player")?.GetComponent<PlayerController>();
        if (controller == null)
        {
            Log.Line("no player with a keyboard controller to switch");
            return;
        }
        controller.enabled = on;
    }

    protected override void Awake() => body ??= GetComponent<RigidBody>();

    protected override void Update()
    {
        // raw: −1, 0 or 1 however far the stick leans
        var move = Input.Move;
        horizontal = MathF.Sign(move.X);
        vertical = MathF.Sign(move.Y);
    }

    protected override void FixedUpdate()
    {
        if (body == null) return;
        float h = horizontal, v = vertical;
        // diagonals no faster than straight runs
        if (h != 0 && v != 0)
        {
            h *= moveLimiter;
            v *= moveLimiter;
        }
        body.velocity = new Vector2(h * runSpeed, v * runSpeed);
    }
}
