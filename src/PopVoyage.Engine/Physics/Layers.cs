namespace PopVoyage.Engine.Physics;

/// <summary>
/// The named layers, indices 0..31, shared by every scene. A node's
/// <see cref="Scene.Node.Layer"/> picks one; a layer mask has bit i set for layer i.
/// Which layers collide is per world (<see cref="PhysicsWorld.IgnoreLayerCollision"/>).
/// </summary>
public static class Layers
{
    public const int Count = 32;

    public const int Default = 0;

    /// <summary>A mask with every layer in it.</summary>
    public const int Everything = ~0;

    // Index = layer. Unlisted indices up to 31 exist without a name.
    private static readonly string[] names =
    {
        "Default", "Bubble", "ItemDrop", "BottomCollider", "UnderBottomCollider",
        "BubbleWin", "BoosterTrigger", "LevelSelectButton",
    };

    /// <summary>The layer called <paramref name="name"/>, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(names, name);

    /// <summary>The name of <paramref name="layer"/>; empty for an unnamed layer.</summary>
    public static string LayerToName(int layer) => layer >= 0 && layer < names.Length ? names[layer] : "";

    /// <summary>The mask of the named layers. An unknown name is a programming error and throws.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is called '{name}'", nameof(layerNames));
            mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
