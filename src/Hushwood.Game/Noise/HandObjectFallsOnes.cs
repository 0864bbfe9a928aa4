namespace Hushwood.Game.Noise;

/// <summary>A heavy carried thing that is heard every time it lands hard, until a carpet takes its sound.</summary>
public sealed class HandObjectFallsOnes : HandObjectNoise
{
    protected override bool HeardOnce => false;
    protected override bool KnocksOnRoof => false;
    protected override bool AlreadyHeard { get; set; }
}
