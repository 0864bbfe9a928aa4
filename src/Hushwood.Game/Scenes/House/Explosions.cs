using System.Numerics;
using Hushwood.Game.Content;
using Hushwood.Game.Content.Sounds;
using Hushwood.Game.Weapons;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Scenes.House;

/// <summary>
/// The explosion a thing carries, switched off until it goes up: the blast's reach, the flash, the fire ball and the
/// smoke. Every gas can lying in the house or dropped carries one for the shot that sets it off, and so does each
/// thrown grenade, which sets off its own when its fuse has burnt down.
/// </summary>
public static class Explosions
{
    public const float GrenadeFuse = 3f;

    static readonly Lazy<Mesh> Ball = new(() => MeshShapes.Icosphere(0.5f, 2, "explosionBall"));

    /// <summary>Gives a gas can its explosion, set off by a shot.</summary>
    public static void ArmGasCan(SceneObject can, GameContent content)
    {
        var blast = Explosion(can, content);
        can.AddComponent(new explode { explosion = blast, parent = can });
    }

    /// <summary>Gives a thrown grenade its explosion and its fuse.</summary>
    public static void ArmGrenade(SceneObject grenade, GameContent content)
    {
        var blast = Explosion(grenade, content);
        grenade.AddComponent(new explodeHandgranat { explosion = blast, parent = grenade, time = GrenadeFuse, morthaHearSound = WeaponTemplates.ShotNoise });
        grenade.AddComponent<ThrownRoll>();
    }

    static SceneObject Explosion(SceneObject thing, GameContent content)
    {
        var o = thing.Scene.CreateObject(WeaponNames.Explosion, thing);
        // switched off before anything goes on it: it must not go off as it is made
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var volume = o.CreateChild(WeaponNames.ExplosionVolume);
        var trigger = o.AddComponent<explodeTrigger>();
        trigger.Monsterscream = content.Sounds[SoundNames.CreaturePain];
        trigger.soundTrigger = volume;

        var flash = o.CreateChild("explosionFlash").AddComponent(new Light { Color = new Rgba(1f, 0.7f, 0.4f), Intensity = 6f, Range = 14f });
        var fire = o.CreateChild("fireBall").AddComponent(new MeshRenderer
        {
            Mesh = Ball.Value,
            Material = new Material("fireBall", new Rgba(1f, 0.7f, 0.3f)) { Unlit = true, Emission = new Rgba(1f, 0.7f, 0.3f), Blend = BlendMode.Additive },
        });
        var smoke = new MeshRenderer[5];
        for (int i = 0; i < smoke.Length; i++)
        {
            float a = i * MathF.Tau / smoke.Length;
            var puff = o.CreateChild("smoke" + i);
            puff.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 0.5f, 0.2f + 0.15f * i, MathF.Sin(a) * 0.5f);
            smoke[i] = puff.AddComponent(new MeshRenderer
            {
                Mesh = Ball.Value,
                Material = new Material("smoke", new Rgba(0.16f, 0.15f, 0.14f, 0.55f)) { Blend = BlendMode.Transparent },
            });
        }
        o.AddComponent(new ExplosionEffect { blast = content.Sounds[SoundNames.Explosion], flash = flash, fireBall = fire, smoke = smoke });
        return o;
    }
}
