using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Bubbles;

/// <summary>Dressing a piece for its kind and placing it; called by the board and by kind changes.</summary>
public sealed partial class Bubble
{
    /// <summary>World position of the piece.</summary>
    public Vector2 Pos => Node.Position;

    /// <summary>Position of the piece on the board (its parent).</summary>
    public Vector2 LocalPos => Node.LocalPosition;

    /// <summary>
    /// Takes a copy of <paramref name="newData"/> and shows it: any animated object goes back
    /// to the pool first; a kind with one takes a pooled <see cref="BubbleData.animObjectType"/>
    /// under <see cref="ball"/> (which shows the record's picture), else <see cref="render"/> does.
    /// </summary>
    public void SetSpriteData(BubbleData newData)
    {
        data = newData;
        type = newData.type;
        RemoveAnimObject();
        if (!newData.useAnimObject)
        {
            render.SpriteName = newData.sprite;
            return;
        }
        render.SpriteName = null;
        animObject = Host.Services.Get<PoolObj>().GetObj(newData.animObjectType);
        if (animObject == null) return;
        animObject.SetParent(ball, worldPositionStays: false);
        animObject.LocalPosition = Vector2.Zero;
        meshRender = animObject.GetComponentInChildren<Renderer>(includeInactive: true);
        // one pooled visual serves every colour of a kind, so the record says what it shows
        if (meshRender is SpriteRenderer picture) picture.SpriteName = newData.sprite;
    }

    /// <summary>
    /// Readies the piece for kind <paramref name="t"/> once it is dressed: the buddy kinds find
    /// their animators, the circle collider goes on and the rest position of
    /// <see cref="ball"/> is taken. (The colour changers' companions join with their kinds.)
    /// </summary>
    public void SetBubbleType(BubbleType t)
    {
        FindCompanions(t);
        ballCol.EnableCollider(true);
        ballStartPos = ball.LocalPosition;
    }

    /// <summary>Drawing order of the picture and the animated object; the label and shield draw just above.</summary>
    public void SetLayer(int order)
    {
        render.SortingOrder = order;
        if (meshRender != null) meshRender.SortingOrder = order;
        if (textMeshValue != null) textMeshValue.SortingOrder = order + 1;
        if (bubbleDoubleShield != null) bubbleDoubleShield.SortingOrder = order + 1;
    }

    /// <summary>Shows or hides the piece; a hidden piece has no wobble (its sequence stops with it).</summary>
    public void SetActive(bool value)
    {
        Node.SetActive(value);
        if (!value) running = false;
    }

    public void SetLocalPos(Vector2 position) => Node.LocalPosition = position;

    /// <summary>Turns the piece by <paramref name="degrees"/>; later wobble directions turn into its frame.</summary>
    public void SetEuler(float degrees)
    {
        euler = degrees;
        useFixDirect = true;
        Node.LocalRotation = degrees;
    }

    /// <summary>The board turned to <paramref name="degrees"/>: the piece follows with its own turn on top; the ball stays upright.</summary>
    public void SetRotation(float degrees)
    {
        Node.Rotation = degrees + euler;
        ball.Rotation = 0;
    }

    /// <summary>Clears placement leftovers of a reused piece: its own turn and break colour.</summary>
    public void Reset()
    {
        useFixDirect = false;
        euler = 0;
        Node.LocalRotation = 0;
        preSwitchColor = BubbleColor.None;
    }
}
