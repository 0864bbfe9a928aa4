/*
 * Checks that fields on the game's components point at the objects the house built for them. Two
 * tables share a set of labels: Wired maps a label to a function that reads the field from the
 * scene, and Fittings pairs the same label with the name of the expected object. The theory looks
 * the object up by name, runs the reader, and demands that both give the same instance. Nothing is
 * moved or switched, so the cases do not depend on their order.
 */
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Caught;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Doors;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Tests.Scenes.House;

/// <summary>
/// The fittings the house hands the wiring reach the components that work them: each wired field holds the very
/// object the house built under that name, so no two fittings are swapped on the way.
/// </summary>
public class HouseFittingsTests : IClassFixture<HouseScene>
{
    readonly HouseScene _house;
    public HouseFittingsTests(HouseScene house) => _house = house;

    /// <summary>
    /// The readers run only when a case calls them, with that case's scene. Labels count from 1 and
    /// the arrays from 0, so "camera 5" reads securityCams[4] and "screen 3" reads
    /// securityCamScreens[2].
    /// </summary>
    static readonly Dictionary<string, Func<Scene, SceneObject?>> Wired = new()
    {
        ["cabinet door H"] = s => On<tortyrtub>(s, HouseNames.GameController).Hdoor,
        ["cabinet door V"] = s => On<tortyrtub>(s, HouseNames.GameController).Vdoor,
        ["cabinet lever"] = s => On<tortyrtub>(s, HouseNames.GameController).tortyrSpak,
        ["cabinet lever collider"] = s => On<tortyrtub>(s, HouseNames.GameController).tortyrSpakCollider,
        ["door probe iron lady H"] = s => On<openDoors>(s, HouseNames.MainCamera).tortyrDoorH,
        ["door probe iron lady V"] = s => On<openDoors>(s, HouseNames.MainCamera).tortyrDoorV,
        ["door probe lever"] = s => On<openDoors>(s, HouseNames.MainCamera).tortyrSpak,
        ["door probe window"] = s => On<openDoors>(s, HouseNames.MainCamera).winController,
        ["iron lady's other leaf"] = s => On<openCloseIronlady>(s, HouseNames.IronLadyDoorH).doorV,
        ["grenade box 1"] = s => On<startNewDay>(s, HouseNames.DayCounter).granatBox1,
        ["grenade box 2"] = s => On<startNewDay>(s, HouseNames.DayCounter).granatBox2,
        ["grenade box 3"] = s => On<startNewDay>(s, HouseNames.DayCounter).granatBox3,
        ["Roderu's start pose"] = s => On<endDay>(s, HouseNames.GameController).RoderuStartPos?.Owner,
        ["monitors' button"] = s => On<cameraController>(s, HouseNames.GameController).camButton,
        ["monitors' change button"] = s => On<cameraController>(s, HouseNames.GameController).camChangeButton,
        ["monitors' switch"] = s => On<cameraController>(s, HouseNames.GameController).camSwitchButton,
        ["camera 1"] = s => On<cameraController>(s, HouseNames.GameController).securityCams[0],
        ["camera 5"] = s => On<cameraController>(s, HouseNames.GameController).securityCams[4],
        ["screen 3"] = s => On<cameraController>(s, HouseNames.GameController).securityCamScreens[2],
        ["camera pan 2"] = s => On<cameraController>(s, HouseNames.GameController).securityCamAnims[1],
        ["camera lamp 4"] = s => On<cameraController>(s, HouseNames.GameController).lamps[3],
        ["the door to shut behind a captor"] = s => s.FindComponents<closeSecDoor>().Single().Owner,
        ["Mortha's piano lid"] = s => On<EnemyAIMortha>(s, MorthaNames.Parent).pianoLucka,
    };

    /// <summary>
    /// Each label must be a key of Wired, or the lookup throws. An entry in Wired is tested only if
    /// it has a row here, so a new fitting needs both. Names ending in "Leaf" expect the leaf
    /// itself and not its holder: the iron lady's other leaf is wired that way, while the cabinet
    /// doors are wired to their holders.
    /// </summary>
    public static TheoryData<string, string> Fittings() => new()
    {
        { "cabinet door H", HouseNames.IronLadyDoorH },
        { "cabinet door V", HouseNames.IronLadyDoorV },
        { "cabinet lever", HouseNames.IronLadyLever },
        { "cabinet lever collider", HouseNames.IronLadyLeverCollider },
        { "door probe iron lady H", HouseNames.IronLadyDoorH },
        { "door probe iron lady V", HouseNames.IronLadyDoorV },
        { "door probe lever", HouseNames.IronLadyLever },
        { "door probe window", HouseNames.PlayerWindow },
        { "iron lady's other leaf", HouseNames.IronLadyDoorV + "Leaf" },
        { "grenade box 1", HouseNames.GrenadeBox(1) },
        { "grenade box 2", HouseNames.GrenadeBox(2) },
        { "grenade box 3", HouseNames.GrenadeBox(3) },
        { "Roderu's start pose", HouseNames.RoderuStartPos },
        { "monitors' button", HouseNames.CamerasButton },
        { "monitors' change button", HouseNames.CameraChangeButton },
        { "monitors' switch", HouseNames.CameraSwitchButton },
        { "camera 1", HouseNames.SecurityCamera(1) },
        { "camera 5", HouseNames.SecurityCamera(5) },
        { "screen 3", HouseNames.SecurityScreen(3) },
        { "camera pan 2", HouseNames.SecurityCameraAnim(2) },
        { "camera lamp 4", HouseNames.SecurityCameraLamp(4) },
        { "the door to shut behind a captor", HouseNames.CloseSecurityDoorVolume },
        { "Mortha's piano lid", HouseNames.PianoLid + "Leaf" },
    };

    [Theory]
    [MemberData(nameof(Fittings))]
    public void A_wired_fitting_is_the_object_the_house_built_under_its_name(string wired, string name)
    {
        var scene = _house.Scene;
        var built = _house.One(name);
        // Compares references, so a different object with the same name or an unset field fails.
        // Two fittings of the same type swapped in the wiring are caught for the same reason.
        Assert.Same(built, Wired[wired](scene));
    }

    /// <summary>
    /// Searches switched-off objects too. A missing holder and a holder without the component end
    /// in the same exception, whose message names both, so broken wiring is not mistaken for an
    /// empty field.
    /// </summary>
    static T On<T>(Scene scene, string holder) where T : Component =>
        scene.FindIncludingInactive(holder)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on \"{holder}\"");
}
