using PopVoyage.Engine.Logging;

namespace PopVoyage.Game.Services;

/// <summary>Opens store pages and other web addresses from remote texts, which are outside input.</summary>
public static class StorePage
{
    /// <summary>
    /// Passes <paramref name="link"/> to <paramref name="opener"/> only when it is an absolute
    /// http(s) address; anything else ("file:", "javascript:", a path, a command line) is
    /// refused with a log line. Answers whether it was passed on.
    /// </summary>
    public static bool Open(string link, IUrlOpener opener, ILog log)
    {
        if (!TryWebAddress(link, out var address))
        {
            log.Write($"Store page: refused '{link}': only http(s) addresses are opened");
            return false;
        }
        opener.Open(address);
        return true;
    }

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool TryWebAddress(string link, out Uri address)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && parsed.Host.Length > 0)
        {
            address = parsed;
            return true;
        }
        address = null!;
        return false;
    }
}
