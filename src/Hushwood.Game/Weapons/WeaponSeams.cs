namespace Hushwood.Game.Weapons;

/// <summary>
/// What a weapon writes on a captor's AI (Mortha's and Roderu's carry the same flags): the shot or the bolt that
/// knocks the captor out, and the rage a shot baby puts the captor in. The AI reacts to them in its own step.
/// </summary>
public interface ICaptorHits
{
    bool hitByGun { get; set; }
    bool hitByArrow { get; set; }
    bool babyIsShot { get; set; }
    /// <summary>Mortha is taking the player: an explosion then leaves both captors standing.</summary>
    bool playerGetCaught { get; }
}

/// <summary>A creature of the house (the spider, a rat) struck by a shot or a bolt; what that does is its own affair.</summary>
public interface ICreatureHit
{
    void Shot();
}

/// <summary>Mortha's AI: the pepper cloud in her face.</summary>
public interface IPepperTarget
{
    void morthaHitByPepper();
}

/// <summary>Roderu's AI: the bolt knocked him out asleep on his bed.</summary>
public interface ISleepingRoderuHit
{
    void roderuSoffaHitByArrow();
}
