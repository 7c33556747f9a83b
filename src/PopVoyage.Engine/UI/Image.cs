using PopVoyage.Engine.Rendering;

namespace PopVoyage.Engine.UI;

public enum ImageFill
{
    /// <summary>The whole picture.</summary>
    None,

    /// <summary>Only <see cref="Image.FillAmount"/> of the width shows, cut from <see cref="Image.FillOrigin"/>.</summary>
    Horizontal,
}

public enum FillOrigin
{
    Left,
    Right,
}

/// <summary>
/// Draws a sprite stretched over its rectangle, tinted by <see cref="Graphic.Color"/>; with
/// no sprite name, a plain rectangle of that colour. A sprite with slice insets draws as
/// nine pieces whose corners keep their size. With a horizontal fill only part of the
/// picture shows (fills ignore slicing). An unknown sprite name draws nothing.
/// </summary>
public sealed class Image : Graphic
{
    private SpriteHandle sprite;
    private SpriteHandle pressedSprite;
    private float fillAmount = 1f;

    public string? SpriteName
    {
        get => sprite.Name;
        set => sprite.Name = value;
    }

    public ImageFill Fill { get; set; } = ImageFill.None;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>0 to 1 of the width shown when <see cref="Fill"/> is horizontal.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas units per atlas pixel of the slice insets.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Shown instead of the sprite while a button holds it down; null for none.</summary>
    internal string? PressedSpriteName
    {
        get => pressedSprite.Name;
        set => pressedSprite.Name = value;
    }

    protected internal override void Collect(DrawList list, in UIDrawContext context)
    {
        var color = DrawColor(context);
        Sprite? picture = null;
        if (PressedSpriteName != null) picture = pressedSprite.Resolve(Host.Sprites);
        if (picture == null && SpriteName != null)
        {
            picture = sprite.Resolve(Host.Sprites);
            if (picture == null) return;
        }

        if (Fill == ImageFill.None && picture is { Frame.IsSliced: true })
        {
            NineSlice.Add(list, picture, context.ToScreen, context.Rect, color, SliceScale);
            return;
        }
        var rect = context.Rect;
        var source = picture?.Source ?? default;
        if (Fill == ImageFill.Horizontal) CutHorizontally(ref rect, ref source);
        list.AddQuad(picture?.Texture, source, context.ToScreen, rect, color);
    }

    /// <summary>Keeps the filled share of the rectangle and of the picture, from the fill origin.</summary>
    private void CutHorizontally(ref Rect rect, ref Rect source)
    {
        float keptWidth = rect.Width * fillAmount;
        float keptSource = source.Width * fillAmount;
        if (FillOrigin == FillOrigin.Left)
        {
            rect = rect with { Width = keptWidth };
            source = source with { Width = keptSource };
        }
        else
        {
            rect = new Rect(rect.XMax - keptWidth, rect.Y, keptWidth, rect.Height);
            source = new Rect(source.XMax - keptSource, source.Y, keptSource, source.Height);
        }
    }
}
