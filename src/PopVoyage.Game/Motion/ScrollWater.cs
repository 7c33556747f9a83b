using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Motion;

/// <summary>
/// A strip of repeating water tiles whose pattern drifts sideways: every frame the tiles
/// (the node's children, <see cref="tileWidth"/> apart) shift by the fractional part of
/// <see cref="speed"/> tiles a second at the ambient pace, so the strip looks endless.
/// </summary>
public sealed class ScrollWater : Component
{
    /// <summary>Tiles per second the pattern drifts.</summary>
    public float speed = 5f;

    /// <summary>The tiles' renderers, in order along the strip; found among the children when empty.</summary>
    public readonly List<SpriteRenderer> meshRender = new();

    public string layerName = "Default";
    public int sortingOrder;

    /// <summary>Width of one tile, world units.</summary>
    public float tileWidth = 1f;

    // where each tile stands with no drift
    private readonly List<float> restX = new();
    // tiles drifted so far, kept below one
    private double drift;

    protected override void Start()
    {
        if (meshRender.Count == 0) Node.GetComponentsInChildren(meshRender);
        foreach (var tile in meshRender)
        {
            tile.SortingLayerName = layerName;
            tile.SortingOrder = sortingOrder;
            restX.Add(tile.Node.LocalPosition.X);
        }
    }

    protected override void Update()
    {
        drift += Time.AmbientDeltaTime * speed;
        drift -= Math.Floor(drift);
        float shift = (float)drift * tileWidth;
        for (int i = 0; i < meshRender.Count; i++)
        {
            var tile = meshRender[i].Node;
            tile.LocalPosition = tile.LocalPosition with { X = restX[i] - shift };
        }
    }
}
