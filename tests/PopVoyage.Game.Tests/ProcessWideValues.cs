namespace PopVoyage.Game.Tests;

/// <summary>
/// The test classes that read or write the remote values, the ad switches and the run counters,
/// which are still process-wide fields; they run one at a time, after every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideValues
{
    public const string Name = "Process-wide remote and ad values";
}
