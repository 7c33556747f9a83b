using PopVoyage.Engine.Scene;

namespace PopVoyage.Engine.UI;

/// <summary>
/// Controls a whole UI panel at once: <see cref="Alpha"/> multiplies the alpha of every
/// graphic on its node and below; with <see cref="BlocksRaycasts"/> off the panel lets
/// presses through to what lies under it; with <see cref="Interactable"/> off its buttons
/// take presses but do not react. Groups inside groups multiply and combine.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>0 (invisible) to 1.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool BlocksRaycasts { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>False when a running group on the node or above it is not interactable.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
