namespace PopVoyage.Game.Services;

/// <summary>Hands a web address to the platform (the browser or store app). Gets only addresses <see cref="StorePage"/> accepted.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
