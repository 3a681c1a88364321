using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Follows the player at the offset it had when the camera was made, and shakes while a shake is asked for.
/// Shakes run in back-to-back 0.3 s windows, so a request lasts to the end of the current window and hits that
/// come during a shake do not make it longer. One camera is kept for the whole run.
/// </summary>
public class CameraController : Behaviour
{
    /// <summary>A camera shake is asked for; every hit on the player that is not blocked sets it.</summary>
    public static bool camshaking { get => GameState.Current.camshaking; set => GameState.Current.camshaking = value; }

    const float ShakeWindow = 0.3f;
    /// <summary>Depth of the shake offset before scaling; a flat view ignores it.</summary>
    const float ShakeDepth = -15.29f;

    float shaketime;
    public Animator? camAnim;
    public SceneObject? player;
    Vector3 offset;
    public float Intensity;
    Vector3 shakeshpere;

    protected override void Awake()
    {
        if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag("Player");
        if (player != null) offset = transform.position - player.transform.position;
        else Log.Line("camera made with no player to follow");
        PersistentSingleton.Keep(this);
    }

    protected override void LateUpdate()
    {
        var p = GameRandom.insideUnitCircle;
        shakeshpere = new Vector3(p.X, p.Y, ShakeDepth);
        shaketime -= Time.deltaTime;
        if (shaketime < 0)
        {
            camshaking = false;
            shaketime = ShakeWindow;
        }
        if (!SceneRef.Alive(player)) player = SceneObject.FindWithTag("Player");
        if (player == null) return;
        var at = player.transform.position;
        // with screen shake switched off in the settings a hit leaves the camera where it follows
        transform.position = camshaking && Settings.ScreenShake ? at + shakeshpere * Intensity : at + offset;
    }
}
