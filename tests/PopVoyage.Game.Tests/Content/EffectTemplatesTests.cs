/*
 * Checks the visuals EffectTemplates builds: pop effects, floating scores and shadows. A template
 * is a function that makes a detached node; the tests either inspect that node as it is or hang it
 * in an empty scene and step the host to see it play. Showing is driven by SetActive, so a pooled
 * copy must start over each time it is switched on.
 */
using System.Numerics;
using PopVoyage.Engine;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Game.Bubbles;
using PopVoyage.Game.Content;

namespace PopVoyage.Game.Tests.Content;

public sealed class EffectTemplatesTests : IDisposable
{
    // the names the art draws for effects; anything else would silently draw nothing
    private static readonly HashSet<string> EffectSprites =
        ["fx_droplet", "fx_sparkle", "fx_ring", "fx_puff", "fx_shard", "fx_flame", "fx_bolt", "fx_star", "fx_nomatch", "circle", "white"];

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Filled by the callback registered in the constructor, which runs when LoadScene builds the
    /// scene.
    /// </summary>
    private Engine.Scene.Scene scene = null!;

    public EffectTemplatesTests()
    {
        host.Scenes.Register("Fx", s => scene = s);
        host.LoadScene("Fx");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_effect_of_the_catalogue_has_a_template_that_ends_within_its_duration()
    {
        foreach (var record in BubbleCatalog.Create().Where(r => r.effect != null))
        {
            var template = EffectTemplates.Find(record.effect!);
            Assert.True(template != null, $"no template for {record.effect}");
            var player = template().GetComponent<EffectPlayer>()!;
            // The controller puts a copy away by the record's duration, so a longer life would be
            // cut off while still playing.
            Assert.True(player.life <= record.durationEffect, $"{record.effect} plays longer than {record.type} shows it");
            Assert.All(player.Pieces, piece =>
            {
                Assert.Contains(piece.Sprite, EffectSprites);
                // Start plus Length must not pass 1, the end of the effect; the small excess
                // allows for float rounding in the sum.
                Assert.InRange(piece.Start + piece.Length, 0f, 1f + 1e-5f);
            });
        }
    }

    [Fact]
    public void An_effect_plays_from_the_start_each_time_it_is_shown()
    {
        var copy = EffectTemplates.Find("Pop_Green")!();
        // Switched off before it joins the scene, so the first SetActive(true) in the loop is what
        // starts it.
        copy.SetActive(false);
        copy.SetParent(scene.CreateNode("Effects"));
        var player = copy.GetComponent<EffectPlayer>()!;
        // Child i of the copy draws piece i, so the index links the data to its node.
        var burst = player.Pieces.Select((piece, i) => (piece, node: copy.GetChild(i))).First(p => p.piece.Sprite == "fx_droplet");

        // The second round begins with the node left at its end position, so it passes only if
        // showing puts the piece back to From.
        for (int show = 0; show < 2; show++)
        {
            copy.SetActive(true);
            Assert.Equal(burst.piece.From, burst.node.LocalPosition);
            host.StepSeconds(player.life);
            Assert.True(Vector2.Distance(burst.piece.To, burst.node.LocalPosition) < 1e-4f);
            Assert.Equal(burst.piece.AlphaTo, burst.node.GetComponent<SpriteRenderer>()!.Color.A, 4);
            copy.SetActive(false);
        }
    }

    [Theory]
    [InlineData("Pop_Green")]
    [InlineData("score")]
    public void An_effect_or_a_score_shown_in_a_run_nobody_watches_starts_no_tween(string effect)
    {
        host.Host.Rendering.Watched = false;
        var copy = effect == "score" ? EffectTemplates.Score() : EffectTemplates.Find(effect)!();
        copy.SetParent(scene.CreateNode("Effects"));
        // Counted with the copy already in the scene, so the comparison covers only what switching
        // it on again would add.
        int before = host.Host.Tweens.Count;
        copy.SetActive(false);
        copy.SetActive(true);
        host.Step();
        Assert.Equal(before, host.Host.Tweens.Count);
    }

    /// <summary>
    /// A minus sign takes a slot like a digit, zero still shows one digit, and the trailing zero of
    /// 1250 is kept.
    /// </summary>
    [Theory]
    [InlineData(16, "num_1 num_6")]
    [InlineData(0, "num_0")]
    [InlineData(-5, "num_minus num_5")]
    [InlineData(1250, "num_1 num_2 num_5 num_0")]
    public void A_score_shows_its_digits_centred(int value, string expected)
    {
        var node = scene.CreateNode("score");
        var digits = ScoreDigits.AddTo(node, 0.3f, 0);
        digits.Value = value;

        // NameAt gives null for a slot the current number does not use.
        var used = Enumerable.Range(0, ScoreDigits.MaxDigits).Where(i => digits.NameAt(i) != null).ToArray();
        Assert.Equal(expected, string.Join(' ', used.Select(digits.NameAt)));
        // Positions that sum to zero have their middle on the node itself, whatever the number of
        // digits.
        Assert.Equal(0f, used.Sum(i => node.GetChild(i).LocalPosition.X), 4);
    }

    [Fact]
    public void A_shadow_grows_in_and_darkens_over_half_a_second()
    {
        var node = EffectTemplates.Shadow();
        node.SetParent(scene.CreateNode("Floor"));
        var shadow = node.GetComponent<BubbleShadow>()!;

        // Called after the node has joined the scene, whose steps drive the growth; the start
        // values apply at once, before any step.
        shadow.StartEffect();
        Assert.Equal(new Vector2(BubbleShadow.StartScale), node.LocalScale);
        Assert.Equal(0f, shadow.render.Color.A);

        host.StepSeconds(BubbleShadow.GrowSeconds);
        Assert.Equal(Vector2.One, node.LocalScale);
        Assert.Equal(1f, shadow.render.Color.A, 4);
    }
}
