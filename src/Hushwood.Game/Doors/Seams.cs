namespace Hushwood.Game.Doors;

/// <summary>The window jump the door button starts while the player stands at the jump window (on the window controller).</summary>
public interface IWindowJumps
{
    void jumpOut();
    void jumpIn();
}

/// <summary>A security camera's sight: cleared when the monitors step to that camera, so it starts looking afresh.</summary>
public interface ISecurityCamSight
{
    bool camStart { get; set; }
}
