/*
 * Checks that the figure built by MorthaFigure.Build suits the clips, the doorways and the AI that
 * uses it. The clip and height tests only inspect the built parts, without running the engine. The
 * eye test hands the figure's eye object to the AI before enabling it, then flips babyIsShot as
 * the clock runs and reads the colours back from the materials.
 */
using System.Numerics;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Platform.Rendering;
using Anim = Hushwood.Platform.Animation.Animation;

namespace Hushwood.Game.Tests.Captors;

/// <summary>Her figure and its clips, and the colour of her eyes.</summary>
public class MorthaFigureTests
{
    [Fact]
    public void Every_clip_she_needs_is_there_and_moves_only_joints_her_figure_has()
    {
        var f = new CaptorFixture();
        var root = f.Scene.CreateObject("MorthaParent");
        var figure = MorthaFigure.Build(f.Scene, root);
        var anim = figure.Body.AddComponent<Anim>().WithClips(MorthaClipSet.All());
        Assert.All(MorthaClips.All, name => Assert.True(anim.HasClip(name), $"no clip \"{name}\""));
        // Track paths are looked up from the body that carries the Animation, so renaming or
        // re-parenting a joint without changing the clips fails here, with both clip and path
        // named.
        foreach (var state in anim.States)
            foreach (var track in state.Clip.Tracks)
                Assert.True(anim.FindPath(track.Path) != null, $"clip \"{state.Name}\" moves \"{track.Path}\", which her figure does not have");
        // the walk steps twice a stride
        Assert.Equal(2, anim[MorthaClips.Walk]!.Clip.Events.Count(e => e.Method == MorthaClips.StepEvent));
    }

    [Fact]
    public void She_stands_a_head_taller_than_the_player_and_fits_through_the_doorways()
    {
        var f = new CaptorFixture();
        var root = f.Scene.CreateObject("MorthaParent");
        var figure = MorthaFigure.Build(f.Scene, root);
        // The highest point is each part's world height plus its mesh's top, scaled to world size.
        // Rotation is left out, so a tilted part counts as if it stood upright.
        float top = figure.Body.GetComponentsInChildren<MeshRenderer>()
            .Max(r => r.Transform.Position.Y + r.Mesh!.Bounds.Max.Y * r.Transform.LossyScale.Y);
        Assert.InRange(top, Game.Player.PlayerRig.StandingHeight + 0.5f, Game.Scenes.House.HouseKit.DoorwayHeight - 0.05f);
        var eyes = figure.HeadPivot.Transform.TransformPoint(figure.EyeLocal);
        Assert.InRange(eyes.Y, MorthaFigure.EyeHeight - 0.1f, MorthaFigure.EyeHeight + 0.1f);
    }

    [Fact]
    public void Her_eyes_burn_red_while_the_baby_lies_shot_and_turn_back_four_seconds_after()
    {
        var f = new CaptorFixture();
        var ai = f.Mortha(Vector3.Zero);
        var figure = MorthaFigure.Build(f.Scene, ai.Owner);
        ai.morthaEyeColor = figure.EyeColor;
        // No distance can fall below a negative reach, so a catch cannot cut into the eye timing.
        ai.attackDistance = -1f;
        var right = figure.HeadPivot.FindChild("MorthaEyeR")!.GetComponent<MeshRenderer>()!;
        var left = figure.EyeColor.GetComponent<MeshRenderer>()!;
        ai.Enabled = true;
        ai.babyIsShot = true;
        f.RunUntil(0.2);
        Assert.Equal(EnemyAIMortha.EyesEnraged, left.SharedMaterial!.Color);
        Assert.Equal(EnemyAIMortha.EyesEnraged, right.SharedMaterial!.Color);
        Assert.NotEqual(Rgba.Black, left.SharedMaterial.Emission);
        ai.babyIsShot = false;
        // The flag was cleared at 0.2 s, so red must still show at 4.0 (3.8 s on) and be gone by
        // 4.4 (4.2 s on).
        f.RunUntil(4.0);
        Assert.Equal(EnemyAIMortha.EyesEnraged, left.SharedMaterial.Color);
        f.RunUntil(4.4);
        Assert.Equal(EnemyAIMortha.EyesNormal, left.SharedMaterial.Color);
        Assert.Equal(EnemyAIMortha.EyesNormal, right.SharedMaterial!.Color);
        Assert.Equal(Rgba.Black, left.SharedMaterial.Emission);
    }
}
