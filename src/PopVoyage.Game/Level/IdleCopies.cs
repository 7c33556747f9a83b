using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Level;

/// <summary>Taking copies out of an idle list, passing over any that were destroyed while idle.</summary>
internal static class IdleCopies
{
    /// <summary>Removes and returns the newest live copy; null when none is left.</summary>
    public static Node? TakeLast(List<Node> idle)
    {
        while (idle.Count > 0)
        {
            var copy = idle[^1];
            idle.RemoveAt(idle.Count - 1);
            if (!copy.IsDestroyed) return copy;
        }
        return null;
    }

    /// <summary>Removes and returns the oldest live copy; null when none is left.</summary>
    public static Node? TakeFirst(List<Node> idle)
    {
        while (idle.Count > 0)
        {
            var copy = idle[0];
            idle.RemoveAt(0);
            if (!copy.IsDestroyed) return copy;
        }
        return null;
    }
}
