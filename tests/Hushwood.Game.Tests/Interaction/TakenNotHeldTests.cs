/*
 * Covers things that are used up or refused when taken instead of going into the hand, and how the
 * loaded state of the two guns follows them. A table drives the first test: it sets shells, bolt
 * and held item, lays the offered thing down, takes it, and compares messages, counts and held
 * flags. The other tests put a gun down or take one up and check that the fire controls agree with
 * what is loaded.
 */
using Hushwood.Game.Interaction;

namespace Hushwood.Game.Tests.Interaction;

/// <summary>Shells, crossbow bolts and the helicopter manual: taken (or refused) without becoming the held item.</summary>
public class TakenNotHeldTests
{
    /// <summary>
    /// An empty held string means a bare hand, and a null message means that none may show. The
    /// shotgun rows step through its limit: 0 becomes 1, 1 becomes 2, and at 2 the shell is
    /// refused.
    /// </summary>
    public static TheoryData<string, string, int, bool, bool, string?, int, bool> Cases => new()
    {
        // held, offered, shells before, bolt before | offered taken, message, shells after, bolt after
        { "", "ammo", 0, false, false, Messages.NeedShotgun, 0, false },
        { "crowbar", "ammo", 0, false, false, Messages.NeedShotgun, 0, false },
        { "shotgun", "ammo", 0, false, true, null, 1, false },
        { "shotgun", "ammo", 1, false, true, null, 2, false },
        { "shotgun", "ammo", 2, false, false, Messages.ShotgunLoaded, 2, false },
        { "", "taserarrow", 0, false, false, Messages.NeedTaserGun, 0, false },
        { "tasergun", "taserarrow", 0, false, true, null, 0, true },
        { "tasergun", "taserarrow", 0, true, false, Messages.TaserGunLoaded, 0, true },
        { "crowbar", "helimanual", 0, false, true, Messages.YouCanControlHelicopter, 0, false },
        { "", "helimanual", 0, false, true, Messages.YouCanControlHelicopter, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Offering_a_shell_a_bolt_or_the_manual(string held, string offered, int shellsBefore, bool boltBefore,
        bool taken, string? message, int shellsAfter, bool boltAfter)
    {
        var room = new ItemRoom();
        room.Shotgun.HowMuchAmmo = shellsBefore;
        // The count and the flag are separate members, so both are set here to agree: 0 shells is
        // unloaded, 1 or 2 is loaded.
        room.Shotgun.Loaded = shellsBefore > 0;
        room.Probe.havetaserGunArrow = boltBefore;
        if (held != "") room.Hold(held);

        var thing = room.Lay(offered, 0.8f, 3f);
        room.Take(thing);

        // A taken thing is destroyed, while a refused one stays in the scene.
        Assert.Equal(taken, thing.IsDestroyed);
        // Goes through the whole message list, so a wrong extra message fails too. With a null
        // message no name matches and all must be hidden.
        foreach (var (name, _) in Messages.All)
            Assert.True(room.Inventory.Message(name)!.ActiveSelf == (name == message), $"{name} should {(name == message ? "" : "not ")}show");
        Assert.Equal(shellsAfter, (int)room.Shotgun.HowMuchAmmo);
        Assert.Equal(boltAfter, room.Probe.havetaserGunArrow);
        // none of them goes into the hand or drops what is there
        Assert.Equal(held == "" ? Array.Empty<Item>() : new[] { Tag(held) }, room.HeldFlags());
        Assert.DoesNotContain(room.Scene.Objects, o => o.Name.StartsWith("new") && o.Name.EndsWith("(Clone)"));
        if (offered == "ammo" && taken) Assert.True(room.Scene.FindIncludingInactive(HudNames.ShootButton)!.ActiveSelf);
        if (offered == "taserarrow" && taken)
        {
            Assert.True(room.Probe.taserGunArrow!.ActiveInHierarchy);
            Assert.True(room.Scene.FindIncludingInactive(HudNames.ShootTaserButton)!.ActiveSelf);
        }
        if (offered == "helimanual") Assert.True(room.Probe.helicopterSymbol!.ActiveSelf);
    }

    /// <summary>
    /// Throws on an unknown tag, so a mistyped row in the table fails loudly instead of comparing
    /// with a default item.
    /// </summary>
    static Item Tag(string tag) => ItemCatalog.TryFromTag(tag, out var info) ? info.Item : throw new ArgumentException(tag);

    [Fact]
    public void A_loaded_crossbow_put_down_keeps_its_bolt_and_fires_again_when_taken()
    {
        var room = new ItemRoom();
        room.Hold("tasergun");
        room.Take(room.Lay("taserarrow", 0.8f, 3f));
        room.LookAway();
        room.Drop();

        // A loaded crossbow is put down from a template of its own but keeps the ordinary tag.
        // That separate object is how the bolt survives, so the plain newtaserGun copy must not
        // appear.
        var dropped = Assert.Single(room.Named(ItemCatalog.LoadedTaserTemplate + "(Clone)"));
        Assert.Equal("tasergun", dropped.Tag);
        Assert.Empty(room.Named("newtaserGun(Clone)"));
        Assert.False(room.Scene.FindIncludingInactive(HudNames.ShootTaserButton)!.ActiveSelf);

        room.Run(2f);
        room.Take(dropped);
        Assert.True(room.Inventory.havetaserGun);
        Assert.True(room.Probe.taserGunArrow!.ActiveInHierarchy);
        Assert.True(room.Scene.FindIncludingInactive(HudNames.ShootTaserButton)!.ActiveSelf);
        Assert.True(room.Probe.shootTaserRay!.ActiveSelf);
    }

    /// <summary>
    /// With 0 shells the gun plays the empty clip and offers no fire control; with 2 it plays the
    /// loading clip and offers both the button and the ray.
    /// </summary>
    [Theory]
    [InlineData(0, false, PickUp.OpenEmptyClip)]
    [InlineData(2, true, PickUp.LoadClip)]
    public void The_shotgun_taken_up_shows_its_fire_control_only_when_loaded(int shells, bool fireShown, string clip)
    {
        var room = new ItemRoom();
        room.Shotgun.HowMuchAmmo = shells;
        room.Shotgun.Loaded = shells > 0;
        var gun = room.Lay("shotgun", 0f, 2.5f);
        room.Take(gun);
        Assert.True(room.Probe.oldShotgunAnim!.GetComponent<Hushwood.Platform.Animation.Animation>()!.IsPlaying(clip), $"the gun in the hand should play {clip}");
        room.LookAway();

        Assert.Equal(fireShown, room.Scene.FindIncludingInactive(HudNames.ShootButton)!.ActiveSelf);
        Assert.Equal(fireShown, room.Probe.shootRay!.ActiveSelf);
        // Dropping has to hide the button in both cases; with 0 shells it was hidden already and
        // must stay so.
        room.Drop();
        Assert.False(room.Scene.FindIncludingInactive(HudNames.ShootButton)!.ActiveSelf);
    }
}
