/*
 * Draws a number once, at Start, keeps it in RandomNR and puts the matching texture on the
 * object's material.
 */
using Hushwood.Platform.Rendering;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.DayCycle;

/// <summary>Gives the note on its object one of four handwritings for the whole game.</summary>
public sealed class NoteChanging : Component
{
    public Texture? Note1, Note2, Note3, Note4;
    public float RandomNR;

    protected override void Start()
    {
        // The upper bound is exclusive, so n is 1 to 4 and the switch's default arm stands for 4.
        int n = Engine.Random.Range(1, 5);
        RandomNR = n;
        var texture = n switch { 1 => Note1, 2 => Note2, 3 => Note3, _ => Note4 };
        if (GetComponent<MeshRenderer>() is not { } renderer || renderer.Material is not { } material)
        {
            Engine.Log.Write($"{this}: no renderer with a material to write note {n} on");
            return;
        }
        material.MainTexture = texture;
    }
}
