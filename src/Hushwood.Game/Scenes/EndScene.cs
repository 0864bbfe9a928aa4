/*
 * Assembles the closing scene from code: one Build call creates the night set, the screen texts,
 * the sound holder and one of two endings. The ground, house and trees hang under one "EndSet"
 * object, and the helpers that make them work in world coordinates, so every number here can be
 * read against the house's footprint. The saved teddy flag is read a single time to choose the
 * branch, and each branch makes its own cameras and figures and then hands them to its controller
 * component. The screen and the sound holder are built before that choice because both branches
 * take them as arguments. Nothing is timed here: clips, hidden objects and references are
 * prepared, and EndSceneControll or startEndScene gets them to run the ending.
 */
using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Game.Audio;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Escape;
using Hushwood.Game.Settings;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Scenes;

/// <summary>
/// The end after the main door: the house seen from the road at night, fog in the trees, a moon, lit windows and
/// whoever is at home standing in the porch light. The plain ending is played by <see cref="EndSceneControll"/>; a
/// player who laid the teddy in the cradle gets <see cref="startEndScene"/>'s shot of the cradle instead.
/// </summary>
public static class EndScene
{
    /// <summary>
    /// Names given to scene objects, not to assets. The camera, the two group names, Mortha, Roderu
    /// and the car are used only in the plain ending, since the teddy ending names its objects
    /// cam1, cam2, mortha1 and so on. A lookup by one of those names therefore has to cope with
    /// finding nothing there, while the sound and screen names exist in both endings.
    /// </summary>
    public const string CameraName = "Camera";
    public const string BothHomeName = "GMGPhome";
    public const string NobodyHomeName = "GMGPNothome";
    public const string MorthaName = "Mortha";
    public const string RoderuName = "Roderu";
    public const string CarName = "OldCar";
    public const string SoundName = "endSound";
    public const string TheEndName = "TheEndText";
    public const string BlackScreenName = "blackScreenTexture";
    public const string BlackScreenTheEndName = "BlackScreenTheEnd";

    // the house as the game builds it: its footprint, its floors, the front door in the middle of the south wall
    const float X0 = 0f, X1 = 36f, Z0 = 0f, Z1 = 24f, Ground = 5f, Upper = 10f, Eaves = 18.2f, Ridge = 21.5f;
    /// <summary>
    /// The middle of the south wall, X 18 of 0 to 36, at ground height. Only its X is read, to put
    /// the figures in front of the door.
    /// </summary>
    static readonly Vector3 FrontDoor = new(18f, Ground, Z0);
    /// <summary>
    /// The point the plain ending's camera and cam1 aim at: Y 9.5, well above the door, so that the
    /// upper floor and roof share the frame with the porch.
    /// </summary>
    static readonly Vector3 LookAt = new(18f, Ground + 4.5f, Z0);

    /// <summary>
    /// Also the base of the doorway and porch glows, which scale it by 0.5 to 0.8, so a change here
    /// shifts those and the window lights together.
    /// </summary>
    static readonly Rgba WindowLit = new(1f, 0.72f, 0.38f);
    static readonly Rgba WindowDark = new(0.04f, 0.05f, 0.07f);

    public static void Build(Scene scene, GameContent content)
    {
        var settings = scene.Engine.Settings;
        scene.Render.Ambient = new Rgba(0.07f, 0.08f, 0.12f);
        scene.Render.FogEnabled = true;
        // a night mist a shade lighter than the house, so roof and trees stand out against it
        scene.Render.FogColor = new Rgba(0.075f, 0.085f, 0.12f);
        // The plain ending's first shot stands 36 units from the front wall, inside this 16 to 95
        // band, so the house starts out misted and clears as the camera closes in to about 9.
        scene.Render.FogStart = 16f;
        scene.Render.FogEnd = 95f;

        var set = scene.CreateObject("EndSet");
        Night(scene, content, set);
        House(scene, content, set);
        Trees(scene, content, set);
        var hud = Hud(scene);

        // The holder stands out in the yard, between the door and the road. The endSound component
        // is given its clip before it is added, so it is already filled when it joins the object.
        var soundObj = scene.CreateObject(SoundName, new Vector3(18f, 7f, -14f));
        var source = soundObj.AddComponent<AudioSource>();
        source.Clip = content.Sounds[SoundNames.Ending];
        soundObj.AddComponent(new endSound { playerEnd = content.Sounds[SoundNames.Ending] });
        var music = soundObj.AddComponent<playEndMusic>();

        // Exactly 1 picks the teddy ending, the value teddyInVagga stores once the teddy has faded
        // from the cradle; with any other value the plain ending is built. The choice is made
        // while the scene is built, so changing the setting afterwards has no effect on it.
        if (settings.GetInt(SettingsKeys.TeddyInPlace) == 1) TeddyEnding(scene, content, set, hud, soundObj);
        else PlainEnding(scene, content, set, hud, soundObj, music);
    }

