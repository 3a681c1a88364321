using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// Jolts a camera up and down for 0.3 s when its own object collides, harder the faster the bump. Where the
/// player camera follows after all updates, that placement wins.
/// </summary>
public class CameraShake : Behaviour
{
    const float ShakeInterval = 0.1f;
    const float ShakeLength = 0.3f;

    Vector3 originalCameraPosition;
    float shakeAmt;
    public Camera? mainCamera;

    readonly List<Routine> shaking = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!Settings.ScreenShake) return;
        if (!SceneRef.Alive(mainCamera))
        {
            Log.Line($"camera shake on {name} has no camera to shake");
            return;
        }
        originalCameraPosition = mainCamera.transform.position;
        shakeAmt = collision.relativeVelocity.Length() * 25;
        shaking.Add(InvokeRepeating(CameraShaking, 0, ShakeInterval));
        Invoke(StopShaking, ShakeLength);
    }

    public void CameraShaking()
    {
        if (shakeAmt <= 0 || !SceneRef.Alive(mainCamera)) return;
        float r = GameRandom.value;
        var p = mainCamera.transform.position;
        p.Y += r * shakeAmt * 5 - shakeAmt;
        mainCamera.transform.position = p;
    }

    public void StopShaking()
    {
        foreach (var r in shaking) r.Stop();
        shaking.Clear();
        if (SceneRef.Alive(mainCamera)) mainCamera.transform.position = originalCameraPosition;
    }
}
