using Hushwood.Platform.Scenes;
using Hushwood.Platform.Services;

namespace Hushwood.Game.Creatures;

/// <summary>
/// The small creatures' own dice: drawn from the game's seed, so a seeded game replays exactly, but apart from the
/// game's draws, so the scuttling of a spider never changes where the items lie or where Mortha walks.
/// </summary>
public static class CreatureDice
{
    const int Apart = 0x5EED15;

    sealed class Dice(GameRandom random)
    {
        public GameRandom Random { get; } = random;
    }

    public static GameRandom Of(Scene scene) => scene.Shared(s => new Dice(new GameRandom(s.Engine.Random.Seed ^ Apart))).Random;
}
