/*
 * Checks that SkeletonBuilder refuses faulty content with an ArgumentException whose message names
 * the culprit. Each row of the table pairs a piece of the expected message with the builder calls
 * that cause it, and one theory runs them all.
 */
using PopVoyage.Engine.Animation;

namespace PopVoyage.Engine.Tests.Animation;

public class BuilderTests
{
    public static TheoryData<string, Action<SkeletonBuilder>> Mistakes => new()
    {
        { "no bone 'hip'", b => b.Bone("leg", "hip") },
        { "bone 'root' is already", b => b.Bone("root") },
        { "no bone 'tail'", b => b.Slot("tail", "tail") },
        { "no slot 'eye'", b => b.Attachment("eye", "open", "circle", 1, 1) },
        { "already has 'body'", b => b.Slot("body", "root").Attachment("body", "body", "white", 1, 1).Attachment("body", "body", "circle", 1, 1) },
        { "skin 'default' is already", b => b.Skin("default", _ => { }) },
        { "ascending", b => b.Animation("Bad", c => c.Rotate("root", Curve.Linear, (0.5f, 0f), (0.25f, 1f))) },
        { "at least one key", b => b.Animation("Bad", c => c.Rotate("root", Curve.Linear)) },
        { "two clips named 'Idle'", b => b.Animation("Idle", _ => { }).Animation("Idle", _ => { }).Build() },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Content_mistakes_are_refused_with_the_name_in_question(string message, Action<SkeletonBuilder> mistake)
    {
        // Root exists before each mistake runs, so rows can refer to it, and adding it again is
        // the duplicate. The row with two Idle clips also calls Build, so the error may come from
        // either step.
        var builder = new SkeletonBuilder("test").Bone("root");
        var error = Assert.Throws<ArgumentException>(() => mistake(builder));
        Assert.Contains(message, error.Message);
    }
}
