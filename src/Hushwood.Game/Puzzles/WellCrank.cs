using Hushwood.Platform.Audio;
using Hushwood.Platform.Scenes;
using Hushwood.Platform.UI;

namespace Hushwood.Game.Puzzles;

/// <summary>The well crank (playerVevar, on the player's view) that the crank button holds: filled when the traps exist.</summary>
public interface IWellCrank
{
    bool isDown { get; set; }
    bool playerHoldButton { get; set; }
}

/// <summary>
/// The well's crank button: held down, the crank turns (the traps' crank component winds the rope) and its creak
/// plays; let go, both stop.
/// </summary>
public sealed class vevaBrunnsVev : Component
{
    /// <summary>Carries the crank itself: filled when the traps' well crank exists.</summary>
    public SceneObject? brunnsVevScriptHolder;
    /// <summary>Carries the creak of the crank.</summary>
    public SceneObject? brunnsLjud;
    public Button? button;
    public bool isDown;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button == null) return;
        button.PointerDown += Down;
        button.PointerUp += Up;
    }

    protected override void OnDestroy()
    {
        if (button == null) return;
        button.PointerDown -= Down;
        button.PointerUp -= Up;
    }

    public void Down()
    {
        isDown = true;
        if (Crank() is { } crank) { crank.isDown = true; crank.playerHoldButton = true; }
    }

    public void Up()
    {
        isDown = false;
        if (Crank() is { } crank) { crank.isDown = false; crank.playerHoldButton = false; }
        if (brunnsLjud.Exists() && brunnsLjud!.GetComponent<vevarBrunnLjud>() is { } sound) sound.PlayerVevar = false;
    }

    IWellCrank? Crank() => brunnsVevScriptHolder.Exists() ? brunnsVevScriptHolder!.GetComponent<IWellCrank>() : null;
}

/// <summary>The creak of the well crank: plays while the crank turns (<see cref="PlayerVevar"/>), stops when it stops.</summary>
public sealed class vevarBrunnLjud : Component
{
    public AudioSource? audioSource;
    public AudioClip? vevLjud;
    public bool PlayerVevar;
    public bool soundPlaying;

    protected override void Update()
    {
        var source = audioSource ??= GetComponent<AudioSource>();
        if (source == null) return;
        if (PlayerVevar && !soundPlaying)
        {
            soundPlaying = true;
            if (vevLjud != null) source.Clip = vevLjud;
            source.Loop = true;
            source.Play();
        }
        else if (!PlayerVevar && soundPlaying)
        {
            soundPlaying = false;
            source.Stop();
        }
    }
}
