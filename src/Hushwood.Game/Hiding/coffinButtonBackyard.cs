namespace Hushwood.Game.Hiding;

/// <summary>The backyard coffin's button: the same as the house coffin's.</summary>
public sealed class coffinButtonBackyard : coffinButton { }
