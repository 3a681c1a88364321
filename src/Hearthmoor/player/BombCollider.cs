using System.Numerics;
using Engine;

namespace Hearthmoor;

/// <summary>
/// The thrown bomb's fuse. It flies, or rides along with the enemy it touched, until 0.3 s before the fuse ends,
/// then stops; at the fuse's end it bursts, its blast hurts from 0.2 s to 0.4 s after, and then the bomb goes back
/// under the player and the spell button lights again.
/// </summary>
public class BombCollider : Behaviour
{
    /// <summary>The fuse, seconds.</summary>
    public float bombTimer;
    /// <summary>Time left of the fuse; goes below 0 through the blast.</summary>
    public float bombCounter;
    public Animator? anim;
    /// <summary>The blast: the bomb's first child.</summary>
    public SceneObject? bombcollidertransform;
    public SceneObject? player;
    public CircleCollider? bombcirclecollider;
    public bool moveStick;
    public Button? spellButton;
    public RigidBody? bombrb;
    public SceneObject? enemy;
    BlastLook? look;

    const float StopBeforeEnd = 0.3f, BlastFrom = -0.2f, BlastUntil = -0.4f;

    protected override void Awake()
    {
        player = SceneObject.Find(PlayerFactory.Name);
        anim = GetComponent<Animator>();
        bombcollidertransform = sceneObject.Children.Count > 0 ? sceneObject.Children[0] : null;
        bombcirclecollider = bombcollidertransform?.GetComponent<CircleCollider>();
        bombrb = GetComponent<RigidBody>();
        look = GetComponent<BlastLook>();
    }

    protected override void OnEnable()
    {
        moveStick = false;
        bombCounter = bombTimer;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Enemy")) return;
        moveStick = true;
        enemy = other.sceneObject;
        FollowEnemy(enemy);
    }

    protected override void Update()
    {
        bombCounter -= Time.deltaTime;
        if (bombCounter < BlastFrom) bombcollidertransform?.SetActive(true);
        if (moveStick && SceneRef.Alive(enemy)) FollowEnemy(enemy);
        if (bombCounter < StopBeforeEnd && bombrb != null) bombrb.velocity = Vector2.Zero;
        if (bombCounter < 0)
        {
            anim?.SetTrigger("Boom");
            look?.Burst();
            StartMenuMusic.PlaySound("Bomb");
        }
        if (bombCounter < BlastUntil)
        {
            if (!SceneRef.Alive(player)) player = SceneObject.Find(PlayerFactory.Name);
            TestAnimated.Stow(sceneObject, player);
            if (spellButton != null) spellButton.interactable = true;
            bombcollidertransform?.SetActive(false);
            sceneObject.SetActive(false);
        }
    }

    void FollowEnemy(SceneObject enemy)
    {
        var body = enemy.GetComponent<RigidBody>();
        if (bombrb != null && body != null) bombrb.velocity = body.velocity;
    }
}
