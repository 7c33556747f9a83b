namespace PopVoyage.Game.Sound;

/// <summary>The sound table the scene gives the <see cref="SoundManager"/>; each <see cref="TypeAudio"/> at most once.</summary>
public sealed class AudioTableData(InputAudio[] listInputAudio)
{
    public InputAudio[] listInputAudio { get; } = listInputAudio;
}
