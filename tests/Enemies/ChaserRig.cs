using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

/// <summary>
/// A floor with a stand-in player (named and tagged "Player", with the stats behaviour and, when asked, a body
/// the trails can touch), a camera that sees the whole area, and whatever enemies the test puts in.
/// </summary>
public sealed class ChaserRig : IDisposable
{
    public readonly TestWorld world;
    public SceneObject player = null!; // set by the scene build
    public PlayerHealthManager stats = null!;

    public ChaserRig(Vector3 playerAt, Action<ChaserRig> scene, bool playerBody = false, int dungeonLevel = 0, int? seed = null)
    {
        world = new TestWorld(() =>
        {
            GameLayers.Setup();
            SpriteBank.LoadAll();
            Prefs.SetInt(ProfileKeys.DungeonLevel, dungeonLevel);
            // no lucky blocks: a block value below every roll
            Prefs.SetInt(ProfileKeys.PlayerBlock, -1);
            var cam = new SceneObject("Camera");
            cam.AddComponent<Camera>().orthographicSize = 30f;
            player = new SceneObject("Player") { tag = "Player", layer = GameLayers.PlayerLayer };
            player.transform.position = playerAt;
            if (playerBody)
            {
                player.AddComponent<RigidBody>();
                player.AddComponent<BoxCollider>().size = new Vector2(0.8f);
            }
            stats = player.AddComponent<PlayerHealthManager>();
            scene(this);
        }, seed: seed);
    }

    public float Health => Prefs.GetFloat(ProfileKeys.playerCurrentHealth, 500f);

    /// <summary>Moves the player and lets the physics see it there.</summary>
    public void MovePlayer(Vector3 to)
    {
        player.transform.position = to;
        world.Frames(3, 0.02f);
    }

    /// <summary>A copy of an enemy template whose fields the test may change before it wakes.</summary>
    public static T Make<T>(EnemyKind kind, Vector3 at, Action<T>? tune = null) where T : Behaviour
    {
        using (Runtime.Current.DeferActivation())
        {
            var part = EnemyFactory.Spawn(kind, at).GetComponent<T>();
            Assert.NotNull(part);
            tune?.Invoke(part);
            return part;
        }
    }

    public void Dispose() => world.Dispose();
}
