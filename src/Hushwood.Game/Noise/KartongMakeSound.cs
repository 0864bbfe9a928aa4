namespace Hushwood.Game.Noise;

/// <summary>A carton (kartong) heard on every landing.</summary>
public sealed class KartongMakeSound : SettlingNoise { }
