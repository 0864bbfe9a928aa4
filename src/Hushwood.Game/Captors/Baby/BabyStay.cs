namespace Hushwood.Game.Captors.Baby;

/// <summary>The stay of the baby's that ends when it chooses where to go next.</summary>
public enum BabyStay { Sleeping, RingingBell, OutHouse, Outside, EatingOrWandering }

/// <summary>The spots of the baby's home it chooses among.</summary>
public enum BabySpot { Bed, Bell, OutHouse, Outside }

/// <summary>
/// Where the baby goes when a stay ends, by the stay and its last drawn number (1 to 9, 0 before the first draw):
/// from its bed it goes to ring the bell or out; from the bell home or out; and so round its home.
/// </summary>
public static class BabyChoices
{
    static readonly BabySpot[,] Table =
    {
        //                below 2         2 or 3           4 to 6            7 to 9
        /* sleeping */  { BabySpot.Bell, BabySpot.OutHouse, BabySpot.OutHouse, BabySpot.Outside },
        /* the bell */  { BabySpot.Bed,  BabySpot.Bed,      BabySpot.OutHouse, BabySpot.Outside },
        /* outhouse */  { BabySpot.Bell, BabySpot.Bed,      BabySpot.Outside,  BabySpot.Outside },
        /* outside  */  { BabySpot.Bell, BabySpot.Bed,      BabySpot.OutHouse, BabySpot.Bed },
        /* eating   */  { BabySpot.Bell, BabySpot.Bed,      BabySpot.OutHouse, BabySpot.Bed },
    };

    /// <summary>The spot for <paramref name="number"/>; a number past 9 chooses none and keeps the way it goes.</summary>
    public static BabySpot? Next(BabyStay ending, float number)
    {
        int column = number < 2 ? 0 : number < 4 ? 1 : number < 7 ? 2 : number <= 9 ? 3 : -1;
        return column < 0 ? null : Table[(int)ending, column];
    }

    /// <summary>The spot the 60 s safety draw sends it to: 1 the bell, 2 or 3 the bed, 4 to 6 the outhouse, 7 to 9 outside.</summary>
    public static BabySpot? Safety(float number) =>
        number == 1 ? BabySpot.Bell : number is 2 or 3 ? BabySpot.Bed : number is >= 4 and <= 6 ? BabySpot.OutHouse : number is >= 7 and <= 9 ? BabySpot.Outside : null;
}
