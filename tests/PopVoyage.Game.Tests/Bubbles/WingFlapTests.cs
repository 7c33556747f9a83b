/*
 * Checks that WingFlap moves its node only when rendering is watched, and that switching the node
 * off restores the pose it had before.
 */
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Tests.Bubbles;

public sealed class WingFlapTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_wings_flap_only_where_someone_watches_and_come_back_to_rest_when_switched_off(bool watched)
    {
        // Set before the scene loads, so the component already finds the flag when it starts.
        host.Host.Rendering.Watched = watched;
        Engine.Scene.Node art = null!;
        host.Scenes.Register("Wings", scene =>
        {
            art = scene.CreateNode("art");
            // A rest position other than zero tells a true return to rest from a reset to the
            // origin.
            art.LocalPosition = new Vector2(1f, 2f);
            art.AddComponent(new WingFlap(fold: 0.1f, lift: 0.5f, halfBeat: 0.5f));
        });
        host.LoadScene("Wings");
        // A quarter second is half of the 0.5 second half beat, so a flapping wing is caught away
        // from rest.
        host.StepSeconds(0.25f);

        Assert.Equal(watched, art.LocalPosition != new Vector2(1f, 2f));
        art.SetActive(false);
        Assert.Equal(new Vector2(1f, 2f), art.LocalPosition);
        Assert.Equal(Vector2.One, art.LocalScale);
    }
}
