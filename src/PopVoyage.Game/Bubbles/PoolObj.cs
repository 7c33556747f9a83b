using System.Numerics;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Core;
using PopVoyage.Game.Pools;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// The scene's keyed pool of visuals by <see cref="PoolItem"/>. Copies live under the
/// pool's node and are tagged with an <see cref="IndexObj"/>; idle copies are switched off
/// or parked at <see cref="hidePos"/>, as their <see cref="InputObj"/> says. Set up in its
/// Awake, so others take copies from their Start on; the pool only grows. Bubble pieces
/// have their own pool (PoolObj.Bubbles.cs). Both keep their idle copies in the engine's <see cref="NodePool{T}"/>.
/// </summary>
public sealed partial class PoolObj : Component
{
    /// <summary>Where parked copies wait, in world units.</summary>
    public Vector2 hidePos;

    /// <summary>Scene value: the pooled kinds, in set-up order.</summary>
    public InputObj[] listInputObj = [];

    public readonly Dictionary<PoolItem, NodePool<Node>> listDict = new();
    public readonly Dictionary<PoolItem, InputObj> dictInputObj = new();

    protected override void Awake()
    {
        hidePos = new Vector2(0, -100);
        foreach (var input in listInputObj)
        {
            if (!dictInputObj.TryAdd(input.type, input))
            {
                Host.Log.Write($"PoolObj: {input.type} is listed twice; the first entry is kept");
                continue;
            }
            var idle = NodePool<Node>.OfNodes(Math.Max(0, input.firstInstance));
            listDict[input.type] = idle;
            if (input.template == null)
            {
                Host.Log.Write($"PoolObj: no template for {input.type}");
                continue;
            }
            Fill(input, idle, input.firstInstance);
        }
        Host.Services.Put(this);
    }

    /// <summary>Makes idle copies of <paramref name="type"/> until at least <paramref name="count"/> wait, so a level's play takes them ready.</summary>
    public void Prepare(PoolItem type, int count)
    {
        if (dictInputObj.TryGetValue(type, out var input) && input.template != null) Fill(input, listDict[type], count);
    }

    private void Fill(InputObj input, NodePool<Node> idle, int count)
    {
        while (idle.Count < count) Park(MakeCopy(input), input, idle, hide: true);
    }

    protected override void OnDestroy()
    {
        Host.Services.Remove(this);
    }

    /// <summary>
    /// A copy of that kind, switched on: the last one returned, else a new one. Null (and
    /// a log line) when the kind has no template. The caller places and animates it.
    /// </summary>
    public Node? GetObj(PoolItem type)
    {
        if (!dictInputObj.TryGetValue(type, out var input))
        {
            Host.Log.Write($"PoolObj: {type} is not pooled");
            return null;
        }
        if (listDict[type].TryTakeNewest(out var copy))
        {
            copy.GetComponent<IndexObj>()!.isIdle = false;
            // parked copies never went off
            if (input.isDeActive) copy.SetActive(true);
            return copy;
        }
        if (input.template == null)
        {
            Host.Log.Write($"PoolObj: no template for {type}");
            return null;
        }
        copy = MakeCopy(input);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Takes a copy back: its tagged scale is restored, it joins its kind's idle list and is
    /// switched off or parked. Nothing, an untagged node or a copy already idle is logged and ignored.
    /// </summary>
    public void SetObj(Node? visual)
    {
        if (visual == null || visual.IsDestroyed)
        {
            Host.Log.Write("PoolObj: SetObj was given nothing");
            return;
        }
        var tag = visual.GetComponent<IndexObj>();
        if (tag == null)
        {
            Host.Log.Write($"PoolObj: '{visual.Name}' has no IndexObj and cannot be returned");
            return;
        }
        if (tag.isIdle || !dictInputObj.TryGetValue(tag.index, out var input))
        {
            Host.Log.Write($"PoolObj: '{visual.Name}' ({tag.index}) is already idle or not pooled here");
            return;
        }
        visual.LocalScale = tag.localScale;
        Park(visual, input, listDict[tag.index], input.isHide);
    }

    private Node MakeCopy(InputObj input)
    {
        var copy = input.template!();
        copy.AddComponent(new IndexObj(input.type, copy.LocalScale));
        // switched off before it joins the scene, so a copy made idle never wakes
        if (input.isDeActive) copy.SetActive(false);
        copy.SetParent(Node, worldPositionStays: false);
        return copy;
    }

    // The copy's IndexObj says whether it is idle, so the pool need not search for it.
    private void Park(Node copy, InputObj input, NodePool<Node> idle, bool hide)
    {
        copy.GetComponent<IndexObj>()!.isIdle = true;
        idle.ReturnUnchecked(copy);
        if (input.isDeActive) copy.SetActive(false);
        else if (hide) copy.Position = hidePos;
    }

    /// <summary>
    /// Returns a pooled visual (nothing for null) and hangs it under the pool: the pool parks
    /// or switches a visual off where it is, and an idle copy must not go with a piece that
    /// is later destroyed.
    /// </summary>
    public void ReturnVisual(Node? visual)
    {
        if (visual == null || visual.IsDestroyed) return;
        SetObj(visual);
        visual.SetParent(Node);
    }
}
