using PopVoyage.Engine.Audio;

namespace PopVoyage.Game.Sound;

/// <summary>
/// One sound of the table: its clip (none while the sounds are still being made), whether it
/// loops (looping sounds count as music) and its volume (0..1).
/// </summary>
public sealed record InputAudio(TypeAudio type, AudioClip? audioClip, bool loop, float volume);
