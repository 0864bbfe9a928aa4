using System.Collections;
using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.Doors;
using Hushwood.Platform.Animation;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.Timing;

namespace Hushwood.Game.Player.Windows;

/// <summary>
/// The jump through the second bedroom's window: the player's body goes away, a camera of its own carries the view
/// over the sill while the casement swings, and 1.2 s later he stands on the other side, the ambience of that side
/// fading up. The door button starts it while he stands in a jump volume.
/// </summary>
public sealed class PlayerWindowController : Component, IWindowJumps
{
    public const string OutClip = "CamInToOut", InClip = "CamOutToIn";
    public const float JumpSeconds = 1.2f;

    public SceneObject player = null!;
    public SceneObject? mortha;
    /// <summary>Roderu's root: filled when Roderu exists; his sight of the player is dropped like Mortha's.</summary>
    public SceneObject? roderu;
    /// <summary>The window's holder, which plays its swing.</summary>
    public SceneObject window = null!;
    /// <summary>The animated views of the jump (inactive): out, and back in.</summary>
    public SceneObject camIndoor = null!, camOutdoor = null!;
    public Transform PlayerOutPos = null!, PlayerInPos = null!;
    public SceneObject crouchButton = null!;
    public SceneObject? holeCollider;
    /// <summary>The ambience of inside and of outside.</summary>
    public SceneObject? SoundOut, SoundIn;

    bool _jumping;

    protected override void Start()
    {
        this.Require(player);
        this.Require(window);
        this.Require(camIndoor);
        this.Require(camOutdoor);
        this.Require(PlayerOutPos);
        this.Require(PlayerInPos);
        this.Require(crouchButton);
    }

    public void jumpOut() => Jump(camIndoor, OutClip, down: SoundOut, up: SoundIn, PlayerOutPos);

    public void jumpIn() => Jump(camOutdoor, InClip, down: SoundIn, up: SoundOut, PlayerInPos);

    void Jump(SceneObject cam, string clip, SceneObject? down, SceneObject? up, Transform landing)
    {
        if (_jumping) return;
        _jumping = true;
        LoseSight(mortha);
        LoseSight(roderu);
        player.SetActive(false);
        cam.SetActive(true);
        window.GetComponent<Animation>()?.Play(openCloseWindow.Clip);
        cam.GetComponent<Animation>()?.Play(clip);
        if (Fader(down) is { } d) d.fadeDown = true;
        if (Fader(up) is { } u) u.fadeUp = true;
        StartSequence(Land(cam, landing));
    }

    IEnumerator Land(SceneObject cam, Transform landing)
    {
        yield return Wait.Seconds(JumpSeconds);
        var at = landing.Position;
        // the landing point is on the floor; the body's pivot is its middle
        if (player.GetComponent<Platform.Physics.CharacterBody>() is { } body) at.Y += body.Height / 2 - body.Center.Y + body.SkinWidth;
        player.Transform.Position = at;
        player.Transform.Rotation = Platform.Scenes.Rotations.Euler(0f, landing.EulerAngles.Y, 0f);
        player.SetActive(true);
        cam.SetActive(false);
        crouchButton.SetActive(true);
        _jumping = false;
    }

    static void LoseSight(SceneObject? captor)
    {
        // Roderu's AI joins here when he exists: his own "seePlayer" is cleared the same way
        if (captor.Exists() && captor!.GetComponent<EnemyAIMortha>() is { } ai) ai.seePlayer = false;
    }

    static IAmbienceFader? Fader(SceneObject? holder) => holder.Exists() ? holder!.GetComponent<IAmbienceFader>() : null;
}
