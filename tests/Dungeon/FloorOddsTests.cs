using System.Numerics;
using Engine;

namespace Hearthmoor.Tests.Dungeon;

public class FloorOddsTests
{
    /// <summary>
    /// The floor walk drawn the slow way, one random room and step at a time until a step lands on a free cell,
    /// as the layout is designed; the generator draws from the free sides directly and must give the same floors
    /// as often. Returns the cells of one floor.
    /// </summary>
    static HashSet<(int x, int y)> SlowWalk(int rooms, Random rng)
    {
        var taken = new List<(int x, int y)> { (0, 0) };
        var set = new HashSet<(int, int)> { (0, 0) };
        int Neighbours((int x, int y) c) =>
            (set.Contains((c.x + 1, c.y)) ? 1 : 0) + (set.Contains((c.x - 1, c.y)) ? 1 : 0) +
            (set.Contains((c.x, c.y + 1)) ? 1 : 0) + (set.Contains((c.x, c.y - 1)) ? 1 : 0);
        (int, int) Entry() => taken[(int)MathF.Round((float)rng.NextDouble() * (taken.Count - 1))];
        (int x, int y)? Step((int x, int y) c)
        {
            bool vertical = rng.NextDouble() < 0.5, up = rng.NextDouble() < 0.5;
            var p = vertical ? (c.x, c.y + (up ? 1 : -1)) : (c.x + (up ? 1 : -1), c.y);
            return set.Contains(p) || p.Item1 < -20 || p.Item1 >= 20 || p.Item2 < -20 || p.Item2 >= 20 ? null : p;
        }
        (int, int) Anywhere() { while (true) if (Step(Entry()) is { } p) return p; }
        (int, int) FromEnds()
        {
            while (true)
            {
                var e = Entry();
                for (int tries = 1; Neighbours(e) > 1 && tries < 100; tries++) e = Entry();
                if (Step(e) is { } p) return p;
            }
        }
        for (int i = 0; i < rooms - 1; i++)
        {
            float compare = 0.2f + (0.01f - 0.2f) * (i / (float)(rooms - 1));
            var pos = Anywhere();
            if (Neighbours(pos) > 1 && rng.NextDouble() > compare)
                for (int tries = 0; tries == 0 || (Neighbours(pos) > 1 && tries < 100); tries++) pos = FromEnds();
            taken.Insert(0, pos);
            set.Add(pos);
        }
        return set;
    }

    static HashSet<(int x, int y)> Generated(int level, int seed)
    {
        using var w = new TestWorld(() =>
        {
            Prefs.SetInt("DungeonLevel", level);
            new SceneObject("LevelGeneration").AddComponent<LevelGeneration>();
        }, seed: seed);
        w.Frames(1);
        return SceneObject.FindFirstOfType<LevelGeneration>()!.takenPositions.Select(p => ((int)p.X, (int)p.Y)).ToHashSet();
    }

    /// <summary>Branch ends, and the mean distance of the rooms from the centre: how stringy and how spread a floor is.</summary>
    static (double ends, double reach) Shape(HashSet<(int x, int y)> cells) =>
        (cells.Count(c => new[] { (c.x + 1, c.y), (c.x - 1, c.y), (c.x, c.y + 1), (c.x, c.y - 1) }.Count(cells.Contains) == 1),
         cells.Average(c => Math.Abs(c.x) + Math.Abs(c.y)));

    [Theory]
    [InlineData(40, 400)]
    [InlineData(400, 60)]
    public void Floors_come_out_as_stringy_and_as_spread_as_the_room_by_room_walk_makes_them(int level, int floors)
    {
        var rng = new Random(5);
        var slow = Enumerable.Range(0, floors).Select(_ => Shape(SlowWalk(4 + level, rng))).ToList();
        var fast = Enumerable.Range(0, floors).Select(i => Shape(Generated(level, i + 1))).ToList();
        foreach (var (name, pick) in new (string, Func<(double ends, double reach), double>)[] { ("ends", s => s.ends), ("reach", s => s.reach) })
        {
            double a = slow.Average(pick), b = fast.Average(pick);
            double spread = Math.Sqrt((slow.Sum(s => Math.Pow(pick(s) - a, 2)) + fast.Sum(s => Math.Pow(pick(s) - b, 2))) / (2.0 * floors - 2));
            // four standard errors of the difference of two means
            Assert.True(Math.Abs(a - b) < 4 * spread * Math.Sqrt(2.0 / floors), $"{name}: the walk gives {a:F2} on average, the generator {b:F2}");
        }
    }
}
