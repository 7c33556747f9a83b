/*
 * Checks the sound table built from the generated sound set: one record per TypeAudio value, a
 * separate clip for each, and suitable volumes and looping.
 */
using PopVoyage.Art.Audio;
using PopVoyage.Game.Content;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Tests.Content;

public sealed class SoundTableTests
{
    [Fact]
    public void Every_sound_has_one_record_with_its_own_clip_and_only_the_background_tracks_loop()
    {
        var table = SoundTable.Build(SoundSet.Build()).listInputAudio;

        // Sorted records must equal the enum's values, so a missing type and a doubled one both
        // fail.
        Assert.Equal(Enum.GetValues<TypeAudio>(), table.Select(r => r.type).Order());
        Assert.Equal(table.Length, table.Select(r => r.audioClip).Distinct().Count());
        // Looping follows the enum's order: values before Eff_BubbleShoot loop and the rest do
        // not, so a new background track must be declared before it.
        Assert.All(table, r => Assert.Equal(r.type < TypeAudio.Eff_BubbleShoot, r.loop));
        Assert.All(table, r => Assert.InRange(r.volume, 0.3f, 1f));
        Assert.All(table.Where(r => r.loop), r => Assert.Contains(r.audioClip!.Name, SoundSet.MusicNames));
        // each loop is mastered for the volume it is heard at; the win track is faded up to full
        Assert.All(table.Where(r => r.loop), r =>
            Assert.Equal(r.type == TypeAudio.BG_Win ? 1f : r.volume, SoundSet.MusicPlayedAt[r.audioClip!.Name]));
    }
}
