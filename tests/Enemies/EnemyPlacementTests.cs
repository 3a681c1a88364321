/*
 * Checks where EnemyPlacement.Populate puts enemies for a room's marks and which kinds it picks,
 * in ordinary rooms and in the start room. The kinds vary with the random seed, so one world
 * serves 30 seeds, with a fresh room made and destroyed for each.
 */
using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Enemies;

public class EnemyPlacementTests
{
    static readonly (string, Vector2)[] marks =
    {
        ("enemy", new(-10, 10)), ("enemy", new(2, 2)), ("enemy", new(11, -9)), ("enemy", new(0, 3)), ("enemy", new(-3, -1)), ("enemy", new(4, 0)),
        ("spawner", new(5, -5)), ("trap", new(1, 1)),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Marks_get_a_mix_of_enemies_under_their_room_and_the_start_room_only_two_fantoms_far_out(bool startRoom)
    {
        var roomAt = new Vector3(32, -32, 0);
        using var rig = new ChaserRig(new Vector3(0, 100, 0), _ => { });
        for (int seed = 0; seed < 30; seed++)
        {
            GameRandom.Seed(seed);
            var room = new SceneObject("Room");
            room.transform.position = roomAt;
            var placed = EnemyPlacement.Populate(room, marks, startRoom);

            Assert.All(placed, o => Assert.Equal(room, o.Parent));
            // Marks are relative to their room, so the room's position is taken off before
            // comparing.
            var where = placed.Select(o => new Vector2(o.transform.position.X, o.transform.position.Y) - new Vector2(roomAt.X, roomAt.Y)).ToList();
            int Count<T>() where T : class => placed.Count(o => o.GetComponent<T>() != null);
            if (startRoom)
            {
                // The two marks farthest from the centre, farthest first: (11, -9) is about 14.2
                // out and (-10, 10) about 14.1.
                Assert.Equal(new[] { new Vector2(11, -9), new Vector2(-10, 10) }, where);
                Assert.Equal(2, Count<FantomMovements>());
            }
            else
            {
                // One object for each enemy or spawner mark, in mark order; the trap mark gives
                // none.
                Assert.Equal(marks.Where(m => m.Item1 != "trap").Select(m => m.Item2), where);
                Assert.Equal(1, Count<FantomSpawner>());
                Assert.InRange(Count<ElderSheepmenMovements>(), 0, 2);
                Assert.Equal(6, Count<FantomMovements>() + Count<FlameMobController>() + Count<ElderSheepmenMovements>());
            }
            SceneObject.DestroyImmediate(room);
        }
    }
}
