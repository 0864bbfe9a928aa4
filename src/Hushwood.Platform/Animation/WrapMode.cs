namespace Hushwood.Platform.Animation;

/// <summary>What a clip does when its time runs past either end.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end (or, backwards, to the start), leaves that pose and stops.</summary>
    Once,
    /// <summary>Starts over from the other end.</summary>
    Loop,
    /// <summary>Turns round at each end and plays back.</summary>
    PingPong,
    /// <summary>Holds the end pose and keeps counting as playing until stopped; played backwards it stops at its start.</summary>
    ClampForever,
}
