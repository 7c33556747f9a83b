namespace PopVoyage.Engine.Rendering;

/// <summary>Anything drawn with a tint that colour and fade tweens can drive.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
