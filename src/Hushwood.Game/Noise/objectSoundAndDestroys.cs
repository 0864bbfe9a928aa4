namespace Hushwood.Game.Noise;

/// <summary>A thing that breaks as it lands (a vase): heard, settled, and gone 10 s after the noise.</summary>
public sealed class objectSoundAndDestroys : SettlingNoise
{
    public const float GoneAfter = 10f;

    protected override void AfterTheNoise() => Scene.Destroy(ParentObject, GoneAfter);
}
