using Hushwood.Platform.Rendering;

namespace Hushwood.Game.Figures;

/// <summary>The captors' looks.</summary>
public static class FigureLooks
{
    /// <summary>
    /// Mortha: a tall, gaunt old woman, a head taller than the player and stooped at the shoulders; a long dark plum
    /// dress under a stained linen apron, grey hair dragged back into a bun, a long hooked nose, deep eyes under a hard
    /// brow, sharp cheekbones over hollow cheeks and a thin mouth that turns down.
    /// </summary>
    public static readonly FigureLook Mortha = new(
        Name: "Mortha",
        Height: 3.2f,
        Build: 0.9f,
        Skin: new Rgba(0.86f, 0.8f, 0.74f),
        Clothes: new Rgba(0.24f, 0.12f, 0.15f),
        Apron: new Rgba(0.74f, 0.7f, 0.62f),
        Hair: new Rgba(0.68f, 0.68f, 0.7f),
        Shoes: new Rgba(0.07f, 0.05f, 0.05f),
        Garment: Garment.DressAndApron,
        HairStyle: HairStyle.Bun,
        Face: new FaceLook(Nose: 1.15f, Brow: 1.1f, Sockets: 1.25f, Cheekbones: 1.1f, Hollows: 1.3f, JawNarrow: 1.1f, Frown: 1.2f),
        Stoop: 0.12f);
}
