using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Content;
using PopVoyage.Game.Core;
using PopVoyage.Game.Sound;

namespace PopVoyage.Game.Shooter;

/// <summary>The optional second queued ball; it moves up into the first slot after each shot.</summary>
public partial class BulletSubPreload : Component
{
    public SpriteRenderer render = null!;

    public BubbleData bulletData;

    /// <summary>Display scale in its slot.</summary>
    public Vector2 scale = new(ShotValues.SubPreloadScale);

    /// <summary>Marker of the second slot.</summary>
    public Node fakeBubblePos = null!;

    public BulletType type = BulletType.Normal;

    /// <summary>Glow shown while the slot opens.</summary>
    public Node? activeEffect;

    /// <summary>A move to the first slot is running.</summary>
    public bool isMoving;

    /// <summary>Local rest position, taken by Init; null until the slot has been opened.</summary>
    public Vector2? bubblePos;

    public Node thisT => Node;

    /// <summary>Make the slot appear: on its marker from nothing, glowing, growing to full size after a short pause.</summary>
    public void Init()
    {
        Node.Position = fakeBubblePos.Position;
        Node.LocalScale = Vector2.Zero;
        bubblePos = Node.LocalPosition;
        isMoving = false;
        activeEffect?.SetActive(true);
        Host.Services.Get<SoundManager>().PlaySound(TypeAudio.Eff_MapBooster);
        Node.DoScale(scale, ShotValues.SubSlotGrowSeconds)
            .SetDelay(ShotValues.SubSlotOpenDelay)
            .SetEase(Ease.OutBack)
            .OnComplete(() => activeEffect?.SetActive(false));
    }

    /// <summary>Take the ball and show it.</summary>
    public void SetSprite(BubbleData data)
    {
        bulletData = data;
        type = BulletType.Normal;
        render.SpriteName = data.sprite;
    }

    /// <summary>Take a newly drawn ball and pop it in on the slot.</summary>
    public void SetNewBubbleType(BubbleData itemsData)
    {
        SetSprite(itemsData);
        Reset();
        Node.LocalScale = scale / 2;
        Node.DoScale(scale, ShotValues.PopInSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Scale to 1 and move to a world position, both linear over <paramref name="time"/> seconds.</summary>
    public void MoveToPrePos(Vector2 position, float time)
    {
        isMoving = true;
        Node.DoScale(1f, time).SetEase(Ease.Linear);
        Node.DoMove(position, time).SetEase(Ease.Linear).OnComplete(() => isMoving = false);
    }

    /// <summary>Back to the rest position at slot scale; nothing before the slot was opened.</summary>
    public void Reset()
    {
        if (bubblePos is not { } rest) return;
        Node.DoKill();
        Node.LocalPosition = rest;
        Node.LocalScale = scale;
        isMoving = false;
    }
}
