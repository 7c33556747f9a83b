using System.Numerics;
using PopVoyage.Engine.Physics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Content;

/// <summary>
/// The floor that falling bubbles land on and the catch zone under it, with the physics
/// settings they need, and the pool of their shadows. The game scene builds them once; the floor stays off until the map
/// mover switches it on after the opening (its bottomCollider).
/// </summary>
public static class DropFloor
{
    /// <summary>The floor: a thin slab at the launcher's height, wider than the field so nothing rolls off it.</summary>
    public static readonly Vector2 FloorSize = new(GameSceneValues.FieldWidth + 4f, 0.4f);
    public static readonly Vector2 FloorCentre = new(GameSceneValues.FieldWidth / 2f, GameSceneValues.GunPosition.Y);

    /// <summary>The catch zone below the floor, deep enough that a bubble falling through cannot miss it.</summary>
    public static readonly Vector2 UnderFloorSize = new(GameSceneValues.FieldWidth + 8f, 3f);
    public static readonly Vector2 UnderFloorCentre = FloorCentre - new Vector2(0f, 4f);

    /// <summary>The pool of shadows under falling bubbles.</summary>
    public static readonly InputObj ShadowPool = new(PoolItem.BubbleShadow, EffectTemplates.Shadow, 8, true, false);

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
        floor.Position = FloorCentre;
        floor.AddComponent(new BoxCollider2D { Size = FloorSize });
        floor.SetActive(false);

        var under = Zone("UnderBottomCollider", GameDefine.LAYER_UNDER_BOTTOM_COLLIDER, parent, scene);
        under.Position = UnderFloorCentre;
        under.AddComponent(new BoxCollider2D { Size = UnderFloorSize, IsTrigger = true });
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
