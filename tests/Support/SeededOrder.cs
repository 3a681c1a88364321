using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hearthmoor.Tests;

/// <summary>
/// Runs test collections and the cases within a class in an order shuffled by HEARTHMOOR_TEST_ORDER_SEED (a fixed
/// seed when unset), so a test that leans on another's leftovers shows up as a failure under some seed.
/// </summary>
public sealed class SeededOrder : ITestCollectionOrderer, ITestCaseOrderer
{
    public const string SeedVariable = "HEARTHMOOR_TEST_ORDER_SEED";
    const int DefaultSeed = 1;

    static int Seed => int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out int s) ? s : DefaultSeed;

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        Shuffle(testCollections, c => c.DisplayName);

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        Shuffle(testCases, c => c.UniqueID);

    // sorted by a stable key first, so a seed gives the same order whatever order discovery found them in
    static List<T> Shuffle<T>(IEnumerable<T> items, Func<T, string> key)
    {
        var list = items.OrderBy(key, StringComparer.Ordinal).ToList();
        var random = new Random(Seed);
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }
}
