namespace Hushwood.Game.Player;

/// <summary>An ambience source the floor under the player fades up or down (the house, outside, the roof, the sewer, the wind).</summary>
public interface IAmbienceFader
{
    bool fadeUp { get; set; }
    bool fadeDown { get; set; }
}
