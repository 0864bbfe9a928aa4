using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Figures;

/// <summary>What a figure wears below the waist: a long dress with an apron over it, or trousers and boots.</summary>
public enum Garment { DressAndApron, Trousers }

/// <summary>How the hair is worn: drawn back into a bun, cut short, or none (a bald head).</summary>
public enum HairStyle { Bun, Cropped, Bald }

/// <summary>
/// The shape of a face, each a multiplier of the builder's own measure (1 is an ordinary old face): how far the
/// nose stands out and hooks, how heavy the brow is, how deep the eyes sit, how sharp the cheekbones are and how
/// hollow the cheeks below them, how narrow the jaw runs to the chin, how far the mouth turns down, how deep the lines
/// of age are (0 a child's smooth face).
/// </summary>
public sealed record FaceLook(float Nose = 1f, float Brow = 1f, float Sockets = 1f, float Cheekbones = 1f, float Hollows = 1f,
    float JawNarrow = 1f, float Frown = 1f, float Width = 1f, float Age = 1f);

/// <summary>
/// One captor's look, handed to <see cref="FigureBuilder"/>: the same builder makes every figure of the game.
/// <paramref name="Name"/> prefixes the figure's own objects ("MorthaBody", "MorthaBone", "MorthaEyeColor").
/// <paramref name="Height"/> is the top of the head above the floor in metres; <paramref name="Build"/> widens
/// the body and limbs (below 1 gaunt, above 1 heavy).
/// </summary>
public sealed record FigureLook(
    string Name,
    float Height,
    float Build,
    Rgba Skin,
    Rgba Clothes,
    Rgba Apron,
    Rgba Hair,
    Rgba Shoes,
    Garment Garment,
    HairStyle HairStyle,
    FaceLook Face,
    /// <summary>How far the back bends forward at the shoulders, in metres at the neck.</summary>
    float Stoop = 0.1f,
    /// <summary>A faint glow of the skin, so a pale face reads in a dark room.</summary>
    float SkinGlow = 0.05f,
    /// <summary>The tint of the eyes before anything recolours them; null leaves them a dull grey.</summary>
    Rgba? Eyes = null)
{
    public static readonly Rgba DullEyes = new(0.5882353f, 0.5882353f, 0.5882353f);

    /// <summary>The height the builder's measures are made for; other heights scale the whole figure.</summary>
    public const float BaseHeight = 3.2f;

    public float Scale => Height / BaseHeight;
}
