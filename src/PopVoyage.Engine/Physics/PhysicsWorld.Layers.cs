namespace PopVoyage.Engine.Physics;

/// <summary>Which layers collide: a symmetric matrix, every pair colliding by default.</summary>
public sealed partial class PhysicsWorld
{
    private readonly int[] collidesWith = Enumerable.Repeat(Layers.Everything, Layers.Count).ToArray();

    /// <summary>Stops (or, with <paramref name="ignore"/> false, restores) contacts and trigger reports between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        Set(layerA, layerB, !ignore);
        Set(layerB, layerA, !ignore);
        for (int i = 0; i < colliders.Count; i++) colliders[i].ApplyFilter();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => !LayersCollide(layerA, layerB);

    internal bool LayersCollide(int layerA, int layerB) => Layers.Contains(collidesWith[layerA], layerB);

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    internal int CollisionMask(int layer) => collidesWith[layer];

    private void Set(int row, int column, bool collide)
    {
        if (collide) collidesWith[row] |= 1 << column;
        else collidesWith[row] &= ~(1 << column);
    }
}
