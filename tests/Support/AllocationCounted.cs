namespace Hearthmoor.Tests;

/// <summary>
/// Tests that count what one runtime allocates in a frame run alone: other runtimes stepping their physics on other
/// threads at the same moment were seen to make this one's step allocate now and then (a few times in a thousand),
/// which says nothing about a game running on its own.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public class AllocationCounted
{
    public const string Name = "allocation counted";
}
