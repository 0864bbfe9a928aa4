using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.DayCycle;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The things laid out once per game besides the day's placement set: a spare padlock key in one of three places, a
/// second crowbar in one of three, a second gas can in one of four, each place an inactive group that its drawer
/// switches on as the house loads; and the note pinned in the player's bedroom, written in one of four hands.
/// </summary>
public static class RandomPlaces
{
    public const string KeyHolder = "RandomKeyPlace", CrowbarHolder = "RandomKofotPlace", CanHolder = "RandomDunkPlace";
    public const string NoteName = "Note";
    public const string KeyTag = "padlockkey", CrowbarTag = "crowbar", CanTag = "gascan";

    public static string KeyPlace(int i) => "keyPlace" + i;
    public static string CrowbarPlace(int i) => "kofotPlace" + i;
    public static string CanPlace(int i) => "dunkPlace" + i;

    /// <summary>The key's places: the upstairs corridor, the stair hall, the cellar by its stairs.</summary>
    public static readonly Vector3[] KeyPlaces =
    {
        new(16.2f, UpperY, 11.4f),
        new(32.4f, GroundY, 21.6f),
        new(22.5f, CellarY, 20.6f),
    };

    /// <summary>The crowbar's places: the garage floor beside the car, the attic, the yard behind the back door.</summary>
    public static readonly Vector3[] CrowbarPlaces =
    {
        new(-3.2f, GroundY, 8f),
        new(12f, AtticY, 6f),
        new(22.5f, YardY, 27.5f),
    };

    /// <summary>The can's places: by the garage door, beside the well, on the helicopter field, on the sewer walkway.</summary>
    public static readonly Vector3[] CanPlaces =
    {
        new(-13.1f, GroundY, 1.5f),
        new(10.8f, YardY, 41f),
        new(58f, YardY, 2f),
        new(2.2f, SewerY, 24f),
    };

    /// <summary>The note hangs on the wall at the foot of the player's bed.</summary>
    static readonly Vector3 NoteAt = new(9f - HouseKit.InnerWall / 2 - 0.006f, UpperY + 2.5f, 5.2f);

    public static void Build(HouseKit kit, SceneObject world)
    {
        var all = kit.Group("RandomPlaces", world);
        var key = kit.Group(KeyHolder, all).AddComponent<RandomKeyPlace>();
        (key.keyPlace1, key.keyPlace2, key.keyPlace3) = Triple(Places(kit, all, KeyPlaces, KeyPlace, KeyTag));
        var crowbar = kit.Group(CrowbarHolder, all).AddComponent<RandomKofotPlace>();
        (crowbar.kofotPlace1, crowbar.kofotPlace2, crowbar.kofotPlace3) = Triple(Places(kit, all, CrowbarPlaces, CrowbarPlace, CrowbarTag));
        var can = kit.Group(CanHolder, all).AddComponent<RandomDunkPlace>();
        var cans = Places(kit, all, CanPlaces, CanPlace, CanTag);
        (can.dunkPlace1, can.dunkPlace2, can.dunkPlace3, can.dunkPlace4) = (cans[0], cans[1], cans[2], cans[3]);
        Note(kit, all);
    }

    /// <summary>One inactive group a place, at its point, with the thing lying in it.</summary>
    static SceneObject[] Places(HouseKit kit, SceneObject parent, Vector3[] at, Func<int, string> name, string tag)
    {
        var places = new SceneObject[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            places[i] = kit.Point(name(i + 1), parent, at[i]);
            Items.Lying(kit.Scene, kit.Content.Items, tag, tag + name(i + 1), places[i], at[i], 35f + 50f * i);
            places[i].SetActive(false);
        }
        return places;
    }

    static (SceneObject, SceneObject, SceneObject) Triple(SceneObject[] p) => (p[0], p[1], p[2]);

    /// <summary>A sheet of paper flat on the wall, facing into the bedroom, with its own copy of the paper's material.</summary>
    static void Note(HouseKit kit, SceneObject parent)
    {
        var note = kit.Scene.CreateObject(NoteName, parent);
        note.Transform.Position = NoteAt;
        var r = note.AddComponent<MeshRenderer>();
        r.Mesh = kit.Content.Box(new Vector3(0.01f, 0.75f, 0.56f));
        r.Material = new Material(NoteName, Rgba.White, NoteArt.Handwriting(1));
        var hands = note.AddComponent<NoteChanging>();
        hands.Note1 = r.Material.MainTexture;
        hands.Note2 = NoteArt.Handwriting(2);
        hands.Note3 = NoteArt.Handwriting(3);
        hands.Note4 = NoteArt.Handwriting(4);
    }
}
