using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Escape;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.HouseKit;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The house's targets, the things an item is used on: the main door's planks, chain, cable and cage with its wheel
/// and the missing handle, the extra locks in front of it, and round the house the sewer's locker, lever and grate,
/// the boat's holders, the backyard hatch, the baby's plate, the study's bookcase, picture door and fuse holder, the
/// torture room's safe and weapon locker, the attic's chained box and door bar, a barred bedroom door, a wooden lock
/// in the cellar and the helicopter's broken rotor. Each is a small primitive prop on the item layer with the tag its
/// rule reads and the clips it plays; what it switches is kept for the hand probe and the escapes, which are handed it when they are wired.
/// </summary>
public static class Targets
{
    /// <summary>The main door's doorway, at floor level in the middle of the opening.</summary>
    public static readonly Vector3 MainDoorway = new(18f, GroundY, Z0);
    /// <summary>The cage stands this far into the hall in front of the door.</summary>
    public const float CageZ = 1.3f;
    /// <summary>The gate of the extreme lock closes the hall this far from the door.</summary>
    public const float GateZ = 3.2f;

    /// <summary>The doorway of the bedroom whose door is barred from the corridor.</summary>
    public static readonly Vector3 BarredBedroomDoorway = new(13.5f, UpperY, CorridorZ0);

    static readonly Rgba Red = new(0.95f, 0.12f, 0.08f);
    static readonly Rgba Green = new(0.15f, 0.95f, 0.25f);

    public static TargetParts Build(Scene scene, GameContent content)
    {
        var kit = new HouseKit(scene, content);
        var parts = new TargetParts();
        var b = new Builder(kit, parts);
        var root = kit.Group(TargetNames.Group);
        b.MainDoor(kit.Group("MainDoorObstacles", root));
        b.ExtraLocks(kit.Group("ExtraLocks", root));
        b.Cellar(kit.Group("CellarTargets", root));
        b.Sewer(kit.Group("SewerTargets", root));
        b.Study(kit.Group("StudyTargets", root));
        b.Torture(kit.Group("TortureTargets", root));
        b.Attic(kit.Group("AtticTargets", root));
        b.Bedroom(kit.Group("BedroomTargets", root));
        b.Backyard(kit.Group("BackyardTargets", root));
        b.Helicopter(kit.Group("HelicopterTargets", root));
        b.Garage(kit.Group("GarageTargets", root));
        return parts;
    }

    sealed class Builder(HouseKit kit, TargetParts switched)
    {
        Scene Scene => kit.Scene;
        GameContent Content => kit.Content;

        Material Glow(string name, Rgba c) => new(name, c) { Unlit = true, Emission = c };

        /// <summary>
        /// A target: an object standing at <paramref name="pivot"/> (what its clips turn or move) with the tag, a
        /// collider on the item layer round <paramref name="centre"/> in its own space and the box drawn there.
        /// </summary>
        SceneObject Target(string name, SceneObject parent, string tag, Vector3 pivot, Vector3 centre, Vector3 size, string material,
            Quaternion? rotation = null, params AnimationClip[] clips)
        {
            var o = Scene.CreateObject(name, parent);
            o.Transform.Position = pivot;
            o.Transform.Rotation = rotation ?? Quaternion.Identity;
            o.Tag = tag;
            o.Layer = HouseLayers.Item;
            var box = o.AddComponent<BoxCollider>();
            box.Center = centre;
            box.Size = size;
            kit.Piece(name + "Mesh", o, centre, size, material);
            if (clips.Length > 0) o.AddComponent<Animation>().WithClips(clips);
            return o;
        }

        /// <summary>A held piece that drops as a loose body when its rule lets it go.</summary>
        static void Loose(SceneObject o, float mass) => o.AddComponent(new Rigidbody { Mass = mass, IsKinematic = true });

        SceneObject Part(string name, SceneObject parent, Vector3 localCentre, Vector3 size, string material, bool active = true)
        {
            var o = kit.Piece(name, parent, localCentre, size, material);
            o.SetActive(active);
            return o;
        }

        SceneObject Part(string name, SceneObject parent, Vector3 localCentre, Vector3 size, Material material, bool active = true)
        {
            var o = kit.Piece(name, parent, localCentre, size, material);
            o.SetActive(active);
            return o;
        }

        SceneObject Holder(string name, SceneObject parent, Vector3 at, bool active = true)
        {
            var o = Scene.CreateObject(name, parent);
            o.Transform.Position = at;
            o.SetActive(active);
            return o;
        }

        /// <summary>A sound that plays while its object is switched on (a grinding bookcase, draining water).</summary>
        SceneObject SoundObject(string name, SceneObject parent, Vector3 at, string clip, bool loop = false)
        {
            var o = Holder(name, parent, at, active: false);
            var source = o.AddComponent<AudioSource>();
            source.Clip = Content.Sounds[clip];
            source.PlayOnEnable = true;
            source.Loop = loop;
            source.SpatialBlend = 1f;
            return o;
        }

        /// <summary>A thing drawn as its item would be, but only for show (a fitted wheel, a piece in its frame).</summary>
        SceneObject ItemShown(string name, SceneObject parent, string itemTag, Vector3 at, Quaternion rotation, bool active)
        {
            var o = Holder(name, parent, at);
            o.Transform.Rotation = rotation;
            Content.Items.Dress(o, itemTag);
            o.SetActive(active);
            return o;
        }

        static AnimationClip Turn(string clip, float seconds, string path, Vector3 to, Vector3? from = null) =>
            new ClipBuilder(clip, seconds).Rotate(path, (0f, from ?? Vector3.Zero), (seconds, to)).Build();

