using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.Tweening;
using PopVoyage.Game.Bubbles;

namespace PopVoyage.Game.Content;

/// <summary>
/// The effect templates ("prefabs" in code): the pop effect of every effect name of the
/// catalogue, lasting the catalogue's duration for it, and the floating score, no-match
/// mark and falling-bubble shadow. Each factory makes a detached node.
/// </summary>
public static class EffectTemplates
{
    /// <summary>World units between the digits of a floating score.</summary>
    public const float ScoreDigitAdvance = 0.3f;

    /// <summary>Width of a falling bubble's shadow in world units.</summary>
    public const float ShadowWidth = 0.9f;

    /// <summary>Seconds an effect plays when no catalogue kind names it.</summary>
    public const float DefaultLife = 0.6f;

    private const int ScoreOrder = 20;
    private const int NoMatchOrder = 30;

    private static readonly EffectPiece[] NoMatchPieces =
    [
        new() { Sprite = "fx_ring", Size = 1.15f, ScaleFrom = 0.7f, ScaleTo = 1.1f, AlphaFrom = 0.9f, FadeEase = Ease.InQuad, Order = NoMatchOrder },
        new() { Sprite = "fx_nomatch", Size = 0.8f, ScaleFrom = 0.5f, ScaleTo = 1f, ScaleEase = Ease.OutBack, AlphaTo = 1f, Length = 0.4f, Order = NoMatchOrder + 1 },
    ];

    private static readonly Dictionary<string, Func<Node>> ByName = BuildFactories();

    /// <summary>The template of an effect name, or null when there is none. The same delegate every time.</summary>
    public static Func<Node>? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>The names that have a template.</summary>
    public static IEnumerable<string> Names => ByName.Keys;

    /// <summary>A floating score: a root whose first child carries the digits and rises when shown.</summary>
    public static Node Score()
    {
        var root = new Node("EffScore");
        ScoreDigits.AddTo(new Node("text", root), ScoreDigitAdvance, ScoreOrder);
        root.AddComponent<FloatingScore>();
        return root;
    }

    /// <summary>The no-match mark: a soft cross in a ring that pops onto the shot.</summary>
    public static Node NoMatch() => EffectPlayer.Build("EffNoMatch", NoMatchPieces, Bubbles.EffectController.NoMatchSeconds);

    /// <summary>The shadow under a falling bubble, drawn just below the bubbles.</summary>
    public static Node Shadow()
    {
        var node = new Node("BubbleShadow");
        var render = node.AddComponent<SpriteRenderer>();
        render.SpriteName = "bubble_shadow";
        render.SortingOrder = -1;
        var shadow = node.AddComponent<BubbleShadow>();
        shadow.render = render;
        shadow.width = ShadowWidth;
        return node;
    }

    // Every effect lasts what the catalogue gives the first kind that names it (that kind owns the pool).
    private static Dictionary<string, Func<Node>> BuildFactories()
    {
        var lives = new Dictionary<string, float>(StringComparer.Ordinal);
        foreach (var record in BubbleCatalog.Create())
            if (record.effect != null) lives.TryAdd(record.effect, record.durationEffect);

        var factories = new Dictionary<string, Func<Node>>(StringComparer.Ordinal);
        foreach (var (name, recipe) in EffectRecipes.ByName)
        {
            var pieces = recipe();
            float life = lives.GetValueOrDefault(name, DefaultLife);
            factories[name] = () => EffectPlayer.Build(name, pieces, life);
        }
        return factories;
    }
}
