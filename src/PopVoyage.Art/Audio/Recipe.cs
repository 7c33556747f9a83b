using PopVoyage.Engine.Audio;

namespace PopVoyage.Art.Audio;

/// <summary>How one clip is made: its name, the room its sketch needs (seconds) and what goes into it.</summary>
internal sealed record Recipe(string Name, double Seconds, Action<Sketch> Compose, bool Loop = false)
{
    public AudioClip Make()
    {
        var sketch = new Sketch(Seconds, StableSeed(Name), Loop);
        Compose(sketch);
        return sketch.Finish(Name);
    }

    // string.GetHashCode changes from run to run; the noise must not
    private static int StableSeed(string name)
    {
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        return (int)hash;
    }
}
