using System.Globalization;
using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;
using PopVoyage.Engine.UI;

namespace PopVoyage.Game.Hud;

/// <summary>
/// A short UI text of digits, '-' and '/' drawn with the atlas's outlined number sprites,
/// centred in its rectangle: glyphs as tall as the rectangle, <see cref="advance"/> of a
/// height apart. The slash has no sprite; it is an outlined bar. The glyph images are made
/// once; setting <see cref="Text"/> only renames and places them, and <see cref="Number"/> and
/// <see cref="ShowFraction"/> show numbers without making a string (the score changes with
/// every pop).
/// </summary>
public sealed class SpriteNumberText : Component
{
    /// <summary>Glyphs that fit; a longer text shows its first ones.</summary>
    public const int MaxGlyphs = 10;

    // The number sprites are 56 x 72 cells.
    private const float GlyphAspect = 56f / 72f;
    private const float SlashTilt = -20f;

    private readonly Image[] glyphs = new Image[MaxGlyphs];
    private readonly Image[] slashFills = new Image[MaxGlyphs];
    private readonly char[] chars = new char[MaxGlyphs];
    private int length;
    private float laidOutHeight = -1f;

    /// <summary>Space from one glyph's centre to the next, as a share of the text height.</summary>
    public float advance = 0.62f;

    /// <summary>Colour of the slash's outline; its fill is white like the digits.</summary>
    public Color slashOutline = Color.FromHex("#2A1C3A");

    private RectTransform rect = null!;

    protected override void Awake()
    {
        rect = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
        for (int i = 0; i < MaxGlyphs; i++)
        {
            glyphs[i] = new Node("glyph", Node).AddComponent<Image>();
            glyphs[i].RaycastTarget = false;
            slashFills[i] = new Node("slashFill", glyphs[i].Node).AddComponent<Image>();
            slashFills[i].RaycastTarget = false;
            slashFills[i].RectTransform.Stretch();
        }
    }

    // Laid out at the end of the frame, so the rectangle's size may be set after the text.
    protected override void LateUpdate()
    {
        if (laidOutHeight != rect.SizeDelta.Y) Layout();
    }

    /// <summary>The text shown (laid out at the end of the frame); characters other than digits, '-' and '/' show as gaps.</summary>
    public string Text
    {
        get => new(chars, 0, length);
        set => Show(value);
    }

    /// <summary>A whole number, as <see cref="Text"/> would show its invariant digits.</summary>
    public int Number
    {
        set
        {
            Span<char> digits = stackalloc char[11];
            value.TryFormat(digits, out int written, provider: CultureInfo.InvariantCulture);
            Show(digits[..written]);
        }
    }

    /// <summary>Shows "<paramref name="done"/>/<paramref name="total"/>", as a goal counter reads.</summary>
    public void ShowFraction(int done, int total)
    {
        Span<char> fraction = stackalloc char[23];
        done.TryFormat(fraction, out int first, provider: CultureInfo.InvariantCulture);
        fraction[first] = '/';
        total.TryFormat(fraction[(first + 1)..], out int second, provider: CultureInfo.InvariantCulture);
        Show(fraction[..(first + 1 + second)]);
    }

    private void Show(ReadOnlySpan<char> value)
    {
        value = value[..Math.Min(value.Length, MaxGlyphs)];
        if (value.SequenceEqual(chars.AsSpan(0, length))) return;
        value.CopyTo(chars);
        length = value.Length;
        laidOutHeight = -1f;
    }

    private void Layout()
    {
        float height = laidOutHeight = rect.SizeDelta.Y;
        int count = length;
        float step = height * advance;
        float left = -step * (count - 1) / 2f;
        for (int i = 0; i < MaxGlyphs; i++)
        {
            var glyph = glyphs[i];
            bool used = i < count;
            glyph.Node.SetActive(used);
            if (!used) continue;
            char ch = chars[i];
            var place = glyph.RectTransform;
            place.AnchoredPosition = new Vector2(left + step * i, 0f);
            glyph.Node.LocalRotation = ch == '/' ? SlashTilt : 0f;
            slashFills[i].Node.SetActive(ch == '/');
            if (ch == '/') DrawSlash(glyph, slashFills[i], height);
            else
            {
                place.SizeDelta = new Vector2(height * GlyphAspect, height);
                glyph.SpriteName = GlyphName(ch);
                glyph.Color = Color.White;
            }
        }
    }

    // A white bar in a dark one, about as thick as a digit's stroke.
    private void DrawSlash(Image glyph, Image fill, float height)
    {
        glyph.SpriteName = null;
        glyph.Color = slashOutline;
        glyph.RectTransform.SizeDelta = new Vector2(height * 0.2f, height * 0.82f);
        fill.RectTransform.OffsetMin = new Vector2(height * 0.05f, height * 0.05f);
        fill.RectTransform.OffsetMax = new Vector2(-height * 0.05f, -height * 0.05f);
        fill.SpriteName = null;
        fill.Color = Color.White;
    }

    private static string? GlyphName(char ch) => ch switch
    {
        >= '0' and <= '9' => DigitNames[ch - '0'],
        '-' => "num_minus",
        _ => null,
    };

    private static readonly string[] DigitNames = ["num_0", "num_1", "num_2", "num_3", "num_4", "num_5", "num_6", "num_7", "num_8", "num_9"];
}