        static AnimationClip Slide(string clip, float seconds, string path, Vector3 from, Vector3 to) =>
            new ClipBuilder(clip, seconds).Move(path, (0f, from), (seconds, to)).Build();

        /// <summary>
        /// Upright bars between two corners (a cage front, a gate), the bars along X, on one solid body off the item layer
        /// that the hands reach through.
        /// </summary>
        SceneObject Bars(string name, SceneObject parent, Vector3 at, float width, float height, float spacing = 0.3f)
        {
            var o = Holder(name, parent, at);
            o.Layer = HouseLayers.SeeThrough;
            var c = o.AddComponent<BoxCollider>();
            c.Center = new Vector3(width / 2, height / 2, 0);
            c.Size = new Vector3(width, height, 0.08f);
            int n = (int)(width / spacing);
            for (int i = 0; i <= n; i++)
                kit.Piece(name + "Bar", o, new Vector3(i * width / n, height / 2, 0), new Vector3(0.05f, height, 0.05f), "Rust");
            foreach (float h in new[] { 0.1f, height / 2, height - 0.05f })
                kit.Piece(name + "Rail", o, new Vector3(width / 2, h, 0), new Vector3(width, 0.08f, 0.07f), "Rust");
            return o;
        }

        // ---- the main door -------------------------------------------------------------------------

