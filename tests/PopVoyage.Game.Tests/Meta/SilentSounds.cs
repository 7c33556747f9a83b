using PopVoyage.Game.Sound;


namespace PopVoyage.Game.Tests.Meta;

/// <summary>A sound table with a silent clip for every sound, so a scene plays what the game plays without logging gaps.</summary>
internal static class SilentSounds
{
    public static AudioTableData Table() => new([.. Enum.GetValues<TypeAudio>().Select(SoundScene.Record)]);
}
