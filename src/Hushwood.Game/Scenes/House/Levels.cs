namespace Hushwood.Game.Scenes.House;

/// <summary>Heights of the house's levels: the top of each floor.</summary>
public static class Levels
{
    public const float SewerY = -4.5f;
    public const float CellarY = 0f;
    public const float GroundY = 5f;
    public const float UpperY = 10f;
    public const float AtticY = 15f;
    public const float YardY = GroundY;
    /// <summary>The water at the bottom of the well, where the monster waits.</summary>
    public const float WellWaterY = -10.513f;
    /// <summary>The backyard water, just under the yard.</summary>
    public const float BackyardWaterY = 4.767f;

    // the house's footprint
    public const float X0 = 0f, X1 = 36f, Z0 = 0f, Z1 = 24f;
    // the corridor that runs east-west through both storeys
    public const float CorridorZ0 = 10f, CorridorZ1 = 14f;
}
