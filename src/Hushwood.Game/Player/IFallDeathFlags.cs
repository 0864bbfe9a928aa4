namespace Hushwood.Game.Player;

/// <summary>The flags a deadly fall sets on Mortha's AI: the player is taken, by the fall, and she stands idle.</summary>
public interface IFallDeathFlags
{
    bool playerGetCaught { get; set; }
    bool playerFallDeath { get; set; }
}
