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
        Skin: new Rgba(0.8f, 0.78f, 0.72f),
        Clothes: new Rgba(0.24f, 0.12f, 0.15f),
        Apron: new Rgba(0.74f, 0.7f, 0.62f),
        Hair: new Rgba(0.68f, 0.68f, 0.7f),
        Shoes: new Rgba(0.07f, 0.05f, 0.05f),
        Garment: Garment.DressAndApron,
        HairStyle: HairStyle.Bun,
        Face: new FaceLook(Nose: 1.15f, Brow: 1.1f, Sockets: 1.25f, Cheekbones: 1.1f, Hollows: 1.3f, JawNarrow: 1.1f, Frown: 1.2f),
        Stoop: 0.12f);

    /// <summary>
    /// Roderu: an old, heavy, broad man, as tall as Mortha but twice as wide; work trousers and boots under a grubby
    /// brown-green work shirt, grey hair cropped short round a bald crown, a broad flat face with a heavy brow, a wide
    /// jaw and a mouth turned down. Ruddy skin, so he never reads as her pale figure in the dark.
    /// </summary>
    public static readonly FigureLook Roderu = new(
        Name: "Roderu",
        Height: 3.1f,
        Build: 1.45f,
        Skin: new Rgba(0.78f, 0.6f, 0.52f),
        Clothes: new Rgba(0.3f, 0.3f, 0.2f),
        Apron: new Rgba(0.3f, 0.3f, 0.2f),
        Hair: new Rgba(0.55f, 0.55f, 0.55f),
        Shoes: new Rgba(0.12f, 0.08f, 0.06f),
        Garment: Garment.Trousers,
        HairStyle: HairStyle.Cropped,
        Face: new FaceLook(Nose: 0.9f, Brow: 1.3f, Sockets: 0.9f, Cheekbones: 0.8f, Hollows: 0.6f, JawNarrow: 0.7f, Frown: 1.3f, Width: 1.2f),
        Stoop: 0.06f);

    /// <summary>
    /// The player, as the lost game's stages show his own body: a young man of ordinary build, a head shorter than the
    /// captors, in a dark green work jumper and trousers, short brown hair, an unlined face.
    /// </summary>
    public static readonly FigureLook Player = new(
        Name: "Player",
        Height: 2.65f,
        Build: 1.05f,
        Skin: new Rgba(0.8f, 0.64f, 0.54f),
        Clothes: new Rgba(0.17f, 0.22f, 0.17f),
        Apron: new Rgba(0.17f, 0.22f, 0.17f),
        Hair: new Rgba(0.28f, 0.18f, 0.1f),
        Shoes: new Rgba(0.06f, 0.05f, 0.05f),
        Garment: Garment.Trousers,
        HairStyle: HairStyle.Cropped,
        Face: new FaceLook(Nose: 0.8f, Brow: 0.8f, Sockets: 0.6f, Cheekbones: 0.7f, Hollows: 0.3f, JawNarrow: 0.9f, Frown: 0.4f, Age: 0.35f),
        Stoop: 0.02f,
        SkinGlow: 0.03f);

    /// <summary>
    /// Pallidora, the girl the teddy belonged to: small and slight, in a long pale dress with a pinafore, her dark hair
    /// drawn back, a child's smooth face with deep, shadowed eyes.
    /// </summary>
    public static readonly FigureLook Pallidora = new(
        Name: "Pallidora",
        Height: 2.0f,
        Build: 0.72f,
        Skin: new Rgba(0.86f, 0.88f, 0.92f),
        Clothes: new Rgba(0.84f, 0.86f, 0.9f),
        Apron: new Rgba(0.92f, 0.93f, 0.95f),
        Hair: new Rgba(0.12f, 0.11f, 0.12f),
        Shoes: new Rgba(0.2f, 0.2f, 0.22f),
        Garment: Garment.DressAndApron,
        HairStyle: HairStyle.Bun,
        Face: new FaceLook(Nose: 0.55f, Brow: 0.5f, Sockets: 1.5f, Cheekbones: 0.4f, Hollows: 0.4f, JawNarrow: 1.2f, Frown: 0.7f, Width: 0.95f, Age: 0f),
        Stoop: 0f);

    /// <summary>
    /// The follower ("nos"): a hulking man, a little taller than the captors and broader than Roderu, barely stooped; grimy
    /// dark-grey work overalls and heavy boots, a bald head. His face is hidden behind a pale, blank mask (hung on
    /// the figure by its wiring), so what skin shows is only the neck and the big hands.
    /// </summary>
    public static readonly FigureLook Nos = new(
        Name: "Nos",
        Height: 3.25f,
        Build: 1.7f,
        Skin: new Rgba(0.62f, 0.5f, 0.44f),
        Clothes: new Rgba(0.17f, 0.17f, 0.16f),
        Apron: new Rgba(0.17f, 0.17f, 0.16f),
        Hair: new Rgba(0.4f, 0.35f, 0.32f),
        Shoes: new Rgba(0.06f, 0.05f, 0.04f),
        Garment: Garment.Trousers,
        HairStyle: HairStyle.Bald,
        Face: new FaceLook(Nose: 0.8f, Brow: 1.4f, Sockets: 1f, Cheekbones: 0.7f, Hollows: 0.5f, JawNarrow: 0.6f, Frown: 1f, Width: 1.3f),
        Stoop: 0.04f,
        SkinGlow: 0.02f);
}
