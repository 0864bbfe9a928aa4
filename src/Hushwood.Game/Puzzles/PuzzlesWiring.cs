using Hushwood.Game.Captors;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Interaction;
using Hushwood.Game.Scenes;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The house's small mechanisms: the study's trapdoor (its fuse holder disarms it), the pressure plate and the
/// sliding door it drives, the cradle the teddy belongs in, and the nightly tidy-up of the furniture.
/// </summary>
public static class PuzzlesWiring
{
    public sealed record Parts(FallluckaTrigger Trapdoor, tryckplatta Plate, doorSlide SlidingDoor, teddyInVagga Cradle, furnitureControlls Furniture);

    public static Parts Attach(Scene scene, GameContent content, House house, DayStartWiring.Parts morning, ItemsWiring.Parts items,
        MorthaWiring.Parts mortha, Caught.CatchWiring.Parts catches, PuzzlePlaces places)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(house);
        ArgumentNullException.ThrowIfNull(morning);
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(mortha);
        ArgumentNullException.ThrowIfNull(catches);
        ArgumentNullException.ThrowIfNull(places);
        var sounds = content.Sounds;

        var trapSource = places.Hatch.AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 20f });
        var trapdoor = places.TrapdoorVolume.AddComponent(new FallluckaTrigger
        {
            fallLucka = places.Hatch, open = sounds[DoorSounds.Lid], close = sounds[DoorSounds.DoorClose], audioSource = trapSource,
        });
        // the fuse in its holder disarms it
        items.Probe.falluckaTrigger = places.TrapdoorVolume;

        places.SlidingDoor.AddComponent(new AudioSource { SpatialBlend = 1f, MaxDistance = 20f, Loop = true });
        var door = places.SlidingDoor.AddComponent(new doorSlide { slidingDoor = sounds[TargetSounds.SpinHandWheel] });
        tryckplatta Plate(SceneObject volume, SceneObject face) => volume.AddComponent(new tryckplatta
        {
            slideDoor = places.SlidingDoor, soundHolder = places.SlidingDoor, tryckplattaLjud = sounds[DoorSounds.HeavyLock],
            rend = face.GetComponent<MeshRenderer>(),
        });
        var plate = Plate(places.Plate, places.PlateFace);
        // a second plate inside the torture room, in front of the door, lets whoever is in there out again
        Plate(places.InnerPlate, places.InnerPlateFace);

        var cradle = places.CradleVolume.AddComponent(new teddyInVagga
        {
            gameController = morning.Day.Owner, mortha = mortha.Root, MorthaStartPos = house.Starts.Mortha,
        });

        // the falling pieces of furniture join the tidy-up where they are made, each with its template and place
        var furniture = items.Controller.AddComponent<furnitureControlls>();
        foreach (var (piece, place) in places.Furniture) furniture.Add(piece, place.Transform);
        catches.Night.furnitureHolder = items.Controller;
        return new Parts(trapdoor, plate, door, cradle, furniture);
    }
}
