namespace Hushwood.Game.Names;

/// <summary>The house's physics layers that the probes, the eyes and the builder agree on.</summary>
public static class HouseLayers
{
    /// <summary>The player's own body, which his probes and the captors' eyes skip.</summary>
    public const int Player = 2;
    /// <summary>The caps of the fuel fillers: they keep the hand's ray off the engine behind them.</summary>
    public const int Filler = 3;
    /// <summary>Things the hand takes and the targets it is used on.</summary>
    public const int Item = 8;
    /// <summary>The layer the captors' eyes look through: hiding volumes and their own bodies.</summary>
    public const int Hide = 10;
    /// <summary>Bars and grilles: solid to bodies, but the player's hands reach through them.</summary>
    public const int SeeThrough = 11;

}
