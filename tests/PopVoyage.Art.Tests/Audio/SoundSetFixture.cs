using PopVoyage.Art.Audio;

namespace PopVoyage.Art.Tests.Audio;

/// <summary>The whole sound set, made twice: once to inspect and once to compare with.</summary>
public sealed class SoundSetFixture
{
    public SoundSet Sounds { get; } = SoundSet.Build();

    public SoundSet Again { get; } = SoundSet.Build();
}
