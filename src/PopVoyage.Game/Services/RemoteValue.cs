namespace PopVoyage.Game.Services;

/// <summary>The three types a remote-configuration key can have.</summary>
public enum RemoteKind
{
    Bool,
    Int,
    String,
}

/// <summary>One remote-configuration value: a switch, a 64-bit integer or a text (null allowed).</summary>
public readonly record struct RemoteValue
{
    private RemoteValue(RemoteKind kind, bool flag, long number, string? text)
    {
        Kind = kind;
        Bool = flag;
        Int = number;
        Text = text;
    }

    public RemoteKind Kind { get; }

    public bool Bool { get; }

    public long Int { get; }

    public string? Text { get; }

    public static RemoteValue Of(bool value) => new(RemoteKind.Bool, value, 0, null);

    public static RemoteValue Of(long value) => new(RemoteKind.Int, false, value, null);

    public static RemoteValue Of(string? value) => new(RemoteKind.String, false, 0, value);

    public override string ToString() => Kind switch
    {
        RemoteKind.Bool => Bool ? "true" : "false",
        RemoteKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => Text ?? "null",
    };
}
