namespace Hushwood.Game.Creatures.Spider;

/// <summary>What the night tells the spider: a catch has begun (it stops), and the house is being set for the morning (it goes home).</summary>
public interface ISpiderNight
{
    void morthaCaughtPlayer();
    void morthaCaughtPlayerReset();
}
