using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Assists;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Shooter;

/// <summary>Making, skinning, recycling and clearing the aiming dots.</summary>
public sealed partial class GunController
{
    /// <summary>
    /// Stop the line: the feeder stops, every dot goes back to the idle list, the shot's
    /// landing markers hide and aiming ends. With <paramref name="keepAiming"/> the thrower
    /// keeps its pose (after a fire it is already throwing).
    /// </summary>
    public void ResetDirectLine(bool keepAiming)
    {
        StopFeeder();
        foreach (var dot in listDotActive) Retire(dot);
        listDotActive.Clear();
        if (bullet != null)
        {
            bullet.HideBulletShadow();
            if (bullet.type == BulletType.Fireball) bullet.HideBulletShadowFireball();
            if (IsBooster(bullet.type)) bullet.ClearBoosterTargets();
        }
        firstState = FirstTouchState.None;
        keyAiming = false;
        if (!keepAiming) mainCharCtr?.StopAiming();
    }

    private void CreateDots()
    {
        dotDic.Clear();
        foreach (var data in dotDatas) dotDic[data.type] = data.listSprite;
        ChooseSprite(BubbleColor.Blue, BulletType.Normal);
        for (int i = 0; i < dotCount; i++)
        {
            var dot = NewDot();
            if (dot is not { } made) break;
            made.dot.SetActive(false);
            listDotDisable.ReturnUnchecked(made);
        }
    }

    // The last idle dot, else a new one from the pool (null when the scene pools none);
    // shown, with the line's picture, at distance 0.
    private Dot? GetDot()
    {
        if (listDotDisable.TryTakeNewest(out var dot)) dot.dot.SetActive(true);
        else if (NewDot() is { } made) dot = made;
        else return null;
        Skin(ref dot);
        dot.distance = 0f;
        return dot;
    }

    private Dot? NewDot()
    {
        var node = Host.Services.Get<PoolObj>().GetObj(PoolItem.GunDot);
        var render = node?.GetComponent<SpriteRenderer>();
        if (node == null || render == null) return null;
        node.SetParent(Node, worldPositionStays: false);
        node.LocalScale = new Vector2(LauncherValues.DotScale);
        var dot = new Dot(node, render, 0f, DotType.Normal);
        Skin(ref dot);
        return dot;
    }

    private void Retire(Dot dot)
    {
        dot.dot.SetActive(false);
        listDotDisable.ReturnUnchecked(dot);
    }

    /// <summary>Give every dot on the line the picture of the shot in hand.</summary>
    private void ReskinDots()
    {
        if (bullet == null) return;
        ChooseSprite(bullet.bulletData.color, bullet.type);
        for (int i = 0; i < listDotActive.Count; i++)
        {
            var dot = listDotActive[i];
            Skin(ref dot);
            listDotActive[i] = dot;
        }
    }

    /// <summary>The dot of a plain ball of <paramref name="color"/>: its symbol while the colour symbols are on; null when the scene has no dots.</summary>
    public DotSprite? PlainDot(BubbleColor color)
    {
        if (!dotDic.TryGetValue(DotType.Normal, out var sprites) || sprites.Length == 0) return null;
        int index = Math.Clamp((int)color - 1, 0, sprites.Length - 1);
        return AssistSettings.Of(Host).ColorSymbols && index < symbolDots.Length ? symbolDots[index] : sprites[index];
    }

    // Type None keeps the picture the line already has.
    private void ChooseSprite(BubbleColor color, BulletType type)
    {
        if (type == BulletType.None) return;
        bool special = IsBooster(type);
        var sprite = special ? BoosterDot() : PlainDot(color);
        if (sprite is not { } chosen) return;
        lineSprite = chosen;
        lineType = special ? DotType.Special : DotType.Normal;
    }

    private DotSprite? BoosterDot() =>
        dotDic.TryGetValue(DotType.Special, out var sprites) && sprites.Length > 0 ? sprites[0] : null;

    private void Skin(ref Dot dot)
    {
        if (lineSprite.sprite == null) return;
        dot.render.SpriteName = lineSprite.sprite;
        dot.render.Color = lineSprite.tint;
        dot.type = lineType;
    }

    private static bool IsBooster(BulletType type) =>
        type is BulletType.Rainbow or BulletType.Shuriken or BulletType.Fireball;
}
