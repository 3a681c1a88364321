using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// One run's random numbers, all from its seed: the global generator, and fresh generators made for one call each
/// (item stats, drop and block rolls) whose seeds come from a second stream of the same seed, so the same seed
/// gives the same run and two seeds differ everywhere. A run given no seed picks one, so it can still be replayed.
/// Integer ranges exclude the maximum; real ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    Random global, seeds;

    public RandomSource() => Seed(RandomNumberGenerator.GetInt32(int.MaxValue));

    /// <summary>The seed the run's numbers come from.</summary>
    public int seed { get; private set; }

    /// <summary>The stage last begun; 0 from the seed on.</summary>
    public long stage { get; private set; }

    [MemberNotNull(nameof(global), nameof(seeds))]
    public void Seed(int seed)
    {
        this.seed = seed;
        BeginStage(0);
    }

    /// <summary>
    /// Starts both streams again from the seed and the stage, so what a stage draws (a dungeon floor, say) does not
    /// depend on how many numbers went before it: the frames a window happened to run, the effects it showed.
    /// </summary>
    [MemberNotNull(nameof(global), nameof(seeds))]
    public void BeginStage(long stage)
    {
        this.stage = stage;
        // stage 0's global stream is the plain seeded generator
        global = new Random(stage == 0 ? seed : Mix(seed, stage, 0));
        seeds = new Random(Mix(seed, stage, 1));
    }

    // splitmix64 over seed, stage and stream, so neighbouring seeds and stages start far apart
    static int Mix(int seed, long stage, int stream)
    {
        ulong z = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL ^ (ulong)stage * 0xBF58476D1CE4E5B9UL ^ (ulong)stream * 0x94D049BB133111EBUL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (int)((z ^ (z >> 31)) & 0x7FFFFFFF);
    }

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float value => (float)(global.Next(0, 16777217) / 16777216.0);

    /// <summary>An integer in [min, max); min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : global.Next(min, max);

    /// <summary>A real in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A point uniformly inside the unit circle.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            double angle = global.NextDouble() * Math.PI * 2, r = Math.Sqrt(global.NextDouble());
            return new Vector2((float)(Math.Cos(angle) * r), (float)(Math.Sin(angle) * r));
        }
    }

    /// <summary>A fresh generator for one call, seeded from the run's stream of seeds; back-to-back ones differ.</summary>
    public Random Fresh() => new(seeds.Next());

    /// <summary>A globally unique identifier; drawn from the global generator so seeded runs repeat exactly.</summary>
    public Guid NewGuid()
    {
        var bytes = new byte[16];
        global.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
