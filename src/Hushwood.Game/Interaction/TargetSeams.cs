namespace Hushwood.Game.Interaction;

/// <summary>Roderu's restart on the game controller: it learns that the security key is no longer on him.</summary>
public interface ISecurityKeyGone
{
    bool SecurityKeyGone { get; set; }
}

/// <summary>Roderu's AI: whether the security key still hangs on his belt.</summary>
public interface ISecurityKeyCarrier
{
    bool haveSecurityKey { get; set; }
}

/// <summary>The shotgun's firing ray: a shell went in, so the held gun can fire.</summary>
public interface IShotgunReady
{
    bool readyToShoot { get; set; }
}

/// <summary>The baby's AI: meat lies on its plate.</summary>
public interface IBabyPlate
{
    bool meatOnPlate { get; set; }
}

/// <summary>The spider in the cellar: meat has been laid on its plate, and it goes to eat.</summary>
public interface ISpiderPlate
{
    /// <summary>Meat lies on the plate (shown there until the spider has eaten it).</summary>
    bool MeatWaiting { get; }
    void MeatLaid();
}

/// <summary>The crow in the attic: seed has been strewn on its plate, and it flies out to eat.</summary>
public interface ICrowFeeder
{
    void SeedStrewn();
}

/// <summary>The study's trapdoor: with its fuse in, it no longer drops anyone.</summary>
public interface ITrapdoorFuse
{
    bool falluckaDisarmed { get; set; }
}
