namespace PopVoyage.Game.Sound;

public sealed partial class SoundManager
{
    private Task<AudioTableData>? clipsComing;

    /// <summary>
    /// For a manager made over a table without clips (the program opens before its sounds are
    /// made): it plays nothing until <paramref name="made"/> is done, then takes its clips.
    /// </summary>
    public void TakeClipsWhenMade(Task<AudioTableData> made) => clipsComing = made;

    protected override void Update()
    {
        if (clipsComing is not { IsCompleted: true } made) return;
        clipsComing = null;
        if (made.IsCompletedSuccessfully) TakeClips(made.Result);
        else Host.Log.Write($"SoundManager: the sounds could not be made; the game plays silent ({made.Exception?.GetBaseException().Message})");
    }

    /// <summary>Every player still without a clip gets its own from <paramref name="table"/>; a track asked for meanwhile starts now.</summary>
    public void TakeClips(AudioTableData table)
    {
        foreach (var record in table.listInputAudio)
            if (audioDict.TryGetValue(record.type, out var player) && player.Clip == null) player.Clip = record.audioClip;
    }
}
