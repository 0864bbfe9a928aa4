using System.Collections;

namespace Hushwood.Game.captors;

/// <summary>What Mortha marks on Roderu's AI when she takes the player: the catch is under way, and it was hers.</summary>
public interface IRoderuCatchMarks
{
    bool playerGetCaught { get; set; }
    bool morthaGetPlayer { get; set; }
}

/// <summary>What Mortha marks on the baby's AI when she strikes the player down.</summary>
public interface IBabyCatchMarks
{
    bool playerDead { get; set; }
}

/// <summary>The catch under a bed, which Mortha starts herself after standing at the bed long enough.</summary>
public interface IUnderBedCatch
{
    IEnumerator EndDayUnderBed();
}

/// <summary>An under-bed view that can be told to turn towards Mortha.</summary>
public interface IBedView
{
    bool lookAtMortha { get; set; }
}

/// <summary>A knock-out message that shows itself while its flag is set.</summary>
public interface IGoneText
{
    bool textOnOff { get; set; }
}
