namespace Hushwood.Game.Hiding;

/// <summary>
/// What the hiding places tell a captor's AI: that and where the player hides. Mortha's and Roderu's AI carry these
/// under the same names; the crawl holes and the vent also take back a sight the captor had of him.
/// </summary>
public interface IHidingFlags
{
    bool playerHiding { get; set; }
    bool playerInHole { get; set; }
    bool seePlayer { get; set; }
    bool playerHidingUnderBed { get; set; }
    bool hidingUnderBed1 { get; set; }
    bool hidingUnderBed2 { get; set; }
    bool hidingUnderBed3 { get; set; }
    bool hidingUnderBed4 { get; set; }
    bool playerNearMortha { get; set; }

    /// <summary>Marks or clears bed <paramref name="bed"/> (1 to 4) as the one the player lies under.</summary>
    void UnderBed(int bed, bool under)
    {
        playerHidingUnderBed = under;
        switch (bed)
        {
            case 1: hidingUnderBed1 = under; break;
            case 2: hidingUnderBed2 = under; break;
            case 3: hidingUnderBed3 = under; break;
            case 4: hidingUnderBed4 = under; break;
        }
    }
}

/// <summary>What the hiding view reads on a captor's AI: whether the other captor has the player.</summary>
public interface ICaptorHasPlayer
{
    /// <summary>On Roderu's AI: Mortha has the player. On Mortha's: Roderu has him.</summary>
    bool OtherCaptorHasPlayer { get; }
}
