using Engine;

namespace Hearthmoor;

/// <summary>
/// Switches a pooled shot off once its lifetime is up and puts it back under its shooter: a time read each frame
/// while the shot flies, instead of a timed routine made for every shot fired.
/// </summary>
public sealed class ShotTimer : Behaviour
{
    [NonSerialized] float offAt;
    [NonSerialized] SceneObject? shooter;

    public void Begin(SceneObject from, float seconds)
    {
        shooter = from;
        offAt = Time.time + seconds;
    }

    protected override void Update()
    {
        if (Time.time < offAt) return;
        sceneObject.SetActive(false);
        if (shooter != null && !shooter.IsDestroyed) sceneObject.SetParent(shooter);
    }
}
