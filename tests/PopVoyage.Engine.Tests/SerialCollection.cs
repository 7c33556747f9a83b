namespace PopVoyage.Engine.Tests;

/// <summary>Tests that touch process-wide statics run one at a time.</summary>
[CollectionDefinition("Serial", DisableParallelization = true)]
public sealed class SerialCollection { }