    // ---- the plain ending -------------------------------------------------------------------------

    static void PlainEnding(Scene scene, GameContent content, SceneObject set, (Image black, SceneObject theEnd, SceneObject blackEnd, SceneObject text1, SceneObject text2) hud,
        SceneObject soundObj, playEndMusic music)
    {
        var camera = scene.CreateObject(CameraName);
        var cam = camera.AddComponent<Camera>();
        // The far cut lies beyond the fog's end at 95, and the clear colour below equals the fog
        // colour, so ground that passes 140 units blends into the background instead of ending in
        // a visible edge.
        cam.FarClip = 140f;
        cam.ClearColor = scene.Render.FogColor;
        camera.Tag = "MainCamera";
        // The same spot as the first key of the both-at-home clip, so the camera already stands
        // where that shot begins.
        Pose(camera, new Vector3(18f, 7.5f, -36f));
        // One clip for each outcome, named by the controller's own constants so that it can play
        // them by name. They differ in approach: straight up the path, from the west when nobody
        // is home, from the east when one is. All three stop 9 to 10 units before the front wall.
        camera.AddComponent<Animation>().WithClips(
            Dolly(EndSceneControll.BothHomeClip, new Vector3(18f, 7.5f, -36f), new Vector3(17.6f, 6.4f, -9f)),
            Dolly(EndSceneControll.NoHomeClip, new Vector3(-6f, 9f, -30f), new Vector3(12f, 6.6f, -10f)),
            Dolly(EndSceneControll.OneHomeClip, new Vector3(38f, 8f, -32f), new Vector3(22f, 6.4f, -9.5f)));
        // The clips carry only the cue's name, and this ties the name to the music's play method.
        // It must be registered on the object that holds the Animation, with the same constant
        // Dolly puts in the clip, or the cue reaches nobody.
        AnimationEvents.On(camera).Register(playEndMusic.Cue, music.play);

        // Y 5.15 is the top of the front step, which is 0.15 thick and lies on the ground at 5,
        // and Z -1.2 falls within the step's depth of -1.7 to -0.1. Moving or resizing the step
        // means moving this too, or the figures float or sink.
        var porch = new Vector3(FrontDoor.X, Ground + 0.15f, -1.2f);
        // The pair hangs under one group so that a single switch shows both. They stand at X 16.9
        // and 19.2, still on the step, and the yaw of 180 turns their local +Z towards the road
        // and the camera.
        var both = scene.CreateObject(BothHomeName, set);
        Figures.Mortha(scene, content, both, porch + new Vector3(-1.1f, 0, 0), 180f);
        Figures.Roderu(scene, content, both, porch + new Vector3(1.2f, 0, 0), 180f);
        both.SetActive(false);

        // nobody: the door stands open on an empty, lit hall
        var nobody = scene.CreateObject(NobodyHomeName, set);
        Box(scene, content, "OpenDoorGlow", nobody, new Vector3(18f, Ground + 1.75f, -0.05f), new Vector3(2.2f, 3.5f, 0.05f), Glow("HallGlow", WindowLit * 0.8f));
        nobody.SetActive(false);

        // A second Mortha and a second Roderu, separate from the pair, for the endings where one
        // is alone at home. They share the same middle spot, so only one of them can be shown at a
        // time. The renaming replaces the "MorthaFigure" and "RoderuFigure" that Standing gives.
        var mortha = Figures.Mortha(scene, content, set, porch, 180f);
        mortha.Name = MorthaName;
        mortha.SetActive(false);
        var roderu = Figures.Roderu(scene, content, set, porch, 180f);
        roderu.Name = RoderuName;
        roderu.SetActive(false);

        // Clear of the west wall: the body spans X -6.2 to -3.8, while the house begins at 0.
        var car = OldCar(scene, content, set, new Vector3(-5f, Ground, -3f));
        car.SetActive(false);

        // Every candidate for who is at home, and the car, reaches the controller switched off, so
        // whatever it does not switch on stays out of the shot.
        var end = scene.CreateObject("EndSceneController").AddComponent<EndSceneControll>();
        end.Camera = camera;
        end.blackScreenTexture = hud.black;
        end.TheEndText = hud.theEnd;
        end.BlackScreenTheEnd = hud.blackEnd;
        end.OldCar = car;
        end.GMGPhome = both;
        end.GMGPNothome = nobody;
        end.Mortha = mortha;
        end.Roderu = roderu;
        end.sound = soundObj;
    }

