using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PopVoyage.Engine.Scene;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace PopVoyage.Engine.Physics;

/// <summary>
/// Keeps a body and its node at the same pose. It remembers the pose both had at the last
/// sync, so a move on either side is seen and copied to the other.
/// </summary>
internal struct PoseSync
{
    private Vector2 nodePosition;
    private float nodeRotation;
    private AetherVector2 bodyPosition;
    private float bodyAngle;

    /// <summary>Teleports the body to the node when the node moved since the last sync; true if it did.</summary>
    public bool PullFromNode(Node node, Body body, bool always = false)
    {
        var position = node.Position;
        float rotation = node.Rotation;
        if (!always && position == nodePosition && rotation == nodeRotation) return false;
        var target = position.ToAether();
        body.SetTransformIgnoreContacts(ref target, rotation * VectorConversions.DegreesToRadians);
        nodePosition = position;
        nodeRotation = rotation;
        bodyPosition = body.Position;
        bodyAngle = body.Rotation;
        return true;
    }

    /// <summary>Moves the node to the body when the body moved since the last sync.</summary>
    public void PushToNode(Node node, Body body)
    {
        var position = body.Position;
        float angle = body.Rotation;
        if (position == bodyPosition && angle == bodyAngle) return;
        node.Position = position.ToNumerics();
        node.Rotation = angle * VectorConversions.RadiansToDegrees;
        // read back: a parent's transform may round the values
        nodePosition = node.Position;
        nodeRotation = node.Rotation;
        bodyPosition = position;
        bodyAngle = angle;
    }
}
