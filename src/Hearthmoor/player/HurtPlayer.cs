using Engine;

namespace Hearthmoor;

/// <summary>
/// Contact damage: sits on an enemy or hazard and hurts the player once each time the player's body begins to
/// touch it. The damage grows with the dungeon level, once, when the hazard is made.
/// </summary>
public class HurtPlayer : Behaviour
{
    public float damageToGive;
    public Camera? mainCamera;
    public float shakeTime;
    public float shakeTimeCounter;
    public bool isShaking;
    public Animator? camAnim;
    public SceneObject? player;
    int DungeonLevel;
    SceneObject? Theplayer;

    protected override void Awake()
    {
        Theplayer = SceneObject.Find("Player");
        DungeonLevel = Prefs.GetInt(ProfileKeys.DungeonLevel, 0);
        damageToGive += LevelBonus.For(DungeonLevel);
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other.sceneObject);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.sceneObject);

    void Touch(SceneObject? other)
    {
        if (other == null || other.name != "Player") return;
        // the player made after this hazard (or kept from another scene) is the one that touched it
        if (Theplayer == null || Theplayer.IsDestroyed) Theplayer = other;
        Theplayer.GetComponent<PlayerHealthManager>()?.HurtPlayer(damageToGive, FoeName.Of(sceneObject));
    }
}
