namespace PopVoyage.Desktop.Tests;

/// <summary>Tests that touch process-wide state (environment variables) run one at a time.</summary>
[CollectionDefinition("Serial", DisableParallelization = true)]
public sealed class SerialCollection { }
