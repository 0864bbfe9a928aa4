namespace Hushwood.Platform.Scenes;

/// <summary>
/// A recipe for an object that the game copies at run time (a noise marker, a bear trap, a dropped item).
/// Templates are not scene objects, so no lookup ever finds one; each copy is named after the template with "(Clone)".
/// </summary>
public sealed class Template
{
    readonly Func<Scene, SceneObject> _build;

    public Template(string name, Func<Scene, SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    internal SceneObject Build(Scene scene) => _build(scene);

    public override string ToString() => Name;
}
