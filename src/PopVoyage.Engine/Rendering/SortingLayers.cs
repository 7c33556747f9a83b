namespace PopVoyage.Engine.Rendering;

/// <summary>
/// The named drawing layers, back to front: "Default" &lt; "Effect" &lt; "UI". A renderer
/// on a later layer draws over every renderer on an earlier one, whatever their orders.
/// </summary>
public static class SortingLayers
{
    public const int Default = 0;
    public const int Effect = 1;
    public const int UI = 2;

    private static readonly string[] names = ["Default", "Effect", "UI"];

    public static int Count => names.Length;

    /// <summary>The index of a layer name (exact spelling); false for an unknown name.</summary>
    public static bool TryGetIndex(string name, out int index)
    {
        index = Array.IndexOf(names, name);
        return index >= 0;
    }

    /// <summary>The name of a layer index; "Default" for an index out of range.</summary>
    public static string NameOf(int index) => (uint)index < (uint)names.Length ? names[index] : names[Default];
}
