/*
 * Checks the places drawn at random in the house, from two sides. One test loads a fresh game for
 * each of six seeds and compares what is active in the scene with the number its picker holds.
 * Another goes through all the places of each draw in the shared HouseScene, drawn or not, and
 * tests that the thing there rests on a floor and is clear of solid boxes. Draws feeds both, and
 * PlaceName turns a holder and a number into the object to look up. The last test needs no scene
 * and compares the note textures directly.
 */
using System.Numerics;
using Hushwood.CommandLine;
using Hushwood.Game.Content;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Settings;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>The once-a-game draws in the real house: the spare key, the second crowbar and can, the note's hand.</summary>
public class RandomPlacesTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;
    public RandomPlacesTests(HouseScene house) { _house = house; }

    /// <summary>
    /// Holder, tag and number of places. Places are numbered from 1 up to and including that count.
    /// </summary>
    public static TheoryData<string, string, int> Draws => new()
    {
        { RandomPlaces.KeyHolder, RandomPlaces.KeyTag, RandomPlaces.KeyPlaces.Length },
        { RandomPlaces.CrowbarHolder, RandomPlaces.CrowbarTag, RandomPlaces.CrowbarPlaces.Length },
        { RandomPlaces.CanHolder, RandomPlaces.CanTag, RandomPlaces.CanPlaces.Length },
    };

    /// <summary>
    /// Any holder other than the first two is taken for the can's, so a further draw needs its own
    /// arm here.
    /// </summary>
    static string PlaceName(string holder, int i) => holder switch
    {
        RandomPlaces.KeyHolder => RandomPlaces.KeyPlace(i),
        RandomPlaces.CrowbarHolder => RandomPlaces.CrowbarPlace(i),
        _ => RandomPlaces.CanPlace(i),
    };

    /// <summary>
    /// The pickers are told apart by type to reach their number; a type not listed throws.
    /// </summary>
    static float Number(Component c) => c switch
    {
        RandomKeyPlace k => k.number,
        RandomKofotPlace k => k.number,
        RandomDunkPlace d => d.number,
        _ => throw new ArgumentException(c.ToString()),
    };

    [Fact]
    public void As_the_house_loads_exactly_one_place_of_each_draw_is_laid_out_and_other_games_draw_others()
    {
        var drawn = Draws.ToDictionary(d => (string)d[0], _ => new HashSet<int>());
        for (int seed = 1; seed <= 6; seed++)
        {
            // The shared _house is built with seed 1 only, so each seed needs an engine of its
            // own.
            var engine = GameHost.CreateEngine(new LaunchOptions { Headless = true }, new MemorySettingsStore(), seed);
            engine.Scenes.LoadNow(SceneNames.Game);
            engine.Frame(1 / 60f);
            var scene = engine.Scene;
            foreach (var draw in Draws)
            {
                var (holder, tag, count) = ((string)draw[0], (string)draw[1], (int)draw[2]);
                // Single also fails the test when a holder carries no picker, or more than one.
                var picker = scene.FindIncludingInactive(holder)!.Components.Single(c => c is RandomKeyPlace or RandomKofotPlace or RandomDunkPlace);
                int number = (int)Number(picker);
                Assert.InRange(number, 1, count);
                for (int i = 1; i <= count; i++)
                {
                    var place = scene.FindIncludingInactive(PlaceName(holder, i))!;
                    // Checked for every place, so both a second active place and a missing drawn
                    // one fail.
                    Assert.Equal(i == number, place.ActiveInHierarchy);
                    Assert.Equal(tag, Assert.Single(place.GetComponentsInChildren<BoxCollider>()).Owner.Tag);
                }
                drawn[holder].Add(number);
            }

            // the note on the bedroom wall shows the hand drawn for it
            var note = scene.FindIncludingInactive(RandomPlaces.NoteName)!;
            var hand = note.GetComponent<NoteChanging>()!;
            // The texture's name carries the drawn number: a RandomNR of 3 must show "Note3".
            Assert.Equal("Note" + (int)hand.RandomNR, note.GetComponent<MeshRenderer>()!.Material!.MainTexture!.Name);
        }
        // Asks only for two different numbers among the six games, not for every place to turn up.
        foreach (var (holder, numbers) in drawn) Assert.True(numbers.Count > 1, $"six games all drew the same place of the {holder}");
    }

    [Theory]
    [MemberData(nameof(Draws))]
    public void Every_place_lies_on_a_floor_and_inside_nothing_solid(string holder, string tag, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            var thing = Assert.Single(_house.One(PlaceName(holder, i)).GetComponentsInChildren<BoxCollider>()).Owner;
            Assert.Equal(tag, thing.Tag);
            var box = thing.GetComponent<BoxCollider>()!;
            var middle = thing.Transform.TransformPoint(box.Center);
            // Objects on the Item layer are passed over, or the thing's own box could be reported
            // as the solid around its middle.
            var solid = _house.SolidAt(middle, o => o.Layer == HouseLayers.Item);
            Assert.True(solid == null, $"the {tag} of {PlaceName(holder, i)} at {middle} lies inside {solid?.Name}");
            Assert.True(_house.Scene.Physics().Raycast(middle, -Vector3.UnitY, 1f, PhysicsWorld.AllLayers, out var floor),
                $"the {tag} of {PlaceName(holder, i)} at {middle} has no floor under it");
            // The middle of an upright box at rest is half its height above the floor. A box 0.2
            // high sits at 0.1 and fails from 0.2 up, so a gap of less than half its height
            // passes.
            Assert.True(middle.Y - floor.Point.Y < box.Size.Y, $"the {tag} of {PlaceName(holder, i)} floats above {floor.Object.Name}");
        }
    }

    [Fact]
    public void The_four_hands_of_the_note_look_different()
    {
        var hands = Enumerable.Range(1, NoteArt.Hands).Select(NoteArt.Handwriting).ToList();
        Assert.Equal(["Note1", "Note2", "Note3", "Note4"], hands.Select(t => t.Name));
        // Starting b after a compares each pair once, six pairs for four hands.
        for (int a = 0; a < hands.Count; a++)
            for (int b = a + 1; b < hands.Count; b++)
                Assert.False(hands[a].Pixels.SequenceEqual(hands[b].Pixels), $"{hands[a].Name} and {hands[b].Name} are the same picture");
        // there is writing on the paper: dark ink against the light sheet
        Assert.All(hands, t => Assert.True(Ink(t) > 0.02f, $"{t.Name} has almost no writing"));

        static float Ink(Texture t)
        {
            int dark = 0;
            // Pixels holds four values a pixel, of which the first three are summed: under 270, a
            // mean below 90, counts as dark. The result is a share of all pixels, so 0.02 asks for
            // more than 2 in 100.
            for (int p = 0; p < t.Pixels.Length; p += 4) if (t.Pixels[p] + t.Pixels[p + 1] + t.Pixels[p + 2] < 3 * 90) dark++;
            return dark / (t.Pixels.Length / 4f);
        }
    }
}
