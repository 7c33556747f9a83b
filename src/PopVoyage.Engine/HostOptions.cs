using PopVoyage.Engine.Audio;
using PopVoyage.Engine.Logging;
using PopVoyage.Engine.Platform;
using PopVoyage.Engine.Storage;

namespace PopVoyage.Engine;

/// <summary>What a host is built from. Anything left null gets a harmless default.</summary>
public sealed class HostOptions
{
    public int Seed { get; init; } = 1;

    public IClock? Clock { get; init; }

    public IKeyValueStore? Store { get; init; }

    public ILog? Log { get; init; }

    /// <summary>Sound output; a silent one that keeps time when null.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The Resources folder; the one beside the program when null.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>
    /// When true an exception in a component, routine or delayed call escapes from
    /// <see cref="Host.Step"/> (tests); when false it is logged and the frame goes on.
    /// </summary>
    public bool RethrowErrors { get; init; }
}
