// Each test's runtime keeps its own state, so test classes run in parallel, in an order shuffled by a seed.
[assembly: Xunit.TestCollectionOrderer("Hearthmoor.Tests.SeededOrder", "Hearthmoor.Tests")]
[assembly: Xunit.TestCaseOrderer("Hearthmoor.Tests.SeededOrder", "Hearthmoor.Tests")]
