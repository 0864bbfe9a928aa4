using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Interaction;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;
using static Hushwood.Game.Scenes.House.Levels;

namespace Hushwood.Game.Scenes.House;

/// <summary>Where one thing lies in a placement set: under which of the set's spots, at which point, turned how far.</summary>
public readonly record struct ItemPlacement(string Tag, string Spot, Vector3 Position, float Yaw);

/// <summary>What the item builder made: the forms in the hand, the drop templates and the kitchen's meat supply.</summary>
public sealed class ItemForms
{
    public SceneObject?[] HandForms { get; } = new SceneObject?[ItemCatalog.Count];
    public Template?[] DropTemplates { get; } = new Template?[ItemCatalog.Count];
    public Template LoadedTaser { get; init; } = null!;
    public Template ThrownGrenade { get; init; } = null!;
    public Template KitchenMeat { get; init; } = null!;
    public SceneObject[] MeatPlaces { get; init; } = Array.Empty<SceneObject>();
    /// <summary>The bolt shown on the crossbow in the hand while one is loaded.</summary>
    public SceneObject TaserArrow { get; init; } = null!;
}

/// <summary>
/// The things the player finds: every item lying in each placement set (switched on with its set), their forms in
/// the hand under the view, their drop templates, and the three places on the kitchen worktop and table where fresh
/// meat is laid out.
/// </summary>
public static class Items
{
    public const string KitchenGroup = "KitchenMeat";
    public static string MeatPlace(int i) => "spawnMeat" + i;

    /// <summary>The one thing that lies in no set: the crow keeps it in its cage in the attic.</summary>
    public static readonly string KeptByTheCrow = ItemCatalog.Of(Item.WeaponKey).Tag;

    /// <summary>The items a captive needs for the main door: none of them may lie beyond a locked way.</summary>
    public static readonly Item[] MainDoorItems = { Item.Crowbar, Item.PadlockKey, Item.WireCutter, Item.HandWheel, Item.Handle };

    /// <summary>Held forms sit low on the right of the view, a little smaller than life so they do not fill it.</summary>
    static readonly Vector3 HandAt = new(0.42f, -0.42f, 0.95f);
    const float HandScale = 0.75f;
    /// <summary>How fast the hand catches up with the view's turn (a blend a second).</summary>
    const float HandSway = 14f;
    /// <summary>Held things point a little in towards the middle of the view.</summary>
    const float HandYaw = -12f;

    static readonly Vector3[] MeatSpots =
    {
        new(6.6f, GroundY + 1.35f, 23.45f),
        new(7.6f, GroundY + 1.35f, 23.45f),   // on the worktop, clear of the microwave (x 8.1 to 9.3)
        new(5.4f, GroundY + 1.15f, 17.6f),
    };

    // places the sets' spots do not already name, where something can lie in plain sight
    static readonly Vector3[] MorePlaces =
    {
        new(19.2f, GroundY + 1.15f, 20.5f),   // the dining table
        new(14.5f, UpperY, 12f),              // the upstairs corridor
        new(31f, GroundY, 20f),               // the stair hall
        new(22f, UpperY, 20f),                // the upstairs back bedroom
        new(26f, CellarY, 20f),               // the cellar by the stairs
    };

    // ---- the forms ----------------------------------------------------------------------------

    /// <summary>An item lying in the house: its tag and a collider on the item layer that the view's probe finds.</summary>
    public static SceneObject Lying(Scene scene, ItemArt art, string tag, string name, SceneObject? parent, Vector3 at, float yaw = 0f)
    {
        var o = scene.CreateObject(name, parent);
        o.Transform.Position = at;
        o.Transform.Rotation = Rotations.Euler(0, yaw, 0);
        Body(o, art, tag);
        return o;
    }

    /// <summary>A template whose copies fall and roll: the lying form with a rigid body, pickable again by its tag.</summary>
    public static Template Dropped(ItemArt art, string templateName, string tag, bool pickable = true, Action<SceneObject>? extra = null) =>
        new(templateName, scene =>
        {
            var o = scene.CreateObject(templateName);
            Body(o, art, tag);
            if (!pickable) { o.Tag = SceneObject.Untagged; o.Layer = 0; }
            o.AddComponent(LooseBody.Of(1f));
            extra?.Invoke(o);
            return o;
        });

