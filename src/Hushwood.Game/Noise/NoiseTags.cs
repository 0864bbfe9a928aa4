namespace Hushwood.Game.Noise;

/// <summary>The surfaces the noise sources tell apart, and the player they let be.</summary>
public static class NoiseTags
{
    public const string Floor = SurfaceTags.Wood;
    public const string Concrete = SurfaceTags.Concrete;
    public const string Balcony = SurfaceTags.Balcony;
    public const string Gravel = SurfaceTags.Gravel;
    public const string Carpet = SurfaceTags.Carpet;
    public const string AtticFloor = SurfaceTags.AtticFloor;
    public const string Walls = SurfaceTags.Walls;
    public const string Roof = SurfaceTags.Roof;
    public const string OutOfBounds = SurfaceTags.OutOfBounds;
    public const string Water = SurfaceTags.Water;
    public const string Terrain = SurfaceTags.Terrain;
    public const string Player = PlayerNames.Tag;

    /// <summary>The hard floors a carried thing or a loose pot is heard on: wood, concrete, the balcony.</summary>
    public static bool Hard(string tag) => tag is Floor or Concrete or Balcony;
}
