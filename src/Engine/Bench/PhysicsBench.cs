using System.Globalization;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Engine;

/// <summary>
/// Times the physics step of a crowded dungeon: small dynamic circles with random velocities running through a
/// grid of static boxes, once as engine scene objects (colliders, bodies, write-back, contact messages) and once
/// built straight on the physics library, so the engine's own cost per step shows. It makes its own runtime (which
/// resets the process-wide application flags), so run it from a tool, not from inside a game.
/// </summary>
public static class PhysicsBench
{
    const float Dt = 0.02f, Spacing = 2f, Radius = 0.2f, Bounce = 0.8f;

    public sealed record Result(int bodies, int walls, int steps, double engineMsPerStep, double bareMsPerStep,
                                double engineBytesPerStep, double bareBytesPerStep, int touchingPairs)
    {
        public double overheadPercent => bareMsPerStep > 0 ? (engineMsPerStep / bareMsPerStep - 1) * 100 : 0;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{bodies} moving bodies, {walls} static boxes, {steps} steps: engine {engineMsPerStep:F3} ms/step, " +
            $"bare {bareMsPerStep:F3} ms/step ({overheadPercent:+0.0;-0.0}%); allocated per step: engine {engineBytesPerStep:F0} B, " +
            $"bare {bareBytesPerStep:F0} B; " +
            $"{touchingPairs} touching pairs");
    }

    /// <summary>
    /// Milliseconds per step, the median of five rounds that alternate the bare world and the engine's, each
    /// freshly built, warmed up for half a second (methods called once a step are only fully optimised after some
    /// tens of calls) and then timed for a second or more.
    /// </summary>
    public static Result Run(int bodies = 2000, int walls = 20000, int rounds = 5, int seed = 7)
    {
        bodies = Math.Max(1, bodies);
        walls = Math.Max(1, walls);
        rounds = Math.Max(1, rounds);
        int columns = (int)Math.Ceiling(Math.Sqrt(walls * 2.0));
        int rows = (walls + columns - 1) / columns;
        var (starts, velocities) = Movers(bodies, columns, rows, seed);

        var bare = new List<BenchTiming.Sample>();
        var engine = new List<(BenchTiming.Sample step, int touching)>();
        for (int i = 0; i < rounds; i++)
        {
            bare.Add(TimeBare(walls, columns, starts, velocities));
            engine.Add(TimeEngine(walls, columns, starts, velocities));
        }
        var b = BenchTiming.MedianOf(bare, s => s.microseconds);
        var e = BenchTiming.MedianOf(engine, s => s.step.microseconds);
        return new Result(bodies, walls, e.step.calls, e.step.microseconds / 1000, b.microseconds / 1000, e.step.bytes, b.bytes, e.touching);
    }

    /// <summary>Start points in the corridors between the boxes, each in its own cell, and random velocities.</summary>
    static (Vector2[] starts, Vector2[] velocities) Movers(int count, int columns, int rows, int seed)
    {
        // One seeded generator supplies the cell order, angles and speeds in turn, so adding or
        // moving a draw changes the values that follow for the same seed.
        var rng = new Random(seed);
        int cells = columns * rows;
        var order = new int[cells];
        for (int i = 0; i < cells; i++) order[i] = i;
        rng.Shuffle(order);
        var starts = new Vector2[count];
        var velocities = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            // Walking a shuffled list gives random cells without repeats as long as there are no
            // more movers than cells; beyond that the index wraps and cells are shared.
            int cell = order[i % cells];
            // The half-cell offset puts the point midway between boxes: with 200 columns, cell 201
            // is column 1, row 1 and gives (3, 3), while the nearest boxes are centred at 2 and 4
            // on each axis.
            starts[i] = new Vector2((cell % columns + 0.5f) * Spacing, (cell / columns + 0.5f) * Spacing);
            float angle = (float)(rng.NextDouble() * Math.Tau);
            // Speeds run from 1 to 4 units per second, so no mover starts at rest.
            float speed = 1f + (float)rng.NextDouble() * 3f;
            velocities[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        }
        return (starts, velocities);
    }

    /// <summary>
    /// Integer division fills the grid row by row: wall 201 of a 200-column grid is centred at (2,
    /// 2).
    /// </summary>
    static Vector2 WallAt(int i, int columns) => new(i % columns * Spacing, i / columns * Spacing);

    static BenchTiming.Sample TimeBare(int walls, int columns, Vector2[] starts, Vector2[] velocities)
    {
        var world = new World(nkast.Aether.Physics2D.Common.Vector2.Zero);
        for (int i = 0; i < walls; i++)
        {
            var b = world.CreateBody(WallAt(i, columns).ToAether(), 0, BodyType.Static);
            var f = b.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 0.5f), 1f));
            f.Friction = 0;
            f.Restitution = Bounce;
        }
        for (int i = 0; i < starts.Length; i++)
        {
            var b = world.CreateBody(starts[i].ToAether(), 0, BodyType.Dynamic);
            b.FixedRotation = true;
            var f = b.CreateFixture(new CircleShape(Radius, 1f));
            f.Friction = 0;
            f.Restitution = Bounce;
            b.Mass = 1f;
            b.LinearVelocity = velocities[i].ToAether();
        }
        Settle();
        var sample = BenchTiming.Measure(_ => world.Step(Dt), minCalls: 100, warmCalls: 60);
        world.Clear();
        return sample;
    }

    static (BenchTiming.Sample step, int touching) TimeEngine(int walls, int columns, Vector2[] starts, Vector2[] velocities)
    {
        var previous = Runtime.CurrentOrNull;
        var rt = new Runtime();
        try
        {
            rt.scenes.Register("PhysicsBench", () =>
            {
                for (int i = 0; i < walls; i++)
                {
                    var o = new SceneObject("wall");
                    o.transform.position = new Vector3(WallAt(i, columns), 0);
                    o.AddComponent<BoxCollider>().bounciness = Bounce;
                }
                for (int i = 0; i < starts.Length; i++)
                {
                    var o = new SceneObject("mover");
                    o.transform.position = new Vector3(starts[i], 0);
                    o.AddComponent<RigidBody>().velocity = velocities[i];
                    var c = o.AddComponent<CircleCollider>();
                    c.radius = Radius;
                    c.bounciness = Bounce;
                }
            });
            rt.LoadFirstScene("PhysicsBench");
            Settle();
            var sample = BenchTiming.Measure(_ => rt.physics.Step(Dt), minCalls: 100, warmCalls: 60);
            return (sample, rt.physics.TouchingPairCount);
        }
        finally
        {
            rt.Dispose();
            previous?.MakeCurrent();
        }
    }

    /// <summary>
    /// Clears garbage left by building and warm-up, so it is less likely to set off a collection
    /// inside the timed steps. The second collection frees objects whose finalizers have just run.
    /// </summary>
    static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