    /// <summary>A slow push in on the house with the music's cue a second in.</summary>
    static AnimationClip Dolly(string name, Vector3 from, Vector3 to)
    {
        // Both tracks and the clip's length use this one value, so the move and the turn finish
        // together. The straight approach covers 27 units in it, about 1.7 a second.
        const float seconds = 16f;
        // The aim is computed for the two ends only and the turn between them is interpolated, so
        // the house is exactly centred at the start and the end but may drift a little on the
        // slanting approaches.
        var look = (Vector3 at) => Rotations.LookRotation(Vector3.Normalize(LookAt - at));
        return new ClipBuilder(name, seconds)
            .Move("", (0f, from), (seconds, to))
            .Orient("", (0f, look(from)), (seconds, look(to)))
            .Event(1f, playEndMusic.Cue)
            .Build();
    }

    /// <summary>
    /// Places an object and turns it to LookAt. The position must not be LookAt itself, since
    /// normalizing a zero vector gives NaN.
    /// </summary>
    static void Pose(SceneObject o, Vector3 at)
    {
        o.Transform.Position = at;
        o.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(LookAt - at));
    }

    // ---- the teddy ending ---------------------------------------------------------------------------

    static void TeddyEnding(Scene scene, GameContent content, SceneObject set, (Image black, SceneObject theEnd, SceneObject blackEnd, SceneObject text1, SceneObject text2) hud,
        SceneObject soundObj)
    {
        var porch = new Vector3(FrontDoor.X, Ground + 0.15f, -1.2f);
        var cam1 = scene.CreateObject("cam1");
        // Neither camera is left active and this branch makes no other, so startEndScene has to
        // switch one on before the set can be seen.
        cam1.AddComponent<Camera>().FarClip = 140f;
        Pose(cam1, new Vector3(18f, 6.8f, -15f));
        cam1.SetActive(false);
        // the cradle stands in the yard before the house in this shot, the girl beside it
        var cradle = new Vector3(24f, Ground, -7f);
        var cam2 = scene.CreateObject("cam2");
        cam2.AddComponent<Camera>().FarClip = 140f;
        cam2.Transform.Position = cradle + new Vector3(-4f, 2.6f, -7f);
        // Aims one unit above the cradle's foot, from (20, 7.6, -14) to (24, 6, -7). It reads the
        // camera's own position, so it has to come after the line that sets it.
        cam2.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(cradle + new Vector3(0, 1f, 0) - cam2.Transform.Position));
        cam2.SetActive(false);

        var mortha1 = Figures.Mortha(scene, content, set, porch, 180f);
        mortha1.Name = "mortha1";
        // Walks the root 10 units towards the road in 5 seconds, from Z -1.2 to -11.2, which stops
        // her 3.8 units short of cam1 at Z -15.
        mortha1.AddComponent<Animation>().WithClips(new ClipBuilder("MorthaMoveCamera", 5f)
            .Move("", (0f, porch), (5f, porch + new Vector3(0, 0, -10f))).Build());
        // Standing makes the "Body" object as the root's first child, and this relies on that
        // order. The sway needs its own Animation on the body so that it can run while the root's
        // clip walks her forward.
        var body = mortha1.Children[0];
        // The first and last keys are equal, so the loop closes without a jump. The keys swing
        // around zero because the body has no turn of its own relative to the root.
        body.AddComponent<Animation>().WithClips(new ClipBuilder("idle", 2f).Loop()
            .Rotate("", (0f, new Vector3(0, 0, -1.5f)), (1f, new Vector3(0, 0, 1.5f)), (2f, new Vector3(0, 0, -1.5f))).Build());
        mortha1.SetActive(false);

        var mortha2 = Figures.Mortha(scene, content, set, new Vector3(6f, Ground, -1.5f), 180f);
        mortha2.Name = "mortha2";
        mortha2.SetActive(false);
        var mortha2Gone = scene.CreateObject("mortha2Gone", set);
        Box(scene, content, "EmptyPorchLight", mortha2Gone, new Vector3(6f, Ground + 1.6f, -0.1f), new Vector3(1.4f, 2.8f, 0.04f), Glow("EmptyGlow", WindowLit * 0.5f));
        var mortha3Home = scene.CreateObject("mortha3Home", set);
        Box(scene, content, "LitDoorway", mortha3Home, new Vector3(18f, Ground + 1.75f, -0.05f), new Vector3(2.2f, 3.5f, 0.05f), Glow("DoorGlow", WindowLit * 0.7f));
        mortha3Home.SetActive(false);
        var gone = scene.CreateObject("MorthaGoneTeddy", set);
        gone.SetActive(false);

        // a cradle on rockers, its bedding heaped to where the teddy sits
        var cradleBox = new Vector3(1.4f, 1.1f, 0.9f);
        // Box supplies the place, the material and the renderer, then its plain block is swapped
        // for the cradle mesh of the same size. The centre is 0.55 up, half the height of 1.1, so
        // it rests on the ground.
        Box(scene, content, "Cradle", set, cradle + new Vector3(0, 0.55f, 0), cradleBox, "DarkWood").GetComponent<MeshRenderer>()!.Mesh = Hushwood.Game.Scenes.House.YardShapes.Cradle(cradleBox, 0.3f);
        var teddy = scene.Instantiate(TeddyArt.Template(content), cradle + new Vector3(0, 0.95f, 0), Rotations.Euler(0, 200f, 0));
        teddy.Name = "teddy";
        teddy.Tag = SceneObject.Untagged;
        // The teddy is only a prop here: without colliders and with a kinematic body it stays
        // where it is put instead of falling or being pushed out of the cradle. The cleared tag
        // keeps it from counting as the teddy that teddyInVagga listens for.
        foreach (var c in teddy.GetComponentsInChildren<Platform.Physics.Collider>()) c.Enabled = false;
        if (teddy.GetComponent<Platform.Physics.Rigidbody>() is { } rb) rb.IsKinematic = true;
        teddy.SetActive(false);
        var ghost = Figures.Girl(scene, content, set, cradle + new Vector3(1.3f, 0, 0.3f), 200f);

        var sounds = scene.CreateObject("soundEffects", cradle);
        var s = sounds.AddComponent<AudioSource>();
        s.Clip = content.Sounds[SoundNames.Ending];
        // With the holder switched off below, switching it on is what starts the ending's sound in
        // this branch.
        s.PlayOnEnable = true;
        sounds.SetActive(false);

        var end = scene.CreateObject("EndSceneController").AddComponent<startEndScene>();
        end.blackScreen = hud.black;
        end.mortha1 = mortha1;
        // The root is passed twice, as the figure to show and as the holder of the walking clip,
        // while morthaAnim gets the body with the "idle" sway. Exchanging the two would ask each
        // Animation for a clip it does not have.
        end.mortha1Anim = mortha1;
        end.morthaAnim = body;
        end.mortha2 = mortha2;
        end.mortha2Gone = mortha2Gone;
        end.mortha3Home = mortha3Home;
        end.MorthaGoneTeddy = gone;
        end.teddy = teddy;
        end.cam1 = cam1;
        end.cam2 = cam2;
        end.soundEffects = sounds;
        // The controller gets the girl's drawn child and not her root, because that child carries
        // the colour to be faded.
        end.pallidoraTexture = ghost.FindChild(PallidoraFigure.DrawnName);
        end.fadeSpeed = 1f;
        end.theEndText1 = hud.text1;
        end.theEndText2 = hud.text2;
        _ = soundObj;
    }

    // ---- the set ----------------------------------------------------------------------------------

    static (Image black, SceneObject theEnd, SceneObject blackEnd, SceneObject text1, SceneObject text2) Hud(Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        var blackEnd = canvas.CreateChild(BlackScreenTheEndName).AddComponent<Image>();
        blackEnd.Color = new Rgba(0f, 0f, 0f, 0.82f);
        blackEnd.RaycastTarget = false;
        // The layers depend on three sort orders: this dim sheet at 40, the words at 50 and the
        // full black at 60. The words thus stay readable over the sheet, and the black hides
        // everything. A new text should keep between 40 and 60.
        blackEnd.SortOrder = 40;
        blackEnd.Owner.SetActive(false);

        var theEnd = canvas.CreateChild(TheEndName);
        Words(theEnd, "TheEndTitle", "THE END", new UiRect(0f, 0.38f, 1f, 0.12f), 0.1f, new Rgba(0.86f, 0.78f, 0.64f));
        Words(theEnd, "TheEndLine", "You got out through the front door.", new UiRect(0f, 0.52f, 1f, 0.06f), 0.038f, new Rgba(0.7f, 0.64f, 0.56f));
        theEnd.SetActive(false);

        // the teddy ending's two closing lines: the girl thanks the player, or the house stands empty on practice
        var text1 = canvas.CreateChild("theEndText1");
        Words(text1, "TheEndText1Line", "You brought her teddy home. She can rest now.", new UiRect(0f, 0.82f, 1f, 0.06f), 0.036f, new Rgba(0.75f, 0.8f, 0.85f));
        text1.SetActive(false);
        // Takes the same rectangle as theEndText1, so the two lines overprint each other if both
        // are switched on.
        var text2 = canvas.CreateChild("theEndText2");
        Words(text2, "TheEndText2Line", "The house stands empty. Nobody waits for you.", new UiRect(0f, 0.82f, 1f, 0.06f), 0.036f, new Rgba(0.75f, 0.8f, 0.85f));
        text2.SetActive(false);

        // The only screen element left active, and it is opaque, so the scene opens on black until
        // a controller changes it.
        var black = canvas.CreateChild(BlackScreenName).AddComponent<Image>();
        black.Color = Rgba.Black;
        black.RaycastTarget = false;
        black.SortOrder = 60;
        return (black, theEnd, blackEnd.Owner, text1, text2);
    }

    /// <summary>
    /// Adds one line of text as a child of the given holder, so switching the holder shows or hides
    /// all its lines together. The rectangle is in fractions of the screen, with a width of 1 for
    /// full width.
    /// </summary>
    static void Words(SceneObject parent, string name, string words, UiRect rect, float size, Rgba colour)
    {
        var t = parent.CreateChild(name).AddComponent<Text>();
        t.Rect = rect;
        t.Value = words;
        t.Size = size;
        t.Color = colour;
        t.SortOrder = 50;
    }

    static void Night(Scene scene, GameContent content, SceneObject set)
    {
        // the yard, the road and the fence along it
        Box(scene, content, "Yard", set, new Vector3(18f, Ground - 0.5f, 10f), new Vector3(160f, 1f, 140f), "Grass");
        // The yard's top is exactly at Ground. The road and the path rise 0.02 and 0.03 above it,
        // so their surfaces never share a plane with the grass and flicker.
        Box(scene, content, "Road", set, new Vector3(18f, Ground + 0.01f, -24f), new Vector3(160f, 0.02f, 7f), "Gravel");
        Box(scene, content, "Path", set, new Vector3(18f, Ground + 0.02f, -10f), new Vector3(2.6f, 0.02f, 20f), "Gravel");
        for (float x = -30f; x <= 66f; x += 2.4f)
        {
            // Leaves the way to the door open. Pickets would fall at 15.6, 18 and 20.4; all three
            // are within 2.5 of the middle, so the opening runs from 13.2 to 22.8. The 0.1 between
            // 2.4 and 2.5 also absorbs the rounding that x gathers as it is summed.
            if (MathF.Abs(x - 18f) < 2.5f) continue;
            Box(scene, content, "Picket", set, new Vector3(x, Ground + 0.8f, -19.5f), new Vector3(0.18f, 1.6f, 0.1f), "Fence");
        }
        Box(scene, content, "FenceRail", set, new Vector3(-6.2f, Ground + 1.1f, -19.5f), new Vector3(48f, 0.12f, 0.08f), "Fence");
        Box(scene, content, "FenceRailEast", set, new Vector3(42.6f, Ground + 1.1f, -19.5f), new Vector3(47f, 0.12f, 0.08f), "Fence");

        // the moon low over the roof and its cold light
        // the moon over the roof's east end, near enough that the mist only dims it
        var disc = Box(scene, content, "Moon", set, new Vector3(40f, 34f, 36f), new Vector3(3.2f, 3.2f, 0.2f), Glow("Moon", new Rgba(0.95f, 0.95f, 1f)));
        // Set 0.2 behind the disc, so the disc covers its middle and only the see-through rim
        // shows.
        Box(scene, content, "MoonHalo", disc, new Vector3(40f, 34f, 36.2f), new Vector3(5.5f, 5.5f, 0.1f), new Material("MoonHalo", new Rgba(0.5f, 0.55f, 0.7f, 0.25f)) { Unlit = true, Blend = BlendMode.Transparent });
        var moon = scene.CreateObject("Moonlight", set);
        // Points down, west and towards the road, as light from the moon behind the house's east
        // end would. The front wall faces away from it, so the porch lamp and the window lights
        // have to bring out the front.
        moon.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.4f, -0.6f, -1f)));
        var light = moon.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Rgba(0.45f, 0.52f, 0.7f);
        light.Intensity = 0.35f;
    }

    static void House(Scene scene, GameContent content, SceneObject set)
    {
        var house = scene.CreateObject("HouseAtNight", set);
        Box(scene, content, "Walls", house, new Vector3(18f, (Ground + Eaves) / 2, 12f), new Vector3(X1 - X0, Eaves - Ground, Z1 - Z0), "Weatherboard");
        Box(scene, content, "Plinth", house, new Vector3(18f, Ground + 0.2f, 12f), new Vector3(X1 - X0 + 0.3f, 0.7f, Z1 - Z0 + 0.3f), "Concrete");
        // the roof as two slopes meeting at the ridge
        float half = (Z1 - Z0) / 2 + 0.8f, rise = Ridge - Eaves;
        // The slabs' length and tilt follow from the half depth with its 0.8 overhang (12.8) and
        // the rise (3.3): about 13.2 long at 14.5 degrees. Each slab is centred midway between
        // eaves and ridge, and the opposite signs of the tilt raise both inner edges to meet at Z
        // 12. Changing Eaves or Ridge carries the roof along.
        float slope = MathF.Sqrt(half * half + rise * rise), pitch = MathF.Atan2(rise, half) * Rotations.Rad2Deg;
        var south = Box(scene, content, "RoofSouth", house, new Vector3(18f, (Eaves + Ridge) / 2, Z0 - 0.8f + half / 2), new Vector3(X1 - X0 + 1.6f, 0.35f, slope), "Roof");
        south.Transform.Rotation = Rotations.Euler(-pitch, 0, 0);
        var north = Box(scene, content, "RoofNorth", house, new Vector3(18f, (Eaves + Ridge) / 2, Z1 + 0.8f - half / 2), new Vector3(X1 - X0 + 1.6f, 0.35f, slope), "Roof");
        north.Transform.Rotation = Rotations.Euler(pitch, 0, 0);
        // Its foot, at 20.35, is sunk below the roof surface, which is near 21 at this depth, so
        // no gap shows under it.
        Box(scene, content, "Chimney", house, new Vector3(28f, Ridge + 0.6f, 10f), new Vector3(1.4f, 3.5f, 1.4f), "Brick");

        // windows on the front: lit where someone might be, dark elsewhere
        var lit = Glow("WindowLit", WindowLit);
        var dark = new Material("WindowDark", WindowDark) { Smoothness = 0.9f };
        (float x, float y, bool on)[] windows =
        {
            (6f, Ground + 2.5f, true), (30f, Ground + 2.5f, false),
            (4.5f, Upper + 2.5f, false), (13.5f, Upper + 2.5f, true), (22.5f, Upper + 2.5f, false), (31.5f, Upper + 2.5f, true),
            (18f, 16.6f, false),
        };
        foreach (var (x, y, on) in windows)
        {
            // Frame, pane and bar each stand a little further out from the wall, with front faces
            // at 0.05, 0.08 and 0.105, so none is hidden by or flickers against the one behind.
            // The pane is 0.4 smaller than the frame each way, which leaves a border of 0.2.
            Box(scene, content, "WindowFrame", house, new Vector3(x, y, Z0 - 0.02f), new Vector3(2.7f, 2.5f, 0.06f), "Plaster");
            Box(scene, content, on ? "WindowLit" : "WindowDark", house, new Vector3(x, y, Z0 - 0.06f), new Vector3(2.3f, 2.1f, 0.04f), on ? lit : dark);
            Box(scene, content, "WindowBar", house, new Vector3(x, y, Z0 - 0.09f), new Vector3(0.08f, 2.1f, 0.03f), "Plaster");
            if (on)
            {
                var glow = scene.CreateObject("WindowLight", house);
                // Held 1.2 units outside the wall, so the light falls on the boards around the
                // window rather than starting inside them.
                glow.Transform.Position = new Vector3(x, y, Z0 - 1.2f);
                var l = glow.AddComponent<Light>();
                l.Color = WindowLit;
                l.Range = 5f;
                l.Intensity = 0.6f;
            }
        }

        // the front door in its frame, the step and the porch lamp that lights whoever stands there
        Box(scene, content, "FrontDoor", house, new Vector3(18f, Ground + 1.75f, Z0 - 0.04f), new Vector3(2.2f, 3.5f, 0.08f), "DarkWood");
        Box(scene, content, "FrontDoorFrame", house, new Vector3(18f, Ground + 1.8f, Z0 - 0.01f), new Vector3(2.6f, 3.8f, 0.04f), "Plaster");
        Box(scene, content, "FrontStep", house, new Vector3(18f, Ground + 0.075f, -0.9f), new Vector3(3.4f, 0.15f, 1.6f), "Concrete");
        var lamp = scene.CreateObject("PorchLamp", house);
        // Nearly 4 units above the step, so its range of 9 covers the figures from head to foot.
        lamp.Transform.Position = new Vector3(18f, Ground + 4.1f, -0.7f);
        var bulb = lamp.AddComponent<MeshRenderer>();
        bulb.Mesh = content.Bulb;
        bulb.SharedMaterial = content.Material("Bulb");
        var porch = lamp.AddComponent<Light>();
        porch.Color = new Rgba(1f, 0.76f, 0.48f);
        porch.Range = 9f;
        porch.Intensity = 1.8f;
    }

    static void Trees(Scene scene, GameContent content, SceneObject set)
    {
        var trees = scene.CreateObject("Trees", set);
        // Both materials are made once, outside the loop, and shared by every tree.
        var bark = new Material("Bark", new Rgba(0.12f, 0.09f, 0.07f));
        var needles = new Material("Needles", new Rgba(0.035f, 0.06f, 0.05f));
        (float x, float z, float h)[] spots =
        {
            (-14f, 6f, 14f), (-20f, 20f, 17f), (-9f, 28f, 12f), (50f, 4f, 15f), (56f, 18f, 18f), (46f, 30f, 13f),
            (-26f, -6f, 11f), (62f, -8f, 12f), (8f, 40f, 16f), (30f, 42f, 15f), (-4f, -12f, 9f), (40f, -12f, 10f),
        };
        // The third number scales the whole tree. All the spots lie outside the house's footprint
        // of 36 by 24.
        foreach (var (x, z, h) in spots)
        {
            var tree = scene.CreateObject("Tree", trees);
            tree.Transform.Position = new Vector3(x, Ground, z);
            Box(scene, content, "Trunk", tree, new Vector3(x, Ground + h * 0.2f, z), new Vector3(0.6f, h * 0.4f, 0.6f), bark);
            // a fir: tiers that narrow towards the top
            for (int i = 0; i < 4; i++)
            {
                // With h 10 the tiers narrow from 4.2 to 1.5 wide. Each is 0.2 h tall but only
                // 0.17 h above the last, so they overlap without gaps, and the top one ends at
                // 0.91 h.
                float w = h * (0.42f - i * 0.09f);
                Box(scene, content, "Tier", tree, new Vector3(x, Ground + h * (0.3f + i * 0.17f), z), new Vector3(w, h * 0.2f, w), needles);
            }
        }
    }

    /// <summary>
    /// Builds the car around a point on the ground: the wheels are 0.9 high and centred at 0.45, so
    /// they touch it. The cabin sinks 0.05 into the body, and the glass lies on the cabin's face
    /// towards the road.
    /// </summary>
    static SceneObject OldCar(Scene scene, GameContent content, SceneObject set, Vector3 at)
    {
        var car = scene.CreateObject(CarName, set);
        car.Transform.Position = at;
        var paint = new Material("OldCarPaint", new Rgba(0.2f, 0.24f, 0.2f)) { Smoothness = 0.4f };
        Box(scene, content, "CarBody", car, at + new Vector3(0, 0.9f, 0), new Vector3(2.4f, 1f, 5.2f), paint);
        Box(scene, content, "CarCabin", car, at + new Vector3(0, 1.75f, 0.3f), new Vector3(2.1f, 0.8f, 2.6f), paint);
        Box(scene, content, "CarGlass", car, at + new Vector3(0, 1.75f, -1.02f), new Vector3(1.9f, 0.6f, 0.04f), "Glass");
        foreach (float sx in new[] { -1.15f, 1.15f })
            foreach (float sz in new[] { -1.7f, 1.7f })
                Box(scene, content, "Wheel", car, at + new Vector3(sx, 0.45f, sz), new Vector3(0.3f, 0.9f, 0.9f), new Material("Tyre", new Rgba(0.05f, 0.05f, 0.05f)));
        return car;
    }

    /// <summary>
    /// Unlit and emitting its own colour, so the surface stays bright where no lamp reaches it.
    /// </summary>
    static Material Glow(string name, Rgba c) => new(name, c) { Unlit = true, Emission = c };

    static SceneObject Box(Scene scene, GameContent content, string name, SceneObject parent, Vector3 at, Vector3 size, string material) =>
        Box(scene, content, name, parent, at, size, content.Material(material));

    /// <summary>
    /// The position is the box's centre in world coordinates, even under a parent that has been
    /// moved, such as a tree or the car. A parent must therefore be placed before its boxes are
    /// added, because moving it later carries them along.
    /// </summary>
    static SceneObject Box(Scene scene, GameContent content, string name, SceneObject parent, Vector3 at, Vector3 size, Material material)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = content.Box(size);
        // Boxes given the same material share it, so changing its colour through one of them
        // changes them all.
        r.SharedMaterial = material;
        return o;
    }

    /// <summary>The people of the house, built by the figures' own builders: they stand facing their local +Z, turned by the yaw given.</summary>
    static class Figures
    {
        /// <summary>
        /// Mortha or Roderu as the lost game's stages draw them, under a root that stands at the feet and a "Body"
        /// child that carries the figure, so a clip can move the root and sway the body apart.
        /// </summary>
        static SceneObject Standing(Scene scene, SceneObject parent, string name, Vector3 feet, float yaw,
            Func<Scenes.House.GameOverFigures, SceneObject, SceneObject> build)
        {
            var root = scene.CreateObject(name, parent);
            root.Transform.Position = feet;
            root.Transform.Rotation = Rotations.Euler(0, yaw, 0);
            var body = scene.CreateObject("Body", root);
            // The body starts with the root's place and rotation, so it has no offset of its own
            // and a sway turns about the feet.
            body.Transform.Position = feet;
            body.Transform.Rotation = root.Transform.Rotation;
            // The figure is built at zero offset and yaw because the root already holds both. The
            // builder's result is dropped, since callers move and switch the root.
            build(new Scenes.House.GameOverFigures(scene), body);
            return root;
        }

        /// <summary>Mortha: tall and heavy in a long dark dress and a stained apron, grey hair pulled into a bun.</summary>
        public static SceneObject Mortha(Scene scene, GameContent content, SceneObject parent, Vector3 feet, float yaw) =>
            Standing(scene, parent, "MorthaFigure", feet, yaw, (f, body) => f.Mortha("Figure", body, Vector3.Zero, 0f));

        /// <summary>Roderu: the old, heavy man of the house, the same figure as the one that walks it.</summary>
        public static SceneObject Roderu(Scene scene, GameContent content, SceneObject parent, Vector3 feet, float yaw) =>
            Standing(scene, parent, "RoderuFigure", feet, yaw, (f, body) => f.Roderu("Figure", body, Vector3.Zero, 0f));

        /// <summary>The girl the teddy belonged to, the same figure wherever she is seen: small, pale and see-through, her colour fading.</summary>
        public static SceneObject Girl(Scene scene, GameContent content, SceneObject parent, Vector3 feet, float yaw)
        {
            var root = scene.CreateObject("pallidora", parent);
            root.Transform.Position = feet;
            root.Transform.Rotation = Rotations.Euler(0, yaw, 0);
            // Made anew for each girl, so fading her does not touch any other figure's material.
            var pale = new Material("PallidoraPale", new Rgba(0.8f, 0.86f, 0.92f, 0.6f)) { Blend = BlendMode.Transparent, Emission = new Rgba(0.3f, 0.34f, 0.4f) };
            // her whole body is the one drawn part whose colour the ending fades
            PallidoraFigure.Build(scene, root, pale);
            return root;
        }
    }
}
