using Engine;

namespace Hearthmoor;

/// <summary>The magnet spell's lifetime: when it runs out the magnet goes back to the player, switched off.</summary>
public class MagnetItem : Behaviour
{
    public float timecounter;
    public SceneObject? player;
    /// <summary>Lifetime, seconds.</summary>
    public float timetodesactivatemagnet;

    protected override void Awake()
    {
        player = SceneObject.Find(PlayerFactory.Name);
        timecounter = timetodesactivatemagnet;
    }

    protected override void OnEnable() => timecounter = timetodesactivatemagnet;

    protected override void Update()
    {
        timecounter -= Time.deltaTime;
        if (timecounter >= 0) return;
        if (!SceneRef.Alive(player)) player = SceneObject.Find(PlayerFactory.Name);
        TestAnimated.Stow(sceneObject, player);
        if (SceneRef.Alive(player)) transform.position = player.transform.position;
        sceneObject.SetActive(false);
    }
}
