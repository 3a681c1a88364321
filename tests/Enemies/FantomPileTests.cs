using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

public class FantomPileTests
{
    /// <summary>Touching pairs once a spawner has raised the given number of fantoms on its spot.</summary>
    static int PairsAfter(ChaserRig rig, int fantoms)
    {
        while (SceneObject.FindAllOfType<FantomMovements>().Count < fantoms) rig.world.Frames(1, 0.02f);
        rig.world.Frames(5, 0.02f);
        return rig.world.rt.physics.TouchingPairCount;
    }

    [Fact]
    public void A_pile_on_a_spawner_costs_contacts_in_step_with_its_fantoms_standing_or_chasing()
    {
        var at = new Vector3(3, 4, 0);
        using var rig = new ChaserRig(new Vector3(0, -30, 0), _ =>
            ChaserRig.Make<FantomSpawner>(EnemyKind.FantomSpawner, at, s => s.spawnTime = 0.1f), playerBody: true);
        int few = PairsAfter(rig, 10), many = PairsAfter(rig, 30);
        Assert.True(many <= 3 * few + 3, $"10 fantoms touch in {few} pairs, 30 in {many}");

        // chasing, the pile and the fantoms raised since crowd the player: a crowd of discs on a plane, each touching
        // a handful of others, never every other
        rig.MovePlayer(at + new Vector3(0, -6, 0));
        rig.world.Seconds(3f, 0.02f);
        int crowd = SceneObject.FindAllOfType<FantomMovements>().Count;
        Assert.InRange(rig.world.rt.physics.TouchingPairCount, 1, 3 * crowd);
    }
}