    static void Body(SceneObject o, ItemArt art, string tag)
    {
        o.Tag = tag;
        o.Layer = HouseLayers.Item;
        var (centre, size) = ItemArt.Reach(tag);
        var box = o.AddComponent<BoxCollider>();
        box.Center = centre;
        // thin things get a collider thick enough for the probe to meet and the floor to hold
        box.Size = Vector3.Max(size, new Vector3(0.06f));
        art.Dress(o, tag);
        // a gas can blows up when it is shot, wherever it lies
        if (tag == WeaponNames.GasCanTag) Explosions.ArmGasCan(o, art.Content);
    }

    /// <summary>The item as held: drawn under the view, no body, hidden until taken.</summary>
    public static SceneObject Held(Scene scene, ItemArt art, ItemInfo item, SceneObject view)
    {
        var o = scene.CreateObject(item.HandForm, view);
        o.Transform.LocalPosition = HandAt;
        o.Transform.LocalRotation = Rotations.Euler(0, HandYaw, 0);
        o.Transform.LocalScale = new Vector3(HandScale);
        art.Dress(o, item.Tag);
        o.SetActive(false);
        return o;
    }

    /// <summary>Builds the held forms under <paramref name="view"/>, the drop templates and the kitchen's meat places.</summary>
    public static ItemForms Build(Scene scene, GameContent content, SceneObject view)
    {
        var art = content.Items;
        var hands = scene.CreateObject("HeldItems", view);
        // the hand rides with the body but turns after the view a little late, so what he carries sways as he looks
        if (Interaction.ViewProbe.BodyOf(view) is { } body && body != view)
        {
            hands.SetParent(body, worldPositionStays: true);
            hands.AddComponent(new Noise.handObjectMoves { goFollow = view.Transform, speed = HandSway });
        }
        var held = ItemCatalog.All.Select(item => Held(scene, art, item, hands)).ToArray();
        held[(int)Item.ShotGun].AddComponent<Animation>().WithClips(ShotgunClips());
        var forms = new ItemForms
        {
            LoadedTaser = Dropped(art, ItemCatalog.LoadedTaserTemplate, "tasergun", extra: o =>
            {
                Bolt(o.Scene, art, o, true);
                CarriedNoise(content, Item.TaserGun)(o);
            }),
            ThrownGrenade = Dropped(art, ItemCatalog.ThrownGrenadeTemplate, "handgranat", pickable: false, extra: o => Explosions.ArmGrenade(o, content)),
            KitchenMeat = new Template(ItemCatalog.KitchenMeatTemplate, s => Lying(s, art, "meat", ItemCatalog.KitchenMeatTemplate, null, Vector3.Zero)),
            MeatPlaces = MeatPlaces(scene),
            TaserArrow = Bolt(scene, art, held[(int)Item.TaserGun], false),
        };
        foreach (var item in ItemCatalog.All)
        {
            forms.HandForms[(int)item.Item] = held[(int)item.Item];
            var landing = CarriedNoise(content, item.Item);
            forms.DropTemplates[(int)item.Item] = Dropped(art, item.DropTemplate, item.Tag, extra: landing);
        }

        return forms;
    }

    /// <summary>The heavy things are heard every time they land hard; the rest only the first time.</summary>
    static bool Heavy(Item item) => item is Item.Crowbar or Item.Wrench or Item.HandWheel or Item.ShotGun or Item.GasCan or Item.SteeringWheel;

