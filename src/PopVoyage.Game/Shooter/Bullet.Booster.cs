using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Shooter;

/// <summary>Loading a booster onto the shot and taking its visual off again.</summary>
public partial class Bullet
{
    /// <summary>A booster's name and the pooled visual the shot carries for it.</summary>
    public sealed record BulletData(string name, BulletType type, PoolItem typeChild);

    /// <summary>The boosters' visuals, set in the scene.</summary>
    public BulletData[] listBulletDatas =
    [
        new("Rainbow", BulletType.Rainbow, PoolItem.BoosterRainbow),
        new("Shuriken", BulletType.Shuriken, PoolItem.BoosterShuriken),
        new("Fireball", BulletType.Fireball, PoolItem.BoosterFireball),
    ];

    public readonly Dictionary<BulletType, BulletData> dataDict = new();

    /// <summary>The booster visual attached while a booster is loaded.</summary>
    public Node? child;

    private void BuildDataDict()
    {
        dataDict.Clear();
        foreach (var data in listBulletDatas) dataDict[data.type] = data;
    }

    /// <summary>
    /// Load a booster. With <paramref name="addChild"/> its pooled visual hangs at the shot's
    /// centre and the ball's own picture is cleared; with <paramref name="playSound"/> the
    /// activation sound plays. Then the shot goes back onto the thrower's ball.
    /// </summary>
    public void SetSpecialBullet(BulletType newType, bool addChild, bool playSound)
    {
        type = newType;
        if (addChild && dataDict.TryGetValue(newType, out var data))
        {
            RemoveChild();
            child = Host.Services.Get<PoolObj>().GetObj(data.typeChild);
            if (child != null)
            {
                child.SetParent(Node, worldPositionStays: false);
                child.LocalPosition = System.Numerics.Vector2.Zero;
                child.LocalScale = System.Numerics.Vector2.One;
            }
            render.SpriteName = null;
        }
        if (playSound) Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_BoosterActive);
        Reset();
    }

    /// <summary>When a booster visual is attached, return it to the pool and detach it.</summary>
    public void RemoveChild()
    {
        if (child == null) return;
        Host.Services.Get<PoolObj>().SetObj(child);
        child = null;
    }
}
