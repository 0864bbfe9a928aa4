using Hushwood.Platform.Physics;
using Hushwood.Platform.Scenes;

namespace Hushwood.Game.Creatures.Spider;

/// <summary>
/// What the spider's volumes share: the spider they steer, and the one tag each of them answers to. The spider's
/// body is itself a volume, so the volumes it walks into listen to volumes.
/// </summary>
public abstract class SpiderVolume : Component
{
    public const string SpiderTag = "Spider";

    /// <summary>The spider's object, with its <see cref="spiderControll"/>.</summary>
    public SceneObject Spider = null!;

    protected override void Start() => this.Require(Spider);

    protected spiderControll? Control => Spider.Exists() ? Spider.GetComponent<spiderControll>() : null;

    protected static bool IsPlayer(Collider other) => other.Owner.Tag == PlayerNames.Tag;
    protected static bool IsSpider(Collider other) => other.Owner.Tag == SpiderTag;

    protected static void Show(SceneObject? o, bool on)
    {
        if (o != null && o.ActiveSelf != on) o.SetActive(on);
    }
}
