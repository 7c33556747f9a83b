/*
 * Turns a fixed list of rows into the AudioTableData that the game's audio plays from. Build and
 * WithoutClips both go through Table and differ only in how a clip name becomes a clip: the first
 * looks it up in a sound set and throws on a missing name, the second gives null for each row.
 * Both results therefore have the same rows in the same order, with equal loop flags and volumes.
 */
using PopVoyage.Art.Audio;
using PopVoyage.Engine.Audio;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Content;

/// <summary>
/// The sound table: for every <see cref="TypeAudio"/>, the clip of the sound set that plays it,
/// whether it loops and its volume. Clips are mastered to one loudness, so the volumes here
/// set the mix: music sits under the effects, frequent pops and clicks sit lower still.
/// </summary>
public static class SoundTable
{
    /// <summary>
    /// Volume steps shared by the rows, so changing one shifts its whole group in the mix. Music at
    /// 0.55 is the lowest step and Big at 1 the loudest. The button click and the move-number tick
    /// bypass the steps with a literal 0.5, which puts them below even the music, and they have to
    /// be tuned on their own rows.
    /// </summary>
    private const float Music = 0.55f, Frequent = 0.65f, Ui = 0.75f, Effect = 0.85f, Big = 1f;

    /// <summary>
    /// Only the four BG_ rows loop; the effects play through once. The clip names are plain strings
    /// that the compiler can't check, so a misspelt one shows up only when Build looks it up, while
    /// WithoutClips never reads it. A type entered twice would also compile and give two entries,
    /// so keep one row for each type.
    /// </summary>
    private static readonly (TypeAudio type, string clip, bool loop, float volume)[] Rows =
    [
        (TypeAudio.BG_Music, "music_level", true, Music),
        (TypeAudio.BG_SelectLevel, "music_map", true, Music),
        (TypeAudio.BG_Home, "music_home", true, Music),
        (TypeAudio.BG_Win, "music_win", true, Music),
        (TypeAudio.Eff_BubbleShoot, "shoot", false, Frequent),
        (TypeAudio.Eff_BubbleSwap, "swap", false, Ui),
        (TypeAudio.Eff_ButtonClick, "click", false, 0.5f),
        (TypeAudio.Eff_BubbleShootMiss, "shoot_miss", false, Ui),
        (TypeAudio.Eff_NormalBubbleBreak, "pop", false, Frequent),
        (TypeAudio.Eff_BoosterShoot, "shoot_booster", false, Effect),
        (TypeAudio.Eff_UIStar, "star", false, Ui),
        (TypeAudio.Eff_IceBreak, "break_ice", false, Effect),
        (TypeAudio.Eff_IronBreak, "break_iron", false, Ui),
        (TypeAudio.Eff_FlashActive, "zap", false, Big),
        (TypeAudio.Eff_ArtistActive, "paint", false, Effect),
        (TypeAudio.Eff_BombBreak, "blast_bomb", false, Big),
        (TypeAudio.Eff_FireBreak, "blast_fire", false, Big),
        (TypeAudio.Eff_BoosterActive, "power_up", false, Effect),
        (TypeAudio.Eff_UIUpdateMoveNumber, "move_tick", false, 0.5f),
        (TypeAudio.Eff_BubbleBounce, "bounce", false, Frequent),
        (TypeAudio.Eff_UIPopupOpen, "popup_open", false, Ui),
        (TypeAudio.Eff_UI5MoveLeft, "moves_warning", false, Ui),
        (TypeAudio.Eff_BubbleShootBonus, "shoot_bonus", false, Frequent),
        (TypeAudio.Eff_UIPopupLose, "popup_lose", false, Effect),
        (TypeAudio.Eff_UIStar_1, "star_1", false, Effect),
        (TypeAudio.Eff_UIStar_2, "star_2", false, Effect),
        (TypeAudio.Eff_UIStar_3, "star_3", false, Effect),
        (TypeAudio.Eff_BuddyRescue, "buddy_free", false, Effect),
        (TypeAudio.Eff_UIStartGame, "start_game", false, Effect),
        (TypeAudio.Eff_UIPopupClose, "popup_close", false, Ui),
        (TypeAudio.Eff_UITargetCount, "target_count", false, Frequent),
        (TypeAudio.Eff_ClearTop, "clear_top", false, Effect),
        (TypeAudio.Eff_UIPopupWin, "popup_win", false, Effect),
        (TypeAudio.Eff_UIStarHit, "star_hit", false, Ui),
        (TypeAudio.Eff_RotateBuddyRescue, "buddy_free_big", false, Effect),
        (TypeAudio.Eff_AirBreak, "pop_air", false, Frequent),
        (TypeAudio.Eff_Rocket, "rocket", false, Big),
        (TypeAudio.Eff_Grass, "grass", false, Ui),
        (TypeAudio.Eff_Rainbow, "rainbow", false, Effect),
        (TypeAudio.Eff_BalloonFly, "balloon", false, Ui),
        (TypeAudio.Eff_CheerSound_2, "cheer_crowd", false, Effect),
        (TypeAudio.Eff_Throw_1, "throw_1", false, Frequent),
        (TypeAudio.Eff_Throw_2, "throw_2", false, Frequent),
        (TypeAudio.Eff_Throw_3, "throw_3", false, Frequent),
        (TypeAudio.Eff_CheerFirework, "firework", false, Effect),
        (TypeAudio.Eff_OpenChest, "chest", false, Effect),
        (TypeAudio.Eff_MapBooster, "sparkle", false, Ui),
        (TypeAudio.Eff_WinOpen, "win_open", false, Big),
        (TypeAudio.Eff_CheerSound_1, "cheer", false, Effect),
        (TypeAudio.Eff_BalloonFlyUp, "balloon_up", false, Ui),
        (TypeAudio.Eff_HomeMookaJump, "jump", false, Ui),
        (TypeAudio.Eff_DoubleNormalBreak, "pop_double", false, Frequent),
        (TypeAudio.Eff_PlasterBubble, "plaster", false, Frequent),
        (TypeAudio.Eff_SkyBubbleBreak, "pop_balloon", false, Frequent),
        (TypeAudio.Eff_Bog2BubbleBreak, "pop_bog", false, Frequent),
        (TypeAudio.Eff_Bog2BubbleSpiral, "spiral", false, Ui),
        (TypeAudio.Eff_LeafBreak, "pop_leaf", false, Frequent),
        (TypeAudio.Eff_IceBuddy, "break_ice_buddy", false, Effect),
        (TypeAudio.Eff_BubbleAddBubble, "bubble_appear", false, Frequent),
        (TypeAudio.Eff_GroupColorBubbleBreak, "pop_group", false, Frequent),
        (TypeAudio.Eff_RandomBubble, "bubble_random", false, Ui),
    ];

    /// <summary>The table over the clips of <paramref name="sounds"/>; every clip it names is part of the set.</summary>
    public static AudioTableData Build(SoundSet sounds) =>
        Table(clip => sounds.Find(clip) ?? throw new KeyNotFoundException($"the sound set has no clip '{clip}'"));

    /// <summary>The table before the sounds are made: every row in place, playing nothing until its clip comes.</summary>
    public static AudioTableData WithoutClips() => Table(_ => null);

    /// <summary>
    /// The spread runs the query at once, so clipOf is called for each row before this returns.
    /// That is why a missing clip makes Build itself throw, at the first name not found, instead of
    /// failing later when the sound is due to play. Each call creates its entries anew from Rows,
    /// so a table built with clips can take the place of the silent one row for row.
    /// </summary>
    private static AudioTableData Table(Func<string, AudioClip?> clipOf) =>
        new([.. Rows.Select(row => new InputAudio(row.type, clipOf(row.clip), row.loop, row.volume))]);
}
