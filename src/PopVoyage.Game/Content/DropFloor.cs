using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Content;

/// <summary>
/// The floor that falling bubbles land on and the catch zone under it, with the physics
/// settings they need. The game scene builds them once; the floor stays off until the map
/// mover switches it on after the opening (its bottomCollider).
/// </summary>
public static class DropFloor
{
    /// <summary>Builds both under <paramref name="parent"/> and returns the floor, switched off.</summary>
    public static Node Build(Engine.Scene.Scene scene, Node? parent = null)
    {
        var physics = scene.Host.Physics;
        physics.Gravity = DropValues.Gravity;
        int drop = Layers.NameToLayer(GameDefine.LAYER_ITEM_DROP);
        // falling bubbles pass the field and each other; only the floor and the zone stop them
        physics.IgnoreLayerCollision(drop, Layers.NameToLayer(GameDefine.LAYER_BUBBLE));
        physics.IgnoreLayerCollision(drop, drop);

        var floor = Zone("BottomCollider", GameDefine.LAYER_BOTTOM_COLLIDER, parent, scene);
        floor.Position = DropValues.FloorCentre;
        floor.AddComponent(new BoxCollider2D { Size = DropValues.FloorSize });
        floor.SetActive(false);

        var under = Zone("UnderBottomCollider", GameDefine.LAYER_UNDER_BOTTOM_COLLIDER, parent, scene);
        under.Position = DropValues.UnderFloorCentre;
        under.AddComponent(new BoxCollider2D { Size = DropValues.UnderFloorSize, IsTrigger = true });
        return floor;
    }

    // tag and layer share the name
    private static Node Zone(string name, string layer, Node? parent, Engine.Scene.Scene scene)
    {
        var node = parent != null ? new Node(name, parent) : scene.CreateNode(name);
        node.Tag = layer;
        node.Layer = Layers.NameToLayer(layer);
        return node;
    }
}
