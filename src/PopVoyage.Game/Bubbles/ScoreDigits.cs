using System.Numerics;
using PopVoyage.Engine.Rendering;
using PopVoyage.Engine.Scene;

namespace PopVoyage.Game.Bubbles;

/// <summary>
/// A whole number drawn with the atlas's outlined digits ("num_0" ... "num_9",
/// "num_minus"), centred on its node. The digit sprites are made once; setting a value
/// only renames and places them.
/// </summary>
public sealed class ScoreDigits : Component
{
    /// <summary>Digits (and sign) that fit; larger numbers show their last digits.</summary>
    public const int MaxDigits = 7;

    private static readonly string[] DigitNames = ["num_0", "num_1", "num_2", "num_3", "num_4", "num_5", "num_6", "num_7", "num_8", "num_9"];

    private readonly SpriteRenderer[] digits;
    private readonly float advance;
    private int value;
    private float alpha = 1f;

    private ScoreDigits(SpriteRenderer[] digits, float advance)
    {
        this.digits = digits;
        this.advance = advance;
    }

    /// <summary>Adds the digit sprites under <paramref name="node"/>, <paramref name="advance"/> world units apart.</summary>
    public static ScoreDigits AddTo(Node node, float advance, int sortingOrder)
    {
        var digits = new SpriteRenderer[MaxDigits];
        for (int i = 0; i < MaxDigits; i++)
        {
            digits[i] = new Node("digit", node).AddComponent<SpriteRenderer>();
            digits[i].SortingLayerName = EffectPlayer.SortingLayerName;
            digits[i].SortingOrder = sortingOrder;
        }
        return node.AddComponent(new ScoreDigits(digits, advance));
    }

    public int Value
    {
        get => value;
        set
        {
            this.value = value;
            Layout();
        }
    }

    /// <summary>Opacity of every digit, 0..1.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            foreach (var digit in digits) digit.Color = Color.White.WithAlpha(value);
        }
    }

    /// <summary>The sprite name each digit shows now (null for unused slots), left to right.</summary>
    public string? NameAt(int index) => digits[index].SpriteName;

    private void Layout()
    {
        long rest = Math.Abs((long)value);
        int count = 0;
        // digits are written from the last slot backwards, then the used slots are centred
        do
        {
            digits[MaxDigits - 1 - count++].SpriteName = DigitNames[rest % 10];
            rest /= 10;
        } while (rest > 0 && count < MaxDigits);
        if (value < 0 && count < MaxDigits) digits[MaxDigits - 1 - count++].SpriteName = "num_minus";
        for (int i = 0; i < MaxDigits - count; i++) digits[i].SpriteName = null;

        float left = -advance * (count - 1) / 2f;
        for (int i = 0; i < count; i++)
            digits[MaxDigits - count + i].Node.LocalPosition = new Vector2(left + advance * i, 0f);
    }
}
