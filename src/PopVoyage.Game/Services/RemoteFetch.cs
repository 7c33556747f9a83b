using System.Text.Json;

namespace PopVoyage.Game.Services;

/// <summary>
/// The outcome of one fetch: the document's members (not yet checked against the keys'
/// types), or why there is none. Made off the main thread; read only on it.
/// </summary>
public sealed class RemoteFetch
{
    private RemoteFetch(IReadOnlyDictionary<string, JsonElement>? values, string? failure)
    {
        Values = values;
        Failure = failure;
    }

    public bool Succeeded => Values != null;

    /// <summary>The top-level members of the document; null when the fetch failed.</summary>
    public IReadOnlyDictionary<string, JsonElement>? Values { get; }

    /// <summary>Why the fetch failed, fit for the log; null on success.</summary>
    public string? Failure { get; }

    public static RemoteFetch Failed(string reason) => new(null, reason);

    /// <summary>Reads a document: a JSON object whose members are the keys.</summary>
    public static RemoteFetch Parse(string text, string location)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return Failed($"{location} is not a JSON object");
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            // Clone: the elements outlive the document they were read from.
            foreach (var member in document.RootElement.EnumerateObject()) values[member.Name] = member.Value.Clone();
            return new RemoteFetch(values, null);
        }
        catch (JsonException e)
        {
            return Failed($"{location} is not valid JSON ({e.Message})");
        }
    }
}
