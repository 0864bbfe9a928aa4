using System.Numerics;
using Hushwood.Game.Captors.Follower;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Hiding;
using Hushwood.Game.Player;
using Hushwood.Game.Scenes.House;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors;

/// <summary>
/// Puts the masked follower ("nos") into the house at its start, with its figure and clips, its eye and door rays,
/// its breath and its voice, its doorway guard and its mind; the two-leaf wardrobe learns of it, and the two volumes
/// that send it ahead of the player are given it. It stays out of the house (switched off) unless the setting
/// "follower" is 1: nothing of the days, the catches or the escapes counts on it, and its blow takes nobody.
/// </summary>
public static class FollowerWiring
{
    public sealed record Parts(SceneObject Root, AIfollow Ai, FollowerSwitch Switch);

    public const float BodyRadius = 0.75f, BodyHeight = 3.1f;
    /// <summary>His legs take the captors' ways: as wide and as tall as theirs, though his shoulders are broader.</summary>
    public const float AgentRadius = 0.6f;

    public static Parts Attach(Scene scene, GameContent content, FollowerPlaces places, PlayerRig rig, HidingWiring.Parts hiding)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(places);
        ArgumentNullException.ThrowIfNull(rig);
        ArgumentNullException.ThrowIfNull(hiding);
        var sounds = content.Sounds;

        var root = scene.CreateObject(FollowerNames.Root, places.Start.Position);
        root.Transform.Rotation = places.Start.Rotation;
        root.Layer = HouseLayers.Hide;
        var agent = root.AddComponent(new NavAgent { Speed = AIfollow.WalkSpeed, Radius = AgentRadius, Height = BodyHeight, AngularSpeed = 300f, Acceleration = 24f });
        root.AddComponent(new CapsuleCollider { Radius = BodyRadius, Height = BodyHeight, Center = new Vector3(0f, BodyHeight / 2f, 0f) });
        // like the captors, his legs never carry him through a door leaf
        root.AddComponent(new DoorwayGuard { agent = agent });

        var figure = FollowerFigure.Build(scene, root);
        var eye = root.CreateChild(FollowerNames.EyeRay);
        eye.Transform.LocalPosition = new Vector3(0f, FollowerFigure.Look.Height - 0.45f, 0.3f);
        var doorRay = root.CreateChild(FollowerNames.DoorRay);
        doorRay.Transform.LocalPosition = new Vector3(0f, 2f, BodyRadius + 0.1f);

        var breathHolder = root.CreateChild(FollowerNames.Breath);
        breathHolder.Transform.LocalPosition = eye.Transform.LocalPosition;
        breathHolder.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 18f, Volume = 0.8f });
        var breath = breathHolder.AddComponent(new maniacBreath
        {
            breathSlow = sounds[FollowerSounds.BreathSlow],
            breathFast = sounds[FollowerSounds.BreathFast],
            hurt = sounds[FollowerSounds.Hurt],
            freezed = sounds[FollowerSounds.Freezed],
        });
        var screamHolder = root.CreateChild(FollowerNames.Scream);
        screamHolder.Transform.LocalPosition = eye.Transform.LocalPosition;
        screamHolder.AddComponent(new AudioSource { SpatialBlend = 1f, MinDistance = 3f, MaxDistance = 40f });
        var scream = screamHolder.AddComponent(new maniacScream
        {
            seePlayer = sounds[FollowerSounds.SeePlayer],
            swordHitClip = sounds[FollowerSounds.SwordHit],
            scream = sounds[FollowerSounds.Scream],
        });

        var ai = root.AddComponent(new AIfollow
        {
            player = rig.Player.Transform,
            navComponent = agent,
            animationHolder = figure.Body,
            monsterHeadAnim = figure.HeadAnim,
            yellowRay1 = eye,
            yellowRay2 = doorRay,
            breath = breath,
            scream = scream,
        });

        // the wardrobe's leaves tell him when the player shuts himself in, and when he comes out
        if (hiding.Wardrobe is { } wardrobe)
        {
            wardrobe.nos = root;
            if (wardrobe.watcherV != null) wardrobe.watcherV.nos = root;
            if (wardrobe.watcherH != null) wardrobe.watcherH.nos = root;
        }
        places.TeleportVolume.AddComponent(new TeleportMonster { monster = root, teleportPoint = places.TeleportPoint });
        places.MomTeleportVolume.AddComponent(new MomTeleport { mom = root, teleportPoint = places.MomTeleportPoint });

        root.SetActive(false);
        var sw = scene.CreateObject("FollowerSwitch").AddComponent(new FollowerSwitch { follower = root });
        return new Parts(root, ai, sw);
    }
}
