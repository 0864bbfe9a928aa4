namespace Hushwood.Game.Weapons;

/// <summary>A weapon whose fire button was pressed: it fires in its own next step.</summary>
public interface IFireTrigger
{
    bool shooting { get; set; }
}
