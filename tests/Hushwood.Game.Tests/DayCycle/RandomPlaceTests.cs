/*
 * Plays many small seeded games to check that a component's random draw matches what the scene
 * shows and can reach each of its choices. Room builds a one-scene engine, lets the caller add and
 * wire the component, runs one frame and hands back the component with its places. The tests then
 * read the drawn number from the component, compare the scene with it and gather the numbers over
 * seeds 0 to 39.
 */
using Hushwood.Game.DayCycle;
using Hushwood.Platform;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.DayCycle;

/// <summary>The once-a-game draws: the key, the crowbar, the can and the note's handwriting.</summary>
public class RandomPlaceTests
{
    /// <summary>A room with inactive places and the component that picks one, run for a frame.</summary>
    static (Component picker, SceneObject[] places) Room(int seed, int count, Func<SceneObject, SceneObject[], Component> add)
    {
        Component? picker = null;
        SceneObject[] places = Array.Empty<SceneObject>();
        var engine = new Engine(seed: seed);
        engine.Scenes.Register("Room", s =>
        {
            places = Enumerable.Range(1, count).Select(i => s.CreateObject("place" + i)).ToArray();
            // The places are off before the picker exists, so a place found active after the frame
            // was switched on by the picker.
            foreach (var p in places) p.SetActive(false);
            picker = add(s.CreateObject("Picker"), places);
        });
        engine.Scenes.LoadNow("Room");
        engine.Frame(1 / 60f);
        return (picker!, places);
    }

    public static TheoryData<string, int, Func<SceneObject, SceneObject[], Component>> Pickers => new()
    {
        { "key", 3, (o, p) => { var c = o.AddComponent<RandomKeyPlace>(); (c.keyPlace1, c.keyPlace2, c.keyPlace3) = (p[0], p[1], p[2]); return c; } },
        { "crowbar", 3, (o, p) => { var c = o.AddComponent<RandomKofotPlace>(); (c.kofotPlace1, c.kofotPlace2, c.kofotPlace3) = (p[0], p[1], p[2]); return c; } },
        { "can", 4, (o, p) => { var c = o.AddComponent<RandomDunkPlace>(); (c.dunkPlace1, c.dunkPlace2, c.dunkPlace3, c.dunkPlace4) = (p[0], p[1], p[2], p[3]); return c; } },
    };

    /// <summary>
    /// Reads the draw through the picker's own type; a component not listed here throws instead of
    /// passing with a made-up number.
    /// </summary>
    static float Number(Component c) => c switch
    {
        RandomKeyPlace k => k.number,
        RandomKofotPlace k => k.number,
        RandomDunkPlace d => d.number,
        _ => throw new ArgumentException(c.ToString()),
    };

    [Theory]
    [MemberData(nameof(Pickers))]
    public void Exactly_the_drawn_place_is_switched_on_and_over_games_every_place_comes_up(string what, int count, Func<SceneObject, SceneObject[], Component> add)
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            var (picker, places) = Room(seed, count, add);
            int n = (int)Number(picker);
            Assert.InRange(n, 1, count);
            // Compares the whole row at once: a draw of 2 among 3 places must give off, on, off,
            // so a second active place fails just as a wrong one does.
            Assert.Equal(Enumerable.Range(1, count).Select(i => i == n), places.Select(p => p.ActiveSelf));
            seen.Add(n);
        }
        Assert.True(seen.SetEquals(Enumerable.Range(1, count)), $"every place of the {what} should come up in 40 games, saw {string.Join(",", seen)}");
    }

    [Fact]
    public void The_note_takes_the_handwriting_of_its_draw()
    {
        var notes = Enumerable.Range(1, 4).Select(i => new Texture($"Note{i}", 1, 1)).ToArray();
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            // A count of 0 makes the range of places empty, so the callback has only the picker's
            // object to set up.
            var (picker, _) = Room(seed, 0, (o, _) =>
            {
                o.AddComponent<MeshRenderer>().SharedMaterial = new Material("Paper", Rgba.White);
                var c = o.AddComponent<NoteChanging>();
                (c.Note1, c.Note2, c.Note3, c.Note4) = (notes[0], notes[1], notes[2], notes[3]);
                return c;
            });
            var note = (NoteChanging)picker;
            int n = (int)note.RandomNR;
            Assert.InRange(n, 1, 4);
            // The draw counts from 1 and the array from 0, so a draw of 3 must show notes[2], the
            // very same texture object.
            Assert.Same(notes[n - 1], note.GetComponent<MeshRenderer>()!.Material!.MainTexture);
            seen.Add(n);
        }
        Assert.Equal(4, seen.Count);
    }
}
