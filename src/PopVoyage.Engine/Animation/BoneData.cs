namespace PopVoyage.Engine.Animation;

/// <summary>
/// A bone of a skeleton at rest: its parent and its transform relative to that parent
/// (units, degrees counter-clockwise, scale factors). A bone's parent always comes before
/// it in <see cref="SkeletonData.Bones"/>.
/// </summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, float x, float y, float rotation, float scaleX, float scaleY)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
    }

    public int Index { get; }

    public string Name { get; }

    public BoneData? Parent { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }

    public override string ToString() => Name;
}
