using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Noise;

/// <summary>
/// Makes the creaking boards the morning switches on heard: every board of both sets (the ordinary one and the
/// extreme one) gives the player's step away to Mortha with a creak he hears himself.
/// </summary>
public static class NoiseWiring
{
    /// <summary>The creaking boards, each with its listener.</summary>
    public sealed record Parts(IReadOnlyList<MorthaHear> Boards);

    public static Parts Attach(Scene scene, GameContent content, DayStartWiring.Parts morning)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(morning);
        var day = morning.Day;
        day.Require(day.KnarrandeGolv);
        day.Require(day.KnarrandeGolvExtreme);
        var creak = content.Sounds[NoiseSounds.Creak];
        var boards = new List<MorthaHear>();
        foreach (var group in new[] { day.KnarrandeGolv!, day.KnarrandeGolvExtreme! })
            foreach (var board in group.Children)
            {
                board.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 25f });
                var hear = board.AddComponent<MorthaHear>();
                hear.spawnObject = MarkerTemplates.Mortha;
                hear.PlayerLjud = creak;
                boards.Add(hear);
            }
        return new Parts(boards);
    }
}
