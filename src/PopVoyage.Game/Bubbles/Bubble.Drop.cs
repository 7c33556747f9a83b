using System.Numerics;

namespace PopVoyage.Game.Bubbles;

public sealed partial class Bubble
{
    /// <summary>
    /// The piece leaves the grid by falling: any wobble ends and the collider takes over.
    /// <paramref name="pos"/> is the reference point of the drop; a
    /// <paramref name="maxDropTime"/> other than 0 is the level-end sweep's limit.
    /// </summary>
    public void Drop(Vector2 pos, float maxDropTime)
    {
        StopShake();
        if (maxDropTime != 0) ballCol.DropWithMaxTimeDestroy(pos, maxDropTime);
        else ballCol.Drop(pos);
    }
}
