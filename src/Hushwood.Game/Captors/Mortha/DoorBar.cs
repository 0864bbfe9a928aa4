using Hushwood.Platform.Navigation;
using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Captors.Mortha;

/// <summary>
/// A shut door Mortha cannot open, taken out of the captors' ways: an obstacle where the leaf stands, carving the
/// doorway shut for as long as the door keeps the state it was barred in (a door lock the player put on, a door
/// she never opens). As soon as the leaf's tag changes (the lock has come off, the door is opening) the doorway is
/// given back. Lives on the door's holder, beside the hinge, and does not swing with the leaf.
/// </summary>
public sealed class DoorBar : Component
{
    public const string ObjectName = "MorthaDoorBar";

    public SceneObject? leaf;
    /// <summary>The leaf's tag when it was barred.</summary>
    public string barredTag = SceneObject.Untagged;

    NavObstacle? _obstacle;

    public bool Barring => _obstacle is { Enabled: true };

    /// <summary>Bars the doorway of <paramref name="leaf"/> in its present state; a second call for the same door renews it.</summary>
    public static DoorBar? Bar(SceneObject leaf)
    {
        if (leaf.GetComponent<BoxCollider>() is not { } box) return null;
        var holder = Holder(leaf);
        var bar = Of(leaf);
        if (bar == null)
        {
            var o = leaf.Scene.CreateObject(ObjectName, holder);
            bar = o.AddComponent<DoorBar>();
            bar._obstacle = o.AddComponent(new NavObstacle { Enabled = false });
        }
        var t = bar.Transform;
        t.Position = leaf.Transform.TransformPoint(box.Center);
        t.Rotation = leaf.Transform.Rotation;
        bar._obstacle!.Size = box.Size * leaf.Transform.LossyScale / t.LossyScale;
        bar.leaf = leaf;
        bar.barredTag = leaf.Tag;
        bar._obstacle.Enabled = true;
        return bar;
    }

    /// <summary>The bar kept for <paramref name="leaf"/>'s door, barring or not, if it was ever barred.</summary>
    public static DoorBar? Of(SceneObject leaf) => Holder(leaf).FindChild(ObjectName)?.GetComponent<DoorBar>();

    /// <summary>The door's holder: the leaf's nearest parent with the door's clips, else the leaf's own parent.</summary>
    static SceneObject Holder(SceneObject leaf) => leaf.GetComponentInParent<Platform.Animation.Animation>()?.Owner ?? leaf.Parent ?? leaf;

    protected override void Update()
    {
        if (!Barring) return;
        if (leaf.Exists() && leaf!.Tag == barredTag) return;
        _obstacle!.Enabled = false;
    }
}
