using PopVoyage.Engine;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Services;

/// <summary>
/// One picture download into an image, finished on the main thread by <see cref="Poll"/>
/// (called from the owner's Update). Only http(s) addresses are fetched; a refused
/// address or a failed download is logged and the image keeps what it showed (the
/// drawn placeholder until a picture arrives). A newer start replaces a running one.
/// </summary>
internal sealed class RemotePicture
{
    public const string PLACEHOLDER = "promo_placeholder";

    private Task<Engine.Rendering.Texture>? pending;
    private string address = "";
    private Image? target;

    /// <summary>Sprite name of the last picture that arrived; null until one does.</summary>
    public string? SpriteName { get; private set; }

    public void Start(string url, Image image, IPictureLoader loader, Host host)
    {
        pending = null;
        target = image;
        address = url;
        if (!StorePage.TryWebAddress(url, out var uri))
        {
            host.Log.Write($"Promoted apps: picture '{url}' refused: only http(s) addresses are downloaded");
            return;
        }
        try
        {
            pending = loader.LoadAsync(uri, CancellationToken.None);
        }
        catch (PictureLoadException e)
        {
            host.Log.Write($"Promoted apps: picture {url} {e.Message}");
        }
    }

    public void Poll(Host host)
    {
        if (pending is not { IsCompleted: true } done) return;
        pending = null;
        if (!done.IsCompletedSuccessfully)
        {
            host.Log.Write($"Promoted apps: picture {address} {done.Exception?.GetBaseException().Message ?? "was cancelled"}");
            return;
        }
        SpriteName = "promo:" + address;
        host.Sprites.Add(SpriteName, done.Result);
        if (target != null) target.SpriteName = SpriteName;
    }
}
