using System.Numerics;
using Hushwood.Game.Figures;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Captors.Roderu;

/// <summary>
/// Roderu asleep in his chair, shown in his place while he sleeps: his own figure slumped in the seat with its eyes
/// shut, breathing slowly (and jerking under a bolt's shock), the body a shot or a bolt strikes (tagged
/// "roderusoffa"), his snoring and the sleep symbol drifting over his head. The weapons find these parts by name
/// when they strike him, since he may be out of the house.
/// </summary>
public static class SleepingRoderu
{
    /// <summary>What the sleeping man is made of: the figure's root and the parts the weapons work.</summary>
    public sealed record Parts(SceneObject Root, SceneObject Anim, SceneObject HitBody, SceneObject Snore, SceneObject SleepSymbol);

    public const float HitBodyRadius = 0.55f, HitBodyHeight = 2.4f;
    /// <summary>Where the sleep symbol hangs, above his fallen head.</summary>
    public static readonly Vector3 SymbolAt = new(0.35f, 2.75f, 0.35f);

    /// <summary>Builds him in the seat, facing the way the seat faces; he starts hidden until he falls asleep.</summary>
    public static Parts Build(Scene scene, Vector3 seat, float yaw, AudioClip snore)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(snore);
        var root = scene.CreateObject(WeaponNames.RoderuOnBed, seat);
        root.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);

        var sleeper = RoderuFigure.Build(scene, root);
        var anim = sleeper.Body;
        anim.Name = WeaponNames.SleepingAnim;
        var breathing = anim.AddComponent<Anim>().WithClips(RoderuFigure.SleepingElectric());
        breathing.Clip = RoderuFigure.Sleep();
        breathing.PlayAutomatically = true;
        ShutEyes(sleeper);
        SittingKnees.Bend(sleeper, RoderuFigure.Look.Build);

        // the body a shot or a bolt strikes: the man slumped in the seat, knees over its front edge
        var hit = root.CreateChild(WeaponNames.RoderuHitBody);
        hit.Tag = WeaponNames.SleepingRoderuTag;
        hit.AddComponent(new CapsuleCollider { Radius = HitBodyRadius, Height = HitBodyHeight, Center = new Vector3(0f, HitBodyHeight / 2f, 0.25f) });

        var snoring = root.CreateChild(HouseNames.SnarkSound);
        snoring.Transform.LocalPosition = new Vector3(0f, 2.2f, 0.3f);
        snoring.AddComponent(new AudioSource { Clip = snore, Loop = true, PlayOnEnable = true, SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 18f });

        var symbol = SleepSymbol(root);
        root.SetActive(false);
        return new Parts(root, anim, hit, snoring, symbol);
    }

    /// <summary>His eyes shut: the lids are the skin's colour, and they neither burn nor follow the other eye's colour.</summary>
    static void ShutEyes(Figure sleeper)
    {
        var lidSkin = new Material("RoderuEyelid", RoderuFigure.Look.Skin * 0.8f);
        foreach (var eye in new[] { sleeper.EyeColor, sleeper.EyeRight })
        {
            if (eye.GetComponent<MeshRenderer>() is { } lid) lid.SharedMaterial = lidSkin;
            if (eye.GetComponent<EyeGlow>() is { } glow) glow.Enabled = false;
            if (eye.GetComponent<SameEyeColour>() is { } same) same.Enabled = false;
        }
    }

    /// <summary>Three pale letters Z of growing size rising one after another over his head, fading as they go.</summary>
    static SceneObject SleepSymbol(SceneObject root)
    {
        var symbol = root.CreateChild(WeaponNames.SleepSymbol);
        symbol.Transform.LocalPosition = SymbolAt;
        var paint = new Material("SleepSymbol", new Rgba(0.75f, 0.85f, 1f)) { Unlit = true, Emission = new Rgba(0.45f, 0.55f, 0.75f) };
        const float cycle = 3f;
        var rise = new ClipBuilder("SleepZ", cycle).Loop();
        for (int i = 0; i < 3; i++)
        {
            float size = 0.16f + 0.08f * i;
            var letter = symbol.CreateChild("Z" + i);
            var r = letter.AddComponent<MeshRenderer>();
            r.Mesh = Letter(size);
            r.SharedMaterial = paint;
            // each letter starts low and drifts up and aside, a third of the cycle after the one before
            float offset = cycle * i / 3f;
            Vector3 at(float phase) => new(0.25f * phase, 0.7f * phase, 0f);
            var keys = offset == 0f
                ? new[] { (0f, at(0f)), (cycle, at(1f)) }
                : new[] { (0f, at(1f - offset / cycle)), (offset - 0.001f, at(1f)), (offset, at(0f)), (cycle, at(1f - offset / cycle)) };
            rise.Move("Z" + i, keys);
        }
        var drift = symbol.AddComponent<Anim>();
        drift.Clip = rise.Build();
        drift.PlayAutomatically = true;
        return symbol;
    }

    /// <summary>A letter Z as one smooth tube: the top stroke, the slant and the bottom stroke.</summary>
    static Mesh Letter(float size)
    {
        float h = size / 2f;
        var path = new[] { new Vector3(-h, h, 0f), new Vector3(h, h, 0f), new Vector3(-h, -h, 0f), new Vector3(h, -h, 0f) };
        var radii = new[] { size * 0.08f, size * 0.08f, size * 0.08f, size * 0.08f };
        return MeshShapes.Tube(path, radii, 6, "SleepZ");
    }
}