        public void MainDoor(SceneObject g)
        {
            var d = MainDoorway;
            float y = d.Y;
            // two boards nailed across the doorway, a little askew
            float plankZ = 0.4f;
            var p1 = Target("planka1", g, TargetTags.Plank, new Vector3(d.X, y + 1.3f, plankZ), Vector3.Zero, new Vector3(3.3f, 0.32f, 0.1f), "Floorboards", Rotations.Euler(0, 0, 6f));
            var p2 = Target("planka2", g, TargetTags.Plank, new Vector3(d.X, y + 2.6f, plankZ), Vector3.Zero, new Vector3(3.3f, 0.32f, 0.1f), "Floorboards", Rotations.Euler(0, 0, -5f));
            foreach (var p in new[] { p1, p2 })
            {
                Loose(p, 4f);
                foreach (float s in new[] { -1.45f, 1.45f }) Part(p.Name + "Nail", p, new Vector3(s, 0, -0.06f), new Vector3(0.05f, 0.05f, 0.03f), "Metal");
            }

            // the chain across the leaf from post to post, the padlock hanging on its middle
            var chain = Holder("chainMainDoor", g, new Vector3(d.X, y + 1.95f, 0.55f));
            var links = Holder("Links", chain, chain.Transform.Position);
            for (int i = 0; i < 12; i++)
                Part("Link", links, new Vector3(-1.32f + i * 0.24f, 0, 0), i % 2 == 0 ? new Vector3(0.2f, 0.07f, 0.03f) : new Vector3(0.2f, 0.03f, 0.07f), "Metal");
            chain.AddComponent<Animation>().WithClips(new ClipBuilder("ChainMainDoor", 0.8f)
                .Move("Links", (0f, Vector3.Zero), (0.8f, new Vector3(0, -1.8f, 0.05f)))
                .Rotate("Links", (0f, Vector3.Zero), (0.8f, new Vector3(0, 0, 12f))).Build());
            switched.chainMainDoor = chain;
            var padlock = Target("padlockMainDoor", g, TargetTags.Padlock, new Vector3(d.X + 0.12f, y + 1.78f, 0.63f), Vector3.Zero, new Vector3(0.26f, 0.3f, 0.1f), "Metal");
            Part("Shackle", padlock, new Vector3(0, 0.2f, 0), new Vector3(0.18f, 0.12f, 0.04f), "Metal");
            Loose(padlock, 1f);

            // the live cable: from its box on the wall to the door, the red lamp lit until it is cut
            var boxAt = new Vector3(d.X + 2.6f, y + 2.0f, 0.2f);
            kit.Block("CableBox", g, boxAt, boxAt + new Vector3(0.8f, 1.0f, 0.3f), "Metal");
            var red = Part("redLamp", Holder("CableLamps", g, Vector3.Zero), boxAt + new Vector3(0.22f, 1.12f, 0.2f), new Vector3(0.14f, 0.14f, 0.1f), Glow("RedLamp", Red));
            var green = Part("greenLamp", red.Parent!, boxAt + new Vector3(0.58f, 1.12f, 0.2f), new Vector3(0.14f, 0.14f, 0.1f), Glow("GreenLamp", Green), active: false);
            Part("greenLampDark", red.Parent!, boxAt + new Vector3(0.58f, 1.12f, 0.18f), new Vector3(0.12f, 0.12f, 0.08f), "Metal");
            var live = Holder("electricityHolder", g, boxAt + new Vector3(0.4f, 0.5f, 0.32f));
            Part("Hum", live, Vector3.Zero, new Vector3(0.5f, 0.04f, 0.02f), Glow("Spark", new Rgba(0.9f, 0.85f, 0.4f)));
            // the electric trap: a stripped live end hanging from the box into a puddle on the boards before it;
            // cutting the cable takes the current (and the trap) away with the holder
            var puddleAt = new Vector3(boxAt.X + 0.4f, y, 1.0f);
            Part("LiveEnd", live, new Vector3(puddleAt.X, y + 0.75f, 0.45f), new Vector3(0.05f, 1.5f, 0.05f), "Rust");
            Part("LiveEndBare", live, new Vector3(puddleAt.X, y + 0.05f, 0.6f), new Vector3(0.04f, 0.04f, 0.35f), Glow("LiveCopper", new Rgba(0.95f, 0.55f, 0.25f)));
            Part("Puddle", live, puddleAt + new Vector3(0f, 0.006f, 0f), new Vector3(1.3f, 0.01f, 1.1f), Glow("PuddleSheen", new Rgba(0.16f, 0.2f, 0.26f)));
            for (int i = 0; i < 3; i++)
                Part("PuddleSpark" + i, live, puddleAt + new Vector3(-0.3f + i * 0.3f, 0.05f, -0.25f + i * 0.2f), new Vector3(0.02f, 0.1f, 0.02f), Glow("Spark", new Rgba(0.9f, 0.85f, 0.4f)));
            switched.electricTrap = kit.Volume("ElectricTrigger", live, puddleAt + new Vector3(-0.6f, 0f, -0.5f), puddleAt + new Vector3(0.6f, 1.2f, 0.5f));
            float cableFrom = d.X + 1.15f, cableTo = boxAt.X;
            var cable = Target("kabel", g, TargetTags.Cable, new Vector3((cableFrom + cableTo) / 2, y + 2.45f, 0.32f), Vector3.Zero, new Vector3(cableTo - cableFrom, 0.16f, 0.12f), "Rust");
            var cut = Holder("kabelAv", g, Vector3.Zero, active: false);
            Part("CutEndDoor", cut, new Vector3(cableFrom + 0.3f, y + 2.2f, 0.32f), new Vector3(0.06f, 0.5f, 0.06f), "Rust");
            Part("CutEndBox", cut, new Vector3(cableTo - 0.1f, y + 1.75f, 0.32f), new Vector3(0.06f, 0.5f, 0.06f), "Rust");
            switched.electricityHolder = live;
            switched.redLamp = red;
            switched.greenLamp = green;
            switched.kabelAv = cut;
            _ = cable;

            // the cage round the doorway: fixed sides and roof, a front that the wheel swings aside
            float x0 = d.X - 1.5f, x1 = d.X + 1.5f, top = y + 3.9f;
            kit.Block("CageSideWest", g, new Vector3(x0 - 0.04f, y, 0.2f), new Vector3(x0 + 0.04f, top, CageZ), "Rust");
            kit.Block("CageSideEast", g, new Vector3(x1 - 0.04f, y, 0.2f), new Vector3(x1 + 0.04f, top, CageZ), "Rust");
            kit.Block("CageRoof", g, new Vector3(x0, top, 0.2f), new Vector3(x1, top + 0.08f, CageZ), "Rust");
            var closed = Bars("burDoorClosed", g, new Vector3(x0, y, CageZ), x1 - x0, top - y);
            // the front slides aside along the wall, clear of the doorway
            var open = Bars("burDoorOpen", g, new Vector3(x1 + 0.05f, y, CageZ + 0.12f), x1 - x0, top - y);
            open.SetActive(false);
            switched.burDoorClosed = closed;
            switched.burDoorOpen = open;

            // the wheel's mount on the wall beside the cage, and the wheel once it is fitted
            var mountAt = new Vector3(x0 - 0.75f, y + 1.7f, 0.2f);
            Target("handWheelMount", g, TargetTags.HandWheelPlace, mountAt, new Vector3(0, 0, 0.1f), new Vector3(0.5f, 0.5f, 0.2f), "Metal");
            Part("Axle", Holder("handWheelAxle", g, Vector3.Zero), mountAt + new Vector3(0, 0, 0.3f), new Vector3(0.08f, 0.08f, 0.25f), "Metal");
            var wheelAt = mountAt + new Vector3(0, 0, 0.42f);
            var wheel = Target("handWheelInPlace", g, TargetTags.HandWheelSpin, wheelAt, Vector3.Zero, new Vector3(1.1f, 1.1f, 0.12f), "Metal", null,
                new ClipBuilder("handWheelSpinn", 1.8f).Rotate("Rim", (0f, Vector3.Zero), (0.9f, new Vector3(0, 0, 180f)), (1.8f, new Vector3(0, 0, 359f))).Build(),
                new ClipBuilder("handWheelBlocked", 0.6f).Rotate("Rim", (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 8f)), (0.35f, new Vector3(0, 0, -2f)), (0.6f, Vector3.Zero)).Build());
            // the plain box drawn for the collider is the hub; the rim is spokes that turn
            Scene.FindIncludingInactive("handWheelInPlaceMesh")!.Transform.LocalScale = new Vector3(0.18f, 0.18f, 1f);
            var rim = Holder("Rim", wheel, wheelAt);
            for (int i = 0; i < 4; i++)
            {
                var spoke = Part("Spoke", rim, Vector3.Zero, new Vector3(1.05f, 0.07f, 0.07f), "Rust");
                spoke.Transform.LocalRotation = Rotations.Euler(0, 0, i * 45f);
            }
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.Tau / 12;
                var seg = Part("RimSegment", rim, new Vector3(MathF.Cos(a) * 0.52f, MathF.Sin(a) * 0.52f, 0), new Vector3(0.3f, 0.08f, 0.08f), "Rust");
                seg.Transform.LocalRotation = Rotations.Euler(0, 0, a * Rotations.Rad2Deg + 90f);
            }
            wheel.SetActive(false);
            switched.handWheelInPlace = wheel;