    /// <summary>
    /// What a dropped or thrown thing carries to be heard landing: a volume a little wider than its body with its
    /// own sound, and the noise rule of a thing in the hand.
    /// </summary>
    static Action<SceneObject> CarriedNoise(GameContent content, Item item) => o =>
    {
        var box = o.GetComponent<BoxCollider>()!;
        var volume = o.CreateChild(FallingThings.NoiseVolume);
        volume.Transform.LocalPosition = box.Center;
        var trigger = volume.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = box.Size + new Vector3(0.08f);
        volume.AddComponent(new Platform.Audio.AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 30f });
        Noise.HandObjectNoise noise = Heavy(item) ? volume.AddComponent<Noise.HandObjectFallsOnes>() : volume.AddComponent<Noise.HandObjectFalls>();
        noise.ParentObject = o;
        noise.ObjectLjud = content.Sounds[Heavy(item) ? Content.Sounds.NoiseSounds.HeavyThing : Content.Sounds.NoiseSounds.LightThing];
        noise.spawnObject = MarkerTemplates.Mortha;
    };

    /// <summary>Lays every set's things out under the house's placement spots (all inactive until a day switches a set on).</summary>
    public static void PlaceInSets(Scene scene, GameContent content)
    {
        for (int set = 1; set <= PlacementSets.Sets.Length; set++)
            foreach (var p in Placements(set))
            {
                var spot = scene.FindIncludingInactive(p.Spot)
                    ?? throw new InvalidOperationException($"the house has no placement spot \"{p.Spot}\"");
                Lying(scene, content.Items, p.Tag, $"{p.Tag}{HouseNames.PlacementSet(set)}", spot, p.Position, p.Yaw);
            }
    }

    /// <summary>
    /// The held shotgun's two moves: broken open and closed again on a shell ("Load"), or broken open and left
    /// hanging so the empty chambers show ("OpenEmpty").
    /// </summary>
    static AnimationClip[] ShotgunClips()
    {
        var rest = new Vector3(0, HandYaw, 0);
        var open = new Vector3(28f, HandYaw, 0);
        return new[]
        {
            new ClipBuilder(PickUp.LoadClip, 0.7f).Rotate("", (0f, rest), (0.25f, open), (0.5f, open), (0.7f, rest)).Build(),
            new ClipBuilder(PickUp.OpenEmptyClip, 0.3f).Rotate("", (0f, rest), (0.3f, open)).Build(),
        };
    }

    /// <summary>A bolt lying in the crossbow's groove, on a held or a dropped crossbow.</summary>
    static SceneObject Bolt(Scene scene, ItemArt art, SceneObject crossbow, bool active)
    {
        var o = scene.CreateObject("taserGunArrow", crossbow);
        o.Transform.LocalPosition = new Vector3(0, 0.085f, 0.1f);
        art.Dress(o, ItemCatalog.TaserArrowTag);
        o.SetActive(active);
        return o;
    }

    static SceneObject[] MeatPlaces(Scene scene)
    {
        var group = scene.CreateObject(KitchenGroup);
        var places = new SceneObject[MeatSpots.Length];
        for (int i = 0; i < places.Length; i++)
        {
            places[i] = scene.CreateObject(MeatPlace(i + 1), group);
            places[i].Transform.Position = MeatSpots[i];
            places[i].Transform.Rotation = Rotations.Euler(0, 40f * i, 0);
        }
        return places;
    }

    // ---- where things lie ---------------------------------------------------------------------

    /// <summary>Inside the house on the ground or the upper floor: no ladder, hatch or locker stands in the way.</summary>
    public static bool InTheLivingRooms(Vector3 p) =>
        p.X > X0 && p.X < X1 && p.Z > Z0 && p.Z < Z1 && p.Y >= GroundY - 0.01f && p.Y < AtticY - 0.5f;

    /// <summary>
    /// Every thing of set <paramref name="set"/> (1..5) and where it lies. The five main-door items lie on the two
    /// storeys the player walks from the start; the rest, with the shells, the bolt and the manual, spread over the
    /// whole house and grounds, a different way round in each set. The security key lies at the set's second-key spot,
    /// the wrench and the strange key at its extra-lock spot; each thing hangs under the set's numbered spot nearest to it.
    /// </summary>
    public static IReadOnlyList<ItemPlacement> Placements(int set)
    {
        if (set < 1 || set > PlacementSets.Sets.Length)
            throw new ArgumentOutOfRangeException(nameof(set), set, $"the house has placement sets 1 to {PlacementSets.Sets.Length}");
        var (spots, secondKey, extreme) = PlacementSets.Sets[set - 1];
        secondKey = Settle(secondKey);
        extreme = Settle(extreme);
        string setName = HouseNames.PlacementSet(set);

        var pool = PlacementSets.Sets.SelectMany(s => s.spots.Append(s.secondKey).Append(s.extreme))
            .Concat(MorePlaces).Select(Settle).Distinct()
            .Where(p => Vector3.Distance(p, secondKey) > 0.5f && Vector3.Distance(p, extreme) > 0.5f)
            .ToList();
        var near = pool.Where(InTheLivingRooms).ToList();
        var doorPlaces = Rotate(near, set * 3).Take(MainDoorItems.Length).ToList();
        var rest = Rotate(pool.Except(doorPlaces).ToList(), set * 5);

        var placements = new List<ItemPlacement>();
        void Put(string tag, string spot, Vector3 at, int n) => placements.Add(new ItemPlacement(tag, spot, at, (set * 47 + n * 71) % 360));
        string Nearest(Vector3 at)
        {
            int best = 0;
            for (int i = 1; i < spots.Length; i++)
                if (Vector3.DistanceSquared(spots[i], at) < Vector3.DistanceSquared(spots[best], at)) best = i;
            return $"{setName}_{best + 1}";
        }

        for (int i = 0; i < MainDoorItems.Length; i++)
        {
            var at = doorPlaces[i % doorPlaces.Count];
            Put(ItemCatalog.Of(MainDoorItems[i]).Tag, Nearest(at), at, placements.Count);
        }

        var others = ItemCatalog.All
            .Where(i => !MainDoorItems.Contains(i.Item) && i.Item is not (Item.SecurityKey or Item.Wrench or Item.SpecialKey or Item.Teddy or Item.BirdSeed))
            .Select(i => i.Tag)
            .Concat(new[] { ItemCatalog.AmmoTag, ItemCatalog.AmmoTag, ItemCatalog.TaserArrowTag, ItemCatalog.ManualTag })
            .ToList();
        for (int i = 0; i < others.Count; i++)
        {
            // the crow keeps the weapon locker's key in its cage: its place in the sets stays empty
            if (others[i] == KeptByTheCrow) continue;
            // a place used a second time takes the next thing a little to the side
            var at = rest[i % rest.Count] + new Vector3(0.45f * (i / rest.Count), 0, 0);
            Put(others[i], Nearest(at), at, placements.Count);
        }

        Put(ItemCatalog.Of(Item.SecurityKey).Tag, setName + "_SecKey", secondKey, placements.Count);
        Put(ItemCatalog.Of(Item.Wrench).Tag, setName + "_Extreme", extreme - new Vector3(0, 0, 0.25f), placements.Count);
        Put(ItemCatalog.Of(Item.SpecialKey).Tag, setName + "_Extreme", extreme + new Vector3(0, 0, 0.25f), placements.Count);
        return placements;
    }

    // spots of the sets that fall inside a solid piece of furniture, and where a thing put there really lies
    static readonly (Vector3 spot, Vector3 lies)[] Settled =
    {
        (new(20f, UpperY + 1.5f, 0.75f), new(20f, UpperY, 1.45f)),                // at the foot of the bookshelf
        (new(11.7f, UpperY + 0.3f, 15.6f), new(11.7f, UpperY + 1.1f, 15.6f)),     // on the rim of the bathtub
        (new(67.5f, YardY, 67.5f), new(67.5f, YardY, 65.4f)),                     // on the step of the outhouse, the house side
    };

    static Vector3 Settle(Vector3 spot)
    {
        foreach (var (at, lies) in Settled) if (Vector3.Distance(at, spot) < 0.05f) return lies;
        return spot;
    }

    static List<Vector3> Rotate(List<Vector3> list, int by)
    {
        if (list.Count == 0) return list;
        int k = by % list.Count;
        return list.Skip(k).Concat(list.Take(k)).ToList();
    }
}
