/*
 * Checks that the painted skeletons hold the clips and bones that the shooter's controllers look
 * up by name. Clip names come from the controllers' own constants, so a clip renamed on one side
 * only fails here.
 */
using PopVoyage.Art.Skeletons;
using PopVoyage.Engine.Animation;
using PopVoyage.Game.Shooter;
using static PopVoyage.Game.Shooter.MainCharController;

namespace PopVoyage.Game.Tests.Shooter;

public sealed class CharacterSkeletonTests
{
    public static TheoryData<string, string> ThrowerClips => new()
    {
        { "thrower", idleStartAnimStr }, { "thrower", idleMidAnimStr }, { "thrower", idleAnimStr },
        { "thrower", rotateAnimStr }, { "thrower", throwAnimStr }, { "thrower", loseAnimStr },
        { "thrower", winAnimStr_1 }, { "thrower", winAnimStr_2 }, { "thrower", winAnimStr_3 },
        { "thrower", winAnimStr_4 }, { "thrower", winAnimStr_3_2 },
        { "box", BoxAnimController.idleAnimStr }, { "box", BoxAnimController.shootAnimStr },
    };

    /// <summary>
    /// Any name but "thrower" gives the box, so a mistyped row would search the wrong skeleton.
    /// </summary>
    private static SkeletonData Of(string skeleton) =>
        skeleton == "thrower" ? CharacterSkeletons.Thrower() : CharacterSkeletons.Box();

    [Theory]
    [MemberData(nameof(ThrowerClips))]
    public void The_painted_characters_carry_every_clip_they_are_asked_to_play(string skeleton, string clip) =>
        Assert.NotNull(Of(skeleton).FindAnimation(clip));

    /// <summary>
    /// Bone names are written out, so a bone renamed in the skeleton must be renamed here too.
    /// </summary>
    [Theory]
    [InlineData("root")]
    [InlineData("body3")]
    [InlineData("head")]
    [InlineData("ball")]
    public void The_painted_thrower_has_the_bones_its_controller_turns(string bone) =>
        Assert.NotNull(CharacterSkeletons.Thrower().FindBone(bone));
}
