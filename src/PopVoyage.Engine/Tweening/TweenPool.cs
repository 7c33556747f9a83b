namespace PopVoyage.Engine.Tweening;

/// <summary>Spare tween objects of one manager, one stack per tween class.</summary>
internal sealed class TweenPool
{
    private readonly Dictionary<Type, Stack<TweenCore>> stacks = new();

    /// <summary>A spare <typeparamref name="T"/>, or a new one.</summary>
    internal T Take<T>() where T : TweenCore, new() =>
        stacks.TryGetValue(typeof(T), out var stack) && stack.TryPop(out var spare) ? (T)spare : new T();

    /// <summary>Kills (if need be), clears and keeps a tween; a sequence's children come along.</summary>
    internal void Return(TweenCore tween)
    {
        if (tween.InPool) return;
        tween.Die();
        tween.Reset();
        tween.InPool = true;
        var type = tween.GetType();
        if (!stacks.TryGetValue(type, out var stack)) stacks[type] = stack = new Stack<TweenCore>();
        stack.Push(tween);
    }
}
