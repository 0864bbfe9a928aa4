using Hushwood.Game.Captors.Mortha;
using Hushwood.Game.DayCycle;
using Hushwood.Game.Settings;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The cradle in the backyard: the teddy laid in it is home. It fades away, Mortha is sent back to where her day
/// starts, the girl it belonged to appears by the cradle, and the game remembers it ("teddyInPlace") for the end
/// scene. Not while Mortha is taking the player.
/// </summary>
public sealed class teddyInVagga : Component
{
    public const string TeddyTag = "teddy";
    const float FadePerSecond = 0.3f;

    /// <summary>The ghost girl, inactive until the teddy is home; filled when the ghost girl exists.</summary>
    public SceneObject? pallidora;
    /// <summary>The teddy that lies in the cradle, found by its copy's name.</summary>
    public SceneObject? teddyTexture;
    /// <summary>Carries the day counter, told the girl has appeared.</summary>
    public SceneObject gameController = null!;
    public SceneObject? mortha;
    public bool fadeDown;
    public Transform? MorthaStartPos;

    protected override void Start() => this.Require(gameController);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != TeddyTag || Taking()) return;
        other.Owner.Tag = SceneObject.Untagged;
        fadeDown = true;
        if (mortha.Exists() && MorthaStartPos != null && mortha!.GetComponent<EnemyAIMortha>() is not { hitByArrow: true })
        {
            mortha.SetActive(false);
            mortha.Transform.Position = MorthaStartPos.Position;
            mortha.SetActive(true);
        }
        if (gameController.GetComponent<startNewDay>() is { } day) day.pallidoraAppeard = true;
    }

    protected override void Update()
    {
        if (!fadeDown || Taking()) return;
        teddyTexture ??= Scene.Find(startNewDay.TeddyCopyName);
        if (teddyTexture == null) { fadeDown = false; return; }
        float alpha = 1f;
        foreach (var r in teddyTexture.GetComponentsInChildren<MeshRenderer>())
        {
            var m = r.Material;
            m.Blend = BlendMode.Transparent;
            float a = MathF.Max(0f, m.Color.A - FadePerSecond * Time.DeltaTime);
            m.Color = m.Color.WithAlpha(a);
            alpha = MathF.Min(alpha, a);
        }
        if (alpha > 0f) return;
        fadeDown = false;
        if (pallidora.Exists()) pallidora!.SetActive(true);
        Scene.Destroy(teddyTexture);
        teddyTexture = null;
        Engine.Settings.SetInt(SettingsKeys.TeddyInPlace, 1);
    }

    bool Taking() => mortha.Exists() && mortha!.GetComponent<EnemyAIMortha>() is { playerGetCaught: true };
}
