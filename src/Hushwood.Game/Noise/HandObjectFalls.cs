namespace Hushwood.Game.Noise;

/// <summary>A carried thing heard the first time it lands hard, and silent after.</summary>
public sealed class HandObjectFalls : HandObjectNoise
{
    /// <summary>Its landing has been heard.</summary>
    public bool noicePlayed;

    protected override bool HeardOnce => true;
    protected override bool KnocksOnRoof => true;
    protected override bool AlreadyHeard { get => noicePlayed; set => noicePlayed = value; }
}
