using PopVoyage.Art.Characters;
using PopVoyage.Engine.Animation;

namespace PopVoyage.Art.Skeletons;

/// <summary>Hangs painted character parts on slots at exactly their sprite's world size.</summary>
internal static class PartAttachments
{
    public static SkeletonBuilder Part(this SkeletonBuilder builder, string slot, string name, CharacterPart part,
        float x = 0f, float y = 0f, float rotation = 0f) =>
        builder.Attachment(slot, name, part.Sprite, part.Width, part.Height, x, y, rotation);

    /// <summary>The part under its own sprite name, without the character's prefix ("char_thrower_eye" is "eye").</summary>
    public static SkeletonBuilder Part(this SkeletonBuilder builder, string slot, CharacterPart part,
        float x = 0f, float y = 0f, float rotation = 0f) =>
        builder.Part(slot, ShortName(part), part, x, y, rotation);

    public static string ShortName(CharacterPart part) => part.Sprite[(part.Sprite.IndexOf('_', "char_".Length) + 1)..];
}
