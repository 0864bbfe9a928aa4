using Hushwood.Platform.Audio;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Puzzles;

/// <summary>
/// The pressure plate (tryckplatta) in the upper corridor: while the player stands on it, or an iron weight lies
/// on it, the torture room's sliding door runs open; stepping off lets it run shut again.
/// </summary>
public sealed class tryckplatta : Component
{
    /// <summary>The sliding door the plate drives.</summary>
    public SceneObject slideDoor = null!;
    /// <summary>An iron weight lies on the plate: the door stays pressed open. Filled when the iron weight exists.</summary>
    public bool ironKlumpOnPlace;
    /// <summary>The plate's face: pale while free, green while pressed.</summary>
    public Texture? bildVit, bildGreen;
    public MeshRenderer? rend;
    /// <summary>Carries <c>haveObjects</c>, which hears that the player stands on the plate; filled when the iron weight's holder exists.</summary>
    public SceneObject? standOnPlatta;
    public AudioClip? tryckplattaLjud;
    /// <summary>Carries the door's <see cref="doorSlide"/>, whose sound starts at each change.</summary>
    public SceneObject? soundHolder;

    doorSlide? _door;

    protected override void Start()
    {
        this.Require(slideDoor);
        _door = slideDoor.GetComponent<doorSlide>();
        this.Require(_door, "the sliding door's doorSlide");
        Face(bildVit);
    }

    protected override void Update()
    {
        if (ironKlumpOnPlace && _door != null) _door.plattaTryck = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || ironKlumpOnPlace || _door == null) return;
        _door.plattaTryck = true;
        if (standOnPlatta.Exists() && standOnPlatta!.GetComponent<IPlateWeight>() is { } weight) weight.playerStandOnPlatta = true;
        if (tryckplattaLjud != null) AudioSystem.PlayClipAtPoint(Scene, tryckplattaLjud, Transform.Position, 1f);
        Sound()?.StartSound();
        Face(bildGreen);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag != PlayerNames.Tag || _door == null) return;
        if (!ironKlumpOnPlace) _door.plattaTryck = false;
        if (standOnPlatta.Exists() && standOnPlatta!.GetComponent<IPlateWeight>() is { } weight) weight.playerStandOnPlatta = false;
        Sound()?.StartSound();
        if (!ironKlumpOnPlace) Face(bildVit);
    }

    doorSlide? Sound() => soundHolder.Exists() ? soundHolder!.GetComponent<doorSlide>() : _door;

    void Face(Texture? texture)
    {
        if (rend != null && texture != null) rend.Material.MainTexture = texture;
    }
}

/// <summary>The holder of the plate's iron weight (<c>haveObjects</c>): told that the player stands on the plate.</summary>
public interface IPlateWeight
{
    bool playerStandOnPlatta { get; set; }
}
