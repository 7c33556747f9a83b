namespace PopVoyage.Engine.Tweening;

/// <summary>
/// A timeline of child tweens, each placed at a start time; one loop lasts until the last
/// child or interval ends. The sequence's playhead (eased, default linear) moves its
/// children: going forward, children are moved in order of their start and run their
/// callbacks; going backward (yoyo), in reverse order, values only. A restart loop first
/// rewinds every child to its start state.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<TweenCore> children = new();
    private double lastStart;

    /// <summary>Puts <paramref name="child"/> on the timeline at <paramref name="at"/> seconds.</summary>
    internal void Insert(double at, TweenCore child)
    {
        child.Parent = this;
        child.StartInParent = at;
        if (child.Loops < 0) child.Loops = 1; // an endless child would never let the sequence end
        int i = children.Count;
        while (i > 0 && children[i - 1].StartInParent > at) i--;
        children.Insert(i, child);
        lastStart = at;
        Duration = (float)Math.Max(Duration, at + child.Total);
    }

    /// <summary>Where the last added tween, callback or interval starts.</summary>
    internal double LastStart => lastStart;

    internal void AppendInterval(float seconds)
    {
        lastStart = Duration;
        Duration += Math.Max(0f, seconds);
    }

    internal void PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        foreach (var child in children) child.StartInParent += seconds;
        lastStart += seconds;
        Duration += seconds;
    }

    protected override void Render(double from, double to, bool forward)
    {
        var (fromLoop, fromProgress) = LoopAt(from);
        var (toLoop, toProgress) = LoopAt(to);
        bool later = to >= from;
        if (fromLoop == toLoop)
        {
            Pass(Head(fromLoop, fromProgress), Head(toLoop, toProgress), later != IsBackward(toLoop), forward);
            return;
        }
        // cross loop by loop: finish this one, then enter each next one from its near end
        int step = later ? 1 : -1;
        float leave = later ? 1f : 0f, enter = 1f - leave;
        Pass(Head(fromLoop, fromProgress), Head(fromLoop, leave), later != IsBackward(fromLoop), forward);
        for (int loop = fromLoop + step; !IsDead; loop += step)
        {
            EnterLoop(Head(loop - step, leave), Head(loop, enter));
            Pass(Head(loop, enter), Head(loop, loop == toLoop ? toProgress : leave), later != IsBackward(loop), forward);
            if (loop == toLoop) return;
        }
    }

    internal override void Die()
    {
        if (IsDead) return;
        base.Die();
        foreach (var child in children) child.Die();
    }

    internal override void ResetPass()
    {
        base.ResetPass();
        foreach (var child in children) child.ResetPass();
    }

    internal override void Reset()
    {
        base.Reset();
        foreach (var child in children) Manager.Recycle(child);
        children.Clear();
        lastStart = 0;
    }

    /// <summary>The playhead on this sequence's own timeline for a loop and a progress in it.</summary>
    private double Head(int loop, float progress) => Math.Clamp(Eased(loop, progress), 0f, 1f) * (double)Duration;

    /// <summary>Jumps (without callbacks) from where the last loop left off to where the next one begins.</summary>
    private void EnterLoop(double left, double entered)
    {
        if (left != entered) Pass(left, entered, entered > left, fire: false);
        foreach (var child in children) child.ResetPass();
    }

    /// <summary>
    /// Moves the children for a playhead going from <paramref name="from"/> to <paramref name="to"/>;
    /// a playhead that stands still counts as going <paramref name="forwardWhenStill"/>.
    /// Only forward moves with <paramref name="fire"/> run callbacks.
    /// </summary>
    private void Pass(double from, double to, bool forwardWhenStill, bool fire)
    {
        if (to > from || (to == from && forwardWhenStill))
        {
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                if (child.StartInParent > to + Epsilon) break;
                double local = Math.Clamp(to - child.StartInParent, 0, child.Total);
                if (child.VisitedPass && local == child.Time) continue;
                child.VisitedPass = true;
                child.Goto(local, fire);
                if (IsDead) return;
            }
            return;
        }
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (!child.Started) continue;
            double local = Math.Clamp(to - child.StartInParent, 0, child.Total);
            if (local != child.Time) child.Goto(local, false);
        }
    }
}
