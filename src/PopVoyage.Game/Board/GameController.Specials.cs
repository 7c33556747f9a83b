using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Board;

public sealed partial class GameController
{
    /// <summary>The schedule of the last shot's specials.</summary>
    public SpecialSchedule? specialSchedule;

    // Real time: the chain keeps its pace whatever the game's time scale.
    private void ScheduleSpecials(SpecialSchedule schedule, BubbleColor bulletColor)
    {
        specialSchedule = schedule;
        foreach (float time in schedule.Times)
            Delay(time, () => GoOff(schedule.TakeNext(), bulletColor), unscaled: true);
    }

    // The special's cell may have been emptied since it was collected.
    private void GoOff(Bubble special, BubbleColor bulletColor)
    {
        int r = special.row, c = special.col;
        if (grid[r, c] == null) return;
        switch (special.type)
        {
            case BubbleType.Bomb: BombBubbleHandle(r, c); break;
            case BubbleType.Fire: FireBubbleHandle(r, c); break;
            case BubbleType.Flash: FlashBubbleHandle(r, c); break;
            case BubbleType.Star: StarBubbleHandle(r, c, bulletColor); break;
            case BubbleType.Artist when !special.inFlashList: ArtistBubbleHandle(r, c); break;
            case BubbleType.Meteor: MeteorBubbleHandle(r, c); break;
        }
    }

    // The specials' own actions, each in its kind's file; a kind whose action is not in
    // the game yet is collected and scheduled but does nothing when its time comes.
    partial void BombBubbleHandle(int r, int c);
    partial void FireBubbleHandle(int r, int c);
    partial void FlashBubbleHandle(int r, int c);
    partial void StarBubbleHandle(int r, int c, BubbleColor bulletColor);
    partial void ArtistBubbleHandle(int r, int c);
    partial void MeteorBubbleHandle(int r, int c);
}
