using PopVoyage.Engine.Rendering;

namespace PopVoyage.Game.Services;

/// <summary>Fetches a picture from a web address; the task may finish on any thread and fails with a message on any problem.</summary>
public interface IPictureLoader
{
    Task<Texture> LoadAsync(Uri address, CancellationToken cancel);
}
