namespace Hushwood.Game.Player;

/// <summary>What the controller needs of the shared sound effects on its <c>soundHolder</c>: the thud of a landing.</summary>
public interface IPlayerLandSound
{
    void playerLandSound();
}
