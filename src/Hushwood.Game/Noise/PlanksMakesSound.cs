namespace Hushwood.Game.Noise;

/// <summary>A loose plank heard on every landing.</summary>
public sealed class PlanksMakesSound : SettlingNoise { }