            // the door's handle: the house's own fitting on the leaf is missing until the player brings one
            var leaf = Scene.FindIncludingInactive(HouseNames.MainDoor + "Leaf");
            if (leaf != null)
            {
                leaf.Tag = TargetTags.DoorHandlePlace;
                var fitting = Scene.FindIncludingInactive(HouseNames.MainDoor + "Handle");
                if (fitting != null)
                {
                    fitting.Name = TargetNames.MainDoorHandle;
                    fitting.SetActive(false);
                    switched.doorHandleMainDoor = fitting;
                }
            }
        }

        public void ExtraLocks(SceneObject g)
        {
            var d = MainDoorway;
            float y = d.Y;
            // the hard lock: a strap over the wheel's rim held by a big screw
            var hard = Holder(TargetNames.ExtraLockHard, g, Vector3.Zero);
            var mountAt = new Vector3(d.X - 2.25f, y + 1.7f, 0.2f);
            Part("LockStrap", hard, mountAt + new Vector3(0.45f, 0.2f, 0.55f), new Vector3(0.12f, 0.9f, 0.05f), "Rust");
            var screw = Target("extraLockScrew", hard, TargetTags.Screw, mountAt + new Vector3(0.45f, 0.62f, 0.6f), Vector3.Zero, new Vector3(0.18f, 0.18f, 0.12f), "Metal", null,
                new ClipBuilder("screwOut", 1.2f).Move("Bolt", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 0.35f)), (1.2f, new Vector3(0, -0.6f, 0.4f)))
                    .Rotate("Bolt", (0f, Vector3.Zero), (1f, new Vector3(0, 0, 720f))).Build());
            var bolt = Holder("Bolt", screw, screw.Transform.Position);
            Part("BoltHead", bolt, Vector3.Zero, new Vector3(0.16f, 0.16f, 0.06f), "Metal");
            Part("BoltSlot", bolt, new Vector3(0, 0, 0.035f), new Vector3(0.14f, 0.03f, 0.02f), "Rust");
            hard.SetActive(false);
            switched.extraLockHard = hard;

            // the extreme lock: a barred gate across the hall with a keyhole of a strange shape
            var extreme = Holder(TargetNames.ExtraLockExtreme, g, Vector3.Zero);
            float hx0 = 12.13f, hx1 = 23.87f, gx0 = d.X - 1.5f, gx1 = d.X + 1.5f, h = 3.9f;
            Bars("GateWest", extreme, new Vector3(hx0, y, GateZ), gx0 - hx0, h);
            Bars("GateEast", extreme, new Vector3(gx1, y, GateZ), hx1 - gx1, h);
            var gate = Holder("ExtremeLockGaller", extreme, new Vector3(gx0, y, GateZ));
            var gateLeaf = Bars("Leaf", gate, gate.Transform.Position, gx1 - gx0 - 0.05f, h);
            gate.AddComponent<Animation>().WithClips(Turn("ExtremeGallerOpen", 1.5f, "Leaf", new Vector3(0, 100f, 0)));
            var keyAt = new Vector3(gx1 - 0.3f, y + 1.6f, GateZ + 0.12f);
            var hole = Target("specialkeyhole", gateLeaf, TargetTags.SpecialKeyHole, keyAt, Vector3.Zero, new Vector3(0.3f, 0.4f, 0.14f), "Rust");
            Part("Keyhole", hole, new Vector3(0, 0, 0.075f), new Vector3(0.05f, 0.14f, 0.02f), Glow("KeyholeDark", new Rgba(0.02f, 0.02f, 0.02f)));
            switched.specialKeyInPlace = ItemShown("specialKeyInPlace", hole, "specialkey", keyAt + new Vector3(0, 0, 0.1f), Rotations.Euler(-90f, 0, 0), active: false);
            var stopper = Holder("ExtremeNavStopper", extreme, new Vector3(d.X, y, GateZ));
            var carve = stopper.AddComponent<NavObstacle>();
            carve.Center = new Vector3(0, 1.5f, 0);
            carve.Size = new Vector3(gx1 - gx0, 3f, 0.3f);
            extreme.SetActive(false);
            switched.ExtremeLockGaller = gate;
            switched.ExtremeNavStopper = stopper;
            switched.extraLockExtreme = extreme;
        }

        // ---- round the house --------------------------------------------------------------------

        public void Cellar(SceneObject g)
        {
            // a crate against the cellar's south wall, shut by a wooden bar across its face
            float y = CellarY;
            var crate = new Vector3(21.5f, y, 0.9f);
            kit.Shaped("WoodlockCrate", g, crate - new Vector3(1f, 0, 0.6f), crate + new Vector3(1f, 1.2f, 0.6f), "DarkWood", StoreShapes.Crate);
            var bar = Target("woodlock", g, TargetTags.WoodLock, crate + new Vector3(-0.9f, 0.8f, 0.66f), new Vector3(0.9f, 0, 0), new Vector3(1.9f, 0.16f, 0.1f), "Wood", null,
                Turn("openWoodlock", 0.6f, "", new Vector3(0, 0, 75f)));
            // the bar is lighter wood than the crate's boards, so it reads across the dark face: it turns up on an iron
            // bolt at its west end and rests in a bracket near the other
            var brackets = Holder("WoodlockBrackets", g, Vector3.Zero);
            Part("Bracket", brackets, crate + new Vector3(0.6f, 0.8f, 0.64f), new Vector3(0.1f, 0.25f, 0.06f), "Metal");
            Part("Bolt", bar, new Vector3(0.08f, 0f, 0.06f), new Vector3(0.07f, 0.07f, 0.03f), "Metal");
        }

        public void Sewer(SceneObject g)
        {
            float y = SewerY;
            var (sx0, _, _, sz1) = Scenes.House.Cellar.Sewer;
            // the locker on the walkway's wall, its padlock, and the lever inside
            var at = new Vector3(sx0 + 0.2f, y, 30f);
            kit.Block("SewerLockerBack", g, at, at + new Vector3(0.08f, 3f, 1.4f), "Rust");
            kit.Block("SewerLockerSideA", g, at, at + new Vector3(0.8f, 3f, 0.06f), "Rust");
            kit.Block("SewerLockerSideB", g, at + new Vector3(0, 0, 1.34f), at + new Vector3(0.8f, 3f, 1.4f), "Rust");
            kit.Block("SewerLockerTop", g, at + new Vector3(0, 2.94f, 0), at + new Vector3(0.8f, 3f, 1.4f), "Rust");
            var door = Target("kloakLockerDoor", g, SceneObject.Untagged, at + new Vector3(0.83f, 0, 0.02f), new Vector3(0, 1.5f, 0.68f), new Vector3(0.05f, 2.9f, 1.36f), "Rust", null,
                Turn("kloakLockerOpen", 1f, "", new Vector3(0, -100f, 0)));
            var padlock = Target("padlockKloak", g, TargetTags.SewerPadlock, at + new Vector3(0.92f, 1.5f, 1.2f), Vector3.Zero, new Vector3(0.08f, 0.28f, 0.22f), "Metal");
            Loose(padlock, 1f);
            var lever = Target("kloakSpak", g, TargetTags.SewerLever, at + new Vector3(0.3f, 1.5f, 0.7f), new Vector3(0.2f, 0.35f, 0), new Vector3(0.1f, 0.7f, 0.1f), "Metal", null,
                Turn("kloakSpak", 0.8f, "", new Vector3(0, 0, -80f)));
            lever.SetActive(false);
            switched.kloakLockerDoor = door;
            switched.kloakSpak = lever;

            // the grate in the gate at the far end, and the water let through it
            var gateAt = new Vector3(sx0 + 2.5f, y - 1.5f, sz1 - 0.3f);
            var grate = Holder("grindKloak", g, gateAt);
            Bars("Grate", grate, gateAt, 4f, 5f, 0.35f);
            grate.AddComponent<Animation>().WithClips(Slide("GrindKloakOpen", 3f, "Grate", Vector3.Zero, new Vector3(0, 4.6f, 0)));
            switched.grindKloak = grate;
            switched.GrindWaterSound = SoundObject("GrindWaterSound", g, gateAt + new Vector3(2f, 1.5f, 0), TargetSounds.GrateWater);

            // the boat at its dock, and on it the spark plug's place on the motor, the wheel's boss on the helm and the fuel cap
            var boat = SewerBoat.Build(kit, g);
            switched.Boat = boat;
            var hull = boat.Hull;
            var onBoat = hull.Root;
            var plug = Target("sparkPlugPlace", onBoat, TargetTags.SparkPlugPlace, Vector3.Zero, Vector3.Zero, new Vector3(0.2f, 0.12f, 0.2f), "Rust");
            plug.Transform.LocalPosition = hull.MotorTop;
            switched.sparkPlugInPlace = ItemShown("sparkPlugInPlace", onBoat, "sparkplug", Vector3.Zero, Quaternion.Identity, active: true);
            switched.sparkPlugInPlace.Transform.LocalPosition = hull.MotorTop + new Vector3(0, 0.1f, 0);
            switched.sparkPlugInPlace.SetActive(false);
            var boss = Target("boatRattPlace", onBoat, TargetTags.BoatWheelPlace, Vector3.Zero, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.12f), "Metal");
            boss.Transform.LocalPosition = hull.HelmFace;
            switched.boatRattInPlace = ItemShown("boatRattInPlace", onBoat, "boatratt", Vector3.Zero, Quaternion.Identity, active: true);
            switched.boatRattInPlace.Transform.LocalPosition = hull.HelmFace + new Vector3(0, 0.05f, -0.08f);
            switched.boatRattInPlace.Transform.LocalRotation = Rotations.Euler(-25f, 0, 0);
            switched.boatRattInPlace.SetActive(false);
            var cap = Filler("gasolineplace", onBoat, TargetTags.GasolinePlace, Vector3.Zero);
            cap.Transform.LocalPosition = hull.TankTop;
            hull.TankLid.AddComponent<Animation>().WithClips(
                Turn(Escape.fillingFuel.TankOpenClip, 0.5f, "Lid", new Vector3(0, 0, 110f)),
                Turn(Escape.fillingFuel.TankCloseClip, 0.5f, "Lid", Vector3.Zero, new Vector3(0, 0, 110f)));
        }

        /// <summary>A fuel cap: seen by the fuel filler on its own layer and by the hand on the item layer.</summary>
        SceneObject Filler(string name, SceneObject parent, string tag, Vector3 at)
        {
            var cap = Target(name, parent, tag, at, Vector3.Zero, new Vector3(0.25f, 0.25f, 0.25f), "Rust");
            cap.Layer = HouseLayers.Filler;
            var hand = Scene.CreateObject(name + "Hand", cap);
            hand.Transform.Position = at;
            hand.Tag = tag;
            hand.Layer = HouseLayers.Item;
            hand.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.3f, 0.3f);
            return cap;
        }

        public void Study(SceneObject g)
        {
            float y = UpperY;
            // a bookcase on the west wall that swings away from the wall when the diary in it is pulled
            var caseAt = new Vector3(18.13f, y, 3.5f);
            var bookcase = Holder("Bokhylla", g, caseAt);
            var body = Holder("Case", bookcase, caseAt);
            var box = body.AddComponent<BoxCollider>();
            box.Center = new Vector3(0.4f, 1.7f, 1.3f);
            box.Size = new Vector3(0.8f, 3.4f, 2.6f);
            Part("CaseBack", body, new Vector3(0.05f, 1.7f, 1.3f), new Vector3(0.1f, 3.4f, 2.6f), "DarkWood");
            foreach (float z in new[] { 0.03f, 2.57f }) Part("CaseSide", body, new Vector3(0.4f, 1.7f, z), new Vector3(0.8f, 3.4f, 0.06f), "DarkWood");
            var bookColours = new[] { new Rgba(0.3f, 0.08f, 0.06f), new Rgba(0.12f, 0.18f, 0.1f), new Rgba(0.16f, 0.12f, 0.2f), new Rgba(0.35f, 0.28f, 0.12f) };
            for (int s = 0; s < 4; s++)
            {
                float sy = 0.1f + s * 0.85f;
                Part("Shelf", body, new Vector3(0.4f, sy, 1.3f), new Vector3(0.8f, 0.05f, 2.5f), "DarkWood");
                for (int k = 0; k < 9; k++)
                    Part("Book", body, new Vector3(0.45f, sy + 0.33f, 0.25f + k * 0.26f), new Vector3(0.55f, 0.6f - (k % 3) * 0.06f, 0.2f),
                        new Material("Book", bookColours[(s + k) % bookColours.Length]));
            }
            bookcase.AddComponent<Animation>().WithClips(Turn("BokhyllaMove", 4f, "Case", new Vector3(0, -70f, 0)));
            var diaryAt = caseAt + new Vector3(0.72f, 1.03f + 0.28f, 1.35f);
            var diary = Target("diary", body, TargetTags.Diary, diaryAt, Vector3.Zero, new Vector3(0.12f, 0.5f, 0.26f), "Carpet", null,
                Turn("diaryMove", 0.5f, "", new Vector3(0, 0, -25f)));
            _ = diary;
            switched.Bokhylla = bookcase;
            switched.BokhyllaSound = SoundObject("BokhyllaSound", g, caseAt + new Vector3(0.5f, 1.5f, 1.3f), TargetSounds.BookcaseGrind);

            // the picture door: a cupboard in the east wall behind a lock that opens when the picture is whole
            var fx = new FixtureKit(kit);
            var (_, doors) = fx.Cupboard("PictureCupboard", g, new Vector3(26.0f, y, 8.3f), new Vector3(26.87f, y + 2.6f, 9.8f), -Vector3.UnitX,
                DoorKinds.Security, 1, "DarkWood", null, _ => "tavelbitdoor");
            var pictureDoor = doors[0];
            switched.tavelbitdoor = pictureDoor.Leaf;
            var lockAt = new Vector3(25.95f, y + 1.4f, 9.55f);
            var pictureLock = Holder("tavelbitdoorLock", g, lockAt);
            var latch = Holder("Latch", pictureLock, lockAt);
            Part("LatchBolt", latch, Vector3.Zero, new Vector3(0.06f, 0.12f, 0.4f), "Metal");
            pictureLock.AddComponent<Animation>().WithClips(Slide("tavelLockOpen", 0.6f, "Latch", Vector3.Zero, new Vector3(0, 0.45f, 0)));
            switched.tavelbitdoorLock = pictureLock;

            // the frame beside it with three empty places
            var frameAt = new Vector3(26.85f, y + 2.4f, 7.3f);
            Target("pictureHolder", g, TargetTags.PictureHolder, frameAt, Vector3.Zero, new Vector3(0.08f, 1.0f, 1.3f), "DarkWood");
            switched.tavelbit1InPlace = ItemShown("tavelbit1InPlace", g, "tavlabit1", frameAt + new Vector3(-0.07f, 0.2f, -0.35f), Rotations.Euler(0, -90f, 0), active: false);
            switched.tavelbit2InPlace = ItemShown("tavelbit2InPlace", g, "tavlabit2", frameAt + new Vector3(-0.07f, 0.2f, 0.35f), Rotations.Euler(0, -90f, 0), active: false);
            switched.tavelbit3InPlace = ItemShown("tavelbit3InPlace", g, "tavlabit3", frameAt + new Vector3(-0.07f, -0.25f, 0f), Rotations.Euler(0, -90f, 0), active: false);

            // the trapdoor's fuse holder on the west wall, with the lamp that shows whether the trapdoor is armed
            var fuseAt = new Vector3(18.2f, y + 1.8f, 8.6f);
            Target("glassfuseHolder", g, TargetTags.GlassFuseHolder, fuseAt, Vector3.Zero, new Vector3(0.14f, 0.4f, 0.3f), "Metal");
            switched.glassfuseInPlace = ItemShown("glassfuseInPlace", g, "glassfuse", fuseAt + new Vector3(0.1f, 0, 0), Rotations.Euler(0, 90f, 0), active: false);
            var lamp = Part("falluckaLampa", Holder("FuseLamp", g, Vector3.Zero), fuseAt + new Vector3(0.05f, 0.4f, 0), new Vector3(0.1f, 0.14f, 0.14f), Glow("TrapLamp", Red));
            switched.falluckaLampa = lamp;
            switched.falluckaLockedSound = SoundObject("falluckaLockedSound", g, fuseAt, TargetSounds.TrapdoorLocked);
        }

        public void Torture(SceneObject g)
        {
            float y = UpperY;
            // the weapon locker against the north wall, shells on its shelf behind the locked door
            var fx = new FixtureKit(kit);
            var lockerKind = new DoorKind("WeaponLockerDoorOpen", null, TargetTags.WeaponLockerDoor, 110f, 1f);
            fx.Cupboard("WeaponLocker", g, new Vector3(20.5f, y, 22.6f), new Vector3(22.5f, y + 3.4f, 23.8f), -Vector3.UnitZ, lockerKind, 1, "Metal", null,
                _ => "weaponLockerDoor");
            kit.Block("WeaponLockerShelf", g, new Vector3(20.6f, y + 1.5f, 22.8f), new Vector3(22.4f, y + 1.56f, 23.7f), "Metal");
            var shells = new SceneObject[5];
            for (int i = 0; i < shells.Length; i++)
            {
                shells[i] = Items.Lying(Scene, Content.Items, ItemCatalog.AmmoTag, "extraAmmo" + (i + 1), g, new Vector3(20.9f + i * 0.32f, y + 1.56f, 23.2f), 90f);
                shells[i].SetActive(false);
            }
            (switched.extraAmmo1, switched.extraAmmo2, switched.extraAmmo3, switched.extraAmmo4, switched.extraAmmo5) = (shells[0], shells[1], shells[2], shells[3], shells[4]);

            // the safe on the floor by the west wall
            var safeAt = new Vector3(16.15f, y, 15.2f);
            kit.Shaped("SafeBody", g, safeAt, safeAt + new Vector3(1.2f, 1.3f, 1.2f), "Metal", YardShapes.Safe);
            var safeDoor = Target("safeDoor", g, TargetTags.SafeDoor, safeAt + new Vector3(1.23f, 0.05f, 0.05f), new Vector3(0, 0.6f, 0.55f), new Vector3(0.06f, 1.2f, 1.1f), "Rust", null,
                Turn("SafeDoorOpen", 1.4f, "", new Vector3(0, -95f, 0)));
            var dial = Part("SafeDial", safeDoor, new Vector3(0.05f, 0.75f, 0.55f), new Vector3(0.05f, 0.22f, 0.22f), "Metal");
            dial.GetComponent<MeshRenderer>()!.Mesh = YardShapes.SafeDial(new Vector3(0.05f, 0.22f, 0.22f));
            var handle = Part("SafeHandle", safeDoor, new Vector3(0.07f, 0.45f, 0.78f), new Vector3(0.1f, 0.24f, 0.24f), "Metal");
            handle.GetComponent<MeshRenderer>()!.Mesh = YardShapes.SafeHandle(new Vector3(0.1f, 0.24f, 0.24f));
        }

        public void Attic(SceneObject g)
        {
            float y = AtticY;
            // the box under two chains in the attic's east half
            var boxAt = new Vector3(32.5f, y, 4f);
            kit.Block("AtticBox", g, boxAt - new Vector3(0.9f, 0, 0.6f), boxAt + new Vector3(0.9f, 1f, 0.6f), "DarkWood");
            for (int i = 0; i < 2; i++)
            {
                float x = boxAt.X + (i == 0 ? -0.45f : 0.45f);
                var chain = Target("boxChain" + (i + 1), g, "chain", new Vector3(x, y + 0.5f, boxAt.Z), Vector3.Zero, new Vector3(0.1f, 1.1f, 1.32f), "Metal", null,
                    Slide("CutChain", 0.4f, "Links", Vector3.Zero, new Vector3(0, -0.45f, 0)));
                var links = Holder("Links", chain, chain.Transform.Position);
                Part("ChainLoop", links, new Vector3(0, 0.51f, 0), new Vector3(0.06f, 0.05f, 1.3f), "Metal");
                Part("ChainFront", links, new Vector3(0, 0, -0.63f), new Vector3(0.06f, 1.0f, 0.05f), "Metal");
            }
            var boxLock = Holder("boxLockVind", g, boxAt + new Vector3(0, 0.7f, -0.68f));
            boxLock.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 0.35f, 0.12f);
            Part("BoxLockBody", boxLock, Vector3.Zero, new Vector3(0.3f, 0.35f, 0.12f), "Rust");
            Loose(boxLock, 2f);
            switched.boxLockVind = boxLock;
            // the box's lid can be pushed once the lock is off; a noise marks the lock's fall
            switched.PushboxLockVind = kit.Volume("PushboxLockVind", g, boxAt + new Vector3(-1f, 0, -1.4f), boxAt + new Vector3(1f, 2f, -0.6f));
            switched.PushboxLockVind!.SetActive(false);
            switched.NOS = Holder("NOS", g, boxAt, active: false);

            // the bar across the attic door on the side the hatch comes up
            var door = Scene.FindIncludingInactive(HouseNames.AtticDoor + "Leaf");
            if (door != null) door.Tag = DoorKinds.InnerLocked;
            switched.doorVindBom = door;
            var barAt = new Vector3(18.35f, y + 1.7f, 12f - DoorWidth / 2 - 0.3f);
            Target("vindDoorBom", g, TargetTags.AtticDoorBar, barAt, new Vector3(0, 0, 1.2f), new Vector3(0.14f, 0.18f, 2.5f), "DarkWood", null,
                Turn("VindDoorBomOpen", 0.7f, "", new Vector3(-80f, 0, 0)));
        }

        public void Bedroom(SceneObject g)
        {
            // a small bar on the corridor side of the door to the bedroom with the balcony window
            var doorway = BarredBedroomDoorway;
            var door = Scene.Shared<HouseFixtures>().InnerDoors
                .Where(d => Vector3.Distance(d.Holder.Transform.Position, doorway) < DoorWidth)
                .OrderBy(d => Vector3.DistanceSquared(d.Holder.Transform.Position, doorway)).FirstOrDefault();
            if (door == null) return;
            door.Leaf.Tag = DoorKinds.InnerLocked;
            switched.doorSovrumBom = door.Leaf;
            var barAt = doorway + new Vector3(-1.2f, 1.8f, 0.3f);
            Target("litenBom", g, TargetTags.BedroomDoorBar, barAt, new Vector3(1.2f, 0, 0), new Vector3(2.5f, 0.12f, 0.1f), "DarkWood", null,
                Turn("litenBomOpen", 0.6f, "", new Vector3(0, 0, 80f)));
            var carve = Holder("doorSovrumCarve", g, doorway);
            var nav = carve.AddComponent<NavObstacle>();
            nav.Center = new Vector3(0, 1.5f, 0);
            nav.Size = new Vector3(DoorWidth, 3f, 0.4f);
            switched.doorSovrumCarve = carve;
        }

        public void Backyard(SceneObject g)
        {
            float y = YardY;
            var (bx0, bz0, bx1, _) = Grounds.BackyardWater;
            // the sluice at the water's south edge: a board held up by a winch, the winch locked by a screw
            var sluice = new Vector3((bx0 + bx1) / 2, y, bz0 - 0.2f);
            kit.Block("SluicePostWest", g, sluice + new Vector3(-1.3f, -2.5f, -0.15f), sluice + new Vector3(-1.1f, 2.2f, 0.15f), "DarkWood");
            kit.Block("SluicePostEast", g, sluice + new Vector3(1.1f, -2.5f, -0.15f), sluice + new Vector3(1.3f, 2.2f, 0.15f), "DarkWood");
            var up = Holder("stopWaterUppe", g, Vector3.Zero);
            Part("SluiceBoardUp", up, sluice + new Vector3(0, -0.9f, 0), new Vector3(2.2f, 1.6f, 0.1f), "DarkWood");
            var down = Holder("stopWaterNere", g, Vector3.Zero, active: false);
            Part("SluiceBoardDown", down, sluice + new Vector3(0, -2.2f, 0), new Vector3(2.2f, 0.4f, 0.1f), "DarkWood");
            var winchAt = sluice + new Vector3(1.8f, 1.3f, -0.3f);
            kit.Block("WinchPost", g, winchAt + new Vector3(-0.15f, -1.3f, -0.15f), winchAt + new Vector3(0.15f, 0f, 0.15f), "DarkWood");
            var winch = Holder("vevBackyard", g, winchAt);
            var crank = Holder("Crank", winch, winchAt);
            Part("CrankDrum", crank, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), "Rust");
            Part("CrankArm", crank, new Vector3(0, 0.3f, -0.2f), new Vector3(0.06f, 0.6f, 0.06f), "Rust");
            winch.AddComponent<Animation>().WithClips(new ClipBuilder("Vevlucka", 2.4f).Rotate("Crank", (0f, Vector3.Zero), (1.2f, new Vector3(180f, 0, 0)), (2.4f, new Vector3(359f, 0, 0))).Build());
            Target("screwBackyard", g, TargetTags.BackyardScrew, winchAt + new Vector3(0, 0, -0.2f), Vector3.Zero, new Vector3(0.14f, 0.14f, 0.1f), "Metal", null,
                Slide("screwOut", 1f, "", winchAt + new Vector3(0, 0, -0.2f), winchAt + new Vector3(0, -1.2f, -0.5f)));
            switched.vevBackyard = winch;
            switched.stopWaterUppe = up;
            switched.stopWaterNere = down;
            switched.vevBackyardSound = SoundObject("vevBackyardSound", g, winchAt, TargetSounds.BackyardHatch);

            // the baby's plate by its home
            var plateAt = BabyPlaces.PlateAt;
            Target("babyPlate", g, TargetTags.Plate, plateAt + new Vector3(0, 0.04f, 0), Vector3.Zero, new Vector3(0.6f, 0.06f, 0.6f), "Linen");
            switched.meatOnPlate = ItemShown("meatOnPlate", g, "meat", plateAt + new Vector3(0, 0.08f, 0), Quaternion.Identity, active: false);
        }

        public void Helicopter(SceneObject g)
        {
            // the helicopter on its pad; on its rotor one blade snapped and hanging down the west side until it is taped
            var heli = FieldHelicopter.Build(kit, g);
            switched.Helicopter = heli;
            var rotor = heli.Body.Rotor;
            var broken = Holder("heliRotorBroken", rotor, Vector3.Zero);
            broken.Transform.LocalPosition = Vector3.Zero;
            Part("BladeWhole", broken, new Vector3(-2.5f, 0.05f, 0), new Vector3(5f, 0.06f, 0.35f), "Metal");
            var stub = Part("BladeStub", broken, new Vector3(1.6f, -0.05f, 0), new Vector3(3.3f, 0.06f, 0.35f), "Metal");
            stub.Transform.LocalRotation = Rotations.Euler(0, 0, 8f);
            var hanging = Target("fixRotor", broken, TargetTags.FixRotor, Vector3.Zero, new Vector3(0, -1.1f, 0), new Vector3(0.35f, 2.2f, 0.35f), "Metal");
            hanging.Transform.LocalPosition = new Vector3(3.3f, -0.2f, 0);
            hanging.Transform.LocalRotation = Rotations.Euler(0, 0, 12f);
            var fixedRotor = Holder("heliRotorFixed", rotor, Vector3.Zero, active: true);
            fixedRotor.Transform.LocalPosition = Vector3.Zero;
            Part("BladeA", fixedRotor, new Vector3(0, 0.05f, 0), new Vector3(10f, 0.06f, 0.35f), "Metal");
            Part("Tape", fixedRotor, new Vector3(2.4f, 0.05f, 0), new Vector3(0.5f, 0.09f, 0.4f), "Linen");
            fixedRotor.SetActive(false);
            switched.heliRotorBroken = broken;
            switched.heliRotorFixed = fixedRotor;
            var cap = Filler("gasolineplaceHeli", heli.Body.Airframe, TargetTags.GasolinePlaceHeli, Vector3.Zero);
            cap.Transform.LocalPosition = heli.Body.FillerAt;
        }

        public void Garage(SceneObject g) => switched.Car = GarageCar.Build(kit, g);
    }
}
